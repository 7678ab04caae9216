using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Keeps the whole gallery board in view at any window shape: a window narrower than the board
/// shows it by its width (the camera widens its view and the canvas matches the width), a wider one
/// by its height. Camera and canvas change together, so the world cards and their UI stay in step.
/// </summary>
public sealed class GalleryFit : Component
{
    /// <summary>The board's size in reference pixels.</summary>
    public Vector2 board = new(1920, 1080);

    /// <summary>Reference pixels per world unit.</summary>
    public float pixelsPerUnit = 108f;

    /// <summary>The camera that shows the world cards.</summary>
    public Camera? camera;

    /// <summary>The scaler of the canvas that holds the UI.</summary>
    public CanvasScaler? scaler;

    /// <summary>Fits at once, before the first frame is drawn.</summary>
    protected override void OnCreate() => Fit();

    /// <summary>Follows a window that changes size.</summary>
    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var rt = GameObject.Runtime;
        var area = new Rect(-board / (2f * pixelsPerUnit), board / pixelsPerUnit);
        bool narrow = rt.ScreenWidth * board.Y < rt.ScreenHeight * board.X;
        if (camera is not null) camera.OrthographicSize = PlayAreaCamera.SizeFor(area, rt.ScreenWidth, rt.ScreenHeight);
        if (scaler is not null) scaler.MatchWidthOrHeight = narrow ? 0f : 1f;
    }
}
