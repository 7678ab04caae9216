using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Keeps the whole play area of a level in view whatever the window's shape: at the reference 16:9
/// the view is the play area; a narrower window (4:3, a small or resized one) widens the view upwards
/// and downwards, a wider one shows more at the sides. The scenery covers whatever lies beyond.
/// </summary>
public sealed class PlayAreaCamera : Component
{
    /// <summary>The world rectangle every spot, tool and tool home lies in.</summary>
    public static readonly Rect PlayArea = new(new Vector2(-8.85f, -5f), new Vector2(17.7f, 10f));

    private Camera? camera;

    /// <summary>Fits at once, so objects placed from the view while the level is built see the fitted view.</summary>
    protected override void OnCreate()
    {
        camera = GetComponent<Camera>();
        Fit();
    }

    /// <summary>Follows a window that changes size.</summary>
    protected override void OnUpdate() => Fit();

    /// <summary>The half height that shows <paramref name="area"/> whole in a window of the given pixels, centred on the area.</summary>
    public static float SizeFor(Rect area, float screenWidth, float screenHeight)
    {
        float aspect = screenWidth / MathF.Max(1f, screenHeight);
        return MathF.Max(area.Height / 2f, area.Width / 2f / MathF.Max(aspect, 1e-3f));
    }

    private void Fit()
    {
        if (camera is null) return;
        var rt = GameObject.Runtime;
        camera.OrthographicSize = SizeFor(PlayArea, rt.ScreenWidth, rt.ScreenHeight);
        Transform.Position = PlayArea.Center;
    }
}
