using System.Numerics;

namespace LittleStable.Engine;

/// <summary>The pointer as a UI event sees it. Positions are window pixels, top-left origin, like <see cref="Input.PointerPosition"/>.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The button: 0 for the primary one (the only one the engine samples).</summary>
    public int Button { get; internal set; }

    /// <summary>Whether a drag has begun for this press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object that took the press (a down or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost element under the pointer now, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The topmost element under the pointer when it was pressed, or null.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }
}
