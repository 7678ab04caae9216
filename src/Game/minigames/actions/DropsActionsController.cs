using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Water on the towel: it darkens in with dripping particles, drips from the first drop it soaks up
/// on, and dries off again on request.
/// </summary>
public sealed class DropsActionsController : Component
{
    /// <summary>The drops' completion channel: a soaked-up drop starts the drips.</summary>
    public SO_DefaultEventChannel? spotChannel;

    /// <summary>Alpha per second.</summary>
    public float fadeSpeed = 1f;

    /// <summary>The wet look.</summary>
    public SpriteRenderer? spriterenderer;

    /// <summary>The drips.</summary>
    public ParticleEmitter? particles;

    private RoutineHandle? running;

    /// <summary>Listens for soaked-up drops.</summary>
    protected override void OnEnable()
    {
        if (spotChannel is not null) spotChannel.CompletedAction += OnDropSoaked;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDisable()
    {
        if (spotChannel is not null) spotChannel.CompletedAction -= OnDropSoaked;
    }

    private void OnDropSoaked(int _)
    {
        if (particles is not null && !particles.IsPlaying) particles.Play();
    }

    /// <summary>Fades the wet look in and starts the drips.</summary>
    public void FadeIn()
    {
        Restart(Fade(1f));
        particles?.Play();
    }

    /// <summary>After 2 seconds stops the drips, then fades the wet look out.</summary>
    public void HideDrops() => Restart(Hide());

    // One fade at a time, so a wetting and a drying never pull the alpha both ways.
    private void Restart(IEnumerator routine)
    {
        StopRoutine(running);
        running = StartRoutine(routine);
    }

    private IEnumerator Hide()
    {
        yield return Wait.Seconds(2f);
        particles?.Stop();
        yield return Fade(0f);
    }

    private IEnumerator Fade(float target)
    {
        while (spriterenderer is not null && spriterenderer.Color.A != target)
        {
            spriterenderer.Color = spriterenderer.Color.WithAlpha(AlphaSteps.MoveTowards(spriterenderer.Color.A, target, fadeSpeed * Time.DeltaTime));
            yield return null;
        }
    }
}
