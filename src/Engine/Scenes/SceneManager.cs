namespace LittleStable.Engine;

/// <summary>
/// Scenes registered by build index and name. A load requested during a frame happens at the end
/// of that frame: every object except the persistent ones is destroyed, then the scene's builder
/// creates the new objects. Art the scene before last used and this one does not is then let go
/// (<see cref="ArtLibrary.ReleaseUnused"/>).
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> byIndex = new();
    private int? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>The scene objects are created in.</summary>
    public Scene ActiveScene { get; private set; } = new("Untitled", -1);

    /// <summary>The scene holding the objects that survive loads.</summary>
    public Scene PersistentScene { get; } = new("DontDestroyOnLoad", -1, persistent: true);

    /// <summary>Raised after a scene was loaded and its objects created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers a scene's builder under a build index and name.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        byIndex[buildIndex] = (name, build);
    }

    /// <summary>Whether a scene with the index is registered.</summary>
    public bool IsRegistered(int buildIndex) => byIndex.ContainsKey(buildIndex);

    /// <summary>The build index of a registered name, or −1.</summary>
    public int IndexOf(string name)
    {
        foreach (var (index, entry) in byIndex)
            if (entry.Name == name) return index;
        return -1;
    }

    /// <summary>Requests loading the scene with the build index at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!byIndex.ContainsKey(buildIndex))
        {
            runtime.Logger.Error($"Scene with build index {buildIndex} is not registered.");
            return;
        }
        pending = buildIndex;
    }

    /// <summary>Requests loading the scene with the name at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            runtime.Logger.Error($"Scene '{name}' is not registered.");
            return;
        }
        pending = index;
    }

    /// <summary>True while a load waits for the end of the frame.</summary>
    public bool IsLoadPending => pending is not null;

    /// <summary>Loads a scene immediately (hosts use it for the first scene).</summary>
    public void LoadSceneNow(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var entry))
        {
            runtime.Logger.Error($"Scene with build index {buildIndex} is not registered.");
            return;
        }

        pending = null;
        runtime.UnloadScene(ActiveScene);
        var scene = new Scene(entry.Name, buildIndex);
        ActiveScene = scene;
        using (runtime.BeginBuild())
        {
            entry.Build(scene);
        }
        runtime.Services.Art?.ReleaseUnused();
        SceneLoaded?.Invoke(scene);
    }

    internal void ApplyPendingLoad()
    {
        if (pending is int index) LoadSceneNow(index);
    }
}
