/*
 * Drives an Animator through state machines built in code or read from JSON, and checks the
 * states, triggers, events and animated properties that result. Tests describe a controller, pass
 * it to Make for a headless host and an animator on a fresh object, then advance time with Step or
 * StepSeconds and look at the outcome. Parameters set between steps take effect on the next step,
 * so the order of setting, stepping and asserting matters. Ramp supplies single-curve clips whose
 * value tells how far playback has come. Each test disposes the host it was given.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Builds a clip with one curve running from one value to the other over its length. The empty
    /// path aims the curve at the animator's own object. With equal ends, as in Ramp("act", 5f,
    /// 5f), the value shows which state is playing, whatever the time.
    /// </summary>
    private static AnimationClip Ramp(string name, float from, float to, float length = 1f, bool loop = false, string property = "position.x",
        params AnimationEvent[] events) =>
        new(name, length, loop, [new ClipCurve("", property, new AnimationCurve(new Keyframe(0f, from), new Keyframe(length, to)))], events);

    /// <summary>
    /// The caller must dispose the returned host. A frame of 1/64 s is exact in binary floating
    /// point, so 0.25 s is 16 whole frames and sums of frame times do not drift.
    /// </summary>
    private static (HeadlessHost Host, Animator Animator) Make(AnimatorController controller, float frameTime = 1f / 64f)
    {
        var host = new HeadlessHost(frameTime);
        var animator = new GameObject("thing").AddComponent<Animator>();
        animator.Controller = controller;
        return (host, animator);
    }

    [Fact]
    public void BoolParameterSwitchesStatesBothWays()
    {
        var c = new AnimatorController().AddParameter("Acting", AnimatorParameterType.Bool);
        c.AddState("Idle", Ramp("idle", 0f, 0f)).AddTransition("Act").When("Acting");
        c.AddState("Act", Ramp("act", 5f, 5f)).AddTransition("Idle").When("Acting", AnimatorConditionMode.IfNot);
        var (host, animator) = Make(c);
        using var _ = host;

        // The first step enters the default state, which is the first one added when none is
        // named.
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetBool("Acting", true);
        host.Step();
        Assert.Equal("Act", animator.CurrentStateName);
        // The new state's clip is applied in the same step that switches to it, with no frame left
        // in the old pose.
        Assert.Equal(5f, animator.Transform.LocalPosition.X);
        // The parameter is still true, so these steps show that "Act" stays put until its own
        // IfNot condition holds.
        host.Step(3);
        Assert.Equal("Act", animator.CurrentStateName);
        animator.SetBool("Acting", false);
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void TriggerIsConsumedByTheTransitionThatTakesItAndWaitsUntilThen()
    {
        var c = new AnimatorController().AddParameter("Pick", AnimatorParameterType.Trigger);
        // An exit time of 0 holds nothing back, even in a state with no clip, so the trigger alone
        // decides when to leave.
        c.AddState("Hidden").AddTransition("Intro").AfterExitTime(0f).When("Pick").Over(0f);
        c.AddState("Intro", Ramp("intro", 0f, 1f, 0.25f)).AddTransition("Shown").AfterExitTime();
        c.AddState("Shown").AddTransition("Hidden").When("Pick");
        var entered = new List<string>();
        var (host, animator) = Make(c);
        using var _ = host;
        // Subscribed before the first step, so that entering the default state "Hidden" is heard
        // too.
        animator.StateEntered += entered.Add;

        animator.SetTrigger("Pick");
        host.Step();
        Assert.Equal("Intro", animator.CurrentStateName);
        Assert.False(animator.IsTriggerSet("Pick"));

        // "Intro" does not test the trigger, so a second one waits for "Shown" and is taken there.
        animator.SetTrigger("Pick");
        // "Intro" lasts 0.25 s, so half a second is enough to finish it, enter "Shown" and spend
        // the waiting trigger on the way to "Hidden".
        host.StepSeconds(0.5f);
        Assert.Equal(new[] { "Hidden", "Intro", "Shown", "Hidden" }, entered);
        Assert.False(animator.IsTriggerSet("Pick"));
        // Were the trigger still set, "Hidden" would start "Intro" again during this time.
        host.StepSeconds(0.5f);
        Assert.Equal("Hidden", animator.CurrentStateName);
    }

    [Fact]
    public void ExitTimeHoldsTheTransitionUntilTheClipHasPlayedThatFar()
    {
        var c = new AnimatorController().AddParameter("Go", AnimatorParameterType.Bool);
        c.AddState("A", Ramp("a", 0f, 10f)).AddTransition("B").AfterExitTime(0.75f).When("Go");
        c.AddState("B");
        var (host, animator) = Make(c);
        using var _ = host;
        // The condition holds from the outset, so the exit time is the only thing that can delay
        // the transition.
        animator.SetBool("Go", true);

        // The clip is 1 s long, so exit time 0.75 falls at 0.75 s: 0.7 s is too early, and 0.1 s
        // more goes past it.
        host.StepSeconds(0.7f);
        Assert.Equal("A", animator.CurrentStateName);
        host.StepSeconds(0.1f);
        Assert.Equal("B", animator.CurrentStateName);
    }

    [Fact]
    public void AnyStateTransitionSkipsItsOwnDestinationUnlessAllowed()
    {
        var c = new AnimatorController().AddParameter("Show", AnimatorParameterType.Trigger);
        c.AddState("Idle");
        c.AddState("Popup", Ramp("pop", 0f, 1f));
        // Applies from whichever state is current, "Popup" included, which is why a rule for
        // self-transitions is needed.
        c.AddAnyStateTransition("Popup").When("Show");
        var (host, animator) = Make(c);
        using var _ = host;
        animator.SetTrigger("Show");
        host.StepSeconds(0.5f);
        Assert.Equal("Popup", animator.CurrentStateName);

        animator.SetTrigger("Show");
        host.Step();
        // A restart would have put the state time back near 0. The refused transition also leaves
        // the trigger set, so it is still waiting below.
        Assert.True(animator.StateTime > 0.4f);
        Assert.True(animator.IsTriggerSet("Show"));

        // Changes the controller while the animator is using it. The next step obeys the new
        // setting and takes the trigger left over from above, which restarts "Popup" at time 0.
        c.AnyStateTransitions[0].CanTransitionToSelf = true;
        host.Step();
        Assert.Equal(0f, animator.StateTime);
        Assert.False(animator.IsTriggerSet("Show"));
    }

    [Fact]
    public void ClipsAnimateTransformAndRendererPropertiesAndHoldTheirEnd()
    {
        var clip = new AnimationClip("fade", 1f, false,
        [
            new ClipCurve("", "scale.y", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 3f))),
            new ClipCurve("child", "alpha", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0f))),
            new ClipCurve("child", "rotation", new AnimationCurve(new Keyframe(0f, 0f, KeyInterpolation.Constant), new Keyframe(0.5f, 90f))),
        ]);
        var c = new AnimatorController();
        c.AddState("Fade", clip);
        var (host, animator) = Make(c);
        using var _ = host;
        // The child is added after Make has assigned the controller, so the path "child" has to be
        // resolved later than that assignment.
        var child = new GameObject("child", animator.Transform);
        var sprite = child.AddComponent<SpriteRenderer>();

        // A quarter of the way, scale is 1 + 2 * 0.25 = 1.5 and alpha 1 - 0.25 = 0.75, while the
        // Constant key keeps rotation at 0 until 0.5 s.
        host.StepSeconds(0.25f);
        Assert.Equal(1.5f, animator.Transform.LocalScale.Y, 3);
        Assert.Equal(0.75f, sprite.Color.A, 3);
        Assert.Equal(0f, child.Transform.LocalRotation);
        // Total time is now 2.25 s, well past the 1 s clip. It does not loop, so each property
        // rests on its last key.
        host.StepSeconds(2f);
        Assert.Equal(3f, animator.Transform.LocalScale.Y);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(90f, child.Transform.LocalRotation);
    }

    /// <summary>
    /// A component with an animatable property of its own, reached through IAnimatable. FillAmount
    /// starts at 1, so a reading of 0.25 can only have come from the curve.
    /// </summary>
    private sealed class Gauge : Component, IAnimatable
    {
        public float FillAmount { get; set; } = 1f;

        /// <summary>
        /// Returns a setter that takes the sampled value, or null for a name this component does
        /// not know. That null is what leaves "noSuchProperty" unbound.
        /// </summary>
        public Action<float>? BindAnimatedProperty(string property) => property == "fillAmount" ? v => FillAmount = v : null;
    }

    [Fact]
    public void AnimatableComponentsAndActiveStateAreDriven()
    {
        // The path "bar/mark" goes down two levels of children. For "active", a value of 0
        // switches the object off and 1 switches it on. The third curve names a property that
        // nothing on "bar" accepts.
        var clip = new AnimationClip("fill", 1f, false,
        [
            new ClipCurve("bar", "fillAmount", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f))),
            new ClipCurve("bar/mark", "active", new AnimationCurve(new Keyframe(0f, 0f, KeyInterpolation.Constant), new Keyframe(0.5f, 1f))),
            new ClipCurve("bar", "noSuchProperty", new AnimationCurve(new Keyframe(0f, 0f))),
        ]);
        var c = new AnimatorController();
        c.AddState("Fill", clip);
        var (host, animator) = Make(c);
        using var _ = host;
        var bar = new GameObject("bar", animator.Transform);
        var gauge = bar.AddComponent<Gauge>();
        var mark = new GameObject("mark", bar.Transform);

        host.StepSeconds(0.25f);
        Assert.Equal(0.25f, gauge.FillAmount, 3);
        Assert.False(mark.ActiveSelf);
        // At 0.75 s the Constant key at 0.5 s has been passed. The curve can switch "mark" back on
        // because the animator sits on an ancestor that stayed active.
        host.StepSeconds(0.5f);
        Assert.True(mark.ActiveSelf);
        // The clip played for 48 frames, yet the unbound curve is logged a single time and does
        // not stop the other curves.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("noSuchProperty"));
    }

    [Fact]
    public void ClipsDriveUiImagesGraphicsAndCanvasGroups()
    {
        var clip = new AnimationClip("ui", 1f, false,
        [
            new ClipCurve("bar", "fillAmount", new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f))),
            new ClipCurve("bar", "color.a", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0.5f))),
            new ClipCurve("group", "alpha", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 0f))),
        ]);
        var c = new AnimatorController();
        c.AddState("Show", clip);
        var (host, animator) = Make(c);
        using var _ = host;
        var canvas = UiFactory.CreateCanvas();
        animator.Transform.SetParent(canvas.Transform, false);
        // Named "bar" because the curves find it by that path. Both the fill and the colour's
        // alpha are driven on this one object.
        var bar = UiFactory.CreateFilledImage(animator.Transform, null, new Vector2(100, 20), FillMethod.Horizontal, 1f, "bar");
        var group = new GameObject("group", animator.Transform).AddComponent<CanvasGroup>();

        host.StepSeconds(2f);

        Assert.Equal(1f, bar.FillAmount, 3);
        Assert.Equal(0.5f, bar.Color.A, 3);
        Assert.Equal(0f, group.Alpha, 3);
        // An unresolved path or property would have logged a warning, so silence means that all
        // three curves found their targets.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void LoopingClipEventsFireOncePerPass()
    {
        var c = new AnimatorController();
        // The event at time 0 keeps the default IntParameter of 0 and the halfway one carries 2,
        // so the recorded numbers tell the two apart.
        c.AddState("Walk", Ramp("walk", 0f, 1f, 1f, loop: true, events: [new AnimationEvent(0f, "Step"), new AnimationEvent(0.5f, "Step", IntParameter: 2)]));
        var (host, animator) = Make(c);
        using var _ = host;
        var heard = new List<int>();
        animator.AddEventListener("Step", e => heard.Add(e.IntParameter));

        host.StepSeconds(2.75f); // passes start at 0, 1 and 2; halfway marks at 0.5, 1.5 and 2.5
        Assert.Equal(new[] { 0, 2, 0, 2, 0, 2 }, heard);
        // Position follows the time within the current pass: 2.75 s is 0.75 into the third, and
        // not 1, where a clip that does not loop would rest.
        Assert.Equal(0.75f, animator.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(2f, 0.25f, 5f)]
    [InlineData(0.5f, 1f, 5f)]
    [InlineData(0f, 1f, 0f)]
    public void SpeedScalesPlayback(float speed, float seconds, float expectedX)
    {
        // The ramp covers 10 units in 1 s, so x = 10 * speed * seconds: 10 * 2 * 0.25 = 5 and 10 *
        // 0.5 * 1 = 5. Speed 0 freezes playback at the first key.
        var c = new AnimatorController();
        c.AddState("Ramp", Ramp("ramp", 0f, 10f));
        var (host, animator) = Make(c);
        using var _ = host;
        animator.Speed = speed;
        host.StepSeconds(seconds);
        Assert.Equal(expectedX, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TransitionDurationCrossFadesAndZeroSwitchesAtOnce()
    {
        var c = new AnimatorController().AddParameter("Go", AnimatorParameterType.Trigger);
        // Only the way up has a duration. The way back has no Over call and so switches within one
        // step.
        c.AddState("Low", Ramp("low", 0f, 0f)).AddTransition("High").When("Go").Over(0.5f);
        c.AddState("High", Ramp("high", 10f, 10f)).AddTransition("Low").When("Go");
        var (host, animator) = Make(c);
        using var _ = host;
        host.Step();

        animator.SetTrigger("Go");
        host.Step();
        Assert.True(animator.IsInTransition);
        host.StepSeconds(0.25f);
        // Halfway through the 0.5 s fade the pose is an even mix of 0 and 10. It is compared to
        // the nearest whole number because the blend may be a frame further on: 17 of 32 frames
        // gives about 5.3.
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 0);
        // The fade has now had 0.55 s, more than its 0.5 s, so only "High" remains.
        host.StepSeconds(0.3f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, animator.Transform.LocalPosition.X);

        animator.SetTrigger("Go");
        host.Step();
        Assert.Equal(0f, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void ControllersReadFromJson()
    {
        // Covers the short and long forms of the format: keys as [time, value], as [time, value,
        // interpolation] or as objects, and conditions with or without a mode. "defaultState"
        // names the second state in the list, so list order does not decide where the machine
        // starts.
        var c = AnimatorController.FromJson("""
            {
              "parameters": [ { "name": "ShowHelper", "type": "bool" }, { "name": "Level", "type": "int", "default": 2 } ],
              "clips": [ { "name": "grow", "loop": true, "curves": [
                  { "property": "scale.x", "keys": [ [0, 1], [0.5, 2, "step"], { "time": 1, "value": 1 } ] } ],
                  "events": [ { "time": 0.5, "name": "Pop" } ] } ],
              "defaultState": "Hidden",
              "states": [
                { "name": "Shown", "clip": "grow", "transitions": [ { "to": "Hidden", "conditions": [ { "parameter": "ShowHelper", "mode": "ifNot" } ] } ] },
                { "name": "Hidden" }
              ],
              "anyState": [ { "to": "Shown", "conditions": [ { "parameter": "ShowHelper" }, { "parameter": "Level", "mode": "greater", "threshold": 1 } ] } ]
            }
            """);
        var (host, animator) = Make(c);
        using var _ = host;
        int pops = 0;
        animator.AddEventListener("Pop", _ => pops++);
        host.Step();
        Assert.Equal("Hidden", animator.CurrentStateName);
        Assert.Equal(2, animator.GetInteger("Level"));

        animator.SetBool("ShowHelper", true);
        // Both any-state conditions now hold, as Level is 2 and the threshold 1. After about 0.75
        // s the "step" key holds scale at 2, where a linear segment would be near 1.5, and the
        // event at 0.5 s has passed once.
        host.StepSeconds(0.75f);
        Assert.Equal("Shown", animator.CurrentStateName);
        Assert.Equal(2f, animator.Transform.LocalScale.X);
        Assert.Equal(1, pops);
    }

    /// <summary>
    /// Each case has one name the reader cannot resolve: a transition target, a clip or an
    /// interpolation word. The message must quote it, so that whoever edits the JSON can find the
    /// place.
    /// </summary>
    [Theory]
    [InlineData("""{ "states": [ { "name": "A", "transitions": [ { "to": "Nowhere" } ] } ] }""", "Nowhere")]
    [InlineData("""{ "states": [ { "name": "A", "clip": "missing" } ] }""", "missing")]
    [InlineData("""{ "clips": [ { "name": "c", "curves": [ { "property": "x", "keys": [ [0, 1, "wobbly"] ] } ] } ] }""", "wobbly")]
    public void BadControllerJsonNamesTheFault(string json, string named)
    {
        var error = Assert.Throws<FormatException>(() => AnimatorController.FromJson(json));
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void UnknownParametersAreNamedOnceAndDisabledAnimatorsStop()
    {
        var c = new AnimatorController();
        c.AddState("Ramp", Ramp("ramp", 0f, 10f));
        var (host, animator) = Make(c);
        using var _ = host;
        animator.SetTrigger("Nope");
        animator.SetTrigger("Nope");
        // Two calls with the same unknown name leave one log entry, and neither of them throws.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("'Nope'"));

        host.StepSeconds(0.25f);
        animator.Enabled = false;
        host.StepSeconds(0.5f);
        // The ramp had reached 10 * 0.25 = 2.5 when the animator was disabled. Had it kept
        // running, x would now be 7.5.
        Assert.Equal(new Vector2(2.5f, 0f), animator.Transform.LocalPosition);
    }
}
