namespace LittleStable.Engine;

/// <summary>A rectangle of whole pixels in a texture: X, Y is its top-left corner (row 0 = top).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The column just right of the rectangle.</summary>
    public int Right => X + Width;

    /// <summary>The row just below the rectangle.</summary>
    public int Bottom => Y + Height;

    /// <summary>Whether the rectangle has area and lies completely inside a width × height image.</summary>
    public bool FitsInside(int width, int height) =>
        Width > 0 && Height > 0 && X >= 0 && Y >= 0 && Right <= width && Bottom <= height;
}
