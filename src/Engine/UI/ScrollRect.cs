using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> along the allowed
/// axes; on release it keeps its velocity, which decays by <see cref="DecelerationRate"/> per second;
/// content pulled past an end (elastic movement) is resisted while dragged and springs back inside
/// over about <see cref="Elasticity"/> seconds. Positions are the content's anchored position, in
/// canvas units. Disabling the component stops it where it is.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private Vector2 lastReported = new(float.NaN, float.NaN);
    private bool updatingScrollbars;

    /// <summary>The moving rectangle, a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the ends of the content.</summary>
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds (roughly) the content takes to spring back inside.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of velocity left after one second of free movement.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Scrollbar that shows and sets the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar { get; set; }

    /// <summary>Scrollbar that shows and sets the vertical position.</summary>
    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Called with the normalised position whenever the content moved.</summary>
    public EventList<Vector2> OnValueChanged { get; } = new();

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    /// <summary>Whether a drag is moving the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Scroll position per axis, 0 (left, bottom) to 1 (right, top).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    /// <summary>Horizontal scroll position, 0 at the left end, 1 at the right end.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }

    /// <summary>Vertical scroll position, 0 at the bottom end, 1 at the top end.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    /// <summary>Stops the content (and ends a drag in progress).</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || ViewRect.ScreenToLocal(eventData.Position) is not Vector2 local) return;
        pointerStart = local;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || ViewRect.ScreenToLocal(eventData.Position) is not Vector2 local) return;
        var position = contentStart + (local - pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewRect.LocalRect.Size;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null) return;
        var delta = eventData.Delta * ScrollSensitivity;
        // A wheel only turns one way; a view that only scrolls sideways takes it sideways.
        if (!Vertical && Horizontal) delta = new Vector2(-delta.Y, 0);
        var position = Content.AnchoredPosition + new Vector2(delta.X, -delta.Y);
        if (MovementType == ScrollMovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>Moves the content by its velocity, springs it back inside, and keeps the scrollbars in step.</summary>
    protected override void OnLateUpdate()
    {
        if (Content is null) return;
        float dt = GameObject.Runtime.Time.UnscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Axis(velocity, axis);
                float p = Axis(position, axis);
                if (MovementType == ScrollMovementType.Elastic && Axis(offset, axis) != 0)
                {
                    p = SmoothDamp(p, p + Axis(offset, axis), ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                velocity = WithAxis(velocity, axis, v);
                position = WithAxis(position, axis, p);
            }
            if (MovementType == ScrollMovementType.Clamped) position += Offset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia)
        {
            var moved = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, moved, Math.Min(1f, dt * 10f));
        }
        previousPosition = Content.AnchoredPosition;
        UpdateScrollbars();
        var normalized = NormalizedPosition;
        if (!normalized.Equals(lastReported))
        {
            lastReported = normalized;
            OnValueChanged.Invoke(normalized);
        }
    }

    /// <summary>Listens to the scrollbars.</summary>
    protected override void OnEnable()
    {
        HorizontalScrollbar?.OnValueChanged.AddListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.AddListener(OnVerticalBar);
        if (Content is not null) previousPosition = Content.AnchoredPosition;
    }

    /// <summary>Stops the content and the drag, and stops listening to the scrollbars.</summary>
    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
        HorizontalScrollbar?.OnValueChanged.RemoveListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.RemoveListener(OnVerticalBar);
    }

    private RectTransform ViewRect => Viewport ?? GameObject.RectTransform
        ?? throw new InvalidOperationException($"Scroll view '{GameObject.Name}' is not a UI object.");

    private void OnHorizontalBar(float value)
    {
        if (!updatingScrollbars) SetNormalized(value, 0);
    }

    private void OnVerticalBar(float value)
    {
        if (!updatingScrollbars) SetNormalized(value, 1);
    }

    private void UpdateScrollbars()
    {
        updatingScrollbars = true;
        try
        {
            var (view, content) = Bounds();
            if (HorizontalScrollbar is Scrollbar h)
                Follow(h, content.Width > 0 ? view.Width / content.Width : 1f, HorizontalNormalizedPosition);
            if (VerticalScrollbar is Scrollbar v)
                Follow(v, content.Height > 0 ? view.Height / content.Height : 1f, VerticalNormalizedPosition);
        }
        finally
        {
            updatingScrollbars = false;
        }
    }

    // A value set on the bar comes back from the content's position with rounding noise; leaving the
    // bar alone within a hair keeps code that waits for the bar to reach a value from waiting forever.
    private static void Follow(Scrollbar bar, float size, float value)
    {
        size = Math.Clamp(size, 0f, 1f);
        if (MathF.Abs(bar.Size - size) > 0.0001f) bar.Size = size;
        if (MathF.Abs(bar.Value - Math.Clamp(value, 0f, 1f)) > 0.0001f) bar.Value = value;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current) Content.AnchoredPosition = position;
    }

    /// <summary>The viewport's rectangle and the content's box, both in the viewport's local space; content smaller than the view counts as the view's size.</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect.LocalRect;
        if (Content is null) return (view, view);
        var viewport = ViewRect;
        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = viewport.InverseTransformPoint(corner);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        var size = max - min;
        var pivot = Content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = Axis(view.Size, axis) - Axis(size, axis);
            if (excess <= 0) continue;
            min = WithAxis(min, axis, Axis(min, axis) - excess * Axis(pivot, axis));
            size = WithAxis(size, axis, Axis(view.Size, axis));
        }
        return (view, new Rect(min, size));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to lie inside the view.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null) return Vector2.Zero;
        var (view, content) = Bounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.Min.X) offset.X = view.Min.X - min.X;
            else if (max.X < view.Max.X) offset.X = view.Max.X - max.X;
        }
        if (Vertical)
        {
            if (min.Y > view.Min.Y) offset.Y = view.Min.Y - min.Y;
            else if (max.Y < view.Max.Y) offset.Y = view.Max.Y - max.Y;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        var (view, content) = Bounds();
        float hidden = Axis(content.Size, axis) - Axis(view.Size, axis);
        float fromMin = Axis(view.Min, axis) - Axis(content.Min, axis);
        if (hidden <= 0.001f) return fromMin > 0.001f ? 1f : 0f;
        return fromMin / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null || float.IsNaN(value)) return;
        // Content built this frame may not have been laid out yet; its size decides the position.
        UiTree.UpdateLayout(Content.GameObject);
        var (view, content) = Bounds();
        float hidden = Axis(content.Size, axis) - Axis(view.Size, axis);
        float targetMin = Axis(view.Min, axis) - value * hidden;
        float move = targetMin - Axis(content.Min, axis);
        if (MathF.Abs(move) < 0.001f) return;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = WithAxis(position, axis, Axis(position, axis) + move);
        velocity = WithAxis(velocity, axis, 0f);
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    // Critically damped spring towards the target; stable for any frame time.
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        return target + (change + temp) * decay;
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
