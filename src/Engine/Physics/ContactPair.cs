namespace LittleStable.Engine;

/// <summary>Two colliders in a trigger contact, the one that joined the world first as <see cref="A"/>.</summary>
internal readonly record struct ContactPair(Collider2D A, Collider2D B)
{
    /// <summary>The pair in its canonical order.</summary>
    public static ContactPair Of(Collider2D x, Collider2D y) => x.Sequence <= y.Sequence ? new(x, y) : new(y, x);
}
