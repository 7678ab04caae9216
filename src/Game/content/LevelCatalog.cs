namespace LittleStable.Game;

/// <summary>
/// The game's level assets: the 42 regular levels in id order and the twelve mini-event levels, each
/// in the scenery of its world, with the minigames and rewards the level table authors.
/// </summary>
public static class LevelCatalog
{
    /// <summary>Number of regular levels.</summary>
    public const int RegularLevels = SaveGameManager.LEVELS_PER_MAP * SaveGameManager.PLAYABLE_WORLDS;

    /// <summary>The regular levels, index = id.</summary>
    public static SO_LevelMinigamesData[] CreateRegularLevels(LevelContent content) =>
        Enumerable.Range(0, RegularLevels).Select(id => Create((E_Level_ID)id, content)).ToArray();

    /// <summary>The mini-event levels, two per world, in id order from 1000.</summary>
    public static SO_LevelMinigamesData[] CreateMiniEventLevels(LevelContent content) =>
        Enumerable.Range((int)E_Level_ID.ME_W1_H, 2 * SaveGameManager.PLAYABLE_WORLDS).Select(id => Create((E_Level_ID)id, content)).ToArray();

    private static SO_LevelMinigamesData Create(E_Level_ID id, LevelContent content)
    {
        int world = id.World();
        bool isEvent = id.IsMiniEventLevel();
        var entry = content.Table.Entry(id);
        return new SO_LevelMinigamesData
        {
            name = id.ToString(),
            levelID = id,
            isEvent = isEvent,
            miniEvent_ID = isEvent ? (E_MiniEvent_ID)world : E_MiniEvent_ID.None,
            scenario = Scenery.Template(world),
            listMinigames = entry is null ? [] : Minigames(id, entry, content),
            rewardWarehouseItems = entry is { Coins: > 0 } ? [new RewardedItem { wareHouseData = content.Coin, amount = entry.Coins }] : [],
            rewardTamagotchiItems = entry is null ? [] : Items(id, entry, content),
        };
    }

    private static Engine.ObjectTemplate[] Minigames(E_Level_ID id, LevelEntry entry, LevelContent content)
    {
        var templates = new List<Engine.ObjectTemplate>();
        foreach (var name in entry.Minigames)
        {
            if (content.Minigame(name) is { } template) templates.Add(template);
            else Engine.Log.Warning($"Level {id} names an unknown minigame '{name}'; it is left out.");
        }
        return templates.ToArray();
    }

    private static RewardedTamagotchiItem[] Items(E_Level_ID id, LevelEntry entry, LevelContent content)
    {
        var rewards = new List<RewardedTamagotchiItem>();
        foreach (var reward in entry.Items)
        {
            if (content.Item(reward.Item) is { } item) rewards.Add(new RewardedTamagotchiItem { tamagotchiItemData = item, amount = reward.Amount });
            else Engine.Log.Warning($"Level {id} names an unknown item '{reward.Item}'; it is left out.");
        }
        return rewards.ToArray();
    }
}

/// <summary>Where the level catalogue finds what the level table names.</summary>
/// <param name="Table">The authored table.</param>
/// <param name="Minigame">The minigame template of a name, or null.</param>
/// <param name="Item">The horse item of a saved name, or null.</param>
/// <param name="Coin">The coin element coin rewards show.</param>
public sealed record LevelContent(LevelTable Table, Func<string, Engine.ObjectTemplate?> Minigame,
    Func<string, SO_TamagotchiItemData?> Item, SO_WareHouseElementData? Coin);
