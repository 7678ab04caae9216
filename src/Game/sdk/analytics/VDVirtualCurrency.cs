namespace LittleStable.Game;

/// <summary>A virtual currency that changed hands in a transaction.</summary>
public record struct VDVirtualCurrency(string virtualCurrencyName, VDVirtualCurrencyType virtualCurrencyType, long VDVirtualCurrencyAmount);
