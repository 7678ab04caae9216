using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Something drawn over the world that takes pointer presses before colliders do, such as a UI
/// element that blocks input. An engine system implementing it is asked automatically; others join
/// through <see cref="PhysicsSystem.AddPointerBlocker"/>.
/// </summary>
public interface IPointerBlocker
{
    /// <summary>Whether the pointer at this window pixel (origin top-left) is over something that blocks it.</summary>
    bool BlocksPointer(Vector2 screenPosition);
}
