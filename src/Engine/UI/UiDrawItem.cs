using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// One thing the UI draws, in window pixels (top-left origin, y down): either textured triangles
/// (<see cref="Triangles"/>, three vertices each) or one line of text (<see cref="Text"/>). Colours
/// already carry the canvas groups' alpha and any button tint. Items belong to the draw list that
/// made them and are refilled when it is built again.
/// </summary>
public sealed class UiDrawItem
{
    private readonly List<UiVertex> vertices = new();

    internal UiDrawItem()
    {
    }

    /// <summary>The element that made the item.</summary>
    public Graphic Source { get; private set; } = null!;

    /// <summary>The final colour: the element's colour times its tint, alpha times the groups' alpha.</summary>
    public Color Color { get; private set; }

    /// <summary>The texture the triangles sample, or null for a plain colour.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>The triangles in window pixels; empty for text.</summary>
    public IReadOnlyList<UiVertex> Triangles => vertices;

    /// <summary>Only this window rectangle (<see cref="Rect.Min"/> is its top-left corner) shows the item; null draws unclipped.</summary>
    public Rect? Clip { get; private set; }

    /// <summary>One line of text, or null for triangles.</summary>
    public string? Text { get; private set; }

    /// <summary>The top-left corner of the text line in window pixels.</summary>
    public Vector2 TextPosition { get; private set; }

    /// <summary>Font size in window pixels.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the bold face draws the text.</summary>
    public bool Bold { get; private set; }

    /// <summary>Outline colour (alpha already applied); transparent for none.</summary>
    public Color OutlineColor { get; private set; }

    /// <summary>Outline thickness in window pixels.</summary>
    public float OutlineWidth { get; private set; }

    /// <summary>Rotation of the text line in degrees, clockwise on screen, about <see cref="TextPosition"/>.</summary>
    public float Rotation { get; private set; }

    /// <summary>Whether this item is a text line.</summary>
    public bool IsText => Text is not null;

    /// <summary>Makes the item textured triangles; the caller fills <see cref="TriangleBuffer"/>.</summary>
    internal void SetTriangles(Graphic source, Color color, Texture? texture, Rect? clip)
    {
        Reset(source, color, clip);
        Texture = texture;
    }

    /// <summary>Makes the item one line of text.</summary>
    internal void SetText(Graphic source, Color color, Rect? clip, string text, Vector2 position, float fontSize, bool bold,
        Color outlineColor, float outlineWidth, float rotation)
    {
        Reset(source, color, clip);
        Text = text;
        TextPosition = position;
        FontSize = fontSize;
        Bold = bold;
        OutlineColor = outlineColor;
        OutlineWidth = outlineWidth;
        Rotation = rotation;
    }

    /// <summary>The item's own vertex list, kept between frames so refilling it allocates nothing.</summary>
    internal List<UiVertex> TriangleBuffer => vertices;

    private void Reset(Graphic source, Color color, Rect? clip)
    {
        Source = source;
        Color = color;
        Clip = clip;
        Texture = null;
        Text = null;
        TextPosition = default;
        FontSize = 0f;
        Bold = false;
        OutlineColor = default;
        OutlineWidth = 0f;
        Rotation = 0f;
        vertices.Clear();
    }
}
