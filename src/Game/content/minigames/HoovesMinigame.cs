using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hooves minigame, in two steps with a tool each, one hoof at a time. The hoof being cared for
/// is shown lifted in a round close-up beside the horse, joined by a wedge to its hoof on the horse,
/// which a ring marks: the hoof pick rubs the mud off until the clean hoof shows, then the next hoof
/// comes. Then a new shoe sits on each hoof in turn with rings where its nails go, and the hammer taps
/// each nail in. The nailing step is a second interactables minigame inside the first, switched on
/// when the cleaning ends; its end is the end of the whole minigame for the level.
/// </summary>
public static class HoovesMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Hooves";

    /// <summary>The name of the nailing step's object.</summary>
    public const string NailsName = "Nails";

    /// <summary>The horse's four hooves where it stands (hind far, hind near, front far, front near), in turn order.</summary>
    public static readonly Vector2[] HorseHooves = [new(-1.57f, -3.62f), new(-1.24f, -3.74f), new(0.9f, -3.62f), new(1.24f, -3.74f)];

    /// <summary>Where each hoof's close-up stands: the hind hooves' on the left, the front hooves' on the right.</summary>
    public static readonly Vector2[] CloseUpPositions = [new(-5.2f, -0.9f), new(-5.2f, -0.9f), new(4.9f, -0.9f), new(4.9f, -0.9f)];

    /// <summary>The nail holes used on each shoe, in pixels of the shared 300×320 hoof canvas.</summary>
    public static readonly Vector2[] NailHoles = [new(50f, 126f), new(250f, 126f)];

    /// <summary>The close-up's diameter in world units.</summary>
    public const float CloseUpDiameter = 3.5f;

    private const float Scale = 0.72f;
    private const float NailScale = Scale * 1.1f;
    private const int HoofOrder = 3;
    private static readonly Vector2 HoofCanvas = new(300f, 320f);
    private static readonly Vector2 NailTapSize = new(0.8f, 0.8f);

    /// <summary>The world centre of hoof <paramref name="index"/> in its close-up.</summary>
    public static Vector2 HoofPosition(int index) => CloseUpPositions[index] + new Vector2(0f, -0.05f);

    /// <summary>The world position of a nail hole of hoof <paramref name="hoof"/>.</summary>
    public static Vector2 NailPosition(int hoof, int hole)
    {
        var fromCentre = new Vector2(NailHoles[hole].X - HoofCanvas.X / 2f, HoofCanvas.Y / 2f - NailHoles[hole].Y);
        return HoofPosition(hoof) + fromCentre / Sprite.DefaultPixelsPerUnit * Scale;
    }

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, (runtime, parent) => Build(runtime, parent));

    private static GameObject Build(Runtime runtime, Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var level = LevelAssets.Of(runtime);
        var hoofChannel = new SO_DefaultEventChannel { name = "HoovesCleanChannel" };
        var cleaned = new SO_DefaultEventChannel { name = "HoovesCleanedChannel" };
        var cleanHelper = CareMinigameKit.HintHand(root.Transform);

        var stations = new GameObject("Legs", root.Transform);
        var hooves = new GameObject("Hooves", root.Transform);
        int count = HorseHooves.Length;
        var turns = root.AddComponent<HoofTurns>();
        turns.stations = new GameObject[count];
        turns.hooves = new Interactable[count];
        turns.hoofActions = new HoofActionsController[count];
        turns.shoes = new SpriteRenderer[count];
        turns.authoredHoofOrder = HoofOrder;
        for (int i = 0; i < count; i++)
        {
            (turns.stations[i], turns.shoes[i], var marks) = AddStation(stations.Transform, i);
            var actions = new HoofActionsController { bgLeg = turns.stations[i], nails = marks };
            turns.hooves[i] = CareMinigameKit.Spot(hooves.Transform, $"Hoof{i}", "art/minigames/hooves/hoof_dirty.svg", HoofPosition(i), Scale,
                order: HoofOrder, tapSize: HoofCanvas / Sprite.DefaultPixelsPerUnit * Scale * 0.8f, hoofChannel, actions);
            turns.hoofActions[i] = actions;
        }

        var (_, pick, pickTip) = CareMinigameKit.Tool<RubToolBehaviour>(root.Transform, "HoofPick", Sprites.Load("art/minigames/hooves/hoof_pick.svg"),
            scale: 0.7f, ToolPlace.RightEdge(7f), tip: new Vector2(-1.3f, -0.33f), tipSize: new Vector2(0.6f, 0.6f), hoofChannel, sound: "brush");
        pick.rubSpeed = 1f;
        CareMinigameKit.ActingParticles(pickTip, "art/fx/soft_dot.svg", size: 0.18f, direction: 270f, spread: 120f, new Vector2(0f, -5f),
            Color.FromHex("#a8744a"), Color.FromHex("#7a5236"), Color.FromHex("#c9a27a"));
        var cleaning = CareMinigameKit.Controller(root, hooves.Transform, hoofChannel, cleaned, cleanHelper, EVoiceID.L4M2);

        var (nailing, nailChannel, nailSpots, nails) = BuildNailStep(root.Transform, level.MinigameChannel);
        turns.shine = HorseHooves.Select((at, i) =>
        {
            var burst = CareMinigameKit.Burst(root.Transform, $"Shine{i}", "art/fx/sparkle.svg", count: 10, size: 0.45f, Vector2.Zero,
                Color.White, Color.FromHex("#fff4b8"));
            burst.Transform.Position = at;
            return burst.GameObject;
        }).ToArray();
        turns.cleaning = cleaning;
        turns.nailing = nailing;
        turns.cleanChannel = hoofChannel;
        turns.nailChannel = nailChannel;
        turns.nailSpots = nailSpots;
        turns.nails = nails;

        var link = root.AddComponent<MinigameStepLink>();
        link.firstStepChannel = cleaned;
        link.firstStep = cleaning;
        link.nextStep = nailing;
        return root;
    }

    // A hoof's station: the wedge from its close-up to its hoof on the horse, the ring round that hoof,
    // the round close-up with the clean hoof, the new shoe (see-through until it is fitted) and the
    // nail rings (off until the nailing). The station shows only while it is its hoof's turn.
    private static (GameObject Station, SpriteRenderer Shoe, GameObject Marks) AddStation(Transform parent, int index)
    {
        var station = new GameObject($"Leg{index}", parent);
        var centre = CloseUpPositions[index];
        station.Transform.Position = centre;

        var link = CareMinigameKit.Picture(station.Transform, "Link", "art/minigames/hooves/closeup_link.svg", centre, 1f, order: 0);
        var toHoof = HorseHooves[index] - centre;
        link.Sprite = Sprites.Load("art/minigames/hooves/closeup_link.svg", new Vector2(0f, 0.5f));
        link.Transform.Rotation = MathF.Atan2(toHoof.Y, toHoof.X) * 180f / MathF.PI;
        link.Transform.LocalScale = new Vector2(toHoof.Length() / link.Sprite.Size.X, CloseUpDiameter * 0.55f / link.Sprite.Size.Y);
        CareMinigameKit.Picture(station.Transform, "HoofRing", "art/fx/care_tap_ring.svg", HorseHooves[index], 0.7f, order: 0);

        var window = CareMinigameKit.Picture(station.Transform, "CloseUp", "art/minigames/hooves/closeup.svg", centre, 1f, order: 1);
        window.Transform.LocalScale = Vector2.One * (CloseUpDiameter / window.Sprite!.Size.X);
        CareMinigameKit.Picture(station.Transform, "CleanHoof", "art/minigames/hooves/hoof_clean.svg", HoofPosition(index), Scale, order: 2);
        var shoe = CareMinigameKit.Picture(station.Transform, "Shoe", "art/minigames/hooves/horseshoe.svg", HoofPosition(index), Scale, order: 4);
        shoe.Color = Color.Clear;
        var marks = new GameObject("NailMarks", station.Transform);
        for (int hole = 0; hole < NailHoles.Length; hole++)
            CareMinigameKit.Picture(marks.Transform, $"Ring{hole}", "art/fx/care_tap_ring.svg", NailPosition(index, hole), 0.6f, order: 5);
        marks.SetActive(false);
        station.SetActive(false);
        return (station, shoe, marks);
    }

    // The nailing: one spot per nail, the nail itself, see-through until the hammer taps it in.
    // The nails are small, so each answers a tap over a wider square than its picture.
    private static (InteractablesMinigameController Step, SO_DefaultEventChannel Channel, GameObject Spots, Interactable[][] Nails) BuildNailStep(
        Transform parent, SO_DefaultEventChannel minigameChannel)
    {
        var step = new GameObject(NailsName, parent);
        var channel = new SO_DefaultEventChannel { name = "HoovesNailsChannel" };
        var helper = CareMinigameKit.HintHand(step.Transform);
        var spots = new GameObject("NailSpots", step.Transform);
        var nails = new Interactable[HorseHooves.Length][];
        for (int hoof = 0; hoof < HorseHooves.Length; hoof++)
        {
            nails[hoof] = new Interactable[NailHoles.Length];
            for (int hole = 0; hole < NailHoles.Length; hole++)
            {
                var nail = CareMinigameKit.Spot(spots.Transform, $"Nail{hoof}_{hole}", "art/minigames/hooves/nail.svg", NailPosition(hoof, hole),
                    NailScale, order: 6, NailTapSize, channel, new BubblesActionsController());
                nail.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0f);
                nails[hoof][hole] = nail;
            }
        }
        var (_, hammer, hammerTip) = CareMinigameKit.Tool<ClickToolBehaviour>(step.Transform, "Hammer", Sprites.Load("art/minigames/hooves/hammer.svg"),
            scale: 0.6f, ToolPlace.RightEdge(7f), tip: new Vector2(-1.08f, 0.74f), tipSize: new Vector2(0.5f, 0.5f), channel, sound: "click");
        hammer.doAnimation = false;
        CareMinigameKit.ActingParticles(hammerTip, "art/fx/star.svg", size: 0.25f, direction: 90f, spread: 180f, Vector2.Zero,
            Color.White, Color.FromHex("#fff4b8"));
        var controller = CareMinigameKit.Controller(step, spots.Transform, channel, minigameChannel, helper, EVoiceID.L4M6);
        controller.endDelay = 1.2f;
        // The nails stay see-through until the hammer taps them in.
        controller.fadeInInteractables = false;
        // Its components wake with it, after the cleaning, so the cleaning's controller finds none of them.
        step.SetActive(false);
        return (controller, channel, spots, nails);
    }
}
