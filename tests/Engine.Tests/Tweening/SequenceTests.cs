/*
 * Checks how a sequence places tweens, intervals and callbacks on one timeline and plays them as a
 * single tween. Each test builds a sequence under a HeadlessHost, steps it by a fixed frame time
 * and compares values with the timeline worked out by hand. Box supplies two plain numbers to
 * animate, and the helpers use linear easing so that a value is simply proportional to the time
 * elapsed.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class SequenceTests
{
    private sealed class Box
    {
        public float A;
        public float B;
    }

    private static ValueTween<float> TweenA(Box box, float end, float duration) =>
        Tweens.To(() => box.A, v => box.A = v, end, duration).SetEase(Ease.Linear);

    private static ValueTween<float> TweenB(Box box, float end, float duration) =>
        Tweens.To(() => box.B, v => box.B = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void AppendJoinIntervalAndInsertPlaceMembersOnTheTimeline()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var calls = new List<string>();
        // A runs 0–0.5 and Join starts B with it at 0. The interval fills 0.5–1, the callback sits
        // at 1, and the last tween runs 1–1.5.
        var sequence = Tweens.Sequence()
            .Append(TweenA(box, 1f, 0.5f))
            .Join(TweenB(box, 2f, 0.25f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add($"call at {Time.GameTime:0.0}"))
            .Append(TweenA(box, 0f, 0.5f))
            .Insert(0.2f, new IntervalTween(0f).OnComplete(() => calls.Add($"insert at {Time.GameTime:0.0}")));
        Assert.Equal(1.5f, sequence.Duration, 4);
        // The inserted member was added last but stands third, so members are kept in order of
        // their start time.
        Assert.Equal(new[] { 0f, 0f, 0.2f, 0.5f, 1f, 1f }, sequence.Members.Select(m => MathF.Round(m.At, 3)));

        host.Step(3);
        Assert.Equal(0.6f, box.A, 3);
        Assert.Equal(2f, box.B);
        host.Step(5);
        Assert.Equal(1f, box.A);
        Assert.Equal(new[] { "insert at 0.2" }, calls);
        // Time is now 1.1, which puts the last tween a fifth of the way from 1 down to 0.
        host.Step(3);
        Assert.Equal(new[] { "insert at 0.2", "call at 1.0" }, calls);
        Assert.Equal(0.8f, box.A, 3);
        host.Step(5);
        Assert.Equal(0f, box.A);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void AFrameSkippingMembersStillLandsEachOnItsValueInOrder()
    {
        using var host = new HeadlessHost(0.1f);
        var icon = new GameObject("icon").Transform;
        var scales = new List<float>();
        var sequence = Tweens.Sequence()
            .Append(icon.TweenScale(1.3f, 0.35f).OnComplete(() => scales.Add(icon.LocalScale.X)))
            .Append(icon.TweenScale(1f, 0.35f).OnComplete(() => scales.Add(icon.LocalScale.X)))
            .SetLoops(2);
        Assert.Equal(0.7f, sequence.Duration, 4);
        // The first 1 s frame covers the whole 0.7 s round and 0.3 s of the next, and the second
        // finishes it. Members passed within one frame must still end exactly, in order, since
        // each callback records the scale it finds.
        host.FrameTime = 1f;
        host.Step();
        host.Step();
        Assert.Equal(new[] { 1.3f, 1f, 1.3f, 1f }, scales);
        Assert.Equal(Vector2.One, icon.LocalScale);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void YoyoSequencePlaysBackToItsStart()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var sequence = Tweens.Sequence()
            .Append(TweenA(box, 1f, 0.5f))
            .Append(TweenB(box, 1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        // 1.3 s is 0.3 s into the backward round, so the playhead is at 0.7: A is still at its end
        // and B is back to 0.2 / 0.5 = 0.4.
        host.Step(13);
        Assert.Equal(1f, box.A);
        Assert.Equal(0.4f, box.B, 3);
        host.Step(10);
        Assert.Equal(0f, box.A);
        Assert.Equal(0f, box.B);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void MembersCannotBeAddedOnceTheSequencePlays()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var sequence = Tweens.Sequence().Append(TweenA(box, 1f, 1f));
        host.Step();
        // Once a frame has played, the timeline is fixed.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(TweenB(box, 1f, 1f)));
        // An endless member has no finite length to place on a timeline, so it is refused when
        // appended.
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(TweenB(box, 1f, 1f).SetLoops(-1)));
    }

    [Fact]
    public void KillingTheTargetOfAMemberKillsTheSequence()
    {
        using var host = new HeadlessHost(0.1f);
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        var sequence = Tweens.Sequence().AppendInterval(0.2f).Append(sprite.TweenAlpha(0f, 1f));
        host.Step();
        // At 0.1 s the fade has not begun, yet its target already leads to the sequence. The count
        // is 1, not one for the sequence and another for its member.
        Assert.Equal(1, Tweens.Kill(sprite));
        Assert.True(sequence.IsKilled);
    }

    [Fact]
    public void AnInnerSequenceFilledAfterBeingPlacedPlaysItsWholeLength()
    {
        using var host = new HeadlessHost(0.1f);
        var box = new Box();
        var inner = Tweens.Sequence();
        // The inner sequence is still empty here, so its length must be taken later. With a length
        // fixed at 0 the outer one would end before its members had played.
        var outer = Tweens.Sequence().Append(inner);
        inner.Append(TweenA(box, 1f, 0.5f)).Append(TweenB(box, 1f, 0.5f));
        host.Step(7);
        Assert.Equal(1f, box.A);
        Assert.Equal(0.4f, box.B, 3);
        Assert.True(outer.IsActive);
        host.Step(3);
        Assert.Equal(1f, box.B);
        Assert.True(outer.IsComplete);
    }
}
