/*
 * Builds the object tree of the drop-drying minigame when its template is run for a runtime and a
 * parent. One tappable spot is made per drop position, and the spots, the towel, the drying
 * actions and the minigame controller are all handed the same event channel. The towel carries a
 * second, wet picture and a drip emitter, made first because the fade and drying components take
 * them as references. The end event of the controller then calls the drying actions and shows the
 * sparkles.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Water drops on the horse's coat, dried one by one with a towel: the towel grows darker with
/// every drop it soaks up and drips; when the minigame ends it drips a little longer and dries.
/// </summary>
public static class DropsMinigame
{
    /// <summary>The template's name.</summary>
    public const string Name = "Drops";

    /// <summary>Where the drops sit on the horse's body and neck (world units).</summary>
    public static readonly Vector2[] DropPositions = [new(-1.8f, -1.0f), new(-0.9f, -1.6f), new(-1.0f, -0.65f), new(0.0f, -1.05f), new(1.1f, -0.55f)];

    private static readonly Color[] SparkleColors = [Color.FromHex("#8fd8ff"), Color.White, Color.FromHex("#ffd25a")];

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, (runtime, parent) =>
    {
        var root = new GameObject(Name, parent);
        // Created inside the template's delegate, so each built minigame has a channel of its own;
        // the level's channel goes only to the controller below.
        var spotChannel = new SO_DefaultEventChannel { name = "DropsSpotsChannel" };
        var helper = CareMinigameKit.HintHand(root.Transform);

        var spots = new GameObject("Drops", root.Transform);
        for (int i = 0; i < DropPositions.Length; i++)
            CareMinigameKit.Spot(spots.Transform, $"Drop{i}", "art/minigames/drops/drop.svg", DropPositions[i], 0.95f, order: 1,
                tapSize: new Vector2(0.75f, 0.95f), spotChannel);

        var (towel, rub, _) = CareMinigameKit.Tool<RubToolBehaviour>(root.Transform, "Towel", Sprites.Load("art/minigames/drops/towel_dry.svg"),
            scale: 0.92f, ToolPlace.RightEdge(2.4f), tip: new Vector2(0f, -0.1f), tipSize: new Vector2(1.4f, 1.2f), spotChannel, sound: "swish");
        rub.rubSpeed = 2f;
        towel.presentationRotation = -10f;
        var wet = AddWetLook(towel);
        var drips = AddDrips(towel);
        // The count comes from the same array as the spots, so adding a drop position keeps the
        // two in step.
        towel.GameObject.AddComponent(new ToolSpritesFade { spriteRenderers = [wet], finalAlpha = 1f, lerpSpeed = 2f, numInteractables = DropPositions.Length });
        // Holds the same wet renderer as the fade above, so a change to either component's
        // handling of its alpha affects the other.
        var drying = new DropsActionsController { fadeSpeed = 1f, spriterenderer = wet, particles = drips, spotChannel = spotChannel };
        towel.GameObject.AddComponent(drying);

        var minigame = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(runtime).MinigameChannel,
            helper, EVoiceID.L3M6);
        var sparkles = CareMinigameKit.Burst(root.Transform, "Sparkles", "art/fx/sparkle.svg", count: 16, size: 0.5f, Vector2.Zero, SparkleColors);
        // Near the middle of the drops, whose positions average about (-0.52, -0.97); move it
        // along with them.
        sparkles.Transform.Position = new Vector2(-0.4f, -1.0f);
        minigame.OnMiniGameEnd.AddListener(drying.HideDrops);
        CareMinigameKit.Cues(minigame).showOnEnd.Add(sparkles.GameObject);
        return root;
    });

    // The wet towel drawn over the dry one, at the tool's own size; it starts clear.
    private static SpriteRenderer AddWetLook(ToolController towel)
    {
        var wet = new GameObject("Wet", towel.Transform).AddComponent<SpriteRenderer>();
        wet.Sprite = Sprites.Load("art/minigames/drops/towel_wet.svg");
        wet.SortingLayerName = "Tool";
        wet.SortingOrder = 1;
        wet.Color = wet.Color.WithAlpha(0f);
        return wet;
    }

    private static ParticleEmitter AddDrips(ToolController towel)
    {
        var go = new GameObject("Drips", towel.Transform);
        // Dividing by the towel's scale cancels it: at 0.92 the local offset is about -0.87, which
        // scales back to 0.8 units below the towel's origin. The scale is read once, so it must be
        // set, and not zero, before this call.
        go.Transform.LocalPosition = new Vector2(0f, -0.8f / towel.Transform.LocalScale.Y);
        var drips = go.AddComponent<ParticleEmitter>();
        drips.Sprite = Sprites.Load("art/fx/drop.svg");
        drips.SortingLayerName = "Effects";
        // The emitter stays idle on waking and has to be started through the reference returned
        // here.
        drips.PlayOnAwake = false;
        // With lifetimes of 0.6 to 0.9 seconds, about four or five drips are in the air at once.
        drips.RateOverTime = 6f;
        drips.Lifetime = new FloatRange(0.6f, 0.9f);
        drips.StartSpeed = new FloatRange(0.2f, 0.6f);
        drips.Direction = -90f;
        drips.SpreadAngle = 20f;
        drips.SpawnRadius = 0.6f;
        drips.Gravity = new Vector2(0f, -9f);
        drips.StartSize = new FloatRange(0.15f, 0.25f);
        drips.StartColor = Color.FromHex("#8fd8ff");
        return drips;
    }
}
