/*
 * Holds the horse's data files to what the game needs from them: parts, sizes, draw order,
 * animation names, poses and clean joins. The design test loads through SkeletonRig.Load with a
 * host and an art library, so it covers sprites and logging too. The animation tests use Horse,
 * which reads the same rig and animation files but gives every part a small blank sprite, since
 * poses depend on bones alone. Pose turns an animation at one moment into points that can be
 * compared.
 */
using System.Numerics;
using System.Text.Json;

namespace LittleStable.Engine.Tests;

/// <summary>The committed horse: its rig in every coat design and its animations.</summary>
public sealed class HorseSkeletonTests : IDisposable
{
    private const string Rig = "art/horse/rig.json";
    private const string Animations = "animation/horse.json";
    /// <summary>
    /// A missing data folder stops every test here with this exception, as the field is set up
    /// before any of them runs.
    /// </summary>
    private static readonly string DataRoot = DataDirectory.Find() ?? throw new DirectoryNotFoundException("No data folder.");

    public static readonly TheoryData<string> Names = new()
    {
        "LevelIntro", "LevelIdle", "LevelHappy", "TypeLove", "TypeSleep1", "TypeSleepLoop", "LevelBeber",
    };

    /// <summary>
    /// Each test case gets its own art cache folder, which xUnit removes through Dispose when the
    /// case ends.
    /// </summary>
    private readonly TempFolder cache = new();

    public void Dispose() => cache.Dispose();

