using System.Collections;
using System.Globalization;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The floating minus-price: a text that sinks from the coin balance and fades.</summary>
public sealed class DecrementCoinsAnimation : Component
{
    /// <summary>How far the text sinks.</summary>
    public float offsetYDecrement = -50f;

    /// <summary>Easing of the sink over 0..1.</summary>
    public AnimationCurve curve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    /// <summary>Where the text ends.</summary>
    public Vector2 finalPos;

    /// <summary>Seconds the animation lasts.</summary>
    public float time = 2f;

    /// <summary>Its own text.</summary>
    public UiText? textCoins;

    /// <summary>Where the text starts.</summary>
    public Vector2 initPos;

    /// <summary>Takes its own text and hides it.</summary>
    protected override void OnCreate()
    {
        textCoins = GetComponent<UiText>();
        if (textCoins is not null) textCoins.Color = textCoins.Color.WithAlpha(0f);
    }

    /// <summary>Remembers where it starts and ends, in its parent's space, which holds still while the UI lays out.</summary>
    protected override void OnStart()
    {
        initPos = Transform.LocalPosition;
        finalPos = initPos + new Vector2(0f, offsetYDecrement);
    }

    /// <summary>Shows "-" and the price and lets it sink and fade, restarting from the start.</summary>
    public void LaunchAnimation(float prize)
    {
        if (textCoins is not null) textCoins.Text = "-" + prize.ToString(CultureInfo.InvariantCulture);
        StopAllRoutines();
        StartRoutine(Float());
    }

    private IEnumerator Float()
    {
        float p = 0f;
        do
        {
            p += Time.DeltaTime / Math.Max(time, 0.0001f);
            float c = Math.Clamp(curve.Evaluate(p), 0f, 1f);
            Transform.LocalPosition = initPos + (finalPos - initPos) * c;
            if (textCoins is not null) textCoins.Color = textCoins.Color.WithAlpha(1f - c);
            yield return null;
        } while (p < 1f);
    }
}
