/*
 * Checks rigid bodies against hand-worked mechanics: falling, bouncing, impulses, teleporting,
 * layer filtering and child colliders. Each test creates a host with 0.02 s frames, builds bodies,
 * steps and compares transforms and velocities, so 50 steps make one second. Ground and Ball set
 * up the shared scene, in which a resting ball has its centre at y = 0.5. Gravity and the layer
 * matrix are static settings, changed only after the host exists.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class RigidbodyTests
{
    /// <summary>
    /// A box 1 unit high centred at y = -0.5, so its top surface is at y = 0.
    /// </summary>
    private static void Ground()
    {
        var ground = new GameObject("ground").At(new Vector2(0, -0.5f));
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(40, 1);
    }

    private static Rigidbody2D Ball(Vector2 at, float bounciness)
    {
        var go = new GameObject("ball").At(at);
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var body = go.AddComponent<Rigidbody2D>();
        body.SharedMaterial = new PhysicsMaterial2D { Bounciness = bounciness };
        return body;
    }

    [Fact]
    public void BouncyBallFallsReboundsLowerEachTimeAndComesToRest()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Ground();
        var ball = Ball(new Vector2(0, 5), bounciness: 0.6f);

        var heights = new List<float>();
        float previousVy = 0f;
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            float vy = ball.Velocity.Y;
            // A change from rising to not rising marks the top of a bounce. The first drop isn't
            // recorded, as the ball never rises before it.
            if (previousVy > 0f && vy <= 0f) heights.Add(ball.Transform.Position.Y);
            previousVy = vy;
        }

        Assert.True(heights.Count >= 2, $"bounces: {heights.Count}");
        // An ideal bounce returns 0.6² = 0.36 of the 4.5 unit drop, which puts the first top near
        // 0.5 + 1.62 = 2.12. The range is wide to allow for stepping and contact handling.
        Assert.InRange(heights[0], 1.5f, 4.9f);
        Assert.True(heights[1] < heights[0], $"{heights[1]} !< {heights[0]}");
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
    }

    [Fact]
    public void WithoutBouncinessTheBallStaysDown()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Ground();
        var ball = Ball(new Vector2(0, 3), bounciness: 0f);
        // Falling 2.5 units takes about 0.7 s, so the ball has long landed. The second reading,
        // half a second later, shows that it stays there.
        host.StepSeconds(2f);
        float rest = ball.Transform.Position.Y;
        host.StepSeconds(0.5f);
        Assert.InRange(rest, 0.45f, 0.55f);
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void BodyAddedAtRunTimeTakesOverTheColliderAndMeetsItsImpulseAndTorque()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsSettings.Gravity = Vector2.Zero;
        var spider = new GameObject("spider").At(new Vector2(1, 2));
        spider.AddComponent<BoxCollider2D>().IsTrigger = true;
        // This step lets the collider exist without a body first, so that the body added next has
        // to take it over.
        host.Step();

        var body = spider.AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        // Without angular drag the spin keeps the value the impulse gave it.
        body.AngularDrag = 0f;
        body.AddForce(new Vector2(4, 6), ForceMode2D.Impulse);
        body.AddTorque(-1f, ForceMode2D.Impulse);
        Assert.Same(body, spider.GetComponent<Collider2D>()!.AttachedRigidbody);

        host.Step(10);
        // Impulse / mass: (4, 6) / 2 = (2, 3) units per second, for 0.2 s.
        Assert.Equal(2f, body.Velocity.X, 2);
        Assert.Equal(3f, body.Velocity.Y, 2);
        Assert.Equal(1.4f, spider.Transform.Position.X, 2);
        Assert.Equal(2.6f, spider.Transform.Position.Y, 2);
        // A 1×1 box of 2 kg has inertia 2 × (1 + 1) / 12; the impulse turns it clockwise.
        float expected = -1f / (2f * 2f / 12f) / AetherRad;
        // The inertia is 1/3, so the impulse gives -3 radians per second, about -172 degrees per
        // second. Over 0.2 s that is some -34 degrees, well past the -10 checked next.
        Assert.Equal(expected, body.AngularVelocity, 1);
        Assert.True(spider.Transform.Rotation < -10f);
    }

    /// <summary>
    /// Radians in one degree; dividing by it turns radians into the degrees that AngularVelocity
    /// uses.
    /// </summary>
    private const float AetherRad = MathF.PI / 180f;

    [Fact]
    public void GravityScaleAndFrozenRotation()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var floating = new GameObject("floating").AddComponent<Rigidbody2D>();
        floating.GravityScale = 0f;
        var heavy = new GameObject("heavy").AddComponent<Rigidbody2D>();
        heavy.GravityScale = 2f;
        var normal = new GameObject("normal").AddComponent<Rigidbody2D>();
        normal.FreezeRotation = true;
        normal.GameObject.AddComponent<BoxCollider2D>();
        // Only FreezeRotation keeps this torque from turning the body.
        normal.AddTorque(5f, ForceMode2D.Impulse);
        host.StepSeconds(1f);

        Assert.Equal(Vector2.Zero, floating.Transform.Position);
        Assert.Equal(-9.81f, normal.Velocity.Y, 1);
        // After one second the speed equals gravity times the scale: 9.81 × 2 = 19.62.
        Assert.Equal(-19.62f, heavy.Velocity.Y, 1);
        Assert.Equal(0f, normal.Transform.Rotation);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBody()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsSettings.Gravity = Vector2.Zero;
        var body = new GameObject("b").AddComponent<Rigidbody2D>();
        body.GameObject.AddComponent<CircleCollider2D>();
        body.Velocity = new Vector2(1, 0);
        host.Step(5);
        body.Transform.Position = new Vector2(10, 10);
        host.Step();
        // One step at 1 unit per second adds 0.02 to the new place, so the teleport keeps the
        // velocity and isn't undone by the old body position.
        Assert.Equal(10.02f, body.Transform.Position.X, 3);
        Assert.Equal(10f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void LayersSwitchedOffInTheMatrixFallThroughEachOther()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        Ground();
        var ghost = Ball(new Vector2(-2, 2), bounciness: 0f);
        ghost.GameObject.Layer = 9;
        var solid = Ball(new Vector2(2, 2), bounciness: 0f);
        // The ground stays on layer 0, so only the ghost on layer 9 loses contact with it; the
        // solid ball shares the ground's layer.
        PhysicsSettings.SetLayerCollision(0, 9, false);
        host.StepSeconds(1.5f);
        // Free fall for 1.5 s covers about 11 units, from y = 2 to roughly -9; a ball held by the
        // ground would stop at 0.5.
        Assert.True(ghost.Transform.Position.Y < -3f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ChildCollidersMoveWithTheBodyOfTheirParent()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        PhysicsSettings.Gravity = Vector2.Zero;
        var cart = new GameObject("cart");
        var body = cart.AddComponent<Rigidbody2D>();
        var wheel = new GameObject("wheel", cart.Transform).At(new Vector2(2, 0));
        // The wheel has no body of its own, so its collider attaches to the one on the parent.
        var collider = wheel.AddComponent<CircleCollider2D>();
        body.Velocity = new Vector2(0, 1);
        host.Step(50);
        Assert.Same(body, collider.AttachedRigidbody);
        Assert.Equal(1f, cart.Transform.Position.Y, 2);
        // One second at 1 unit per second lifts the cart by 1, and the wheel from (2, 0) to (2,
        // 1). The query at the old place shows that the collider moved and left nothing behind.
        Assert.True(Physics2D.OverlapPoint(new Vector2(2, 1)) == collider);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2, 0)));
    }
}
