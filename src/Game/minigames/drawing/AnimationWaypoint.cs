using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A little picture that glides onto its target marker and fades out as it goes.</summary>
public sealed class AnimationWaypoint : Component
{
    /// <summary>The waypoint that starts it.</summary>
    public int indexWaypoint;

    /// <summary>The target marker.</summary>
    public RectTransform? destinyAnimation;

    /// <summary>Speed of the glide (1/seconds).</summary>
    public float animationSpeed = 1f;

    /// <summary>The anchored position the marker is placed at.</summary>
    public Vector3 destinyPosition;

    /// <summary>Its own rectangle.</summary>
    public RectTransform? rectTransform;

    /// <summary>Its own image.</summary>
    public Image? img;

    /// <summary>The waypoint that starts it.</summary>
    public int IndexWaypoint { get => indexWaypoint; set => indexWaypoint = value; }

    /// <summary>Where the marker goes.</summary>
    public Vector3 DestinyPosition { get => destinyPosition; set => destinyPosition = value; }

    /// <summary>Finds its rectangle and image.</summary>
    protected override void OnCreate()
    {
        rectTransform = GameObject.RectTransform;
        img = GetComponent<Image>();
    }

    /// <summary>Puts the target marker at the destination.</summary>
    public void UpdateDestinyPos()
    {
        if (destinyAnimation is not null) destinyAnimation.AnchoredPosition = new Vector2(destinyPosition.X, destinyPosition.Y);
    }

    /// <summary>Starts the glide.</summary>
    public void LaunchAnimation() => StartRoutine(Animate());

    private IEnumerator Animate()
    {
        if (rectTransform is null) yield break;
        var start = rectTransform.AnchoredPosition;
        float alpha = img?.Color.A ?? 1f;
        float t = 0f;
        while (true)
        {
            t += Time.DeltaTime * animationSpeed;
            float f = MathF.Min(t, 1f);
            var target = destinyAnimation?.AnchoredPosition ?? start;
            rectTransform.AnchoredPosition = start + (target - start) * f;
            if (img is not null) img.Color = img.Color.WithAlpha(alpha * (1f - f));
            yield return Wait.EndOfFrame;
            if (t >= 1f) break;
        }
        yield return null;
    }
}
