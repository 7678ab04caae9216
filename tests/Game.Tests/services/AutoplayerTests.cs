/*
 * Lets the bot play the game headless from the start-up scene and checks what the bot counted and
 * what the save holds afterwards. Both tests go through PlayFromAFreshInstall, which drives the
 * host until the bot has finished and fails on a fault. The save is read through the static
 * SaveGameManager.Instance, so those checks must run while the host is still alive.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class AutoplayerTests
{
    [Fact]
    public void TheBotPlaysTheFirstWorldFromAFreshInstallAndVisitsTheFarmWithoutAFault()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var bot = PlayFromAFreshInstall(host, seed: 3, AutoplayPlan.FirstWorld, maxSeconds: 1500f);

        // The first world's bonus event is on from the start, so it is played after the seventh level.
        Assert.Equal(1, bot.MiniEventsPlayed);
        // The bonus event counts as a level too: 7 levels of the map plus 1 gives the 8 in the
        // summary below.
        Assert.Equal(SaveGameManager.LEVELS_PER_MAP + 1, bot.LevelsPlayed);
        Assert.Equal(1, bot.FarmVisits);
        Assert.Equal("Autoplay: 8 levels played, 1 farm visits, 0 errors", bot.Summary);
        for (int id = 0; id < SaveGameManager.LEVELS_PER_MAP; id++) Assert.True(SaveGameManager.Instance!.IsLevelChecked(id), $"level {id + 1} was not saved as done");
        Assert.Equal(EShelterState.finished, SaveGameManager.Instance!.GetShelterState(0));
    }

    [Fact]
    public void TheBotPlaysTheWholeGameWithEveryWorldsEventsAndFarmVisitsWithoutAFault()
    {
        using var host = new HeadlessHost(frameTime: 0.02f, width: 1920, height: 1080, seed: 9);
        var bot = PlayFromAFreshInstall(host, seed: 11, AutoplayPlan.WholeGame, maxSeconds: 9000f);

        Assert.InRange(bot.MiniEventsPlayed, 1, 6);
        // 42 is six worlds of 7 levels. With 4 events played, for example, LevelsPlayed must be
        // 46.
        Assert.Equal(42 + bot.MiniEventsPlayed, bot.LevelsPlayed);
        Assert.Equal(6, bot.FarmVisits);
        for (int id = 0; id < 42; id++) Assert.True(SaveGameManager.Instance!.IsLevelChecked(id), $"level {id + 1} was not saved as done");
        for (int world = 0; world < 6; world++) Assert.Equal(EShelterState.finished, SaveGameManager.Instance!.GetShelterState(world));
    }

    // The bot from the start-up screen of a fresh install to its closing line, which must show no fault.
    private static Autoplayer PlayFromAFreshInstall(HeadlessHost host, int seed, AutoplayPlan plan, float maxSeconds)
    {
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        var bot = new Autoplayer(host.Runtime, seed, plan);
        host.InputDriver = bot;
        host.LoadScene(GameScenes.Startup);
        // Checked before the faults, so a bot that got stuck reports how far it came.
        Assert.True(host.StepUntil(() => bot.Finished, maxSeconds), $"the bot did not finish: {bot.Summary}");
        Assert.True(bot.Errors == 0, string.Join("\n", bot.Faults));
        return bot;
    }
}
