/*
 * Builds a SkeletonData, or extends one with more animations, from JSON. FromJson reads bones,
 * slots, attachments and animations in that order, because each stage finds the previous ones by
 * name. The three public entry points all end in ReadAnimations, which hands each entry to
 * ReadAnimation and stores the result. Names are resolved to bone and slot indices while reading,
 * so the finished timelines hold indices and plain values and keep nothing of the JSON document.
 * Unknown names, curves and timeline kinds stop the read with a FormatException.
 */
using System.Numerics;
using System.Text.Json;

namespace LittleStable.Engine;

public sealed partial class SkeletonData
{
    /// <summary>
    /// Reads a skeleton from JSON: bones, slots, attachments and animations (the format is described
    /// in data/animation/README.md). Sprites are loaded through <paramref name="loadSprite"/> (path
    /// under the data folder, pivot, pixels per unit); by default through <see cref="Sprites"/>.
    /// Throws <see cref="FormatException"/> naming the first fault.
    /// </summary>
    public static SkeletonData FromJson(string json, Func<string, Vector2, float, Sprite>? loadSprite = null)
    {
        // Runs only for attachments that have a "sprite" path, so a skeleton without pictures
        // never calls the loader.
        loadSprite ??= Sprites.Load;
        // Elements are views into this document and die with it, so everything kept has to be
        // copied out as strings, numbers or vectors before the method returns.
        using var doc = JsonDocument.Parse(json, DataJson.DocumentOptions);
        var root = doc.RootElement;
        var data = new SkeletonData(JsonRead.String(root, "name") ?? "");
        foreach (var b in JsonRead.Array(root, "bones"))
        {
            // Skeleton's constructor links each bone to its parent while walking data.Bones in
            // order, so a parent has to stand before its children there.
            var bone = Guard(() => data.AddBone(JsonRead.RequiredString(b, "name"), JsonRead.String(b, "parent")));
            bone.X = JsonRead.Float(b, "x", 0f);
            bone.Y = JsonRead.Float(b, "y", 0f);
            bone.Rotation = JsonRead.Float(b, "rotation", 0f);
            // Scale falls back to 1, not 0, because it multiplies: a bone that omits it keeps its
            // size instead of collapsing to a point.
            bone.ScaleX = JsonRead.Float(b, "scaleX", 1f);
            bone.ScaleY = JsonRead.Float(b, "scaleY", 1f);
            bone.Length = JsonRead.Float(b, "length", 0f);
        }
        foreach (var s in JsonRead.Array(root, "slots"))
        {
            var slot = Guard(() => data.AddSlot(JsonRead.RequiredString(s, "name"), JsonRead.RequiredString(s, "bone")));
            slot.SetupAttachment = JsonRead.String(s, "attachment");
            if (JsonRead.String(s, "color") is { } color) slot.Color = Color.FromHex(color);
        }
        foreach (var slotEntry in JsonRead.Object(root, "attachments"))
        {
            var slot = data.FindSlot(slotEntry.Name) ?? throw new FormatException($"Attachments for the unknown slot '{slotEntry.Name}'.");
            foreach (var a in slotEntry.Value.EnumerateObject())
            {
                // Stays null without a path; SkeletonComponent.CollectDrawItems skips such an
                // attachment, so it can be selected by name yet draws nothing.
                Sprite? sprite = null;
                if (JsonRead.String(a.Value, "sprite") is { } path)
                    sprite = loadSprite(path, ReadVector(a.Value, "pivot", new Vector2(0.5f, 0.5f)), JsonRead.Float(a.Value, "pixelsPerUnit", Sprite.DefaultPixelsPerUnit));
                slot.AddAttachment(new SkeletonAttachment(a.Name, sprite)
                {
                    Offset = new Vector2(JsonRead.Float(a.Value, "x", 0f), JsonRead.Float(a.Value, "y", 0f)),
                    Rotation = JsonRead.Float(a.Value, "rotation", 0f),
                    Scale = new Vector2(JsonRead.Float(a.Value, "scaleX", 1f), JsonRead.Float(a.Value, "scaleY", 1f)),
                });
            }
        }
        data.ReadAnimations(root);
        return data;
    }

