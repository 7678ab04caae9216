namespace LittleStable.Engine;

/// <summary>
/// A skeleton as authored: bones (parents before children), slots in setup draw order with their
/// attachments, and named animations. Shared by every skeleton built from it.
/// </summary>
public sealed partial class SkeletonData : DataAsset
{
    private readonly List<BoneData> bones = new();
    private readonly List<SlotData> slots = new();
    private readonly Dictionary<string, SkeletonAnimation> animations = new(StringComparer.Ordinal);

    /// <summary>Creates an empty skeleton.</summary>
    public SkeletonData(string name = "") => this.name = name;

    /// <summary>The bones, parents before children.</summary>
    public IReadOnlyList<BoneData> Bones => bones;

    /// <summary>The slots in setup draw order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>The animations by name.</summary>
    public IReadOnlyDictionary<string, SkeletonAnimation> Animations => animations;

    /// <summary>Seconds an animation state of this skeleton fades one animation into the next unless told otherwise.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Adds a bone under a parent already added (or as a root) and returns it.</summary>
    public BoneData AddBone(string name, string? parent = null)
    {
        if (FindBone(name) is not null) throw new ArgumentException($"The skeleton already has a bone '{name}'.", nameof(name));
        BoneData? parentBone = null;
        if (parent is not null)
            parentBone = FindBone(parent) ?? throw new ArgumentException($"The parent bone '{parent}' of '{name}' is not in the skeleton yet.", nameof(parent));
        var bone = new BoneData(bones.Count, name, parentBone);
        bones.Add(bone);
        return bone;
    }

    /// <summary>Adds a slot on a bone, in front of the slots added before, and returns it.</summary>
    public SlotData AddSlot(string name, string bone)
    {
        if (FindSlot(name) is not null) throw new ArgumentException($"The skeleton already has a slot '{name}'.", nameof(name));
        var boneData = FindBone(bone) ?? throw new ArgumentException($"The slot '{name}' is on the unknown bone '{bone}'.", nameof(bone));
        var slot = new SlotData(slots.Count, name, boneData);
        slots.Add(slot);
        return slot;
    }

    /// <summary>Adds (or replaces) an animation.</summary>
    public void AddAnimation(SkeletonAnimation animation) => animations[animation.Name] = animation;

    /// <summary>The bone of a name, or null.</summary>
    public BoneData? FindBone(string name)
    {
        // Followers look their bone up every frame, so this searches without a closure.
        foreach (var bone in bones)
            if (bone.Name == name) return bone;
        return null;
    }

    /// <summary>The slot of a name, or null.</summary>
    public SlotData? FindSlot(string name)
    {
        foreach (var slot in slots)
            if (slot.Name == name) return slot;
        return null;
    }

    /// <summary>The animation of a name, or null.</summary>
    public SkeletonAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);
}
