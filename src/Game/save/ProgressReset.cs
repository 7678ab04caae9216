using System.Globalization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Starts a child's progress again: the save is first copied aside next to itself
/// ("save.before-reset-YYYYMMDD-HHMMSS.db"), then every value is cleared except the parent's own
/// settings and the play-time record. Without a copy nothing is cleared.
/// </summary>
public static class ProgressReset
{
    /// <summary>The start of every kept-aside copy's name.</summary>
    public const string CopyPrefix = "save.before-reset-";

    /// <summary>Copies the save aside and clears the progress; the copy's path, or null (logged) when nothing was reset.</summary>
    public static string? Run(IKeyValueStore store, DateTime localNow)
    {
        if (store is not IStoreBackup { Path: string savePath } backup)
        {
            Log.Error("Progress was not reset: the save has no file to keep a copy of.");
            return null;
        }
        string folder = Path.GetDirectoryName(savePath) ?? ".";
        string stamp = localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string copy = Path.Combine(folder, $"{CopyPrefix}{stamp}.db");
        for (int n = 2; File.Exists(copy); n++) copy = Path.Combine(folder, $"{CopyPrefix}{stamp}-{n}.db");
        if (!backup.CopyTo(copy))
        {
            Log.Error("Progress was not reset: the copy of the save could not be written.");
            return null;
        }

        var kept = new MemoryKeyValueStore();
        ParentSettings.Copy(store, kept);
        string? playTime = store.HasKey(PlayTimeClock.RecordKey) ? store.GetString(PlayTimeClock.RecordKey) : null;
        bool written = store.WriteGroup(() =>
        {
            store.DeleteAll();
            ParentSettings.Copy(kept, store);
            if (playTime is not null) store.SetString(PlayTimeClock.RecordKey, playTime);
        });
        if (!written)
        {
            Log.Error($"Progress could not be reset; the save is unchanged and a copy is at {copy}.");
            return null;
        }
        store.Flush();
        Log.Info($"Progress reset; the old save is kept at {copy}.");
        return copy;
    }
}
