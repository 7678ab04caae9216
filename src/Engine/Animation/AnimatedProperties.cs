namespace LittleStable.Engine;

/// <summary>
/// The property names clips can animate on an object, each bound to a setter once per animator.
/// Built in: "position.x", "position.y" (local), "rotation" (local degrees), "scale.x", "scale.y",
/// "color.r", "color.g", "color.b", "color.a" (of the object's renderer or UI graphic), "alpha" (of
/// its canvas group when it has one, else of its renderer or graphic), "fillAmount" (of its UI
/// image) and "active" (the object is active while the value is at least 0.5). Components implementing
/// <see cref="IAnimatable"/> and names added with <see cref="Register"/> extend the list.
/// </summary>
public static class AnimatedProperties
{
    private static readonly Dictionary<string, Func<GameObject, Action<float>?>> binders = new(StringComparer.Ordinal);

    static AnimatedProperties()
    {
        Register("position.x", go => v => go.Transform.LocalPosition = go.Transform.LocalPosition with { X = v });
        Register("position.y", go => v => go.Transform.LocalPosition = go.Transform.LocalPosition with { Y = v });
        Register("rotation", go => v => go.Transform.LocalRotation = v);
        Register("scale.x", go => v => go.Transform.LocalScale = go.Transform.LocalScale with { X = v });
        Register("scale.y", go => v => go.Transform.LocalScale = go.Transform.LocalScale with { Y = v });
        Register("color.r", go => RendererSetter(go, (c, v) => c with { R = v }));
        Register("color.g", go => RendererSetter(go, (c, v) => c with { G = v }));
        Register("color.b", go => RendererSetter(go, (c, v) => c with { B = v }));
        Register("color.a", go => RendererSetter(go, (c, v) => c with { A = v }));
        Register("alpha", go => go.GetComponent<CanvasGroup>() is { } group
            ? v => group.Alpha = v
            : RendererSetter(go, (c, v) => c with { A = v }));
        Register("fillAmount", go => go.GetComponent<Image>() is { } image ? v => image.FillAmount = v : null);
        Register("active", go => v =>
        {
            bool active = v >= 0.5f;
            if (go.ActiveSelf != active) go.SetActive(active);
        });
    }

    /// <summary>Adds (or replaces) a property: <paramref name="bind"/> returns its setter on an object, or null when the object lacks it.</summary>
    public static void Register(string property, Func<GameObject, Action<float>?> bind)
    {
        lock (binders) binders[property] = bind;
    }

    /// <summary>The setter of a property on an object: its <see cref="IAnimatable"/> components first, then the registered names.</summary>
    public static Action<float>? Bind(GameObject target, string property)
    {
        foreach (var component in target.Components)
        {
            if (component is IAnimatable animatable && animatable.BindAnimatedProperty(property) is { } setter) return setter;
        }
        Func<GameObject, Action<float>?>? binder;
        lock (binders) binders.TryGetValue(property, out binder);
        return binder?.Invoke(target);
    }

    private static Action<float>? RendererSetter(GameObject go, Func<Color, float, Color> with)
    {
        if (go.GetComponent<Renderer>() is { } renderer) return v => renderer.Color = with(renderer.Color, v);
        if (go.GetComponent<Graphic>() is { } graphic) return v => graphic.Color = with(graphic.Color, v);
        return null;
    }
}
