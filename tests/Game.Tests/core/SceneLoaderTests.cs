/*
 * Runs the start-up scene and follows it to the map, with the consent answer known beforehand,
 * given while waiting, or missing. Time is moved in two ways: stepping the host passes the seconds
 * the loader waits, while advancing the clock passes the days that decide the weekly coins. A last
 * test covers a navigation button that advances the tutorial and opens its scene. Most tests share
 * one helper, whose host and configuration folder the caller must dispose.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SceneLoaderTests
{
    // The start-up scene of a build that asks for consent (child-directed builds answer at once).
    private static HeadlessHost StartUp(bool answeredBefore, bool childDirected, out BuildConfigurationFolder config)
    {
        var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        config = new BuildConfigurationFolder(host.Runtime, childDirected ? null : BuildConfigurationFolder.NotChildDirected());
        GameScenes.Register(host.Runtime);
        // Stored before the scene loads, so that the loader finds the answer when it starts.
        if (answeredBefore) Prefs.SetString(SceneLoader.userConsentState, SceneLoader.userConsentSetted);
        host.LoadScene(GameScenes.Startup);
        return host;
    }

    /// <summary>
    /// A stored answer or a child-directed build opens the map after 1 second; with neither, the
    /// loader gives up waiting after 5.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(false, false, 5f)]
    public void TheMapOpensOneSecondAfterAConsentAnswerOrAfterFiveSecondsWithout(bool answeredBefore, bool childDirected, float seconds)
    {
        using var host = StartUp(answeredBefore, childDirected, out var config);
        using var _ = config;
        host.Step();
        Assert.Equal(42, SaveGameManager.Instance!.GetLevelUnlocked());

        // Checks just before and just after the expected moment: for 5 seconds, the start-up scene
        // is still open after about 4.9 and the map is open by about 5.1.
        host.StepSeconds(seconds - 0.1f);
        Assert.Equal(GameScenes.Startup, host.Runtime.Scenes.ActiveScene.BuildIndex);
        host.StepSeconds(0.2f);
        Assert.Equal(GameScenes.Map, host.Runtime.Scenes.ActiveScene.BuildIndex);
        // The short wait stands for the answered cases: they leave a stored consent state, while
        // running out of time stores nothing.
        Assert.Equal(seconds < 2f, Prefs.HasKey(SceneLoader.userConsentState));
        Assert.True(host.Log.Contains("Scene opened: SC_Startup (0)"));
        Assert.True(host.Log.Contains("Scene opened: SC_MainMenu (1)"));
    }

    [Fact]
    public void AnAnswerGivenWhileWaitingOpensTheMapASecondLaterAndIsStored()
    {
        using var host = StartUp(answeredBefore: false, childDirected: false, out var config);
        using var _ = config;
        host.StepSeconds(2f);
        VondrelPackagesManager.Instance!.ConsentSetted(false);
        host.StepSeconds(0.9f);
        Assert.Equal(GameScenes.Startup, host.Runtime.Scenes.ActiveScene.BuildIndex);
        // About 1.1 seconds after the answer and 3.1 in all, so the map cannot have been opened by
        // the 5 second limit.
        host.StepSeconds(0.2f);
        Assert.Equal(GameScenes.Map, host.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.Equal("KO", Prefs.GetString(SceneLoader.userConsentState));
    }

    [Fact]
    public void TheWeeklyCoinsArePaidOnTheFirstLaunchAWeekLaterAndOnlyOnce()
    {
        using var host = StartUp(answeredBefore: true, childDirected: true, out var config);
        using var _ = config;
        host.Step();
        var save = SaveGameManager.Instance!;
        // The first launch pays nothing; the week is counted from it.
        Assert.Equal(0, save.GetWarehouseCoinsAmount());

        host.Clock.Advance(TimeSpan.FromDays(6));
        host.LoadScene(GameScenes.Startup);
        host.Step();
        Assert.Equal(0, save.GetWarehouseCoinsAmount());

        // Six days plus one makes the full week, and loading the start-up scene again stands for
        // the next launch.
        host.Clock.Advance(TimeSpan.FromDays(1));
        host.LoadScene(GameScenes.Startup);
        host.Step();
        Assert.Equal(TitleScene.WeeklyCoins, save.GetWarehouseCoinsAmount());
        // No time has passed since the payment, so this launch must leave the amount unchanged.
        host.LoadScene(GameScenes.Startup);
        host.Step();
        Assert.Equal(TitleScene.WeeklyCoins, save.GetWarehouseCoinsAmount());
    }

    [Fact]
    public void ASceneNavButtonAsATutorialStepAdvancesTheTutorialThenOpensItsScene()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Startup);
        new GameObject("FTUE").AddComponent<FTUEController>();
        var nav = new GameObject("Nav").AddComponent<SceneNavButton>();
        nav.sceneIndex = GameScenes.Level;
        host.Step();
        // Read after a step and before the button is used, so the check below measures only what
        // the button adds.
        int step = SaveGameManager.Instance!.GetCurrentFTUEStep();

        nav.BeginFTUEStep();
        host.Step();
        Assert.Equal(step + 1, SaveGameManager.Instance!.GetCurrentFTUEStep());
        Assert.Equal(GameScenes.Level, host.Runtime.Scenes.ActiveScene.BuildIndex);
    }
}
