using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform and the components attached
/// to it. Objects are created in the runtime that is current when they are constructed.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>Creates an active root object in the current runtime's active scene.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, useRectTransform: false)
    {
    }

    internal GameObject(string name, Transform? parent, bool useRectTransform)
    {
        Name = name;
        Runtime = Runtime.Current ?? throw new InvalidOperationException("No runtime is running; create a host first.");
        Transform = useRectTransform ? new RectTransform(this) : new Transform(this);
        Runtime.Scenes.ActiveScene.AddRoot(this);
        if (parent is not null) Transform.SetParent(parent, keepWorldPosition: false);
    }

    /// <summary>Creates an object whose transform is a UI rectangle.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, useRectTransform: true);

    /// <summary>The runtime that owns this object.</summary>
    public Runtime Runtime { get; }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>A free tag used by tag look-ups ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0–31, used by physics and point queries.</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The transform as a UI rectangle, or null for a world object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene? Scene
    {
        get => Transform.Parent is null ? OwnScene : Transform.Parent.GameObject.Scene;
        internal set => OwnScene = value;
    }

    internal Scene? OwnScene { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active here and in every parent.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true) && !IsDestroyed;

    /// <summary>Set once the object has been destroyed (or its destruction was requested).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marked to survive scene loads.</summary>
    public bool IsPersistent => Transform.Parent is null ? OwnScene?.IsPersistentScene == true : Transform.Parent.GameObject.IsPersistent;

    /// <summary>The attached components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Activates or deactivates the object (and so its children).</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Runtime.OnActiveChanged(this, wasActive);
    }

    /// <summary>Adds a component of type T and returns it.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches an already constructed component.</summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Runtime.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    /// <summary>Looks up a component of type T, telling whether there is one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) result.Add(match);
        return result;
    }

    /// <summary>The first T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with every T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        Collect(this, into, includeInactive);

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.ActiveInHierarchy) return;
            foreach (var c in go.components)
                if (c is T match && !c.IsDestroyed) into.Add(match);
            var children = go.Transform.Children;
            for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into, inactive);
        }
    }

    /// <summary>The first T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Requests destruction of this object at the end of the frame.</summary>
    public void Destroy() => Runtime.Destroy(this);

    /// <summary>Sets the world position (a shortcut for builders).</summary>
    public GameObject At(Vector2 position)
    {
        Transform.Position = position;
        return this;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged(bool wasActive, Scene? previousScene)
    {
        if (Transform.Parent is not null) OwnScene?.RemoveRoot(this);
        else (previousScene ?? Runtime.Scenes.ActiveScene).AddRoot(this);
        Runtime.OnActiveChanged(this, wasActive);
    }

    internal bool DestroyRequested { get; set; }

    /// <summary>The object's name.</summary>
    public override string ToString() => Name;
}
