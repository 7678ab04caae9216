using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The hoof-cleaning spot: its completion shows nothing, bindings show the leg and the nails.</summary>
public sealed class HoofActionsController : Component, IInteractableActions
{
    /// <summary>The horseshoe nails.</summary>
    public GameObject? nails;

    /// <summary>The leg drawn behind the hoof.</summary>
    public GameObject? bgLeg;

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Nothing: the bindings show the progress.</summary>
    public void CompletedTrigger() { }

    /// <summary>Shows the leg behind the hoof.</summary>
    public void ShowLegBG() => bgLeg?.SetActive(true);

    /// <summary>Shows the nails.</summary>
    public void ShowNails() => nails?.SetActive(true);

    /// <summary>Hides the nails after the delay.</summary>
    public void HideNails(float delay) => StartRoutine(HideNailsAfter(delay));

    /// <summary>Makes a sprite fully visible in its own colours.</summary>
    public void ShowSprite(SpriteRenderer spriteRenderer) => spriteRenderer.Color = Color.White;

    private IEnumerator HideNailsAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        nails?.SetActive(false);
    }
}
