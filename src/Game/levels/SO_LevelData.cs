using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The selected level, shared by the map, the popups and the level run for the whole run.</summary>
public sealed class SO_LevelData : DataAsset
{
    /// <summary>The level the level scene will play.</summary>
    public SO_LevelMinigamesData? currentLevelData;

    /// <summary>The 42 regular levels in id order.</summary>
    public SO_LevelMinigamesData[] allLevelsData = [];

    /// <summary>The level the level scene will play.</summary>
    public SO_LevelMinigamesData? CurrentLevelData { get => currentLevelData; set => currentLevelData = value; }

    /// <summary>The regular levels in id order.</summary>
    public SO_LevelMinigamesData[] AllLevelsData { get => allLevelsData; set => allLevelsData = value; }
}
