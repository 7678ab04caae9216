using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A perfumed spot where a flower appears a moment after spraying.</summary>
public sealed class PerfumeActionsController : Component, IInteractableActions
{
    /// <summary>The flower's animator.</summary>
    public Animator? animator;

    /// <summary>Seconds between the spray and the flower.</summary>
    public float _delaySeconds;

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Shows the flower after the delay.</summary>
    public void CompletedTrigger() => StartRoutine(ShowFlower());

    private IEnumerator ShowFlower()
    {
        yield return Wait.Seconds(_delaySeconds);
        animator?.SetTrigger("ShowFlower");
    }
}
