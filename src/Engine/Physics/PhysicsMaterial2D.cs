namespace LittleStable.Engine;

/// <summary>Surface properties shared by colliders: how much they bounce and how much they grip.</summary>
public sealed class PhysicsMaterial2D
{
    /// <summary>The material used when neither the collider nor its rigid body names one.</summary>
    public static PhysicsMaterial2D Default { get; } = new();

    /// <summary>Part of the approach speed kept after a collision, 0 (none) to 1 (all); the larger of two touching materials wins.</summary>
    public float Bounciness { get; set; }

    /// <summary>Friction coefficient; two touching materials combine as the square root of their product.</summary>
    public float Friction { get; set; } = 0.4f;
}
