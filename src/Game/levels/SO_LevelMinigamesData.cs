using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One level: its scenery, its minigames in playing order and the rewards of completing it.</summary>
public sealed class SO_LevelMinigamesData : DataAsset
{
    /// <summary>The level is a mini-event level.</summary>
    public bool isEvent;

    /// <summary>The mini event the level is played for; written by whatever launches it.</summary>
    public E_MiniEvent_ID miniEvent_ID = E_MiniEvent_ID.None;

    /// <summary>The picture of the pre-level popup.</summary>
    public Sprite? icon;

    /// <summary>The level's identity.</summary>
    public E_Level_ID levelID;

    /// <summary>The scenery created when the level starts (the animated horse is found by its tag).</summary>
    public ObjectTemplate? scenario;

    /// <summary>The minigames, in playing order; each template's root carries an <see cref="IMinigame"/>.</summary>
    public ObjectTemplate[] listMinigames = [];

    /// <summary>Coins paid on completion.</summary>
    public RewardedItem[] rewardWarehouseItems = [];

    /// <summary>Horse items paid on completion.</summary>
    public RewardedTamagotchiItem[] rewardTamagotchiItems = [];

    /// <summary>The level is a mini-event level.</summary>
    public bool IsEvent { get => isEvent; set => isEvent = value; }

    /// <summary>The mini event played for; <see cref="E_MiniEvent_ID.None"/> for a regular level whatever the field holds.</summary>
    public E_MiniEvent_ID MiniEvent_ID { get => isEvent ? miniEvent_ID : E_MiniEvent_ID.None; set => miniEvent_ID = value; }

    /// <summary>The pre-level popup's picture.</summary>
    public Sprite? Icon { get => icon; set => icon = value; }

    /// <summary>The level's identity.</summary>
    public E_Level_ID LevelID { get => levelID; set => levelID = value; }

    /// <summary>The scenery template.</summary>
    public ObjectTemplate? Scenario { get => scenario; set => scenario = value; }

    /// <summary>The minigame templates in playing order.</summary>
    public ObjectTemplate[] ListMinigames { get => listMinigames; set => listMinigames = value; }

    /// <summary>Coin rewards.</summary>
    public RewardedItem[] RewardWarehouseItems { get => rewardWarehouseItems; set => rewardWarehouseItems = value; }

    /// <summary>Horse-item rewards.</summary>
    public RewardedTamagotchiItem[] RewardTamagotchiItems { get => rewardTamagotchiItems; set => rewardTamagotchiItems = value; }
}
