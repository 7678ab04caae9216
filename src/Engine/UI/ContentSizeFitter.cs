namespace LittleStable.Engine;

/// <summary>Sizes its rectangle to what its layout group (or text) needs, along the chosen axes; a scroll view's content uses it to grow with its items.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    /// <summary>Whether the width follows the preferred width.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Whether the height follows the preferred height.</summary>
    public bool FitHeight { get; set; }

    /// <inheritdoc />
    public void ApplyLayout()
    {
        if (GameObject.RectTransform is not RectTransform rect) return;
        var preferred = GetComponent<LayoutGroup>()?.PreferredSize ?? GetComponent<UiText>()?.PreferredSize;
        if (preferred is not System.Numerics.Vector2 size) return;
        var current = rect.Size;
        var target = new System.Numerics.Vector2(FitWidth ? size.X : current.X, FitHeight ? size.Y : current.Y);
        if (target != current) rect.Size = target;
    }
}
