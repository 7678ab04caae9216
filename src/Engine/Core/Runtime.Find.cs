namespace LittleStable.Engine;

public sealed partial class Runtime
{
    /// <summary>Every root object of the loaded scenes: the active scene first, then the persistent one.</summary>
    public IEnumerable<GameObject> Roots =>
        Scenes.ActiveScene.Roots.Concat(Scenes.PersistentScene.Roots);

    /// <summary>The first component of type T on an active object, in hierarchy order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in ActiveObjects())
        {
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on active objects, in hierarchy order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        foreach (var go in ActiveObjects()) result.AddRange(go.GetComponents<T>());
        return result;
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(go => go.Tag == tag);

    /// <summary>Every active object with the tag.</summary>
    public List<GameObject> FindGameObjectsWithTag(string tag) => ActiveObjects().Where(go => go.Tag == tag).ToList();

    /// <summary>The first active object with the name, or null.</summary>
    public GameObject? Find(string name) => ActiveObjects().FirstOrDefault(go => go.Name == name);

    /// <summary>Active objects of the loaded scenes in hierarchy order, skipping those being destroyed.</summary>
    public IEnumerable<GameObject> ActiveObjects()
    {
        foreach (var root in Roots.ToArray())
            foreach (var go in Walk(root))
                yield return go;

        static IEnumerable<GameObject> Walk(GameObject go)
        {
            if (!go.ActiveSelf || go.DestroyRequested) yield break;
            yield return go;
            foreach (var child in go.Transform.Children.ToArray())
                foreach (var nested in Walk(child.GameObject))
                    yield return nested;
        }
    }
}
