namespace LittleStable.Engine;

/// <summary>A slot of a posed skeleton: the attachment it shows now and its tint.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        Data = data;
        Bone = bone;
        SetToSetupPose();
    }

    /// <summary>The authored slot.</summary>
    public SlotData Data { get; }

    /// <summary>The bone it follows.</summary>
    public Bone Bone { get; }

    /// <summary>The attachment shown, or null for none.</summary>
    public SkeletonAttachment? Attachment { get; internal set; }

    /// <summary>The tint, multiplied with the renderer's colour.</summary>
    public Color Color { get; set; }

    /// <summary>Puts the attachment and tint back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        Color = Data.Color;
        Attachment = Data.SetupAttachment is { } name ? Data.Attachments.GetValueOrDefault(name) : null;
    }
}
