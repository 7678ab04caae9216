using System.Collections;

namespace LittleStable.Engine;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, the first time the object is active in the hierarchy (at once
/// when added to an active object outside a builder; when the builder finishes inside one). Safe to
/// read authored fields, look up siblings and register with singletons.</item>
/// <item><see cref="OnEnable"/> after creation and every time the component is enabled again while
/// its object is active. Subscribe to channels here.</item>
/// <item><see cref="OnStart"/> once, in the first frame's start phase after creation, before the
/// first <see cref="OnUpdate"/>. Other objects of the same scene have all been created by now.</item>
/// <item><see cref="OnFixedStep"/> every fixed step (0.02 s of game time), before physics.</item>
/// <item><see cref="OnUpdate"/> every frame; <see cref="OnLateUpdate"/> after every component's
/// update and the frame's routines.</item>
/// <item><see cref="OnDisable"/> when disabled, when the object is deactivated and before
/// destruction. Unsubscribe here.</item>
/// <item><see cref="OnDestroy"/> once, when the object or component is destroyed (only if
/// <see cref="OnCreate"/> ran).</item>
/// </list>
/// <see cref="OnFocusChanged"/> and <see cref="OnQuit"/> reach every created component of an active
/// object. Deactivating or destroying the object stops the component's routines.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Whether the component takes part in updates and events.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Runtime.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is not null && gameObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Set once the component (or its object) was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    internal bool Created { get; set; }
    internal bool EnableCalled { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal List<RoutineHandle>? Routines { get; set; }

    /// <summary>Called once when the component first becomes live.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Called when the component becomes enabled and active.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called every fixed step.</summary>
    protected virtual void OnFixedStep() { }

    /// <summary>Called every frame.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Called every frame after all updates and routines.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called when the application window loses (false) or regains (true) focus.</summary>
    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>Called once when the application quits.</summary>
    protected virtual void OnQuit() { }

    internal void RunCreate() => OnCreate();
    internal void RunEnable() => OnEnable();
    internal void RunStart() => OnStart();
    internal void RunFixedStep() => OnFixedStep();
    internal void RunUpdate() => OnUpdate();
    internal void RunLateUpdate() => OnLateUpdate();
    internal void RunDisable() => OnDisable();
    internal void RunDestroy() => OnDestroy();
    internal void RunFocusChanged(bool focused) => OnFocusChanged(focused);
    internal void RunQuit() => OnQuit();

    /// <summary>A sibling component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>A component of type T here or beneath.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every T here and beneath.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>A component of type T here or above.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a timed routine on this component. It runs at once up to its first wait. Returns
    /// null, logging a warning, when the object is not active.
    /// </summary>
    public RoutineHandle? StartRoutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    /// <summary>Stops one routine started on this component; a null or finished handle is ignored.</summary>
    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    /// <summary>Stops every routine started on this component.</summary>
    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void DestroySelf() => GameObject.Runtime.Destroy(this);

    internal void Attach(GameObject owner)
    {
        if (gameObject is not null) throw new InvalidOperationException("Component is already attached.");
        gameObject = owner;
    }

    /// <summary>The component's type and object.</summary>
    public override string ToString() => $"{GetType().Name} on {gameObject?.Name}";
}
