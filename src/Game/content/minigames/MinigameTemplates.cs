using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The minigame templates by name, so that levels can list their minigames by name.</summary>
public static class MinigameTemplates
{
    private static readonly Dictionary<string, Func<ObjectTemplate>> templates = new(StringComparer.Ordinal)
    {
        [WoundsMinigame.Name] = WoundsMinigame.Template,
        [FliesMinigame.Name] = FliesMinigame.Template,
        [SpikesMinigame.Name] = SpikesMinigame.Template,
    };

    /// <summary>The names of every template, in no particular order.</summary>
    public static IEnumerable<string> Names => templates.Keys;

    /// <summary>The template of a name, or null for a name no template has.</summary>
    public static ObjectTemplate? Find(string name) => templates.TryGetValue(name, out var template) ? template() : null;
}
