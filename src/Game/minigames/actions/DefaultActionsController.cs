using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The care action of a spot that has none of its own: the spot vanishes once completed.</summary>
public sealed class DefaultActionsController : Component, IInteractableActions
{
    /// <summary>Deactivate the spot's object one frame after its completion.</summary>
    public bool dissapearWhenCompleted = true;

    /// <summary>Nothing to show.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing to show.</summary>
    public void IddleTrigger() { }

    /// <summary>Hides the spot one frame later, when <see cref="dissapearWhenCompleted"/>.</summary>
    public void CompletedTrigger()
    {
        if (dissapearWhenCompleted) StartRoutine(DeactivateNextFrame());
    }

    private IEnumerator DeactivateNextFrame()
    {
        yield return null;
        GameObject.SetActive(false);
    }
}
