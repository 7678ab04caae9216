using Raylib_cs;

namespace LittleStable.Engine.Raylib;

/// <summary>The game's fonts, found through fontconfig and loaded with the glyphs the game's languages need.</summary>
internal sealed class RaylibFonts : IDisposable
{
    /// <summary>Glyph size the atlases are baked at; text is drawn scaled from it.</summary>
    public const int BakeSize = 96;

    // Letters every text of the game uses; a font that cannot draw them would leave the text blank.
    private const string ProbeLetters = "AaEeOoSs0";

    private Font regular;
    private Font bold;
    private bool loaded;

    public Font Regular => regular;

    public Font Bold => bold;

    /// <summary>
    /// Starts asking fontconfig for the faces on a worker: its tools are separate programs, and a
    /// window opening meanwhile need not wait for them.
    /// </summary>
    public static Task<(IReadOnlyList<FontFile> Regular, IReadOnlyList<FontFile> Bold)> LocateInBackground() => Task.Run(Locate);

    /// <summary>Loads the faces a <see cref="LocateInBackground"/> found, waiting for it if it has not finished.</summary>
    public void Load(Task<(IReadOnlyList<FontFile> Regular, IReadOnlyList<FontFile> Bold)> located, Logger log)
    {
        var (regularFiles, boldFiles) = located.GetAwaiter().GetResult();
        Load(regularFiles, boldFiles, log);
    }

    private static (IReadOnlyList<FontFile> Regular, IReadOnlyList<FontFile> Bold) Locate()
    {
        var locator = new FontLocator();
        return (locator.FindAll(bold: false), locator.FindAll(bold: true));
    }

    /// <summary>Loads the first sound face of each list; a damaged one gives way to the next, with a warning.</summary>
    internal void Load(IReadOnlyList<FontFile> regularFiles, IReadOnlyList<FontFile> boldFiles, Logger log)
    {
        string? regularPath = null;
        regular = Raylib_cs.Raylib.GetFontDefault();
        foreach (var file in regularFiles)
        {
            if (!File.Exists(file.Path) || TryLoad(file, log) is not { } face) continue;
            regular = face;
            regularPath = file.Path;
            break;
        }
        if (regularPath is null) log.Warning("No usable TrueType font found through fontconfig; using the built-in font.");

        // A family without a bold face, or no bold that loads, draws titles in the regular font.
        bold = regular;
        foreach (var file in boldFiles)
        {
            if (file.Path == regularPath) break;
            if (!File.Exists(file.Path) || TryLoad(file, log) is not { } face) continue;
            bold = face;
            break;
        }
        loaded = true;
    }

    private static Font? TryLoad(FontFile file, Logger log)
    {
        int[] codepoints = FontLocator.CodePoints.ToArray();
        var font = Raylib_cs.Raylib.LoadFontEx(file.Path, BakeSize, codepoints, codepoints.Length);
        var fallback = Raylib_cs.Raylib.GetFontDefault();
        string? damage = Damage(font, fallback);
        if (damage is not null)
        {
            if (font.Texture.Id != 0 && font.Texture.Id != fallback.Texture.Id) Raylib_cs.Raylib.UnloadFont(font);
            log.Warning($"Font '{file.Path}' is damaged ({damage}); trying the next font.");
            return null;
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        log.Info($"Font: {file.Family} ({file.Path})");
        return font;
    }

    /// <summary>Why a loaded font cannot show text, or null when its letters have shapes.</summary>
    private static string? Damage(Font font, Font fallback)
    {
        // A file the loader cannot parse comes back as the built-in font, or as nothing.
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == fallback.Texture.Id) return "it could not be parsed";
        foreach (char letter in ProbeLetters)
        {
            var box = Raylib_cs.Raylib.GetGlyphAtlasRec(font, letter);
            if (box.Width < 1 || box.Height < 1) return $"the letter '{letter}' has no shape";
        }
        return null;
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
