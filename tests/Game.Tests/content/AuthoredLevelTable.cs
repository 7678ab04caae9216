using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// The committed level table, read straight from the repository's data folder. Tests that list or
/// play the authored levels use it instead of whatever data folder the last runtime made current,
/// which an earlier test may have pointed at a broken or deleted folder.
/// </summary>
internal static class AuthoredLevelTable
{
    public static LevelTable Load() =>
        LevelTable.Parse(File.ReadAllText(Path.Combine(DataDirectory.Find()!, LevelTable.Path)));
}
