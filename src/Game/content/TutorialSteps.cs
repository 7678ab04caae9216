using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Authors the first-time tutorial across the map, the level scene and the farm. The map reveals
/// itself and tours from its end back to the first world; three times it covers the screen and opens
/// the next of the first three levels, whose scene uncovers and waits for the level's end; then the
/// map covers and opens the farm, which uncovers, waits for the first shelter's horse, covers again and
/// returns to the map, whose last fade completes the tutorial. A restart resumes at the map step that
/// opened the interrupted visit.
/// </summary>
public static class TutorialSteps
{
    /// <summary>Map steps a restart may resume at.</summary>
    public static readonly int[] MapCheckPoints = [1, 3, 7, 11, 15, 21];

    /// <summary>The level steps: the fade that uncovers the level, then the level itself, per tutorial level.</summary>
    public static readonly (int Fade, int Level)[] LevelSteps = [(5, 6), (9, 10), (13, 14)];

    /// <summary>Seconds the map stays in view before it covers for the next level.</summary>
    public const float MapPause = 1.5f;

    /// <summary>Seconds the new horse is watched before the farm covers.</summary>
    public const float HorsePause = 3f;

    private static readonly Color FadeColor = Color.FromHex("#4a2f27");

    /// <summary>Gives the persistent fade its full-screen picture when it has none yet.</summary>
    public static Fade? EnsureFade(Runtime runtime)
    {
        var fade = Fade.Instance;
        if (fade is null || fade.image is { IsDestroyed: false }) return fade;
        var canvas = UiFactory.CreateCanvas("FadeCanvas", sortingOrder: 100);
        runtime.DontDestroyOnLoad(canvas.GameObject);
        var image = UiFactory.CreateImage(canvas.Transform, null, Vector2.Zero, "FadeImage");
        image.RectTransform.Stretch();
        image.Color = FadeColor.WithAlpha(0f);
        image.RaycastTarget = false;
        fade.image = image;
        return fade;
    }

    /// <summary>The map's steps: 1 to 4, 7, 8, 11, 12, 15, 16 and 21, and the shield over the map while they run.</summary>
    public static FTUEController BuildMap(Runtime runtime, Transform overlay, ScrollController scroller, LevelAssets assets)
    {
        EnsureFade(runtime);
        var root = new GameObject("FTUE");
        var steps = new List<SFTUEStep>
        {
            FadeStep(root, 1, TypeFade.Out, 0f),
            new() { numStep = 2, goStep = scroller.GameObject, description = "first-visit tour" },
        };
        int levelStep = 3;
        for (int level = 0; level < LevelSteps.Length; level++)
        {
            steps.Add(FadeStep(root, levelStep, TypeFade.In, level == 0 ? 0.5f : MapPause));
            steps.Add(LaunchStep(root, levelStep + 1, assets.LevelData, assets.Level((E_Level_ID)level)));
            levelStep += 4;
        }
        steps.Add(FadeStep(root, 15, TypeFade.In, MapPause));
        steps.Add(NavStep(root, 16, GameScenes.Farm));
        steps.Add(FadeStep(root, 21, TypeFade.Out, 0.3f));

        var controller = root.AddComponent<FTUEController>();
        controller.checkPoints = MapCheckPoints;
        controller.steps = steps.ToArray();
        Shield(overlay);
        return controller;
    }

    /// <summary>The level scene's steps: each tutorial level uncovers, then ends.</summary>
    public static FTUEController BuildLevel(Runtime runtime, LevelController level)
    {
        EnsureFade(runtime);
        var root = new GameObject(nameof(FTUEController));
        var steps = new List<SFTUEStep>();
        foreach (var (fade, end) in LevelSteps)
        {
            steps.Add(FadeStep(root, fade, TypeFade.Out, 0.2f));
            steps.Add(new SFTUEStep { numStep = end, goStep = level.GameObject, description = "level end" });
        }
        var controller = root.AddComponent<FTUEController>();
        controller.steps = steps.ToArray();
        return controller;
    }

    /// <summary>The farm's steps: 17 to 20, the first shelter's horse between two fades.</summary>
    public static FTUEController BuildFarm(Runtime runtime, Shelter firstShelter)
    {
        EnsureFade(runtime);
        var root = new GameObject("FTUE");
        var controller = root.AddComponent<FTUEController>();
        controller.steps =
        [
            FadeStep(root, 17, TypeFade.Out, 0.2f),
            new SFTUEStep { numStep = 18, goStep = firstShelter.GameObject, description = "first horse" },
            FadeStep(root, 19, TypeFade.In, HorsePause),
            NavStep(root, 20, GameScenes.Map),
        ];
        return controller;
    }

    /// <summary>Keeps the home button of <paramref name="topBar"/> away until the tutorial is over.</summary>
    public static void BlockHome(TopBarController topBar)
    {
        topBar.homeButton?.GameObject.AddComponent<FTUEBlockHomeButton>();
    }

    // The map's steps run by themselves; a clear sheet over the map keeps taps and drags from
    // starting anything else meanwhile.
    private static void Shield(Transform overlay)
    {
        var shield = UiFactory.CreateImage(overlay, null, Vector2.Zero, "FTUEShield");
        shield.RectTransform.Stretch();
        shield.Color = Color.Clear;
        shield.GameObject.AddComponent<FTUEBlockUI>();
    }

    private static SFTUEStep FadeStep(GameObject root, int number, TypeFade type, float delay)
    {
        var go = new GameObject($"Step{number}_Fade{type}", root.Transform);
        var fade = go.AddComponent<FTUELaunchFade>();
        fade.typeFade = type;
        fade.delay = delay;
        return new SFTUEStep { numStep = number, goStep = go, description = $"fade {type}" };
    }

    private static SFTUEStep LaunchStep(GameObject root, int number, SO_LevelData selected, SO_LevelMinigamesData? level)
    {
        var go = new GameObject($"Step{number}_LaunchLevel", root.Transform);
        var launch = go.AddComponent<FTUELaunchLevel>();
        launch.selectedLevelChannel = selected;
        launch.levelData = level;
        return new SFTUEStep { numStep = number, goStep = go, description = "launch level" };
    }

    private static SFTUEStep NavStep(GameObject root, int number, int sceneIndex)
    {
        var go = new GameObject($"Step{number}_Scene{sceneIndex}", root.Transform);
        go.AddComponent<SceneNavButton>().sceneIndex = sceneIndex;
        return new SFTUEStep { numStep = number, goStep = go, description = $"open scene {sceneIndex}" };
    }
}
