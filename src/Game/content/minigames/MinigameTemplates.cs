using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The minigame templates by name, so that levels can list their minigames by name.</summary>
public static class MinigameTemplates
{
    private static readonly Dictionary<string, Func<ObjectTemplate>> Table = new(StringComparer.Ordinal)
    {
        [WoundsMinigame.Name] = WoundsMinigame.Template,
        [FliesMinigame.Name] = FliesMinigame.Template,
        [SpikesMinigame.Name] = SpikesMinigame.Template,
        [BubblesMinigame.Name] = BubblesMinigame.Template,
        [HoovesMinigame.Name] = HoovesMinigame.Template,
        [PerfumeMinigame.Name] = PerfumeMinigame.Template,
        [SpidersMinigame.Name] = SpidersMinigame.Template,
        [EarBugMinigame.Name] = EarBugMinigame.Template,
        [DropsMinigame.Name] = DropsMinigame.Template,
        [DecorationMinigame.Name] = DecorationMinigame.Template,
    };

    /// <summary>The names of every template, in table order.</summary>
    public static IEnumerable<string> Names => Table.Keys;

    /// <summary>A new template of the named minigame, or null for a name the table does not hold.</summary>
    public static ObjectTemplate? Create(string name) => Table.TryGetValue(name, out var build) ? build() : null;
}
