namespace LittleStable.Engine;

/// <summary>A slot of a skeleton: a place on a bone that shows one of its attachments, with a tint.</summary>
public sealed class SlotData
{
    private readonly Dictionary<string, SkeletonAttachment> attachments = new(StringComparer.Ordinal);

    /// <summary>Creates a slot on a bone.</summary>
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the setup draw order (0 is drawn first, at the back).</summary>
    public int Index { get; }

    /// <summary>The slot's name.</summary>
    public string Name { get; }

    /// <summary>The bone the slot follows.</summary>
    public BoneData Bone { get; }

    /// <summary>The attachment shown in the setup pose, or null for none.</summary>
    public string? SetupAttachment { get; set; }

    /// <summary>The setup tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The attachments the slot can show, by name.</summary>
    public IReadOnlyDictionary<string, SkeletonAttachment> Attachments => attachments;

    /// <summary>Adds an attachment; the first one added becomes the setup attachment unless one is set.</summary>
    public SkeletonAttachment AddAttachment(SkeletonAttachment attachment)
    {
        attachments[attachment.Name] = attachment;
        SetupAttachment ??= attachment.Name;
        return attachment;
    }
}
