using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The hint hand of the tracing: when the child has not touched the screen for a while during the
/// tracing, the hand glides from the tool to the dot that is showing, again and again, until the
/// child touches the screen.
/// </summary>
public sealed class TracingHint : Component
{
    /// <summary>The tracing it helps with.</summary>
    public WaypointMinigame? minigame;

    /// <summary>The tool to drag.</summary>
    public RectTransform? tool;

    /// <summary>The hand (its pivot at the fingertip).</summary>
    public Image? hand;

    /// <summary>How long the child may wait before the hand shows (seconds).</summary>
    public float waitSecondsToHelp = 4f;

    /// <summary>How long one glide from the tool to the dot lasts (seconds).</summary>
    public float glideSeconds = 1.6f;

    /// <summary>Seconds since the screen was last touched.</summary>
    public float idleSeconds;

    /// <summary>Whether the hand is showing.</summary>
    public bool Showing => hand is not null && hand.GameObject.ActiveSelf;

    /// <summary>Starts hidden.</summary>
    protected override void OnStart() => Show(false);

    /// <summary>Counts the idle time and moves the hand towards the showing dot.</summary>
    protected override void OnUpdate()
    {
        var target = minigame?.waypoints.FirstOrDefault(w => w.GameObject.ActiveInHierarchy);
        if (Input.PointerHeld || Input.PointerPressed || target is null || tool is null || hand is null)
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
        hand.Transform.Position = Vector2.Lerp(tool.Position, target.Transform.Position, eased);
    }

    private void Show(bool visible)
    {
        if (hand is not null && hand.GameObject.ActiveSelf != visible) hand.GameObject.SetActive(visible);
    }
}
