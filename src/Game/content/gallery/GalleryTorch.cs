using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Sweeps an object (the gallery's torch mask) around a looping figure-of-eight inside a box.</summary>
public sealed class GalleryTorch : Component
{
    /// <summary>Centre of the sweep in world units.</summary>
    public Vector2 centre;

    /// <summary>Half the sweep's width and height in world units.</summary>
    public Vector2 reach = new(1f, 1f);

    /// <summary>Seconds for one full figure.</summary>
    public float period = 7f;

    /// <summary>Moves along the figure.</summary>
    protected override void OnUpdate()
    {
        float t = Time.GameTime * MathF.Tau / period;
        Transform.Position = centre + new Vector2(reach.X * MathF.Sin(t), reach.Y * MathF.Sin(2f * t));
    }
}
