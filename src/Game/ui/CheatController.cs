using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The development build's cheat panel; a release build removes it at start.</summary>
public sealed class CheatController : Component
{
    /// <summary>The number of tutorial levels.</summary>
    public const int lastLevelFTUE = 3;

    /// <summary>Coins one press adds.</summary>
    public const int CheatCoins = 500;

    /// <summary>The count each item is given.</summary>
    public const int CheatItemCount = 20;

    /// <summary>The cheat button's object.</summary>
    public GameObject? cheatUI;

    /// <summary>The cheat panel's object.</summary>
    public GameObject? panelCheats;

    /// <summary>Whether this is a development build.</summary>
    public bool debugMode;

    /// <summary>Shows the cheat button in a development build; removes the cheats otherwise.</summary>
    protected override void OnStart()
    {
        debugMode = Application.IsDevelopmentBuild;
        if (debugMode) cheatUI?.SetActive(true);
        else GameObject.Destroy();
    }

    /// <summary>Opens or closes the panel.</summary>
    public void SwitchCheatUI() => panelCheats?.SetActive(!(panelCheats?.ActiveSelf ?? true));

    /// <summary>Completes the highest unlocked level and opens the map.</summary>
    public void UnlockNextLevel()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        save.SetLevelCompleted(save.GetLevelUnlocked());
        HidePanel();
        LoadMap();
    }

    /// <summary>Completes every level and reloads the scene.</summary>
    public void UnlockAllLevels()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        int count = save.GetMaxLevel();
        for (int i = 0; i < count; i++) save.SetLevelCompleted(save.GetLevelUnlocked());
        HidePanel();
        ReloadScene();
    }

    /// <summary>Adds 500 coins and reloads the scene.</summary>
    public void AddCoins()
    {
        SaveGameManager.Instance?.AddWarehouseCoinsAmount(CheatCoins);
        HidePanel();
        ReloadScene();
    }

    /// <summary>Deletes every saved value and opens the map.</summary>
    public void ClearSaveGame()
    {
        Prefs.DeleteAll();
        SaveGameManager.Instance?.LoadListLevelPlayed();
        SaveGameManager.Instance?.LoadAudioEnabled();
        HidePanel();
        LoadMap();
    }

    /// <summary>Gives 20 of every item and reloads the scene.</summary>
    public void AddTamagotchiItems()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        foreach (var name in ItemCatalog.ItemNames) save.SetTamagotchiItemAmount(name, CheatItemCount);
        ReloadScene();
    }

    /// <summary>Finishes the tutorial: its levels, the first shelter with its horse, and opens the map.</summary>
    public void CompleteFTUE()
    {
        var save = SaveGameManager.Instance;
        if (save is null || save.GetIsFTUECompleted()) return;
        save.SetFirstTimeMiniEventDone(true);
        int unlocked = save.GetLevelUnlocked();
        Log.Info("lastLevelUnlocked: " + unlocked);
        for (int id = unlocked; id < lastLevelFTUE; id++) save.SetLevelCompleted(id);
        save.SetShelterState(EShelterState.finished, 0);
        save.SetMaxShelterFinished(EShelterState.finished, 0);
        Fade.Instance?.FadeOut(0f, null);
        save.SetFTUECompleted();
        LoadMap();
    }

    /// <summary>
    /// Plays the tutorial again from its start: the progress goes back before the first level and the
    /// first shelter stands empty, so the map's old-player check lets the tutorial run. The next launch
    /// unlocks every level again, which ends the tutorial.
    /// </summary>
    public void ReplayFTUE()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        save.ResetFTUE();
        save.SetLevelUnlocked(0);
        save.SetShelterState(EShelterState.mapIncompleted, 0);
        HidePanel();
        LoadMap();
    }

    private void HidePanel() => panelCheats?.SetActive(false);

    private void ReloadScene()
    {
        var scenes = GameObject.Runtime.Scenes;
        scenes.LoadScene(scenes.ActiveScene.BuildIndex);
    }

    private void LoadMap()
    {
        // The map is build index 1; a game without it returns to the title.
        var scenes = GameObject.Runtime.Scenes;
        scenes.LoadScene(scenes.IsRegistered(1) ? 1 : GameScenes.Startup);
    }
}
