using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>What a reward display shows: the picture and the amount paid.</summary>
public readonly record struct RewardData(Sprite? sprite, MinMaxInt randomAmount, int amount);
