namespace LittleStable.Game;

/// <summary>The environment the cloud analytics is started in.</summary>
public enum VDEnviromen
{
    /// <summary>Live players.</summary>
    production = 0,
    /// <summary>Builds under development.</summary>
    development = 1,
    /// <summary>Test builds.</summary>
    qa = 2,
}
