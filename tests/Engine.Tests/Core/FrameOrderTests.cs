/*
 * Checks the order of work within one frame, the catch-up of fixed steps, the lifetime of input
 * edges and the game clock. Probe components and a probe system write to a shared journal as the
 * host steps, and the tests compare or count its entries. Most tests take one step first, so that
 * start hooks and routines are out of the way, and clear the journal before the part they measure.
 */
using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class FrameOrderTests
{
    private sealed class Probe : Component
    {
        public List<string> Journal { get; } = new();
        public bool DestroyOther { get; set; }
        public GameObject? Other { get; set; }

        protected override void OnStart()
        {
            Journal.Add("start");
            StartRoutine(Frames());
            StartRoutine(EndOfFrames());
        }

        protected override void OnFixedStep() => Journal.Add("fixed");
        protected override void OnUpdate()
        {
            Journal.Add("update");
            if (DestroyOther) Other?.Destroy();
        }

        protected override void OnLateUpdate() => Journal.Add("late");

        private IEnumerator Frames()
        {
            while (true)
            {
                // Yielding before the first entry means a routine writes nothing in the frame that
                // starts it, only from the next one on.
                yield return null;
                Journal.Add("routine");
            }
        }

        private IEnumerator EndOfFrames()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Journal.Add("endOfFrame");
            }
        }
    }

    /// <summary>
    /// Writes to the probe's own list, so that system steps and component hooks land in one
    /// sequence.
    /// </summary>
    private sealed class ProbeSystem(List<string> journal) : EngineSystem
    {
        public override void FixedStep() => journal.Add("physics");
        public override void PointerEvents() => journal.Add("pointer");
        public override void Animate() => journal.Add("animate");
        public override void Render() => journal.Add("render");
        public override void ObjectDestroyed(GameObject go) => journal.Add("destroyed " + go.Name);
    }

    private sealed class SceneMarker : Component
    {
        /// <summary>
        /// Static because the scene's builder creates the marker during loading, when the test has
        /// no instance to give a journal to.
        /// </summary>
        public static List<string>? Journal;
        protected override void OnCreate() => Journal?.Add("scene loaded");
    }

    [Fact]
    public void OneFrameRunsEveryStepInTheDocumentedOrder()
    {
        // 0.02 s is the length of one fixed step, so the measured frame holds exactly one "fixed"
        // and one "physics".
        using var host = new HeadlessHost(frameTime: 0.02f);
        var probe = new GameObject("probe").AddComponent<Probe>();
        var journal = probe.Journal;
        host.Runtime.AddSystem(new ProbeSystem(journal));
        host.Runtime.Scenes.Register(1, "Next", _ => new GameObject("next").AddComponent<SceneMarker>());
        // Without this the scene change would take the probe away with the old scene.
        World.DontDestroyOnLoad(probe.GameObject);
        host.Step();
        journal.Clear();

        // The probe destroys this object in its update, yet the removal is reported only after
        // "endOfFrame", and the requested scene loads after that.
        probe.Other = new GameObject("victim");
        probe.DestroyOther = true;
        SceneMarker.Journal = journal;
        World.LoadScene("Next");
        host.Step();

        Assert.Equal(new[]
        {
            "fixed", "physics", "pointer", "update", "routine", "late", "animate", "render",
            "endOfFrame", "destroyed victim", "scene loaded",
        }, journal);
        // The field outlives the test, so it is cleared to keep later markers from writing to this
        // journal.
        SceneMarker.Journal = null;
    }

    [Fact]
    public void FixedStepsCatchUpWithGameTime()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        var probe = new GameObject("probe").AddComponent<Probe>();
        host.Step(); // start
        probe.Journal.Clear();
        host.Step(4); // 0.2 s of game time
        // 0.2 s divided by fixed steps of 0.02 s gives 10, while updates run once per frame, 4
        // times.
        Assert.Equal(10, probe.Journal.Count(e => e == "fixed"));
        Assert.Equal(4, probe.Journal.Count(e => e == "update"));
    }

    [Fact]
    public void ALongStallRunsAtMostEightFixedStepsAndDropsTheRestOfTheBacklog()
    {
        using var host = new HeadlessHost(frameTime: 0.02f);
        var probe = new GameObject("probe").AddComponent<Probe>();
        host.Step();
        probe.Journal.Clear();

        host.FrameTime = 1f;
        host.Step();
        // One second would need 50 fixed steps; the limit stops at 8.
        Assert.Equal(8, probe.Journal.Count(e => e == "fixed"));

        // What the stall left over is at most one step, so the next ordinary frame does not race.
        probe.Journal.Clear();
        host.FrameTime = 0.02f;
        host.Step();
        Assert.InRange(probe.Journal.Count(e => e == "fixed"), 1, 2);
    }

    /// <summary>
    /// Notes the input state as a component sees it in its update, testing pressed, released and
    /// held in that order, which fixes the order of entries within a frame.
    /// </summary>
    private sealed class InputProbe : Component
    {
        public List<string> Seen { get; } = new();

        protected override void OnUpdate()
        {
            var input = GameObject.Runtime.Input;
            if (input.PointerPressed) Seen.Add("pointer pressed");
            if (input.IsKeyPressed(Key.F11)) Seen.Add("F11 pressed");
            if (input.IsKeyReleased(Key.F11)) Seen.Add("F11 released");
            if (input.IsKeyHeld(Key.F11)) Seen.Add("F11 held");
        }
    }

    [Fact]
    public void InputEdgesLastOneFrameWithoutTheHostClearingThem()
    {
        var runtime = new Runtime();
        var probe = new GameObject("probe").AddComponent<InputProbe>();
        runtime.Step(0.02f);

        runtime.Input.SetPointerButton(true);
        runtime.Step(0.02f);
        // A second step with the button still down: the press must not be seen again, though the
        // button remains held.
        runtime.Step(0.02f);

        Assert.Equal(["pointer pressed"], probe.Seen);
        Assert.False(runtime.Input.PointerPressed);
        Assert.True(runtime.Input.PointerHeld);
        // No host owns this runtime, so the test has to end it itself.
        runtime.Quit();
    }

    [Fact]
    public void AKeyTappedBetweenTwoFramesCountsAsPressedAndReleasedButNotHeld()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<InputProbe>();
        host.Step();

        host.Runtime.Input.TapKey(Key.F11);
        // The first step sees both edges and no hold; the second shows that neither edge repeats.
        host.Step(2);

        Assert.Equal(["F11 pressed", "F11 released"], probe.Seen);
        Assert.False(host.Runtime.Input.IsKeyHeld(Key.F11));
    }

    [Fact]
    public void GameTimeFollowsTheTimeScaleAndFrameCountAdvances()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        host.Step(5);
        Assert.Equal(0.5f, Time.GameTime, 4);
        Time.TimeScale = 0.5f;
        host.Step(2);
        // Two frames of 0.1 s at half speed add 0.1 s to the earlier 0.5 s, while the frame count
        // rises by one per step whatever the scale.
        Assert.Equal(0.6f, Time.GameTime, 4);
        Assert.Equal(7, Time.FrameCount);
    }
}
