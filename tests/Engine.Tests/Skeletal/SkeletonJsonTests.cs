/*
 * Checks how skeletons are read from text: the engine's own JSON through SkeletonData.FromJson,
 * and rigs made of parts through SkeletonRig.FromRig. Both take a callback that supplies the
 * sprite for a path, and the tests use it to record what was asked for and to avoid reading image
 * files. The results are then checked as data and, through a Skeleton, as poses.
 */
using System.Numerics;

namespace LittleStable.Engine.Tests;

public class SkeletonJsonTests
{
    /// <summary>
    /// The sample mixes the accepted forms on purpose: a pivot as an array, as an object and left
    /// out, keys with and without a curve, and a slot that names no attachment. The checks below
    /// depend on its numbers.
    /// </summary>
    private const string Json = """
        {
          "name": "flag",
          "bones": [ { "name": "root" }, { "name": "pole", "parent": "root", "y": 1, "rotation": 10, "length": 3 } ],
          "slots": [ { "name": "cloth", "bone": "pole", "attachment": "red", "color": "#ffffff" }, { "name": "tip", "bone": "pole" } ],
          "attachments": {
            "cloth": {
              "red": { "sprite": "art/flag/red.svg", "pivot": [0, 0.5], "x": 0.5 },
              "blue": { "sprite": "art/flag/blue.svg", "pivot": { "x": 0, "y": 0.5 } }
            },
            "tip": { "ball": { "sprite": "art/flag/ball.svg" } }
          },
          "defaultMix": 0.1,
          "animations": {
            "flap": {
              "bones": { "pole": {
                "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 0.5, "angle": 20, "curve": [0.25, 0, 0.75, 1] }, { "time": 1, "angle": 40 } ],
                "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 2, "y": 0 } ],
                "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 3, "y": 1 } ] } },
              "slots": { "cloth": {
                "attachment": [ { "time": 0, "name": "red" }, { "time": 0.75, "name": "blue" } ],
                "color": [ { "time": 0, "color": "#ffffff" }, { "time": 1, "color": "#000000" } ] } },
              "drawOrder": [ { "time": 0.5, "order": ["tip", "cloth"] } ],
              "events": [ { "time": 0.5, "name": "snap", "int": 3, "string": "hi" } ]
            }
          }
        }
        """;

    [Fact]
    public void ReadsBonesSlotsAttachmentsAndEveryTimelineKind()
    {
        var loaded = new List<(string Path, Vector2 Pivot)>();
        var data = SkeletonData.FromJson(Json, (path, pivot, _) =>
        {
            loaded.Add((path, pivot));
            return SkeletonFixture.Square();
        });

        Assert.Equal("flag", data.name);
        Assert.Equal(0.1f, data.DefaultMix);
        Assert.Equal(10f, data.FindBone("pole")!.Rotation);
        Assert.Equal(3f, data.FindBone("pole")!.Length);
        Assert.Contains(("art/flag/red.svg", new Vector2(0f, 0.5f)), loaded);
        // "ball" gives no pivot, so the centre (0.5, 0.5) is used.
        Assert.Contains(("art/flag/ball.svg", new Vector2(0.5f, 0.5f)), loaded);
        // The "tip" slot names no attachment and so starts with the one it has.
        Assert.Equal("ball", data.FindSlot("tip")!.SetupAttachment);

        var flap = data.FindAnimation("flap")!;
        Assert.Equal(1f, flap.Duration);
        // The event has no "float" in the JSON, so that value is 0.
        Assert.Equal(new SkeletonEvent(0.5f, "snap", 3, 0f, "hi"), flap.Events.Single());

        var skeleton = new Skeleton(data);
        flap.Apply(skeleton, 0.25f);
        var pole = skeleton.FindBone("pole")!;
        // The first rotation key is stepped, so its angle of 0 holds until 0.5 s. Angles are added
        // to the setup rotation, which gives 10 + 0.
        Assert.Equal(10f, pole.Rotation);
        Assert.Equal("red", skeleton.FindSlot("cloth")!.Attachment!.Name);
        Assert.Equal(new[] { "cloth", "tip" }, skeleton.DrawOrder.Select(s => s.Data.Name));

        flap.Apply(skeleton, 0.75f);
        // At 0.75 s the angle is halfway from 20 to 40, and 30 plus the setup's 10 is 40.
        Assert.Equal(40f, pole.Rotation, 3);
        Assert.Equal(1.5f, pole.X, 3);
        // Translation is added to the setup position too: the key's y of 0 leaves the pole at its
        // own y of 1.
        Assert.Equal(1f, pole.Y);
        Assert.Equal(2.5f, pole.ScaleX, 3);
        // This key lies exactly at 0.75 s, so a key counts from its own time on.
        Assert.Equal("blue", skeleton.FindSlot("cloth")!.Attachment!.Name);
        Assert.Equal(0.25f, skeleton.FindSlot("cloth")!.Color.R, 3);
        Assert.Equal(new[] { "tip", "cloth" }, skeleton.DrawOrder.Select(s => s.Data.Name));
    }

