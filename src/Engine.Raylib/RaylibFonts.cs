using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>The game's fonts, found through fontconfig and loaded with the glyphs the game's languages need.</summary>
internal sealed class RaylibFonts : IDisposable
{
    /// <summary>Glyph size the atlases are baked at; text is drawn scaled from it.</summary>
    public const int BakeSize = 96;

    private Font regular;
    private Font bold;
    private bool loaded;

    public Font Regular => regular;

    public Font Bold => bold;

    public unsafe void Load(Logger log)
    {
        var locator = new FontLocator();
        var regularFile = locator.FindRegular();
        var boldFile = locator.FindBold() ?? regularFile;
        regular = LoadOne(regularFile, log);
        bold = boldFile == regularFile ? regular : LoadOne(boldFile, log);
        loaded = true;
    }

    private static Font LoadOne(FontFile? file, Logger log)
    {
        if (file is null || !File.Exists(file.Path))
        {
            log.Warning("No TrueType font found through fontconfig; using the built-in font.");
            return Raylib_cs.Raylib.GetFontDefault();
        }

        int[] codepoints = FontLocator.CodePoints.ToArray();
        var font = Raylib_cs.Raylib.LoadFontEx(file.Path, BakeSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            log.Warning($"Font '{file.Path}' could not be loaded; using the built-in font.");
            return Raylib_cs.Raylib.GetFontDefault();
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        log.Info($"Font: {file.Family} ({file.Path})");
        return font;
    }

    public void Dispose()
    {
        if (!loaded) return;
        var fallback = Raylib_cs.Raylib.GetFontDefault();
        if (regular.Texture.Id != fallback.Texture.Id) Raylib_cs.Raylib.UnloadFont(regular);
        if (bold.Texture.Id != fallback.Texture.Id && bold.Texture.Id != regular.Texture.Id) Raylib_cs.Raylib.UnloadFont(bold);
        loaded = false;
    }
}
