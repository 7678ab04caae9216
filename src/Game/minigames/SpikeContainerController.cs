using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A container that turns every stocked spot into its own picture, at its own place and angle.</summary>
public sealed class SpikeContainerController : ContainerController
{
    /// <summary>The container's own sprite renderer, found when the component starts.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>Finds the sprite renderer.</summary>
    protected override void OnStart() => spriteRenderer = GetComponent<SpriteRenderer>();

    /// <summary>Stocks the spot, then lays it over the container with the container's sprite.</summary>
    public override void OnStock(Interactable interactable)
    {
        base.OnStock(interactable);
        interactable.Transform.Position = Transform.Position;
        interactable.Transform.Rotation = Transform.Rotation;
        var spotRenderer = interactable.GetComponent<SpriteRenderer>();
        // Before the container has started its own renderer is unknown, and the spot keeps its picture.
        if (spotRenderer is not null && spriteRenderer is not null) spotRenderer.Sprite = spriteRenderer.Sprite;
    }
}
