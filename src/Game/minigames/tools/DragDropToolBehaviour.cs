using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A tool that picks a touched spot up, carries it on its working end and puts it into the first
/// container it passes over, which completes the spot.
/// </summary>
public class DragDropToolBehaviour : Component, IToolBehaviour, ITriggerEnter2D
{
    /// <summary>A spot is being carried.</summary>
    public bool carrying;

    /// <summary>The working end's local rotation (degrees) while a spot is attached.</summary>
    public float initRotation;

    /// <summary>The carried spot (the newest one with <see cref="multiCarry"/>).</summary>
    public Interactable? interactable;

    /// <summary>The carried spot's sprite renderers.</summary>
    public SpriteRenderer[] spriteRenderers = [];

    /// <summary>The tool's animator, remembered on pick-up.</summary>
    public Animator? toolAnimator;

    /// <summary>Draw the carried spot in front of the tool.</summary>
    public bool inFrontOfTool;

    /// <summary>Pick further spots up while carrying one.</summary>
    public bool multiCarry;

    /// <summary>Animator trigger fired on pick-up.</summary>
    public string pick = "Pick";

    /// <summary>Animator trigger fired on drop.</summary>
    public string drop = "Drop";

    /// <summary>Picks the spot up, unless one is carried already and only one may be.</summary>
    public void OnToolTouch(Interactable spot, Animator? animator)
    {
        if (carrying && !multiCarry) return;
        interactable = spot;
        carrying = true;
        toolAnimator = animator;
        spriteRenderers = spot.GetComponentsInChildren<SpriteRenderer>().ToArray();
        toolAnimator?.SetTrigger(pick);
        initRotation = Transform.LocalRotation;
        spot.Transform.Position = Transform.Position;
        spot.Transform.SetParent(Transform);
        spot.Transform.LocalPosition = System.Numerics.Vector2.Zero;
        if (inFrontOfTool)
        {
            int order = 1 + (GetComponent<SpriteRenderer>()?.SortingOrder ?? 0);
            foreach (var renderer in spriteRenderers)
            {
                renderer.SortingLayerName = "Tool";
                renderer.SortingOrder = order;
            }
        }
        Transform.LocalRotation = initRotation;
    }

    /// <summary>Nothing while rubbing.</summary>
    public void OnToolRub(Interactable spot, Animator? animator) { }

    /// <summary>Nothing on exit: the spot stays carried.</summary>
    public void OnToolExit(Interactable spot, Animator? animator) { }

    /// <summary>Stocks the carried spot into a container the working end enters.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!carrying) return;
        var container = other.GetComponent<ContainerController>();
        if (container is not null) StockObject(container);
    }

    /// <summary>Drops the carried spot into the container and completes it.</summary>
    public virtual void StockObject(ContainerController container)
    {
        toolAnimator?.SetTrigger(drop);
        foreach (var renderer in spriteRenderers) renderer.SortingLayerName = "Interactuables";
        if (interactable is not null)
        {
            container.OnStock(interactable);
            interactable.InteractableCompleted();
        }
        carrying = false;
    }
}
