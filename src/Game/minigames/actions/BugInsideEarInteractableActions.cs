using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The bug in the ear: it wanders its area (the whole screen when none is given), bouncing off the
/// edges, and can be caught with a tap only while the flashlight shines on it.
/// </summary>
public sealed class BugInsideEarInteractableActions : Component, IInteractableActions, ITriggerEnter2D, ITriggerExit2D, IPointerDownHandler2D
{
    /// <summary>Wandering speed factor.</summary>
    public float speed = 1f;

    /// <summary>Largest drawn speed per axis.</summary>
    public float rangePos;

    /// <summary>Shortest time between changes of direction.</summary>
    public float minTime = 0.5f;

    /// <summary>Longest time between changes of direction.</summary>
    public float maxTime = 1.5f;

    /// <summary>Its own spot.</summary>
    public Interactable? interactable;

    /// <summary>The flashlight's trigger overlaps the bug.</summary>
    public bool isUnderFlashLight;

    /// <summary>Where the bug may wander, in world units; empty for the whole screen.</summary>
    public Rect wanderArea;

    /// <summary>Right edge of the screen in world units.</summary>
    public float maxX;

    /// <summary>Left edge of the screen in world units.</summary>
    public float minX;

    /// <summary>Top edge of the screen in world units.</summary>
    public float maxY;

    /// <summary>Bottom edge of the screen in world units.</summary>
    public float minY;

    /// <summary>Game time of the next change of direction.</summary>
    public float tChange;

    /// <summary>Current direction and speed factor.</summary>
    public Vector2 randomPos;

    /// <summary>Finds its spot and the edges of its area.</summary>
    protected override void OnCreate()
    {
        interactable = GetComponent<Interactable>();
        if (wanderArea.Width > 0f && wanderArea.Height > 0f)
        {
            (minX, minY, maxX, maxY) = (wanderArea.Min.X, wanderArea.Min.Y, wanderArea.Max.X, wanderArea.Max.Y);
            return;
        }
        var camera = Camera.Main;
        if (camera is null) return;
        // The window's origin is top-left, so its top-right corner is (width, 0).
        var corner = camera.ScreenToWorld(new Vector2(GameObject.Runtime.ScreenWidth, 0f));
        maxX = corner.X;
        minX = -corner.X;
        maxY = corner.Y;
        minY = -corner.Y;
    }

    /// <summary>Wanders until caught.</summary>
    protected override void OnUpdate()
    {
        if (interactable is null || interactable.done) return;
        if (Time.GameTime >= tChange)
        {
            randomPos = new Vector2(Chance.Range(-rangePos, rangePos), Chance.Range(-rangePos, rangePos));
            tChange = Time.GameTime + Chance.Range(minTime, maxTime);
        }
        var position = Transform.Position + randomPos * speed * Time.DeltaTime;
        if (position.X >= maxX || position.X <= minX) randomPos.X = -randomPos.X;
        if (position.Y >= maxY || position.Y <= minY) randomPos.Y = -randomPos.Y;
        Transform.Position = Vector2.Clamp(position, new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    /// <summary>The flashlight has reached the bug.</summary>
    public void OnTriggerEnter2D(Collider2D other) => isUnderFlashLight = true;

    /// <summary>The flashlight has left the bug.</summary>
    public void OnTriggerExit2D(Collider2D other) => isUnderFlashLight = false;

    /// <summary>A tap on the lit bug catches it; a tap on an unlit bug crawling over a lit one catches the lit one.</summary>
    public void OnPointerDown2D()
    {
        if (interactable is null) return;
        if (!interactable.done && isUnderFlashLight)
        {
            interactable.InteractableCompleted();
            return;
        }
        if (Camera.Main is not { } camera) return;
        var under = Physics2D.OverlapPointAll(camera.ScreenToWorld(Input.PointerPosition))
            .Select(c => c.GetComponent<BugInsideEarInteractableActions>())
            .FirstOrDefault(b => b is not null && b != this && b.isUnderFlashLight && b.interactable is { done: false });
        under?.interactable!.InteractableCompleted();
    }

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Plays the catch animation.</summary>
    public void CompletedTrigger() => GetComponent<Animator>()?.SetTrigger("Acting");
}
