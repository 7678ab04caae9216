/*
 * Starts the game on a temporary data folder that is damaged or empty and checks that it reports
 * the trouble and keeps running. The theory copies the three horse files, spoils one and opens the
 * title; the other test leaves the folder empty and goes on into a level. Each test's host is
 * disposed when its method ends, before Dispose deletes the folder.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public sealed class BrokenDataFolderTests : IDisposable
{
    private static readonly string[] HorseFiles = ["art/horse/rig.json", "art/horse/designs.json", "animation/horse.json"];

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("little-stable-data-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>
    /// A null text deletes the file. The others cover JSON that is cut short, values of the wrong
    /// kind, and valid JSON that names a parent or bone that does not exist.
    /// </summary>
    [Theory]
    [InlineData("art/horse/rig.json", null)]
    [InlineData("art/horse/rig.json", """{ "parts": [ { "name": """)]
    [InlineData("art/horse/rig.json", """{ "parts": [ { "name": 3, "file": "body.svg" } ] }""")]
    [InlineData("art/horse/rig.json", """{ "parts": null }""")]
    [InlineData("art/horse/rig.json", """{ "parts": [ { "name": "body", "file": "body.svg", "parent": "nobody" } ] }""")]
    [InlineData("art/horse/designs.json", """{ "designs": [ null ] }""")]
    [InlineData("animation/horse.json", null)]
    [InlineData("animation/horse.json", "[1, 2")]
    [InlineData("animation/horse.json", """{ "animations": { "idle": { "bones": { "no such bone": { "rotate": [] } } } } }""")]
    public void A_broken_horse_file_is_reported_by_name_and_the_title_still_runs(string file, string? text)
    {
        // All three files are copied first, so the chosen one is the only horse file at fault and
        // the warning must name it.
        foreach (var horseFile in HorseFiles) CopyFromTheGame(horseFile);
        if (text is null) File.Delete(PathOf(file));
        else File.WriteAllText(PathOf(file), text);
        using var host = HostOnThisFolder();
        GameScenes.Register(host.Runtime);

        host.LoadScene(GameScenes.Startup);
        host.Step(30);

        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith($"Data file {file}", StringComparison.Ordinal));
        Assert.NotNull(host.Runtime.FindObjectOfType<TitlePlayButton>());
    }

    [Fact]
    public void With_an_empty_data_folder_the_title_runs_and_opening_a_level_records_nothing()
    {
        using var host = HostOnThisFolder();
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Startup);
        host.Step(10);

        // Selecting works without a level table; the lack of one shows only when the scene is
        // opened.
        Assert.True(LevelAssets.Of(host.Runtime).SelectLevel(E_Level_ID.Level1));
        host.LoadScene(GameScenes.Level);
        host.StepSeconds(5f);

        // A level with nothing to play must not count as played or unlock another, so neither the
        // save nor the preferences may change.
        Assert.False(SaveGameManager.Instance!.IsLevelChecked(0));
        Assert.False(Prefs.HasKey("listLevelsPlayed"));
        Assert.False(Prefs.HasKey("levelUnlocked"));
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("Data file levels/levels.json could not be read", StringComparison.Ordinal));
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("nothing to play"));
    }

    private HeadlessHost HostOnThisFolder()
    {
        var host = new HeadlessHost();
        // This has to happen before a scene is loaded, since it turns the host to the temporary
        // folder. No cache directory is given, so art is not kept on disk between runs.
        host.Runtime.Services.Art = new ArtLibrary(data.FullName, cacheDirectory: null);
        return host;
    }

    private string PathOf(string file) => Path.Combine(data.FullName, file.Replace('/', Path.DirectorySeparatorChar));

    private void CopyFromTheGame(string file)
    {
        // The temporary folder starts empty, so the subfolders must be made before File.Copy can
        // write into them.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.Copy(Path.Combine(DataDirectory.FindOrDefault(), file.Replace('/', Path.DirectorySeparatorChar)), PathOf(file));
    }
}
