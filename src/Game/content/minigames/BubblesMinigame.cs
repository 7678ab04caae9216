using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The bubbles minigame, in two steps with a tool each: the sponge rubs foam onto the mud spots on
/// the horse (the suds grow while it rubs), then the shower rinses foam and mud away. The rinse
/// step is a second interactables minigame inside the first, switched on when the soaping ends;
/// its end is the end of the whole minigame for the level.
/// </summary>
public static class BubblesMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Bubbles";

    /// <summary>The name of the rinse step's object.</summary>
    public const string RinseName = "Rinse";

    /// <summary>The mud spots on the horse: rump, belly, shoulder, front leg.</summary>
    public static readonly Vector2[] MudPositions = [new(-1.5f, -1.2f), new(-0.5f, -1.7f), new(0.3f, -0.8f), new(1.25f, -2.3f)];

    private const float MudScale = 0.8f;
    private const float FoamScale = 1f;
    private static readonly Vector2 FoamTapSize = new(1f, 1f);
    private static readonly Vector2[] SmallBubbles = [new(-0.45f, 0.3f), new(0.42f, 0.22f), new(0.1f, -0.42f)];

    private static readonly Color[] BubbleTints = [Color.White, Color.FromHex("#e8f6ff"), Color.FromHex("#ffe8f6")];

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, (runtime, parent) =>
    {
        var root = new GameObject(Name, parent);
        var level = LevelAssets.Of(runtime);
        var soapChannel = new SO_DefaultEventChannel { name = "BubblesSoapChannel" };
        var soapDone = new SO_DefaultEventChannel { name = "BubblesSoapDoneChannel" };
        var soapHelper = CareMinigameKit.HintHand(root.Transform);

        var mud = new GameObject("Mud", root.Transform);
        var mudSplats = MudPositions.Select((at, i) =>
            CareMinigameKit.Picture(mud.Transform, $"Mud{i}", "art/minigames/bubbles/dirt.svg", at, MudScale, order: 0).GameObject).ToArray();

        var suds = new GameObject("Suds", root.Transform);
        var sudsSpots = MudPositions.Select((at, i) => AddFoam(suds.Transform, $"Suds{i}", at, soapChannel, hidden: false)).ToArray();

        var (_, sponge, spongeTip) = CareMinigameKit.Tool<RubToolBehaviour>(root.Transform, "Sponge", Sprites.Load("art/minigames/bubbles/sponge.svg"),
            scale: 0.85f, ToolPlace.RightEdge(4.5f), tip: Vector2.Zero, tipSize: new Vector2(0.9f, 0.6f), soapChannel, sound: "swish");
        sponge.objetiveFadeValue = 1f;
        sponge.rubSpeed = 1.25f;
        CareMinigameKit.ActingParticles(spongeTip, "art/fx/bubble.svg", size: 0.35f, direction: 90f, spread: 140f, new Vector2(0f, 0.6f), BubbleTints);

        var soap = CareMinigameKit.Controller(root, suds.Transform, soapChannel, soapDone, soapHelper, EVoiceID.L3M1);
        // The suds start see-through and grow opaque under the sponge; the mud shows once the soaping starts.
        soap.fadeInInteractables = false;
        CareMinigameKit.HiddenUntilStart(soap, mud);

        var rinseObject = new GameObject(RinseName, root.Transform);
        var rinseChannel = new SO_DefaultEventChannel { name = "BubblesRinseChannel" };
        var rinseHelper = CareMinigameKit.HintHand(rinseObject.Transform);
        var foam = new GameObject("Foam", rinseObject.Transform);
        var foamSpots = MudPositions.Select((at, i) => AddFoam(foam.Transform, $"Foam{i}", at, rinseChannel, hidden: true)).ToArray();
        var (_, shower, showerTip) = CareMinigameKit.Tool<RubToolBehaviour>(rinseObject.Transform, "Shower", Sprites.Load("art/minigames/bubbles/shower.svg"),
            scale: 0.6f, ToolPlace.RightEdge(4.5f), tip: new Vector2(-0.54f, -0.3f), tipSize: new Vector2(0.7f, 0.7f), rinseChannel, sound: "splash");
        shower.rubSpeed = 1.5f;
        CareMinigameKit.ActingParticles(showerTip, "art/fx/drop.svg", size: 0.22f, direction: 225f, spread: 40f, new Vector2(0f, -6f),
            Color.White, Color.FromHex("#cfeeff"));
        var shine = CareMinigameKit.Burst(rinseObject.Transform, "Shine", "art/fx/sparkle.svg", count: 16, size: 0.5f, Vector2.Zero,
            Color.White, Color.FromHex("#fff4b8"));
        shine.Transform.Position = new Vector2(-0.3f, -1.3f);
        var rinse = CareMinigameKit.Controller(rinseObject, foam.Transform, rinseChannel, level.MinigameChannel, rinseHelper, EVoiceID.L3M5);
        // Its components wake with it, after the soaping, so the soaping's controller finds none of them.
        rinseObject.SetActive(false);

        var link = root.AddComponent<MinigameStepLink>();
        link.firstStepChannel = soapDone;
        link.firstStep = soap;
        link.nextStep = rinse;
        var swap = root.AddComponent<RinseFoamSwap>();
        swap.rinse = rinse;
        swap.foam = foamSpots;
        swap.suds = sudsSpots;
        swap.mud = mudSplats;
        CareMinigameKit.Cues(rinse).showOnEnd.Add(shine.GameObject);
        return root;
    });

    // A foam spot: a big bubble with three small ones; the suds start see-through and grow opaque
    // under the sponge. The rinse foam's big bubble is switched off until the rinse shows it; the
    // small ones wake already opaque, exactly over the suds' own.
    private static Interactable AddFoam(Transform parent, string name, Vector2 at, SO_DefaultEventChannel channel, bool hidden)
    {
        var spot = CareMinigameKit.Spot(parent, name, "art/minigames/bubbles/bubble.svg", at, FoamScale, order: 3, FoamTapSize, channel,
            new BubblesActionsController());
        var renderer = spot.GetComponent<SpriteRenderer>()!;
        renderer.Color = Color.White.WithAlpha(hidden ? 1f : 0f);
        renderer.Enabled = !hidden;
        for (int i = 0; i < SmallBubbles.Length; i++)
        {
            var small = CareMinigameKit.Picture(spot.Transform, $"Bubble{i}", "art/minigames/bubbles/bubble.svg", at + SmallBubbles[i], 0.5f, order: 4);
            small.Color = Color.White.WithAlpha(hidden ? 1f : 0f);
        }
        return spot;
    }
}
