using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Gives a germ a random body, face and colour; the X key draws a new look.</summary>
public sealed class VirusGenerator : Component
{
    /// <summary>The germ's body.</summary>
    public SpriteRenderer? virusBody;

    /// <summary>The germ's face.</summary>
    public SpriteRenderer? virusDetails;

    /// <summary>Colours the body can take.</summary>
    public ParticleGradient colorGradient = ParticleGradient.White;

    /// <summary>Body pictures to draw from.</summary>
    public Sprite[] bodies = [];

    /// <summary>Face pictures to draw from.</summary>
    public Sprite[] details = [];

    /// <summary>In a development build a new look is drawn when X goes down (for testing).</summary>
    protected override void OnUpdate()
    {
        if (Application.IsDevelopmentBuild && Input.GetKeyDown(Key.X)) InitVirus();
    }

    /// <summary>Picks a random body, face and body colour.</summary>
    public void InitVirus()
    {
        if (virusBody is not null && bodies.Length > 0) virusBody.Sprite = bodies[Chance.Range(0, bodies.Length)];
        if (virusDetails is not null && details.Length > 0) virusDetails.Sprite = details[Chance.Range(0, details.Length)];
        if (virusBody is not null) virusBody.Color = colorGradient.Evaluate(Chance.Value);
    }
}
