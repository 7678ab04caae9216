using System.Numerics;

namespace LittleStable.Engine;

/// <summary>One live particle: how it is drawn this frame, and its simulation state.</summary>
public struct Particle
{
    /// <summary>World position of the particle's centre this frame.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>World size (the sprite's longer side) this frame.</summary>
    public float Size { get; internal set; }

    /// <summary>World rotation in degrees, counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Colour this frame: start tint × colour over life × the emitter's tint.</summary>
    public Color Color { get; internal set; }

    /// <summary>Seconds lived.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime { get; internal set; }

    /// <summary>Velocity in the simulation space, units per second.</summary>
    public Vector2 Velocity { get; internal set; }

    internal Vector2 SimulatedPosition;
    internal float StartSize;
    internal float SpinRotation;
    internal float RotationSpeed;
    internal Color StartColor;
}
