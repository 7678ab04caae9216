using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// What <c>levels/levels.json</c> authors for each level: its minigames by name, in playing order,
/// the coins it pays and the horse items it gives.
/// </summary>
public sealed class LevelTable
{
    /// <summary>Where the table lives under the data folder.</summary>
    public const string Path = "levels/levels.json";

    private readonly Dictionary<E_Level_ID, LevelEntry> entries = new();

    /// <summary>The authored entry of a level, or null when the table does not name it.</summary>
    public LevelEntry? Entry(E_Level_ID id) => entries.GetValueOrDefault(id);

    /// <summary>The table from the data folder; empty (with a warning) when it is missing or unreadable.</summary>
    public static LevelTable Load() => DataJson.Read(Path, FromRoot, new LevelTable());

    /// <summary>The table of a JSON text; an unreadable text or entry is skipped with a warning.</summary>
    public static LevelTable Parse(string? json) => json is null ? new LevelTable() : DataJson.Parse(json, Path, FromRoot, new LevelTable());

    private static LevelTable FromRoot(JsonElement root)
    {
        var table = new LevelTable();
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the table is not a JSON object");
        foreach (var list in new[] { "levels", "miniEventLevels" })
        {
            if (!root.TryGetProperty(list, out var levels) || levels.ValueKind != JsonValueKind.Array) continue;
            int index = 0;
            foreach (var level in levels.EnumerateArray()) table.Add(level, $"{list}[{index++}]");
        }
        return table;
    }

    private void Add(JsonElement level, string place)
    {
        if (level.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"Data file {Path}: {place} is not a level entry; it is ignored.");
            return;
        }
        string? name = level.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String ? id.GetString() : null;
        if (name is null || !Enum.TryParse<E_Level_ID>(name, out var levelId) || !Enum.IsDefined(levelId) || int.TryParse(name, out _))
        {
            Log.Warning($"The level table names an unknown level '{name}'; it is ignored.");
            return;
        }
        var minigames = level.TryGetProperty("minigames", out var games) && games.ValueKind == JsonValueKind.Array
            ? games.EnumerateArray().Where(g => g.ValueKind == JsonValueKind.String).Select(g => g.GetString()!).ToArray()
            : [];
        int coins = 0;
        if (level.TryGetProperty("coins", out var c))
        {
            if (c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out var n)) coins = Math.Max(0, n);
            else Log.Warning($"Data file {Path}: {place}.coins of level {name} is not a whole number; it pays 0 coins.");
        }
        var items = new List<LevelItemReward>();
        if (level.TryGetProperty("items", out var rewards) && rewards.ValueKind == JsonValueKind.Array)
        {
            int index = 0;
            foreach (var reward in rewards.EnumerateArray())
            {
                if (reward.ValueKind == JsonValueKind.Object
                    && reward.TryGetProperty("item", out var item) && item.ValueKind == JsonValueKind.String
                    && reward.TryGetProperty("amount", out var amount) && amount.ValueKind == JsonValueKind.Number
                    && amount.TryGetInt32(out var count) && count > 0)
                {
                    items.Add(new LevelItemReward(item.GetString()!, count));
                }
                else Log.Warning($"Level {name} has an unreadable item reward; it is ignored ({Path}: {place}.items[{index}]).");
                index++;
            }
        }
        entries[levelId] = new LevelEntry(minigames, coins, items);
    }
}

/// <summary>One level's authored content.</summary>
public sealed record LevelEntry(IReadOnlyList<string> Minigames, int Coins, IReadOnlyList<LevelItemReward> Items);

/// <summary>A horse item a level gives, by its saved name.</summary>
public sealed record LevelItemReward(string Item, int Amount);
