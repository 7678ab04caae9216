using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The flies minigame: flies buzz in closed loops around the horse's head and back, flapping their
/// wings. Wherever the player taps, the swatter comes down under the finger and catches the fly it
/// touches.
/// </summary>
public static class FliesMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Flies";

    /// <summary>Each fly's patrol, around the head, over the neck, along the back and over the rump.</summary>
    public static readonly Vector2[][] FlyPaths =
    [
        [new(1.7f, 1.3f), new(2.9f, 1.6f), new(3.4f, 0.5f), new(2.3f, 0.1f)],
        [new(0.3f, 1.2f), new(1.1f, 2.3f), new(2.1f, 2.6f), new(1.2f, 1.6f)],
        [new(-1.8f, -0.3f), new(-0.7f, 0.2f), new(0.3f, -0.2f), new(-0.8f, -0.7f)],
        [new(-3.1f, 0.6f), new(-2.4f, 1.5f), new(-1.3f, 1.2f), new(-2.1f, 0.3f)],
    ];

    /// <summary>Where the swatter waits: right of the horse, above the chick of the farm at every window shape.</summary>
    public static readonly Vector2 ToolHome = new(6.7f, 0.3f);

    /// <summary>Range of the flies' speed, in legs of their loop per second.</summary>
    public static readonly MinMaxFloat FlySpeed = new(0.35f, 0.55f);

    /// <summary>Wing beats per second of a fly at the slowest speed.</summary>
    public const float WingBeatsPerSecond = 12f;

    private static readonly ObjectTemplate template = new(Name, Build);

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => template;

    private static GameObject Build(Runtime runtime, Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var spotChannel = new SO_DefaultEventChannel { name = "FliesInteractableChannel" };
        var spots = new GameObject("Spots", root.Transform);
        var paths = new GameObject("FlyPaths", root.Transform);
        var wings = new[]
        {
            Sprites.Load("art/minigames/flies/fly_a.svg", new Vector2(0.5f, 0.4f), 110f),
            Sprites.Load("art/minigames/flies/fly_b.svg", new Vector2(0.5f, 0.4f), 110f),
        };
        var flap = WingsController();
        for (int i = 0; i < FlyPaths.Length; i++)
            AddFly(spots.Transform, paths.Transform, i, wings, flap, spotChannel);

        var hand = CareMinigameKit.HintHand(root.Transform, pointAtToolFirst: false);
        var (swatter, _, head) = CareMinigameKit.Tool<ClickToolBehaviour>(root.Transform, "Swatter",
            Sprites.Load("art/minigames/flies/swatter.svg", new Vector2(0.5f, 0.72f), 110f), scale: 1f, ToolPlace.At(ToolHome),
            tip: Vector2.Zero, tipSize: new Vector2(1.3f, 1.4f), spotChannel, sound: "pop");
        swatter.GetComponent<SpriteRenderer>()!.SortingOrder = 10;
        swatter.goBackSpeed = 2.5f;
        // The player's finger is the tool: a tap anywhere brings the swatter down there.
        swatter.isFinger = true;
        swatter.isAutoTracking = true;
        // One puff where the swatter lands.
        var poof = CareMinigameKit.ActingParticles(head, "art/fx/care_poof.svg", size: 0.6f, direction: 90f, spread: 180f, Vector2.Zero, Color.White);
        poof.RateOverTime = 0f;
        poof.Duration = 0.2f;

        var minigame = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(runtime).MinigameChannel,
            hand, EVoiceID.L2M1);
        CareMinigameKit.Cues(minigame).soundsOnBegin.Add(CareMinigameKit.Sound(root, "buzz"));
        CareMinigameKit.Finale(minigame, new Vector2(0.5f, 0.5f));
        return root;
    }

    private static void AddFly(Transform spots, Transform paths, int index, Sprite[] wings, AnimatorController flap, SO_DefaultEventChannel spotChannel)
    {
        var path = new GameObject($"FlyPath{index}", paths);
        foreach (var point in FlyPaths[index]) new GameObject("WayPoint", path.Transform).At(point);

        var go = new GameObject($"Fly{index}", spots).At(FlyPaths[index][0]);
        for (int frame = 0; frame < wings.Length; frame++)
        {
            var renderer = new GameObject(WingFrame(frame), go.Transform).AddComponent<SpriteRenderer>();
            renderer.Sprite = wings[frame];
            renderer.SortingLayerName = CareMinigameKit.SpotLayer;
            renderer.SortingOrder = 4;
        }
        go.AddComponent<Animator>().Controller = flap;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(1.0f, 0.9f);
        collider.IsTrigger = true;
        var patrol = go.AddComponent<FliesActionController>();
        patrol.wayPointsParent = path.Transform;
        patrol.speedRand = new MinMaxFloat(FlySpeed.min, FlySpeed.max);
        go.AddComponent<Interactable>().interactableChannel = spotChannel;
    }

    private static string WingFrame(int frame) => frame == 0 ? "WingsUp" : "WingsDown";

    // The fly sets its animator's speed to a fifth of its patrol speed, so the state's own speed
    // brings the slowest fly to the wing beat asked for; faster flies beat faster. The frames swap
    // by width, leaving their alpha to the minigame's fade-in.
    private static AnimatorController WingsController()
    {
        const float beat = 0.1f;
        var controller = new AnimatorController("FlyWings");
        var up = new AnimationCurve(new Keyframe(0f, 1f, KeyInterpolation.Constant), new Keyframe(beat / 2f, 0f, KeyInterpolation.Constant), new Keyframe(beat, 1f, KeyInterpolation.Constant));
        var down = new AnimationCurve(new Keyframe(0f, 0f, KeyInterpolation.Constant), new Keyframe(beat / 2f, 1f, KeyInterpolation.Constant), new Keyframe(beat, 0f, KeyInterpolation.Constant));
        var state = controller.AddState("Flap", new AnimationClip("FlyFlap", beat, true,
            [new ClipCurve(WingFrame(0), "scale.x", up), new ClipCurve(WingFrame(1), "scale.x", down)]));
        state.Speed = WingBeatsPerSecond * beat / (FlySpeed.min * 0.2f);
        return controller;
    }
}
