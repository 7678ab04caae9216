using System.Runtime.InteropServices;

namespace LittleStable.Engine;

/// <summary>
/// A CPU-side RGBA8 image with straight alpha. Rows are stored top row first and pixel (0, 0) is the
/// top-left corner, as in image files and on the GPU. Writes change only the CPU copy; call
/// <see cref="Apply"/> afterwards so a graphics backend re-uploads it.
/// </summary>
public sealed partial class Texture
{
    /// <summary>Bytes per pixel in <see cref="Data"/>.</summary>
    public const int BytesPerPixel = 4;

    private static int lastId;

    /// <summary>Creates a fully transparent texture.</summary>
    public Texture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        Data = new byte[checked(width * height * BytesPerPixel)];
        Id = Interlocked.Increment(ref lastId);
    }

    /// <summary>Identifies this texture for the lifetime of the process; never reused.</summary>
    public int Id { get; }

    /// <summary>A label for logs and debugging, usually the file it came from.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Raised by every <see cref="Apply"/>; a backend re-uploads when it differs from the version it holds.</summary>
    public int Version { get; private set; }

    /// <summary>The raw pixels: Width × Height × 4 bytes, R G B A, top row first.</summary>
    public byte[] Data { get; }

    /// <summary>The raw pixels as a writable span.</summary>
    public Span<byte> Bytes => Data;

    /// <summary>The pixels as a writable span of colours, row by row from the top, without copying.</summary>
    public Span<Color32> Pixels => MemoryMarshal.Cast<byte, Color32>(Data.AsSpan());

    /// <summary>The pixel at column x, row y (0 = top).</summary>
    public Color32 GetPixel(int x, int y) => Pixels[IndexOf(x, y)];

    /// <summary>Changes the pixel at column x, row y (0 = top).</summary>
    public void SetPixel(int x, int y, Color32 color) => Pixels[IndexOf(x, y)] = color;

    /// <summary>A copy of every pixel, row by row from the top.</summary>
    public Color32[] GetPixels() => Pixels.ToArray();

    /// <summary>Copies every pixel into the destination, which must hold Width × Height colours.</summary>
    public void GetPixels(Span<Color32> destination)
    {
        RequireFullSize(destination.Length, nameof(destination));
        Pixels.CopyTo(destination);
    }

    /// <summary>Replaces every pixel; the source must hold Width × Height colours, row by row from the top.</summary>
    public void SetPixels(ReadOnlySpan<Color32> source)
    {
        RequireFullSize(source.Length, nameof(source));
        source.CopyTo(Pixels);
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color32 color) => Pixels.Fill(color);

    /// <summary>Marks the pixels as changed so the GPU copy is refreshed before the next draw.</summary>
    public void Apply() => Apply(new PixelRect(0, 0, Width, Height));

    /// <summary>
    /// Marks only a rectangle (pixels from the top-left, clipped to the texture) as changed, so the GPU
    /// copy re-uploads just that part; rectangles applied before the next upload are merged.
    /// </summary>
    public void Apply(PixelRect changed)
    {
        int x0 = Math.Max(0, changed.X), y0 = Math.Max(0, changed.Y);
        int x1 = Math.Min(Width, changed.Right), y1 = Math.Min(Height, changed.Bottom);
        if (x1 <= x0 || y1 <= y0) return;
        if (PendingChange is { } pending)
        {
            x0 = Math.Min(x0, pending.X);
            y0 = Math.Min(y0, pending.Y);
            x1 = Math.Max(x1, pending.Right);
            y1 = Math.Max(y1, pending.Bottom);
        }
        PendingChange = new PixelRect(x0, y0, x1 - x0, y1 - y0);
        Version++;
    }

    /// <summary>The part changed since the GPU copy was last refreshed, or null when nothing is pending.</summary>
    public PixelRect? PendingChange { get; private set; }

    /// <summary>Hands the pending change to a backend that is about to upload it, and forgets it.</summary>
    public PixelRect? TakePendingChange()
    {
        var change = PendingChange;
        PendingChange = null;
        return change;
    }

    /// <inheritdoc />
    public override string ToString() => $"Texture #{Id} '{Name}' {Width}x{Height}";

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width) throw new ArgumentOutOfRangeException(nameof(x), x, $"Column outside 0..{Width - 1}.");
        if ((uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(y), y, $"Row outside 0..{Height - 1}.");
        return y * Width + x;
    }

    private void RequireFullSize(int length, string parameter)
    {
        if (length != Width * Height)
            throw new ArgumentException($"Expected {Width * Height} pixels for {Width}x{Height}, got {length}.", parameter);
    }
}
