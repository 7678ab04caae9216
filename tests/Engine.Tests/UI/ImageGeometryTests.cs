/*
 * Checks the triangles an Image builds for its simple, sliced and filled types, without drawing
 * them. Tests call BuildLocalTriangles and compare areas, bounds and texture coordinates in the
 * image's local space, where the centre is zero and y points up. The last test goes further: it
 * builds a whole and a trimmed sprite with the same settings and samples both triangle lists point
 * by point through ColourAt, so differing geometry passes as long as the picture is the same.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class ImageGeometryTests
{
    /// <summary>
    /// The sprite takes the right half of a texture twice its size, so U runs from 0.5 to 1. Code
    /// that ignored the sprite's rectangle and used 0 to 1 would fail the coordinate checks.
    /// </summary>
    private static Sprite MakeSprite(int width, int height, SpriteBorder border = default, float pixelsPerUnit = 100f) =>
        new(new Texture(width * 2, height * 2), new PixelRect(width, 0, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit, "s", border);

    /// <summary>
    /// Sums half the absolute cross product of each triangle. Winding doesn't matter, and
    /// overlapping triangles count twice, so a matching total also speaks against overlaps. The
    /// list length must be a multiple of three.
    /// </summary>
    private static float Area(List<UiVertex> triangles)
    {
        float area = 0f;
        for (int i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    private static Image MakeImage(UiHost ui, Sprite? sprite, Vector2 size)
    {
        var image = UiFactory.CreateImage(ui.Root, sprite, size);
        // The factory picks a type itself (a bordered sprite comes out Sliced), so Filled is set
        // afterwards.
        image.Type = ImageType.Filled;
        return image;
    }

    /// <summary>
    /// The amounts are multiples of one eighth because only there, on an axis or a diagonal of the
    /// square, does the share of the angle equal the share of the area. For 0.125 the wedge is a
    /// triangle of 100 × 100 / 2 = 5000, which is 0.125 × 40000; a 30° wedge would cover about
    /// 2887, not 3333.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, true)]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.75f, 2, false)]
    [InlineData(0.125f, 3, true)]
    [InlineData(1f, 0, true)]
    [InlineData(0f, 0, true)]
    public void RadialFillCoversItsShareOfTheRectangle(float amount, int origin, bool clockwise)
    {
        using var ui = new UiHost();
        var image = MakeImage(ui, MakeSprite(64, 64), new Vector2(200, 200));
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        var triangles = image.BuildLocalTriangles();
        Assert.Equal(amount * 200 * 200, Area(triangles), 1);
        Assert.All(triangles, v => Assert.True(MathF.Abs(v.Position.X) <= 100.01f && MathF.Abs(v.Position.Y) <= 100.01f));
        // Texture coordinates follow the positions across the sprite's rectangle (the right half of its texture).
        Assert.All(triangles, v => Assert.Equal(0.5f + (v.Position.X + 100) / 200f * 0.5f, v.Uv.X, 3));
    }

    [Fact]
    public void QuarterRadialFillFromTheBottomClockwiseIsTheLowerLeftQuarter()
    {
        using var ui = new UiHost();
        // No sprite is needed for geometry, and origin and direction keep their defaults here:
        // from the bottom, clockwise.
        var image = MakeImage(ui, null, new Vector2(300, 100));
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;
        var triangles = image.BuildLocalTriangles();
        Assert.Equal(150 * 50, Area(triangles), 1);
        // Each quarter has the same area of 7500, so the signs of the positions tell which one was
        // filled.
        Assert.All(triangles, v => Assert.True(v.Position.X <= 0.01f && v.Position.Y <= 0.01f, $"{v.Position}"));
    }

    /// <summary>
    /// A fill of 0.3 over 200 units is 60 long: origin 0 covers -100 to -40, origin 1 covers 40 to
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -100f, -100f, -40f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 40f, -100f, 100f, 100f)]
    [InlineData(FillMethod.Vertical, 0, -100f, -100f, 100f, -40f)]
    [InlineData(FillMethod.Vertical, 1, -100f, 40f, 100f, 100f)]
    public void LinearFillsCropTheRectangleAndTheTexture(FillMethod method, int origin, float minX, float minY, float maxX, float maxY)
    {
        using var ui = new UiHost();
        var image = MakeImage(ui, MakeSprite(64, 64), new Vector2(200, 200));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.3f;
        var triangles = image.BuildLocalTriangles();
        // A linear fill stays one rectangle, made of two triangles.
        Assert.Equal(6, triangles.Count);
        var min = triangles.Select(v => v.Position).Aggregate(Vector2.Min);
        var max = triangles.Select(v => v.Position).Aggregate(Vector2.Max);
        Assert.Equal(new Vector2(minX, minY), min, new RectTransformTests.Vector2Comparer());
        Assert.Equal(new Vector2(maxX, maxY), max, new RectTransformTests.Vector2Comparer());
        var uvMin = triangles.Select(v => v.Uv).Aggregate(Vector2.Min);
        var uvMax = triangles.Select(v => v.Uv).Aggregate(Vector2.Max);
        // The sprite spans half the texture on either axis, so 0.3 of it is 0.15 of the texture.
        Assert.Equal(0.3f * 0.5f, method == FillMethod.Horizontal ? uvMax.X - uvMin.X : uvMax.Y - uvMin.Y, 3);
    }

    [Fact]
    public void SlicedImageKeepsItsCornersAndShrinksThemWhenTooSmall()
    {
        using var ui = new UiHost();
        // Raster at twice the reference: 20-pixel borders are 10 canvas units.
        var sprite = MakeSprite(60, 60, new SpriteBorder(20, 20, 20, 20), pixelsPerUnit: 200f);
        var image = UiFactory.CreateImage(ui.Root, sprite, new Vector2(300, 100));
        // The factory chose Sliced because the sprite has a border.
        Assert.Equal(ImageType.Sliced, image.Type);
        var triangles = image.BuildLocalTriangles();
        Assert.Equal(9 * 6, triangles.Count);
        // Distinct compares floats exactly, so neighbouring patches have to produce identical
        // values on the edges they share.
        var xs = triangles.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { -150f, -140f, 140f, 150f }, xs);
        var us = triangles.Select(v => v.Uv.X).Distinct().Order().ToArray();
        // The texture is 120 pixels wide and the sprite starts at 60; the 20-pixel borders put the
        // cuts at 80 and 100.
        Assert.Equal(new[] { 60 / 120f, 80 / 120f, 100 / 120f, 1f }, us);

        // Two 10-unit borders don't fit into a width of 10, so each shrinks to 5. The middle
        // column then has no width and its two edges meet at 0.
        image.RectTransform.SizeDelta = new Vector2(10, 100);
        xs = image.BuildLocalTriangles().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { -5f, 0f, 5f }, xs);
        image.FillCenter = false;
        image.RectTransform.SizeDelta = new Vector2(300, 100);
        // Without the centre patch, eight of the nine rectangles remain.
        Assert.Equal(8 * 6, image.BuildLocalTriangles().Count);
    }

    [Fact]
    public void PreservedAspectFitsTheSpriteInsideTheRectangle()
    {
        using var ui = new UiHost();
        var image = UiFactory.CreateImage(ui.Root, MakeSprite(50, 100), new Vector2(300, 100));
        // The height is the limit: 100 units high makes the 1:2 sprite 50 wide, centred at -25 to
        // 25.
        image.PreserveAspect = true;
        var positions = image.BuildLocalTriangles().Select(v => v.Position).ToList();
        Assert.Equal(new Vector2(-25, -50), positions.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(25, 50), positions.Aggregate(Vector2.Max));
    }
    /// <summary>
    /// The values are type, method, amount, origin, preserved aspect and width; the height is fixed
    /// at 90. Linear cuts fall between sample points: 0.37 × 120 = 44.4 from the left edge, with
    /// samples at 43.5 and 46.5, so rounding can't flip a sample.
    /// </summary>
    public static TheoryData<ImageType, FillMethod, float, int, bool, float> TrimmedCases => new()
    {
        { ImageType.Simple, FillMethod.Horizontal, 1f, 0, false, 120f },
        { ImageType.Simple, FillMethod.Horizontal, 1f, 0, true, 200f },
        { ImageType.Filled, FillMethod.Horizontal, 0.37f, 0, false, 120f },
        { ImageType.Filled, FillMethod.Horizontal, 0.62f, 1, false, 120f },
        { ImageType.Filled, FillMethod.Vertical, 0.29f, 0, false, 120f },
        { ImageType.Filled, FillMethod.Vertical, 0.71f, 1, false, 120f },
        { ImageType.Filled, FillMethod.Radial360, 0.3f, 0, true, 120f },
        { ImageType.Filled, FillMethod.Radial360, 0.83f, 2, false, 120f },
        { ImageType.Filled, FillMethod.Radial360, 0.55f, 3, true, 120f },
    };

    [Theory]
    [MemberData(nameof(TrimmedCases))]
    public void TrimmedSpriteShowsTheSamePictureInTheSamePlace(ImageType type, FillMethod method, float amount, int origin, bool preserveAspect, float width)
    {
        // A 40×30 picture, visible only in columns 12–33 and rows 4–17, every pixel its own colour.
        var picture = new Texture(40, 30, "patch");
        // The largest products are 33 × 6 = 198 and 17 × 8 = 136, so no colour wraps around in its
        // byte and repeats.
        for (int y = 4; y <= 17; y++)
            for (int x = 12; x <= 33; x++)
                picture.SetPixel(x, y, new Color32((byte)(x * 6), (byte)(y * 8), 200));
        var whole = new Sprite(picture, new Vector2(0.3f, 0.6f));
        // Besides the kept pixels comes the frame, which Sprite.Trimmed needs to put them back in
        // their place within the full picture.
        var (kept, frame) = ArtLibrary.TrimMargins(picture);
        var trimmed = Sprite.Trimmed(kept, frame, new Vector2(0.3f, 0.6f));
        // Without this check the loop below could compare two untrimmed sprites and prove nothing.
        Assert.True(trimmed.IsTrimmed);

        using var ui = new UiHost();
        var shots = new[] { whole, trimmed }.Select(sprite =>
        {
            var image = UiFactory.CreateImage(ui.Root, sprite, new Vector2(width, 90));
            image.Type = type;
            image.FillMethod = method;
            image.FillAmount = amount;
            image.FillOrigin = origin;
            image.PreserveAspect = preserveAspect;
            return (sprite, triangles: image.BuildLocalTriangles());
        }).ToArray();

        // Three canvas units a picture pixel: sample the middle of every one.
        for (float y = -45f + 1.5f; y < 45f; y += 3f)
            for (float x = -width / 2 + 1.5f; x < width / 2; x += 3f)
            {
                // With the width of 200 the picture still covers only 120 units. Samples then sit
                // one unit off a pixel's middle (-59.5 in the pixel from -60 to -57), and those in
                // the side bands must be clear for both sprites.
                var point = new Vector2(x, y);
                Assert.Equal(ColourAt(shots[0].sprite, shots[0].triangles, point), ColourAt(shots[1].sprite, shots[1].triangles, point));
            }
    }

    /// <summary>
    /// Picture pixels have a blue of 200, so this marker can't be mistaken for one of them.
    /// </summary>
    private static readonly Color32 OutsideTheTexture = new(255, 0, 255);

    /// <summary>The texture pixel the triangles show at a point, or clear where none covers it.</summary>
    private static Color32 ColourAt(Sprite sprite, List<UiVertex> triangles, Vector2 point)
    {
        for (int i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // Twice the signed area. Dividing the weights by it makes them positive inside the
            // triangle for either winding.
            float d = (b.Position.Y - c.Position.Y) * (a.Position.X - c.Position.X) + (c.Position.X - b.Position.X) * (a.Position.Y - c.Position.Y);
            // A triangle without area covers nothing and would make the divisions below blow up.
            if (MathF.Abs(d) < 1e-6f) continue;
            float wa = ((b.Position.Y - c.Position.Y) * (point.X - c.Position.X) + (c.Position.X - b.Position.X) * (point.Y - c.Position.Y)) / d;
            float wb = ((c.Position.Y - a.Position.Y) * (point.X - c.Position.X) + (a.Position.X - c.Position.X) * (point.Y - c.Position.Y)) / d;
            float wc = 1f - wa - wb;
            // A negative weight means the point is outside. Zero counts as inside, so on a shared
            // edge the first triangle in the list wins.
            if (wa < 0f || wb < 0f || wc < 0f) continue;
            var uv = a.Uv * wa + b.Uv * wb + c.Uv * wc;
            // Coordinates past the texture would show whatever the GPU wraps to there.
            if (uv.X is < -1e-4f or > 1.0001f || uv.Y is < -1e-4f or > 1.0001f) return OutsideTheTexture;
            // A coordinate of exactly 1 gives the pixel after the last (40 in a texture 40 wide),
            // so it is clamped back to 39.
            int tx = Math.Clamp((int)MathF.Floor(uv.X * sprite.Texture.Width), 0, sprite.Texture.Width - 1);
            int ty = Math.Clamp((int)MathF.Floor(uv.Y * sprite.Texture.Height), 0, sprite.Texture.Height - 1);
            return sprite.Texture.GetPixel(tx, ty);
        }
        return Color32.Clear;
    }
}
