namespace LittleStable.Engine;

/// <summary>A bone of a skeleton's setup pose: its parent and its transform relative to the parent.</summary>
public sealed class BoneData
{
    /// <summary>Creates a bone; a parent must be added to the skeleton before its children.</summary>
    public BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>Position in the skeleton's bone list.</summary>
    public int Index { get; }

    /// <summary>The bone's name.</summary>
    public string Name { get; }

    /// <summary>The parent bone, or null for a root.</summary>
    public BoneData? Parent { get; }

    /// <summary>Setup position relative to the parent, in skeleton units.</summary>
    public float X { get; set; }

    /// <summary>Setup position relative to the parent, in skeleton units.</summary>
    public float Y { get; set; }

    /// <summary>Setup rotation relative to the parent, degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Setup scale along the bone's x.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Setup scale along the bone's y.</summary>
    public float ScaleY { get; set; } = 1f;

    /// <summary>Length along the bone's x (for tools and debug drawing).</summary>
    public float Length { get; set; }
}
