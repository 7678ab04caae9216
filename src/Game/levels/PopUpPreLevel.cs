using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The popup before a level (and, with a claim controller beside it, after one): the level's
/// number, its picture and the rewards it pays; its play button opens the level.
/// </summary>
public sealed class PopUpPreLevel : PopupController
{
    /// <summary>The reward slots.</summary>
    public RewardedItemSpawner[] rewardDisplayElements = [];

    /// <summary>The level number.</summary>
    public UiText? currentLevelText;

    /// <summary>The level's picture.</summary>
    public Image? levelIcon;

    /// <summary>The picture of each world, shown for a level without its own.</summary>
    public Sprite?[] worldIcons = [];

    /// <summary>The round badge the level number sits on.</summary>
    public Image? levelBadge;

    /// <summary>The badge of each world, in the colours of its level buttons.</summary>
    public Sprite?[] worldBadges = [];

    /// <summary>The badge of a mini-event level.</summary>
    public Sprite? eventBadge;

    /// <summary>Opens the level.</summary>
    public Button? playButton;

    /// <summary>The shared selected-level asset.</summary>
    public SO_LevelData? currentLevelData;

    /// <summary>The next free reward slot while the popup is filled.</summary>
    public int indexStart;

    /// <summary>Build index of the level scene.</summary>
    public int levelSceneIndex = GameScenes.Level;

    /// <summary>Listens to the play button.</summary>
    protected override void OnStart() => playButton?.OnClick.AddListener(LoadGameplay);

    /// <summary>Fills the popup from the selected level, then shows it.</summary>
    public override void ShowPopup(int value)
    {
        var level = currentLevelData?.currentLevelData;
        if (level is null)
        {
            Log.Error("PopUpPreLevel: no level is selected; the popup stays closed.");
            return;
        }
        indexStart = 0;
        if (levelIcon is not null) levelIcon.Sprite = level.icon ?? Pick(worldIcons, level);
        if (currentLevelText is not null) currentLevelText.Text = level.isEvent ? "" : level.levelID.DisplayNumber();
        if (levelBadge is not null) levelBadge.Sprite = level.isEvent ? eventBadge : Pick(worldBadges, level);
        foreach (var slot in rewardDisplayElements) slot.GameObject.SetActive(false);
        ShowRewards(level.rewardWarehouseItems);
        ShowRewards(level.rewardTamagotchiItems);
        base.ShowPopup(value);
    }

    /// <summary>Opens the level scene.</summary>
    public void LoadGameplay() => GameObject.Runtime.Scenes.LoadScene(levelSceneIndex);

    private static Sprite? Pick(Sprite?[] perWorld, SO_LevelMinigamesData level)
    {
        int world = level.levelID.World();
        return world >= 0 && world < perWorld.Length ? perWorld[world] : null;
    }

    private void ShowRewards(IReadOnlyList<IReward> rewards)
    {
        foreach (var reward in rewards)
        {
            if (indexStart >= rewardDisplayElements.Length)
            {
                Log.Warning("PopUpPreLevel: more rewards than slots; the rest are not shown.");
                return;
            }
            var slot = rewardDisplayElements[indexStart];
            slot.GameObject.SetActive(true);
            slot.SetRewardedElement(reward.GetRewardData());
            indexStart++;
        }
    }
}
