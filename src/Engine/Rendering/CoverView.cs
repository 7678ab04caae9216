using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Scales its object's sprite so it covers the main camera's whole view, whatever the window's
/// aspect (backdrops); the sprite keeps its proportions and is centred on the camera.
/// </summary>
public sealed class CoverView : Component
{
    /// <summary>Re-fits after the camera may have moved or the window resized.</summary>
    protected override void OnLateUpdate() => Fit();

    /// <summary>Fits at once, so the first frame is right.</summary>
    protected override void OnStart() => Fit();

    private void Fit()
    {
        var camera = Camera.Main;
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        if (camera is null || sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0) return;
        var view = camera.ViewRect;
        float scale = MathF.Max(view.Width / sprite.Size.X, view.Height / sprite.Size.Y);
        Transform.LocalScale = new Vector2(scale, scale);
        Transform.Position = view.Center - (sprite.Pivot - new Vector2(0.5f, 0.5f)) * sprite.Size * scale;
    }
}
