using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of the outfit selector: when the child waits, it taps on the start button while
/// that is on screen, then on the first piece once the panel is in; it goes away when a piece is picked.
/// </summary>
public sealed class SelectorHint : Component
{
    /// <summary>The selector's panel and start button.</summary>
    public UIPanelController? panelController;

    /// <summary>The piece the hand shows once the panel is in.</summary>
    public RectTransform? firstPiece;

    /// <summary>The hand (its pivot at the fingertip).</summary>
    public Image? hand;

    /// <summary>How long the child may wait before the hand shows (seconds).</summary>
    public float waitSecondsToHelp = 4f;

    /// <summary>Seconds since the screen was last touched.</summary>
    public float idleSeconds;

    /// <summary>Whether the hand is showing.</summary>
    public bool Showing => hand is not null && hand.GameObject.ActiveSelf;

    /// <summary>Starts hidden.</summary>
    protected override void OnStart() => Show(false);

    /// <summary>Counts the idle time and puts the hand on what to tap next.</summary>
    protected override void OnUpdate()
    {
        var target = Target();
        if (Input.PointerHeld || Input.PointerPressed || target is null || hand is null)
        {
            idleSeconds = 0f;
            Show(false);
            return;
        }
        idleSeconds += Time.DeltaTime;
        Show(idleSeconds >= waitSecondsToHelp);
        hand.Transform.Position = target.Position;
        // A slow tap: the hand presses in and lifts again once a second.
        float press = 1f - 0.15f * MathF.Abs(MathF.Sin(idleSeconds * MathF.PI));
        hand.Transform.LocalScale = new System.Numerics.Vector2(press, press);
    }

    // The panel once in (and not yet leaving), else the start button while it rests on screen.
    private RectTransform? Target()
    {
        if (panelController is null || panelController.hideRoutine is not null) return null;
        if (panelController.showRoutine is not null) return OnScreen(panelController.itemPanel) ? firstPiece : null;
        return OnScreen(panelController.buttonStart) ? panelController.buttonStart : null;
    }

    private bool OnScreen(RectTransform? rect) => rect is not null && rect.ScreenRect.Min.X >= 0f;

    private void Show(bool visible)
    {
        if (hand is not null && hand.GameObject.ActiveSelf != visible) hand.GameObject.SetActive(visible);
    }
}
