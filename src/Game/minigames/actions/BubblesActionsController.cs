using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A bubble that appears or disappears when its spot is washed, and can be shown and hidden by bindings.</summary>
public sealed class BubblesActionsController : Component, IInteractableActions
{
    /// <summary>Its own sprite renderer, found when the component starts.</summary>
    public SpriteRenderer? spriteBubble;

    /// <summary>Alpha the bubble takes on completion: 1 makes it appear, 0 vanish.</summary>
    public float onDoneAnimationAlpha = 1f;

    /// <summary>Finds the sprite renderer.</summary>
    protected override void OnStart() => spriteBubble = GetComponent<SpriteRenderer>();

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Gives the bubble <see cref="onDoneAnimationAlpha"/>.</summary>
    public void CompletedTrigger()
    {
        if (spriteBubble is not null) spriteBubble.Color = new Color(1f, 1f, 1f, onDoneAnimationAlpha);
    }

    /// <summary>Shows a hidden bubble; its completion then makes it vanish.</summary>
    public void ShowBubbles()
    {
        if (spriteBubble is null || spriteBubble.Enabled) return;
        spriteBubble.Enabled = true;
        spriteBubble.Color = Color.White;
        onDoneAnimationAlpha = 0f;
    }

    /// <summary>Hides bubbles that appeared on completion, 2 seconds later.</summary>
    public void HideBubbles()
    {
        if (spriteBubble is null || onDoneAnimationAlpha != 1f) return;
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(2f);
        if (spriteBubble is not null) spriteBubble.Color = new Color(1f, 1f, 1f, 0f);
        yield return null;
    }
}
