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

    /// <summary>Where the towel lies until it is picked up.</summary>
    public static readonly Vector2 TowelHome = new(6.2f, -2.6f);

    private static readonly ObjectTemplate Cached = new(Name, Build);

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => Cached;

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var spotChannel = new SO_DefaultEventChannel { name = "DropsInteractableChannel" };

        var spots = new GameObject("Drops", root.Transform);
        for (int i = 0; i < DropPositions.Length; i++)
        {
            var drop = CareTemplateParts.Picture($"Drop{i}", spots.Transform, "art/minigames/drops/drop.svg", DropPositions[i], 0.75f, "Interactuables", 1);
            var box = drop.GameObject.AddComponent<BoxCollider2D>();
            box.Size = drop.Sprite!.Size;
            box.IsTrigger = true;
            drop.GameObject.AddComponent<Interactable>().interactableChannel = spotChannel;
        }

        var helper = CareTemplateParts.HintHand(root.Transform, overTool: true);
        var towel = CareTemplateParts.Tool(root.Transform, "Towel", "art/minigames/drops/towel_dry.svg", "art/minigames/drops/towel_dry.svg",
            TowelHome, 2.4f, spotChannel, tipOffset: new Vector2(0f, -0.1f), tipSize: new Vector2(1.4f, 1.2f), clip: "swish", presentationRotation: -10f);
        towel.interactivePart!.GameObject.AddComponent(new RubToolBehaviour { rubSpeed = 2f });
        var wet = AddWetLook(towel);
        var drips = AddDrips(towel);
        towel.GameObject.AddComponent(new ToolSpritesFade { spriteRenderers = [wet], finalAlpha = 1f, lerpSpeed = 2f, numInteractables = DropPositions.Length });
        var drying = new DropsActionsController { fadeSpeed = 1f, spriterenderer = wet, particles = drips };
        towel.GameObject.AddComponent(drying);
        // The towel drips from the first drop it soaks up on.
        spotChannel.CompletedAction += _ =>
        {
            if (!drips.IsPlaying) drips.Play();
        };

        var minigame = CareTemplateParts.Minigame(root, spots.Transform, spotChannel, helper, EVoiceID.L3M6);
        minigame.OnMiniGameEnd.AddListener(drying.HideDrops);
        CareTemplateParts.Burst(root.Transform, "art/fx/sparkle.svg", new Vector2(-0.4f, -1.0f), minigame.OnMiniGameEnd,
            Color.FromHex("#8fd8ff"), Color.FromHex("#ffffff"), Color.FromHex("#ffd25a"));
        return root;
    }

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
        go.Transform.LocalPosition = new Vector2(0f, -0.8f / towel.Transform.LocalScale.Y);
        var drips = go.AddComponent<ParticleEmitter>();
        drips.Sprite = Sprites.Load("art/fx/drop.svg");
        drips.SortingLayerName = "Effects";
        drips.PlayOnAwake = false;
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
