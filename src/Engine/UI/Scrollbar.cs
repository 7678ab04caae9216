using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A bar with a handle: <see cref="Value"/> (0 to 1) places the handle along the bar, <see cref="Size"/>
/// is the handle's share of the bar. Dragging the handle sets the value; a scroll view bound to the bar
/// follows it.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, ILayoutController
{
    private float value;
    private float size = 0.2f;
    private Vector2 grabOffset;

    /// <summary>The handle, a child of the bar (or of a sliding area inside it).</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.BottomToTop;

    /// <summary>Called with the new value whenever it changes.</summary>
    public EventList<float> OnValueChanged { get; } = new();

    /// <summary>Position of the handle, 0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == this.value) return;
            this.value = clamped;
            ApplyLayout();
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>The handle's length as a share of the bar, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            ApplyLayout();
        }
    }

    private int Axis => Direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    /// <summary>Places the handle for the value and size.</summary>
    public void ApplyLayout()
    {
        if (HandleRect is null) return;
        float start = value * (1f - size);
        if (Reversed) start = 1f - size - start;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Axis == 0) { min.X = start; max.X = start + size; }
        else { min.Y = start; max.Y = start + size; }
        if (HandleRect.AnchorMin != min) HandleRect.AnchorMin = min;
        if (HandleRect.AnchorMax != max) HandleRect.AnchorMax = max;
        if (HandleRect.SizeDelta != Vector2.Zero) HandleRect.SizeDelta = Vector2.Zero;
        if (HandleRect.AnchoredPosition != Vector2.Zero) HandleRect.AnchoredPosition = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        grabOffset = Vector2.Zero;
        if (HandleRect is null || !IsInteractable()) return;
        if (HandleRect.ScreenToLocal(eventData.Position) is Vector2 onHandle && HandleRect.LocalRect.Contains(onHandle))
            grabOffset = onHandle - HandleRect.LocalRect.Center;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (HandleRect?.Parent is not RectTransform area || !IsInteractable()) return;
        if (area.ScreenToLocal(eventData.Position) is not Vector2 local) return;
        var rect = area.LocalRect;
        var handleCentre = local - grabOffset;
        float length = Axis == 0 ? rect.Width : rect.Height;
        float travel = length * (1f - size);
        if (travel <= 0f) return;
        float along = Axis == 0 ? handleCentre.X - rect.Min.X : handleCentre.Y - rect.Min.Y;
        float t = (along - length * size / 2f) / travel;
        Value = Reversed ? 1f - t : t;
    }
}
