using System.Runtime.InteropServices;
using SkiaSharp;

namespace LittleStable.Engine;

/// <summary>PNG reading and writing. PNG stores straight alpha, so pixels pass through unchanged.</summary>
public sealed partial class Texture
{
    /// <summary>Decodes a PNG (or any image Skia reads), or answers null and logs a warning when it cannot.</summary>
    public static Texture? DecodePng(ReadOnlySpan<byte> encoded, string name = "")
    {
        try
        {
            using var data = SKData.CreateCopy(encoded);
            using var codec = SKCodec.Create(data);
            if (codec is null)
            {
                Log.Warning($"Image '{name}' is not in a readable format.");
                return null;
            }
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var texture = new Texture(info.Width, info.Height, name);
            var handle = GCHandle.Alloc(texture.Data, GCHandleType.Pinned);
            try
            {
                var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
                if (result != SKCodecResult.Success)
                {
                    Log.Warning($"Image '{name}' could not be decoded: {result}.");
                    return null;
                }
            }
            finally
            {
                handle.Free();
            }
            return texture;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or OverflowException)
        {
            Log.Warning($"Image '{name}' could not be decoded: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads a PNG file, or answers null and logs a warning when it is missing or unreadable.</summary>
    public static Texture? LoadPng(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Image '{path}' could not be read: {e.Message}");
            return null;
        }
        return DecodePng(bytes, path);
    }

    /// <summary>The pixels encoded as a lossless PNG.</summary>
    public byte[] EncodePng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, Data.AsSpan(), Width * BytesPerPixel);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    /// <summary>Writes the pixels as a PNG file; answers false and logs a warning when the file cannot be written.</summary>
    public bool SavePng(string path)
    {
        try
        {
            File.WriteAllBytes(path, EncodePng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Image '{path}' could not be written: {e.Message}");
            return false;
        }
    }
}
