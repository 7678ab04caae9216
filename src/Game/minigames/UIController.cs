using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Slides a world canvas's background in from beyond the left edge of the screen, then its buttons
/// one after another, and slides them all out again.
/// </summary>
public sealed class UIController : Component
{
    /// <summary>The background that slides in first.</summary>
    public RectTransform? background;

    /// <summary>The buttons that slide in after the background, one after another.</summary>
    public RectTransform[] panelButtons = [];

    /// <summary>Extra world distance beyond the screen's left edge for the hidden position.</summary>
    public float outScreenOffset = 100f;

    /// <summary>Show speed (1/seconds per item).</summary>
    public float appearSpeed = 1f;

    /// <summary>Hide speed (1/seconds).</summary>
    public float hideSpeed = 0.5f;

    /// <summary>World x the buttons slide to: the background's world x at start.</summary>
    public float initPositionsX;

    /// <summary>World x of the hidden position.</summary>
    public float outOfScreenPosition;

    /// <summary>The background's world position at start.</summary>
    public Vector2 initBackgroundPos;

    /// <summary>Lets the canvas be seen through the scene's main camera.</summary>
    protected override void OnCreate()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null) canvas.WorldCamera = Camera.Main;
    }

    /// <summary>Remembers where the background rests and moves everything off-screen.</summary>
    protected override void OnStart() => InitElementsPosition();

    private void InitElementsPosition()
    {
        var camera = Camera.Main;
        // The window's origin is top-left, so its top-right corner is (width, 0).
        var corner = camera?.ScreenToWorld(new Vector2(GameObject.Runtime.ScreenWidth, 0f)) ?? Vector2.Zero;
        outOfScreenPosition = -(corner.X + outScreenOffset);
        if (background is not null)
        {
            initBackgroundPos = background.Position;
            initPositionsX = background.Position.X;
            background.Position = new Vector2(outOfScreenPosition, background.Position.Y);
        }
        foreach (var button in panelButtons)
            button.Position = new Vector2(outOfScreenPosition, button.Position.Y);
    }

    /// <summary>Slides the background in, then the buttons one after another.</summary>
    public void ShowUI() => StartRoutine(ShowRoutine());

    /// <summary>Stops a running show and slides the background and every button out together, slowing into place.</summary>
    public void HideUI()
    {
        StopAllRoutines();
        if (background is not null)
            StartRoutine(ApproachMove(background, new Vector2(outOfScreenPosition, background.Position.Y), hideSpeed));
        foreach (var button in panelButtons)
            StartRoutine(ApproachMove(button, new Vector2(outOfScreenPosition, button.Position.Y), hideSpeed));
    }

    private IEnumerator ShowRoutine()
    {
        if (background is not null)
            yield return LinearMove(background, new Vector2(outOfScreenPosition, background.Position.Y), initBackgroundPos, appearSpeed);
        Log.Info("DestinyReached");
        foreach (var button in panelButtons)
            yield return LinearMove(button, button.Position, new Vector2(initPositionsX, button.Position.Y), appearSpeed);
    }

    private static IEnumerator LinearMove(Transform target, Vector2 origin, Vector2 destination, float speed)
    {
        float t = 0f;
        while (t < 1f)
        {
            t = Math.Clamp(t + Time.DeltaTime * speed, 0f, 1f);
            target.Position = Vector2.Lerp(origin, destination, t);
            yield return null;
        }
    }

    private static IEnumerator ApproachMove(Transform target, Vector2 destination, float speed)
    {
        float t = 0f;
        while (t < 1f)
        {
            t = Math.Clamp(t + Time.DeltaTime * speed, 0f, 1f);
            target.Position = Vector2.Lerp(target.Position, destination, t);
            yield return null;
        }
    }
}
