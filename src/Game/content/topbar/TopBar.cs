using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the top bar into any screen: the coin balance at the left; the sound switch, the home
/// button and the farm button at the right. Pass the parent to build into (a canvas or a full-screen
/// UI object) and which buttons the screen wants; the returned controller refreshes the balance on
/// <see cref="TopBarController.UpdateCoinsValue"/>.
/// </summary>
public static class TopBar
{
    /// <summary>Height of the bar, in reference pixels.</summary>
    public const float Height = 190f;

    /// <summary>Side of its round buttons, in reference pixels.</summary>
    public const float ButtonSize = 150f;

    /// <summary>Builds the bar along the top of <paramref name="parent"/>.</summary>
    public static TopBarController Build(Runtime runtime, Transform parent, bool showHome = true, bool showFarm = true,
        SO_BuildButtonChannel? buildButtonChannel = null, SO_TamagotchiChannel? tamagotchiChannel = null)
    {
        var audio = GameAudioRig.Ensure(runtime);
        var bar = GameObject.CreateUI("TopBar", parent);
        var rect = bar.RectTransform!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, Height);
        var controller = bar.AddComponent<TopBarController>();

        var pill = UiKit.Place(UiFactory.CreateImage(bar.Transform, UiKit.Card(), new Vector2(330, 130), "Coins"), new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(330, 130));
        pill.RaycastTarget = false;
        UiKit.Picture(pill.Transform, Sprites.Load("art/ui/coin.svg"), new Vector2(110, 110), new Vector2(-95, 4), "CoinIcon");
        controller.coinsText = UiKit.Label(pill.Transform, "0", 64, new Vector2(190, 100), new Vector2(55, 4), "CoinsText", UiKit.Ink, outlined: false);

        float x = -40 - ButtonSize / 2;
        var right = new Vector2(1f, 0.5f);
        if (showFarm)
        {
            var farm = UiKit.RoundButton(runtime, bar.Transform, "art/icons/farm.svg", ButtonSize, right, new Vector2(x, 0), "FarmButton", "art/map/button_farm.svg");
            farm.GameObject.AddComponent<SceneNavButton>().sceneIndex = GameScenes.Farm;
            controller.wareHouseButton = farm.GameObject;
            x -= ButtonSize + 30;
        }
        if (showHome)
        {
            controller.homeButton = UiKit.RoundButton(runtime, bar.Transform, "art/icons/map.svg", ButtonSize, right, new Vector2(x, 0), "HomeButton", "art/map/button_desert.svg");
            x -= ButtonSize + 30;
        }
        var sound = UiKit.RoundButton(runtime, bar.Transform, "art/icons/sound_on.svg", ButtonSize, right, new Vector2(x, 0), "SoundButton");
        controller.audioButton = sound;
        controller.btnAudioImg = sound.Transform.GetChild(0).GameObject.GetComponent<Image>();
        controller.audioImgs = [Sprites.Load("art/icons/sound_on.svg"), Sprites.Load("art/icons/sound_off.svg")];
        controller.audioMasterChannel = audio.MasterVolumeChannel;
        controller.buildButtonChannel = buildButtonChannel;
        controller.tamagotchiChannel = tamagotchiChannel;
        return controller;
    }
}
