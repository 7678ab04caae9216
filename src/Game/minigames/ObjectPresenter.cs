using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Slides a sprite object in from beyond the left or right edge of the screen and out again. The
/// positions come from the screen size and the sprite's width; the object starts off-screen.
/// </summary>
public sealed class ObjectPresenter : Component
{
    /// <summary>The object's sprite renderer (taken from the same object at creation when not set).</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Keep the authored position as the appear position.</summary>
    public bool transformOverwrite;

    /// <summary>The appear position's distance from the side edge, in sprite widths.</summary>
    public float offsetX;

    /// <summary>The appear position's distance from the top or bottom edge, in world units.</summary>
    public float offsetY;

    /// <summary>How many sprite widths beyond the side edge the off-screen position lies.</summary>
    public float outOfScreenFactor = 5f;

    /// <summary>Enter from and leave to the left; else the right.</summary>
    public bool leftSide;

    /// <summary>Measure the appear height from the bottom edge; else from the top.</summary>
    public bool downSide;

    /// <summary>Progress per second of the move in.</summary>
    public float appearSpeed = 2f;

    /// <summary>Progress per second of the move out.</summary>
    public float hideSpeed = 2f;

    /// <summary>Whether <see cref="HideObject"/> moves the object at all.</summary>
    public bool doHide;

    /// <summary>The off-screen position.</summary>
    public Vector2 outScreenPosition;

    /// <summary>The on-screen position.</summary>
    public Vector2 appearPosition;

    /// <summary>The world point of the screen's top-right corner.</summary>
    public Vector2 screenDimensionsUnits;

    /// <summary>Whether the appear and off-screen positions have been worked out (they need a main camera).</summary>
    public bool HasPositions { get; private set; }

    /// <summary>Progress of the current move, 0 to 1; it returns to 0 only when a move completes.</summary>
    public float fraction;

    /// <summary>Works out the positions and starts off-screen.</summary>
    protected override void OnCreate()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        // Without a camera nothing can be computed, and the object stays where it was authored.
        if (Camera.Main is null) return;
        InitPosition();
        Transform.Position = outScreenPosition;
    }

    /// <summary>Computes the appear and off-screen positions and places the object at the appear position; does nothing without a main camera.</summary>
    public void InitPosition()
    {
        var current = Transform.Position;
        var camera = Camera.Main;
        if (camera is null) return;

        // The window's origin is top-left, so its top-right corner is (width, 0).
        screenDimensionsUnits = camera.ScreenToWorld(new Vector2(GameObject.Runtime.ScreenWidth, 0f));
        float width = spriteRenderer?.Bounds.Width ?? 0f;
        var appear = current;
        if (!transformOverwrite)
        {
            appear.X = leftSide ? offsetX * width - screenDimensionsUnits.X : screenDimensionsUnits.X - offsetX * width;
            appear.Y = downSide ? offsetY - screenDimensionsUnits.Y : screenDimensionsUnits.Y - offsetY;
        }
        appearPosition = appear;
        Transform.Position = appearPosition;
        outScreenPosition = new Vector2(
            leftSide ? -screenDimensionsUnits.X - width * outOfScreenFactor : screenDimensionsUnits.X + width * outOfScreenFactor,
            appear.Y);
        HasPositions = true;
    }

    /// <summary>Stops the running move and slides the object from off-screen to its appear position, then calls <paramref name="endAction"/>.</summary>
    public void AppearObject(Action? endAction)
    {
        StopAllRoutines();
        StartRoutine(MoveObjectRoutine(outScreenPosition, appearPosition, appearSpeed, endAction));
    }

    /// <summary>When <see cref="doHide"/> is set, stops the running move and slides the object off-screen from where it is, then calls <paramref name="endAction"/>.</summary>
    public void HideObject(Action? endAction)
    {
        if (!doHide) return;
        StopAllRoutines();
        StartRoutine(MoveObjectRoutine(Transform.Position, outScreenPosition, hideSpeed, endAction));
    }

    /// <summary>One move: a linear slide at <paramref name="speed"/>; the end action runs the frame after arrival.</summary>
    public IEnumerator MoveObjectRoutine(Vector2 initPos, Vector2 destPos, float speed, Action? endAction)
    {
        while (fraction < 1f)
        {
            fraction += Time.DeltaTime * speed;
            Transform.Position = Vector2.Lerp(initPos, destPos, Math.Clamp(fraction, 0f, 1f));
            yield return null;
        }
        fraction = 0f;
        endAction?.Invoke();
    }
}