    /// <summary>
    /// The cases are an unknown parent, a timeline for a missing bone, an unknown kind of timeline,
    /// an unknown curve, and attachments for a missing slot. The message must contain the offending
    /// name, so whoever edits the file can find it.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" } ] }""", "'b'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "tail": { "rotate": [] } } } } }""", "tail")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "shear": [] } } } } }""", "shear")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "wiggle" } ] } } } } }""", "wiggle")]
    [InlineData("""{ "attachments": { "ghost": { } } }""", "ghost")]
    public void BadSkeletonJsonNamesTheFault(string json, string named)
    {
        var error = Assert.Throws<FormatException>(() => SkeletonData.FromJson(json, (_, _, _) => SkeletonFixture.Square()));
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void RigPartsBecomeBonesRelativeToTheirParentsAndSlotsInDrawOrder()
    {
        // The head is listed before its parent, the neck, and positions are absolute, so the
        // reader has to sort the bones and work out the offsets itself.
        const string rig = """
            { "pixelsPerUnit": 100, "parts": [
              { "name": "head", "file": "head.svg", "pivot": { "x": 0.2, "y": 0.5 }, "position": { "x": 3, "y": 4 }, "order": 2, "parent": "neck" },
              { "name": "body", "file": "body.svg", "pivot": { "x": 0.5, "y": 0.5 }, "position": { "x": 0, "y": 2 }, "order": 1, "parent": null },
              { "name": "neck", "file": "neck.svg", "pivot": { "x": 0.5, "y": 0.1 }, "position": { "x": 1, "y": 3 }, "order": 0, "parent": "body" } ] }
            """;
        var paths = new List<string>();
        var data = SkeletonRig.FromRig(rig, "art/pony", (path, _, _) =>
        {
            paths.Add(path);
            return SkeletonFixture.Square();
        });

        Assert.Equal(new[] { "root", "body", "neck", "head" }, data.Bones.Select(b => b.Name));
        // Slots follow "order" (neck 0, body 1, head 2), independently of the order of the bones.
        Assert.Equal(new[] { "neck", "body", "head" }, data.Slots.Select(s => s.Name));
        var head = data.FindBone("head")!;
        // The head's place less the neck's: (3, 4) - (1, 3) = (2, 1).
        Assert.Equal((2f, 1f), (head.X, head.Y));
        Assert.Contains("art/pony/head.svg", paths);
        var skeleton = new Skeleton(data);
        // The offsets add up to the absolute place again: (0, 2) + (1, 1) + (2, 1) = (3, 4). A new
        // skeleton has its world transforms ready without an update call.
        Assert.Equal(new Vector2(3f, 4f), skeleton.FindBone("head")!.WorldPosition);
    }
}
