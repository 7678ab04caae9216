using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Places the active children of its rectangle (in sibling order) every frame, before events and
/// drawing. Children are anchored to the top-left corner and keep their pivots.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private readonly List<RectTransform> layoutChildren = new();

    /// <summary>Space kept free inside the rectangle.</summary>
    public UiPadding Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>The size the children need, padding included.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>The children laid out: active UI children in sibling order (one list, refilled by every call).</summary>
    protected List<RectTransform> LayoutChildren()
    {
        layoutChildren.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform rt && rt.GameObject.ActiveSelf && !rt.GameObject.IsDestroyed) layoutChildren.Add(rt);
        return layoutChildren;
    }

    /// <summary>The offset of a block of the given size inside the padded area, by <see cref="ChildAlignment"/>, from the area's top-left (y down).</summary>
    protected Vector2 AlignmentOffset(Vector2 block)
    {
        var size = GameObject.RectTransform?.Size ?? Vector2.Zero;
        var free = new Vector2(size.X - Padding.Left - Padding.Right - block.X, size.Y - Padding.Top - Padding.Bottom - block.Y);
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        return new Vector2(Padding.Left + free.X * column / 2f, Padding.Top + free.Y * row / 2f);
    }

    /// <summary>Puts a child with its top-left corner at <paramref name="topLeft"/> (from the rectangle's top-left, y down), optionally resizing it.</summary>
    protected static void PlaceChild(RectTransform child, Vector2 topLeft, Vector2? size = null)
    {
        var s = size ?? child.Size;
        var anchor = new Vector2(0f, 1f);
        var pivot = child.Pivot;
        var position = new Vector2(topLeft.X + pivot.X * s.X, -(topLeft.Y + (1f - pivot.Y) * s.Y));
        if (child.AnchorMin != anchor || child.AnchorMax != anchor || child.SizeDelta != s || child.AnchoredPosition != position)
            child.Place(anchor, position, s);
    }

    /// <inheritdoc />
    public abstract void ApplyLayout();
}
