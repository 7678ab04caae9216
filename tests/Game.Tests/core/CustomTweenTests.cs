/*
 * Checks volume fades on an audio source with a frame time of 0.1 seconds, so that the expected
 * volume of each frame can be worked out by hand. Most tests hand a fade to a helper component,
 * which starts it inside its own update and keeps the task. The test then steps the host and reads
 * both the volume and the task's result, which is true for a finished fade and false for one whose
 * source was destroyed.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class CustomTweenTests
{
    /// <summary>
    /// Starts the given fade during an update, so that it begins at a known point of the frame. The
    /// delegate is cleared after use; otherwise a new fade would start every frame.
    /// </summary>
    private sealed class Caller : Component
    {
        public Func<Task<bool>>? start;
        public Task<bool>? Result { get; private set; }

        protected override void OnUpdate()
        {
            if (start is null) return;
            Result = start();
            start = null;
        }
    }

    private static (HeadlessHost Host, AudioSource Source, Caller Caller) Make()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var source = new GameObject("music").AddComponent<AudioSource>();
        var caller = new GameObject("caller").AddComponent<Caller>();
        host.Step();
        return (host, source, caller);
    }

    [Fact]
    public async Task AOneSecondFadeReachesExactlyItsTargetOnTheFrameAtOneSecond()
    {
        var (host, source, caller) = Make();
        using var _ = host;
        source.Volume = 0f;
        caller.start = () => CustomTween.Instance!.FadeAsync(source, 1f, 1f);
        var volumes = new List<float>();
        // The fade starts within the first step and already moves in it, so volumes[0] is 0.1 and
        // volumes[9], the tenth frame, is the full second. Two more frames run past the end.
        for (int i = 0; i < 12; i++)
        {
            host.Step();
            volumes.Add(source.Volume);
        }
        Assert.Equal(0.1f, volumes[0], 4);
        Assert.Equal(0.5f, volumes[4], 4);
        Assert.True(volumes[8] < 1f);
        // Compared without a tolerance: the last frame must give the target itself, not a sum of
        // rounded steps.
        Assert.Equal(1f, volumes[9]);
        Assert.True(caller.Result!.IsCompletedSuccessfully);
        Assert.True(await caller.Result);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public async Task ANonPositiveDurationCompletesAtOnceAndLeavesTheVolume(float duration)
    {
        var (host, source, _) = Make();
        using var __ = host;
        source.Volume = 0.4f;
        // The target of 1 is not applied either; the task is already complete with true and the
        // volume stays at 0.4.
        var task = CustomTween.Instance!.FadeAsync(source, duration, 1f);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(await task);
        Assert.Equal(0.4f, source.Volume);
    }

    [Fact]
    public async Task TwoFadesOnOneSourceEachWriteFromTheirOwnStartAndFireAndForgetRuns()
    {
        var (host, source, caller) = Make();
        using var _ = host;
        source.Volume = 1f;
        caller.start = () =>
        {
            // Both fades start from volume 1 in the same frame. The first would reach 0 after half
            // a second, but the second runs on to one second and so writes the final 0.5.
            CustomTween.Instance!.Fade(source, 0.5f, 0f);
            return CustomTween.Instance!.FadeAsync(source, 1f, 0.5f);
        };
        host.Step(12);
        Assert.Equal(0.5f, source.Volume);
        Assert.True(await caller.Result!);
    }

    [Fact]
    public async Task AFadeOnADestroyedSourceEndsQuietly()
    {
        var (host, source, caller) = Make();
        using var _ = host;
        caller.start = () => CustomTween.Instance!.FadeAsync(source, 1f, 0f);
        host.Step(2);
        // Two frames, or 0.2 of the 1 second, have passed, so the source disappears in the middle
        // of the fade.
        source.GameObject.Destroy();
        host.Step(3);
        Assert.True(caller.Result!.IsCompleted);
        Assert.False(await caller.Result);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
