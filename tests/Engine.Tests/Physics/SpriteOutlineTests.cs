/*
 * Exercises the convex outline computed from a sprite's opaque pixels, first as a plain list of
 * points and then as the shape of a polygon collider. Textures are painted pixel by pixel in
 * memory, with row 0 at the top, while the resulting points are in units from the pivot with y up.
 * The tests of colliders create a HeadlessHost before their objects and dispose of it at the end.
 * The last test covers shapes with no area, which must be passed over by point queries and by
 * trigger contacts.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class SpriteOutlineTests
{
    // A 10×10 plus: the middle four columns and the middle four rows are opaque.
    private static Sprite PlusSprite()
    {
        // At 10 pixels per unit with a centred pivot the plus spans -0.5 to 0.5 on both axes, and
        // its arms, pixels 3 to 6, span -0.2 to 0.2.
        var texture = new Texture(10, 10, "plus");
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 10; x++)
                if (x is >= 3 and <= 6 || y is >= 3 and <= 6) texture.SetPixel(x, y, new Color32(255, 255, 255, 255));
        // A faint corner pixel, alpha 20, must not count as opaque. If it did, the hull would
        // reach (-0.5, 0.5) and the octagon test's point (-0.45, 0.45) would fall inside.
        texture.SetPixel(0, 0, new Color32(255, 0, 0, 20));
        return new Sprite(texture, new Vector2(0.5f, 0.5f), pixelsPerUnit: 10);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(0.8f, 0.1f)]
    public void OutlineOfATrimmedSpriteIsTheUntrimmedOnesInTheSamePlace(float pivotX, float pivotY)
    {
        // The plus, off-centre in a larger picture, with clear margins of different widths.
        var picture = new Texture(40, 24, "plus");
        var plus = PlusSprite().Texture;
        // The plus lands on x 25..34 and y 3..12, leaving margins of 25 left, 5 right, 3 above and
        // 11 below. With all four different, an offset applied to the wrong side shows up.
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 10; x++)
                picture.SetPixel(25 + x, 3 + y, plus.GetPixel(x, y));
        var pivot = new Vector2(pivotX, pivotY);
        var (kept, frame) = ArtLibrary.TrimMargins(picture);
        var trimmed = Sprite.Trimmed(kept, frame, pivot, 10f);
        // Without this the comparison below could pass with nothing trimmed at all.
        Assert.True(trimmed.IsTrimmed);

        var expected = SpriteOutline.ConvexOutline(new Sprite(picture, pivot, 10f));
        Assert.Equal(expected, SpriteOutline.ConvexOutline(trimmed));
        Assert.Equal(SpriteOutline.ConvexOutline(new Sprite(picture, pivot, 10f), 0.9f), SpriteOutline.ConvexOutline(trimmed, 0.9f));
    }

    [Fact]
    public void PlusShapedSpriteGivesAnOctagonThatLeavesTheTransparentCornersOut()
    {
        var hull = SpriteOutline.ConvexOutline(PlusSprite());
        Assert.Equal(8, hull.Count);
        // A positive signed area means the corners run anticlockwise with y up.
        Assert.True(ConvexHull.SignedArea2(hull.ToArray()) > 0);
        var span = hull.ToArray();
        Assert.True(ConvexHull.Contains(span, Vector2.Zero));
        Assert.True(ConvexHull.Contains(span, new Vector2(0, 0.49f)));
        Assert.True(ConvexHull.Contains(span, new Vector2(-0.49f, 0)));
        // The cut corner runs from (0.5, 0.2) to (0.2, 0.5), the line x + y = 0.7. This point sums
        // to 0.9, so it lies outside the hull though inside the sprite's square.
        Assert.False(ConvexHull.Contains(span, new Vector2(0.45f, 0.45f)));
        Assert.False(ConvexHull.Contains(span, new Vector2(-0.45f, 0.45f)));
        Assert.False(ConvexHull.Contains(span, new Vector2(0, 0.55f)));
    }

    [Fact]
    public void PolygonColliderShapedOnTheSpriteFollowsItsObject()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("tool").At(new Vector2(2, 0));
        // The sprite is in place before the collider is added, and the collider then has its eight
        // points without a call to ShapeOnSprite.
        go.AddComponent<SpriteRenderer>().Sprite = PlusSprite();
        go.Transform.LocalScale = new Vector2(2, 2);
        var polygon = go.AddComponent<PolygonCollider2D>();
        Assert.Equal(8, polygon.Points.Length);
        // Scaled by 2 and moved to (2, 0), the shape spans x 1..3 and y -1..1. The point (2.9,
        // 0.9) is (0.45, 0.45) in the object's own space, in the cut corner, and (2, 1.1) is just
        // above the top.
        Assert.True(polygon.OverlapPoint(new Vector2(2, 0.95f)));
        Assert.False(polygon.OverlapPoint(new Vector2(2.9f, 0.9f)));
        Assert.False(polygon.OverlapPoint(new Vector2(2, 1.1f)));
    }

    [Fact]
    public void HullUsesTheSpriteRectangleAndPivot()
    {
        var texture = new Texture(20, 10, "sheet");
        texture.SetPixel(12, 2, new Color32(0, 0, 0, 255));
        // With the pivot at the bottom left and one pixel per unit, hull points read directly as
        // pixels of the rectangle, not of the whole sheet.
        var sprite = new Sprite(texture, new PixelRect(10, 0, 10, 10), Vector2.Zero, pixelsPerUnit: 1);
        var hull = SpriteOutline.ConvexOutline(sprite);
        // Column 2 of the rectangle, row 2 from the top: the square x 2..3, y 7..8 with y up.
        Assert.Equal(new[] { new Vector2(2, 7), new Vector2(3, 7), new Vector2(3, 8), new Vector2(2, 8) }, hull);
    }

    [Fact]
    public void RoundSpriteIsCutToTheCornerBudgetAndStillCoversItsMiddle()
    {
        using var host = new HeadlessHost();
        var texture = new Texture(32, 32, "disc");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
                if (new Vector2(x + 0.5f - 16, y + 0.5f - 16).Length() <= 15f) texture.SetPixel(x, y, new Color32(255, 255, 255, 255));
        var sprite = new Sprite(texture, new Vector2(0.5f, 0.5f), pixelsPerUnit: 32);
        // The raw outline needs more than eight corners, so that the collider is given a shape
        // that is more than a simple octagon.
        Assert.True(SpriteOutline.ConvexOutline(sprite).Count > 8);

        var polygon = new GameObject("disc").AddComponent<PolygonCollider2D>();
        polygon.ShapeOnSprite(sprite);
        host.Step();
        Assert.True(polygon.OverlapPoint(Vector2.Zero));
        // The disc's radius is 15/32, about 0.47 units. This point is 0.4 from the centre, while
        // (0.45, 0.45) is about 0.64 away.
        Assert.True(polygon.OverlapPoint(new Vector2(0.4f, 0f)));
        Assert.False(polygon.OverlapPoint(new Vector2(0.45f, 0.45f)));
    }

    [Fact]
    public void ShapesWithoutAreaTakeNoPartAndBreakNothing()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var flat = new GameObject("flat").AddComponent<BoxCollider2D>();
        flat.Size = new Vector2(2, 0);
        flat.IsTrigger = true;
        var line = new GameObject("line").AddComponent<PolygonCollider2D>();
        // The three points lie on the line y = x, so the polygon encloses nothing.
        line.Points = new[] { Vector2.Zero, Vector2.One, new Vector2(2, 2) };
        // The circle sits on the origin, where the flat box is too, so a count of zero contacts
        // comes from the missing area and not from distance.
        new GameObject("solid").AddComponent<CircleCollider2D>();
        host.Step(2);
        Assert.False(flat.OverlapPoint(Vector2.Zero));
        Assert.False(line.OverlapPoint(Vector2.One));
        Assert.Equal(0, host.Runtime.GetSystem<PhysicsSystem>()!.TriggerContactCount);

        // Restoring a height to the same collider brings it back on the next step, so being
        // skipped is not permanent.
        flat.Size = new Vector2(2, 2);
        host.Step();
        Assert.True(flat.OverlapPoint(Vector2.Zero));
        Assert.Equal(1, host.Runtime.GetSystem<PhysicsSystem>()!.TriggerContactCount);
    }
}
