using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The popup that asks before leaving: it opens on the back key and leaves the game, or goes to another scene.</summary>
public sealed class PopupExitController : PopupController
{
    /// <summary>The back key opens this popup.</summary>
    public bool _shouldExitApp;

    /// <summary>The scene the confirm button opens instead of quitting; empty to quit.</summary>
    public string _sceneID = "";

    /// <summary>Opens on the back key.</summary>
    protected override void OnUpdate()
    {
        if (_shouldExitApp && Input.BackPressed && !IsShown) ShowPopup(0);
    }

    /// <summary>Sets the scene the confirm button opens.</summary>
    public void SetNextSceneID(string sceneID) => _sceneID = sceneID;

    /// <summary>Opens the set scene, or quits the game when none is set (in kiosk mode only through the parental gate).</summary>
    public void OnClickExit()
    {
        if (!string.IsNullOrEmpty(_sceneID)) GameObject.Runtime.Scenes.LoadScene(_sceneID);
        else if (ParentSettings.Kiosk && KioskGuard.Instance is KioskGuard guard)
        {
            HidePopup();
            guard.AskToLeave();
        }
        else Application.Quit();
    }
}
