using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The ear-bug game's hint, on the hint hand: while the hand is shown it rests on a bug in the
/// flashlight's beam and follows it, so that tapping where the hand taps catches the bug. With no bug
/// in the beam, the light glides to the nearest one by itself (unless a finger is steering it).
/// </summary>
public sealed class LitBugHint : Component
{
    /// <summary>The hand this hint moves.</summary>
    public HelperController? helper;

    /// <summary>The flashlight.</summary>
    public HoleMaskTool? light;

    /// <summary>The bug the hand rests on, or none while the hand is hidden.</summary>
    public Interactable? target;

    /// <summary>Keeps the shown hand on a lit bug; lights one first when none is lit.</summary>
    protected override void OnLateUpdate()
    {
        if (helper is null || light is null || !helper.showingHelp)
        {
            target = null;
            return;
        }
        // Runs every frame the hand shows, so the nearest bug is found without building lists.
        var from = light.Transform.Position;
        Interactable? nearestLit = null, nearest = null;
        float litDistance = float.PositiveInfinity, distance = float.PositiveInfinity;
        foreach (var bug in helper.interactablesListEnabled)
        {
            if (bug.done || !bug.GameObject.ActiveInHierarchy) continue;
            float d = Vector2.DistanceSquared(bug.Transform.Position, from);
            if (d < distance) (nearest, distance) = (bug, d);
            if (d < litDistance && IsLit(bug)) (nearestLit, litDistance) = (bug, d);
        }
        if (nearest is null) return;
        target = nearestLit ?? nearest;
        if (!IsLit(target) && !Input.PointerHeld) light.GlideTowards(target.Transform.Position);
        Transform.Position = target.Transform.Position;
    }

    private static bool IsLit(Interactable bug) => bug.GetComponent<BugInsideEarInteractableActions>()?.isUnderFlashLight ?? false;
}
