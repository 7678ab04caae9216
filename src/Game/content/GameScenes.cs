using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Registers the game's scenes with a runtime, by build index and name.</summary>
public static class GameScenes
{
    /// <summary>Build index of the start-up scene.</summary>
    public const int Startup = 0;

    /// <summary>Build index of the level scene.</summary>
    public const int Level = 2;

    private static readonly (int BuildIndex, string Name, Action<Runtime> Build)[] Table =
    [
        (Startup, "SC_Startup", TitleScene.Build),
        (Level, LevelScene.Name, LevelScene.Build),
        (FarmScene.BuildIndex, FarmScene.Name, FarmScene.Build),
        (GalleryScene.BuildIndex, GalleryScene.Name, GalleryScene.Build),
    ];

    /// <summary>Every scene's build index and name, in build order.</summary>
    public static IReadOnlyList<(int BuildIndex, string Name)> All { get; } = Table.Select(e => (e.BuildIndex, e.Name)).ToArray();

    /// <summary>Sets the game up on the runtime (<see cref="GameSetup"/>) and registers every scene.</summary>
    public static void Register(Runtime runtime)
    {
        GameSetup.Install(runtime);
        foreach (var (buildIndex, name, build) in Table) runtime.Scenes.Register(buildIndex, name, _ => build(runtime));
    }

    /// <summary>The build index of the scene a person named by its build index or its name; null when the game has none.</summary>
    public static int? Find(string buildIndexOrName)
    {
        bool isNumber = int.TryParse(buildIndexOrName, NumberStyles.None, CultureInfo.InvariantCulture, out int index);
        foreach (var (buildIndex, name) in All)
            if ((isNumber && buildIndex == index) || name == buildIndexOrName) return buildIndex;
        return null;
    }
}
