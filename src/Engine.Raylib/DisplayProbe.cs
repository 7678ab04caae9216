using System.Runtime.InteropServices;

namespace LittleStable.Engine.Raylib;

/// <summary>
/// Finds out, before the window is opened, whether there is a display to open it on. Without one the
/// windowing library fails to start and the process cannot go on safely, so the host asks first and
/// refuses with a reason a person can act on.
/// </summary>
public static unsafe class DisplayProbe
{
    private static nint heldConnection;
    private static nint closeDisplay;

    /// <summary>Whether a window can be opened; when not, why.</summary>
    public static bool TryFind(out string reason) =>
        TryFind(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanOpenX11, out reason);

    /// <summary>The check of <see cref="TryFind(out string)"/> with its inputs given, so it runs the same anywhere.</summary>
    public static bool TryFind(string? display, string? waylandDisplay, Func<string?> openX11, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(display))
        {
            reason = string.IsNullOrEmpty(waylandDisplay)
                ? "No display was found (neither DISPLAY nor WAYLAND_DISPLAY is set); run the game on a desktop, or under a virtual display (xvfb-run)."
                : "No display was found: the game draws through X11 and DISPLAY is not set (turn on XWayland, or run under xvfb-run).";
            return false;
        }
        var failure = openX11();
        if (failure is null) return true;
        reason = $"No display was found: {failure}.";
        return false;
    }

    private static string? CanOpenX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return "the X11 client library (libX11.so.6) is not installed";
        // The library stays loaded: the windowing library loads it again right after.
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return "the X11 client library cannot open displays";
        var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        // A server that is resetting (its last client just left) refuses for a moment.
        for (int retry = 0; retry < 3 && connection == 0; retry++)
        {
            Thread.Sleep(150);
            connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        }
        if (connection == 0) return $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' could not be opened";
        // An X server resets when its last client leaves, and a connection made during the reset
        // fails; the probe's connection stays open until the window has its own (see Release).
        Release();
        heldConnection = connection;
        closeDisplay = close;
        return null;
    }

    /// <summary>Closes the connection the check kept open; the host calls it once its window is open.</summary>
    public static void Release()
    {
        if (heldConnection == 0) return;
        ((delegate* unmanaged[Cdecl]<nint, int>)closeDisplay)(heldConnection);
        heldConnection = 0;
    }
}
