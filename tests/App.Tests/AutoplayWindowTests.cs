namespace LittleStable.App.Tests;

public class AutoplayWindowTests
{
    [DisplayFact]
    public void TheBotTapsThroughTheMapIntoALevelInTheRealWindowAndReportsNoFault()
    {
        string dir = GameProcess.TempDirectory();
        var (code, output) = GameProcess.Run("--autoplay", "--autoplay-seed", "5", "--frames", "1500", "--data-dir", dir);
        Assert.True(code == 0, output);
        // The level scene only opens from the map's play button, so the bot's taps went through the window's input.
        Assert.Contains("Scene opened: SC_Level (2)", output);
        Assert.Matches(@"(?m)^Autoplay: \d+ levels played, 0 farm visits, 0 errors$", output);
        Assert.DoesNotContain("[Error]", output);
        Directory.Delete(dir, recursive: true);
    }

    [DisplayFact]
    public void AFaultTheBotSeesFailsTheRun()
    {
        string dir = GameProcess.TempDirectory();
        // Without its data folder the game logs that art shows as placeholders: the bot counts it.
        var (code, output) = GameProcess.Run(new Dictionary<string, string?> { ["LITTLE_STABLE_DATA"] = Path.Combine(dir, "nowhere") }, "--autoplay", "--frames", "30", "--data-dir", dir);
        Assert.Equal(1, code);
        Assert.Matches(@"(?m)^Autoplay: 0 levels played, 0 farm visits, [1-9]\d* errors$", output);
        Directory.Delete(dir, recursive: true);
    }
}
