using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of the tracing: when the child has not touched the screen for a while during the
/// tracing, the hand glides from the tool to the dot that is showing, again and again, until the
/// child touches the screen.
/// </summary>
public sealed class TracingHint : GlideHint
{
    /// <summary>The tracing it helps with.</summary>
    public WaypointMinigame? minigame;

    /// <summary>The tool to drag.</summary>
    public RectTransform? tool;

    /// <summary>From the tool to the dot that is showing.</summary>
    protected override bool TryGetGlide(out Vector2 from, out Vector2 to)
    {
        from = to = default;
        if (minigame is null || tool is null) return false;
        foreach (var waypoint in minigame.waypoints)
        {
            if (!waypoint.GameObject.ActiveInHierarchy) continue;
            from = tool.Position;
            to = waypoint.Transform.Position;
            return true;
        }
        return false;
    }
}
