namespace LittleStable.Game;

/// <summary>One side of a transaction: real money, virtual currencies and items.</summary>
public record struct VDProduct(VDRealCurrency realCurrency, List<VDVirtualCurrency>? virtualCurrencies, List<VDItem>? items);
