using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the level scene: the camera, the audio manager, the tutorial controller, the level run
/// with its level-complete sound, and the completion panel that returns to the title scene.
/// </summary>
public static class LevelScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SC_Level";

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var assets = LevelAssets.Of(Runtime.Current!);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#bfe8f7");

        // One audio manager serves the whole run: its emitter pool is a shared asset.
        if (World.FindObjectOfType<AudioManager>() is null)
            World.Instantiate(assets.Audio.AudioManagerTemplate()).AddComponent<DontDestroyManager>();
        new GameObject(nameof(FTUEController)).AddComponent<FTUEController>();
        new GameObject(nameof(RateUsManager)).AddComponent<RateUsManager>().rateUsPopUpChannel = assets.RateUsPopUpChannel;

        var level = new GameObject(nameof(LevelController));
        var sound = level.AddComponent<SimpleAudioClipLauncher>();
        sound.audioClip = assets.Audio.Clip("level_complete");
        sound._audioChannel = assets.Audio.SfxChannel;
        sound._audioConfiguration = assets.Audio.Configuration("SFXConfiguration");
        var controller = level.AddComponent<LevelController>();
        controller.currentLevelData = assets.LevelData;
        controller.levelChannel = assets.LevelChannel;
        controller.minigameChannel = assets.MinigameChannel;

        BuildCompletePanel(assets.LevelChannel);
    }

    private static void BuildCompletePanel(SO_DefaultEventChannel levelChannel)
    {
        var canvas = UiFactory.CreateCanvas("LevelCompleteCanvas", sortingOrder: 10);
        var screen = canvas.GameObject.AddComponent<LevelCompletePanel>();

        var content = GameObject.CreateUI("Panel", canvas.Transform);
        content.RectTransform!.Stretch();
        UiFactory.CreatePanel(content.Transform, null, Color.FromHex("#4a2f27").WithAlpha(0.35f), name: "Dim");

        var card = UiFactory.CreateImage(content.Transform, Sprites.Load("art/ui/panel.svg"), new Vector2(720, 600), "Card");
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(720, 600));

        var star = UiFactory.CreateImage(card.Transform, Sprites.Load("art/ui/star.svg"), new Vector2(300, 300), "Star");
        star.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(300, 300));
        star.RaycastTarget = false;

        var button = UiFactory.CreateButton(card.Transform, Sprites.Load("art/ui/button_round.svg"), null, new Vector2(240, 252), name: "ContinueButton");
        button.GameObject.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(240, 252));
        var icon = UiFactory.CreateImage(button.Transform, Sprites.Load("art/icons/next.svg"), new Vector2(150, 150), "Icon");
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(150, 150));
        icon.RaycastTarget = false;

        content.SetActive(false);
        screen.levelChannel = levelChannel;
        screen.panel = content;
        screen.button = button;
        screen.sceneIndex = GameScenes.Startup;
    }
}
