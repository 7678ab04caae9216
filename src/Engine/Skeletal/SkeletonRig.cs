using System.Numerics;
using System.Text.Json;

namespace LittleStable.Engine;

/// <summary>
/// Builds skeletons from a part rig: a JSON list of separately drawn parts, each with its picture,
/// pivot (normalised in the picture, (0, 0) bottom-left), the pivot's position in the assembled
/// figure (world units, not relative to the parent), its draw order and its parent part. Every part
/// becomes a bone under its parent (parts without one hang from a "root" bone at the figure's
/// origin) and a slot of the same name showing the part's picture. A rig can have several designs:
/// folders of pictures with the same file names.
/// </summary>
public static class SkeletonRig
{
    /// <summary>The bone every parentless part hangs from; move it to move the whole figure.</summary>
    public const string RootBone = "root";

    /// <summary>
    /// The skeleton of a rig (path under the data folder, e.g. "art/horse/rig.json") in one design,
    /// with the animations of <paramref name="animationsPath"/> (under the data folder) when given.
    /// The design's folder is the one named for it in a "designs.json" next to the rig, else the
    /// design's name. Built once per runtime and shared afterwards.
    /// </summary>
    public static SkeletonData Load(string rigPath, string design, string? animationsPath = null)
    {
        var runtime = Runtime.Current;
        var cache = runtime?.State<RigCache>();
        var key = (rigPath, design, animationsPath ?? "");
        if (cache is not null && cache.Loaded.TryGetValue(key, out var known)) return known;

        var rigFolder = Path.GetDirectoryName(rigPath)?.Replace('\\', '/') ?? "";
        var folder = Path.Combine(rigFolder, DesignFolder(rigFolder, design));
        // A rig that cannot be read gives a figure with nothing to draw, so the scene still runs.
        var data = DataJson.Read(rigPath, rig => FromRig(rig, folder, Sprites.Load), Empty());
        data.name = $"{Path.GetFileName(rigFolder)} {design}";
        if (animationsPath is not null) DataJson.Read(animationsPath, animations => data.AddAnimations(animations), data);
        if (cache is not null) cache.Loaded[key] = data;
        return data;
    }

    /// <summary>
    /// The skeleton of a rig's JSON text, with pictures from <paramref name="partsFolder"/> (under the
    /// data folder) loaded through <paramref name="loadSprite"/> (path, pivot, pixels per unit).
    /// </summary>
    public static SkeletonData FromRig(string rigJson, string partsFolder, Func<string, Vector2, float, Sprite> loadSprite)
    {
        using var doc = JsonDocument.Parse(rigJson, DataJson.DocumentOptions);
        return FromRig(doc.RootElement, partsFolder, loadSprite);
    }

    private static SkeletonData Empty()
    {
        var data = new SkeletonData();
        data.AddBone(RootBone);
        return data;
    }

    private static SkeletonData FromRig(JsonElement rig, string partsFolder, Func<string, Vector2, float, Sprite> loadSprite)
    {
        float pixelsPerUnit = JsonRead.Float(rig, "pixelsPerUnit", Sprite.DefaultPixelsPerUnit);
        var parts = JsonRead.Array(rig, "parts").Select(p => new Part(
            JsonRead.RequiredString(p, "name"),
            JsonRead.RequiredString(p, "file"),
            ReadPoint(p, "pivot"),
            ReadPoint(p, "position"),
            (int)JsonRead.Float(p, "order", 0f),
            JsonRead.String(p, "parent"))).ToList();
        if (parts.Count == 0) throw new FormatException("The rig has no parts.");
        var byName = new Dictionary<string, Part>(StringComparer.Ordinal);
        foreach (var part in parts)
        {
            if (!byName.TryAdd(part.Name, part)) throw new FormatException($"The rig has two parts named '{part.Name}'.");
        }

        var data = new SkeletonData();
        data.AddBone(RootBone);
        // Parts may be listed before their parents; add each after its parent chain.
        var added = new HashSet<string>(StringComparer.Ordinal);
        void AddWithParents(Part part, int depth)
        {
            if (added.Contains(part.Name)) return;
            if (depth > parts.Count) throw new FormatException($"The rig's parts have a parent loop at '{part.Name}'.");
            Vector2 parentPosition = Vector2.Zero;
            if (part.Parent is not null)
            {
                if (!byName.TryGetValue(part.Parent, out var parent)) throw new FormatException($"Part '{part.Name}' hangs from the unknown part '{part.Parent}'.");
                AddWithParents(parent, depth + 1);
                parentPosition = parent.Position;
            }
            var bone = data.AddBone(part.Name, part.Parent ?? RootBone);
            bone.X = part.Position.X - parentPosition.X;
            bone.Y = part.Position.Y - parentPosition.Y;
            added.Add(part.Name);
        }
        foreach (var part in parts) AddWithParents(part, 0);

        foreach (var part in parts.OrderBy(p => p.Order))
        {
            var slot = data.AddSlot(part.Name, part.Name);
            var sprite = loadSprite(Path.Combine(partsFolder, part.File).Replace('\\', '/'), part.Pivot, pixelsPerUnit);
            slot.AddAttachment(new SkeletonAttachment(part.Name, sprite));
        }
        return data;
    }

    private static string DesignFolder(string rigFolder, string design)
    {
        var designsFile = rigFolder.Length == 0 ? "designs.json" : rigFolder + "/designs.json";
        if (!DataFiles.Exists(designsFile)) return design;
        return DataJson.Read(designsFile, root =>
        {
            foreach (var d in JsonRead.Array(root, "designs"))
            {
                if (JsonRead.String(d, "id") == design) return JsonRead.String(d, "folder") ?? design;
            }
            throw new FormatException($"it has no design '{design}'");
        }, design);
    }

    private static Vector2 ReadPoint(JsonElement part, string name) =>
        part.TryGetProperty(name, out var v) ? new Vector2(JsonRead.Float(v, "x", 0f), JsonRead.Float(v, "y", 0f)) : Vector2.Zero;

    private sealed record Part(string Name, string File, Vector2 Pivot, Vector2 Position, int Order, string? Parent);

    private sealed class RigCache
    {
        public Dictionary<(string, string, string), SkeletonData> Loaded { get; } = new();
    }
}
