using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Places children one after another in a row or a column, with <see cref="Spacing"/> between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool vertical;

    /// <summary>Makes a row (false) or column (true) layout.</summary>
    protected LinearLayoutGroup(bool vertical) => this.vertical = vertical;

    /// <summary>Space between neighbours, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <inheritdoc />
    public override Vector2 PreferredSize
    {
        get
        {
            var block = Block(LayoutChildren());
            return block + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        }
    }

    /// <inheritdoc />
    public override void ApplyLayout()
    {
        var children = LayoutChildren();
        var block = Block(children);
        var offset = AlignmentOffset(block);
        float along = 0f;
        int cross = vertical ? (int)ChildAlignment % 3 : (int)ChildAlignment / 3;
        foreach (var child in children)
        {
            var size = child.Size;
            // Children thinner than the block line up across it by the same alignment.
            var topLeft = vertical
                ? new Vector2(offset.X + (block.X - size.X) * cross / 2f, offset.Y + along)
                : new Vector2(offset.X + along, offset.Y + (block.Y - size.Y) * cross / 2f);
            PlaceChild(child, topLeft);
            along += (vertical ? size.Y : size.X) + Spacing;
        }
    }

    private Vector2 Block(List<RectTransform> children)
    {
        float along = 0f, across = 0f;
        foreach (var child in children)
        {
            var size = child.Size;
            along += vertical ? size.Y : size.X;
            across = MathF.Max(across, vertical ? size.X : size.Y);
        }
        along += Math.Max(0, children.Count - 1) * Spacing;
        return vertical ? new Vector2(across, along) : new Vector2(along, across);
    }
}
