using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One tracing figure: its element templates, waypoints in tracing order, strokes and guides, animations and outline picture.</summary>
public sealed class SO_WaypointMinigameInfo : DataAsset
{
    /// <summary>Template of a stroke or guide piece.</summary>
    public ObjectTemplate? templateDraw;

    /// <summary>Template of a waypoint (with its trigger).</summary>
    public ObjectTemplate? templateWaypoint;

    /// <summary>Template of an animated element.</summary>
    public ObjectTemplate? templateAnimWaypoint;

    /// <summary>The stroke and guide pieces.</summary>
    public DrawpointInfo[] drawpointsInfo = [];

    /// <summary>The waypoints, in tracing order.</summary>
    public WaypointInfo[] waypointsInfo = [];

    /// <summary>The animated elements.</summary>
    public AnimWaypointInfo[] animWaypointsInfo = [];

    /// <summary>The outline picture.</summary>
    public Sprite? shape;

    /// <summary>Where the outline picture sits.</summary>
    public Vector3 shapePosition;

    /// <summary>The outline picture's width and height.</summary>
    public Vector3 shapeScale;

    /// <summary>Template of a stroke or guide piece.</summary>
    public ObjectTemplate? TemplateDraw { get => templateDraw; set => templateDraw = value; }

    /// <summary>Template of a waypoint.</summary>
    public ObjectTemplate? TemplateWaypoint { get => templateWaypoint; set => templateWaypoint = value; }

    /// <summary>Template of an animated element.</summary>
    public ObjectTemplate? TemplateAnimWaypoint { get => templateAnimWaypoint; set => templateAnimWaypoint = value; }

    /// <summary>The stroke and guide pieces.</summary>
    public DrawpointInfo[] DrawpointsInfo { get => drawpointsInfo; set => drawpointsInfo = value; }

    /// <summary>The waypoints, in tracing order.</summary>
    public WaypointInfo[] WaypointsInfo { get => waypointsInfo; set => waypointsInfo = value; }

    /// <summary>The animated elements.</summary>
    public AnimWaypointInfo[] AnimWaypointsInfo { get => animWaypointsInfo; set => animWaypointsInfo = value; }

    /// <summary>The outline picture.</summary>
    public Sprite? Shape { get => shape; set => shape = value; }

    /// <summary>Where the outline picture sits.</summary>
    public Vector3 ShapePosition { get => shapePosition; set => shapePosition = value; }

    /// <summary>The outline picture's size.</summary>
    public Vector3 ShapeScale { get => shapeScale; set => shapeScale = value; }
}
