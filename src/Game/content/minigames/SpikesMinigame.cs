using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The spikes minigame: thorns stick out of the horse's legs. The player takes the tweezers, picks a
/// thorn up with their tip and carries it into the bucket, one thorn at a time.
/// </summary>
public static class SpikesMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Spikes";

    /// <summary>Where the thorns stick out of the hind and front legs, and how they lean (degrees).</summary>
    public static readonly (Vector2 At, float Lean)[] Thorns =
    [
        (new(-1.75f, -2.6f), 35f), (new(-1.15f, -3.05f), -30f), (new(0.95f, -2.65f), 30f), (new(1.5f, -3.1f), -35f),
    ];

    /// <summary>Where the tweezers wait, right of the horse.</summary>
    public static readonly Vector2 ToolHome = new(5f, -1.4f);

    /// <summary>Where the bucket stands, left of the horse.</summary>
    public static readonly Vector2 BucketAt = new(-5f, -2.5f);

    private static readonly ObjectTemplate template = new(Name, Build);

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => template;

    private static GameObject Build(Runtime runtime, Transform? parent)
    {
        var root = new GameObject(Name, parent);
        var spotChannel = new SO_DefaultEventChannel { name = "SpikesInteractableChannel" };
        var spots = new GameObject("Spots", root.Transform);
        var thorn = Sprites.Load("art/minigames/spikes/spike.svg", new Vector2(0.5f, 0.15f), 120f);
        for (int i = 0; i < Thorns.Length; i++) AddThorn(spots.Transform, $"Thorn{i}", Thorns[i].At, Thorns[i].Lean, thorn, spotChannel);

        AddBucket(root.Transform);

        var hand = CareMinigameKit.HintHand(root.Transform);
        var (tweezers, carry, _) = CareMinigameKit.Tool<DragDropToolBehaviour>(root.Transform, "Tweezers",
            Sprites.Load("art/minigames/spikes/tweezers.svg", new Vector2(0.5f, 0.04f), 110f), scale: 1f, ToolPlace.At(ToolHome),
            tip: Vector2.Zero, tipSize: new Vector2(0.5f, 0.5f), spotChannel, sound: "pop");
        tweezers.GetComponent<SpriteRenderer>()!.SortingOrder = 10;
        tweezers.goBackSpeed = 2f;
        carry.inFrontOfTool = true;

        var minigame = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(runtime).MinigameChannel,
            hand, EVoiceID.L1M5, EVoiceID.L1M6);
        CareMinigameKit.SpotDoneSound(root.Transform, spotChannel, "click");
        CareMinigameKit.Finale(minigame, new Vector2(-0.3f, -2.2f));
        return root;
    }

    private static void AddThorn(Transform spots, string name, Vector2 at, float lean, Sprite art, SO_DefaultEventChannel spotChannel)
    {
        var go = new GameObject(name, spots).At(at);
        go.Transform.Rotation = lean;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = art;
        renderer.SortingLayerName = CareMinigameKit.SpotLayer;
        renderer.SortingOrder = 1;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.7f, 0.85f);
        collider.Offset = new Vector2(0f, 0.25f);
        collider.IsTrigger = true;
        go.AddComponent<SpikesActionsController>();
        go.AddComponent<Interactable>().interactableChannel = spotChannel;
    }

    private static void AddBucket(Transform parent)
    {
        var go = new GameObject("Bucket", parent).At(BucketAt);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load("art/minigames/spikes/spike_container.svg", new Vector2(0.5f, 0.5f), 100f);
        renderer.SortingLayerName = CareMinigameKit.SpotLayer;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(1.9f, 1.9f);
        collider.IsTrigger = true;
        // One place inside the bucket per thorn, so every thorn has its own.
        var places = Thorns.Select((_, i) =>
        {
            var place = new GameObject($"Inside{i}", go.Transform);
            place.Transform.LocalPosition = new Vector2(-0.45f + 0.3f * i, 0.3f);
            return place.Transform;
        }).ToArray();
        go.AddComponent<SpikeContainerController>().wayPoints = places;
        CareMinigameKit.SlideIn(go, leftSide: true);
    }
}
