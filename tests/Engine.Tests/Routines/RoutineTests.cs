/*
 * Checks routines, iterators that a component starts and the engine resumes frame by frame, and
 * async work that waits for the next frame. Most tests call Make for a host and an owning
 * component, start an iterator that writes to a list, step the host and compare the text. Frame
 * numbers in that text count from 1 for the first step. Any routine runs up to its first wait
 * inside StartRoutine, so lines can appear before a step is taken.
 */
using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class RoutineTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Returns a live host which the caller must dispose of; each test does so with a using
    /// declaration. At the default of 0.1 seconds, ten frames make one second.
    /// </summary>
    private static (HeadlessHost Host, Component Owner) Make(float frameTime = 0.1f)
    {
        var host = new HeadlessHost(frameTime);
        var owner = new GameObject("owner").AddComponent<Host>();
        return (host, owner);
    }

    /// <summary>
    /// Yields each given value in turn and logs after each resumption, so n waits give n + 1 lines
    /// when the routine runs to its end.
    /// </summary>
    private static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        log.Add("begin");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"after {i} at frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void RunsSynchronouslyToTheFirstWaitThenOncePerFrame()
    {
        var (host, owner) = Make();
        using var _ = host;
        var log = new List<string>();
        var handle = owner.StartRoutine(Steps(log, null, null));
        Assert.Equal(new[] { "begin" }, log);
        host.Step();
        host.Step();
        Assert.Equal(new[] { "begin", "after 0 at frame 1", "after 1 at frame 2" }, log);
        // The routine ends in the same frame that writes its last line, with no further step
        // needed.
        Assert.False(handle!.IsRunning);
    }

    /// <summary>
    /// Frames end at 0.1, 0.2, 0.3 and so on, so 0.25 is first reached at frame 3. An exact 0.3
    /// must not slip to frame 4 through rounding, and a wait of zero still gives up one frame.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(0.3f, 3)]
    [InlineData(1.0f, 10)]
    public void SecondsWaitResumesOnTheFirstFrameAtOrAfterTheTime(float seconds, int frame)
    {
        var (host, owner) = Make(0.1f);
        using var _ = host;
        var log = new List<string>();
        owner.StartRoutine(Steps(log, Wait.Seconds(seconds)));
        host.Step(12);
        Assert.Equal($"after 0 at frame {frame}", log[1]);
    }

    [Fact]
    public void SecondsFollowGameTimeNotFrames()
    {
        var (host, owner) = Make(0.1f);
        using var _ = host;
        var log = new List<string>();
        // Half speed makes each frame 0.05 seconds of game time, so half a second takes ten frames
        // instead of five.
        Time.TimeScale = 0.5f;
        owner.StartRoutine(Steps(log, Wait.Seconds(0.5f)));
        host.Step(12);
        Assert.Equal("after 0 at frame 10", log[1]);
    }

    [Fact]
    public void UntilWaitsForTheConditionAndNestedRoutinesRunInside()
    {
        var (host, owner) = Make();
        using var _ = host;
        var log = new List<string>();
        bool ready = false;
        IEnumerator Outer()
        {
            yield return Wait.Until(() => ready);
            log.Add("ready");
            // The cast makes an array holding one null. A bare null would be taken as the params
            // array itself, and reading its length would throw.
            yield return Steps(log, (object?)null);
            log.Add("outer done");
        }
        owner.StartRoutine(Outer());
        host.Step(3);
        Assert.Empty(log);
        ready = true;
        // In frame 4 the condition holds, and the nested routine starts within the same frame, up
        // to its own first wait.
        host.Step();
        Assert.Equal(new[] { "ready", "begin" }, log);
        // The nested routine ends in frame 5 and the outer one goes on in that frame, without
        // losing another.
        host.Step();
        Assert.Equal(new[] { "ready", "begin", "after 0 at frame 5", "outer done" }, log);
    }

    [Fact]
    public void WaitingOnAHandleResumesWhenThatRoutineEnds()
    {
        var (host, owner) = Make();
        using var _ = host;
        var log = new List<string>();
        // Three waits end this routine in frame 3, and the waiter resumes in that same frame. Its
        // own lines go to a list nobody reads.
        var inner = owner.StartRoutine(Steps(new List<string>(), null, null, null));
        IEnumerator Waiter()
        {
            yield return inner;
            log.Add($"inner over by frame {Time.FrameCount}");
        }
        owner.StartRoutine(Waiter());
        host.Step(4);
        Assert.Equal(new[] { "inner over by frame 3" }, log);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterRender()
    {
        var (host, owner) = Make();
        using var _ = host;
        var log = new List<string>();
        // This system writes a line during rendering, a mark against which the routine's
        // resumption can be placed.
        host.Runtime.AddSystem(new RenderMark(log));
        IEnumerator Body()
        {
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }
        owner.StartRoutine(Body());
        host.Step();
        Assert.Equal(new[] { "render", "end of frame" }, log);
    }

    [Fact]
    public void RoutinesStopByHandleAllAtOnceDeactivationAndDestruction()
    {
        var (host, owner) = Make();
        using var _ = host;
        var a = new List<string>();
        var b = new List<string>();
        var c = new List<string>();
        var h = owner.StartRoutine(Steps(a, null, null));
        owner.StartRoutine(Steps(b, null, null));
        // Stopping by handle must leave the owner's other routine alone: a stays at "begin" while
        // b gains a line.
        owner.StopRoutine(h);
        host.Step();
        Assert.Equal(new[] { "begin" }, a);
        Assert.Equal(2, b.Count);

        owner.StopAllRoutines();
        host.Step();
        Assert.Equal(2, b.Count);

        owner.StartRoutine(Steps(c, null, null));
        // Deactivation ends the routine for good; activating the object again does not resume it.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "begin" }, c);

        var d = new List<string>();
        var handle = owner.StartRoutine(Steps(d, null, null, null));
        owner.GameObject.Destroy();
        // Three frames would be enough for all its waits, so the missing lines show that the
        // destruction ended it.
        host.Step(3);
        // Destruction is carried out at the end of the frame; the routine's step of that frame still ran.
        Assert.Equal(new[] { "begin", "after 0 at frame 4" }, d);
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void RoutineOnInactiveObjectIsRefusedWithAWarning()
    {
        var (host, owner) = Make();
        using var _ = host;
        owner.GameObject.SetActive(false);
        // A refusal gives a null handle and a log entry, not an exception.
        Assert.Null(owner.StartRoutine(Steps(new List<string>(), (object?)null)));
        Assert.True(host.Log.Contains("Routine not started"));
    }

    [Fact]
    public void FailingRoutineIsLoggedAndStopped()
    {
        var (host, owner) = Make();
        using var _ = host;
        IEnumerator Bad()
        {
            // The wait comes first, so the exception is thrown inside host.Step and not in
            // StartRoutine. The step must return normally all the same.
            yield return null;
            throw new InvalidOperationException("broken");
        }
        var handle = owner.StartRoutine(Bad());
        host.Step();
        Assert.False(handle!.IsRunning);
        Assert.True(host.Log.Contains("broken"));
    }

    [Fact]
    public async Task AwaitedWorkResumesOnTheNextFrame()
    {
        var (host, _) = Make();
        using var __ = host;
        var frames = new List<long>();
        async Task Work()
        {
            frames.Add(Time.FrameCount);
            await new NextFrame();
            frames.Add(Time.FrameCount);
            await new NextFrame();
            frames.Add(Time.FrameCount);
        }

        Task task = null!;
        // The work starts from within frame 1, where the first number is taken, and each await
        // then moves it on by one frame.
        host.Runtime.AddSystem(new Starter(() => task = Work()));
        host.Step(4);
        Assert.Equal(new long[] { 1, 2, 3 }, frames);
        // The work is over by frame 3. Awaiting it brings out any exception it ended with.
        await task;
    }

    private sealed class RenderMark(List<string> log) : EngineSystem
    {
        public override void Render() => log.Add("render");
    }

    private sealed class Starter(Action start) : EngineSystem
    {
        /// <summary>
        /// Animate runs every frame, so this flag limits the action to the first. It is set before
        /// the call, so an action that throws is not started again.
        /// </summary>
        private bool done;

        public override void Animate()
        {
            if (done) return;
            done = true;
            start();
        }
    }
}
