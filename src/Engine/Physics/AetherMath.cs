using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace LittleStable.Engine;

/// <summary>Conversions between the engine's vectors and the physics library's, and small frame helpers.</summary>
internal static class AetherMath
{
    public const float DegToRad = MathF.PI / 180f;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>A frame made of a world position and rotation (degrees), without scale.</summary>
    public static Matrix3x2 RigidFrame(Vector2 position, float rotationDegrees) =>
        Matrix3x2.CreateRotation(rotationDegrees * DegToRad) * Matrix3x2.CreateTranslation(position);

    /// <summary>Whether two matrices agree to within the tolerance on every entry.</summary>
    public static bool Near(in Matrix3x2 a, in Matrix3x2 b, float tolerance = 1e-5f) =>
        MathF.Abs(a.M11 - b.M11) <= tolerance && MathF.Abs(a.M12 - b.M12) <= tolerance
        && MathF.Abs(a.M21 - b.M21) <= tolerance && MathF.Abs(a.M22 - b.M22) <= tolerance
        && MathF.Abs(a.M31 - b.M31) <= tolerance && MathF.Abs(a.M32 - b.M32) <= tolerance;

    /// <summary>Whether two positions are the same to within the tolerance.</summary>
    public static bool Near(Vector2 a, Vector2 b, float tolerance = 1e-5f) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;
}
