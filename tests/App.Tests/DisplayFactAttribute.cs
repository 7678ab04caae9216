namespace LittleStable.App.Tests;

/// <summary>A test that opens a real window: skipped when no display is available.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No display: run under a virtual display (xvfb-run) to open the game window.";
    }
}
