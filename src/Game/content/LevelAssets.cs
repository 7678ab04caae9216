using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The shared assets of the level run, one set per runtime: the selected-level asset with every
/// level, and the minigame-completed, level-completed and rate-us channels. Every scene and
/// template that names one of them gets the same instance.
/// </summary>
public sealed class LevelAssets
{
    /// <summary>Builds the level assets; Level1 is selected until something selects another.</summary>
    public LevelAssets()
    {
        var content = new LevelContent(LevelTable.Load(), MinigameTemplates.Create, ItemCatalog.Get, ItemCatalog.Coin);
        LevelData = new SO_LevelData { name = "SO_LevelData", allLevelsData = LevelCatalog.CreateRegularLevels(content) };
        LevelData.currentLevelData = LevelData.allLevelsData[0];
        MiniEventLevels = LevelCatalog.CreateMiniEventLevels(content);
    }

    /// <summary>The assets of a runtime.</summary>
    public static LevelAssets Of(Runtime runtime) => runtime.State<LevelAssets>();

    /// <summary>The shared selected-level asset; its <c>allLevelsData</c> holds the 42 regular levels.</summary>
    public SO_LevelData LevelData { get; }

    /// <summary>The mini-event levels in id order (1000 to 1011).</summary>
    public SO_LevelMinigamesData[] MiniEventLevels { get; }

    /// <summary>Raised by each minigame when it ends.</summary>
    public SO_DefaultEventChannel MinigameChannel { get; } = new() { name = "MinigameCompletedChannel" };

    /// <summary>Raised by the level run when the level is over.</summary>
    public SO_DefaultEventChannel LevelChannel { get; } = new() { name = "LevelCompletedChannel" };

    /// <summary>Opens the rate-us popup.</summary>
    public SO_DefaultEventChannel RateUsPopUpChannel { get; } = new() { name = "RateUsPopUpChannel" };

    /// <summary>The level asset of an id, or null for an id that is no level.</summary>
    public SO_LevelMinigamesData? Level(E_Level_ID id)
    {
        int value = (int)id;
        if (value >= 0 && value < LevelData.allLevelsData.Length) return LevelData.allLevelsData[value];
        int index = value - (int)E_Level_ID.ME_W1_H;
        return index >= 0 && index < MiniEventLevels.Length ? MiniEventLevels[index] : null;
    }

    /// <summary>Makes a level the one the level scene plays; false (nothing changes) for an id that is no level.</summary>
    public bool SelectLevel(E_Level_ID id)
    {
        var level = Level(id);
        if (level is null) return false;
        LevelData.currentLevelData = level;
        return true;
    }
}
