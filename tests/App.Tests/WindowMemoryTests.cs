/*
 * Checks how the window's size and full-screen state are remembered. The first test starts the
 * game repeatedly as a process and reads both the screenshot's size and the settings file it
 * leaves; the others call WindowSettings directly with odd files and with a save and reload. The
 * process runs share one settings file, so their order matters: each one starts from what the run
 * before it stored.
 */
using LittleStable.Engine;

namespace LittleStable.App.Tests;

public class WindowMemoryTests
{
    [DisplayFact]
    public void TheWindowOpensAsItWasLeftUnlessTheCommandLineSaysOtherwise()
    {
        string dir = GameProcess.TempDirectory();
        string config = GameProcess.TempDirectory();
        // The settings go to a temporary folder, which keeps the runs away from the user's own
        // configuration.
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config };
        string settings = Path.Combine(config, "little-stable", "window.json");
        string shot = Path.Combine(dir, "shot.png");

        (int, int) Opened(params string[] args)
        {
            // Without this, a run that wrote no screenshot could pass on the picture of the
            // previous one.
            File.Delete(shot);
            // Kiosk mode is kept in the save, so its run has a save folder of its own.
            string saves = args.Contains("--kiosk") ? Path.Combine(dir, "kiosk") : dir;
            var (code, output) = GameProcess.Run(environment, [.. args, "--frames", "5", "--screenshot", shot, "--data-dir", saves]);
            Assert.True(code == 0, output);
            var image = Texture.LoadPng(shot)!;
            return (image.Width, image.Height);
        }

        Assert.Equal((1280, 720), Opened());
        Assert.Contains("\"fullscreen\":false", File.ReadAllText(settings));

        var screen = Opened("--fullscreen");
        // The display must be larger than 1280 × 720 both ways, or full screen could not be told
        // from the default window.
        Assert.True(screen.Item1 > 1280 && screen.Item2 > 720, $"full screen opened at {screen}");
        Assert.Contains("\"fullscreen\":true", File.ReadAllText(settings));
        // Started without arguments, the game must take full screen from the file.
        Assert.Equal(screen, Opened());

        Assert.Equal((1280, 720), Opened("--windowed"));
        Assert.Contains("\"fullscreen\":false", File.ReadAllText(settings));

        // Kiosk mode fills the screen but must not be stored: the file still says false, and the
        // next plain run opens at 1280 × 720.
        Assert.Equal(screen, Opened("--kiosk"));
        Assert.Contains("\"fullscreen\":false", File.ReadAllText(settings));
        Assert.Equal((1280, 720), Opened());

        File.WriteAllText(settings, """{"width":1024,"height":768,"fullscreen":false}""");
        Assert.Equal((1024, 768), Opened());
        Assert.Contains("\"width\":1024,\"height\":768", File.ReadAllText(settings));

        Directory.Delete(dir, recursive: true);
        Directory.Delete(config, recursive: true);
    }

    /// <summary>
    /// Each row gives a file's content, the size and full-screen state expected from it, and
    /// whether a warning is due. Unreadable content yields the defaults with a warning; sizes out
    /// of range are moved to the nearest limit without one, and absent values keep their defaults.
    /// </summary>
    public static TheoryData<string, string, int, int, bool, bool> Files => new()
    {
        { "missing", "", 1280, 720, false, false },
        { "garbage", "{not json", 1280, 720, false, true },
        { "null", "null", 1280, 720, false, true },
        { "too small", """{"width":10,"height":-5,"fullscreen":true}""", WindowSettings.MinWidth, WindowSettings.MinHeight, true, false },
        { "too big", """{"width":999999,"height":720}""", WindowSettings.MaxSide, 720, false, false },
        { "partial", """{"fullscreen":true}""", 1280, 720, true, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void OddSettingsFilesFallBackToSafeValues(string name, string content, int width, int height, bool fullscreen, bool warns)
    {
        string folder = GameProcess.TempDirectory();
        string file = Path.Combine(folder, "window.json");
        if (name != "missing") File.WriteAllText(file, content);
        var logger = new Logger();

        var loaded = WindowSettings.Load(file, logger);

        Assert.Equal((width, height, fullscreen), (loaded.Width, loaded.Height, loaded.Fullscreen));
        Assert.Equal(warns, logger.Entries.Any(e => e.Level == LogLevel.Warning));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SavingMakesTheFolderAndReadsBackTheSame()
    {
        string folder = GameProcess.TempDirectory();
        // The folder "deeper" does not exist yet, so Save has to create it.
        string file = Path.Combine(folder, "deeper", "window.json");
        var settings = new WindowSettings { Width = 1600, Height = 900, Fullscreen = true };

        settings.Save(file, new Logger());

        Assert.Equal(settings, WindowSettings.Load(file, new Logger()));
        Assert.False(File.Exists(file + ".tmp"));
        Directory.Delete(folder, recursive: true);
    }
}
