using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The tool's working end: a small trigger area that turns contacts with care spots into calls to
/// the tool's behaviour, with a sound and particles on touch.
/// </summary>
public sealed class InteractiveToolPart : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    /// <summary>The behaviour on the same object.</summary>
    public IToolBehaviour? toolBehaviour;

    /// <summary>The touch sound on the same object, or none.</summary>
    public SimpleAudioClipLauncher? audioParticles;

    /// <summary>The working particles on the same object, or none.</summary>
    public ParticleEmitter? actingParticles;

    /// <summary>The trigger area.</summary>
    public Collider2D? interactiveCollider;

    /// <summary>Size of the box made when the object has no collider and no sprite.</summary>
    public Vector2 interactablePartSize = Vector2.One;

    /// <summary>Offset of the box made when the object has no collider and no sprite.</summary>
    public Vector2 colliderOffsetPos = Vector2.Zero;

    /// <summary>Play the particles while working.</summary>
    public bool useParticles;

    /// <summary>The tool's animator, set by <see cref="ToolController.InitTool"/>.</summary>
    public Animator? toolAnimator;

    /// <summary>Finds its parts and makes sure it has a disabled trigger collider.</summary>
    protected override void OnCreate()
    {
        actingParticles = GetComponent<ParticleEmitter>();
        audioParticles = GetComponent<SimpleAudioClipLauncher>();
        toolBehaviour = GetComponent<IToolBehaviour>();
        interactiveCollider = GetComponent<Collider2D>();
        if (interactiveCollider is null)
        {
            if (GetComponent<SpriteRenderer>()?.Sprite is null)
            {
                var box = GameObject.AddComponent<BoxCollider2D>();
                box.Size = interactablePartSize;
                box.Offset = colliderOffsetPos;
                interactiveCollider = box;
            }
            else
            {
                interactiveCollider = GameObject.AddComponent<PolygonCollider2D>();
            }
        }
        interactiveCollider.IsTrigger = true;
        interactiveCollider.Enabled = false;
    }

    /// <summary>A spot not yet done has been touched: sound, particles, then the behaviour.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        var interactable = other.GetComponent<Interactable>();
        if (interactable is null || interactable.done) return;
        audioParticles?.PlayAudioInteractable(false, true);
        if (actingParticles is not null && useParticles) actingParticles.Play();
        toolBehaviour?.OnToolTouch(interactable, toolAnimator);
    }

    /// <summary>Rubs on a spot not yet done and keeps the particles going while it works.</summary>
    public void OnTriggerStay2D(Collider2D other)
    {
        var interactable = other.GetComponent<Interactable>();
        if (interactable is null) return;
        if (!interactable.done) toolBehaviour?.OnToolRub(interactable, toolAnimator);
        if (actingParticles is not null && useParticles && !actingParticles.IsPlaying && !interactable.done) actingParticles.Play();
    }

    /// <summary>Tells the behaviour at once, and the spot at the end of the frame, that the tool has left.</summary>
    public void OnTriggerExit2D(Collider2D other)
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(ExitAtEndOfFrame(other));
        var interactable = other.GetComponent<Interactable>();
        if (interactable is not null) toolBehaviour?.OnToolExit(interactable, toolAnimator);
    }

    /// <summary>Switches the trigger area on or off.</summary>
    public void EnableCollider(bool value)
    {
        if (interactiveCollider is not null) interactiveCollider.Enabled = value;
    }

    /// <summary>Whether the trigger area is on.</summary>
    public bool GetColliderStatus() => interactiveCollider?.Enabled ?? false;

    /// <summary>The working particles, or null.</summary>
    public ParticleEmitter? GetParticles() => actingParticles;

    /// <summary>
    /// Swaps the behaviour for a new component of type T; a type that is not a tool behaviour is
    /// refused (logged) and the old behaviour kept.
    /// </summary>
    public void ChangeBehaviour<T>() where T : Component, new()
    {
        var previous = toolBehaviour as Component;
        var added = GameObject.AddComponent<T>();
        if (added is not IToolBehaviour behaviour)
        {
            Log.Error("Not valid type, component must be IBehaviour");
            RemoveNow(added);
            return;
        }
        toolBehaviour = behaviour;
        if (previous is not null) RemoveNow(previous);
    }

    /// <summary>Stops the part's routines with it, so a pending exit is not delivered.</summary>
    protected override void OnDisable() => StopAllRoutines();

    // Disabled at once, so it takes no further trigger calls before the deferred destroy.
    private void RemoveNow(Component component)
    {
        component.Enabled = false;
        GameObject.Runtime.Destroy(component);
    }

    private IEnumerator ExitAtEndOfFrame(Collider2D other)
    {
        yield return Wait.EndOfFrame;
        var interactable = other.IsDestroyed ? null : other.GetComponent<Interactable>();
        interactable?.ExitInteractable(Transform);
    }
}
