using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Point and area queries on the running engine's colliders (triggers included).</summary>
public static class Physics2D
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The topmost collider on a layer of the mask that contains the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => System?.Topmost(point, layerMask);

    /// <summary>Every collider on a layer of the mask that contains the world point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        System?.OverlapPointAll(point, layerMask).ToArray() ?? Array.Empty<Collider2D>();

    /// <summary>The topmost collider on a layer of the mask that overlaps the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers) =>
        System?.OverlapCircleAll(centre, radius, layerMask).FirstOrDefault();

    /// <summary>Every collider on a layer of the mask that overlaps the circle, topmost first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers) =>
        System?.OverlapCircleAll(centre, radius, layerMask).ToArray() ?? Array.Empty<Collider2D>();

    /// <summary>The acceleration of gravity; the same as <see cref="PhysicsSettings.Gravity"/>.</summary>
    public static Vector2 Gravity
    {
        get => PhysicsSettings.Gravity;
        set => PhysicsSettings.Gravity = value;
    }

    private static PhysicsSystem? System => Runtime.Current?.GetSystem<PhysicsSystem>();
}
