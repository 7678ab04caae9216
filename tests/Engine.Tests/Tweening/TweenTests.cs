/*
 * Checks single tweens from start to finish: easing, delay, loops, pausing, killing, callbacks,
 * and waiting from routines or tasks. A test creates a HeadlessHost first, since tweens advance
 * when the host steps, then compares values after a known number of frames. Most animate a Box
 * through a getter and setter; those about targets use a SpriteRenderer, because killing by target
 * or destroying the object needs something the tween belongs to.
 */
using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// An empty component, there because a routine is started from one.
    /// </summary>
    private sealed class Owner : Component;

    private sealed class Box
    {
        public float Value;
    }

    private static SpriteRenderer MakeSprite(string name = "sprite") => new GameObject(name).AddComponent<SpriteRenderer>();

    [Fact]
    public void EndValuesLandExactlyWithUnevenFrameTimes()
    {
        using var host = new HeadlessHost(0.1f);
        var sprite = MakeSprite();
        var fade = sprite.TweenAlpha(0.3f, 1f);
        var move = sprite.Transform.TweenMove(new Vector2(1.1f, -2.7f), 0.77f).SetEase(Ease.OutElastic);
        var box = new Box { Value = 0.1f };
        var value = Tweens.To(() => box.Value, v => box.Value = v, 0.7f, 0.33f).SetEase(Ease.InOutCubic);
        // The frames add up to about 1.48 s, and the tweens end in the third, sixth and last of
        // them, each overrunning its duration.
        float[] frames = { 0.017f, 0.033f, 0.29f, 0.0071f, 0.123f, 0.4f, 0.011f, 0.6f };
        foreach (var dt in frames)
        {
            host.FrameTime = dt;
            host.Step();
        }
        // Compared without tolerance: the end value must be exact, not the result of interpolating
        // with rounding.
        Assert.Equal(0.3f, sprite.Color.A);
        Assert.Equal(new Vector2(1.1f, -2.7f), sprite.Transform.Position);
        Assert.Equal(0.7f, box.Value);
        Assert.True(fade.IsComplete && move.IsComplete && value.IsComplete);
        Assert.Equal(Color.White.WithAlpha(0.3f), sprite.Color);
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndFollowsGameTime()
    {
        using var host = new HeadlessHost(0.25f);
        var box = new Box();
        var tween = Tweens.To(() => box.Value, v => box.Value = v, 10f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        host.Step(2);
        // Half way, OutQuad gives 1 − 0.5² = 0.75, so 7.5 of 10.
        Assert.Equal(7.5f, box.Value, 4);

        host.Runtime.Time.TimeScale = 0f;
        host.Step(3);
        Assert.Equal(7.5f, box.Value, 4);
    }

    [Fact]
    public void ACustomCurveShapesTheTweenAndTheEndStillLands()
    {
        using var host = new HeadlessHost(0.25f);
        var box = new Box();
        // This curve never reaches 1. At 0.75 it gives 0.9 × 2 = 1.8, and the last frame must
        // still write 2.
        Tweens.To(() => box.Value, v => box.Value = v, 2f, 1f).SetEase(t => t < 0.5f ? 0f : 0.9f);
        host.Step();
        Assert.Equal(0f, box.Value);
        host.Step(2);
        Assert.Equal(1.8f, box.Value, 4);
        host.Step();
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void UnscaledTweensPlayWhileGameTimeIsStopped()
    {
        using var host = new HeadlessHost(0.25f);
        host.Runtime.Time.TimeScale = 0f;
        var box = new Box();
        // With game time stopped, the tween moves only because SetUnscaled takes it off that
        // clock: 0.25 of 0.5 s per step.
        Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        host.Step();
        Assert.Equal(0.5f, box.Value, 4);
        host.Step();
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void DelayHoldsTheTweenAndTheStartValueIsReadWhenItBegins()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var tween = Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.3f);
        host.Step(2);
        Assert.Equal(0f, box.Value);
        // Changed during the delay, so a start value read at creation would be 0 and not 0.5.
        box.Value = 0.5f;
        host.Step(2);
        Assert.Equal(0.5f, tween.StartValue);
        // At 0.4 s the tween is 0.1 s past its delay: 0.5 + 0.5 × 0.2 = 0.6.
        Assert.Equal(0.6f, box.Value, 4);
        host.Step(4);
        Assert.Equal(1f, box.Value);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// At 0.55 s the second round is a tenth done: Restart gives 0.1, Yoyo 0.9. At 1.05 s a third
    /// Yoyo round runs forward again. An even count of Yoyo rounds therefore ends at the start
    /// value, an odd one at the end value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.55f, 0.1f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.55f, 0.9f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1.05f, 0.1f, 1f)]
    public void LoopsRestartOrYoyoAndEndOnTheRightValue(LoopType type, int loops, float probeTime, float probeValue, float endValue)
    {
        using var host = new HeadlessHost(0.05f);
        var box = new Box();
        var completions = 0;
        var tween = Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.5f).SetEase(Ease.Linear)
            .SetLoops(loops, type).OnComplete(() => completions++);
        host.StepSeconds(probeTime);
        Assert.Equal(probeValue, box.Value, 3);
        host.StepSeconds(2f);
        Assert.Equal(endValue, box.Value);
        // Completion is reported once for the whole tween, not per round.
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessLoopsKeepPlayingUntilKilled()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var tween = Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.StepSeconds(10.1f);
        Assert.True(tween.IsPlaying);
        // 10.1 s is a quarter into the 26th round, which runs backwards.
        Assert.Equal(0.75f, box.Value, 3);
        // Completing an endless tween jumps to the end value 1, even though the current backward
        // round was heading for 0.
        tween.Kill(complete: true);
        Assert.Equal(1f, box.Value);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void OnCompleteRunsOnceAndUpdateEveryPlayedFrame()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        int completions = 0, updates = 0;
        Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.35f).OnComplete(() => completions++).OnUpdate(() => updates++);
        host.Step(10);
        Assert.Equal(1, completions);
        // Frames at 0.1, 0.2, 0.3 and 0.4 s: the one that passes 0.35 s and completes the tween
        // counts as an update, the six after it do not.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void KillByTargetOrIdStopsWhereItIsWithoutCallbacks()
    {
        using var host = new HeadlessHost(0.1f);
        var sprite = MakeSprite();
        var other = MakeSprite("other");
        bool completed = false;
        var fade = sprite.TweenAlpha(0f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        var otherFade = other.TweenAlpha(0f, 1f).SetId("panel");
        host.Step(3);
        Assert.True(Tweens.IsTweening(sprite));
        // Kill returns how many tweens it stopped. Without complete the alpha stays at 0.7, where
        // three frames had brought it, and OnComplete is not run.
        Assert.Equal(1, Tweens.Kill(sprite));
        // With complete set, the tween first jumps to its end, so it reports IsComplete and the
        // alpha is 0.
        Assert.Equal(1, Tweens.Kill("panel", complete: true));
        host.Step(10);
        Assert.Equal(0.7f, sprite.Color.A, 4);
        Assert.False(completed);
        Assert.True(fade.IsKilled);
        Assert.Equal(0f, other.Color.A);
        Assert.True(otherFade.IsComplete);
        Assert.False(Tweens.IsTweening(sprite));
    }

    [Fact]
    public void TweenOnADestroyedObjectStopsSilently()
    {
        using var host = new HeadlessHost(0.1f);
        var sprite = MakeSprite();
        bool completed = false;
        // The update callback touches the sprite's object, so running it after the destruction
        // could show up in the log checked below.
        var tween = sprite.Transform.TweenScale(2f, 0.5f).OnComplete(() => completed = true).OnUpdate(() => _ = sprite.GameObject.Name);
        // The same must hold for a sequence when a member's target is gone: its trailing callback
        // must not run.
        var sequence = Tweens.Sequence().Append(sprite.TweenAlpha(0f, 1f)).AppendCallback(() => completed = true);
        host.Step();
        World.Destroy(sprite.GameObject);
        host.Step(10);
        Assert.True(tween.IsKilled);
        Assert.True(sequence.IsKilled);
        Assert.False(completed);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var tween = Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.4f).SetEase(Ease.Linear);
        host.Step();
        tween.Pause();
        host.Step(5);
        // Still 0.1 / 0.4 after five paused frames. Paused time is not made up, so three more
        // frames are needed to finish.
        Assert.Equal(0.25f, box.Value, 4);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.Step(3);
        Assert.Equal(1f, box.Value);
    }

    [Fact]
    public void ARoutineCanWaitForCompletion()
    {
        using var host = new HeadlessHost(0.1f);
        var owner = new GameObject("owner").AddComponent<Owner>();
        var box = new Box();
        var log = new List<string>();
        IEnumerator Run()
        {
            yield return Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.5f).WaitForCompletion();
            log.Add($"done at {box.Value}");
        }
        owner.StartRoutine(Run());
        // At 0.4 s the 0.5 s tween is still running. The three further steps leave room for the
        // routine to resume after the tween ends.
        host.Step(4);
        Assert.Empty(log);
        host.Step(3);
        Assert.Equal(new[] { "done at 1" }, log);
    }

    [Fact]
    public async Task TheTaskTellsCompletionFromKilling()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var sprite = MakeSprite();
        // Three endings to tell apart: played to the end, killed by id, and target destroyed. The
        // task yields true for the first and false for the others, and none of them throws.
        var completes = Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.3f).AsTask();
        var killed = Tweens.To(() => box.Value, v => box.Value = v, 1f, 5f).SetId("slow").AsTask();
        var gone = sprite.TweenAlpha(0f, 5f).AsTask();
        host.Step();
        Tweens.Kill("slow");
        World.Destroy(sprite.GameObject);
        Assert.False(completes.IsCompleted);
        host.Step(4);
        // The tasks must be finished before they are awaited, because nothing steps the host
        // during an await.
        Assert.True(completes.IsCompleted && killed.IsCompleted && gone.IsCompleted);
        Assert.True(await completes);
        Assert.False(await killed);
        Assert.False(await gone);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndOnlyItsTweenStops()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var other = new Box();
        // Throws on its first update. The exception must stay inside this tween: it is killed and
        // the message logged, while the other tween in the same frames reaches its end.
        var bad = Tweens.To(() => box.Value, v => box.Value = v, 1f, 0.3f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => other.Value, v => other.Value = v, 1f, 0.3f);
        host.Step(5);
        Assert.True(bad.IsKilled);
        Assert.Equal(1f, other.Value);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }
}
