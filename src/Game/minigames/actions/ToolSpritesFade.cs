using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Sprites on the tool that darken a step with every completed spot (a sponge getting dirty).</summary>
public sealed class ToolSpritesFade : Component, IToolActions
{
    /// <summary>The sprites that fade in.</summary>
    public SpriteRenderer[] spriteRenderers = [];

    /// <summary>Alpha reached after all spots.</summary>
    public float finalAlpha;

    /// <summary>Alpha per second.</summary>
    public float lerpSpeed;

    /// <summary>Number of spots in the minigame.</summary>
    public int numInteractables;

    /// <summary>The running transition.</summary>
    public RoutineHandle? alphaLerpRoutine;

    /// <summary>Alpha added per completion.</summary>
    public float pieceAlpha;

    /// <summary>Current target.</summary>
    public float alphaToGoal;

    /// <summary>Works out the step per spot and hides the sprites.</summary>
    protected override void OnCreate()
    {
        // Without a spot count there is no step to take.
        pieceAlpha = numInteractables > 0 ? finalAlpha / numInteractables : 0f;
        foreach (var renderer in spriteRenderers) renderer.Color = renderer.Color.WithAlpha(0f);
    }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Raises the target by one step and restarts the transition towards it.</summary>
    public void OnInteractableCompleted()
    {
        alphaToGoal += pieceAlpha;
        StopRoutine(alphaLerpRoutine);
        alphaLerpRoutine = StartRoutine(AlphaSteps.Towards(spriteRenderers, alphaToGoal, lerpSpeed));
    }
}
