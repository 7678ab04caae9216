namespace LittleStable.Game;

/// <summary>The kind of a transaction.</summary>
public enum VDTransactionType
{
    /// <summary>Not a valid transaction.</summary>
    INVALID = 0,
    /// <summary>Something sold.</summary>
    SALE = 1,
    /// <summary>Something bought.</summary>
    PURCHASE = 2,
    /// <summary>Something traded.</summary>
    TRADE = 3,
}
