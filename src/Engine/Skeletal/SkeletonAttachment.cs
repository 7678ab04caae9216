using System.Numerics;

namespace LittleStable.Engine;

/// <summary>A picture a slot can show: a sprite placed by its pivot at an offset in the bone's space.</summary>
public sealed class SkeletonAttachment
{
    /// <summary>Creates an attachment.</summary>
    public SkeletonAttachment(string name, Sprite? sprite)
    {
        Name = name;
        Sprite = sprite;
    }

    /// <summary>The attachment's name within its slot.</summary>
    public string Name { get; }

    /// <summary>The picture; null draws nothing (an attachment that only marks a state).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Where the sprite's pivot sits in the bone's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Rotation in the bone's space, degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Scale in the bone's space.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The attachment's transform relative to its bone.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Offset);
}
