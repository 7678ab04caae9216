using System.Numerics;

namespace LittleStable.Engine;

/// <summary>
/// Builds ready-made UI elements in code: a scaled screen canvas, panels, images, texts, buttons, input
/// fields, scroll views and scrollbars. Each returns its main component; every part can be changed after.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas with a scaler for the 1920×1080 reference layout.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay, int sortingOrder = 0)
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = sortingOrder;
        canvas.UpdateRootRect();
        return canvas;
    }

    /// <summary>An image centred on the parent, sliced when the sprite has a border.</summary>
    public static Image CreateImage(Transform parent, Sprite? sprite, Vector2 size, string name = "Image")
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is { Border.IsSliced: true }) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>An image stretched over the parent with a margin, e.g. a background panel.</summary>
    public static Image CreatePanel(Transform parent, Sprite? sprite, Color color, float margin = 0f, string name = "Panel")
    {
        var image = CreateImage(parent, sprite, Vector2.Zero, name);
        image.Color = color;
        image.RectTransform.Stretch(margin, margin, margin, margin);
        return image;
    }

    /// <summary>A filled image (a bar or a radial timer) showing <paramref name="amount"/> of its sprite.</summary>
    public static Image CreateFilledImage(Transform parent, Sprite? sprite, Vector2 size, FillMethod method, float amount, string name = "Fill")
    {
        var image = CreateImage(parent, sprite, size, name);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>A text element centred on the parent.</summary>
    public static UiText CreateText(Transform parent, string text, float fontSize, Vector2 size, string name = "Text")
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var label = go.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A button with a sprite background and a centred bold label (none when the label is null).</summary>
    public static Button CreateButton(Transform parent, Sprite? sprite, string? label, Vector2? size = null, Action? onClick = null, string name = "Button")
    {
        var image = CreateImage(parent, sprite, size ?? new Vector2(320, 140), name);
        var button = image.GameObject.AddComponent<Button>();
        if (label is not null)
        {
            var text = CreateText(image.Transform, label, 52f, Vector2.Zero, "Label");
            text.RectTransform.Stretch(16, 8, 16, 8);
            text.Bold = true;
            text.RaycastTarget = false;
        }
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A text field over a sprite background, with a pale placeholder.</summary>
    public static InputField CreateInputField(Transform parent, Sprite? sprite, string placeholder, Vector2? size = null, string name = "InputField")
    {
        var image = CreateImage(parent, sprite, size ?? new Vector2(600, 120), name);
        var field = image.GameObject.AddComponent<InputField>();
        var text = CreateText(image.Transform, "", 52f, Vector2.Zero, "Text");
        text.RectTransform.Stretch(24, 8, 24, 8);
        text.Alignment = TextAnchor.MiddleLeft;
        text.Wrap = false;
        text.RaycastTarget = false;
        var hint = CreateText(image.Transform, placeholder, 52f, Vector2.Zero, "Placeholder");
        hint.RectTransform.Stretch(24, 8, 24, 8);
        hint.Alignment = TextAnchor.MiddleLeft;
        hint.Wrap = false;
        hint.RaycastTarget = false;
        hint.Color = text.Color.WithAlpha(0.45f);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Text = "";
        return field;
    }

    /// <summary>
    /// A scroll view: a background that takes drags, a clipping viewport stretched inside it, and a
    /// content rectangle anchored to the viewport's top-left that the caller fills (add a layout group
    /// and a size fitter to grow it with its items).
    /// </summary>
    public static ScrollRect CreateScrollView(Transform parent, Vector2 size, Vector2 contentSize, bool horizontal, bool vertical, Color background, string name = "Scroll View")
    {
        var frame = CreateImage(parent, null, size, name);
        frame.Color = background;
        var viewport = GameObject.CreateUI("Viewport", frame.Transform);
        viewport.RectTransform!.Stretch();
        viewport.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", viewport.Transform);
        content.RectTransform!.Place(new Vector2(0f, 1f), Vector2.Zero, contentSize, new Vector2(0f, 1f));
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        return scroll;
    }

    /// <summary>A scrollbar: a track image with a handle image that slides along it.</summary>
    public static Scrollbar CreateScrollbar(Transform parent, Sprite? sprite, Vector2 size, ScrollbarDirection direction, Color track, Color handle, string name = "Scrollbar")
    {
        var bar = CreateImage(parent, sprite, size, name);
        bar.Color = track;
        var handleImage = CreateImage(bar.Transform, sprite, Vector2.Zero, "Handle");
        handleImage.Color = handle;
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.Direction = direction;
        scrollbar.HandleRect = handleImage.RectTransform;
        scrollbar.TargetGraphic = handleImage;
        scrollbar.ApplyLayout();
        return scrollbar;
    }
}
