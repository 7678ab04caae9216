using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The six level sceneries, one per world: a backdrop, the horse standing in the middle of it
/// (tagged for the level run, with its intro, idle and end animations) and a foreground drawn over it.
/// </summary>
public static class Scenery
{
    /// <summary>The worlds' art folders under <c>art/scenery/</c>, in world order.</summary>
    public static readonly IReadOnlyList<string> Worlds = ["farm", "beach", "snow", "desert", "jungle", "garden"];

    /// <summary>The horse's size over the rig's, so it stands about 60% of the view tall.</summary>
    public const float HorseScale = 1.3f;

    /// <summary>Where the horse's ground point stands in the view.</summary>
    public static readonly Vector2 HorsePosition = new(0f, -4.0f);

    private static readonly ObjectTemplate[] Templates = Worlds.Select((world, index) => Build(world, index)).ToArray();

    /// <summary>The scenery template of world <paramref name="world"/> (0 to 5).</summary>
    public static ObjectTemplate Template(int world) => Templates[Math.Clamp(world, 0, Templates.Length - 1)];

    private static ObjectTemplate Build(string world, int index) => new($"Scenery_{world}", parent =>
    {
        var root = new GameObject($"Scenery_{world}", parent);
        AddCover(root, "Backdrop", $"art/scenery/{world}/backdrop.svg", "Background");
        AddHorse(root, index);
        AddCover(root, "Foreground", $"art/scenery/{world}/foreground.svg", "SceneryFront");
        return root;
    });

    private static void AddCover(GameObject root, string name, string art, string layer)
    {
        var go = new GameObject(name, root.Transform);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprites.Load(art);
        renderer.SortingLayerName = layer;
        go.AddComponent<CoverView>();
    }

    private static void AddHorse(GameObject root, int world)
    {
        var designs = HorseRig.DesignFolders();
        string design = designs.Count > 0 ? designs[world % designs.Count] : "chestnut";
        // The intro plays once: looping, its grow-in would restart before the idle takes over.
        var skeleton = HorseSkeleton.Create(design, HorsePosition, HorseScale, "LevelIntro", loop: false, parent: root.Transform);
        var horse = skeleton.GameObject;
        horse.Tag = LevelController.AnimatorTag;
        var animator = horse.AddComponent<HorseAnimator>();
        animator.animator = skeleton;
        animator.containsInitAnim = true;
        animator.initAnimID = "LevelIntro";
        animator.idleAnimID = "LevelIdle";
        animator.endAnimID = "LevelHappy";
    }
}
