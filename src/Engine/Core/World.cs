namespace LittleStable.Engine;

/// <summary>Scene-wide operations of the running engine, as components call them.</summary>
public static class World
{
    private static Runtime Rt => Runtime.Current ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>Builds a template's tree under the parent.</summary>
    public static GameObject Instantiate(ObjectTemplate template, Transform? parent = null) => Rt.Instantiate(template, parent);

    /// <summary>Builds a template's tree at a world position.</summary>
    public static GameObject Instantiate(ObjectTemplate template, System.Numerics.Vector2 position, Transform? parent = null)
    {
        var go = Rt.Instantiate(template, parent);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    public static void Destroy(GameObject? go) => Runtime.Current?.Destroy(go);

    /// <summary>Destroys a component at the end of the frame.</summary>
    public static void Destroy(Component? component) => Runtime.Current?.Destroy(component);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go) => Rt.DontDestroyOnLoad(go);

    /// <summary>The first T on an active object.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current?.FindObjectOfType<T>();

    /// <summary>Every T on active objects.</summary>
    public static List<T> FindObjectsOfType<T>() where T : class => Runtime.Current?.FindObjectsOfType<T>() ?? new List<T>();

    /// <summary>The first active object with the tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current?.FindWithTag(tag);

    /// <summary>The first active object with the name.</summary>
    public static GameObject? Find(string name) => Runtime.Current?.Find(name);

    /// <summary>Requests a scene load by build index at the end of the frame.</summary>
    public static void LoadScene(int buildIndex) => Rt.Scenes.LoadScene(buildIndex);

    /// <summary>Requests a scene load by name at the end of the frame.</summary>
    public static void LoadScene(string name) => Rt.Scenes.LoadScene(name);

    /// <summary>The active scene.</summary>
    public static Scene ActiveScene => Rt.Scenes.ActiveScene;
}
