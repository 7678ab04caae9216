namespace LittleStable.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything, in window pixels scaled by the canvas scaler.</summary>
    ScreenSpaceOverlay,

    /// <summary>Filling the view of <see cref="Canvas.WorldCamera"/>, laid out in world units so world objects line up with it.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle placed in the world like any other object, seen through the main camera.</summary>
    WorldSpace,
}
