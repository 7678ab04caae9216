using System.Numerics;

namespace LittleStable.Engine.Tests;

public class ImageGeometryTests
{
    private static Sprite MakeSprite(int width, int height, SpriteBorder border = default, float pixelsPerUnit = 100f) =>
        new(new Texture(width * 2, height * 2), new PixelRect(width, 0, width, height), new Vector2(0.5f, 0.5f), pixelsPerUnit, "s", border);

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
        image.Type = ImageType.Filled;
        return image;
    }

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
        var image = MakeImage(ui, null, new Vector2(300, 100));
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.25f;
        var triangles = image.BuildLocalTriangles();
        Assert.Equal(150 * 50, Area(triangles), 1);
        Assert.All(triangles, v => Assert.True(v.Position.X <= 0.01f && v.Position.Y <= 0.01f, $"{v.Position}"));
    }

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
        Assert.Equal(6, triangles.Count);
        var min = triangles.Select(v => v.Position).Aggregate(Vector2.Min);
        var max = triangles.Select(v => v.Position).Aggregate(Vector2.Max);
        Assert.Equal(new Vector2(minX, minY), min, new RectTransformTests.Vector2Comparer());
        Assert.Equal(new Vector2(maxX, maxY), max, new RectTransformTests.Vector2Comparer());
        var uvMin = triangles.Select(v => v.Uv).Aggregate(Vector2.Min);
        var uvMax = triangles.Select(v => v.Uv).Aggregate(Vector2.Max);
        Assert.Equal(0.3f * 0.5f, method == FillMethod.Horizontal ? uvMax.X - uvMin.X : uvMax.Y - uvMin.Y, 3);
    }

    [Fact]
    public void SlicedImageKeepsItsCornersAndShrinksThemWhenTooSmall()
    {
        using var ui = new UiHost();
        // Raster at twice the reference: 20-pixel borders are 10 canvas units.
        var sprite = MakeSprite(60, 60, new SpriteBorder(20, 20, 20, 20), pixelsPerUnit: 200f);
        var image = UiFactory.CreateImage(ui.Root, sprite, new Vector2(300, 100));
        Assert.Equal(ImageType.Sliced, image.Type);
        var triangles = image.BuildLocalTriangles();
        Assert.Equal(9 * 6, triangles.Count);
        var xs = triangles.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { -150f, -140f, 140f, 150f }, xs);
        var us = triangles.Select(v => v.Uv.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { 60 / 120f, 80 / 120f, 100 / 120f, 1f }, us);

        image.RectTransform.SizeDelta = new Vector2(10, 100);
        xs = image.BuildLocalTriangles().Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { -5f, 0f, 5f }, xs);
        image.FillCenter = false;
        image.RectTransform.SizeDelta = new Vector2(300, 100);
        Assert.Equal(8 * 6, image.BuildLocalTriangles().Count);
    }

    [Fact]
    public void PreservedAspectFitsTheSpriteInsideTheRectangle()
    {
        using var ui = new UiHost();
        var image = UiFactory.CreateImage(ui.Root, MakeSprite(50, 100), new Vector2(300, 100));
        image.PreserveAspect = true;
        var positions = image.BuildLocalTriangles().Select(v => v.Position).ToList();
        Assert.Equal(new Vector2(-25, -50), positions.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(25, 50), positions.Aggregate(Vector2.Max));
    }
}
