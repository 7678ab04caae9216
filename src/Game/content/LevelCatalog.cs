namespace LittleStable.Game;

/// <summary>
/// The game's level assets: the 42 regular levels in id order and the twelve mini-event levels, each
/// in the scenery of its world. A level's minigames are the templates listed for it here.
/// </summary>
public static class LevelCatalog
{
    /// <summary>Number of regular levels.</summary>
    public const int RegularLevels = SaveGameManager.LEVELS_PER_MAP * SaveGameManager.PLAYABLE_WORLDS;

    /// <summary>The regular levels, index = id.</summary>
    public static SO_LevelMinigamesData[] CreateRegularLevels() =>
        Enumerable.Range(0, RegularLevels).Select(id => Create((E_Level_ID)id)).ToArray();

    /// <summary>The mini-event levels, two per world, in id order from 1000.</summary>
    public static SO_LevelMinigamesData[] CreateMiniEventLevels() =>
        Enumerable.Range((int)E_Level_ID.ME_W1_H, 2 * SaveGameManager.PLAYABLE_WORLDS).Select(id => Create((E_Level_ID)id)).ToArray();

    private static SO_LevelMinigamesData Create(E_Level_ID id)
    {
        int world = id.World();
        bool isEvent = id.IsMiniEventLevel();
        return new SO_LevelMinigamesData
        {
            name = id.ToString(),
            levelID = id,
            isEvent = isEvent,
            miniEvent_ID = isEvent ? (E_MiniEvent_ID)world : E_MiniEvent_ID.None,
            scenario = Scenery.Template(world),
        };
    }
}
