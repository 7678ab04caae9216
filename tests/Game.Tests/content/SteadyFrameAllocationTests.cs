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

    // The start-up screen moves on to the map within five seconds; the map is measured below.
    public static TheoryData<string, int> Scenes => new()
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
    [MemberData(nameof(Scenes))]
    public void Steady_level_frames_allocate_nothing(string scene, int level)
    {
        using var host = Open(level);

        long bytes = AllocatedOver(host, MeasuredFrames);

        Assert.True(bytes == 0, $"{scene}: {bytes} bytes over {MeasuredFrames} steady frames");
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

    private static HeadlessHost Open(int level)
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        GameScenes.Register(host.Runtime);
        LevelAssets.Of(host.Runtime).SelectLevel((E_Level_ID)level);
        host.LoadScene(GameScenes.Level);
        host.Step(WarmUpFrames);
        return host;
    }

    private static long AllocatedOver(HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
