using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// The input of one frame as the host sampled it: the primary pointer (in window pixels, y down),
/// keys that went down, are held or went up, and the text typed.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> released = new();
    private readonly List<char> typed = new();

    /// <summary>The pointer in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's movement since the last frame, in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The primary button is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Vertical wheel movement this frame (positive away from the user).</summary>
    public float Wheel { get; private set; }

    /// <summary>Keys held down.</summary>
    public IReadOnlyCollection<Key> HeldKeys => held;

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedText => typed;

    /// <summary>Whether the key is held.</summary>
    public bool IsKeyHeld(Key key) => held.Contains(key);

    /// <summary>Whether the key went down this frame.</summary>
    public bool IsKeyPressed(Key key) => pressed.Contains(key);

    /// <summary>Whether the key went up this frame.</summary>
    public bool IsKeyReleased(Key key) => released.Contains(key);

    /// <summary>Ends the frame: clears the per-frame edges, keeps what is held. The runtime calls it after every frame.</summary>
    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        Wheel = 0;
        pressed.Clear();
        released.Clear();
        typed.Clear();
    }

    /// <summary>Moves the pointer.</summary>
    public void MovePointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    /// <summary>Sets the primary button's state; edges are derived.</summary>
    public void SetPointerButton(bool down)
    {
        if (down && !PointerHeld) PointerPressed = true;
        if (!down && PointerHeld) PointerReleased = true;
        PointerHeld = down;
    }

    /// <summary>Sets one key's state; edges are derived.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key)) pressed.Add(key);
        if (!down && held.Remove(key)) released.Add(key);
    }

    /// <summary>
    /// Reports a key that went down and up again since the last frame: it counts as pressed (and
    /// released) this frame without being held, so a quick tap is not lost.
    /// </summary>
    public void TapKey(Key key)
    {
        if (held.Contains(key)) return;
        pressed.Add(key);
        released.Add(key);
    }

    /// <summary>Adds typed characters.</summary>
    public void Type(string text) => typed.AddRange(text);

    /// <summary>Adds wheel movement.</summary>
    public void Scroll(float amount) => Wheel += amount;
}
