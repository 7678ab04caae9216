using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A stroke or guide piece of a tracing figure, switched when its waypoint is reached.</summary>
public sealed class DrawpointController : Component
{
    /// <summary>The waypoint that switches it.</summary>
    public int indexWaypoint;

    /// <summary>True for a stroke piece (appears), false for a guide piece (vanishes).</summary>
    public bool isHide;

    /// <summary>The waypoint that switches it.</summary>
    public int IndexWaypoint { get => indexWaypoint; set => indexWaypoint = value; }

    /// <summary>A stroke piece rather than a guide piece.</summary>
    public bool IsHide { get => isHide; set => isHide = value; }
}
