/*
 * Checks the command line at two levels: `CommandLine.Parse` and the path and display helpers are
 * called directly, while exit codes and printed messages are checked by running the game as a
 * child process. A refused command line gives null options with a reason, and the process exits
 * with 2; a missing display exits with 1. The tests here open no window, so they also run on a
 * machine without a display.
 */
namespace LittleStable.App.Tests;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The language goes in as "ES" and is expected back as "es". Comparing whole option
        // objects also catches an option that changes a property it should leave alone.
        var options = CommandLine.Parse(
            new[] { "--dev", "--lang", "ES", "--data-dir", "/tmp/x", "--fullscreen", "--msaa", "--scene", "gallery", "--frames", "120", "--screenshot", "s.png" },
            out var error);
        Assert.Null(error);
        Assert.Equal(
            new GameOptions { Development = true, Language = "es", DataDirectory = "/tmp/x", Fullscreen = true, Multisampling = true, Scene = "gallery", Frames = 120, Screenshot = "s.png" },
            options);
        // The later of two opposing switches wins. With neither given, Fullscreen stays null,
        // which keeps "not asked for" apart from an explicit false.
        Assert.False(CommandLine.Parse(new[] { "--fullscreen", "--windowed" }, out _)!.Fullscreen);
        Assert.Null(CommandLine.Parse(Array.Empty<string>(), out _)!.Fullscreen);
        Assert.True(CommandLine.Parse(new[] { "--help" }, out _)!.Help);
        Assert.Equal(new GameOptions(), CommandLine.Parse(Array.Empty<string>(), out _));
        Assert.Equal(new GameOptions { Autoplay = true, AutoplaySeed = 7, AutoplayPasses = 3, Frames = 50 }, CommandLine.Parse(new[] { "--autoplay", "--autoplay-seed", "7", "--autoplay-passes", "3", "--frames", "50" }, out _));
        Assert.Equal(new GameOptions { Pointer = Game.EPointerStyle.Big, Mute = true }, CommandLine.Parse(new[] { "--pointer", "BIG", "--mute" }, out _));
        Assert.Equal(Game.EPointerStyle.None, CommandLine.Parse(new[] { "--pointer", "none" }, out _)!.Pointer);
    }

    /// <summary>
    /// The level values sit just outside the accepted ranges: -1 and 42 around 0 to 41, 999 and
    /// 1012 around 1000 to 1011. Other cases hold rules between options: a screenshot needs a frame
    /// count, seed and passes need --autoplay, and a level excludes a scene. "--data-dir --dev"
    /// shows that an option name is not swallowed as a value, and "sc_level" that scene names are
    /// case-sensitive, unlike languages and pointer styles.
    /// </summary>
    [Theory]
    [InlineData("--lang", "fr")]
    [InlineData("--pointer", "huge")]
    [InlineData("--pointer")]
    [InlineData("--lang")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--data-dir", "--dev")]
    [InlineData("--bogus")]
    [InlineData("--level")]
    [InlineData("--level", "42")]
    [InlineData("--level", "999")]
    [InlineData("--level", "1012")]
    [InlineData("--level", "-1")]
    [InlineData("--level", "Level8")]
    [InlineData("--level", "3", "--scene", "1")]
    [InlineData("--scene", "nowhere")]
    [InlineData("--scene", "7")]
    [InlineData("--scene", "sc_level")]
    [InlineData("--autoplay-seed", "3")]
    [InlineData("--autoplay-passes", "2")]
    [InlineData("--autoplay", "--autoplay-passes", "0")]
    [InlineData("--autoplay", "--autoplay-seed", "x")]
    [InlineData("--autoplay", "--level", "3")]
    [InlineData("--autoplay", "--scene", "1")]
    public void MistakesAreRefusedWithAReason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// These are the first and last ids of both ranges, the counterparts of the refused neighbours
    /// above.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("41", 41)]
    [InlineData("1000", 1000)]
    [InlineData("1011", 1011)]
    public void LevelTakesARegularOrMiniEventLevelId(string value, int id)
    {
        var options = CommandLine.Parse(new[] { "--level", value, "--frames", "5" }, out var error);
        Assert.Null(error);
        Assert.Equal(id, options!.Level);
        Assert.Contains("--level ID", CommandLine.Usage);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("SC_Startup")]
    [InlineData("2")]
    [InlineData("SC_Level")]
    [InlineData("gallery")]
    public void SceneTakesAnyRegisteredSceneByIndexOrName(string scene)
    {
        // The scene is kept as the text that was typed, so "2" and "SC_Level" stay different
        // strings at this stage.
        Assert.Equal(scene, CommandLine.Parse(new[] { "--scene", scene }, out var error)!.Scene);
        Assert.Null(error);
    }

    [Fact]
    public void TheHelpAndAnUnknownSceneNameEveryScene()
    {
        // The name must be unknown, because the list of scenes is expected inside the error text
        // as well as in the usage text.
        CommandLine.Parse(new[] { "--scene", "farmyard" }, out var error);
        foreach (var (index, name) in LittleStable.Game.GameScenes.All)
        {
            Assert.Contains($"{index} {name}", CommandLine.Usage);
            Assert.Contains($"{index} {name}", error);
        }
        Assert.Contains("'farmyard'", error);
    }

    /// <summary>
    /// Each case ends with the offending text, which is what `args[^1]` looks for in the output.
    /// The screenshot path parses well but lies in a folder that cannot exist, so it has to be
    /// refused before the run starts.
    /// </summary>
    [Theory]
    [InlineData("--scene", "nowhere")]
    [InlineData("--bogus")]
    [InlineData("--frames", "5", "--screenshot", "/proc/no-such-process/shot.png")]
    public void ACommandLineMistakeExitsWithTwoAndSaysWhy(params string[] args)
    {
        var (code, output) = GameProcess.Run(args);

        // Without a display the exit code would be 1, so on such a machine a 2 also proves that
        // mistakes are reported before a display is looked for.
        Assert.True(code == 2, output);
        Assert.DoesNotContain("Unhandled exception", output);
        Assert.Contains(args[^1], output);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":4711")]
    public void WithoutADisplayTheGameSaysSoAndExitsWithOne(string? display)
    {
        string dir = GameProcess.TempDirectory();
        // A null value removes the variable from the child. The two cases are therefore no display
        // named at all, and one named, ":4711", that is expected not to answer.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var (code, output) = GameProcess.Run(environment, "--frames", "5", "--data-dir", dir);

        Assert.True(code == 1, output);
        Assert.Contains("No display was found", output);
        // The message must reach the log as well as the terminal, so the log has to be open before
        // the display check ends the run.
        Assert.Contains("No display was found", File.ReadAllText(Path.Combine(dir, "little-stable.log")));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void TheDisplayCheckNamesWhatIsMissing()
    {
        // The third argument stands in for trying to open the display: it returns null on success
        // or the reason for failure, so no real display is touched. An empty DISPLAY counts as
        // unset, and a Wayland display alone is not enough.
        Assert.False(LittleStable.Engine.Raylib.DisplayProbe.TryFind(null, null, () => null, out var unset));
        Assert.Contains("neither DISPLAY nor WAYLAND_DISPLAY", unset);
        Assert.False(LittleStable.Engine.Raylib.DisplayProbe.TryFind("", "wayland-0", () => null, out var waylandOnly));
        Assert.Contains("X11", waylandOnly);
        Assert.False(LittleStable.Engine.Raylib.DisplayProbe.TryFind(":9", null, () => "the display ':9' could not be opened", out var closed));
        Assert.Contains("':9' could not be opened", closed);
        Assert.True(LittleStable.Engine.Raylib.DisplayProbe.TryFind(":0", null, () => null, out _));
    }

    [Fact]
    public void PathsFollowTheCommandLineThenTheXdgVariables()
    {
        // This lookup answers "/xdg" for every variable, yet the save file follows the flag. The
        // flag moves the data folder only; cache and window settings still come from the
        // variables.
        var fromFlag = AppPaths.Resolve("/tmp/saves", _ => "/xdg");
        Assert.Equal("/tmp/saves/save.db", fromFlag.SaveFile);
        Assert.Equal("/xdg/little-stable", fromFlag.CacheDirectory);
        Assert.Equal("/xdg/little-stable/window.json", fromFlag.WindowSettingsFile);

        var fromXdg = AppPaths.Resolve(null, name => name == "XDG_DATA_HOME" ? "/data-home" : null);
        Assert.Equal("/data-home/little-stable/save.db", fromXdg.SaveFile);
        Assert.Equal("/data-home/little-stable/little-stable.log", fromXdg.LogFile);

        // A relative XDG path is skipped in favour of the default under the home folder. Only the
        // path's end is compared, since the home folder differs between machines.
        var relativeXdgIgnored = AppPaths.Resolve(null, _ => "relative/dir");
        Assert.EndsWith(Path.Combine(".local", "share", "little-stable", "save.db"), relativeXdgIgnored.SaveFile);
        Assert.EndsWith(Path.Combine(".config", "little-stable", "window.json"), relativeXdgIgnored.WindowSettingsFile);
    }

    [Fact]
    public void HelpListsTheOptionsAndExitsCleanly()
    {
        var (code, output) = GameProcess.Run("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--dev", "--lang", "--data-dir", "--windowed", "--fullscreen", "--msaa", "--scene", "--level", "--frames", "--screenshot", "--help" })
            Assert.Contains(option, output);

        // An option at the end of the line with nothing after it is a mistake, not a request for a
        // default.
        var (badCode, badOutput) = GameProcess.Run("--frames");
        Assert.Equal(2, badCode);
        Assert.Contains("--frames needs a value", badOutput);
    }
}
