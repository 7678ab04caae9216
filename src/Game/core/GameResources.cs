using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The object templates the game's code loads by name at run time, registered once per runtime by the content.</summary>
public sealed class GameResources
{
    private readonly Dictionary<string, ObjectTemplate> templates = new();

    /// <summary>The resources of a runtime.</summary>
    public static GameResources Of(Runtime runtime) => runtime.State<GameResources>();

    /// <summary>Registers a template under its name (a second registration replaces the first).</summary>
    public void Register(ObjectTemplate template) => templates[template.Name] = template;

    /// <summary>The template of a name, or none.</summary>
    public ObjectTemplate? Get(string name) => templates.GetValueOrDefault(name);
}
