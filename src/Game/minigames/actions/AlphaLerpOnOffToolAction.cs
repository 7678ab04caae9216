using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A glow on the tool that fades in while it works and out when it rests (through authored bindings).</summary>
public sealed class AlphaLerpOnOffToolAction : Component, IToolActions
{
    /// <summary>Target alpha when resting.</summary>
    public const float minAlpha = 0f;

    /// <summary>Target alpha when working.</summary>
    public const float maxAlpha = 1f;

    /// <summary>The glow.</summary>
    public SpriteRenderer? sprite;

    /// <summary>Alpha per second.</summary>
    public float speed;

    /// <summary>Target of the running transition.</summary>
    public float alphaDestiny;

    /// <summary>The running transition.</summary>
    public RoutineHandle? alphaTransitionRoutine;

    /// <summary>Starts invisible.</summary>
    protected override void OnCreate()
    {
        if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(0f);
    }

    /// <summary>Fades the glow out.</summary>
    public void IddleTrigger() => StartTransition(minAlpha);

    /// <summary>Fades the glow in.</summary>
    public void InteractingTrigger() => StartTransition(maxAlpha);

    /// <summary>Nothing: the glow does not count completions.</summary>
    public void OnInteractableCompleted() { }

    private void StartTransition(float target)
    {
        alphaDestiny = target;
        StopRoutine(alphaTransitionRoutine);
        if (sprite is not null) alphaTransitionRoutine = StartRoutine(AlphaSteps.Towards(new[] { sprite }, target, speed));
    }
}
