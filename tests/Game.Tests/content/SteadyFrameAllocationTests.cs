using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// A scene that is only being looked at (nothing tapped, nothing appearing) draws the same frame over
/// and over; such frames must make no garbage, or the collector interrupts the game in steady play.
/// </summary>
public class SteadyFrameAllocationTests
{
    private const int WarmUpFrames = 900;
    private const int MeasuredFrames = 240;

    // The map's countdowns show whole seconds; a window shorter than a second between two of their
    // ticks holds only frames in which no text changes.
    private const int FramesBetweenTicks = 50;

    public static TheoryData<string, int> Levels => new()
    {
        { "wounds", (int)E_Level_ID.Level1 },
        { "flies", (int)E_Level_ID.Level2 },
        { "drops", (int)E_Level_ID.Level3 },
        { "spikes", (int)E_Level_ID.Level4 },
        { "bubbles", (int)E_Level_ID.Level5 },
        { "hooves", (int)E_Level_ID.Level6 },
        { "perfume", (int)E_Level_ID.Level7 },
        { "spiders", (int)E_Level_ID.Level14 },
        { "ear bug", (int)E_Level_ID.Level18 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Steady_level_frames_allocate_nothing(string scene, int level)
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        GameScenes.Register(host.Runtime);
        LevelAssets.Of(host.Runtime).SelectLevel((E_Level_ID)level);
        host.LoadScene(GameScenes.Level);
        host.Step(WarmUpFrames);

        long bytes = AllocatedOver(host, MeasuredFrames);

        Assert.True(bytes == 0, $"{scene}: {bytes} bytes over {MeasuredFrames} steady frames");
    }

    public static TheoryData<string, int, int> CreativeMinigames => new()
    {
        { "dress-up", (int)E_Level_ID.Level3, 0 },
        { "tracing", (int)E_Level_ID.Level3, 1 },
        { "painting", (int)E_Level_ID.Level3, 2 },
        { "decoration", (int)E_Level_ID.Level4, 2 },
        { "cutting", (int)E_Level_ID.Level6, 1 },
    };

    [Theory]
    [MemberData(nameof(CreativeMinigames))]
    public void Steady_creative_minigame_frames_allocate_nothing_while_the_hint_hand_waits_and_points(string scene, int level, int minigame)
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        GameScenes.Register(host.Runtime);
        LevelAssets.Of(host.Runtime).SelectLevel((E_Level_ID)level);
        host.LoadScene(GameScenes.Level);
        host.Step(WarmUpFrames);
        // A later minigame is reached as the level reaches it: the ones before hide and the next starts.
        var controller = host.Runtime.FindObjectOfType<LevelController>()!;
        for (int i = 0; i < minigame; i++)
        {
            controller.minigames[i].HideMinigame();
            controller.LoadNextMinigame(0);
        }
        host.Step(WarmUpFrames);

        long bytes = AllocatedOver(host, MeasuredFrames);

        Assert.True(bytes == 0, $"{scene}: {bytes} bytes over {MeasuredFrames} steady frames");
    }

