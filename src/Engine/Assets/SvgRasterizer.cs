using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace LittleStable.Engine;

/// <summary>Turns SVG art into textures with Svg.Skia: antialiased, on a transparent background, straight alpha.</summary>
public static class SvgRasterizer
{
    /// <summary>The largest width or height, in pixels, a rasterised picture may have.</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// Rasterises SVG text. At scale 1 the texture has the SVG's own pixel size (its width and height,
    /// else its view box), rounded up to whole pixels.
    /// </summary>
    public static bool TryRasterize(string svgText, float scale, string name,
        [NotNullWhen(true)] out Texture? texture, out string error)
    {
        texture = null;
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            error = $"raster scale {scale} is not a positive number";
            return false;
        }
        if (string.IsNullOrWhiteSpace(svgText))
        {
            error = "the SVG text is empty";
            return false;
        }
        try
        {
            using var svg = new SKSvg();
            var picture = svg.FromSvg(svgText);
            if (picture is null)
            {
                error = "the SVG has no drawable content";
                return false;
            }
            var bounds = picture.CullRect;
            // Without a declared size Svg.Skia uses the drawing's bounds, and one pixel when nothing is drawn.
            var undeclared = bounds.Width <= 1f && bounds.Height <= 1f && !TryReadDeclaredSize(svgText, out _);
            if (undeclared || !(bounds.Width > 0f) || !(bounds.Height > 0f))
            {
                error = "the SVG declares no size";
                return false;
            }
            var width = PixelSide(bounds.Width, scale);
            var height = PixelSide(bounds.Height, scale);
            if (width > MaxSide || height > MaxSide)
            {
                error = $"{width}x{height} pixels is larger than {MaxSide} on a side";
                return false;
            }
            texture = Draw(picture, bounds, scale, width, height, name);
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Svg.Skia reports some malformed documents only by failing somewhere inside its model builder.
            error = $"the SVG could not be read ({e.GetType().Name}: {e.Message})";
            return false;
        }
    }

    /// <summary>Rasterises an SVG file; see <see cref="TryRasterize"/>.</summary>
    public static bool TryRasterizeFile(string path, float scale,
        [NotNullWhen(true)] out Texture? texture, out string error)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            texture = null;
            error = e.Message;
            return false;
        }
        return TryRasterize(text, scale, path, out texture, out error);
    }

    /// <summary>
    /// Reads the width and height the root element declares (plain or px numbers, else the view box),
    /// even when the rest of the document is broken.
    /// </summary>
    public static bool TryReadDeclaredSize(string svgText, out Vector2 size)
    {
        size = default;
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText),
                new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg") return false;
            if (TryParseLength(reader.GetAttribute("width"), out var width) && TryParseLength(reader.GetAttribute("height"), out var height))
            {
                size = new Vector2(width, height);
                return true;
            }
            var viewBox = reader.GetAttribute("viewBox")?.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (viewBox is { Length: 4 } && TryParseLength(viewBox[2], out width) && TryParseLength(viewBox[3], out height))
            {
                size = new Vector2(width, height);
                return true;
            }
            return false;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static int PixelSide(float units, float scale)
    {
        // The small allowance keeps float noise (100 × 0.29 = 29.000002) from adding a whole empty column.
        var pixels = Math.Ceiling(units * (double)scale - 0.001);
        return pixels >= int.MaxValue ? int.MaxValue : Math.Max(1, (int)pixels);
    }

    private static Texture Draw(SKPicture picture, SKRect bounds, float scale, int width, int height, string name)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var texture = new Texture(width, height, name);
        var handle = GCHandle.Alloc(texture.Data, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), width * Texture.BytesPerPixel)
                ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} surface.");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
        Unpremultiply(texture.Data);
        return texture;
    }

    private static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += Texture.BytesPerPixel)
        {
            int alpha = rgba[i + 3];
            if (alpha == 255) continue;
            if (alpha == 0)
            {
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 0;
                continue;
            }
            rgba[i] = Unpremultiply(rgba[i], alpha);
            rgba[i + 1] = Unpremultiply(rgba[i + 1], alpha);
            rgba[i + 2] = Unpremultiply(rgba[i + 2], alpha);
        }
    }

    private static byte Unpremultiply(byte channel, int alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);

    private static bool TryParseLength(string? text, out float value)
    {
        value = 0f;
        if (text is null) return false;
        var number = text.Trim();
        if (number.EndsWith("px", StringComparison.OrdinalIgnoreCase)) number = number[..^2];
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
               && value > 0f && float.IsFinite(value);
    }
}
