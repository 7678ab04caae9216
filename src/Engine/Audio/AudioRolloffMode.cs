namespace LittleStable.Engine;

/// <summary>How a positioned source fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Loud close by, falling off quickly with distance.</summary>
    Logarithmic = 0,

    /// <summary>Falls off evenly between the minimum and maximum distance.</summary>
    Linear = 1,

    /// <summary>Follows an authored curve.</summary>
    Custom = 2,
}
