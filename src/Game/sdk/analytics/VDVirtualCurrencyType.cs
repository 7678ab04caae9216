namespace LittleStable.Game;

/// <summary>How a virtual currency is earned.</summary>
public enum VDVirtualCurrencyType
{
    /// <summary>Earned by playing.</summary>
    GRIND = 0,
    /// <summary>Bought.</summary>
    PREMIUM = 1,
    /// <summary>Earned or bought.</summary>
    PREMIUM_GRIND = 2,
}
