using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A picture to draw: a rectangle of a texture, the point it is placed and rotated by (the pivot), and
/// how many of its pixels make one world unit. Art whose transparent margins were cut away keeps its
/// whole picture as <see cref="Frame"/>: size, pivot and bounds refer to the frame, and the texture
/// rectangle is drawn at its place inside it, so trimming never moves or resizes anything.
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
        Frame = rect;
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

    /// <summary>
    /// A sprite on a texture cut out of a larger picture: <paramref name="frame"/> is the whole picture
    /// in the texture's pixel coordinates, reaching past the texture where transparent margins were cut
    /// away; the sprite shows the part of the texture inside the frame.
    /// </summary>
    public static Sprite Trimmed(Texture texture, PixelRect frame, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (frame.Width <= 0 || frame.Height <= 0 || !Overlaps(frame, texture))
            throw new ArgumentOutOfRangeException(nameof(frame), frame, $"Does not overlap the {texture.Width}x{texture.Height} texture.");
        int x = Math.Max(0, frame.X), y = Math.Max(0, frame.Y);
        var shown = new PixelRect(x, y, Math.Min(texture.Width, frame.Right) - x, Math.Min(texture.Height, frame.Bottom) - y);
        return new Sprite(texture, shown, pivot, pixelsPerUnit, name) { Frame = frame };
    }

    /// <summary>Whether a frame in a texture's pixel coordinates shares at least one pixel with it.</summary>
    public static bool Overlaps(PixelRect frame, Texture texture) =>
        frame.X < texture.Width && frame.Y < texture.Height && frame.Right > 0 && frame.Bottom > 0;

    /// <summary>The image the sprite shows.</summary>
    public Texture Texture { get; }

    /// <summary>The part of the texture shown, in pixels from its top-left corner.</summary>
    public PixelRect Rect { get; }

    /// <summary>
    /// The whole picture in the texture's pixel coordinates: equal to <see cref="Rect"/> unless transparent
    /// margins were trimmed, when it is larger and reaches outside the texture.
    /// </summary>
    public PixelRect Frame { get; private init; }

    /// <summary>Whether the texture holds only part of the picture, its transparent margins cut away.</summary>
    public bool IsTrimmed => Frame != Rect;

    /// <summary>
    /// Where <see cref="Rect"/> lies in the frame, as fractions of the frame from its top-left corner
    /// (y down): (0, 0) to (1, 1) for a sprite that is not trimmed.
    /// </summary>
    public (Vector2 Min, Vector2 Max) ContentSpan
    {
        get
        {
            var size = new Vector2(Frame.Width, Frame.Height);
            var min = new Vector2(Rect.X - Frame.X, Rect.Y - Frame.Y);
            return (min / size, (min + new Vector2(Rect.Width, Rect.Height)) / size);
        }
    }

    /// <summary>The placement point, normalised within <see cref="Frame"/>: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>A label for logs and look-ups; the texture's name unless given.</summary>
    public string Name { get; }

    /// <summary>Nine-slice edges in pixels; all zero for a sprite drawn stretched.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(Frame.Width / PixelsPerUnit, Frame.Height / PixelsPerUnit);

    /// <summary>The pivot in pixels from the frame's bottom-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * Frame.Width, Pivot.Y * Frame.Height);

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

    /// <summary>
    /// The picture's pixel at column x, row y of the frame (0, 0 = top-left); clear where margins were
    /// trimmed and outside the frame.
    /// </summary>
    public Color32 PixelAt(int x, int y)
    {
        int tx = Frame.X + x, ty = Frame.Y + y;
        if ((uint)x >= (uint)Frame.Width || (uint)y >= (uint)Frame.Height
            || tx < Rect.X || ty < Rect.Y || tx >= Rect.Right || ty >= Rect.Bottom) return Color32.Clear;
        return Texture.GetPixel(tx, ty);
    }

    /// <summary>
    /// This sprite on a texture that holds its whole frame, for code that writes into every pixel of
    /// the picture or slices it; the sprite itself when it is not trimmed. The copy is made once.
    /// </summary>
    public Sprite Untrimmed()
    {
        if (!IsTrimmed) return this;
        if (untrimmed is not null) return untrimmed;
        var whole = new Texture(Frame.Width, Frame.Height, Texture.Name);
        var source = Texture.Pixels;
        var target = whole.Pixels;
        int left = Rect.X - Frame.X, top = Rect.Y - Frame.Y;
        for (int row = 0; row < Rect.Height; row++)
            source.Slice((Rect.Y + row) * Texture.Width + Rect.X, Rect.Width).CopyTo(target.Slice((top + row) * whole.Width + left, Rect.Width));
        untrimmed = new Sprite(whole, Pivot, PixelsPerUnit, Name);
        return untrimmed;
    }

    /// <summary>
    /// A nine-slice copy of this sprite with edges in pixels of its frame. A trimmed sprite is sliced on
    /// its whole picture, so the stretched parts are the same as for art that was never trimmed.
    /// </summary>
    public Sprite WithBorder(SpriteBorder border, string? name = null)
    {
        var whole = Untrimmed();
        return new Sprite(whole.Texture, whole.Rect, Pivot, PixelsPerUnit, name ?? Name, border);
    }

    /// <inheritdoc />
    public override string ToString() => IsTrimmed
        ? $"Sprite '{Name}' {Frame.Width}x{Frame.Height} px ({Rect.Width}x{Rect.Height} kept) at {PixelsPerUnit} px/unit"
        : $"Sprite '{Name}' {Rect.Width}x{Rect.Height} px at {PixelsPerUnit} px/unit";

    private Sprite? untrimmed;
}
