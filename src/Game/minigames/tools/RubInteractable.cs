using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The rub progress of a spot: its alpha moves towards an objective with every rub, and the rub after it arrives completes the spot.</summary>
public sealed class RubInteractable : Component
{
    /// <summary>The spot's sprite renderers (its own and its active children's).</summary>
    public SpriteRenderer[] spriteRenderers = [];

    /// <summary>The spot.</summary>
    public Interactable? interactable;

    /// <summary>Current alpha.</summary>
    public float alphaValue;

    /// <summary>Alpha at which the spot is done.</summary>
    public float objectiveValue;

    /// <summary>Alpha per second of rubbing.</summary>
    public float rubSpeed;

    /// <summary>Apply the alpha to the sprites.</summary>
    public bool doFade;

    /// <summary>Finds the spot and its sprites.</summary>
    protected override void OnCreate()
    {
        spriteRenderers = GetComponentsInChildren<SpriteRenderer>().ToArray();
        interactable = GetComponent<Interactable>();
    }

    /// <summary>Starts from the last sprite's alpha and stores the rub settings.</summary>
    public void InitRub(float rubSpeed, float objectiveValue, bool doFade)
    {
        alphaValue = spriteRenderers.Length > 0 ? spriteRenderers[^1].Color.A : 0f;
        this.rubSpeed = rubSpeed;
        this.objectiveValue = objectiveValue;
        this.doFade = doFade;
    }

    /// <summary>Completes the spot once the objective is reached, else moves the alpha one step towards it.</summary>
    public void Rub()
    {
        if (alphaValue == objectiveValue)
        {
            interactable?.InteractableCompleted();
            return;
        }
        float step = Time.DeltaTime * rubSpeed;
        alphaValue = MathF.Abs(objectiveValue - alphaValue) <= step ? objectiveValue : alphaValue + MathF.Sign(objectiveValue - alphaValue) * step;
        if (!doFade) return;
        foreach (var renderer in spriteRenderers) renderer.Color = renderer.Color.WithAlpha(alphaValue);
    }
}
