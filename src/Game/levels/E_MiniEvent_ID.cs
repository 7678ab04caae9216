namespace LittleStable.Game;

/// <summary>One mini event per world, in world order; the member names form part of saved keys.</summary>
public enum E_MiniEvent_ID
{
    None = -1,
    Farm = 0,
    Beach = 1,
    Snow = 2,
    Desert = 3,
    Aztec = 4,
    Oriental = 5,
}
