using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Beside the reward popup: pays the level's coins and items once when the child claims them, then returns to the map.</summary>
public sealed class ClaimController : Component
{
    /// <summary>The multiplier of a normal claim.</summary>
    public const int REWARD_X1 = 1;

    /// <summary>The popup's reward slots, taken when it starts.</summary>
    public RewardedItemSpawner[] rewardedItemSpawners = [];

    /// <summary>The shared selected-level asset.</summary>
    public SO_LevelData? currentLevelData;

    /// <summary>The claim button.</summary>
    public Button? claimButton;

    /// <summary>Build index of the map.</summary>
    public int mapSceneIndex = 1;

    /// <summary>The rewards were paid.</summary>
    public bool claimed;

    /// <summary>Takes the slots and listens to the claim button.</summary>
    protected override void OnStart()
    {
        var popup = GetComponent<PopUpPreLevel>();
        if (popup is not null) rewardedItemSpawners = popup.rewardDisplayElements;
        claimButton?.OnClick.AddListener(ClaimReward);
    }

    /// <summary>Lets the claim button be pressed.</summary>
    public void EnableButtons()
    {
        if (claimButton is not null) claimButton.Enabled = true;
    }

    /// <summary>Pays the rewards once and returns to the map.</summary>
    public void ClaimReward()
    {
        if (claimed) return;
        claimed = true;
        var level = currentLevelData?.currentLevelData;
        var save = SaveGameManager.Instance;
        if (level is not null && save is not null)
        {
            foreach (var coins in level.rewardWarehouseItems) save.AddWarehouseCoinsAmount(REWARD_X1 * coins.amount);
            foreach (var item in level.rewardTamagotchiItems)
            {
                if (item.tamagotchiItemData is null)
                {
                    Log.Warning($"ClaimController: a reward of {level.levelID} names no item; it is skipped.");
                    continue;
                }
                string name = item.tamagotchiItemData.itemName;
                int stock = save.GetTamagotchiItemAmount(name, out _);
                save.SetTamagotchiItemAmount(name, stock + REWARD_X1 * item.amount);
            }
        }
        TriggerRewardAnimation();
    }

    /// <summary>Returns to the map without paying.</summary>
    public void TriggerRewardAnimation()
    {
        if (SaveGameManager.Instance?.GetIsLastLevelFTUECompleted() == true) AnalyticsController.Instance?.PlayerVideoAdsEvent(0, 0, 1);
        GameObject.Runtime.Scenes.LoadScene(mapSceneIndex);
    }
}
