using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (normalised points of the parent
/// rectangle), a pivot, an anchored position and a size, in canvas reference pixels. Its
/// <see cref="Transform.LocalPosition"/> is kept as the pivot's offset from the parent's pivot; code
/// that sets the local position directly moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 writtenLocal;
    private Transform? knownParent;
    private bool relayingOut;

    internal RectTransform(GameObject owner) : base(owner)
    {
        Changed += OnTransformChanged;
    }

    /// <summary>Lower-left anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set { Sync(); anchorMin = value; Relayout(); } }

    /// <summary>Upper-right anchor, normalised in the parent rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set { Sync(); anchorMax = value; Relayout(); } }

    /// <summary>Pivot, normalised in this rectangle ((0,0) bottom-left).</summary>
    public Vector2 Pivot { get => pivot; set { Sync(); pivot = value; Relayout(); } }

    /// <summary>Offset of the pivot from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { Sync(); return anchoredPosition; }
        set { Sync(); anchoredPosition = value; Relayout(); }
    }

    /// <summary>Size beyond the distance between the anchors (the size itself for point anchors).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { Sync(); sizeDelta = value; Relayout(); } }

    /// <summary>The rectangle's size.</summary>
    public Vector2 Size
    {
        get => ParentSize * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>The canvas this element is drawn on: the nearest canvas here or above, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Places the rectangle by anchors and size in one call.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPos, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = pivotAt ?? pivot;
        anchoredPosition = anchoredPos;
        sizeDelta = size;
        Relayout();
    }

    /// <summary>Stretches the rectangle over the parent with the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        Relayout();
    }

    /// <summary>Recomputes the local position from the anchors (called when the parent's size changes).</summary>
    public void Relayout()
    {
        Sync();
        writtenLocal = AnchorReference() + anchoredPosition;
        relayingOut = true;
        try
        {
            LocalPosition = writtenLocal;
        }
        finally
        {
            relayingOut = false;
        }
        foreach (var child in Children)
            if (child is RectTransform rt) rt.Relayout();
    }

    /// <summary>
    /// The four corners in the space the canvas lives in, counter-clockwise from the bottom-left:
    /// window pixels with y up for screen overlay canvases, world units for camera and world canvases.
    /// </summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Writes the four corners of <see cref="GetWorldCorners()"/> into <paramref name="into"/> (four long).</summary>
    public void GetWorldCorners(Span<Vector2> into)
    {
        var r = LocalRect;
        var m = LocalToWorld;
        into[0] = Vector2.Transform(r.Min, m);
        into[1] = Vector2.Transform(new Vector2(r.Min.X, r.Max.Y), m);
        into[2] = Vector2.Transform(r.Max, m);
        into[3] = Vector2.Transform(new Vector2(r.Max.X, r.Min.Y), m);
    }

    private void ScreenCorners(Span<Vector2> into)
    {
        GetWorldCorners(into);
        var canvas = Canvas;
        for (int i = 0; i < into.Length; i++) into[i] = Canvas.CanvasToScreen(canvas, into[i], GameObject.Runtime);
    }

    private static Rect Bounds(ReadOnlySpan<Vector2> c)
    {
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Rect(min, max - min);
    }

    /// <summary>The four corners in window pixels (top-left origin, y down), in the order of <see cref="GetWorldCorners"/>.</summary>
    public Vector2[] GetScreenCorners()
    {
        var corners = new Vector2[4];
        ScreenCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned box around the rectangle in window pixels; <see cref="Rect.Min"/> is its top-left corner.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            ScreenCorners(c);
            return Bounds(c);
        }
    }

    /// <summary>The rectangle in its canvas's own space (canvas reference pixels, origin at the canvas's bottom-left corner).</summary>
    public Rect CanvasRect
    {
        get
        {
            var canvas = Canvas;
            if (canvas is null || canvas.Transform is not RectTransform root) return LocalRect;
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var origin = root.LocalRect.Min;
            for (int i = 0; i < c.Length; i++) c[i] = root.InverseTransformPoint(c[i]) - origin;
            return Bounds(c);
        }
    }

    /// <summary>A window pixel (top-left origin) in this rectangle's local space, or null when it cannot be mapped.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint)
    {
        var world = Canvas.ScreenToCanvas(Canvas, screenPoint, GameObject.Runtime);
        if (world is not Vector2 w) return null;
        return Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(w, inverse) : null;
    }

    /// <summary>Whether a window pixel (top-left origin) lies inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint) is Vector2 local && LocalRect.Contains(local);

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform pr) return Vector2.Zero;
        var parentRect = pr.LocalRect;
        return parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);
    }

    // The local position is the truth the transform draws with; when code moved it directly, the
    // anchored position follows so the next layout keeps the move.
    private void Sync()
    {
        var local = LocalPosition;
        if (local == writtenLocal) return;
        anchoredPosition = local - AnchorReference();
        writtenLocal = local;
    }

    private void OnTransformChanged()
    {
        if (relayingOut || Parent == knownParent) return;
        knownParent = Parent;
        Relayout();
    }

    private Vector2 ParentSize => Parent is RectTransform pr ? pr.Size : Vector2.Zero;
}
