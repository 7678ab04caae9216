using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The path icon: every time the map opens it walks from the newest level's waypoint towards the next one.</summary>
public sealed class NavIconController : Component
{
    /// <summary>The points along the map's road, one per value "levelUnlocked" can take.</summary>
    public Transform[] wayPoints = [];

    /// <summary>Sideways offset of the walk's end from the next waypoint.</summary>
    public float offsetX = 1f;

    /// <summary>Upward offset of the walk's end from the next waypoint.</summary>
    public float offsetY = -1f;

    /// <summary>The waypoint the walk starts from.</summary>
    public int currentPos;

    /// <summary>Progress of the walk, 0 to 1.</summary>
    public float step;

    /// <summary>Where the walk starts, in the icon's parent's space.</summary>
    public Vector2 minPos;

    /// <summary>Where the walk ends, in the icon's parent's space.</summary>
    public Vector2 maxPos;

    /// <summary>Puts the icon on the newest level's waypoint.</summary>
    protected override void OnStart()
    {
        if (wayPoints.Length == 0)
        {
            Log.Error("NavIconController: the map has no waypoints; the path icon stays where it is.");
            return;
        }
        int unlocked = SaveGameManager.Instance?.GetLevelUnlocked() ?? 0;
        if (unlocked < 0 || unlocked >= wayPoints.Length)
        {
            Log.Warning($"NavIconController: no waypoint for level {unlocked}; the icon uses the nearest one.");
            unlocked = Math.Clamp(unlocked, 0, wayPoints.Length - 1);
        }
        currentPos = unlocked;
        minPos = Local(wayPoints[currentPos].Position);
        maxPos = NextPosition();
        Transform.LocalPosition = minPos;
        step = 0;
    }

    /// <summary>Walks the icon for two seconds, then leaves it at the end.</summary>
    protected override void OnLateUpdate()
    {
        if (wayPoints.Length == 0 || step >= 1f) return;
        maxPos = NextPosition();
        Transform.LocalPosition = Vector2.Lerp(minPos, maxPos, Math.Clamp(step, 0f, 1f));
        step += Time.DeltaTime * 0.5f;
        if (step > 1f) step = 1f;
    }

    private Vector2 NextPosition()
    {
        int next = Math.Min(currentPos + 1, wayPoints.Length - 1);
        return Local(wayPoints[next].Position) + new Vector2(offsetX, offsetY);
    }

    // The walk is kept in the icon's parent's space, so it stays on the road while the map scrolls.
    private Vector2 Local(Vector2 world) => Transform.Parent?.InverseTransformPoint(world) ?? world;
}
