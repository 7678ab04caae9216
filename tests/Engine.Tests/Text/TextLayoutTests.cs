/*
 * Checks line wrapping and block size in TextLayout, then the bounds a TextRenderer derives from
 * them. The layout tests pass in an approximate measurer with a fixed glyph width, so expected
 * widths can be worked out by hand. The renderer tests need a HeadlessHost, whose runtime supplies
 * the measurer.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class TextLayoutTests
{
    // Every glyph is 0.55 × the size wide: at size 10 a line of n characters is 5.5 n wide.
    private static readonly ITextMeasurer Measurer = new ApproximateTextMeasurer();

    /// <summary>
    /// A width of 0 means no limit, so only newlines break. Ten glyphs measure 55, which fits a
    /// limit of 55 but not 54. At 33 a line holds six glyphs: the long word is cut into sixes, and
    /// its rest "ico" shares a line with "sí".
    /// </summary>
    [Theory]
    [InlineData("Hola amigo", 0f, new[] { "Hola amigo" })]
    [InlineData("Hola amigo", 55f, new[] { "Hola amigo" })]
    [InlineData("Hola amigo", 54f, new[] { "Hola", "amigo" })]
    [InlineData("¿Dónde está el caballo?", 44f, new[] { "¿Dónde", "está el", "caballo?" })]
    [InlineData("uno\ndos tres", 25f, new[] { "uno", "dos", "tres" })]
    [InlineData("uno\n\ndos", 0f, new[] { "uno", "", "dos" })]
    [InlineData("supercalifragilístico sí", 33f, new[] { "superc", "alifra", "gilíst", "ico sí" })]
    [InlineData("", 30f, new[] { "" })]
    public void WrapsAtSpacesAndNewlinesWithinTheWidth(string text, float maxWidth, string[] expected)
    {
        var lines = TextLayout.Wrap(text, 10f, bold: false, maxWidth, Measurer);

        Assert.Equal(expected, lines);
        if (maxWidth > 0f) Assert.All(lines, line => Assert.True(Measurer.Measure(line, 10f, false).X <= maxWidth, line));
    }

    /// <summary>
    /// In regular weight the eight glyphs measure exactly 44 and fit; any extra width for bold
    /// forces the break.
    /// </summary>
    [Fact]
    public void BoldIsWiderSoItWrapsSooner()
    {
        Assert.Single(TextLayout.Wrap("Muy bien", 10f, bold: false, 44f, Measurer));
        Assert.Equal(["Muy", "bien"], TextLayout.Wrap("Muy bien", 10f, bold: true, 44f, Measurer));
    }

    /// <summary>
    /// One glyph is 5.5 wide against a limit of 1. Each line must still take a glyph, or wrapping
    /// would never end.
    /// </summary>
    [Fact]
    public void GlyphWiderThanTheWidthStillMakesProgress()
    {
        Assert.Equal(["a", "b", "c"], TextLayout.Wrap("abc", 10f, bold: false, 1f, Measurer));
    }

    [Fact]
    public void BlockSizeIsTheWidestLineAndSpacedLines()
    {
        var size = TextLayout.Measure("Hola amigo", 10f, false, 54f, Measurer);

        // Width is "amigo", 5 × 5.5. The first line adds the plain font size, and each further
        // line adds the size times LineSpacing.
        Assert.Equal(new Vector2(27.5f, 10f + 10f * TextLayout.LineSpacing), size);
        Assert.Equal(0f, TextLayout.BlockHeight(0, 10f));
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, -0.6875f)]
    [InlineData(TextAlignment.Right, -1.375f)]
    public void TextRendererBoundsWrapAndAlignAboutItsPosition(TextAlignment alignment, float left)
    {
        using var host = new HeadlessHost();
        var text = new GameObject("caption").AddComponent<TextRenderer>();
        text.Text = "Hola amigo";
        text.FontSize = 0.5f;
        // A glyph is 0.275 wide here, so the full text needs 2.75 and just misses the limit.
        text.MaxWidth = 2.7f;
        text.Alignment = alignment;

        Assert.Equal(["Hola", "amigo"], text.Lines);
        var bounds = text.Bounds;
        Assert.Equal(left, bounds.Min.X, 4);
        // The wider line, "amigo": 5 glyphs × 0.55 × 0.5.
        Assert.Equal(1.375f, bounds.Width, 4);
        Assert.Equal(0.5f + 0.5f * TextLayout.LineSpacing, bounds.Height, 4);
        // Alignment moves the block sideways only; vertically it stays centred on the position.
        Assert.Equal(0f, bounds.Center.Y, 4);
    }

    [Fact]
    public void TextRendererMeasuresWithTheRuntimesMeasurer()
    {
        using var host = new HeadlessHost();
        host.Runtime.Services.Text = new FixedWidthMeasurer(1f);
        var text = new GameObject("caption").AddComponent<TextRenderer>();
        text.Text = "abcd";
        text.FontSize = 0.5f;
        text.Transform.LocalScale = new Vector2(2f, 2f);

        // Four glyphs × 1 × scale 2 gives 8, and 0.5 × 2 gives 1. The approximate measurer would
        // give a width of 2.2.
        Assert.Equal(new Vector2(8f, 1f), text.Bounds.Size);
    }

    private sealed class FixedWidthMeasurer(float perGlyph) : ITextMeasurer
    {
        public Vector2 Measure(string line, float fontSize, bool bold) => new(line.Length * perGlyph, fontSize);
    }
}
