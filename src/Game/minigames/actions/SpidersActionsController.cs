using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A spider that, once shaken off, leaves its web and drops off the horse with a push, a spin and a bounce.</summary>
public sealed class SpidersActionsController : Component, IInteractableActions
{
    /// <summary>The spider's web, hidden when it drops.</summary>
    public SpriteRenderer? spiderWebSprite;

    /// <summary>Range of the upward push.</summary>
    public MinMaxFloat verticalForce = new();

    /// <summary>Range of the sideways push.</summary>
    public MinMaxFloat sideForce = new();

    /// <summary>Range of the spin (applied clockwise).</summary>
    public MinMaxFloat torqueForce = new();

    /// <summary>The surface the falling spider bounces with.</summary>
    public PhysicsMaterial2D? spiderBounceMaterial;

    /// <summary>The body added when the spider drops.</summary>
    public Rigidbody2D? spiderBody;

    /// <summary>Nothing.</summary>
    public void InteractingTrigger() { }

    /// <summary>Nothing.</summary>
    public void IddleTrigger() { }

    /// <summary>Hides the web and throws the spider under gravity.</summary>
    public void CompletedTrigger()
    {
        if (spiderWebSprite is not null) spiderWebSprite.Color = spiderWebSprite.Color.WithAlpha(0f);
        // A spot's collider is usually a trigger; a falling spider needs a solid one to land and bounce.
        foreach (var collider in GameObject.GetComponents<Collider2D>()) collider.IsTrigger = false;
        spiderBody = GameObject.AddComponent<Rigidbody2D>();
        spiderBody.SharedMaterial = spiderBounceMaterial;
        spiderBody.AddForce(new System.Numerics.Vector2(sideForce.RandomValue, verticalForce.RandomValue), ForceMode2D.Impulse);
        spiderBody.AddTorque(-torqueForce.RandomValue, ForceMode2D.Impulse);
    }
}
