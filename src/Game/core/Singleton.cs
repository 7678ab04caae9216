using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Base of every manager that exists once for the whole run and survives scene loads. The one
/// instance is reached through <see cref="Instance"/>, which finds or creates it.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The registered instance, creating it when no scene holds one; none once the app is quitting.</summary>
    public static T? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime is null) return null;
            var slot = runtime.State<Slot>();
            if (slot.applicationIsQuitting || runtime.IsQuitting) return null;
            if (slot.instance is null || slot.instance.IsDestroyed)
            {
                slot.instance = runtime.FindObjectOfType<T>();
            }
            if (slot.instance is null)
            {
                var go = new GameObject(typeof(T).Name);
                slot.instance = go.AddComponent<T>();
            }
            // Asked for while a scene is being built, it must still answer from its own set-up at once.
            runtime.CreateNow(slot.instance);
            return slot.instance;
        }
    }

    /// <summary>True when this component is the registered instance (false on a duplicate being removed).</summary>
    protected bool IsRegisteredInstance => Runtime.Current?.State<Slot>().instance == this;

    /// <summary>
    /// Registers this component and keeps its object across scene loads, or removes its whole object
    /// when another instance is already registered. Subclasses call this first.
    /// </summary>
    protected override void OnCreate()
    {
        var slot = GameObject.Runtime.State<Slot>();
        if (slot.instance is not null && slot.instance != this && !slot.instance.IsDestroyed)
        {
            GameObject.Runtime.Destroy(GameObject);
            return;
        }
        slot.instance = (T)this;
        GameObject.Runtime.DontDestroyOnLoad(GameObject);
    }

    /// <summary>From the quit notification on, no instance is handed out or created.</summary>
    protected override void OnQuit()
    {
        GameObject.Runtime.State<Slot>().applicationIsQuitting = true;
    }

    /// <summary>Holds the registered instance of T for one runtime.</summary>
    private sealed class Slot
    {
        public T? instance;
        public bool applicationIsQuitting;
    }
}
