using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The farm's way home: the world map, or the title when the map is not part of the game.</summary>
public sealed class FarmHomeButton : Component
{
    /// <summary>The map scene's name.</summary>
    public const string MapSceneName = "SC_MainMenu";

    /// <summary>The button pressed.</summary>
    public Button? button;

    /// <summary>Listens to the button.</summary>
    protected override void OnEnable() => button?.OnClick.AddListener(GoHome);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(GoHome);

    /// <summary>Leaves the farm.</summary>
    public void GoHome()
    {
        var scenes = GameObject.Runtime.Scenes;
        if (scenes.IndexOf(MapSceneName) >= 0) scenes.LoadScene(MapSceneName);
        else scenes.LoadScene(GameScenes.Startup);
    }
}
