namespace LittleStable.Engine;

/// <summary>Tweens of a renderer's tint: sprites, text and anything else drawn in the world.</summary>
public static class RendererTweens
{
    /// <summary>Fades the renderer's alpha to <paramref name="alpha"/>, keeping its colour.</summary>
    public static ValueTween<float> TweenAlpha(this Renderer renderer, float alpha, float duration) =>
        Tweens.Alpha(() => renderer.Color, c => renderer.Color = c, alpha, duration).SetTarget(renderer);

    /// <summary>Tweens the renderer's colour, all four channels, to <paramref name="color"/>.</summary>
    public static ValueTween<Color> TweenColor(this Renderer renderer, Color color, float duration) =>
        Tweens.To(() => renderer.Color, c => renderer.Color = c, color, duration).SetTarget(renderer);

    /// <summary>Tweens a text's outline colour to <paramref name="color"/>.</summary>
    public static ValueTween<Color> TweenOutlineColor(this TextRenderer text, Color color, float duration) =>
        Tweens.To(() => text.OutlineColor, c => text.OutlineColor = c, color, duration).SetTarget(text);
}
