using System.Numerics;

namespace LittleStable.Engine;

/// <summary>The running engine's input of this frame, as components read it.</summary>
public static class Input
{
    private static readonly InputState None = new();

    private static InputState State => Runtime.Current?.Input ?? None;

    /// <summary>The pointer in window pixels, origin top-left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>The primary button went down this frame.</summary>
    public static bool PointerPressed => State.PointerPressed;

    /// <summary>The primary button is held.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>The primary button went up this frame.</summary>
    public static bool PointerReleased => State.PointerReleased;

    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(Key key) => State.IsKeyPressed(key);

    /// <summary>Whether the key is held.</summary>
    public static bool GetKey(Key key) => State.IsKeyHeld(key);

    /// <summary>Whether the key went up this frame.</summary>
    public static bool GetKeyUp(Key key) => State.IsKeyReleased(key);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => State.IsKeyPressed(Key.Escape);
}
