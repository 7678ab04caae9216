using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A cloud of the title sky: drifts sideways and comes back in on the other side of the view.</summary>
public sealed class TitleCloud : Component
{
    /// <summary>Drift speed in world units per second (negative drifts left).</summary>
    public float speed = 0.3f;

    /// <summary>Height of the gentle up-and-down sway in world units.</summary>
    public float sway = 0.08f;

    private float baseY;
    private float phase;

    /// <summary>Remembers the authored height.</summary>
    protected override void OnStart()
    {
        baseY = Transform.Position.Y;
        phase = Transform.Position.X;
    }

    /// <summary>Moves the cloud and wraps it around the view.</summary>
    protected override void OnUpdate()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        var view = camera.ViewRect;
        float halfWidth = (GetComponent<SpriteRenderer>()?.Bounds.Width ?? 2f) / 2f;
        var p = Transform.Position;
        float x = p.X + speed * Time.DeltaTime;
        if (speed > 0 && x - halfWidth > view.Max.X) x = view.Min.X - halfWidth;
        if (speed < 0 && x + halfWidth < view.Min.X) x = view.Max.X + halfWidth;
        float y = baseY + sway * MathF.Sin(Time.GameTime * 0.7f + phase);
        Transform.Position = new Vector2(x, y);
    }
}
