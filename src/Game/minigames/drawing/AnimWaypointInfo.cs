using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A little picture that flies off and fades when its waypoint is reached.</summary>
public sealed class AnimWaypointInfo
{
    /// <summary>The waypoint that starts it.</summary>
    public int indexWaypoint;

    /// <summary>The anchored position (x, y).</summary>
    public Vector3 position;

    /// <summary>The width and height (x, y).</summary>
    public Vector3 scale;

    /// <summary>Its picture.</summary>
    public Sprite? sprite;

    /// <summary>The anchored position it heads for.</summary>
    public Vector3 destinyPos;

    /// <summary>An animated element.</summary>
    public AnimWaypointInfo(int indexWaypoint, Vector3 position, Vector3 scale, Sprite? sprite, Vector3 destinyPos)
    {
        this.indexWaypoint = indexWaypoint;
        this.position = position;
        this.scale = scale;
        this.sprite = sprite;
        this.destinyPos = destinyPos;
    }

    /// <summary>The waypoint that starts it.</summary>
    public int IndexWaypoint => indexWaypoint;

    /// <summary>The anchored position.</summary>
    public Vector3 Position => position;

    /// <summary>The width and height.</summary>
    public Vector3 Scale => scale;

    /// <summary>Its picture.</summary>
    public Sprite? Sprite => sprite;

    /// <summary>Where it heads for.</summary>
    public Vector3 DestinyPos => destinyPos;
}
