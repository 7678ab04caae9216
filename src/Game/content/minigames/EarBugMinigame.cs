using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Bugs crawling out of the horse's ear in the dark: the screen goes dark but for the flashlight's
/// beam, which follows the finger, and a bug is caught by tapping it while the beam is on it.
/// </summary>
public static class EarBugMinigame
{
    /// <summary>The template's name.</summary>
    public const string Name = "EarBug";

    /// <summary>Physics layer of the bugs: they do not count one another as the flashlight.</summary>
    public const int BugLayer = 11;

    /// <summary>Where the bugs start, at the horse's ear (world units).</summary>
    public static readonly Vector2[] BugPositions = [new(1.6f, 1.5f), new(2.1f, 1.0f)];

    /// <summary>Where the flashlight's beam starts.</summary>
    public static readonly Vector2 FlashlightStart = new(-2.5f, 0.5f);

    /// <summary>Diameter of the flashlight's beam in world units.</summary>
    public const float BeamDiameter = 3.2f;

    // Under the hint hand, which shares the overlay layer.
    private const int DarknessOrder = -10;

    private static readonly Lazy<AnimatorController> BugAnimation = new(BuildBugAnimation);

    private static readonly Color[] SparkleColors = [Color.FromHex("#ffd25a"), Color.FromHex("#fff7c2"), Color.FromHex("#7fc7ef")];

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, parent =>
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
        darkness.Transform.LocalScale = new Vector2(24f / size.X, 14f / size.Y);
        darkness.SortingLayerName = "Overlay";
        darkness.Color = darkness.Color.WithAlpha(0.96f);
        darkness.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        var look = AddFlashlight(root.Transform);
        var minigame = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(Runtime.Current!).MinigameChannel,
            helper, EVoiceID.L2M5, EVoiceID.L2M6);
        var sparkles = CareMinigameKit.Burst(root.Transform, "Sparkles", "art/fx/sparkle.svg", count: 16, size: 0.5f, Vector2.Zero, SparkleColors);
        sparkles.Transform.Position = BugPositions[0];
        CareMinigameKit.HiddenUntilStart(minigame, darkness.GameObject, look);
        minigame.OnMiniGameEnd.AddListener(() =>
        {
            darkness.GameObject.SetActive(false);
            sparkles.GameObject.SetActive(true);
        });
        return root;
    });

    private static void AddBug(Transform parent, Vector2 at, int index, SO_DefaultEventChannel channel)
    {
        // The bug's own renderer on the spots' layer puts it over the flashlight's collider, so a tap reaches it.
        var bug = CareMinigameKit.Spot(parent, $"Bug{index}", "art/minigames/earbug/bug.svg", at, 1.2f, order: 1, tapSize: new Vector2(1.5f, 1.6f),
            channel, new BugInsideEarInteractableActions { speed = 1f, rangePos = 0.7f, minTime = 0.5f, maxTime = 1.5f });
        bug.GameObject.Layer = BugLayer;
        bug.GameObject.AddComponent<Animator>().Controller = BugAnimation.Value;
    }

    // The beam's collider and mask follow the finger; its rim and the torch pointing at it show from the minigame's start.
    private static GameObject AddFlashlight(Transform parent)
    {
        var go = new GameObject("Flashlight", parent);
        go.Transform.Position = FlashlightStart;
        var beam = go.AddComponent<CircleCollider2D>();
        beam.Radius = BeamDiameter * 0.42f;
        beam.IsTrigger = true;
        go.AddComponent<HoleMaskTool>().movementSpeed = 3f;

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
        return look;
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
