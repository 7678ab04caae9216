namespace LittleStable.Game;

/// <summary>An item that changed hands in a transaction.</summary>
public record struct VDItem(string itemName, string itemType, long itemAmount);
