namespace LittleStable.Engine.Raylib;

/// <summary>How the window host opens and runs.</summary>
public sealed class WindowOptions
{
    /// <summary>The window title; the program's name unless the game names it.</summary>
    public string Title { get; init; } = AppDomain.CurrentDomain.FriendlyName;

    /// <summary>Initial window width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Initial window height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Start in full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Frames per second the loop aims for; 0 runs as fast as it can.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Wait for the display's refresh before showing a frame.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Ask for 4× multisampling; never granted on a software renderer, where it only slows every frame.</summary>
    public bool Multisampling { get; init; }

    /// <summary>Stop after this many frames (0 runs until closed).</summary>
    public int Frames { get; init; }

    /// <summary>Where to write the window as a PNG after the last frame, when set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Drives the pointer in place of the mouse, when set (the keyboard still counts).</summary>
    public IInputDriver? InputDriver { get; init; }
}
