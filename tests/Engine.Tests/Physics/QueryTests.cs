/*
 * Checks point and circle queries against colliders: filtering by layer mask, and seeing the
 * current transform without another step. Objects are placed in a headless host and queried
 * straight away.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class QueryTests
{
    [Fact]
    public void OverlapPointFindsOnlyCollidersOnTheMaskedLayers()
    {
        using var host = new HeadlessHost();
        PhysicsSettings.SetLayerName(8, "Drawing");
        var canvas = new GameObject("canvas") { Layer = 8 };
        canvas.AddComponent<BoxCollider2D>().Size = new Vector2(4, 4);
        var other = new GameObject("other").At(new Vector2(1, 1));
        other.AddComponent<CircleCollider2D>().IsTrigger = true;

        int drawing = LayerMask.GetMask("Drawing");
        // A mask has one bit for each layer, so layer 8 alone is 1 << 8 = 256. Name and number
        // give the same mask.
        Assert.Equal(1 << 8, drawing);
        Assert.Equal(drawing, LayerMask.GetMask(8));
        Assert.Same(canvas, Physics2D.OverlapPoint(new Vector2(1, 1), drawing)?.GameObject);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 0), drawing));
        Assert.Same(other, Physics2D.OverlapPoint(new Vector2(1, 1), LayerMask.GetMask("Default"))?.GameObject);
        // Without a mask, both layers count, and so does the trigger.
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(1, 1)).Length);
        // The circle reaches x = -1.9 and the canvas starts at -2, so they overlap by 0.1.
        Assert.Single(Physics2D.OverlapCircleAll(new Vector2(-2.5f, 0), 0.6f));
        Assert.Equal(0, LayerMask.GetMask("NoSuchLayer"));
    }

    [Fact]
    public void QueriesSeeTransformsMovedSinceTheLastStep()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("moving");
        var collider = go.AddComponent<BoxCollider2D>();
        host.Step();
        go.Transform.Position = new Vector2(5, 5);
        go.Transform.Rotation = 45f;
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // Turned by 45 degrees, a 1 × 1 box reaches 0.707 straight up but only 0.5 along the
        // diagonal. So 0.65 above the centre is inside, while (0.45, 0.45), 0.636 away, is
        // outside. Unrotated, both answers would be reversed.
        Assert.True(collider.OverlapPoint(new Vector2(5, 5.65f)));
        Assert.False(collider.OverlapPoint(new Vector2(5.45f, 5.45f)));
        collider.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 5)));
    }
}
