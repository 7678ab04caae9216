namespace LittleStable.Game;

/// <summary>Which ad-mediation backend the build uses.</summary>
public enum VDMediationSDK
{
    /// <summary>The main mediation network.</summary>
    MainNetwork = 0,
    /// <summary>The alternative mediation network.</summary>
    AltNetwork = 1,
    /// <summary>No ad mediation.</summary>
    None = 2,
}
