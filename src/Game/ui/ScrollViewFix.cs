using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Keeps a scroll list's vertical handle at a fixed size, so a long list does not shrink it to a sliver.</summary>
public sealed class ScrollViewFix : Component
{
    /// <summary>The handle's size, as a share of the bar.</summary>
    public float handleSize = 0.02f;

    /// <summary>The list whose handle is held.</summary>
    public ScrollRect? scrollRect;

    /// <summary>Takes the list on the same object when none is set.</summary>
    protected override void OnCreate() => scrollRect ??= GetComponent<ScrollRect>();

    /// <summary>Sets the handle after the frame's layout and scrolling.</summary>
    protected override void OnLateUpdate()
    {
        var bar = scrollRect?.VerticalScrollbar;
        if (bar is null) return;
        bar.Size = handleSize;
        bar.ApplyLayout();
    }
}
