using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The care minigame templates by name, so that a level can list its minigames by name.</summary>
public static class MinigameTemplates
{
    private static readonly Dictionary<string, Func<ObjectTemplate>> Table = new(StringComparer.Ordinal)
    {
        [SpidersMinigame.Name] = SpidersMinigame.Template,
        [EarBugMinigame.Name] = EarBugMinigame.Template,
        [DropsMinigame.Name] = DropsMinigame.Template,
    };

    /// <summary>The names of every template, in table order.</summary>
    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>The template of a name, or null for a name that is no minigame.</summary>
    public static ObjectTemplate? Find(string name) => Table.TryGetValue(name, out var template) ? template() : null;
}
