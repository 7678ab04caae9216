using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Marks an area with a sprite's opaque pixels: renderers whose <see cref="Renderer.MaskInteraction"/>
/// is not <see cref="SpriteMaskInteraction.None"/> show only inside (or only outside) the union of every
/// active mask. The mask itself is never drawn.
/// </summary>
public sealed class SpriteMask : Component
{
    /// <summary>The sprite whose shape masks; a mask without one covers nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Pixels with alpha at or above this fraction count as inside the mask.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    /// <summary>The sprite's corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public (Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft) WorldCorners
    {
        get
        {
            var b = Sprite?.Bounds ?? new WorldRect(Vector2.Zero, Vector2.Zero);
            var m = Transform.LocalToWorld;
            return (
                Vector2.Transform(b.Min, m),
                Vector2.Transform(new Vector2(b.Max.X, b.Min.Y), m),
                Vector2.Transform(b.Max, m),
                Vector2.Transform(new Vector2(b.Min.X, b.Max.Y), m));
        }
    }

    /// <summary>The world rectangle the mask's sprite covers.</summary>
    public Rect Bounds
    {
        get
        {
            if (Sprite is null) return new Rect(Transform.Position, Vector2.Zero);
            var (a, b, c, d) = WorldCorners;
            return Rect.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Starts masking.</summary>
    protected override void OnEnable() => RenderRegistry.Of(GameObject.Runtime).AddMask(this);

    /// <summary>Stops masking.</summary>
    protected override void OnDisable() => RenderRegistry.Of(GameObject.Runtime).RemoveMask(this);
}
