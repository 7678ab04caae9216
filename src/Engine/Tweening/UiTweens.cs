namespace LittleStable.Engine;

/// <summary>Tweens of UI elements: image and text colour and alpha, image fill amount, canvas group alpha.</summary>
public static class UiTweens
{
    /// <summary>Fades an image or text to <paramref name="alpha"/>, keeping its colour.</summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float alpha, float duration) =>
        Tweens.Alpha(() => graphic.Color, c => graphic.Color = c, alpha, duration).SetTarget(graphic);

    /// <summary>Tweens an image's or text's colour, all four channels, to <paramref name="color"/>.</summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color color, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);

    /// <summary>Tweens a filled image's fill amount to <paramref name="amount"/> (0 to 1).</summary>
    public static ValueTween<float> TweenFill(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, f => image.FillAmount = f, amount, duration).SetTarget(image);

    /// <summary>Fades a whole UI subtree through its canvas group to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
}
