namespace LittleStable.Game;

/// <summary>A horse-item reward of a level: the item and the count paid.</summary>
public sealed class RewardedTamagotchiItem : IReward
{
    /// <summary>The item paid.</summary>
    public SO_TamagotchiItemData? tamagotchiItemData;

    /// <summary>Carried with the record; level rewards pay <see cref="amount"/>.</summary>
    public MinMaxInt randomAmount = new();

    /// <summary>The count paid.</summary>
    public int amount;

    /// <inheritdoc />
    public RewardData GetRewardData() => new(tamagotchiItemData?.itemSprite, randomAmount, amount);
}
