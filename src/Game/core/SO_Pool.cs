using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A pool data asset: idle members on a stack (the last returned is handed out first), new ones made
/// by the factory when the stack is empty. Handed-out members are not tracked.
/// </summary>
public abstract class SO_Pool<T> : DataAsset, IPool<T>
{
    private Runtime? hearsStopOf;

    /// <summary>The idle members.</summary>
    public Stack<T> Available { get; } = new();

    /// <summary>Whether <see cref="Prewarm"/> has run since the asset was last disabled.</summary>
    protected bool HasBeenPrewarmed { get; set; }

    /// <summary>The factory members are made with.</summary>
    public abstract IFactory<T> Factory { get; set; }

    /// <summary>A new member from the factory.</summary>
    protected virtual T Create()
    {
        HearAppStop();
        return Factory.Create();
    }

    /// <summary>Creates <paramref name="num"/> idle members, once; a second call logs a warning and changes nothing.</summary>
    public virtual void Prewarm(int num)
    {
        if (HasBeenPrewarmed)
        {
            Log.Warning($"Pool {name} has already been prewarmed.");
            return;
        }
        for (int i = 0; i < num; i++) Available.Push(Create());
        HasBeenPrewarmed = true;
    }

    /// <summary>The idle member returned last, or a new one when none is idle.</summary>
    public virtual T Request()
    {
        HearAppStop();
        return Available.Count > 0 ? Available.Pop() : Create();
    }

    /// <summary>A new list of <paramref name="num"/> members, each from <see cref="Request()"/>.</summary>
    public virtual List<T> Request(int num)
    {
        var members = new List<T>(Math.Max(0, num));
        for (int i = 0; i < num; i++) members.Add(Request());
        return members;
    }

    /// <summary>Puts a member back on the stack.</summary>
    public virtual void Return(T member)
    {
        HearAppStop();
        Available.Push(member);
    }

    /// <summary>Returns each member in order.</summary>
    public virtual void Return(IEnumerable<T> members)
    {
        foreach (var member in members) Return(member);
    }

    /// <summary>When the asset is unloaded or the app stops: the stack is emptied and the pool may be prewarmed again.</summary>
    public virtual void OnDisable()
    {
        Available.Clear();
        HasBeenPrewarmed = false;
    }

    /// <summary>Data assets have no life cycle of their own: the pool asks the running app to tell it when it stops.</summary>
    private void HearAppStop()
    {
        var runtime = Runtime.Current;
        if (runtime is null || runtime == hearsStopOf) return;
        if (hearsStopOf is not null) hearsStopOf.Stopping -= OnDisable;
        hearsStopOf = runtime;
        runtime.Stopping += OnDisable;
    }
}
