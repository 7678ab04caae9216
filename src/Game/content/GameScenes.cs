using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Registers the game's scenes with a runtime, by build index and name.</summary>
public static class GameScenes
{
    /// <summary>Build index of the start-up scene.</summary>
    public const int Startup = 0;

    /// <summary>Build index of the level scene.</summary>
    public const int Level = 2;

    /// <summary>Sets the game up on the runtime (<see cref="GameSetup"/>) and registers every scene.</summary>
    public static void Register(Runtime runtime)
    {
        GameSetup.Install(runtime);
        runtime.Scenes.Register(Startup, "SC_Startup", TitleScene.Build);
        runtime.Scenes.Register(Level, LevelScene.Name, LevelScene.Build);
        runtime.Scenes.Register(FarmScene.BuildIndex, FarmScene.Name, scene => FarmScene.Build(runtime, scene));
        runtime.Scenes.Register(GalleryScene.BuildIndex, GalleryScene.Name, GalleryScene.Build);
    }
}
