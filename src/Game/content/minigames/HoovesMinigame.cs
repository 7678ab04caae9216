using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hooves minigame, in two steps with a tool each. Each of the four hooves is shown lifted,
/// packed with mud, beside the horse: the hoof pick rubs it until the clean hoof shows. Then a new
/// shoe sits on every hoof with rings where its nails go, and the hammer taps each nail in. The
/// nailing step is a second interactables minigame inside the first, switched on when the cleaning
/// ends; its end is the end of the whole minigame for the level.
/// </summary>
public static class HoovesMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Hooves";

    /// <summary>The name of the nailing step's object.</summary>
    public const string NailsName = "Nails";

    /// <summary>Where the four lifted legs stand: the hind pair on the left, the front pair on the right.</summary>
    public static readonly Vector2[] LegPositions = [new(-7.3f, -1.5f), new(-5.3f, -1.5f), new(5.1f, -1.5f), new(7.1f, -1.5f)];

    /// <summary>The nail holes used on each shoe, in pixels of the shared 300×320 hoof canvas.</summary>
    public static readonly Vector2[] NailHoles = [new(50f, 126f), new(250f, 126f)];

    private const float Scale = 0.5f;
    private const float NailScale = Scale * 1.3f;
    private static readonly Vector2 HoofCanvas = new(300f, 320f);

    // The hoof art goes with its top-left corner at 20,240 of the 340×560 leg art.
    private static readonly Vector2 HoofOnLeg = new Vector2(20f + 150f - 170f, -(240f + 160f - 280f)) / Sprite.DefaultPixelsPerUnit * Scale;

    private static readonly Vector2 NailTapSize = new(0.75f, 0.75f);

    /// <summary>The world centre of hoof <paramref name="index"/>.</summary>
    public static Vector2 HoofPosition(int index) => LegPositions[index] + HoofOnLeg;

    /// <summary>The world position of a nail hole of hoof <paramref name="hoof"/>.</summary>
    public static Vector2 NailPosition(int hoof, int hole)
    {
        var fromCentre = new Vector2(NailHoles[hole].X - HoofCanvas.X / 2f, HoofCanvas.Y / 2f - NailHoles[hole].Y);
        return HoofPosition(hoof) + fromCentre / Sprite.DefaultPixelsPerUnit * Scale;
    }

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, parent =>
    {
        var root = new GameObject(Name, parent);
        var level = LevelAssets.Of(Runtime.Current!);
        var hoofChannel = new SO_DefaultEventChannel { name = "HoovesCleanChannel" };
        var cleaned = new SO_DefaultEventChannel { name = "HoovesCleanedChannel" };
        var cleanHelper = CareMinigameKit.HintHand(root.Transform);

        var stations = new GameObject("Legs", root.Transform);
        var hooves = new GameObject("Hooves", root.Transform);
        var hoofActions = new HoofActionsController[LegPositions.Length];
        var shoes = new SpriteRenderer[LegPositions.Length];
        var stationObjects = new GameObject[LegPositions.Length];
        for (int i = 0; i < LegPositions.Length; i++)
        {
            (stationObjects[i], shoes[i], var marks) = AddStation(stations.Transform, i);
            var actions = new HoofActionsController { bgLeg = stationObjects[i], nails = marks };
            var hoof = CareMinigameKit.Spot(hooves.Transform, $"Hoof{i}", "art/minigames/hooves/hoof_dirty.svg", HoofPosition(i), Scale,
                order: 2, tapSize: HoofCanvas / Sprite.DefaultPixelsPerUnit * Scale * 0.8f, hoofChannel, actions);
            hoof.OnActivateInteractable.AddListener(actions.ShowLegBG);
            hoofActions[i] = actions;
        }

        var (_, pick, pickTip) = CareMinigameKit.Tool<RubToolBehaviour>(root.Transform, "HoofPick", Sprites.Load("art/minigames/hooves/hoof_pick.svg"),
            scale: 0.7f, ToolPlace.RightEdge(7f), tip: new Vector2(-1.3f, -0.33f), tipSize: new Vector2(0.6f, 0.6f), hoofChannel, sound: "brush");
        pick.rubSpeed = 1f;
        CareMinigameKit.ActingParticles(pickTip, "art/fx/soft_dot.svg", size: 0.18f, direction: 270f, spread: 120f, new Vector2(0f, -5f),
            Color.FromHex("#a8744a"), Color.FromHex("#7a5236"), Color.FromHex("#c9a27a"));
        var cleaning = CareMinigameKit.Controller(root, hooves.Transform, hoofChannel, cleaned, cleanHelper, EVoiceID.L4M2);

        var nailing = BuildNailStep(root.Transform, level.MinigameChannel);
        var shine = Enumerable.Range(0, LegPositions.Length).Select(i =>
        {
            var burst = CareMinigameKit.Burst(root.Transform, $"Shine{i}", "art/fx/sparkle.svg", count: 10, size: 0.45f, Vector2.Zero,
                Color.White, Color.FromHex("#fff4b8"));
            burst.Transform.Position = HoofPosition(i);
            return burst.GameObject;
        }).ToArray();

        var link = root.AddComponent<MinigameStepLink>();
        link.firstStepChannel = cleaned;
        link.firstStep = cleaning;
        link.nextStep = nailing;
        // The new shoes go on with rings where the nails go.
        nailing.OnMiniGameBegin.AddListener(() =>
        {
            for (int i = 0; i < hoofActions.Length; i++)
            {
                hoofActions[i].ShowSprite(shoes[i]);
                hoofActions[i].ShowNails();
            }
        });
        // The shod hooves are put down in a sparkle.
        nailing.OnMiniGameEnd.AddListener(() =>
        {
            foreach (var station in stationObjects) station.SetActive(false);
            foreach (var burst in shine) burst.SetActive(true);
        });
        return root;
    });

    // A lifted leg with the clean hoof, the new shoe (see-through until it is fitted) and the nail
    // rings (switched off until the nailing); the whole station is off until its hoof's step begins.
    private static (GameObject Station, SpriteRenderer Shoe, GameObject Marks) AddStation(Transform parent, int index)
    {
        var station = new GameObject($"Leg{index}", parent);
        station.Transform.Position = LegPositions[index];
        CareMinigameKit.Picture(station.Transform, "LegArt", "art/minigames/hooves/hoof_leg.svg", LegPositions[index], Scale, order: 0);
        CareMinigameKit.Picture(station.Transform, "CleanHoof", "art/minigames/hooves/hoof_clean.svg", HoofPosition(index), Scale, order: 1);
        var shoe = CareMinigameKit.Picture(station.Transform, "Shoe", "art/minigames/hooves/horseshoe.svg", HoofPosition(index), Scale, order: 3);
        shoe.Color = Color.Clear;
        var marks = new GameObject("NailMarks", station.Transform);
        for (int hole = 0; hole < NailHoles.Length; hole++)
            CareMinigameKit.Picture(marks.Transform, $"Ring{hole}", "art/fx/care_tap_ring.svg", NailPosition(index, hole), 0.55f, order: 4);
        marks.SetActive(false);
        station.SetActive(false);
        return (station, shoe, marks);
    }

    // The nailing: one spot per nail, the nail itself, see-through until the hammer taps it in.
    // The nails are small, so each answers a tap over a wider square than its picture.
    private static InteractablesMinigameController BuildNailStep(Transform parent, SO_DefaultEventChannel minigameChannel)
    {
        var step = new GameObject(NailsName, parent);
        var channel = new SO_DefaultEventChannel { name = "HoovesNailsChannel" };
        var helper = CareMinigameKit.HintHand(step.Transform);
        var nails = new GameObject("NailSpots", step.Transform);
        for (int hoof = 0; hoof < LegPositions.Length; hoof++)
        {
            for (int hole = 0; hole < NailHoles.Length; hole++)
            {
                var nail = CareMinigameKit.Spot(nails.Transform, $"Nail{hoof}_{hole}", "art/minigames/hooves/nail.svg", NailPosition(hoof, hole),
                    NailScale, order: 5, NailTapSize, channel, new BubblesActionsController());
                nail.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
            }
        }
        var (_, hammer, hammerTip) = CareMinigameKit.Tool<ClickToolBehaviour>(step.Transform, "Hammer", Sprites.Load("art/minigames/hooves/hammer.svg"),
            scale: 0.6f, ToolPlace.RightEdge(7f), tip: new Vector2(-1.08f, 0.74f), tipSize: new Vector2(0.5f, 0.5f), channel, sound: "click");
        hammer.doAnimation = false;
        CareMinigameKit.ActingParticles(hammerTip, "art/fx/star.svg", size: 0.25f, direction: 90f, spread: 180f, Vector2.Zero,
            Color.White, Color.FromHex("#fff4b8"));
        var controller = CareMinigameKit.Controller(step, nails.Transform, channel, minigameChannel, helper, EVoiceID.L4M6);
        controller.endDelay = 1.2f;
        // The nails stay see-through until the hammer taps them in.
        controller.fadeInInteractables = false;
        // Its components wake with it, after the cleaning, so the cleaning's controller finds none of them.
        step.SetActive(false);
        return controller;
    }
}
