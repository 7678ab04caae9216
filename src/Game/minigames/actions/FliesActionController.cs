using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A fly that patrols a closed path of waypoints until it is caught, then vanishes.</summary>
public sealed class FliesActionController : Component, IInteractableActions
{
    /// <summary>Its children, in order, are the path's waypoints (read once at creation).</summary>
    public Transform? wayPointsParent;

    /// <summary>Range of the patrol speed (legs per second).</summary>
    public MinMaxFloat speedRand = new();

    /// <summary>The fly's own animator.</summary>
    public Animator? animationController;

    /// <summary>Patrol speed, drawn when the component starts.</summary>
    public float speed;

    /// <summary>World positions of the waypoints at creation.</summary>
    public Vector2[] wayPoints = [];

    /// <summary>Start of the current leg.</summary>
    public Vector2 startPos;

    /// <summary>End of the current leg.</summary>
    public Vector2 endPos;

    /// <summary>Index of the current leg.</summary>
    public int positionIndex;

    /// <summary>Progress along the current leg, 0 to 1.</summary>
    public float movementTime;

    /// <summary>Reads the path and finds the animator.</summary>
    protected override void OnCreate()
    {
        wayPoints = wayPointsParent?.Children.Select(c => c.Position).ToArray() ?? [];
        movementTime = 0f;
        animationController = GetComponent<Animator>();
    }

    /// <summary>Draws the speed and starts patrolling from the first waypoint.</summary>
    protected override void OnStart()
    {
        positionIndex = 0;
        speed = speedRand.RandomValue;
        if (animationController is not null) animationController.Speed = speed * 0.2f;
        if (wayPoints.Length == 0) return;
        // The leg is set before the patrol's first step, so the fly is never shown off its path.
        SetPath(0);
        StartRoutine(Patrol());
    }

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>The fly vanishes one frame later.</summary>
    public void CompletedTrigger() => StartRoutine(DeactivateNextFrame());

    private void SetPath(int leg)
    {
        startPos = wayPoints[leg];
        endPos = leg == wayPoints.Length - 1 ? wayPoints[0] : wayPoints[leg + 1];
    }

    private IEnumerator Patrol()
    {
        while (true)
        {
            Transform.Position = startPos + (endPos - startPos) * MathF.Min(movementTime, 1f);
            movementTime += Time.DeltaTime * speed;
            if (movementTime >= 1f)
            {
                positionIndex = (positionIndex + 1) % wayPoints.Length;
                movementTime = 0f;
                SetPath(positionIndex);
            }
            yield return null;
        }
    }

    private IEnumerator DeactivateNextFrame()
    {
        yield return null;
        GameObject.SetActive(false);
    }
}
