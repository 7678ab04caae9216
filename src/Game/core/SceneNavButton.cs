using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A button that opens a scene by build index; as a tutorial step it advances the tutorial first.</summary>
public sealed class SceneNavButton : Component, IFTUEStep
{
    /// <summary>The build index to open.</summary>
    public int sceneIndex;

    /// <summary>The button on the same object, found when it starts.</summary>
    public Button? button;

    /// <summary>Listens to the button.</summary>
    protected override void OnStart()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(NavigateToScene);
    }

    /// <summary>Opens the scene; a scene the game does not have is logged and nothing changes.</summary>
    public void NavigateToScene()
    {
        var scenes = GameObject.Runtime.Scenes;
        if (!scenes.IsRegistered(sceneIndex))
        {
            Log.Warning($"SceneNavButton: scene {sceneIndex} is not part of the game yet; staying here.");
            return;
        }
        scenes.LoadScene(sceneIndex);
    }

    /// <summary>Advances the tutorial, then opens the scene.</summary>
    public void BeginFTUEStep()
    {
        FinishFTUEStep();
        NavigateToScene();
    }

    /// <summary>Advances the tutorial.</summary>
    public void FinishFTUEStep() => FTUEController.Instance?.FinishStep();
}
