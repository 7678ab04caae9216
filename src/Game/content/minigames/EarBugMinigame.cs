using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Bugs crawling out of the horse's ear at dusk: the scene dims but for the flashlight's beam, which
/// follows the finger and stays where it is let go, and a bug is caught by tapping it while the beam
/// is on it. The bugs crawl slowly around the horse; the hint hand taps on a lit bug.
/// </summary>
public static class EarBugMinigame
{
    /// <summary>The template's name.</summary>
    public const string Name = "EarBug";

    /// <summary>Physics layer of the bugs: they do not count one another as the flashlight.</summary>
    public const int BugLayer = 11;

    /// <summary>Where the bugs start, either side of the horse's ear and apart, so a tap meets one bug (world units).</summary>
    public static readonly Vector2[] BugPositions = [new(0.9f, 1.8f), new(2.8f, 0.5f)];

    /// <summary>Where the flashlight's beam starts.</summary>
    public static readonly Vector2 FlashlightStart = new(-2.5f, 0.5f);

    /// <summary>Where the bugs crawl: around the horse, well inside the view and below the progress row.</summary>
    public static readonly Rect CrawlArea = new(new Vector2(-4.5f, -2.5f), new Vector2(9f, 5.3f));

    /// <summary>How much the dusk hides of the scene outside the beam (alpha).</summary>
    public const float DuskAlpha = 0.6f;

    /// <summary>Diameter of the flashlight's beam in world units.</summary>
    public const float BeamDiameter = 3.2f;

    // Under the hint hand, which shares the overlay layer.
    private const int DarknessOrder = -10;

    private static readonly Lazy<AnimatorController> BugAnimation = new(BuildBugAnimation);

    private static readonly Color[] SparkleColors = [Color.FromHex("#ffd25a"), Color.FromHex("#fff7c2"), Color.FromHex("#7fc7ef")];

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, (runtime, parent) =>
    {
        var root = new GameObject(Name, parent);
        var spotChannel = new SO_DefaultEventChannel { name = "EarBugSpotsChannel" };
        PhysicsSettings.SetLayerCollision(BugLayer, BugLayer, false);
        var helper = CareMinigameKit.HintHand(root.Transform, pointAtToolFirst: false);

        var spots = new GameObject("Bugs", root.Transform);
        for (int i = 0; i < BugPositions.Length; i++) AddBug(spots.Transform, BugPositions[i], i, spotChannel);

        // Every minigame of the level exists from its start: the dark and the beam only show in this one.
        var darkness = CareMinigameKit.Picture(root.Transform, "Darkness", "art/minigames/earbug/darkness.svg", Vector2.Zero, 1f, order: DarknessOrder);
        var size = darkness.Sprite!.Size;
        // Wide and tall enough for the view of any window shape.
        darkness.Transform.LocalScale = new Vector2(60f / size.X, 40f / size.Y);
        darkness.SortingLayerName = "Overlay";
        darkness.Color = darkness.Color.WithAlpha(DuskAlpha);
        darkness.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var (light, look) = AddFlashlight(root.Transform);
        var hint = helper.GameObject.AddComponent<LitBugHint>();
        hint.helper = helper;
        hint.light = light;
        var minigame = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(runtime).MinigameChannel,
            helper, EVoiceID.L2M5, EVoiceID.L2M6);
        var sparkles = CareMinigameKit.Burst(root.Transform, "Sparkles", "art/fx/sparkle.svg", count: 16, size: 0.5f, Vector2.Zero, SparkleColors);
        sparkles.Transform.Position = BugPositions[0];
        CareMinigameKit.HiddenUntilStart(minigame, darkness.GameObject, look);
        var cues = CareMinigameKit.Cues(minigame);
        cues.hideOnEnd.Add(darkness.GameObject);
        cues.showOnEnd.Add(sparkles.GameObject);
        return root;
    });

    private static void AddBug(Transform parent, Vector2 at, int index, SO_DefaultEventChannel channel)
    {
        // The bug's own renderer on the spots' layer puts it over the flashlight's collider, so a tap reaches it.
        var bug = CareMinigameKit.Spot(parent, $"Bug{index}", "art/minigames/earbug/bug.svg", at, 1.2f, order: 1, tapSize: new Vector2(1.5f, 1.6f),
            channel, new BugInsideEarInteractableActions { speed = 0.4f, rangePos = 0.7f, minTime = 1f, maxTime = 2.5f, wanderArea = CrawlArea });
        bug.GameObject.Layer = BugLayer;
        bug.GameObject.AddComponent<Animator>().Controller = BugAnimation.Value;
    }

    // The beam's collider and mask follow the finger; its rim and the torch pointing at it show from the minigame's start.
    private static (HoleMaskTool Light, GameObject Look) AddFlashlight(Transform parent)
    {
        var go = new GameObject("Flashlight", parent);
        go.Transform.Position = FlashlightStart;
        var beam = go.AddComponent<CircleCollider2D>();
        beam.Radius = BeamDiameter * 0.42f;
        beam.IsTrigger = true;
        var light = go.AddComponent<HoleMaskTool>();
        light.movementSpeed = 6f;

        var hole = new GameObject("Hole", go.Transform);
        var mask = hole.AddComponent<SpriteMask>();
        mask.Sprite = Sprites.Load("art/minigames/earbug/light_hole.svg");
        float scale = BeamDiameter / mask.Sprite.Size.X;
        hole.Transform.LocalScale = new Vector2(scale, scale);

        var look = new GameObject("Look", go.Transform);
        var rim = CareMinigameKit.Picture(look.Transform, "Rim", "art/minigames/earbug/light_ring.svg", FlashlightStart, scale, order: 0);
        rim.SortingLayerName = "Cursor";
        // The torch sits below and right of the beam with its lens turned up towards it, just outside the rim.
        var offset = new Vector2(2.3f, -1.9f);
        var torch = CareMinigameKit.Picture(look.Transform, "Torch", "art/minigames/earbug/flashlight.svg", FlashlightStart + offset, 0.87f, order: 1);
        torch.SortingLayerName = "Cursor";
        torch.Transform.Rotation = MathF.Atan2(-offset.Y, -offset.X) * 180f / MathF.PI;
        return (light, look);
    }

    // Caught, the bug spins away and fades.
    private static AnimatorController BuildBugAnimation()
    {
        var caught = new AnimationClip("BugCaught", 0.5f, false,
        [
            CareMinigameKit.Curve("rotation", (0f, 0f), (0.5f, 360f)),
            CareMinigameKit.Curve("alpha", (0f, 1f), (0.5f, 0f)),
        ]);
        var controller = new AnimatorController("EarBug");
        controller.AddParameter("Acting", AnimatorParameterType.Trigger);
        controller.AddState("Crawling");
        controller.AddState("Caught", caught);
        controller.AddAnyStateTransition("Caught").When("Acting");
        return controller;
    }
}