    /// <summary>Adds the animations of a JSON document (an object with an "animations" member) to this skeleton.</summary>
    public void AddAnimationsFromJson(string json)
    {
        // Disposing the document on return is harmless because the timelines hold converted values
        // only.
        using var doc = JsonDocument.Parse(json, DataJson.DocumentOptions);
        ReadAnimations(doc.RootElement);
    }

    /// <summary>Adds the animations of a parsed JSON document to this skeleton; answers the skeleton.</summary>
    public SkeletonData AddAnimations(JsonElement root)
    {
        // The caller owns the document behind the element and must keep it undisposed until this
        // returns; nothing refers to it afterwards.
        ReadAnimations(root);
        return this;
    }

    private void ReadAnimations(JsonElement root)
    {
        // The current value is the fallback, so a document without "defaultMix" leaves it alone,
        // while one that has it changes it for the whole skeleton, not just for the animations
        // being added. Negative values become 0.
        DefaultMix = Math.Max(0f, JsonRead.Float(root, "defaultMix", DefaultMix));
        // Entries are stored one by one: if the third is faulty, the first two and the new
        // DefaultMix remain on the skeleton when the exception leaves.
        foreach (var entry in JsonRead.Object(root, "animations")) AddAnimation(ReadAnimation(entry.Name, entry.Value));
    }

    /// <summary>
    /// Fills the timelines in the order bones, slots, draw order, which is also the order
    /// SkeletonAnimation.Apply runs them; of two timelines setting the same property, the later
    /// wins.
    /// </summary>
    private SkeletonAnimation ReadAnimation(string name, JsonElement a)
    {
        var animation = new SkeletonAnimation(name);
        foreach (var boneEntry in JsonRead.Object(a, "bones"))
        {
            var bone = FindBone(boneEntry.Name) ?? throw new FormatException($"Animation '{name}' moves the unknown bone '{boneEntry.Name}'.");
            foreach (var timeline in boneEntry.Value.EnumerateObject())
            {
                switch (timeline.Name)
                {
                    case "rotate":
                        var rotate = new RotateTimeline(bone.Index);
                        // The angle is added to the setup rotation, so the fallback 0 means the
                        // setup pose: angle 15 on a bone set up at 30 gives 45.
                        foreach (var f in timeline.Value.EnumerateArray()) rotate.AddFrame(Time(f), JsonRead.Float(f, "angle", 0f), ReadCurve(f));
                        animation.Timelines.Add(rotate);
                        break;
                    case "translate":
                        var translate = new TranslateTimeline(bone.Index);
                        foreach (var f in timeline.Value.EnumerateArray()) translate.AddFrame(Time(f), new Vector2(JsonRead.Float(f, "x", 0f), JsonRead.Float(f, "y", 0f)), ReadCurve(f));
                        animation.Timelines.Add(translate);
                        break;
                    case "scale":
                        var scale = new ScaleTimeline(bone.Index);
                        // Values are factors of the setup scale, hence the fallback 1. With only x
                        // = 2, a bone set up at (1.5, 1) becomes (3, 1).
                        foreach (var f in timeline.Value.EnumerateArray()) scale.AddFrame(Time(f), new Vector2(JsonRead.Float(f, "x", 1f), JsonRead.Float(f, "y", 1f)), ReadCurve(f));
                        animation.Timelines.Add(scale);
                        break;
                    default:
                        throw new FormatException($"Animation '{name}' has an unknown bone timeline '{timeline.Name}'.");
                }
            }
        }
        foreach (var slotEntry in JsonRead.Object(a, "slots"))
        {
            var slot = FindSlot(slotEntry.Name) ?? throw new FormatException($"Animation '{name}' changes the unknown slot '{slotEntry.Name}'.");
            foreach (var timeline in slotEntry.Value.EnumerateObject())
            {
                switch (timeline.Name)
                {
                    case "attachment":
                        var attachment = new AttachmentTimeline(slot.Index);
                        // Names cannot be blended, so the curve is fixed to stepped and a "curve"
                        // member in the frame is not read. A frame without "name" stores null.
                        foreach (var f in timeline.Value.EnumerateArray()) attachment.AddFrame(Time(f), JsonRead.String(f, "name"), SkeletonCurve.Stepped);
                        animation.Timelines.Add(attachment);
                        break;
                    case "color":
                        var color = new ColorTimeline(slot.Index);
                        foreach (var f in timeline.Value.EnumerateArray()) color.AddFrame(Time(f), Color.FromHex(JsonRead.RequiredString(f, "color")), ReadCurve(f));
                        animation.Timelines.Add(color);
                        break;
                    default:
                        throw new FormatException($"Animation '{name}' has an unknown slot timeline '{timeline.Name}'.");
                }
            }
        }
        var drawOrder = new DrawOrderTimeline();
        foreach (var f in JsonRead.Array(a, "drawOrder"))
        {
            // Null means the setup order and is kept when "order" is missing or not an array.
            int[]? order = null;
            // Only unknown names are rejected here. Skeleton.SetDrawOrder wants every slot exactly
            // once: with three slots, a list of two is accepted now but shows the setup order when
            // played.
            if (f.TryGetProperty("order", out var names) && names.ValueKind == JsonValueKind.Array)
                order = names.EnumerateArray().Select(n => FindSlot(n.GetString() ?? "")?.Index
                    ?? throw new FormatException($"Animation '{name}' orders the unknown slot '{n}'.")).ToArray();
            drawOrder.AddFrame(Time(f), order, SkeletonCurve.Stepped);
        }
        if (drawOrder.Frames.Count > 0) animation.Timelines.Add(drawOrder);
        foreach (var e in JsonRead.Array(a, "events"))
        {
            // The integer passes through a float and is cut toward zero, so 2.9 becomes 2; whole
            // numbers are exact up to 16,777,216.
            animation.AddEvent(new SkeletonEvent(Time(e), JsonRead.RequiredString(e, "name"),
                (int)JsonRead.Float(e, "int", 0f), JsonRead.Float(e, "float", 0f), JsonRead.String(e, "string") ?? ""));
        }
        // Without a number here, Duration is computed from the last key or event: keys ending at
        // 1.2 and an event at 1.5 give 1.5.
        if (a.TryGetProperty("duration", out var d) && d.ValueKind == JsonValueKind.Number) animation.Duration = d.GetSingle();
        return animation;
    }

