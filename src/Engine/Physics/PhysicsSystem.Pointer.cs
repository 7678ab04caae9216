using System.Numerics;

namespace LittleStable.Engine;

public sealed partial class PhysicsSystem
{
    private readonly List<IPointerBlocker> blockers = new();
    private Collider2D? pressed;
    private Collider2D? hovered;

    /// <summary>Adds something that takes pointer presses before colliders (engine systems implementing <see cref="IPointerBlocker"/> need not).</summary>
    public void AddPointerBlocker(IPointerBlocker blocker)
    {
        if (!blockers.Contains(blocker)) blockers.Add(blocker);
    }

    /// <summary>Removes a pointer blocker.</summary>
    public void RemovePointerBlocker(IPointerBlocker blocker) => blockers.Remove(blocker);

    /// <summary>Whether a pointer blocker covers the window pixel.</summary>
    public bool IsPointerBlocked(Vector2 screenPosition)
    {
        var systems = Runtime.Systems;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is IPointerBlocker blocker && blocker.BlocksPointer(screenPosition)) return true;
        foreach (var blocker in blockers)
            if (blocker.BlocksPointer(screenPosition)) return true;
        return false;
    }

    /// <summary>
    /// Pointer events on colliders: hover enter / exit on the topmost collider under the pointer; a
    /// press goes to the topmost collider's object unless a blocker covers the pointer; drags every
    /// frame the button stays down; the release goes to the pressed object wherever the pointer is.
    /// </summary>
    public override void PointerEvents()
    {
        if (colliders.Count == 0 && pressed is null && hovered is null) return;
        var input = Runtime.Input;
        var screen = input.PointerPosition;
        bool blocked = IsPointerBlocked(screen);
        var under = blocked ? null : Topmost(ScreenToWorld(screen), ~0);

        if (under != hovered)
        {
            var left = hovered;
            hovered = under;
            if (left is not null) Notify<IPointerExitHandler2D>(left, static h => h.OnPointerExit2D(), "OnPointerExit2D");
            if (under is not null) Notify<IPointerEnterHandler2D>(under, static h => h.OnPointerEnter2D(), "OnPointerEnter2D");
        }

        if (input.PointerPressed)
        {
            pressed = under;
            if (under is not null) Notify<IPointerDownHandler2D>(under, static h => h.OnPointerDown2D(), "OnPointerDown2D");
        }
        else if (input.PointerHeld && pressed is not null)
        {
            Notify<IPointerDragHandler2D>(pressed, static h => h.OnPointerDrag2D(), "OnPointerDrag2D");
        }

        if (input.PointerReleased && pressed is not null)
        {
            var released = pressed;
            pressed = null;
            Notify<IPointerUpHandler2D>(released, static h => h.OnPointerUp2D(), "OnPointerUp2D");
        }
    }

    /// <summary>A window pixel in world units through the main camera, or the default view (10 units tall, centred) without one.</summary>
    private Vector2 ScreenToWorld(Vector2 screen)
    {
        if (Camera.Main is { } camera) return camera.ScreenToWorld(screen);
        float unitsPerPixel = 10f / Math.Max(1, Runtime.ScreenHeight);
        return new Vector2((screen.X - Runtime.ScreenWidth / 2f) * unitsPerPixel, -(screen.Y - Runtime.ScreenHeight / 2f) * unitsPerPixel);
    }

    /// <summary>Calls the handler on every enabled component of the collider's object that implements it.</summary>
    private void Notify<THandler>(Collider2D collider, Action<THandler> call, string hook) where THandler : class
    {
        var go = collider.GameObject;
        if (go.IsDestroyed) return;
        foreach (var component in go.Components.ToArray())
        {
            if (component is not THandler handler || !component.IsActiveAndEnabled) continue;
            try
            {
                call(handler);
            }
            catch (Exception ex)
            {
                Runtime.Logger.Error($"{component.GetType().Name}.{hook} on '{go.Name}' failed: {ex}");
            }
        }
    }
}
