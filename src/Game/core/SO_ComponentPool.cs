using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A pool of components whose idle members are switched off under a root object of the pool's own,
/// named after the pool asset and placed under <see cref="SetParent"/>'s transform.
/// </summary>
public abstract class SO_ComponentPool<T> : SO_Pool<T> where T : Component
{
    private Transform? _poolRoot;
    private Transform? _parent;

    /// <summary>The object idle members live under, made again when it is missing or destroyed.</summary>
    protected Transform PoolRoot
    {
        get
        {
            if (_poolRoot is null || _poolRoot.GameObject.IsDestroyed)
            {
                _poolRoot = new GameObject(name).Transform;
                _poolRoot.SetParent(Alive(_parent));
            }
            return _poolRoot;
        }
    }

    /// <summary>Places the pool root (made if needed) under <paramref name="t"/>.</summary>
    public void SetParent(Transform? t)
    {
        _parent = t;
        PoolRoot.SetParent(Alive(t));
    }

    /// <summary>A new member, switched off under the pool root.</summary>
    protected override T Create()
    {
        var member = base.Create();
        member.Transform.SetParent(PoolRoot);
        member.GameObject.SetActive(false);
        return member;
    }

    /// <summary>An idle or new member, switched on; idle members destroyed with their root are passed over.</summary>
    public override T Request()
    {
        while (Available.Count > 0 && Available.Peek().IsDestroyed) Available.Pop();
        var member = base.Request();
        member.GameObject.SetActive(true);
        return member;
    }

    /// <summary>Moves the member under the pool root, switches it off and keeps it.</summary>
    public override void Return(T member)
    {
        member.Transform.SetParent(PoolRoot);
        member.GameObject.SetActive(false);
        base.Return(member);
    }

    /// <summary>Empties the pool and destroys its root object (and the idle members under it).</summary>
    public override void OnDisable()
    {
        base.OnDisable();
        if (_poolRoot is not null && !_poolRoot.GameObject.IsDestroyed) _poolRoot.GameObject.Destroy();
        _poolRoot = null;
    }

    private static Transform? Alive(Transform? t) => t is null || t.GameObject.IsDestroyed ? null : t;
}
