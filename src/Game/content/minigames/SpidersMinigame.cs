using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Spiders on the horse's back, each in its web: touched with the brush, a spider leaves its web
/// and tumbles off the horse, bouncing on the ground beneath it.
/// </summary>
public static class SpidersMinigame
{
    /// <summary>The template's name.</summary>
    public const string Name = "Spiders";

    /// <summary>Physics layer of the spiders and the ground they land on.</summary>
    public const int FallingLayer = 9;

    /// <summary>Physics layer of the brush's body, which falling spiders pass through.</summary>
    public const int BrushLayer = 10;

    /// <summary>Where the spiders sit on the horse's back (world units; the level horse stands at the centre).</summary>
    public static readonly Vector2[] SpiderPositions = [new(-2.0f, -0.4f), new(-0.85f, -0.25f), new(0.3f, -0.4f)];

    /// <summary>The top of the ground the spiders bounce on.</summary>
    public const float GroundTop = -4.2f;

    /// <summary>Seconds between the last spider being knocked off and the end of the minigame.</summary>
    public const float SpidersEndDelay = 2f;

    private static readonly Color[] SparkleColors = [Color.FromHex("#ffd25a"), Color.White, Color.FromHex("#b58ae6")];

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, (runtime, parent) =>
    {
        var root = new GameObject(Name, parent);
        var spotChannel = new SO_DefaultEventChannel { name = "SpidersSpotsChannel" };
        var bounce = new PhysicsMaterial2D { Bounciness = 0.55f, Friction = 0.5f };
        var helper = CareMinigameKit.HintHand(root.Transform);

        var spots = new GameObject("Spiders", root.Transform);
        for (int i = 0; i < SpiderPositions.Length; i++) AddSpider(spots.Transform, SpiderPositions[i], i, spotChannel, bounce);

        // Wider than the horse but not the view: spiders thrown far enough roll off its ends and drop out of sight.
        var ground = new GameObject("Ground", root.Transform) { Layer = FallingLayer };
        ground.Transform.Position = new Vector2(0f, GroundTop - 0.25f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(11f, 0.5f);
        PhysicsSettings.SetLayerCollision(FallingLayer, BrushLayer, false);

        var (brush, _, _) = CareMinigameKit.Tool<ClickToolBehaviour>(root.Transform, "Brush", Sprites.Load("art/minigames/spiders/brush.svg"),
            scale: 0.8f, ToolPlace.RightEdge(2.4f), tip: new Vector2(0f, -0.55f), tipSize: new Vector2(1.8f, 0.6f), spotChannel, sound: "brush");
        brush.presentationRotation = 12f;
        brush.GameObject.Layer = BrushLayer;

        var minigame = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(runtime).MinigameChannel,
            helper, EVoiceID.L2M3, EVoiceID.L2M4);
        // The last spider gets time to land and bounce. At the end the spots' colliders go off, so the
        // spiders would sink through the ground: they leave the scene instead of lying about in the next minigames.
        minigame.endDelay = SpidersEndDelay;
        var sparkles = CareMinigameKit.Burst(root.Transform, "Sparkles", "art/fx/sparkle.svg", count: 16, size: 0.5f, Vector2.Zero, SparkleColors);
        sparkles.Transform.Position = SpiderPositions[1];
        var cues = CareMinigameKit.Cues(minigame);
        cues.hideOnEnd.Add(spots);
        cues.showOnEnd.Add(sparkles.GameObject);
        return root;
    });

    // The spot is the spider's whole body: the web behind it falls too, but is invisible by then.
    private static void AddSpider(Transform parent, Vector2 at, int index, SO_DefaultEventChannel channel, PhysicsMaterial2D bounce)
    {
        var spider = new GameObject($"Spider{index}", parent) { Layer = FallingLayer };
        spider.Transform.Position = at;
        var web = CareMinigameKit.Picture(spider.Transform, "Web", "art/minigames/spiders/web.svg", at + new Vector2(0f, 0.1f), 0.82f, order: 0);
        CareMinigameKit.Picture(spider.Transform, "Body", "art/minigames/spiders/spider.svg", at, 0.77f, order: 1);
        var body = spider.AddComponent<CircleCollider2D>();
        body.Radius = 0.45f;
        body.IsTrigger = true;
        // Spiders left of the middle jump off to the left, the others to the right.
        float side = at.X < -0.5f ? -1f : 1f;
        spider.AddComponent(new SpidersActionsController
        {
            spiderWebSprite = web,
            sideForce = side < 0f ? new MinMaxFloat(-2.6f, -1.6f) : new MinMaxFloat(1.6f, 2.6f),
            verticalForce = new MinMaxFloat(3f, 4f),
            torqueForce = new MinMaxFloat(0.15f * side, 0.3f * side),
            spiderBounceMaterial = bounce,
        });
        spider.AddComponent<Interactable>().interactableChannel = channel;
    }
}
