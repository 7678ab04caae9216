using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One need bar: its fill shows the need, coloured from its gradient.</summary>
public sealed class TamagotchiValueDisplay : Component
{
    /// <summary>The need the bar shows.</summary>
    public E_TamagotchiValuesID tamagotchiValueID;

    /// <summary>The fill's colour over the need's value, 0 to 1.</summary>
    public ParticleGradient colorGradient = new(Color.FromHex("#f26b5b"), Color.FromHex("#7ed957"));

    /// <summary>The fill whose amount shows the value.</summary>
    public Image? fillImage;

    /// <summary>Starts full at once and falls to <paramref name="value"/>.</summary>
    public void InitValue(float value)
    {
        if (fillImage is null) return;
        Tweens.Kill(fillImage);
        fillImage.FillAmount = 1f;
        fillImage.Color = colorGradient.Evaluate(1f);
        SetValue(value);
    }

    /// <summary>Moves the fill and its colour to <paramref name="value"/> over one second.</summary>
    public void SetValue(float value)
    {
        if (fillImage is null) return;
        float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        Tweens.Kill(fillImage);
        fillImage.TweenFill(v, 1f);
        fillImage.TweenColor(colorGradient.Evaluate(v), 1f);
    }
}