    [Theory]
    [InlineData("chestnut")]
    [InlineData("cream")]
    [InlineData("grey")]
    [InlineData("pinto")]
    public void EveryDesignLoadsAllTwentySevenPartsAtTheirRigSizes(string design)
    {
        using var host = new HeadlessHost();
        host.Runtime.Services.Art = new ArtLibrary(DataRoot, cache.Path);
        var data = SkeletonRig.Load(Rig, design, Animations);

        using var rig = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataRoot, Rig)));
        var parts = rig.RootElement.GetProperty("parts").EnumerateArray().ToList();
        Assert.Equal(27, parts.Count);
        Assert.Equal(27, data.Slots.Count);
        // There is one bone and one slot for each part, and the root bone on top makes 28.
        Assert.Equal(28, data.Bones.Count);
        var backToFront = parts.OrderBy(p => p.GetProperty("order").GetInt32()).Select(p => p.GetProperty("name").GetString());
        // Slots are drawn in list order, so they must follow the rig's "order" values from the
        // lowest, at the back, to the highest.
        Assert.Equal(backToFront, data.Slots.Select(s => s.Name));
        foreach (var part in parts)
        {
            var slot = data.FindSlot(part.GetProperty("name").GetString()!)!;
            var sprite = slot.Attachments[slot.SetupAttachment!].Sprite!;
            var size = part.GetProperty("size");
            // Sizes in the rig are in pixels, with 100 to a unit: a part 250 wide must give a
            // sprite 2.5 units wide.
            Assert.Equal(new Vector2(size.GetProperty("w").GetSingle(), size.GetProperty("h").GetSingle()) / 100f, sprite.Size);
        }
        // This must come before the "zebra" load below, which logs a warning on purpose.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
        // Loading with the same arguments again returns the same object, so callers share one
        // SkeletonData and a change to it reaches them all.
        Assert.Same(data, SkeletonRig.Load(Rig, design, Animations));
        Assert.NotSame(data, SkeletonRig.Load(Rig, "zebra"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Data file art/horse/designs.json could not be read: it has no design 'zebra'", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryNamedAnimationExistsAndKeepsTheHorseInOnePiece(string name)
    {
        var data = Horse();
        var animation = data.FindAnimation(name);
        Assert.NotNull(animation);
        Assert.InRange(animation.Duration, 0.5f, 6f);

        // However the horse moves, each part stays at its setup distance from its parent's pivot
        // (nothing detaches; measured in the root's space, which may grow and squash the whole
        // horse), and it never sinks far below the ground.
        var skeleton = new Skeleton(data);
        for (float t = 0f; t <= animation.Duration; t += 0.05f)
        {
            // An animation sets just what it keys, so without this reset a pose could carry over
            // from the previous sample.
            skeleton.SetToSetupPose();
            animation.Apply(skeleton, t);
            skeleton.UpdateWorldTransform();
            // Inverting fails if the root is scaled to nothing, and then distances in its space
            // would have no meaning.
            Assert.True(Matrix3x2.Invert(skeleton.Bones[0].WorldMatrix, out var toRoot));
            // Bones directly under the root bone are left out, because they carry the whole horse
            // and may travel freely.
            foreach (var bone in skeleton.Bones.Where(b => b.Parent is not null && b.Parent.Data.Name != SkeletonRig.RootBone))
            {
                float setup = new Vector2(bone.Data.X, bone.Data.Y).Length();
                float now = Vector2.Distance(Vector2.Transform(bone.WorldPosition, toRoot), Vector2.Transform(bone.Parent!.WorldPosition, toRoot));
                // The allowance grows with the distance: a part 2 units from its parent may drift
                // by less than 0.6.
                Assert.True(Math.Abs(now - setup) < 0.25f * setup + 0.1f, $"{name} at {t:0.00} s: '{bone.Data.Name}' is {now:0.00} from its parent, {setup:0.00} in the setup pose.");
            }
            // A hoof's pivot sits at its fetlock, about 0.41 above its sole; the near soles touch y = -0.07.
            var lowestHoof = skeleton.Bones.Where(b => b.Data.Name.EndsWith("Hooves"))
                .Min(b => Vector2.Transform(new Vector2(0f, -0.41f), b.WorldMatrix).Y);
            Assert.True(lowestHoof > -0.15f, $"{name} at {t:0.00} s: a hoof is at {lowestHoof:0.00}, below the ground.");
        }
    }

    /// <summary>
    /// A pair that names the same animation twice checks that it loops without a seam; the others
    /// check the change from one animation to the next.
    /// </summary>
    [Theory]
    [InlineData("LevelIdle", "LevelIdle")]
    [InlineData("TypeSleepLoop", "TypeSleepLoop")]
    [InlineData("LevelBeber", "LevelBeber")]
    [InlineData("LevelIntro", "LevelIdle")]
    [InlineData("TypeSleep1", "TypeSleepLoop")]
    [InlineData("LevelHappy", "LevelIdle")]
    [InlineData("TypeLove", "LevelIdle")]
    public void AnimationsPlayedOneAfterTheOtherJoinWithoutAJump(string first, string then)
    {
        var data = Horse();
        var end = Pose(data, first, data.FindAnimation(first)!.Duration);
        var start = Pose(data, then, 0f);
        // Pose returns two points for each bone, so points 4 and 5 both belong to bone 2, hence
        // the division in the message.
        for (int i = 0; i < end.Length; i++)
            Assert.True(Vector2.Distance(end[i], start[i]) < 0.01f, $"'{data.Bones[i / 2].Name}' jumps from {end[i]} to {start[i]}.");
    }

    private static Vector2[] Pose(SkeletonData data, string animation, float time)
    {
        // A new skeleton starts in the setup pose, so the result depends on the animation and time
        // alone.
        var skeleton = new Skeleton(data);
        data.FindAnimation(animation)!.Apply(skeleton, time);
        skeleton.UpdateWorldTransform();
        // A point one unit along each bone catches rotation and scale as well as position.
        return skeleton.Bones.SelectMany(b => new[] { b.WorldPosition, Vector2.Transform(Vector2.UnitX, b.WorldMatrix) }).ToArray();
    }

    private static SkeletonData Horse()
    {
        // The sprite callback ignores the path, so the design named here has no effect on the
        // bones and no art is read.
        var data = SkeletonRig.FromRig(File.ReadAllText(Path.Combine(DataRoot, Rig)), "art/horse/chestnut",
            (_, pivot, ppu) => new Sprite(new Texture(10, 10), pivot, ppu));
        data.AddAnimationsFromJson(File.ReadAllText(Path.Combine(DataRoot, Animations)));
        return data;
    }
}
