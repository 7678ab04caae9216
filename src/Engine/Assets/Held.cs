namespace LittleStable.Engine;

/// <summary>
/// A cached value held strongly while it is in use and weakly once it has not been asked for in a
/// while, so the cache never keeps alive what nobody else holds, yet hands back what still lives.
/// </summary>
internal sealed class Held<T> where T : class
{
    private readonly WeakReference<T> weak;
    private T? strong;
    private int lastUsed;

    public Held(T value, int generation)
    {
        strong = value;
        weak = new WeakReference<T>(value);
        lastUsed = generation;
    }

    /// <summary>Whether the cache still holds the value itself.</summary>
    public bool IsStrong => strong is not null;

    /// <summary>The value if it still lives, marked as used in this generation and held strongly again.</summary>
    public bool TryTake(int generation, out T value)
    {
        if (strong is null && weak.TryGetTarget(out var alive)) strong = alive;
        lastUsed = generation;
        value = strong!;
        return strong is not null;
    }

    /// <summary>Lets go of a value last used before the oldest generation kept; false once it is gone.</summary>
    public bool Age(int oldestKept)
    {
        if (lastUsed < oldestKept) strong = null;
        return strong is not null || weak.TryGetTarget(out _);
    }
}
