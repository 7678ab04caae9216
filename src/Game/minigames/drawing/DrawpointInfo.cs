using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A piece of the figure switched by one waypoint: a stroke that appears or a guide that vanishes.</summary>
public sealed class DrawpointInfo : WaypointInfo
{
    /// <summary>The waypoint that switches it.</summary>
    public int indexWaypoint;

    /// <summary>True for a stroke piece (hidden until its waypoint is reached), false for a guide piece.</summary>
    public bool isHide;

    /// <summary>Its picture.</summary>
    public Sprite? spriteImg;

    /// <summary>A piece of the figure.</summary>
    public DrawpointInfo(int indexWaypoint, Vector3 position, Vector3 scale, Sprite? spriteImg, bool isHide) : base(position, scale)
    {
        this.indexWaypoint = indexWaypoint;
        this.spriteImg = spriteImg;
        this.isHide = isHide;
    }

    /// <summary>The waypoint that switches it.</summary>
    public int IndexWaypoint => indexWaypoint;

    /// <summary>Its picture.</summary>
    public Sprite? SpriteImg => spriteImg;

    /// <summary>A stroke piece rather than a guide piece.</summary>
    public bool IsHide => isHide;
}
