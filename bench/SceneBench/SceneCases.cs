using LittleStable.Engine;
using LittleStable.Game;

namespace LittleStable.Bench;

/// <summary>
/// Every kind of scene the game has: the start-up screen, the map (and its parent corner), one of each minigame kind inside
/// a real level, the farm, a horse's screen and the engine's gallery. Minigames later in a level are
/// reached by hiding the ones before them and starting the next, as the level does when one ends.
/// </summary>
internal static class SceneCases
{
    /// <summary>Frames a level gets to build its scenery and minigames before the bench moves on.</summary>
    private const int LevelSettleFrames = 600;

    /// <summary>The scenes, in the order the bench runs them.</summary>
    public static IReadOnlyList<SceneCase> All { get; } =
    [
        new("title", "start-up screen", OpenStartup),
        new("map", "world map", (r, _) => r.Scenes.LoadSceneNow(GameScenes.Map)),
        new("parents", "the parent corner over the map", OpenParentCorner),
        Level("wounds", "treating wounds", E_Level_ID.Level1, 0),
        Level("flies", "chasing flies", E_Level_ID.Level1, 1),
        Level("drops", "drying drops", E_Level_ID.Level2, 1),
        Level("spikes", "pulling spikes", E_Level_ID.Level2, 2),
        Level("dressup", "dress-up: picking a top", E_Level_ID.Level3, 0),
        Level("tracing", "tracing the top's outline", E_Level_ID.Level3, 1),
        Level("painting", "painting the top", E_Level_ID.Level3, 2),
        Level("bubbles", "washing off bubbles", E_Level_ID.Level4, 1),
        Level("decoration", "decorating the horse", E_Level_ID.Level4, 2),
        Level("hooves", "cleaning hooves", E_Level_ID.Level5, 1),
        Level("perfume", "perfume", E_Level_ID.Level5, 2),
        Level("cutting", "cutting out the bottom", E_Level_ID.Level6, 1),
        Level("spiders", "brushing off spiders", E_Level_ID.Level12, 2),
        Level("earbug", "the bug in the ear", E_Level_ID.Level16, 2),
        new("farm", "the farm's shelters", (r, _) => OpenFarm(r)),
        new("horse", "a horse's screen on the farm", OpenHorseScreen),
        new("gallery", "the engine's gallery", (r, _) => r.Scenes.LoadSceneNow(GalleryScene.BuildIndex)),
    ];

    private static void OpenStartup(Runtime runtime, Action<int> run)
    {
        runtime.Scenes.LoadSceneNow(GameScenes.Startup);
        run(1);
        // The start-up screen moves on to the map a second after it opens; the bench keeps it up.
        runtime.FindObjectOfType<SceneLoader>()?.StopAllRoutines();
    }

    private static void OpenParentCorner(Runtime runtime, Action<int> run)
    {
        runtime.Scenes.LoadSceneNow(GameScenes.Map);
        run(10);
        (runtime.FindObjectOfType<ParentCorner>() ?? throw new InvalidOperationException("the map has no parent corner")).Open();
    }

    private static SceneCase Level(string name, string shows, E_Level_ID level, int minigame) =>
        new(name, shows, (runtime, run) => OpenMinigame(runtime, run, level, minigame));

    private static void OpenMinigame(Runtime runtime, Action<int> run, E_Level_ID level, int minigame)
    {
        LevelAssets.Of(runtime).SelectLevel(level);
        runtime.Scenes.LoadSceneNow(GameScenes.Level);
        run(LevelSettleFrames);
        var controller = runtime.FindObjectOfType<LevelController>()
            ?? throw new InvalidOperationException($"{level} built no level controller");
        if (controller.minigames.Length <= minigame) throw new InvalidOperationException($"{level} has no minigame {minigame}");
        for (int i = 0; i < minigame; i++)
        {
            controller.minigames[i].HideMinigame();
            controller.LoadNextMinigame(0);
        }
    }

    private static void OpenFarm(Runtime runtime)
    {
        var save = SaveGameManager.Instance!;
        save.SetFirstTimeWareHouse(false);
        save.SetShelterState(EShelterState.finished, 0);
        runtime.Scenes.LoadSceneNow(FarmScene.BuildIndex);
    }

    private static void OpenHorseScreen(Runtime runtime, Action<int> run)
    {
        OpenFarm(runtime);
        run(10);
        var shelter = runtime.FindObjectsOfType<Shelter>().Single(s => s.worldIndex == 0);
        shelter.tamagotchiButton!.OnClick.Invoke();
    }
}