    /// <summary>
    /// Frames may be listed in any order, since AddFrame and AddEvent insert by time; equal times
    /// keep their listed order.
    /// </summary>
    private static float Time(JsonElement frame) => JsonRead.Float(frame, "time", 0f);

    /// <summary>
    /// The curve eases from its own frame to the next one, so on the last frame it has no effect.
    /// </summary>
    private static SkeletonCurve ReadCurve(JsonElement frame)
    {
        if (!frame.TryGetProperty("curve", out var c)) return SkeletonCurve.Linear;
        if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4)
            return SkeletonCurve.Bezier(c[0].GetSingle(), c[1].GetSingle(), c[2].GetSingle(), c[3].GetSingle());
        // A JSON null yields a null string and lands in the last arm, where the raw text stands in
        // for the missing name.
        return c.GetString() switch
        {
            "linear" => SkeletonCurve.Linear,
            "stepped" => SkeletonCurve.Stepped,
            "smooth" => SkeletonCurve.Smooth,
            var other => throw new FormatException($"Unknown curve '{other ?? c.GetRawText()}'."),
        };
    }

    /// <summary>
    /// An object may give one component: {"x": 0} with fallback (0.5, 0.5) reads as (0, 0.5). An
    /// array needs exactly two numbers.
    /// </summary>
    private static Vector2 ReadVector(JsonElement e, string name, Vector2 fallback)
    {
        if (!e.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2) return new Vector2(v[0].GetSingle(), v[1].GetSingle());
        if (v.ValueKind == JsonValueKind.Object) return new Vector2(JsonRead.Float(v, "x", fallback.X), JsonRead.Float(v, "y", fallback.Y));
        throw new FormatException($"'{name}' must be [x, y] or {{\"x\", \"y\"}}, not {v.GetRawText()}.");
    }

    /// <summary>
    /// Runs the delegate at once and turns an ArgumentException into a FormatException with the
    /// same message, keeping the cause as inner exception. Other exceptions, including a
    /// FormatException raised inside, pass through unchanged.
    /// </summary>
    private static T Guard<T>(Func<T> build)
    {
        try
        {
            return build();
        }
        catch (ArgumentException ex)
        {
            throw new FormatException(ex.Message, ex);
        }
    }
}
