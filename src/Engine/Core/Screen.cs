namespace LittleStable.Engine;

/// <summary>The size of the window the runtime draws into, in pixels.</summary>
public static class Screen
{
    /// <summary>Window width.</summary>
    public static int Width => Runtime.Current?.ScreenWidth ?? 1280;

    /// <summary>Window height.</summary>
    public static int Height => Runtime.Current?.ScreenHeight ?? 720;
}
