using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of the painting: when the child has not touched the screen for a while during the
/// painting, the hand glides from a colour button onto the canvas, again and again, until the child
/// touches the screen.
/// </summary>
public sealed class PaintHint : GlideHint
{
    /// <summary>The painting it helps with.</summary>
    public PaintMinigame? minigame;

    /// <summary>The colour button the hand starts from.</summary>
    public RectTransform? colorButton;

    /// <summary>From the colour button to the painted canvas's centre, while the painting is going on.</summary>
    protected override bool TryGetGlide(out Vector2 from, out Vector2 to)
    {
        from = to = default;
        var drawable = minigame?.currentDrawable;
        if (colorButton is null || hand is null || drawable is null || !drawable.GameObject.ActiveInHierarchy || minigame!.panelController?.hideRoutine is not null) return false;
        var camera = Camera.Main;
        if (camera is null) return false;
        if (Canvas.ScreenToCanvas(hand.Canvas, camera.WorldToScreen(drawable.Transform.Position), GameObject.Runtime) is not Vector2 centre) return false;
        from = colorButton.Position;
        to = centre;
        return true;
    }
}
