/*
 * Tests child profiles, each with an SQLite save of its own in a temporary folder. Host makes the
 * first store, hands it to ProfileSaves and passes Open as the way to get further ones. Switching
 * a profile replaces the runtime's current store, so the tests read Services.Store again after
 * each switch. The last two tests do the same through the start-up scene and the parent corner.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public sealed class ProfileSavesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ls-profiles-").FullName;
    /// <summary>
    /// Holds the stores opened through Open, including those ProfileSaves asks for, so Dispose can
    /// close them.
    /// </summary>
    private readonly List<SqliteKeyValueStore> opened = new();

    private SqliteKeyValueStore Open(string path)
    {
        var store = SqliteKeyValueStore.Open(path);
        opened.Add(store);
        return store;
    }

    private HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        var first = Open(Path.Combine(folder, "save.db"));
        // The runtime and the profiles must start from the same store object, since switching back
        // to slot 0 is expected to return exactly this one.
        host.Runtime.Services.Store = first;
        ProfileSaves.Of(host.Runtime).Configure(folder, first, Open);
        return host;
    }

    public void Dispose()
    {
        // Stores are closed before the folder goes, because an open database file can block its
        // deletion. xUnit builds a new instance per test, so each one has its own folder.
        foreach (var store in opened) store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EachChildHasTheirOwnSaveAndTheFirstKeepsSaveDb()
    {
        using var host = Host();
        var profiles = ProfileSaves.Of(host.Runtime);
        var first = host.Runtime.Services.Store!;
        first.SetInt("levelUnlocked", 20);
        first.SetFloat(ParentSettings.MusicVolumeKey, 0.4f);

        // Slots count from 0 but file names from 1: slot 1 is saved in save-2.db.
        Assert.Equal(1, profiles.Add());
        Assert.True(profiles.Switch(host.Runtime, 1));
        var second = host.Runtime.Services.Store!;
        Assert.NotSame(first, second);
        Assert.Equal(Path.Combine(folder, "save-2.db"), ((SqliteKeyValueStore)second).Path);
        // Progress starts empty for a new child, while the parent's volume setting comes along.
        Assert.Equal(0, second.GetInt("levelUnlocked"));
        Assert.Equal(0.4f, second.GetFloat(ParentSettings.MusicVolumeKey));
        second.SetInt("levelUnlocked", 3);

        Assert.True(profiles.Switch(host.Runtime, 0));
        Assert.Same(first, host.Runtime.Services.Store);
        Assert.Equal(20, first.GetInt("levelUnlocked"));

        // The roster is read back on the next start.
        ProfileSaves.Of(host.Runtime).Configure(folder, first, Open);
        Assert.Equal([0, 1], profiles.Slots);
        Assert.True(profiles.Switch(host.Runtime, 1));
        Assert.Equal(3, host.Runtime.Services.Store!.GetInt("levelUnlocked"));
    }

    [Fact]
    public void AtMostFourProfilesAndARemovedOnesSaveIsKeptAside()
    {
        using var host = Host();
        var profiles = ProfileSaves.Of(host.Runtime);
        Assert.Equal([1, 2, 3], new[] { profiles.Add(), profiles.Add(), profiles.Add() });
        // Slot 0 and the three added ones fill the roster, so a further Add answers null.
        Assert.Null(profiles.Add());
        // The first profile cannot be removed.
        Assert.False(profiles.Remove(host.Runtime, 0));

        profiles.Switch(host.Runtime, 2);
        host.Runtime.Services.Store!.SetInt("levelUnlocked", 7);
        Assert.True(profiles.Remove(host.Runtime, 2));
        // Removing the profile in use switches back to slot 0.
        Assert.Equal(0, profiles.Current);
        Assert.Equal([0, 1, 3], profiles.Slots);
        Assert.False(File.Exists(Path.Combine(folder, "save-3.db")));
        // The removed save is renamed, not deleted; the star stands for the part of the name that
        // varies.
        string kept = Assert.Single(Directory.GetFiles(folder, "save-3.removed-*.db"));
        using var aside = SqliteKeyValueStore.Open(kept);
        Assert.Equal(7, aside.GetInt("levelUnlocked"));
        // The lowest free number is used again: with 0, 1 and 3 taken, the next is 2.
        Assert.Equal(2, profiles.Add());
    }

    [Fact]
    public void WithSeveralProfilesTheStartUpWaitsForAChildToTapTheirPicture()
    {
        using var host = Host();
        GameScenes.Register(host.Runtime);
        var profiles = ProfileSaves.Of(host.Runtime);
        profiles.Add();
        host.LoadScene(GameScenes.Startup);
        host.Step();
        var bunny = host.Runtime.Find("Profile_bunny")!;
        Assert.NotNull(host.Runtime.Find("Profile_cat"));
        // 120 units at a height of 1080 are 80 pixels in a window 720 high.
        Assert.True(bunny.RectTransform!.ScreenRect.Height >= 120 * 720 / 1080f);
        // Long enough to show that the start-up does not move on without a tap.
        host.StepSeconds(7f);
        Assert.NotEqual(MapScene.Name, host.Runtime.Scenes.ActiveScene.Name);

        host.Tap(bunny.RectTransform.ScreenRect.Center);
        host.StepSeconds(2f);
        Assert.Equal(1, profiles.Current);
        Assert.Equal(MapScene.Name, host.Runtime.Scenes.ActiveScene.Name);
        // The store is fetched after the tap, so this reads the chosen child's save.
        Assert.Equal(SaveGameManager.Instance!.GetMaxLevel(), host.Runtime.Services.Store!.GetInt("levelUnlocked"));
    }

    [Fact]
    public void TheParentCornerAddsAndRemovesProfiles()
    {
        using var host = Host();
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Map);
        host.Step(2);
        var corner = host.Runtime.FindObjectOfType<ParentCorner>()!;
        corner.Open();
        host.StepSeconds(0.5f);
        corner.ShowProfiles();
        host.Step();
        // With one profile only the next free slot is offered, so the button after it stays
        // hidden.
        Assert.False(corner.profileButtons[2]!.GameObject.ActiveSelf);
        host.Tap(corner.profileButtons[1]!.GameObject.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.Equal([0, 1], ProfileSaves.Of(host.Runtime).Slots);
        Assert.True(corner.profileButtons[2]!.GameObject.ActiveSelf);
        // The same button now removes the profile, because its slot is taken.
        host.Tap(corner.profileButtons[1]!.GameObject.RectTransform!.ScreenRect.Center);
        host.Step();
        Assert.Equal([0], ProfileSaves.Of(host.Runtime).Slots);
    }
}
