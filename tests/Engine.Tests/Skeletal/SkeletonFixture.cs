/*
 * Builds the small skeleton that the skeletal tests share, with three animations whose poses are
 * easy to work out by hand. Arm returns new data on every call, so tests can't affect each other
 * through it. Many expected numbers in those tests come straight from the lengths, keys and
 * durations here, so a change here breaks them.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

/// <summary>A small arm: root → arm (2 units along x) → hand, with a hand slot that can show "open" or "fist".</summary>
internal static class SkeletonFixture
{
    public static Sprite Square(float pixels = 100f) => new(new Texture((int)pixels, (int)pixels, "square"), new Vector2(0.5f, 0.5f));

    public static SkeletonData Arm()
    {
        var data = new SkeletonData("arm");
        // Bones are added from the root down, because AddBone throws when the named parent doesn't
        // exist yet.
        data.AddBone("root");
        var arm = data.AddBone("arm", "root");
        arm.Length = 2f;
        var hand = data.AddBone("hand", "arm");
        hand.X = 2f;
        data.AddSlot("upper", "arm").AddAttachment(new SkeletonAttachment("upper", Square()) { Offset = new Vector2(1f, 0f) });
        var slot = data.AddSlot("hand", "hand");
        // The first attachment added to a slot becomes its setup attachment, so "open" must come
        // before "fist".
        slot.AddAttachment(new SkeletonAttachment("open", Square()));
        slot.AddAttachment(new SkeletonAttachment("fist", Square(50f)));

        var wave = new SkeletonAnimation("wave");
        wave.Timelines.Add(new RotateTimeline(arm.Index).AddFrame(0f, 0f).AddFrame(1f, 90f));
        var attachment = new AttachmentTimeline(slot.Index);
        attachment.AddFrame(0f, "open").AddFrame(0.5f, "fist");
        wave.Timelines.Add(attachment);
        wave.AddEvent(new SkeletonEvent(0.25f, "tick"));
        data.AddAnimation(wave);

        // The duration is given because the last key is at 1 s; the arm then holds its place for
        // another second.
        var reach = new SkeletonAnimation("reach") { Duration = 2f };
        reach.Timelines.Add(new TranslateTimeline(arm.Index).AddFrame(0f, Vector2.Zero).AddFrame(1f, new Vector2(0f, 1f)));
        data.AddAnimation(reach);

        // A single key at 0 makes an animation of zero length, which covers that edge case for
        // entries and looping.
        var hold = new SkeletonAnimation("hold");
        hold.Timelines.Add(new RotateTimeline(arm.Index).AddFrame(0f, -90f));
        data.AddAnimation(hold);
        return data;
    }
}
