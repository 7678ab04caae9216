namespace LittleStable.Game;

/// <summary>Which attribution service the build uses.</summary>
public enum VDAttributionSDK
{
    /// <summary>The attribution network.</summary>
    AttributionNetwork = 0,
    /// <summary>No attribution.</summary>
    None = 1,
}
