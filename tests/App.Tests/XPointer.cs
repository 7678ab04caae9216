using System.Runtime.InteropServices;

namespace LittleStable.App.Tests;

/// <summary>
/// The X server's own pointer, moved and pressed through its test extension: the game sees exactly
/// what a mouse would give it, through the window's real input path. One connection serves the whole
/// run and stays open: a virtual display resets whenever its last client leaves, and a window test
/// starting during such a reset cannot open its window.
/// </summary>
internal sealed class XPointer
{
    private static readonly Lazy<XPointer?> Shared = new(Connect);

    private const uint LeftButton = 1;
    private readonly IntPtr display;

    private XPointer(IntPtr display) => this.display = display;

    /// <summary>The pointer of the display in DISPLAY, or null when there is none or it lacks the test extension.</summary>
    public static XPointer? Open() => Shared.Value;

    private static XPointer? Connect()
    {
        try
        {
            var display = XOpenDisplay(null);
            return display == IntPtr.Zero ? null : new XPointer(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The size of the display's first screen in pixels.</summary>
    public (int Width, int Height) ScreenSize => (XDisplayWidth(display, 0), XDisplayHeight(display, 0));

    /// <summary>Moves the pointer to a screen pixel.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Presses or releases the left button where the pointer is.</summary>
    public void Button(bool down)
    {
        XTestFakeButtonEvent(display, LeftButton, down ? 1 : 0, 0);
        XFlush(display);
    }

    /// <summary>Moves in small steps over <paramref name="seconds"/>, as a hand would.</summary>
    public void Glide((int X, int Y) from, (int X, int Y) to, float seconds)
    {
        int steps = Math.Max(1, (int)(seconds * 60f));
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
            Thread.Sleep(16);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
