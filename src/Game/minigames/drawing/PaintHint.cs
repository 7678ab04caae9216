using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of the painting: when the child has not touched the screen for a while during the
/// painting, the hand glides from a colour button onto the canvas, again and again, until the child
/// touches the screen.
/// </summary>
public sealed class PaintHint : Component
{
    /// <summary>The painting it helps with.</summary>
    public PaintMinigame? minigame;

    /// <summary>The colour button the hand starts from.</summary>
    public RectTransform? colorButton;

    /// <summary>The hand (its pivot at the fingertip), on the colour panel's canvas.</summary>
    public Image? hand;

    /// <summary>How long the child may wait before the hand shows (seconds).</summary>
    public float waitSecondsToHelp = 4f;

    /// <summary>How long one glide lasts (seconds).</summary>
    public float glideSeconds = 1.6f;

    /// <summary>Seconds since the screen was last touched.</summary>
    public float idleSeconds;

    /// <summary>Whether the hand is showing.</summary>
    public bool Showing => hand is not null && hand.GameObject.ActiveSelf;

    /// <summary>Starts hidden.</summary>
    protected override void OnStart() => Show(false);

    /// <summary>Counts the idle time and moves the hand from the colours to the canvas.</summary>
    protected override void OnUpdate()
    {
        var canvasPoint = CanvasCentre();
        if (Input.PointerHeld || Input.PointerPressed || canvasPoint is null || colorButton is null || hand is null)
        {
            idleSeconds = 0f;
            Show(false);
            return;
        }
        idleSeconds += Time.DeltaTime;
        if (idleSeconds < waitSecondsToHelp)
        {
            Show(false);
            return;
        }
        Show(true);
        float t = ((idleSeconds - waitSecondsToHelp) % glideSeconds) / glideSeconds;
        float eased = 1f - (1f - t) * (1f - t);
        hand.Transform.Position = Vector2.Lerp(colorButton.Position, canvasPoint.Value, eased);
    }

    // The painted canvas's centre in the hand's canvas space, while the painting is going on.
    private Vector2? CanvasCentre()
    {
        var drawable = minigame?.currentDrawable;
        if (drawable is null || !drawable.GameObject.ActiveInHierarchy || minigame!.panelController?.hideRoutine is not null) return null;
        var camera = Camera.Main;
        if (camera is null || hand is null) return null;
        return Canvas.ScreenToCanvas(hand.Canvas, camera.WorldToScreen(drawable.Transform.Position), GameObject.Runtime);
    }

    private void Show(bool visible)
    {
        if (hand is not null && hand.GameObject.ActiveSelf != visible) hand.GameObject.SetActive(visible);
    }
}