    [Theory]
    [InlineData(true, 10, 40)]
    [InlineData(false, 90, 180)]
    public void Steady_start_up_frames_allocate_nothing_before_the_map_opens(bool childDirected, int warmUpFrames, int frames)
    {
        // A child-directed build answers the consent question at once and opens the map a second later,
        // while the music fades in; a build that asks waits up to five seconds for an answer nobody gives.
        using var host = new HeadlessHost(width: 1920, height: 1080);
        host.Runtime.MakeCurrent();
        using var config = new BuildConfigurationFolder(host.Runtime, childDirected ? null : BuildConfigurationFolder.NotChildDirected());
        GameScenes.Register(host.Runtime);
        host.LoadScene(GameScenes.Startup);
        host.Step(warmUpFrames);

        long bytes = AllocatedOver(host, frames);

        Assert.Equal(GameScenes.Startup, host.Runtime.Scenes.ActiveScene.BuildIndex);
        Assert.True(bytes == 0, $"start-up (child-directed: {childDirected}): {bytes} bytes over {frames} steady frames");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_map_frames_allocate_nothing_between_countdown_ticks(bool preLevelPopupOpen)
    {
        // As the start-up scene leaves a player: every level open, every world's event counting down;
        // a returning player taps the newest level for its popup.
        using var host = new HeadlessHost(width: 1920, height: 1080);
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        var save = SaveGameManager.Instance!;
        save.SetLevelUnlocked(save.GetMaxLevel());
        save.SetFirstTimePlayed(!preLevelPopupOpen);
        host.LoadScene(GameScenes.Map);
        host.Step(2);
        var popup = host.Runtime.Find("PreLevelPopup")!.GetComponent<PopUpPreLevel>()!;
        if (preLevelPopupOpen)
        {
            host.Tap(MapSceneTests.Button(host, save.GetMaxLevel() - 1).GameObject.RectTransform!.ScreenRect.Center);
            host.Step();
        }
        host.Step(WarmUpFrames);
        var countdown = Array.Find(MapSceneTests.EventButtons(host), b => b.Active)!.timeOutText!;
        string before = countdown.Text;
        Assert.True(host.StepUntil(() => countdown.Text != before, maxSeconds: 2), "the countdown does not move");
        string shown = countdown.Text;

        long bytes = AllocatedOver(host, FramesBetweenTicks);

        Assert.Equal(shown, countdown.Text);
        Assert.Equal(preLevelPopupOpen, popup.IsShown);
        Assert.True(bytes == 0, $"map (popup open: {preLevelPopupOpen}): {bytes} bytes over {FramesBetweenTicks} steady frames");
    }

    [Fact]
    public void Steady_map_frames_allocate_little_more_than_the_countdowns_once_a_second()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        GameScenes.Register(host.Runtime);
        // Every level open: all six events are on and count down.
        SaveGameManager.Instance!.SetLevelUnlocked(42);
        host.LoadScene(GameScenes.Map);
        host.Step(WarmUpFrames);
        Assert.All(host.Runtime.FindObjectsOfType<MiniEventButton>(), e => Assert.True(e.Active));

        long bytes = AllocatedOver(host, MeasuredFrames);

        // Six countdowns make a new text each second; nothing else should grow with the frames.
        Assert.True(bytes < 256L * MeasuredFrames, $"map: {bytes / MeasuredFrames} bytes a frame");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_farm_frames_allocate_nothing(bool horseScreenOpen)
    {
        // One shelter finished with its horse in, the next one ready to build: the hint hand points at it.
        using var farm = new FarmHarness();
        farm.Save.SetLevelUnlocked(14);
        farm.Save.SetShelterState(EShelterState.finished, 0);
        farm.Open();
        if (horseScreenOpen) farm.OpenHorse(0);
        farm.Host.Step(WarmUpFrames);

        long bytes = AllocatedOver(farm.Host, MeasuredFrames);

        Assert.Equal(horseScreenOpen, farm.Screen.canvasGroup!.Interactable);
        if (!horseScreenOpen) Assert.NotNull(farm.Host.Runtime.FindObjectOfType<FarmHintHand>()!.Target);
        Assert.True(bytes == 0, $"farm (horse screen open: {horseScreenOpen}): {bytes} bytes over {MeasuredFrames} steady frames");
    }

    [Fact]
    public void Steady_gallery_frames_allocate_under_a_kilobyte_each()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        GameScenes.Register(host.Runtime);
        host.LoadScene(GalleryScene.BuildIndex);
        host.Step(WarmUpFrames);

        long bytes = AllocatedOver(host, MeasuredFrames);

        Assert.True(bytes < 1024L * MeasuredFrames, $"gallery: {bytes / MeasuredFrames} bytes a frame");
    }

    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
