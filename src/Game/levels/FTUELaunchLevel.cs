using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A tutorial step that selects a level and opens the level scene, finishing before the scene loads.</summary>
public sealed class FTUELaunchLevel : Component, IFTUEStep
{
    /// <summary>The build index of the level scene.</summary>
    public const int LevelSceneIndex = 2;

    /// <summary>The shared selected level.</summary>
    public SO_LevelData? selectedLevelChannel;

    /// <summary>The level to play.</summary>
    public SO_LevelMinigamesData? levelData;

    /// <summary>Whether the level is played as a mini event.</summary>
    public bool isMiniEvent;

    /// <summary>The mini event the level belongs to when <see cref="isMiniEvent"/> is set.</summary>
    public E_MiniEvent_ID miniEventID;

    /// <summary>Selects the level, advances the tutorial and opens the level scene.</summary>
    public void BeginFTUEStep()
    {
        if (selectedLevelChannel is not null) selectedLevelChannel.currentLevelData = levelData;
        if (isMiniEvent && levelData is not null) levelData.miniEvent_ID = miniEventID;
        FinishFTUEStep();
        GameObject.Runtime.Scenes.LoadScene(LevelSceneIndex);
    }

    /// <summary>Advances the tutorial.</summary>
    public void FinishFTUEStep() => FTUEController.Instance?.FinishStep();
}
