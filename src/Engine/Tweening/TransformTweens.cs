using System.Numerics;

namespace LittleStable.Engine;

/// <summary>Tweens of a transform: position, local position, anchored position, scale and rotation.</summary>
public static class TransformTweens
{
    /// <summary>Moves the object to a world position.</summary>
    public static ValueTween<Vector2> TweenMove(this Transform transform, Vector2 position, float duration) =>
        Tweens.To(() => transform.Position, p => transform.Position = p, position, duration).SetTarget(transform);

    /// <summary>Moves the object to a position in its parent's space.</summary>
    public static ValueTween<Vector2> TweenLocalMove(this Transform transform, Vector2 position, float duration) =>
        Tweens.To(() => transform.LocalPosition, p => transform.LocalPosition = p, position, duration).SetTarget(transform);

    /// <summary>Moves a UI rectangle to an anchored position.</summary>
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 position, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration).SetTarget(rect);

    /// <summary>Scales the object to a local scale.</summary>
    public static ValueTween<Vector2> TweenScale(this Transform transform, Vector2 scale, float duration) =>
        Tweens.To(() => transform.LocalScale, s => transform.LocalScale = s, scale, duration).SetTarget(transform);

    /// <summary>Scales the object uniformly to <paramref name="scale"/> on both axes.</summary>
    public static ValueTween<Vector2> TweenScale(this Transform transform, float scale, float duration) =>
        transform.TweenScale(new Vector2(scale), duration);

    /// <summary>Turns the object to a world rotation in degrees (counter-clockwise), the plain way round.</summary>
    public static ValueTween<float> TweenRotation(this Transform transform, float degrees, float duration) =>
        Tweens.To(() => transform.Rotation, r => transform.Rotation = r, degrees, duration).SetTarget(transform);

    /// <summary>Turns the object to a rotation in its parent's space, in degrees.</summary>
    public static ValueTween<float> TweenLocalRotation(this Transform transform, float degrees, float duration) =>
        Tweens.To(() => transform.LocalRotation, r => transform.LocalRotation = r, degrees, duration).SetTarget(transform);
}
