using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A wound that shows its healed picture when treated and fades it out ever more slowly.</summary>
public sealed class WoundActionsController : Component, IInteractableActions
{
    /// <summary>Fraction of the remaining colour change made per second.</summary>
    public float fadeOutSpeed;

    /// <summary>The healed picture.</summary>
    public Sprite? healedSprite;

    /// <summary>Its own sprite renderer, found when the component starts.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Finds the sprite renderer.</summary>
    protected override void OnStart() => spriteRenderer = GetComponent<SpriteRenderer>();

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Shows the healed picture and starts its fade.</summary>
    public void CompletedTrigger()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer is null) return;
        spriteRenderer.Sprite = healedSprite;
        StartRoutine(FadeOut(spriteRenderer));
    }

    private IEnumerator FadeOut(SpriteRenderer renderer)
    {
        var target = renderer.Color.WithAlpha(0f);
        while (true)
        {
            renderer.Color = Color.Lerp(renderer.Color, target, Math.Clamp(Time.DeltaTime * fadeOutSpeed, 0f, 1f));
            yield return null;
        }
    }
}
