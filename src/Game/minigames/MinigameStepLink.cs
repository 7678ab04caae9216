using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Chains two steps of one care minigame, each an <see cref="InteractablesMinigameController"/> with
/// its own tool: when the first step reports its end on its own channel, the second step's object
/// (inactive until then, so the first step's look-ups find nothing of it) wakes, its spots are
/// initialised to draw above the first step's, and it starts. The second step reports to the level.
/// </summary>
public sealed class MinigameStepLink : Component
{
    /// <summary>The channel the first step raises when it ends (not the level's).</summary>
    public SO_DefaultEventChannel? firstStepChannel;

    /// <summary>The first step.</summary>
    public InteractablesMinigameController? firstStep;

    /// <summary>The second step, on an object that is inactive until the first step ends.</summary>
    public InteractablesMinigameController? nextStep;

    /// <summary>Listens for the first step's end.</summary>
    protected override void OnEnable()
    {
        if (firstStepChannel is not null) firstStepChannel.CompletedAction += StartNextStep;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (firstStepChannel is not null) firstStepChannel.CompletedAction -= StartNextStep;
    }

    /// <summary>Wakes the second step, orders its spots above the first step's and starts it.</summary>
    public void StartNextStep(int value)
    {
        if (nextStep is null) return;
        nextStep.GameObject.SetActive(true);
        int above = (firstStep?.interactables ?? [])
            .SelectMany(spot => spot.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            .Select(renderer => renderer.SortingOrder + 1)
            .DefaultIfEmpty(0)
            .Max();
        nextStep.SetRenderingOrder(above);
        nextStep.StartMinigame();
    }
}
