using System.Numerics;
using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Outlined text lines drawn once into a texture and reused: an outline is the line drawn in a dozen
/// directions under its fill, thirteen passes over the same glyphs, which a software renderer pays
/// for every frame. A line is put into a texture the second frame in a row it is asked for (so text
/// that changes every frame is drawn directly and makes no textures), and its texture is dropped
/// when the line has not been drawn for a few seconds. A line that swells or shrinks a little (a
/// bobbing title) keeps its texture, drawn scaled; past a sixth larger or smaller it is made anew.
/// </summary>
internal sealed class RaylibOutlinedText : IDisposable
{
    private const int SweepEveryFrames = 60;
    private const int KeepUnusedFrames = 180;
    private const int MaxEntries = 256;
    private const int MaxTextureSide = 4096;
    private const float MaxRescale = 1f / 6f;

    // GL blend constants: colour as usual, alpha accumulated so the texture ends up premultiplied.
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<Key, Entry> entries = new();
    private readonly List<Key> expired = new();
    private long frame;

    /// <summary>How many lines have a texture now.</summary>
    public int TextureCount { get; private set; }

    /// <summary>Counts a frame and drops the textures of lines not drawn for a while.</summary>
    public void NewFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > KeepUnusedFrames) expired.Add(key);
        foreach (var key in expired)
        {
            Release(entries[key]);
            entries.Remove(key);
        }
        expired.Clear();
    }

    /// <summary>
    /// Draws one outlined line from its texture, making the texture when the line was also drawn last
    /// frame; false when the caller is to draw the line directly this time.
    /// </summary>
    /// <param name="line">The line's characters.</param>
    /// <param name="position">Where raylib would be asked to draw the line (rotation pivot).</param>
    /// <param name="origin">The line's origin as raylib takes it: subtracted from the position before rotating.</param>
    public bool TryDraw(Font font, string line, Vector2 position, Vector2 origin, float rotation, float pixelSize, float spacing,
        Raylib_cs.Color fill, Raylib_cs.Color outline, float outlineWidth, float lineWidth)
    {
        var key = new Key(line, font.Texture.Id, Pack(fill), Pack(outline), (int)MathF.Round(outlineWidth / pixelSize * 1000f));
        if (!entries.TryGetValue(key, out var entry))
        {
            if (entries.Count >= MaxEntries) return false;
            entries[key] = new Entry { LastUsed = frame };
            return false;
        }
        bool drawnLastFrame = entry.LastUsed >= frame - 1;
        entry.LastUsed = frame;
        if (entry.Target.Id != 0 && MathF.Abs(pixelSize / entry.BakedSize - 1f) > MaxRescale) Release(entry);
        if (entry.Target.Id == 0)
        {
            // The glyphs go in at the same fraction of a pixel they have on screen now, so a line that
            // stays put is copied pixel for pixel and matches the glyphs drawn one by one.
            var topLeft = position - origin;
            var phase = new Vector2(topLeft.X - MathF.Floor(topLeft.X), topLeft.Y - MathF.Floor(topLeft.Y));
            if (!drawnLastFrame || !Render(entry, font, line, phase, pixelSize, spacing, fill, outline, outlineWidth, lineWidth)) return false;
        }

        var texture = entry.Target.Texture;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        float scale = pixelSize / entry.BakedSize;
        var pivot = origin + entry.Offset * scale;
        var dest = new Rectangle(position.X, position.Y, texture.Width * scale, texture.Height * scale);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib_cs.Raylib.DrawTexturePro(texture, source, dest, pivot, rotation, Raylib_cs.Color.White);
        Raylib_cs.Raylib.EndBlendMode();
        return true;
    }

    private bool Render(Entry entry, Font font, string line, Vector2 phase, float pixelSize, float spacing,
        Raylib_cs.Color fill, Raylib_cs.Color outline, float outlineWidth, float lineWidth)
    {
        int pad = (int)MathF.Ceiling(outlineWidth) + 2;
        int width = (int)MathF.Ceiling(lineWidth) + 2 * pad + 1;
        int height = (int)MathF.Ceiling(pixelSize) + 2 * pad + 1;
        if (width > MaxTextureSide || height > MaxTextureSide) return false;
        var target = Raylib_cs.Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) return false;
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);

        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var at = new Vector2(pad) + phase;
        for (int d = 0; d < RaylibText.OutlineDirections; d++)
        {
            float angle = d * MathF.Tau / RaylibText.OutlineDirections;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outlineWidth;
            Raylib_cs.Raylib.DrawTextEx(font, line, at + offset, pixelSize, spacing, outline);
        }
        if (fill.A > 0) Raylib_cs.Raylib.DrawTextEx(font, line, at, pixelSize, spacing, fill);
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndTextureMode();

        entry.Target = target;
        entry.Offset = at;
        entry.BakedSize = pixelSize;
        TextureCount++;
        return true;
    }

    private void Release(Entry entry)
    {
        if (entry.Target.Id == 0) return;
        Raylib_cs.Raylib.UnloadRenderTexture(entry.Target);
        entry.Target = default;
        TextureCount--;
    }

    /// <summary>Frees every texture.</summary>
    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
    }

    private static uint Pack(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    // The outline's width in thousandths of the font size, so a line keeps its key as it is scaled.
    private readonly record struct Key(string Line, uint Font, uint Fill, uint Outline, int OutlinePerMille);

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public Vector2 Offset;
        public float BakedSize;
        public long LastUsed;
    }
}
