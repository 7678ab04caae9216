using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The farm's pictures and the small UI pieces its builders share.</summary>
public static class FarmArt
{
    /// <summary>The look of each shelter by world index; the last is the shelter never offered.</summary>
    public static readonly IReadOnlyList<string> WorldKeys = ["farm", "beach", "snow", "desert", "jungle", "garden", "soon"];

    /// <summary>A picture of the farm folder.</summary>
    public static Sprite Farm(string file) => Sprites.Load("art/farm/" + file);

    /// <summary>An image that never takes the pointer.</summary>
    public static Image Picture(Transform parent, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, string name)
    {
        var image = UiFactory.CreateImage(parent, sprite, size, name);
        image.RectTransform.Place(anchor, position, size);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round button with an icon on it, with the click sound.</summary>
    public static Button RoundButton(Transform parent, Sprite background, Sprite? icon, Vector2 anchor, Vector2 position, float size,
        GameAudioRig audio, string name)
    {
        var box = new Vector2(size, size * 1.05f);
        var button = UiFactory.CreateButton(parent, background, null, box, name: name);
        button.GameObject.RectTransform!.Place(anchor, position, box);
        if (icon is not null) Picture(button.Transform, icon, new Vector2(0.5f, 0.5f), new Vector2(0, size * 0.03f), new Vector2(size * 0.62f, size * 0.62f), "Icon");
        audio.AddButtonClick(button);
        return button;
    }

    /// <summary>The horse's name on a wooden plate; the child taps it to type another.</summary>
    public static InputField NameField(Transform parent, Vector2 anchor, Vector2 position)
    {
        var size = new Vector2(540, 120);
        var field = UiFactory.CreateInputField(parent, Farm("name_plate.svg"), "", size, "NameField");
        field.GameObject.RectTransform!.Place(anchor, position, size);
        field.CharacterLimit = TamagotchiData.MaxNameLength;
        var text = field.TextComponent!;
        text.RectTransform.Stretch(30, 16, 30, 10);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Bold = true;
        text.FontSize = 60f;
        text.Color = Color.FromHex("#fff8e7");
        text.OutlineColor = GamePalette.Outline;
        text.OutlineWidth = 5f;
        return field;
    }

    /// <summary>A bold label in the warm outline colour.</summary>
    public static UiText Label(Transform parent, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, string name)
    {
        var label = UiFactory.CreateText(parent, text, fontSize, size, name);
        label.RectTransform.Place(anchor, position, size);
        label.Bold = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A sound launcher on <paramref name="owner"/> playing a named clip on the effects channel.</summary>
    public static SimpleAudioClipLauncher Sound(GameObject owner, GameAudioRig audio, string clip)
    {
        var launcher = owner.AddComponent<SimpleAudioClipLauncher>();
        launcher.audioClip = audio.Data.Clip(clip);
        launcher._audioChannel = audio.SfxChannel;
        launcher._audioConfiguration = audio.Data.Configuration("SFXConfiguration");
        return launcher;
    }
}
