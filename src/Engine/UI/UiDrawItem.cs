using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// One thing the UI draws, in window pixels (top-left origin, y down): either textured triangles
/// (<see cref="Triangles"/>, three vertices each) or one line of text (<see cref="Text"/>). Colours
/// already carry the canvas groups' alpha and any button tint.
/// </summary>
public sealed class UiDrawItem
{
    /// <summary>The element that made the item.</summary>
    public required Graphic Source { get; init; }

    /// <summary>The final colour: the element's colour times its tint, alpha times the groups' alpha.</summary>
    public required Color Color { get; init; }

    /// <summary>The texture the triangles sample, or null for a plain colour.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The triangles in window pixels; empty for text.</summary>
    public IReadOnlyList<UiVertex> Triangles { get; init; } = Array.Empty<UiVertex>();

    /// <summary>Only this window rectangle (<see cref="Rect.Min"/> is its top-left corner) shows the item; null draws unclipped.</summary>
    public Rect? Clip { get; init; }

    /// <summary>One line of text, or null for triangles.</summary>
    public string? Text { get; init; }

    /// <summary>The top-left corner of the text line in window pixels.</summary>
    public Vector2 TextPosition { get; init; }

    /// <summary>Font size in window pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Whether the bold face draws the text.</summary>
    public bool Bold { get; init; }

    /// <summary>Outline colour (alpha already applied); transparent for none.</summary>
    public Color OutlineColor { get; init; }

    /// <summary>Outline thickness in window pixels.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>Rotation of the text line in degrees, clockwise on screen, about <see cref="TextPosition"/>.</summary>
    public float Rotation { get; init; }

    /// <summary>Whether this item is a text line.</summary>
    public bool IsText => Text is not null;
}
