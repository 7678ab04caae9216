using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A hint hand that, once the child has not touched the screen for a while, glides from where the
/// child should start to where the child should go, again and again, until the screen is touched.
/// Subclasses say where the glide starts and ends, or that there is nothing to show.
/// </summary>
public abstract class GlideHint : Component
{
    /// <summary>The hand (its pivot at the fingertip).</summary>
    public Image? hand;

    /// <summary>How long the child may wait before the hand shows (seconds).</summary>
    public float waitSecondsToHelp = 4f;

    /// <summary>How long one glide lasts (seconds).</summary>
    public float glideSeconds = 1.6f;

    /// <summary>Seconds since the screen was last touched.</summary>
    public float idleSeconds;

    /// <summary>Whether the hand is showing.</summary>
    public bool Showing => hand is not null && hand.GameObject.ActiveSelf;

    /// <summary>Starts hidden.</summary>
    protected override void OnStart() => Show(false);

    /// <summary>Counts the idle time and moves the hand along its glide.</summary>
    protected override void OnUpdate()
    {
        if (Input.PointerHeld || Input.PointerPressed || hand is null || !TryGetGlide(out var from, out var to))
        {
            idleSeconds = 0f;
            Show(false);
            return;
        }
        idleSeconds += Time.DeltaTime;
        if (idleSeconds < waitSecondsToHelp)
        {
            Show(false);
            return;
        }
        Show(true);
        float t = ((idleSeconds - waitSecondsToHelp) % glideSeconds) / glideSeconds;
        float eased = 1f - (1f - t) * (1f - t);
        hand.Transform.Position = Vector2.Lerp(from, to, eased);
    }

    /// <summary>Where the glide starts and ends now, in the hand's space; false when there is nothing to point at.</summary>
    protected abstract bool TryGetGlide(out Vector2 from, out Vector2 to);

    private void Show(bool visible)
    {
        if (hand is not null && hand.GameObject.ActiveSelf != visible) hand.GameObject.SetActive(visible);
    }
}
