using System.Collections;

namespace LittleStable.Engine;

/// <summary>
/// The UI's draw items for one frame, back to front. Building it again reuses the items (and their
/// vertex lists) of the last build, so a steady frame allocates nothing.
/// </summary>
public sealed class UiDrawList : IReadOnlyList<UiDrawItem>
{
    private readonly List<UiDrawItem> items = new();

    /// <summary>How many items the list holds now.</summary>
    public int Count { get; private set; }

    /// <summary>The item at <paramref name="index"/>, back to front.</summary>
    public UiDrawItem this[int index] =>
        (uint)index < (uint)Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Empties the list, keeping its items for the next build.</summary>
    internal void Clear() => Count = 0;

    /// <summary>The next item, appended to the list; its old contents are to be overwritten.</summary>
    internal UiDrawItem Add()
    {
        if (Count == items.Count) items.Add(new UiDrawItem());
        return items[Count++];
    }

    /// <inheritdoc />
    public IEnumerator<UiDrawItem> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
