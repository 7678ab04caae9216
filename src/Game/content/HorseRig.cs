using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The horse figure's rig as authored in <c>art/horse/rig.json</c>: for each body part its SVG, pivot,
/// rest position (figure space, ground between the near hooves, y up), drawing order and parent.
/// </summary>
public sealed class HorseRig
{
    /// <summary>Where the rig lives under the data folder.</summary>
    public const string RigPath = "art/horse/rig.json";

    /// <summary>Where the designs' catalogue lives under the data folder.</summary>
    public const string DesignsPath = "art/horse/designs.json";

    /// <summary>Sprite pixels per world unit of the parts.</summary>
    [JsonPropertyName("pixelsPerUnit")] public float PixelsPerUnit { get; init; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>The body parts.</summary>
    [JsonPropertyName("parts")] public List<HorseRigPart> Parts { get; init; } = [];

    /// <summary>The part with that name, or null.</summary>
    public HorseRigPart? Part(string name) => Parts.FirstOrDefault(p => p.Name == name);

    /// <summary>The rig from the data folder, or null (logged) when it is missing or unreadable.</summary>
    public static HorseRig? Load()
    {
        var rig = DataJson.Deserialize<HorseRig?>(RigPath, null);
        if (rig is null || (rig.Parts is not null && rig.Parts.All(IsComplete))) return rig;
        Log.Warning($"Data file {RigPath} could not be read: a part, or the list of parts, is null; using defaults.");
        return null;
    }

    private static bool IsComplete(HorseRigPart? part) =>
        part is { Name: not null, File: not null, Pivot: not null, Position: not null };

    /// <summary>The design folders in catalogue order ("chestnut", "cream", …); empty when the catalogue is unreadable.</summary>
    public static IReadOnlyList<string> DesignFolders() => DataJson.Read<IReadOnlyList<string>>(DesignsPath, root =>
        root.GetProperty("designs").EnumerateArray()
            .Select(d => d.GetProperty("folder").GetString() ?? "")
            .Where(f => f.Length > 0 && !f.Contains("..") && !f.Contains('/') && !f.Contains('\\'))
            .ToList(), []);

    /// <summary>A design asset whose 27 sprites are the parts of one design folder, pivoted as the rig says.</summary>
    public SO_Horse LoadDesign(string folder)
    {
        var design = new SO_Horse { name = folder };
        foreach (var name in SO_Horse.PartNames)
        {
            var part = Part(name);
            if (part is null) continue;
            design.SetPart(name, Sprites.Load($"art/horse/{folder}/{part.File}", part.Pivot.ToVector(), PixelsPerUnit));
        }
        return design;
    }
}

/// <summary>One body part of the rig.</summary>
public sealed class HorseRigPart
{
    /// <summary>The part's name, as the design's field.</summary>
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>The part's SVG in a design folder.</summary>
    [JsonPropertyName("file")] public string File { get; init; } = "";

    /// <summary>The pivot, normalised in the part's picture ((0,0) bottom-left).</summary>
    [JsonPropertyName("pivot")] public RigPoint Pivot { get; init; } = new();

    /// <summary>Where the pivot sits at rest, in figure units.</summary>
    [JsonPropertyName("position")] public RigPoint Position { get; init; } = new();

    /// <summary>Drawing order within the figure (0 at the back).</summary>
    [JsonPropertyName("order")] public int Order { get; init; }

    /// <summary>The part it hangs from, or null for the root.</summary>
    [JsonPropertyName("parent")] public string? Parent { get; init; }
}

/// <summary>A point of the rig file.</summary>
public sealed class RigPoint
{
    /// <summary>X.</summary>
    [JsonPropertyName("x")] public float X { get; init; }

    /// <summary>Y.</summary>
    [JsonPropertyName("y")] public float Y { get; init; }

    /// <summary>As a vector.</summary>
    public Vector2 ToVector() => new(X, Y);
}
