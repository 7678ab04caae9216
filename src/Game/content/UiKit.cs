using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The pieces every game screen's UI is built from: the cream card, big round buttons with an icon, bold outlined labels.</summary>
public static class UiKit
{
    /// <summary>The dark warm outline colour of the game's art.</summary>
    public static readonly Color Ink = Color.FromHex("#4a2f27");

    /// <summary>The cream of labels on coloured ground.</summary>
    public static readonly Color Cream = Color.FromHex("#fff8e7");

    /// <summary>The cream card, nine-sliced so it keeps its corners at any size.</summary>
    public static Sprite Card()
    {
        var panel = Sprites.Load("art/ui/panel.svg");
        float scale = panel.Frame.Width / 600f;
        return panel.WithBorder(new SpriteBorder((int)(64 * scale), (int)(76 * scale), (int)(64 * scale), (int)(64 * scale)), "panel-sliced");
    }

    /// <summary>Places an element by anchor, offset and size.</summary>
    public static T Place<T>(T graphic, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        graphic.GameObject.RectTransform!.Place(anchor, position, size);
        return graphic;
    }

    /// <summary>A bold label, cream with a dark outline unless told otherwise, that lets taps through.</summary>
    public static UiText Label(Transform parent, string text, float fontSize, Vector2 size, Vector2 position, string name = "Label", Color? color = null, bool outlined = true)
    {
        var label = UiFactory.CreateText(parent, text, fontSize, size, name);
        label.RectTransform.Place(new Vector2(0.5f, 0.5f), position, size);
        label.Bold = true;
        label.RaycastTarget = false;
        label.Color = color ?? Cream;
        if (outlined)
        {
            label.OutlineColor = Ink;
            label.OutlineWidth = fontSize * 0.08f;
        }
        return label;
    }

    /// <summary>A picture that lets taps through.</summary>
    public static Image Picture(Transform parent, Sprite? sprite, Vector2 size, Vector2 position, string name, Vector2? anchor = null)
    {
        var image = UiFactory.CreateImage(parent, sprite, size, name);
        image.RectTransform.Place(anchor ?? new Vector2(0.5f, 0.5f), position, size);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A big round button with an icon and the click sound.</summary>
    public static Button RoundButton(Runtime runtime, Transform parent, string iconPath, float size, Vector2 anchor, Vector2 position, string name, string basePath = "art/ui/button_round.svg")
    {
        var button = UiFactory.CreateButton(parent, Sprites.Load(basePath), null, new Vector2(size, size * 1.05f), name: name);
        button.GameObject.RectTransform!.Place(anchor, position, new Vector2(size, size * 1.05f));
        Picture(button.Transform, Sprites.Load(iconPath), new Vector2(size * 0.62f, size * 0.62f), new Vector2(0, size * 0.03f), "Icon");
        GameAudioRig.Ensure(runtime).AddButtonClick(button);
        return button;
    }
}
