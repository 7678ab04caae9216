using System.Runtime.InteropServices;

namespace LittleStable.App.Tests;

/// <summary>Sends real key and pointer events to the X display the tests run on (the XTest extension).</summary>
internal sealed partial class XTest : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";
    private const ulong SpaceKeysym = 0x20;

    private nint display;

    private XTest(nint display) => this.display = display;

    /// <summary>A connection to the current display, or null when it or the extension is missing.</summary>
    public static XTest? Open()
    {
        if (!NativeLibrary.TryLoad(Xtst, out _)) return null;
        var display = XOpenDisplay(0);
        return display == 0 ? null : new XTest(display);
    }

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MovePointer(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Presses and at once releases the space bar, as a quick tap does.</summary>
    public void TapSpace()
    {
        uint code = XKeysymToKeycode(display, SpaceKeysym);
        XTestFakeKeyEvent(display, code, 1, 0);
        XTestFakeKeyEvent(display, code, 0, 0);
        XFlush(display);
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, ulong keysym);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
}
