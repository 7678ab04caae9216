/*
 * Checks the SVG rasterizer on small inline drawings whose pixels can be worked out by hand. The
 * tests cover output size, view boxes, straight alpha, smooth edges, and failures that must come
 * back as a reason instead of an exception. Reading the declared size is tested apart from
 * drawing, because it has to work on documents that cannot be drawn.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class SvgRasterizerTests
{
    // 40 × 20: a red square on the left half, a blue dot in the right half, the rest transparent.
    private const string SquareAndDot = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
          <rect x="0" y="0" width="20" height="20" fill="#ff0000"/>
          <circle cx="32" cy="6" r="4" fill="#0000ff"/>
        </svg>
        """;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void RasterisesAtTheSvgsOwnSizeTimesTheScale(float scale)
    {
        Assert.True(SvgRasterizer.TryRasterize(SquareAndDot, scale, "square", out var texture, out var error), error);

        Assert.Equal(((int)(40 * scale), (int)(20 * scale)), (texture.Width, texture.Height));
        // The probes hit the square twice, the dot's centre and two empty places. Since the dot
        // sits above the middle, (30, 16) also catches an upside-down picture: flipped, the dot's
        // centre would be at y = 14 and cover that point.
        Assert.Equal(new Color32(255, 0, 0), At(texture, 10, 10, scale));
        Assert.Equal(new Color32(255, 0, 0), At(texture, 1, 18, scale));
        Assert.Equal(new Color32(0, 0, 255), At(texture, 32, 6, scale));
        Assert.Equal(Color32.Clear, At(texture, 30, 16, scale));
        Assert.Equal(Color32.Clear, At(texture, 39, 19, scale));
        Assert.Equal("square", texture.Name);
    }

    [Fact]
    public void FractionalScaleRoundsTheSizeUp()
    {
        Assert.True(SvgRasterizer.TryRasterize(SquareAndDot, 0.5625f, "", out var texture, out _));

        // 40 * 0.5625 = 22.5 becomes 23, and 20 * 0.5625 = 11.25 becomes 12.
        Assert.Equal((23, 12), (texture.Width, texture.Height));
    }

    [Fact]
    public void ViewBoxIsScaledIntoTheDeclaredSize()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 10 10">
              <rect x="5" y="0" width="5" height="5" fill="#00ff00"/>
            </svg>
            """;

        Assert.True(SvgRasterizer.TryRasterize(svg, 1f, "", out var texture, out _));

        Assert.Equal((40, 40), (texture.Width, texture.Height));
        // Ten view box units fill 40 pixels, a factor of 4, so the green square covers x 20 to 40
        // and y 0 to 20. The next two probes lie to its left and below it.
        Assert.Equal(new Color32(0, 255, 0), texture.GetPixel(30, 10));
        Assert.Equal(Color32.Clear, texture.GetPixel(10, 10));
        Assert.Equal(Color32.Clear, texture.GetPixel(30, 30));
    }

    [Fact]
    public void ViewBoxAloneGivesTheSize()
    {
        const string svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 12"><rect width="30" height="12" fill="#fff"/></svg>""";

        Assert.True(SvgRasterizer.TryRasterize(svg, 2f, "", out var texture, out _));

        // Without width and height the view box's 30x12 is the size, which scale 2 doubles.
        Assert.Equal((60, 24), (texture.Width, texture.Height));
    }

    [Fact]
    public void HalfTransparentFillComesOutWithStraightAlpha()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8">
              <rect width="8" height="8" fill="#3366cc" fill-opacity="0.5"/>
            </svg>
            """;

        Assert.True(SvgRasterizer.TryRasterize(svg, 1f, "", out var texture, out _));

        var pixel = texture.GetPixel(4, 4);
        // Half of 255 is 127.5, so either neighbour is accepted.
        Assert.InRange(pixel.A, 127, 128);
        // The colour must be the one in the SVG, give or take one for rounding. Had it stayed
        // multiplied by alpha, red would be about 26 instead of 51.
        Assert.InRange(pixel.R, 0x33 - 1, 0x33 + 1);
        Assert.InRange(pixel.G, 0x66 - 1, 0x66 + 1);
        Assert.InRange(pixel.B, 0xCC - 1, 0xCC + 1);
    }

    [Fact]
    public void EdgesAreAntialiasedWithoutDarkFringes()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="32" height="32">
              <circle cx="16" cy="16" r="11" fill="#ffcc00"/>
            </svg>
            """;

        Assert.True(SvgRasterizer.TryRasterize(svg, 1f, "", out var texture, out _));

        // Keeps only partly covered pixels, leaving out those that are almost clear or almost
        // solid.
        var edge = texture.GetPixels().Where(p => p.A is > 20 and < 235).ToList();
        // Needed because the check on all pixels below would pass on an empty list.
        Assert.NotEmpty(edge);
        Assert.All(edge, p =>
        {
            // Premultiplied storage keeps 8 bits of alpha-scaled colour, so faint pixels round more coarsely.
            var tolerance = 2 + 255 / p.A;
            // The division is whole-number: alpha 21 allows 2 + 12 = 14 and alpha 234 allows 2 + 1
            // = 3. A dark fringe would pull red and green below these ranges.
            Assert.InRange(p.R, 255 - tolerance, 255);
            Assert.InRange(p.G, 0xCC - tolerance, 0xCC + tolerance);
            Assert.InRange(p.B, 0, tolerance);
        });
    }

    /// <summary>
    /// The cases are empty, blank and non-XML text, a document cut off inside a tag, a wrong root
    /// element, a zero size, no size at all, and a width too large to accept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("hello")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"6\"><rect width=\"4\"")]
    [InlineData("<html><body/></html>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"0\" height=\"0\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"/>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100000\" height=\"10\"/>")]
    public void UnusableSvgFailsWithAReason(string svg)
    {
        Assert.False(SvgRasterizer.TryRasterize(svg, 1f, "", out var texture, out var error));

        Assert.Null(texture);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// NaN and infinity are here because a plain test for zero or less lets both through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ScaleMustBePositive(float scale)
    {
        Assert.False(SvgRasterizer.TryRasterize(SquareAndDot, scale, "", out _, out var error));
        Assert.Contains("scale", error);
    }

    /// <summary>
    /// A px suffix and surrounding spaces are accepted, and a view box may use commas. Percentages
    /// give no size of their own, so the view box decides. The last document breaks off inside a
    /// child element, so reading must need no more than the root tag.
    /// </summary>
    [Theory]
    [InlineData("<svg width='40' height='20'/>", 40f, 20f)]
    [InlineData("<svg width='40px' height=' 20.5px '/>", 40f, 20.5f)]
    [InlineData("<svg viewBox='0 0 300 150'/>", 300f, 150f)]
    [InlineData("<svg width='50%' height='50%' viewBox='0,0,30,10'/>", 30f, 10f)]
    [InlineData("<?xml version='1.0'?><!-- art --><svg xmlns='http://www.w3.org/2000/svg' width='64' height='32'><g><rect", 64f, 32f)]
    public void DeclaredSizeIsReadEvenFromABrokenDocument(string svg, float width, float height)
    {
        Assert.True(SvgRasterizer.TryReadDeclaredSize(svg, out var size));
        Assert.Equal(new Vector2(width, height), size);
    }

    /// <summary>
    /// In the last case the root tag itself is never closed, and that is too broken even for this
    /// reader. Lengths in cm are refused rather than converted, and no view box is there to fall
    /// back on.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html width='40' height='20'/>")]
    [InlineData("<svg/>")]
    [InlineData("<svg width='-4' height='20'/>")]
    [InlineData("<svg width='4cm' height='2cm'/>")]
    [InlineData("<svg width='40' height='20'")]
    public void NoDeclaredSizeWhenItCannotBeRead(string svg)
    {
        Assert.False(SvgRasterizer.TryReadDeclaredSize(svg, out _));
    }

    /// <summary>
    /// Turns a point in SVG units into a pixel, so the same probes serve each scale: (32, 6) at
    /// scale 2 reads pixel (64, 12).
    /// </summary>
    private static Color32 At(Texture texture, int svgX, int svgY, float scale) =>
        texture.GetPixel((int)(svgX * scale), (int)(svgY * scale));
}
