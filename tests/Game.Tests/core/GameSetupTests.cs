/*
 * Shows that sorting layers and the default text colour come from the game's scene registration
 * and not from the engine: one test registers the scenes on a fresh host, the other leaves them
 * out.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class GameSetupTests
{
    [Fact]
    public void RegisteringTheScenesGivesTheRuntimeTheGamesLayersAndTextColour()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        var layers = SortingLayers.Of(host.Runtime);

        Assert.Equal(GameSortingLayers.All, layers.All);
        // Sorting the names by layer order must leave this list unchanged, which fixes what is
        // drawn over what.
        string[] backToFront = ["Background", "Scenery", "Default", "Horse", "HorseDecoration", "SceneryFront", "Interactuables", "Tool", "Effects", "Foreground", "Overlay", "Cursor"];
        Assert.Equal(backToFront, backToFront.OrderBy(layers.Order));
        var text = new GameObject("label").AddComponent<UiText>();
        Assert.Equal(GamePalette.Outline, text.Color);
    }

    [Fact]
    public void TheEngineAloneKnowsNoGameLayerNorColour()
    {
        using var host = new HeadlessHost();

        // Without the game's layers, "Tool" gets the same order as "Default".
        Assert.Equal(SortingLayers.Of(host.Runtime).Order("Default"), SortingLayers.Of(host.Runtime).Order("Tool"));
        Assert.NotEqual(GamePalette.Outline, new GameObject("label").AddComponent<UiText>().Color);
    }
}
