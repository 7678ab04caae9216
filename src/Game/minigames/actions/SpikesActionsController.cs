using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A spike that vanishes when pulled out (showing its first child instead) and can be shown and hidden by bindings.</summary>
public sealed class SpikesActionsController : Component, IInteractableActions
{
    /// <summary>Alpha the spike takes when hidden after a delay.</summary>
    public float onDoneAnimationAlpha;

    /// <summary>Hide the spike and show its first child on completion.</summary>
    public bool HideSpike;

    /// <summary>Its own sprite renderer.</summary>
    public SpriteRenderer? spriteSpike;

    /// <summary>Finds the sprite renderer.</summary>
    protected override void OnCreate() => spriteSpike = GetComponent<SpriteRenderer>();

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>With <see cref="HideSpike"/>, makes the spike transparent and shows its first child.</summary>
    public void CompletedTrigger()
    {
        if (!HideSpike) return;
        if (spriteSpike is not null) spriteSpike.Color = new Color(1f, 1f, 1f, 0f);
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
    }

    /// <summary>Shows the spike fully.</summary>
    public void ShowSpikes()
    {
        if (spriteSpike is not null) spriteSpike.Color = Color.White;
    }

    /// <summary>Hides the spike after 2 seconds.</summary>
    public void HideSpikes() => HideSpikes(2f);

    /// <summary>Gives the spike <see cref="onDoneAnimationAlpha"/> after the delay.</summary>
    public void HideSpikes(float delay) => StartRoutine(HideAfter(delay));

    /// <summary>Draws the spike further in front.</summary>
    public void IncreaseOrderLayer(int value)
    {
        if (spriteSpike is not null) spriteSpike.SortingOrder += value;
    }

    private IEnumerator HideAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        if (spriteSpike is not null) spriteSpike.Color = new Color(1f, 1f, 1f, onDoneAnimationAlpha);
        yield return null;
    }
}
