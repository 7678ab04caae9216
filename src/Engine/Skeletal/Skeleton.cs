namespace LittleStable.Engine;

/// <summary>
/// A posed instance of a <see cref="SkeletonData"/>: bones with their current transforms, slots with
/// their current attachments, and the current draw order. Animations set the pose; then
/// <see cref="UpdateWorldTransform"/> derives every bone's world matrix from its parent chain.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;
    private readonly List<Slot> drawOrder;

    /// <summary>Builds a skeleton in its setup pose.</summary>
    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]);
        slots = data.Slots.Select(s => new Slot(s, bones[s.Bone.Index])).ToArray();
        drawOrder = slots.ToList();
        UpdateWorldTransform();
    }

    /// <summary>The authored skeleton.</summary>
    public SkeletonData Data { get; }

    /// <summary>The bones, in the data's order.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The slots, in the data's order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The slots back to front as they are drawn now.</summary>
    public IReadOnlyList<Slot> DrawOrder => drawOrder;

    /// <summary>The bone of a name, or null.</summary>
    public Bone? FindBone(string name) => Data.FindBone(name) is { } b ? bones[b.Index] : null;

    /// <summary>The slot of a name, or null.</summary>
    public Slot? FindSlot(string name) => Data.FindSlot(name) is { } s ? slots[s.Index] : null;

    /// <summary>Shows a slot's attachment by name (null hides it); an unknown name hides it too.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName) ?? throw new ArgumentException($"The skeleton has no slot '{slotName}'.", nameof(slotName));
        SetAttachment(slot.Data.Index, attachmentName);
    }

    internal void SetAttachment(int slotIndex, string? attachmentName)
    {
        var slot = slots[slotIndex];
        slot.Attachment = attachmentName is null ? null : slot.Data.Attachments.GetValueOrDefault(attachmentName);
    }

    /// <summary>Sets the draw order as slot indices back to front; null, or an order that is not a permutation of every slot, restores the setup order.</summary>
    public void SetDrawOrder(int[]? order)
    {
        drawOrder.Clear();
        if (order is not null && order.Length == slots.Length && order.Distinct().Count() == slots.Length && order.All(i => i >= 0 && i < slots.Length))
            drawOrder.AddRange(order.Select(i => slots[i]));
        else
            drawOrder.AddRange(slots);
    }

    /// <summary>Puts every bone, slot and the draw order back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        foreach (var bone in bones) bone.SetToSetupPose();
        foreach (var slot in slots) slot.SetToSetupPose();
        SetDrawOrder(null);
    }

    /// <summary>Derives every bone's world matrix from the current local transforms.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in bones) bone.UpdateWorld();
    }

    internal SkeletonPose Capture(SkeletonPose? into = null)
    {
        var pose = into ?? new SkeletonPose(bones.Length, slots.Length);
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            pose.Bones[i] = (b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY);
        }
        for (int i = 0; i < slots.Length; i++) pose.Slots[i] = (slots[i].Attachment, slots[i].Color);
        pose.DrawOrder.Clear();
        pose.DrawOrder.AddRange(drawOrder);
        return pose;
    }

    internal void Restore(SkeletonPose pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            (b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY) = pose.Bones[i];
        }
        for (int i = 0; i < slots.Length; i++) (slots[i].Attachment, slots[i].Color) = pose.Slots[i];
        drawOrder.Clear();
        drawOrder.AddRange(pose.DrawOrder);
    }

    /// <summary>Blends from <paramref name="source"/> (weight 0) to the current pose (weight 1).</summary>
    internal void BlendFrom(SkeletonPose source, float weight)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            var (x, y, r, sx, sy) = source.Bones[i];
            b.X = x + (b.X - x) * weight;
            b.Y = y + (b.Y - y) * weight;
            b.Rotation = r + (b.Rotation - r) * weight;
            b.ScaleX = sx + (b.ScaleX - sx) * weight;
            b.ScaleY = sy + (b.ScaleY - sy) * weight;
        }
        for (int i = 0; i < slots.Length; i++)
        {
            var (attachment, color) = source.Slots[i];
            slots[i].Color = Color.Lerp(color, slots[i].Color, weight);
            // Attachments and draw order cannot blend: they switch halfway through the mix.
            if (weight < 0.5f) slots[i].Attachment = attachment;
        }
        if (weight < 0.5f)
        {
            drawOrder.Clear();
            drawOrder.AddRange(source.DrawOrder);
        }
    }
}
