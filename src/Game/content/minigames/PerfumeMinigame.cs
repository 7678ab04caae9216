using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The perfume minigame: little smelly puffs on the horse's neck and body, not nice yet; a touch of the
/// perfume bottle's nozzle sprays one, the puff fades and a flower pops up there with a puff of
/// petals. The flowers fade a moment after the minigame ends.
/// </summary>
public static class PerfumeMinigame
{
    /// <summary>The template's name in the minigame table.</summary>
    public const string Name = "Perfume";

    /// <summary>Where the spots sit on the horse: two on the neck, three on the body.</summary>
    public static readonly Vector2[] SpotPositions = [new(0.9f, 0.3f), new(0.2f, -0.6f), new(-0.6f, -1.2f), new(-1.6f, -1.0f), new(-1.1f, -1.9f)];

    /// <summary>Seconds between the spray and the flower.</summary>
    public const float FlowerDelay = 0.25f;

    private const string ShowFlower = "ShowFlower";
    private const float SpotScale = 0.75f;

    private static readonly Color[] PetalColors = [Color.FromHex("#ff9fc8"), Color.FromHex("#ffd36e"), Color.FromHex("#c9a7ff"), Color.White];

    private static readonly Lazy<AnimatorController> FlowerAnimation = new(BuildFlowerAnimation);

    /// <summary>The minigame's template.</summary>
    public static ObjectTemplate Template() => new(Name, (runtime, parent) =>
    {
        var root = new GameObject(Name, parent);
        var spotChannel = new SO_DefaultEventChannel { name = "PerfumeSpotsChannel" };
        var helper = CareMinigameKit.HintHand(root.Transform);

        var spots = new GameObject("Spots", root.Transform);
        var flowers = Enumerable.Range(0, SpotPositions.Length).Select(i => AddSpot(spots.Transform, i, spotChannel)).ToList();

        var (_, click, tip) = CareMinigameKit.Tool<ClickToolBehaviour>(root.Transform, "PerfumeBottle", Sprites.Load("art/minigames/perfume/perfume.svg"),
            scale: 0.65f, ToolPlace.RightEdge(4.5f), tip: new Vector2(-0.8f, 0.82f), tipSize: new Vector2(0.6f, 0.6f), spotChannel, sound: "spray");
        click.doAnimation = false;
        CareMinigameKit.ActingParticles(tip, "art/fx/sparkle.svg", size: 0.35f, direction: 150f, spread: 70f, gravity: Vector2.Zero,
            Color.White, Color.FromHex("#ffe6f3"), Color.FromHex("#e8d9ff"));

        var controller = CareMinigameKit.Controller(root, spots.Transform, spotChannel, LevelAssets.Of(runtime).MinigameChannel,
            helper, EVoiceID.L3M11);
        controller.endDelay = 1f;
        // The flowers are the perfume's thanks, not the horse's: they fade once seen, clear of the next minigame's spots.
        CareMinigameKit.Cues(controller).fadeAfterEnd.AddRange(flowers);
        return root;
    });

    private static SpriteRenderer AddSpot(Transform parent, int index, SO_DefaultEventChannel channel)
    {
        var perfume = new PerfumeActionsController { _delaySeconds = FlowerDelay };
        var spot = CareMinigameKit.Spot(parent, $"PerfumeSpot{index}", "art/minigames/perfume/spot.svg", SpotPositions[index], SpotScale,
            order: 0, tapSize: new Vector2(0.9f, 0.9f), channel, perfume);
        var flower = CareMinigameKit.Picture(spot.Transform, "Flower", "art/minigames/perfume/flower.svg", SpotPositions[index], 1f, order: 2);
        flower.Transform.LocalScale = Vector2.Zero;
        var petals = CareMinigameKit.Burst(spot.Transform, "Petals", "art/fx/petal.svg", count: 10, size: 0.3f, new Vector2(0f, -1.5f), PetalColors);
        petals.Transform.Position = SpotPositions[index];
        var animator = spot.GameObject.AddComponent<Animator>();
        animator.Controller = FlowerAnimation.Value;
        perfume.animator = animator;
        return flower;
    }

    // The flower grows in with a little overshoot while the glow under it fades, and the petals fly.
    private static AnimatorController BuildFlowerAnimation()
    {
        var controller = new AnimatorController("PerfumeSpot").AddParameter(ShowFlower, AnimatorParameterType.Trigger);
        var bloom = new AnimationClip("FlowerBloom", 0.5f, false,
        [
            CareMinigameKit.Curve("Flower", "scale.x", (0f, 0f), (0.35f, 1.2f), (0.5f, 1f)),
            CareMinigameKit.Curve("Flower", "scale.y", (0f, 0f), (0.35f, 1.2f), (0.5f, 1f)),
            CareMinigameKit.Curve("color.a", (0f, 1f), (0.5f, 0f)),
            CareMinigameKit.Curve("Petals", "active", (0f, 1f)),
        ]);
        controller.AddState("Waiting").AddTransition("Flower").When(ShowFlower);
        controller.AddState("Flower", bloom);
        return controller;
    }
}
