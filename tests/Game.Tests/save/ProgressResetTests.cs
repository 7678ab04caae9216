/*
 * Tests that a progress reset first copies the save file and then clears progress but keeps parent
 * settings and play time. The first test works on a real SQLite file and reopens the copy to see
 * that it holds the old values. The second uses the host's default store, which has no file to
 * copy, and expects a refusal.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ProgressResetTests
{
    [Fact]
    public void TheOldSaveIsCopiedAsideBeforeProgressIsClearedAndTheParentsSettingsStay()
    {
        string folder = Directory.CreateTempSubdirectory("ls-reset-").FullName;
        try
        {
            string copy;
            // The inner block closes the store before the copy is opened and the folder deleted,
            // so the copy's path is declared outside it.
            using (var store = SqliteKeyValueStore.Open(Path.Combine(folder, "save.db")))
            {
                store.SetInt("levelUnlocked", 12);
                store.SetString("horseName0", "Lucky");
                store.SetFloat(ParentSettings.MusicVolumeKey, 0.3f);
                store.SetString(ParentSettings.LanguageKey, "es");
                store.SetInt(ParentSettings.RemindersKey, 0);
                store.SetString(PlayTimeClock.RecordKey, "2026-06-01=600");

                var now = new DateTime(2026, 6, 1, 10, 0, 0);
                copy = ProgressReset.Run(store, now)!;
                Assert.Equal(Path.Combine(folder, "save.before-reset-20260601-100000.db"), copy);
                Assert.False(store.HasKey("levelUnlocked"));
                Assert.False(store.HasKey("horseName0"));
                Assert.Equal(0.3f, store.GetFloat(ParentSettings.MusicVolumeKey));
                Assert.Equal("es", store.GetString(ParentSettings.LanguageKey));
                // Reading with default 1 tells a kept 0 from a missing key.
                Assert.Equal(0, store.GetInt(ParentSettings.RemindersKey, 1));
                Assert.Equal("2026-06-01=600", store.GetString(PlayTimeClock.RecordKey));

                // A second reset in the same second keeps the first copy.
                Assert.Equal(Path.Combine(folder, "save.before-reset-20260601-100000-2.db"), ProgressReset.Run(store, now));
            }
            using var kept = SqliteKeyValueStore.Open(copy);
            // The second reset copied an already cleared save, so finding 12 here proves that it
            // did not overwrite the first copy.
            Assert.Equal(12, kept.GetInt("levelUnlocked"));
            Assert.Equal("Lucky", kept.GetString("horseName0"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WithoutAFileToCopyNothingIsCleared()
    {
        using var host = new HeadlessHost();
        var store = host.Runtime.Services.Store!;
        store.SetInt("levelUnlocked", 5);
        // Null means that no copy was made, and the progress must then be left untouched.
        Assert.Null(ProgressReset.Run(store, DateTime.Now));
        Assert.Equal(5, store.GetInt("levelUnlocked"));
        Assert.True(host.Log.Contains("Progress was not reset"));
    }
}
