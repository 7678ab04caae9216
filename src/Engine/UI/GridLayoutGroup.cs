using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Places children in cells of one size, row by row from the top-left, and sizes each child to its cell.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of every cell, in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between cells, in canvas units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>How the number of columns is chosen.</summary>
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed number of columns or rows.</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <inheritdoc />
    public override Vector2 PreferredSize
    {
        get
        {
            var (columns, rows) = Shape(LayoutChildren().Count);
            return BlockSize(columns, rows) + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        }
    }

    /// <summary>Columns and rows for a number of children.</summary>
    public (int Columns, int Rows) Shape(int count)
    {
        if (count == 0) return (0, 0);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                columns = (int)MathF.Ceiling(count / (float)Math.Max(1, ConstraintCount));
                break;
            default:
                float width = (GameObject.RectTransform?.Size.X ?? 0f) - Padding.Left - Padding.Right;
                columns = Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
                break;
        }
        columns = Math.Min(columns, count);
        return (columns, (int)MathF.Ceiling(count / (float)columns));
    }

    /// <inheritdoc />
    public override void ApplyLayout()
    {
        var children = LayoutChildren();
        var (columns, rows) = Shape(children.Count);
        var offset = AlignmentOffset(BlockSize(columns, rows));
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            PlaceChild(children[i], offset + new Vector2(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y)), CellSize);
        }
    }

    private Vector2 BlockSize(int columns, int rows) => new(
        columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
        rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
}
