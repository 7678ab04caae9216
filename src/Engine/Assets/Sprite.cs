using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A picture to draw: a rectangle of a texture, the point it is placed and rotated by (the pivot), and
/// how many of its pixels make one world unit.
/// </summary>
public sealed class Sprite
{
    /// <summary>The pixels per unit the project draws at unless a sprite says otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>Creates a sprite on part of a texture.</summary>
    /// <param name="texture">The image the sprite shows.</param>
    /// <param name="rect">The part of the image, in pixels; it must lie inside the texture.</param>
    /// <param name="pivot">Normalised within the rectangle: (0, 0) bottom-left, (0.5, 0.5) centre, (1, 1) top-right.</param>
    /// <param name="pixelsPerUnit">Texture pixels per world unit; above zero.</param>
    /// <param name="name">A label for logs and look-ups.</param>
    /// <param name="border">Nine-slice edges in pixels; none by default.</param>
    public Sprite(Texture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit,
        string? name = null, SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!rect.FitsInside(texture.Width, texture.Height))
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"Not inside the {texture.Width}x{texture.Height} texture.");
        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Must be a positive number.");
        if (border.Left < 0 || border.Right < 0 || border.Bottom < 0 || border.Top < 0
            || border.Left + border.Right > rect.Width || border.Bottom + border.Top > rect.Height)
            throw new ArgumentOutOfRangeException(nameof(border), border, $"Does not fit the {rect.Width}x{rect.Height} rectangle.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
        Border = border;
    }

    /// <summary>Creates a sprite showing a whole texture.</summary>
    public Sprite(Texture texture, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
        : this(texture, new PixelRect(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, name)
    {
    }

    /// <summary>The image the sprite shows.</summary>
    public Texture Texture { get; }

    /// <summary>The part of the texture shown, in pixels from its top-left corner.</summary>
    public PixelRect Rect { get; }

    /// <summary>The placement point, normalised within <see cref="Rect"/>: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A label for logs and look-ups; the texture's name unless given.</summary>
    public string Name { get; }

    /// <summary>Nine-slice edges in pixels; all zero for a sprite drawn stretched.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * Rect.Width, Pivot.Y * Rect.Height);

    /// <summary>The area the sprite covers around its pivot, in world units with y up, before any transform.</summary>
    public WorldRect Bounds
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return new WorldRect(min, min + size);
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"Sprite '{Name}' {Rect.Width}x{Rect.Height} px at {PixelsPerUnit} px/unit";
}
