using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A drop place for carried spots: each stocked spot becomes its child and goes to the next free waypoint.</summary>
public class ContainerController : Component
{
    /// <summary>The places, in order, where stocked spots are put.</summary>
    public Transform[] wayPoints = [];

    /// <summary>Switch the container off after the first spot is stocked.</summary>
    public bool disableOnStock;

    /// <summary>The next waypoint to use.</summary>
    public int indexWaypoint;

    /// <summary>The collider on the same object, found at creation.</summary>
    public Collider2D? _collider;

    /// <summary>Finds the collider and starts switched off.</summary>
    protected override void OnCreate()
    {
        _collider = GetComponent<Collider2D>();
        Disable();
    }

    /// <summary>Switches the collider on.</summary>
    public void Enable()
    {
        if (_collider is not null) _collider.Enabled = true;
    }

    /// <summary>Switches the collider off.</summary>
    public void Disable()
    {
        if (_collider is not null) _collider.Enabled = false;
    }

    /// <summary>The world position of the next free waypoint (taking it), or the container's own once none is left.</summary>
    public Vector2 GetNextContainerWaypointPosition()
    {
        if (wayPoints.Length == 0) return Transform.Position;
        if (indexWaypoint < wayPoints.Length) return wayPoints[indexWaypoint++].Position;
        Log.Warning("indexWaypoint is greater than waypoints in this container. We set the interactable position to Container position");
        return Transform.Position;
    }

    /// <summary>Takes a carried spot: plays its stock sound, switches its collider off and puts it on the next waypoint.</summary>
    public virtual void OnStock(Interactable interactable)
    {
        if (disableOnStock) Disable();
        interactable.GetComponent<AudioInteractable>()?.PlayAudio(EInteractableState.Stock, false);
        var collider = interactable.GetComponent<Collider2D>();
        if (collider is not null) collider.Enabled = false;
        interactable.Transform.SetParent(Transform, keepWorldPosition: true);
        interactable.Transform.Position = GetNextContainerWaypointPosition();
    }
}
