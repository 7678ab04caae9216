using System.Numerics;

namespace LittleStable.Game;

/// <summary>Where a tracing element sits on the canvas (anchored x, y) and its width and height.</summary>
public class WaypointInfo
{
    /// <summary>The anchored position (x, y).</summary>
    public Vector3 position;

    /// <summary>The width and height (x, y).</summary>
    public Vector3 scale;

    /// <summary>An element at a place with a size.</summary>
    public WaypointInfo(Vector3 position, Vector3 scale)
    {
        this.position = position;
        this.scale = scale;
    }

    /// <summary>The anchored position.</summary>
    public Vector3 Position => position;

    /// <summary>The width and height.</summary>
    public Vector3 Scale => scale;
}
