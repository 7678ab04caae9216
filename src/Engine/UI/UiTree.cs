using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Walks the canvases back to front and every element depth first in sibling order, which is both
/// the draw order and (reversed) the order the pointer hits elements in.
/// </summary>
public static class UiTree
{
    [ThreadStatic] private static Stack<List<ILayoutController>>? layoutLists;

    private static Stack<List<ILayoutController>> LayoutLists => layoutLists ??= new();

    /// <summary>Every live graphic of every enabled canvas, back to front.</summary>
    public static List<UiElement> Elements(Runtime runtime)
    {
        var result = new List<UiElement>();
        Elements(runtime, result);
        return result;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with every live graphic of every enabled canvas, back to front.</summary>
    public static void Elements(Runtime runtime, List<UiElement> into)
    {
        into.Clear();
        foreach (var canvas in runtime.State<CanvasRegistry>().DrawOrder())
            Walk(canvas.GameObject, new UiElementState(canvas, 1f, true, null), into, isRoot: true);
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
        // A layout may lay out a subtree of its own while this one runs, so each call takes its own list.
        var layouts = LayoutLists.Count > 0 ? LayoutLists.Pop() : new List<ILayoutController>();
        root.GetComponentsInChildren(layouts);
        try
        {
            // Depth-first order reversed puts children before their parents, so a group sees its children's fitted sizes.
            for (int i = layouts.Count - 1; i >= 0; i--)
                if (layouts[i] is Component { IsActiveAndEnabled: true }) layouts[i].ApplyLayout();
        }
        finally
        {
            layouts.Clear();
            LayoutLists.Push(layouts);
        }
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
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic) into.Add(new UiElement(graphic, state, !hideOwn));

        if (go.RectTransform is RectTransform rect
            && (go.GetComponent<RectMask2D>() is { Enabled: true } || mask is { Enabled: true }))
            state = state with { Clip = Intersect(state.Clip, rect.ScreenRect) };

        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject, state, into, isRoot: false);
    }
}
