using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The wounds minigame: scrapes on the horse's flank and legs, one of them with a germ sitting on
/// it. The player rubs cream on each with the tube; a healed scrape shows its healed picture, which
/// then fades into the coat, and a rubbed germ goes away.
/// </summary>
public static class WoundsMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Wounds";

    /// <summary>Where the scrapes are, on the flank, the hind leg and the front leg.</summary>
    public static readonly Vector2[] WoundPositions = [new(-1.35f, -1.3f), new(-1.55f, -2.45f), new(1.2f, -2.4f)];

    /// <summary>The scrape the germ sits on.</summary>
    public const int GermWound = 0;

    /// <summary>Where the germ sits, on the edge of its wound.</summary>
    public static Vector2 GermPosition => WoundPositions[GermWound] + new Vector2(0.4f, 0.35f);

    /// <summary>Where the tube waits, right of the horse.</summary>
    public static readonly Vector2 ToolHome = new(4.6f, -1.6f);

    /// <summary>Seconds of rubbing that heal a scrape.</summary>
    public const float SecondsToHeal = 0.8f;

    private static readonly ObjectTemplate template = new(Name, Build);

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => template;

    private static GameObject Build(Runtime runtime, Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var spotChannel = new SO_DefaultEventChannel { name = "WoundsInteractableChannel" };
        var spots = new GameObject("Spots", root.Transform);

        var wound = Sprites.Load("art/minigames/wounds/wound.svg", new Vector2(0.5f, 0.5f), 120f);
        var healed = Sprites.Load("art/minigames/wounds/healed.svg", new Vector2(0.5f, 0.5f), 120f);
        for (int i = 0; i < WoundPositions.Length; i++)
            AddWound(spots.Transform, $"Wound{i}", WoundPositions[i], wound, healed, spotChannel);
        AddGerm(spots.Transform, GermPosition, spotChannel);

        var hand = CareMinigameKit.HintHand(root.Transform);
        var (tube, rub, nozzle) = CareMinigameKit.Tool<RubToolBehaviour>(root.Transform, "CreamTube",
            Sprites.Load("art/minigames/wounds/cream_tube.svg", new Vector2(0.05f, 0.16f), 90f), scale: 1f, ToolPlace.At(ToolHome),
            tip: Vector2.Zero, tipSize: new Vector2(0.6f, 0.6f), spotChannel, sound: "brush");
        tube.GetComponent<SpriteRenderer>()!.SortingOrder = 10;
        tube.goBackSpeed = 2.5f;
        // The scrape keeps its look while rubbed; the cream flowing from the nozzle shows the work.
        rub.doFade = false;
        rub.rubSpeed = 1f / SecondsToHeal;
        rub.objetiveFadeValue = 0f;
        var cream = CareMinigameKit.ActingParticles(nozzle, "art/fx/care_foam.svg", size: 0.35f, direction: 90f, spread: 180f, Vector2.Zero, Color.White);
        cream.Bursts.Clear();
        cream.Duration = 0.3f;
        cream.RateOverTime = 25f;
        cream.Lifetime = new FloatRange(0.4f, 0.7f);
        cream.StartSpeed = new FloatRange(0.3f, 0.9f);
        cream.SizeOverLife = new LifeCurve(1f, 0.3f);

        var minigame = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(runtime).MinigameChannel,
            hand, EVoiceID.L1M3);
        CareMinigameKit.SpotDoneSound(root.Transform, spotChannel, "sparkle");
        CareMinigameKit.Finale(minigame, new Vector2(-0.5f, -1f));
        return root;
    }

    private static void AddWound(Transform spots, string name, Vector2 at, Sprite wound, Sprite healed, SO_DefaultEventChannel spotChannel)
    {
        var go = new GameObject(name, spots).At(at);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = wound;
        renderer.SortingLayerName = CareMinigameKit.SpotLayer;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = wound.Size * 0.85f;
        collider.IsTrigger = true;
        var heal = go.AddComponent<WoundActionsController>();
        heal.healedSprite = healed;
        heal.fadeOutSpeed = 0.6f;
        go.AddComponent<Interactable>().interactableChannel = spotChannel;
    }

    private static void AddGerm(Transform spots, Vector2 at, SO_DefaultEventChannel spotChannel)
    {
        var go = new GameObject("Germ", spots).At(at);
        var body = go.AddComponent<SpriteRenderer>();
        body.SortingLayerName = CareMinigameKit.SpotLayer;
        body.SortingOrder = 2;
        var face = new GameObject("Face", go.Transform).AddComponent<SpriteRenderer>();
        face.SortingLayerName = CareMinigameKit.SpotLayer;
        face.SortingOrder = 3;
        var looks = go.AddComponent<VirusGenerator>();
        looks.virusBody = body;
        looks.virusDetails = face;
        // Three bright keys, so no blend between them turns grey.
        looks.colorGradient = new ParticleGradient((0f, Color.FromHex("#8fd16a")), (0.5f, Color.FromHex("#f2a65a")), (1f, Color.FromHex("#b07ad9")));
        looks.bodies = new[] { "blob", "round", "spiky" }.Select(n => Sprites.Load($"art/minigames/common/virus_body_{n}.svg", new Vector2(0.5f, 0.5f), 170f)).ToArray();
        looks.details = new[] { "grr", "grumpy", "sneaky" }.Select(n => Sprites.Load($"art/minigames/common/virus_face_{n}.svg", new Vector2(0.5f, 0.5f), 170f)).ToArray();
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.75f, 0.7f);
        collider.IsTrigger = true;
        go.AddComponent<DefaultActionsController>().dissapearWhenCompleted = true;
        var spot = go.AddComponent<Interactable>();
        spot.interactableChannel = spotChannel;
        // Drawn when the spot comes alive: its look then shows with the spot's fade-in.
        spot.OnActivateInteractable.AddListener(looks.InitVirus);
    }
}
