/*
 * Loads font lists in which deliberately broken copies of an installed font come before the intact
 * one, then checks which font ends up in use and what the log says. Damaged writes the copies into
 * a temporary folder that belongs to the test instance and goes with Dispose. Table and Fill let
 * one copy lose its glyph outlines while its table directory stays readable.
 */
using System.Buffers.Binary;
using LittleStable.Engine;
using LittleStable.Engine.Raylib;

namespace LittleStable.App.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class RaylibFontsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("little-stable-fonts-");

    public void Dispose() => folder.Delete(recursive: true);

    [DisplayFact]
    public void A_damaged_font_gives_way_to_the_next_with_a_warning()
    {
        var good = new FontLocator().FindRegular();
        Assert.NotNull(good);
        // Zeroing just the 'glyf' table gives a file that still has a font's structure but no
        // letter shapes; the second copy is noise from start to end, repeatable through the fixed
        // seed.
        var blankShapes = Damaged(good, "blank-shapes.ttf", bytes => Fill(bytes, Table(bytes, "glyf"), 0));
        var garbage = Damaged(good, "garbage.ttf", bytes => new Random(3).NextBytes(bytes));
        var log = new Logger();
        var runtime = new Runtime();

        using (new RaylibWindowHost(runtime, new WindowOptions { Width = 320, Height = 240, Frames = 1 }))
        {
            // The fonts are loaded and disposed inside the window's block, because their textures
            // need its graphics context.
            var fonts = new RaylibFonts();
            fonts.Load([blankShapes, garbage, good], [garbage], log);
            try
            {
                Assert.True(Raylib_cs.Raylib.GetGlyphAtlasRec(fonts.Regular, 'A').Width > 0);
                Assert.NotEqual(Raylib_cs.Raylib.GetFontDefault().Texture.Id, fonts.Regular.Texture.Id);
                // The bold list holds nothing but the garbage file, so Bold must fall back to the
                // regular font.
                Assert.Equal(fonts.Regular.Texture.Id, fonts.Bold.Texture.Id);
            }
            finally
            {
                fonts.Dispose();
            }
        }

        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Contains(warnings, w => w.StartsWith($"Font '{blankShapes.Path}' is damaged", StringComparison.Ordinal));
        // The garbage file stands in both lists and is reported once for each.
        Assert.Equal(2, warnings.Count(w => w.StartsWith($"Font '{garbage.Path}' is damaged", StringComparison.Ordinal)));
        Assert.Contains(log.Entries, e => e.Message == $"Font: {good.Family} ({good.Path})");
    }

    private FontFile Damaged(FontFile source, string name, Action<byte[]> damage)
    {
        var bytes = File.ReadAllBytes(source.Path);
        damage(bytes);
        var path = Path.Combine(folder.FullName, name);
        File.WriteAllBytes(path, bytes);
        return source with { Path = path };
    }

    /// <summary>Where a table of the font file lies, from its table directory.</summary>
    private static (int Offset, int Length) Table(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // After a 12-byte header come 16-byte records with the tag at 0, offset at 8 and
            // length at 12; record 2 starts at byte 44.
            var record = font.AsSpan(12 + 16 * i, 16);
            if (System.Text.Encoding.ASCII.GetString(record[..4]) != tag) continue;
            return ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }
        throw new InvalidOperationException($"The font has no '{tag}' table.");
    }

    private static void Fill(byte[] bytes, (int Offset, int Length) range, byte value) =>
        bytes.AsSpan(range.Offset, range.Length).Fill(value);
}
