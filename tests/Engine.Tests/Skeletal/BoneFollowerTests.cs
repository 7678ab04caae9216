/*
 * Checks that an object with a BoneFollower takes the place, rotation and scale of a named bone in
 * the SkeletonRenderer above it, and that it stays put when the bone or the skeleton can't be
 * found.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class BoneFollowerTests
{
    [Fact]
    public void AFollowerUnderAScaledParentSitsOnItsBoneInTheFrameTheSkeletonMoves()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        var figure = new GameObject("figure");
        figure.Transform.Position = new Vector2(3f, -1f);
        figure.Transform.LocalScale = new Vector2(2f, 2f);
        var skeleton = figure.AddComponent<SkeletonRenderer>();
        skeleton.SkeletonData = SkeletonFixture.Arm();
        skeleton.StartingAnimation = "wave";
        var between = new GameObject("between", figure.Transform);
        between.Transform.LocalPosition = new Vector2(-1f, 0.5f);
        // This scale cancels the figure's 2, so the follower can't simply inherit the bone's world
        // scale of 2; it has to make up the difference itself.
        between.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        var hand = new GameObject("glove", between.Transform);
        hand.AddComponent<BoneFollower>().boneName = "hand";
        var stray = new GameObject("stray", between.Transform);
        // The fixture has no "tail" bone, so this follower must keep its local position of zero.
        stray.AddComponent<BoneFollower>().boneName = "tail";

        for (int frame = 0; frame < 3; frame++)
        {
            host.Step();
            // The arm turns 90° over a second, so the hand's place changes every frame.
            var bone = skeleton.BoneWorldPosition("hand")!.Value;
            Assert.InRange(Vector2.Distance(bone, hand.Transform.Position), 0f, 1e-4f);
            // A frame of 0.25 s turns the arm by 22.5°, already in the first step. A follower that
            // ran before the animation would lag one frame behind.
            Assert.Equal(22.5f * (frame + 1), hand.Transform.Rotation, 2);
        }
        Assert.InRange(Vector2.Distance(new Vector2(2f, 2f), hand.Transform.LossyScale), 0f, 1e-4f);
        Assert.Equal(Vector2.Zero, stray.Transform.LocalPosition);
    }

    [Fact]
    public void AFollowerOutsideASkeletonStaysWhereItIsAndSaysSo()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var go = new GameObject("lost", parent.Transform);
        go.Transform.LocalPosition = new Vector2(1f, 2f);
        go.AddComponent<BoneFollower>().boneName = "hand";
        host.Step();
        // The parent is at the origin, so the world position equals the untouched local one.
        Assert.Equal(new Vector2(1f, 2f), go.Transform.Position);
        Assert.Equal(1, host.Log.Count("BoneFollower on 'lost' has no skeleton above it; it stays where it is."));
    }
}
