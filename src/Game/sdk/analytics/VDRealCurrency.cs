namespace LittleStable.Game;

/// <summary>Real money that changed hands in a transaction.</summary>
public record struct VDRealCurrency(string realCurrencyType, long realCurrencyAmount);
