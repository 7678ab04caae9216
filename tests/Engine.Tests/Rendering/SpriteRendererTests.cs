/*
 * Checks the world rectangle that a sprite renderer reports from its sprite's size and pivot, its
 * flips and its transform. Each test creates a host and an object, changes one of these influences
 * or several, and reads the bounds directly without stepping a frame. The expected corners are
 * worked out by hand and compared by AssertRect.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class SpriteRendererTests
{
    // A 200 × 100 pixel sprite at 100 pixels per unit is 2 × 1 units.
    private static Sprite Sprite(Vector2 pivot, float pixelsPerUnit = 100f) => new(new Texture(200, 100), pivot, pixelsPerUnit);

    /// <summary>
    /// Flips mirror about the pivot, not about the sprite's middle. In the last row the pivot
    /// (0.25, 1) gives x -0.5..1.5 and y -1..0; flipping both turns these into x -1.5..0.5 and y
    /// 0..1.
    /// </summary>
    [Theory]
    // pivot x, pivot y, flip x, flip y, expected min x, min y, max x, max y (object at the origin)
    [InlineData(0.5f, 0.5f, false, false, -1f, -0.5f, 1f, 0.5f)]
    [InlineData(0f, 0f, false, false, 0f, 0f, 2f, 1f)]
    [InlineData(0f, 0f, true, false, -2f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, false, true, 0f, -1f, 2f, 0f)]
    [InlineData(0.25f, 1f, true, true, -1.5f, 0f, 0.5f, 1f)]
    public void BoundsFollowPivotAndFlips(float px, float py, bool flipX, bool flipY, float minX, float minY, float maxX, float maxY)
    {
        using var host = new HeadlessHost();
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(new Vector2(px, py));
        r.FlipX = flipX;
        r.FlipY = flipY;

        AssertRect(new Vector2(minX, minY), new Vector2(maxX, maxY), r.Bounds);
    }

    [Fact]
    public void BoundsFollowParentScalePositionAndRotation()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector2(3f, 1f);
        parent.Transform.LocalScale = new Vector2(2f, 3f);
        var child = new GameObject("child");
        // The child's local values are kept on attaching, so the parent's scale applies to it in
        // full.
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        child.Transform.LocalPosition = new Vector2(1f, 0f);
        var r = child.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(new Vector2(0f, 0f), pixelsPerUnit: 200f);

        // 1 × 0.5 units, scaled by 2 × 3, its pivot at parent + (1, 0) × scale.
        AssertRect(new Vector2(5f, 1f), new Vector2(7f, 2.5f), r.Bounds);

        // The child's offset (2, 0) turns into (0, 2), putting its pivot at (3, 3). The width of 2
        // now runs up to y 5, and the height of 1.5 runs left to x 1.5.
        parent.Transform.Rotation = 90f;
        // A quarter turn anticlockwise about the parent: local +x becomes +y, local +y becomes −x.
        AssertRect(new Vector2(1.5f, 3f), new Vector2(3f, 5f), r.Bounds);
    }

    [Fact]
    public void NegativeScaleMirrorsLikeAFlip()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(new Vector2(0f, 0f));
        r.Transform.LocalScale = new Vector2(-1f, 1f);

        // The result matches the horizontal flip with the same pivot, and the minimum stays the
        // smaller corner despite the negative scale.
        AssertRect(new Vector2(-2f, 0f), new Vector2(0f, 1f), r.Bounds);
    }

    [Fact]
    public void NoSpriteCoversOnlyItsPosition()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Transform.Position = new Vector2(2f, -1f);

        // The rectangle has no size but still follows the object; it does not fall back to the
        // origin.
        Assert.Equal(new Rect(new Vector2(2f, -1f), Vector2.Zero), r.Bounds);
    }

    private static void AssertRect(Vector2 min, Vector2 max, Rect actual)
    {
        // Four decimals leave room for float rounding, as in the quarter turn.
        Assert.Equal(min.X, actual.Min.X, 4);
        Assert.Equal(min.Y, actual.Min.Y, 4);
        Assert.Equal(max.X, actual.Max.X, 4);
        Assert.Equal(max.Y, actual.Max.Y, 4);
    }
}
