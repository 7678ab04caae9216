using System.Runtime.CompilerServices;

namespace LittleStable.App.Tests;

/// <summary>
/// A test that opens a real window: skipped when no display is available. A skipped test's name
/// carries the reason, so the run's list of skipped tests says why they did not run.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Why window tests are skipped on this machine, or null when a display is available.</summary>
    public static string? NoDisplayReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "no display (DISPLAY is not set); run under a virtual display: xvfb-run -a -s \"-screen 0 1920x1080x24\" dotnet test LittleStable.sln"
            : null;

    /// <summary>Skips the test, naming the reason in its name, when there is no display; the compiler fills in where it is used.</summary>
    public DisplayFactAttribute([CallerFilePath] string file = "", [CallerMemberName] string test = "")
    {
        if (NoDisplayReason is not { } reason) return;
        Skip = reason;
        DisplayName = $"{Path.GetFileNameWithoutExtension(file)}.{test} (skipped: {reason})";
    }
}
