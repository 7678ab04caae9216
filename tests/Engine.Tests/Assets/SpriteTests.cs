/*
 * Checks the geometry of sprites: size and bounds in world units, the pivot, slicing borders, and
 * the refusal of inconsistent input. Sprites are built directly from blank textures or by trimming
 * a painted picture, and bounds are compared with a small tolerance.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class SpriteTests
{
    /// <summary>
    /// The 200x100 texture is 2 by 1 units at the default scale. Bounds run from -pivot * size to
    /// (1 - pivot) * size: pivot (0.25, 0.75) gives (-0.5, -0.75) to (1.5, 0.25). A pivot outside
    /// 0..1 is allowed and puts the origin outside the sprite.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, -1f, -0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, 0f, 0f, 2f, 1f)]
    [InlineData(1f, 1f, -2f, -1f, 0f, 0f)]
    [InlineData(0.5f, 0f, -1f, 0f, 1f, 1f)]
    [InlineData(0.25f, 0.75f, -0.5f, -0.75f, 1.5f, 0.25f)]
    [InlineData(-0.5f, 1.5f, 1f, -1.5f, 3f, -0.5f)]
    public void BoundsSurroundThePivotInWorldUnits(float pivotX, float pivotY, float minX, float minY, float maxX, float maxY)
    {
        var sprite = new Sprite(new Texture(200, 100), new Vector2(pivotX, pivotY));

        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        AssertNear(new Vector2(minX, minY), sprite.Bounds.Min);
        AssertNear(new Vector2(maxX, maxY), sprite.Bounds.Max);
    }

    [Fact]
    public void PartOfATextureAtOtherPixelsPerUnit()
    {
        var sprite = new Sprite(new Texture(256, 128, "sheet"), new PixelRect(64, 32, 50, 40), new Vector2(0.5f, 0f), 50f,
            border: new SpriteBorder(10, 5, 10, 5));

        // Size comes from the rectangle and not the texture: 50 / 50 = 1 and 40 / 50 = 0.8.
        Assert.Equal(new Vector2(1f, 0.8f), sprite.Size);
        AssertNear(new Vector2(-0.5f, 0f), sprite.Bounds.Min);
        AssertNear(new Vector2(0.5f, 0.8f), sprite.Bounds.Max);
        // The pivot in pixels counts from the rectangle's own corner: 0.5 * 50 = 25, without the
        // rectangle's x of 64.
        Assert.Equal(new Vector2(25f, 0f), sprite.PivotPixels);
        // With no name given, the sprite takes the texture's.
        Assert.Equal("sheet", sprite.Name);
        Assert.True(sprite.Border.IsSliced);
    }

    [Fact]
    public void ATrimmedSpriteIsSlicedOnItsWholePicture()
    {
        var picture = new Texture(60, 40, "panel");
        // Only columns 4 to 49 and rows 10 to 35 are painted, which leaves clear margins to trim.
        // Red and green hold the position, so a shifted pixel shows up when the data is compared.
        for (int y = 10; y < 36; y++)
            for (int x = 4; x < 50; x++)
                picture.SetPixel(x, y, new Color32((byte)x, (byte)y, 90));
        var (kept, frame) = ArtLibrary.TrimMargins(picture);
        var trimmed = Sprite.Trimmed(kept, frame, new Vector2(0.5f, 0f), 50f, "panel");
        var border = new SpriteBorder(12, 8, 12, 14);

        var sliced = trimmed.WithBorder(border, "panel-sliced");

        Assert.False(sliced.IsTrimmed);
        Assert.Equal(border, sliced.Border);
        Assert.Equal(("panel-sliced", 60, 40), (sliced.Name, sliced.Texture.Width, sliced.Texture.Height));
        // Slicing needs the margins back, so the texture must equal the untrimmed picture byte for
        // byte.
        Assert.Equal(picture.Data, sliced.Texture.Data);
        Assert.Equal((trimmed.Size, trimmed.Bounds, trimmed.PivotPixels), (sliced.Size, sliced.Bounds, sliced.PivotPixels));
        // The rebuilt picture is shared: a second call on the same trimmed sprite must not make
        // another texture.
        Assert.Same(sliced.Texture, trimmed.WithBorder(border).Texture);
    }

    /// <summary>
    /// The frame is the whole picture placed in the texture's coordinates. Against a 10x10 texture,
    /// x = 10 starts just past the right edge, y = -40 with height 40 ends at 0, and a width of 0
    /// covers nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 60, 40)]
    [InlineData(0, -40, 60, 40)]
    [InlineData(0, 0, 0, 40)]
    public void ATrimmedFrameMustShareThePictureWithItsTexture(int x, int y, int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Trimmed(new Texture(10, 10), new PixelRect(x, y, width, height), Vector2.Zero));

    /// <summary>
    /// Each row breaks one rule for the 64x40 texture. For example, 60 + 5 passes the width of 64,
    /// 30 + 11 passes the height of 40, and borders of 6 and 5 do not fit in 10 pixels.
    /// </summary>
    public static TheoryData<PixelRect, float, SpriteBorder> InvalidSprites => new()
    {
        { new PixelRect(0, 0, 0, 10), 100f, default },
        { new PixelRect(-1, 0, 10, 10), 100f, default },
        { new PixelRect(60, 0, 5, 10), 100f, default },
        { new PixelRect(0, 30, 10, 11), 100f, default },
        { new PixelRect(0, 0, 10, 10), 0f, default },
        { new PixelRect(0, 0, 10, 10), float.NaN, default },
        { new PixelRect(0, 0, 10, 10), 100f, new SpriteBorder(6, 0, 5, 0) },
        { new PixelRect(0, 0, 10, 10), 100f, new SpriteBorder(0, -1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(InvalidSprites))]
    public void InconsistentSpritesAreRefused(PixelRect rect, float pixelsPerUnit, SpriteBorder border)
    {
        var texture = new Texture(64, 40);

        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(texture, rect, Vector2.Zero, pixelsPerUnit, border: border));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
    }
}
