namespace LittleStable.Game;

/// <summary>A coin reward of a level: the warehouse element shown and the coins paid.</summary>
public sealed class RewardedItem : IReward
{
    /// <summary>The warehouse element (the coin), whose icon the display shows.</summary>
    public SO_WareHouseElementData? wareHouseData;

    /// <summary>Carried with the record; level rewards pay <see cref="amount"/>.</summary>
    public MinMaxInt randomAmount = new();

    /// <summary>The coins paid.</summary>
    public int amount;

    /// <inheritdoc />
    public RewardData GetRewardData() => new(wareHouseData?.icon, randomAmount, amount);
}
