using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A visible UI element on a rectangle: drawn in hierarchy order within its canvas (later siblings
/// on top), and, when <see cref="RaycastTarget"/> is set, hit by the pointer.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Colour and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this element (and so the handlers on it and above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier set by the selectable that targets this graphic (pressed and disabled tints).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"'{GameObject.Name}' is not a UI object.");

    /// <summary>The canvas the element belongs to.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Adds what this element draws, mapped to window pixels.</summary>
    internal void AddDrawItems(UiElementState state, UiDrawList into)
    {
        if (GameObject.RectTransform is null) return;
        var color = Color * Tint;
        color = color.WithAlpha(color.A * state.Alpha);
        if (color.A <= 0f) return;
        Populate(new UiDrawTarget(this, state, color, into));
    }

    /// <summary>Whether a window pixel hits this element (inside its rectangle).</summary>
    public virtual bool HitTest(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Builds the element's geometry into the draw target.</summary>
    protected abstract void Populate(UiDrawTarget target);
}
