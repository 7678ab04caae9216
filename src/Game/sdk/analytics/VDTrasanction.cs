namespace LittleStable.Game;

/// <summary>A transaction's identity: its id, name, kind, store, receipt and placement.</summary>
public record struct VDTrasanction(string ID, string name, VDTransactionType type, VDStore store, string receipt, string placement);
