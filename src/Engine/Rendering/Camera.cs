using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> × 2 world units vertically, centred
/// on its position; the visible width follows the window's aspect.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour the frame is cleared with.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#9fd8f0");

    /// <summary>The camera drawing the world: the first enabled camera tagged "MainCamera", else the first enabled one.</summary>
    public static Camera? Main
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime is null) return null;
            var cameras = runtime.State<CameraRegistry>().Cameras;
            foreach (var camera in cameras)
                if (camera.GameObject.Tag == "MainCamera") return camera;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>World units per window pixel.</summary>
    public float UnitsPerPixel => OrthographicSize * 2f / Math.Max(1, GameObject.Runtime.ScreenHeight);

    /// <summary>The world rectangle in view.</summary>
    public Rect ViewRect
    {
        get
        {
            var rt = GameObject.Runtime;
            float height = OrthographicSize * 2f;
            float width = height * rt.ScreenWidth / Math.Max(1f, rt.ScreenHeight);
            var centre = Transform.Position;
            return new Rect(centre - new Vector2(width, height) / 2f, new Vector2(width, height));
        }
    }

    /// <summary>Converts a window pixel (origin top-left, y down) to a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var rt = GameObject.Runtime;
        float upp = UnitsPerPixel;
        var centre = Transform.Position;
        return new Vector2(
            centre.X + (screen.X - rt.ScreenWidth / 2f) * upp,
            centre.Y - (screen.Y - rt.ScreenHeight / 2f) * upp);
    }

    /// <summary>Converts a world point to a window pixel (origin top-left, y down).</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var rt = GameObject.Runtime;
        float ppu = 1f / UnitsPerPixel;
        var centre = Transform.Position;
        return new Vector2(
            rt.ScreenWidth / 2f + (world.X - centre.X) * ppu,
            rt.ScreenHeight / 2f - (world.Y - centre.Y) * ppu);
    }

    /// <summary>Registers the camera.</summary>
    protected override void OnEnable() => GameObject.Runtime.State<CameraRegistry>().Cameras.Add(this);

    /// <summary>Unregisters the camera.</summary>
    protected override void OnDisable() => GameObject.Runtime.State<CameraRegistry>().Cameras.Remove(this);

    private sealed class CameraRegistry
    {
        public List<Camera> Cameras { get; } = new();
    }
}
