using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Where a graphic puts its geometry while the draw list is built: it takes triangles and text lines in
/// the graphic's local space and maps them to window pixels.
/// </summary>
public readonly struct UiDrawTarget
{
    private readonly Graphic graphic;
    private readonly UiElementState state;
    private readonly UiDrawList items;
    private readonly Matrix3x2 toWorld;

    internal UiDrawTarget(Graphic graphic, UiElementState state, Color color, UiDrawList items)
    {
        this.graphic = graphic;
        this.state = state;
        this.items = items;
        Color = color;
        toWorld = graphic.Transform.LocalToWorld;
    }

    /// <summary>The final colour of the element.</summary>
    public Color Color { get; }

    /// <summary>A point of the graphic's local space in window pixels.</summary>
    public Vector2 ToScreen(Vector2 local) =>
        Canvas.CanvasToScreen(state.Canvas, Vector2.Transform(local, toWorld), graphic.GameObject.Runtime);

    /// <summary>Adds triangles given in local space.</summary>
    public void AddTriangles(Texture? texture, List<UiVertex> localTriangles) => AddTriangles(texture, localTriangles, Color.White);

    /// <summary>Adds triangles given in local space, their colour the element's times <paramref name="tint"/>.</summary>
    public void AddTriangles(Texture? texture, List<UiVertex> localTriangles, Color tint)
    {
        if (localTriangles.Count == 0) return;
        var color = Color * tint;
        if (color.A <= 0f) return;
        var item = items.Add();
        item.SetTriangles(graphic, color, texture, state.Clip);
        var mapped = item.TriangleBuffer;
        if (mapped.Capacity < localTriangles.Count) mapped.Capacity = localTriangles.Count;
        for (int i = 0; i < localTriangles.Count; i++) mapped.Add(localTriangles[i] with { Position = ToScreen(localTriangles[i].Position) });
    }

    /// <summary>Adds a line of text whose top-left corner is <paramref name="localTopLeft"/>.</summary>
    public void AddText(string line, Vector2 localTopLeft, float fontSize, bool bold, Color outline, float outlineWidth)
    {
        var origin = ToScreen(localTopLeft);
        var down = ToScreen(localTopLeft - new Vector2(0, fontSize)) - origin;
        var across = ToScreen(localTopLeft + Vector2.UnitX) - origin;
        float pixelsPerUnit = fontSize > 0 ? down.Length() / fontSize : 0f;
        items.Add().SetText(graphic, Color, state.Clip, line, origin, down.Length(), bold,
            outline.WithAlpha(outline.A * state.Alpha), outlineWidth * pixelsPerUnit, MathF.Atan2(across.Y, across.X) * 180f / MathF.PI);
    }
}
