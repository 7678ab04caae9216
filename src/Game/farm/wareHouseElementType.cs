namespace LittleStable.Game;

/// <summary>What the warehouse keeps; the member name is the key of the saved amount.</summary>
public enum wareHouseElementType
{
    coins = 0,
}
