using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// One care spot on the horse: a trigger collider the tool acts on, a completion flag that is never
/// cleared, per-state sounds and the care action that shows its completion.
/// </summary>
public sealed class Interactable : Component
{
    /// <summary>The care action on the same object, found at creation.</summary>
    public IInteractableActions? interactuableAnimator;

    /// <summary>Set when the spot is completed; never cleared.</summary>
    public bool done;

    /// <summary>Raised with 0 when the spot is completed (the minigame's completion channel).</summary>
    public SO_DefaultEventChannel? interactableChannel;

    /// <summary>Actions run when the spot is initialised.</summary>
    public EventList OnInitInteractable = new();

    /// <summary>Actions run when the spot is activated.</summary>
    public EventList OnActivateInteractable = new();

    /// <summary>Actions run when the spot is deactivated.</summary>
    public EventList OnDeactivateInteractable = new();

    /// <summary>Per-state sounds, found at creation.</summary>
    public AudioInteractable? audioInteractable;

    /// <summary>Finds the care action (adding the default one when there is none) and the sounds.</summary>
    protected override void OnCreate()
    {
        interactuableAnimator = GetComponent<IInteractableActions>() ?? GameObject.AddComponent<DefaultActionsController>();
        audioInteractable = GetComponent<AudioInteractable>();
        done = false;
    }

    /// <summary>Plays the idle sound, switches the collider off and runs <see cref="OnInitInteractable"/>.</summary>
    public void InitInteractable()
    {
        audioInteractable?.PlayAudio(EInteractableState.Idle, false);
        SetColliderEnabled(false);
        OnInitInteractable.Invoke();
    }

    /// <summary>Switches the collider on and runs <see cref="OnActivateInteractable"/>.</summary>
    public void ActiveInteractable()
    {
        SetColliderEnabled(true);
        OnActivateInteractable.Invoke();
    }

    /// <summary>Switches the collider off and runs <see cref="OnDeactivateInteractable"/>.</summary>
    public void DeactiveInteractable()
    {
        SetColliderEnabled(false);
        OnDeactivateInteractable.Invoke();
    }

    /// <summary>Shows the completion, marks the spot done, swaps its sounds and raises the completion channel.</summary>
    public void InteractableCompleted()
    {
        interactuableAnimator?.CompletedTrigger();
        done = true;
        if (audioInteractable is not null && audioInteractable.IsLoop(EInteractableState.Interaction))
            audioInteractable.StopAudio(EInteractableState.Interaction);
        audioInteractable?.PlayAudio(EInteractableState.Done, false);
        interactableChannel?.InvokeActionCompleted(0);
    }

    /// <summary>Stops a looping interaction sound once a tool that carries nothing leaves the spot.</summary>
    public void ExitInteractable(Transform toolTransform)
    {
        if (toolTransform.ChildCount == 0 && audioInteractable is not null && audioInteractable.IsLoop(EInteractableState.Interaction))
            audioInteractable.StopAudio(EInteractableState.Interaction);
    }

    /// <summary>Makes the spot's sprites (and its active children's) fully opaque at once.</summary>
    public void FadeIn() => SetAlpha(1f);

    /// <summary>Makes the spot's sprites (and its active children's) fully transparent at once.</summary>
    public void FadeOut() => SetAlpha(0f);

    // The spot's own renderers count even while the spot itself is inactive, so a minigame can hide
    // spots that are switched off at its creation.
    private void SetAlpha(float alpha)
    {
        SetAlpha(GameObject, alpha);

        static void SetAlpha(GameObject target, float alpha)
        {
            foreach (var renderer in target.GetComponents<SpriteRenderer>())
                renderer.Color = renderer.Color.WithAlpha(alpha);
            foreach (var child in target.Transform.Children)
                if (child.GameObject.ActiveSelf) SetAlpha(child.GameObject, alpha);
        }
    }

    private void SetColliderEnabled(bool value)
    {
        var collider = GetComponent<Collider2D>();
        if (collider is not null) collider.Enabled = value;
    }
}
