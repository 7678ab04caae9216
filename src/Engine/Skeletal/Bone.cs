using System.Numerics;

namespace LittleStable.Engine;

/// <summary>A bone of a posed skeleton: its current local transform and, after an update, its world matrix.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The authored bone.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone, or null for a root.</summary>
    public Bone? Parent { get; }

    /// <summary>Local position.</summary>
    public float X { get; set; }

    /// <summary>Local position.</summary>
    public float Y { get; set; }

    /// <summary>Local rotation, degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Local scale along x.</summary>
    public float ScaleX { get; set; }

    /// <summary>Local scale along y.</summary>
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    /// <summary>The local transform as a matrix: scale, then rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);

    /// <summary>Puts the local transform back to the setup pose.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld() => WorldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
}
