using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>What the game tells the engine before it builds anything: its sorting layers and its text colours.</summary>
public static class GameSetup
{
    /// <summary>The folder name the game keeps its saves, log and art cache under.</summary>
    public const string FolderName = "little-stable";

    /// <summary>The environment variable that points at the data folder, for installs outside the repository.</summary>
    public const string DataVariable = "LITTLE_STABLE_DATA";

    /// <summary>Registers the game's sorting layers and UI defaults with a runtime.</summary>
    public static void Install(Runtime runtime)
    {
        SortingLayers.Of(runtime).Define(GameSortingLayers.All);
        var style = UiStyle.Of(runtime);
        style.TextColor = GamePalette.Outline;
        style.CaretColor = GamePalette.Outline;
    }
}
