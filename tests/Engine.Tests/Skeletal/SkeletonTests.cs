/*
 * Checks the skeleton's basic parts without a host: bone transforms, curves and timelines,
 * attachments, draw order, and the checks made while building data. Most tests change a Skeleton
 * made from the arm fixture and read it back. Changes to a bone's local values reach its world
 * position when UpdateWorldTransform runs, so the transform test calls it after each round of
 * changes.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class SkeletonTests
{
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void BoneWorldTransformsComposeDownTheChain()
    {
        var skeleton = new Skeleton(SkeletonFixture.Arm());
        var root = skeleton.FindBone("root")!;
        var arm = skeleton.FindBone("arm")!;
        var hand = skeleton.FindBone("hand")!;
        root.X = 1f;
        root.ScaleY = 3f;
        arm.Rotation = 90f;
        hand.Rotation = 90f;
        hand.ScaleX = 2f;
        skeleton.UpdateWorldTransform();

        AssertNear(new Vector2(1f, 0f), arm.WorldPosition);
        // The arm points up, the root's y scale stretches it to 6 units.
        AssertNear(new Vector2(1f, 6f), hand.WorldPosition);
        // The hand points left (90 + 90) and doubles along its own x.
        AssertNear(new Vector2(-1f, 6f), Vector2.Transform(new Vector2(1f, 0f), hand.WorldMatrix));

        // The reset restores the local values alone; the second update is what brings the hand
        // back to (2, 0).
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        AssertNear(new Vector2(2f, 0f), hand.WorldPosition);
    }

    /// <summary>
    /// A stepped curve stays at 0 until the time reaches 1 and then jumps, which the pair 0.999 and
    /// 1 pins down. The smooth curve is symmetric, so its middle is 0.5.
    /// </summary>
    [Theory]
    [InlineData(SkeletonCurveType.Linear, 0.25f, 0.25f)]
    [InlineData(SkeletonCurveType.Stepped, 0.999f, 0f)]
    [InlineData(SkeletonCurveType.Stepped, 1f, 1f)]
    [InlineData(SkeletonCurveType.Bezier, 0f, 0f)]
    [InlineData(SkeletonCurveType.Bezier, 0.5f, 0.5f)]
    [InlineData(SkeletonCurveType.Bezier, 1f, 1f)]
    public void CurvesMapTimeToProgress(SkeletonCurveType type, float t, float expected)
    {
        var curve = type == SkeletonCurveType.Bezier ? SkeletonCurve.Smooth : new SkeletonCurve(type);
        Assert.Equal(expected, curve.Apply(t), 3);
    }

    [Fact]
    public void BezierEasesInAndOut()
    {
        var smooth = SkeletonCurve.Smooth;
        // Near its ends the curve moves slowly: a tenth of the time covers at most a twentieth of
        // the way, where a linear curve would give 0.1.
        Assert.InRange(smooth.Apply(0.1f), 0f, 0.05f);
        Assert.InRange(smooth.Apply(0.9f), 0.95f, 1f);
        // A curve shapes the stretch after its own key. The value stays at 10 until 1 s, then runs
        // evenly from 20 to 40, giving 30 at 1.5 s, and holds 40 after the last key.
        var timeline = new RotateTimeline(0).AddFrame(0f, 10f, SkeletonCurve.Stepped).AddFrame(1f, 20f).AddFrame(2f, 40f);
        Assert.Equal(10f, timeline.Sample(0.99f));
        Assert.Equal(30f, timeline.Sample(1.5f));
        Assert.Equal(40f, timeline.Sample(5f));
    }

    [Fact]
    public void AttachmentsSwitchByNameAndCanBeHidden()
    {
        var skeleton = new Skeleton(SkeletonFixture.Arm());
        var slot = skeleton.FindSlot("hand")!;
        Assert.Equal("open", slot.Attachment?.Name);
        skeleton.SetAttachment("hand", "fist");
        Assert.Equal("fist", slot.Attachment?.Name);
        skeleton.SetAttachment("hand", null);
        Assert.Null(slot.Attachment);
        skeleton.SetToSetupPose();
        Assert.Equal("open", slot.Attachment?.Name);
        // A null attachment is a valid way to hide a slot, but an unknown slot name is an error.
        Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("foot", "open"));
    }

    [Fact]
    public void DrawOrderCanChangeAndFallsBackOnBadOrders()
    {
        var skeleton = new Skeleton(SkeletonFixture.Arm());
        skeleton.SetDrawOrder([1, 0]);
        Assert.Equal(new[] { "hand", "upper" }, skeleton.DrawOrder.Select(s => s.Data.Name));
        // The order names slot 1 twice and slot 0 not at all. Such a list is refused as a whole,
        // and the setup order returns in place of the earlier [1, 0].
        skeleton.SetDrawOrder([1, 1]);
        Assert.Equal(new[] { "upper", "hand" }, skeleton.DrawOrder.Select(s => s.Data.Name));
    }

    [Fact]
    public void SkeletonDataRejectsBrokenStructure()
    {
        var data = new SkeletonData();
        // This runs while the data is still empty: a parent has to exist before its child is
        // added, so a bone can't refer to one that comes later.
        Assert.Throws<ArgumentException>(() => data.AddBone("child", "missing"));
        data.AddBone("root");
        // Bones are looked up by name, so a second "root" would be ambiguous and is rejected.
        Assert.Throws<ArgumentException>(() => data.AddBone("root"));
        Assert.Throws<ArgumentException>(() => data.AddSlot("s", "nobone"));
    }
}
