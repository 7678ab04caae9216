namespace LittleStable.Game;

/// <summary>A reward record of a level.</summary>
public interface IReward
{
    /// <summary>The picture and amounts the reward display shows.</summary>
    RewardData GetRewardData();
}
