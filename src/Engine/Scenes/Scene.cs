namespace LittleStable.Engine;

/// <summary>A loaded scene: the root objects it holds.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex, bool persistent = false)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsPersistentScene = persistent;
    }

    /// <summary>The scene's registered name.</summary>
    public string Name { get; }

    /// <summary>The scene's build index (−1 for the persistent scene).</summary>
    public int BuildIndex { get; }

    /// <summary>The root objects, in creation order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal bool IsPersistentScene { get; }

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
        go.OwnScene = this;
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal bool ContainsRoot(GameObject go) => roots.Contains(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    /// <summary>The scene's name and index.</summary>
    public override string ToString() => $"{Name} ({BuildIndex})";
}
