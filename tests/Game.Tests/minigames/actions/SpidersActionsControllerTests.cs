/*
 * Checks what happens to a spider once its interactable is completed, using a small physics scene
 * with a ground box, a web and the spider above them. Completion must at once hide the web and
 * give the spider a body with the bounce material. The test then steps the simulation to see the
 * launch, the fall and the rebound.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SpidersActionsControllerTests
{
    [Fact]
    public void AShakenOffSpiderLeavesItsWebSpinsFallsAndBouncesOnTheGround()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var channel = new SO_DefaultEventChannel();
        var bounce = new PhysicsMaterial2D { Bounciness = 0.8f };
        SpriteRenderer web = null!;
        var spider = host.Instantiate(new ObjectTemplate("Spider", _ =>
        {
            var root = new GameObject("Scene");
            var ground = new GameObject("Ground", root.Transform).At(new Vector2(0f, -4f));
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(30f, 1f);
            var go = new GameObject("Spider", root.Transform).At(new Vector2(0f, 1f));
            go.AddComponent<SpriteRenderer>();
            web = new GameObject("Web", root.Transform).AddComponent<SpriteRenderer>();
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(0.6f, 0.6f);
            // The collider begins as a trigger, so the rebound at the end also shows that the
            // ground stops the spider after completion.
            box.IsTrigger = true;
            go.AddComponent(new SpidersActionsController
            {
                spiderWebSprite = web,
                sideForce = new MinMaxFloat(1f, 1f),
                verticalForce = new MinMaxFloat(2f, 2f),
                torqueForce = new MinMaxFloat(0.2f, 0.2f),
                spiderBounceMaterial = bounce,
            });
            go.AddComponent<Interactable>().interactableChannel = channel;
            return root;
        })).GetComponentInChildren<Interactable>()!;
        host.Step();

        spider.InteractableCompleted();
        var actions = spider.GetComponent<SpidersActionsController>()!;
        var body = actions.spiderBody!;
        Assert.Same(body, spider.GetComponent<Rigidbody2D>());
        Assert.Same(bounce, body.SharedMaterial);
        Assert.Equal(0f, web.Color.A);

        host.Step();
        Assert.True(body.Velocity.X > 0f && body.Velocity.Y > 0f);
        Assert.True(body.AngularVelocity < 0f);

        float lowest = float.MaxValue;
        bool bounced = false, landed = false;
        // At most 200 frames of 0.02 s, so a spider that never rebounds fails after four simulated
        // seconds instead of looping on.
        for (int i = 0; i < 200 && !bounced; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, spider.Transform.Position.Y);
            landed |= spider.Transform.Position.Y < -2.5f;
            // The launch also moves upwards, so rising counts as a bounce only after the spider
            // has once been below -2.5.
            bounced = landed && body.Velocity.Y > 0.5f;
        }
        Assert.True(bounced);
        // The ground's top is at -4 + 0.5 = -3.5 and the spider's half height is 0.3, so it
        // touches at -3.2; the limit allows 0.4 of overlap.
        Assert.True(lowest > -3.6f, $"the spider sank to {lowest}");
        Assert.NotEqual(0f, spider.Transform.Rotation);
    }
}
