using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;

namespace LittleStable.Engine;

/// <summary>
/// Loads the game's SVG art as sprites by path inside the data folder. Art is rasterised at
/// <see cref="RasterScale"/> so it stays crisp at any window size, while sprite sizes in world units do
/// not change with the scale. Rasterised pictures are kept in memory and as PNG files in the cache
/// folder the host chose, keyed by the SVG's content hash and the scale, so later runs skip rasterising. Art that
/// cannot be loaded shows as a placeholder and is named once in the log; loading never throws.
/// Art not asked for since the scene before last is let go by <see cref="ReleaseUnused"/>: what nothing
/// else holds any more is collected, and asking again rasterises it from the disk cache.
/// Fully transparent margins are cut from pictures where that saves a good share of their pixels; the
/// sprite keeps the whole picture as its frame, so it is placed and sized exactly as before.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>The window height at which art is drawn at its own pixel size.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>The share of a picture's pixels that trimming must save before a texture is cut down.</summary>
    public const float MinTrimSaving = 0.1f;

    private const string FrameNote = "frame";

    // Each texture with the whole picture's frame in its coordinates.
    private readonly Dictionary<(string Path, float Scale), (Held<Texture> Held, PixelRect Frame)> textures = new();
    private readonly Dictionary<(string Path, float Scale, Vector2 Pivot, float PixelsPerUnit), Held<Sprite>> sprites = new();
    private readonly List<(string, float)> deadTextures = new();
    private readonly List<(string, float, Vector2, float)> deadSprites = new();
    private int generation;
    private bool cacheWriteWarned;

    /// <summary>Creates a library over a data folder, keeping rasterised PNGs in the given cache folder (none when null).</summary>
    public ArtLibrary(string dataDirectory, string? cacheDirectory = null)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory));
        CacheDirectory = cacheDirectory is null ? null : Path.GetFullPath(cacheDirectory);
    }

    /// <summary>The data folder paths are relative to.</summary>
    public string Root { get; }

    /// <summary>Where rasterised PNGs are kept; null keeps nothing on disk.</summary>
    public string? CacheDirectory { get; }

    /// <summary>
    /// Texture pixels per SVG pixel for art loaded from now on; the host sets it to window height /
    /// <see cref="ReferenceHeight"/>. Sprites already loaded keep their textures until <see cref="Clear"/>.
    /// </summary>
    public float RasterScale
    {
        get => rasterScale;
        set
        {
            if (value > 0f && float.IsFinite(value)) rasterScale = value;
            else Log.Warning($"Raster scale {value} ignored; it stays {rasterScale}.");
        }
    }

    private float rasterScale = 1f;

    /// <summary>
    /// The cache file name for SVG content at a scale: a SHA-256 prefix of the content, then the scale.
    /// The files hold trimmed pictures with their frame noted inside; the ".trim" part keeps files
    /// written before trimming, which hold whole pictures, from ever being read as trimmed ones.
    /// </summary>
    public static string CacheKey(ReadOnlySpan<byte> svgContent, float scale)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(svgContent));
        return $"{hash[..24]}@{scale.ToString("R", CultureInfo.InvariantCulture)}x.trim.png";
    }

    /// <summary>
    /// A rasterised picture with its fully transparent margins cut away when that saves at least
    /// <see cref="MinTrimSaving"/> of its pixels, and the whole picture's frame in the returned texture's
    /// coordinates; the sprite shows the part of the texture inside the frame. A picture with no visible
    /// pixel becomes one clear pixel in a frame of its full size.
    /// </summary>
    /// <remarks>
    /// Filtering at a texture's edge reads past it, and what it finds there depends on how the GPU wraps
    /// the texture, not on the picture. A clear pixel is kept round the visible ones on every side cut, and where the visible part reaches the
    /// picture's edge on a cut axis one more clear line lies past it, outside the frame: the rows and
    /// columns at the texture's edges are then clear, as the picture's own were, and a sprite drawn a
    /// little larger or turned blends with the same clear pixels as before.
    /// </remarks>
    public static (Texture Texture, PixelRect Frame) TrimMargins(Texture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var whole = new PixelRect(0, 0, picture.Width, picture.Height);
        if (picture.OpaqueBounds() is not { } visible)
            return whole.Width * whole.Height > 1 ? (new Texture(1, 1, picture.Name), whole) : (picture, whole);
        var (left, width) = Padded(visible.X, visible.Right, picture.Width);
        var (top, height) = Padded(visible.Y, visible.Bottom, picture.Height);
        if ((long)width * height > (long)picture.Width * picture.Height * (1f - MinTrimSaving)) return (picture, whole);

        // Lines past the picture's edge stay clear; the rest is copied.
        var trimmed = new Texture(width, height, picture.Name);
        int fromX = Math.Max(0, left), fromY = Math.Max(0, top);
        int columns = Math.Min(picture.Width, left + width) - fromX, rows = Math.Min(picture.Height, top + height) - fromY;
        var source = picture.Pixels;
        var target = trimmed.Pixels;
        for (int row = 0; row < rows; row++)
            source.Slice((fromY + row) * picture.Width + fromX, columns)
                .CopyTo(target.Slice((fromY - top + row) * width + fromX - left, columns));
        return (trimmed, new PixelRect(-left, -top, picture.Width, picture.Height));

        // The span kept on one axis: the visible pixels and a clear one each side; an axis with no
        // margin to cut stays whole.
        static (int Start, int Length) Padded(int first, int end, int side)
        {
            int start = first - 1, stop = end + 1;
            if (start <= 0 && stop >= side) return (0, side);
            return (start, stop - start);
        }
    }

    /// <summary>Loads a sprite centred on its pivot at the default pixels per unit.</summary>
    public Sprite Load(string relativePath) => Load(relativePath, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The sprite for an SVG file inside the data folder, e.g. "art/title/horse.svg". Its world size is
    /// the SVG's pixel size divided by <paramref name="pixelsPerUnit"/>, whatever the raster scale.
    /// </summary>
    public Sprite Load(string relativePath, Vector2 pivot, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
        {
            Log.Warning($"Art '{relativePath}' asked for {pixelsPerUnit} pixels per unit; using {Sprite.DefaultPixelsPerUnit}.");
            pixelsPerUnit = Sprite.DefaultPixelsPerUnit;
        }
        var scale = rasterScale;
        var key = (relativePath, scale, pivot, pixelsPerUnit);
        if (sprites.TryGetValue(key, out var held) && held.TryTake(generation, out var sprite))
        {
            // The texture is in use as long as its sprite is, and ages with it.
            if (textures.TryGetValue((relativePath, scale), out var heldTexture)) heldTexture.Held.TryTake(generation, out _);
            return sprite;
        }
        var (texture, frame) = LoadTexture(relativePath, scale);
        var name = Path.GetFileNameWithoutExtension(relativePath);
        sprite = frame == new PixelRect(0, 0, texture.Width, texture.Height)
            ? new Sprite(texture, pivot, pixelsPerUnit * scale, name)
            : Sprite.Trimmed(texture, frame, pivot, pixelsPerUnit * scale, name);
        sprites[key] = new Held<Sprite>(sprite, generation);
        return sprite;
    }

    /// <summary>Forgets every loaded sprite and texture, e.g. after the raster scale changed; the disk cache stays.</summary>
    public void Clear()
    {
        sprites.Clear();
        textures.Clear();
    }

    /// <summary>
    /// Starts a new generation of use, normally once a scene has been built. Art asked for while this
    /// scene or the one before it was built and played stays held; older art is held only as long as something else still
    /// holds it, so a game going back and forth between two scenes never reloads, while a long session
    /// does not keep every picture it has ever shown.
    /// </summary>
    public void ReleaseUnused()
    {
        int oldest = generation - 1;
        generation++;
        foreach (var (key, held) in sprites)
            if (!held.Age(oldest)) deadSprites.Add(key);
        foreach (var (key, entry) in textures)
            if (!entry.Held.Age(oldest)) deadTextures.Add(key);
        foreach (var key in deadSprites) sprites.Remove(key);
        foreach (var key in deadTextures) textures.Remove(key);
        deadSprites.Clear();
        deadTextures.Clear();
    }

    /// <summary>How many textures the library still holds strongly (for diagnostics and tests).</summary>
    public int HeldTextureCount
    {
        get
        {
            int count = 0;
            foreach (var entry in textures.Values)
                if (entry.Held.IsStrong) count++;
            return count;
        }
    }

    private (Texture Texture, PixelRect Frame) LoadTexture(string relativePath, float scale)
    {
        if (textures.TryGetValue((relativePath, scale), out var entry) && entry.Held.TryTake(generation, out var texture))
            return (texture, entry.Frame);
        var art = ReadOrRasterize(relativePath, scale);
        textures[(relativePath, scale)] = (new Held<Texture>(art.Texture, generation), art.Frame);
        return art;
    }

    private (Texture Texture, PixelRect Frame) ReadOrRasterize(string relativePath, float scale)
    {
        if (!TryResolve(relativePath, out var fullPath, out var reason)) return Whole(Placeholder(relativePath, null, scale, reason));
        byte[] content;
        try
        {
            content = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var missing = e is FileNotFoundException or DirectoryNotFoundException;
            return Whole(Placeholder(relativePath, null, scale, missing ? $"no file at {fullPath}" : e.Message));
        }

        var cacheFile = CacheDirectory is null ? null : Path.Combine(CacheDirectory, CacheKey(content, scale));
        if (cacheFile is not null && File.Exists(cacheFile) && ReadCache(cacheFile, relativePath) is { } cached) return cached;

        var text = DecodeText(content);
        if (!SvgRasterizer.TryRasterize(text, scale, relativePath, out var picture, out var error))
            return Whole(Placeholder(relativePath, text, scale, error));
        var art = TrimMargins(picture);
        if (cacheFile is not null) WriteCache(cacheFile, art.Texture, art.Frame);
        return art;
    }

    private static (Texture Texture, PixelRect Frame) Whole(Texture texture) => (texture, new PixelRect(0, 0, texture.Width, texture.Height));

    private static (Texture Texture, PixelRect Frame)? ReadCache(string cacheFile, string relativePath)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(cacheFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Debug($"Cached art '{cacheFile}' could not be read ({e.Message}); rasterising again.");
            return null;
        }
        var texture = Texture.DecodePng(bytes, relativePath);
        if (texture is null) return null;
        if (ParseFrame(PngText.Find(bytes, FrameNote)) is not { } frame || !Sprite.Overlaps(frame, texture))
        {
            Log.Debug($"Cached art '{cacheFile}' has no usable frame; rasterising again.");
            return null;
        }
        return (texture, frame);
    }

    private static string FormatFrame(PixelRect frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{frame.X},{frame.Y},{frame.Width},{frame.Height}");

    private static PixelRect? ParseFrame(string? note)
    {
        var parts = note?.Split(',');
        if (parts is not { Length: 4 }) return null;
        Span<int> values = stackalloc int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i])) return null;
        if (values[2] <= 0 || values[3] <= 0) return null;
        return new PixelRect(values[0], values[1], values[2], values[3]);
    }

    private bool TryResolve(string relativePath, out string fullPath, out string reason)
    {
        fullPath = "";
        reason = "";
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath))
        {
            reason = "the path must be relative to the data folder";
            return false;
        }
        try
        {
            fullPath = Path.GetFullPath(Path.Combine(Root, relativePath));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            reason = $"the path is not valid ({e.Message})";
            return false;
        }
        if (!fullPath.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            reason = "the path leads outside the data folder";
            return false;
        }
        return true;
    }

    private static string DecodeText(byte[] content)
    {
        using var reader = new StreamReader(new MemoryStream(content), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private void WriteCache(string cacheFile, Texture texture, PixelRect frame)
    {
        var temporary = $"{cacheFile}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(cacheFile)!);
            File.WriteAllBytes(temporary, PngText.Add(texture.EncodePng(), FrameNote, FormatFrame(frame)));
            // Renaming last means another run never reads a half-written file.
            File.Move(temporary, cacheFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temporary);
            if (cacheWriteWarned) return;
            cacheWriteWarned = true;
            Log.Warning($"Art cache '{CacheDirectory}' cannot be written ({e.Message}); art is rasterised again next run.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Left a temporary file behind: {path} ({e.Message}).");
        }
    }

    private static int PixelSide(float units, float scale) =>
        (int)Math.Clamp(MathF.Ceiling(units * scale - 0.001f), 1f, SvgRasterizer.MaxSide);

    private static Texture Placeholder(string relativePath, string? svgText, float scale, string reason)
    {
        Log.Warning($"Art '{relativePath}' could not be loaded: {reason}. Showing a placeholder.");
        var size = svgText is not null && SvgRasterizer.TryReadDeclaredSize(svgText, out var declared)
            ? declared
            : new Vector2(PlaceholderArt.DefaultSide);
        return PlaceholderArt.Create(PixelSide(size.X, scale), PixelSide(size.Y, scale), scale, relativePath);
    }
}
