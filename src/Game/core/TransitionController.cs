using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The level scene's sprite fade, used by the interactable minigames at their start and end: either
/// the background's sprites fade together, or a single screen-covering mask sprite fades while the
/// background is switched off around it. A new fade takes over from the alpha the last one reached.
/// </summary>
public sealed class TransitionController : Component
{
    /// <summary>The fade target that uncovers.</summary>
    public const float minAlpha = 0f;

    /// <summary>The fade target that covers.</summary>
    public const float maxAlpha = 1f;

    /// <summary>Alpha change per second.</summary>
    public float speedFade = 2f;

    /// <summary>Fade a single mask sprite instead of the background's sprites.</summary>
    public bool useMask;

    /// <summary>The mask sprite's object (used when <see cref="useMask"/>).</summary>
    public GameObject? mask;

    /// <summary>The background whose sprites fade, or which is switched on and off around the mask fade.</summary>
    public GameObject? backGround;

    /// <summary>The mask's sprite renderer, found at creation.</summary>
    public SpriteRenderer? spriteMask;

    /// <summary>The sprite renderers under <see cref="backGround"/>, found at creation.</summary>
    public SpriteRenderer[] sprites = Array.Empty<SpriteRenderer>();

    /// <summary>Target alpha of the running fade.</summary>
    public float alphaDestiny;

    private RoutineHandle? fadeRoutine;

    /// <summary>Prepares the mask to cover the screen, or makes the background's sprites transparent.</summary>
    protected override void OnCreate()
    {
        if (useMask)
        {
            backGround?.SetActive(false);
            var camera = Camera.Main;
            if (mask is not null && camera is not null)
            {
                // The window's origin is top-left, so its top-right corner is (width, 0).
                var corner = camera.ScreenToWorld(new Vector2(GameObject.Runtime.ScreenWidth, 0f));
                mask.Transform.LocalScale = corner * 2f;
            }
            spriteMask = mask?.GetComponent<SpriteRenderer>();
            if (spriteMask is not null) spriteMask.Color = spriteMask.Color.WithAlpha(0f);
        }
        else
        {
            sprites = backGround?.GetComponentsInChildren<SpriteRenderer>().ToArray() ?? Array.Empty<SpriteRenderer>();
            if (sprites.Length > 0)
            {
                var clear = sprites[0].Color.WithAlpha(0f);
                foreach (var sprite in sprites) sprite.Color = clear;
            }
        }
    }

    /// <summary>Fades to covered (alpha 1).</summary>
    public void FadeIn() => StartFade(maxAlpha);

    /// <summary>Fades to uncovered (alpha 0).</summary>
    public void FadeOut() => StartFade(minAlpha);

    private void StartFade(float target)
    {
        alphaDestiny = target;
        if (fadeRoutine is not null) StopRoutine(fadeRoutine);
        fadeRoutine = StartRoutine(useMask ? MaskFade() : SpritesFade());
    }

    private IEnumerator SpritesFade()
    {
        // Without sprites there is nothing to fade.
        while (sprites.Length > 0 && sprites[0].Color.A != alphaDestiny)
        {
            var color = sprites[0].Color;
            color = color.WithAlpha(MoveTowards(color.A, alphaDestiny, speedFade * Time.DeltaTime));
            foreach (var sprite in sprites) sprite.Color = color;
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator MaskFade()
    {
        if (alphaDestiny == minAlpha) backGround?.SetActive(false);
        while (spriteMask is not null)
        {
            if (spriteMask.Color.A == alphaDestiny)
            {
                if (alphaDestiny == maxAlpha) backGround?.SetActive(true);
                yield break;
            }
            spriteMask.Color = spriteMask.Color.WithAlpha(MoveTowards(spriteMask.Color.A, alphaDestiny, speedFade * Time.DeltaTime));
            yield return Wait.EndOfFrame;
        }
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
