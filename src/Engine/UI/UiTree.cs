using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Walks the canvases back to front and every element depth first in sibling order, which is both
/// the draw order and (reversed) the order the pointer hits elements in.
/// </summary>
public static class UiTree
{
    /// <summary>Every live graphic of every enabled canvas, back to front.</summary>
    public static List<UiElement> Elements(Runtime runtime)
    {
        var result = new List<UiElement>();
        foreach (var canvas in runtime.State<CanvasRegistry>().DrawOrder())
            Walk(canvas.GameObject, new UiElementState(canvas, 1f, true, null), result, isRoot: true);
        return result;
    }

    /// <summary>Lays out every enabled canvas: screen canvases follow the window, then layout groups and fitters from the innermost out.</summary>
    public static void UpdateLayout(Runtime runtime)
    {
        var canvases = runtime.State<CanvasRegistry>().DrawOrder();
        foreach (var canvas in canvases) canvas.UpdateRootRect();
        foreach (var canvas in canvases) UpdateLayout(canvas.GameObject);
    }

    /// <summary>Applies the layout groups and fitters of one subtree, from the innermost out.</summary>
    public static void UpdateLayout(GameObject root)
    {
        var layouts = root.GetComponentsInChildren<ILayoutController>();
        // Depth-first order reversed puts children before their parents, so a group sees its children's fitted sizes.
        for (int i = layouts.Count - 1; i >= 0; i--)
            if (layouts[i] is Component { IsActiveAndEnabled: true }) layouts[i].ApplyLayout();
    }

    /// <summary>The overlap of two window rectangles (top-left origins); null stands for no clip.</summary>
    public static Rect? Intersect(Rect? a, Rect b)
    {
        if (a is not Rect r) return b;
        var min = Vector2.Max(r.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(r.Max, b.Max));
        return new Rect(min, max - min);
    }

    private static void Walk(GameObject go, UiElementState state, List<UiElement> into, bool isRoot)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        if (!isRoot && go.GetComponent<Canvas>() is { Enabled: false }) return;

        var group = go.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
        {
            bool reset = group.IgnoreParentGroups;
            state = state with
            {
                Alpha = (reset ? 1f : state.Alpha) * group.Alpha,
                BlocksRaycasts = (reset || state.BlocksRaycasts) && group.BlocksRaycasts,
            };
        }

        var mask = go.GetComponent<Mask>();
        bool hideOwn = mask is { Enabled: true, ShowMaskGraphic: false };
        foreach (var component in go.Components)
            if (component is Graphic { Enabled: true, IsDestroyed: false } graphic) into.Add(new UiElement(graphic, state, !hideOwn));

        if (go.RectTransform is RectTransform rect
            && (go.GetComponent<RectMask2D>() is { Enabled: true } || mask is { Enabled: true }))
            state = state with { Clip = Intersect(state.Clip, rect.ScreenRect) };

        foreach (var child in go.Transform.Children) Walk(child.GameObject, state, into, isRoot: false);
    }
}
