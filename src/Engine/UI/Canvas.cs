using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// The root of a UI tree. Screen-space canvases size their rectangle to the window (divided by the
/// <see cref="CanvasScaler"/>'s factor) every frame; a world-space canvas keeps the rectangle it was
/// given. Canvases draw after the world, back to front by <see cref="SortingOrder"/>; overlays always
/// draw over camera and world canvases. A canvas beneath another canvas is part of its parent's tree.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Where the canvas is drawn.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Order among canvases; higher draws later (on top) and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The camera of a camera or world canvas; the main camera when not set.</summary>
    public Camera? WorldCamera { get; set; }

    internal long Sequence { get; set; }

    /// <summary>Whether no other canvas lies above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The top canvas of the tree this canvas belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = Transform.Parent?.GameObject.GetComponentInParent<Canvas>(); c is not null; c = c.Transform.Parent?.GameObject.GetComponentInParent<Canvas>())
                root = c;
            return root;
        }
    }

    /// <summary>Window pixels per canvas unit of a screen-space canvas (1 without a scaler).</summary>
    public float ScaleFactor
    {
        get
        {
            var rt = GameObject.Runtime;
            return GetComponent<CanvasScaler>()?.ScaleFactorFor(rt.ScreenWidth, rt.ScreenHeight) ?? 1f;
        }
    }

    /// <summary>The camera the canvas is seen through, or null for an overlay (or a camera canvas without any camera).</summary>
    public Camera? ViewCamera => RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : WorldCamera ?? Camera.Main;

    /// <summary>Sizes and places a screen-space root canvas for the current window; world canvases are left alone.</summary>
    public void UpdateRootRect()
    {
        if (!IsRootCanvas || RenderMode == CanvasRenderMode.WorldSpace || Transform is not RectTransform rect) return;
        var rt = GameObject.Runtime;
        float scale = ScaleFactor;
        var size = new Vector2(rt.ScreenWidth, rt.ScreenHeight) / scale;
        var camera = ViewCamera;
        Vector2 position;
        float unit;
        if (camera is null)
        {
            position = new Vector2(rt.ScreenWidth, rt.ScreenHeight) / 2f;
            unit = scale;
        }
        else
        {
            position = camera.Transform.Position;
            unit = scale * camera.UnitsPerPixel;
        }
        if (rect.LocalScale != new Vector2(unit, unit)) rect.LocalScale = new Vector2(unit, unit);
        if (rect.LocalRotation != 0f) rect.LocalRotation = 0f;
        if (rect.Pivot != new Vector2(0.5f, 0.5f)) rect.Pivot = new Vector2(0.5f, 0.5f);
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        if (rect.Position != position) rect.Position = position;
    }

    /// <summary>Maps a point of a canvas's space (see <see cref="RectTransform.GetWorldCorners"/>) to window pixels, top-left origin.</summary>
    public static Vector2 CanvasToScreen(Canvas? canvas, Vector2 point, Runtime runtime)
    {
        var camera = canvas?.RootCanvas.ViewCamera;
        if (canvas is null) return point;
        return camera is null ? new Vector2(point.X, runtime.ScreenHeight - point.Y) : camera.WorldToScreen(point);
    }

    /// <summary>Maps a window pixel (top-left origin) into a canvas's space; null for a world canvas without a camera.</summary>
    public static Vector2? ScreenToCanvas(Canvas? canvas, Vector2 screen, Runtime runtime)
    {
        if (canvas is null) return screen;
        var root = canvas.RootCanvas;
        var camera = root.ViewCamera;
        if (camera is not null) return camera.ScreenToWorld(screen);
        if (root.RenderMode == CanvasRenderMode.WorldSpace) return null;
        return new Vector2(screen.X, runtime.ScreenHeight - screen.Y);
    }

    /// <summary>Joins the canvases that draw, and lays itself out for the window at once.</summary>
    protected override void OnEnable()
    {
        if (Transform is not RectTransform)
            Log.Error($"Canvas on '{GameObject.Name}' needs a UI object (GameObject.CreateUI); it will not draw.");
        GameObject.Runtime.State<CanvasRegistry>().Add(this);
        UpdateRootRect();
    }

    /// <summary>Leaves the canvases that draw.</summary>
    protected override void OnDisable() => GameObject.Runtime.State<CanvasRegistry>().Remove(this);
}
