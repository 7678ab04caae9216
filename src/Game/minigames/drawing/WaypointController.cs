using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One waypoint of a tracing figure. Reaching it reveals its strokes, hides its guides, shows the next
/// waypoint (or reports the last one), starts its animation and hides itself so it is reached once.
/// </summary>
public sealed class WaypointController : Component, ITriggerEnter2D
{
    /// <summary>The next waypoint's element; none for the last.</summary>
    public GameObject? nextWaypoint;

    /// <summary>The pieces it switches.</summary>
    public List<DrawpointController> draws = [];

    /// <summary>Its animated element, if any.</summary>
    public AnimationWaypoint? animWaypoint;

    /// <summary>Raised by the last waypoint.</summary>
    public SO_DefaultEventChannel? endWaypointsChannel;

    /// <summary>Played when the waypoint is reached, so the child hears each dot; optional.</summary>
    public SimpleAudioClipLauncher? reachedSound;

    /// <summary>Its animated element.</summary>
    public AnimationWaypoint? AnimWaypoint { get => animWaypoint; set => animWaypoint = value; }

    /// <summary>The pieces it switches.</summary>
    public List<DrawpointController> Draws => draws;

    /// <summary>Links it to the next waypoint and its animation.</summary>
    public void InitWaypoint(GameObject? nextWaypoint, AnimationWaypoint? animationWaypoint)
    {
        this.nextWaypoint = nextWaypoint;
        animWaypoint = animationWaypoint;
    }

    /// <summary>Any collider reaching the showing waypoint reaches it.</summary>
    public void OnTriggerEnter2D(Collider2D other) => LaunchActionWaypoint();

    /// <summary>Switches its pieces, passes on to the next waypoint, animates and hides itself.</summary>
    public void LaunchActionWaypoint()
    {
        foreach (var draw in draws) draw.GameObject.SetActive(draw.isHide);
        if (nextWaypoint is not null) nextWaypoint.SetActive(true);
        else endWaypointsChannel?.InvokeActionCompleted(0);
        animWaypoint?.LaunchAnimation();
        reachedSound?.PlayAudioInteractable(false);
        GameObject.SetActive(false);
    }
}
