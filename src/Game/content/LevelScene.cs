using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the level scene: the camera that keeps the play area in view, the level music, the tutorial
/// controller, the level run with its level-complete sound, the row of the level's progress, the
/// completion panel that returns to the title scene, and Escape, which returns to the title at any time.
/// </summary>
public static class LevelScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SC_Level";

    /// <summary>The music the level plays.</summary>
    public const string MusicClipName = "music_level";

    /// <summary>The level-complete sound.</summary>
    public const string CompleteClipName = "level_complete";

    /// <summary>The configuration the level-complete sound plays with.</summary>
    public const string CompleteConfigurationName = "SFXConfiguration";

    /// <summary>Creates the scene's objects in the runtime that loads it.</summary>
    public static void Build(Runtime runtime)
    {
        var assets = LevelAssets.Of(runtime);
        var audio = GameAudioRig.Ensure(runtime);
        audio.AddSceneMusic(MusicClipName);

        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = Color.FromHex("#bfe8f7");
        cameraObject.AddComponent<PlayAreaCamera>();

        new GameObject(nameof(FTUEController)).AddComponent<FTUEController>();
        new GameObject(nameof(RateUsManager)).AddComponent<RateUsManager>().rateUsPopUpChannel = assets.RateUsPopUpChannel;

        var level = new GameObject(nameof(LevelController));
        var sound = level.AddComponent<SimpleAudioClipLauncher>();
        sound.audioClip = audio.Data.Clip(CompleteClipName);
        sound._audioChannel = audio.SfxChannel;
        sound._audioConfiguration = audio.Data.Configuration(CompleteConfigurationName);
        var controller = level.AddComponent<LevelController>();
        controller.currentLevelData = assets.LevelData;
        controller.levelChannel = assets.LevelChannel;
        controller.minigameChannel = assets.MinigameChannel;

        ProgressRow.Build(assets.LevelData.currentLevelData, assets.MinigameChannel);
        BuildCompletePanel(assets.LevelChannel, audio);
        new GameObject(nameof(BackKeyController)).AddComponent<BackKeyController>().sceneIndex = GameScenes.Startup;
    }

    private static void BuildCompletePanel(SO_DefaultEventChannel levelChannel, GameAudioRig audio)
    {
        var canvas = UiFactory.CreateCanvas("LevelCompleteCanvas", sortingOrder: 10);
        var screen = canvas.GameObject.AddComponent<LevelCompletePanel>();

        var content = GameObject.CreateUI("Panel", canvas.Transform);
        content.RectTransform!.Stretch();
        UiFactory.CreatePanel(content.Transform, null, GamePalette.Outline.WithAlpha(0.35f), name: "Dim");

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
        audio.AddButtonClick(button);

        content.SetActive(false);
        screen.levelChannel = levelChannel;
        screen.panel = content;
        screen.button = button;
        screen.sceneIndex = GameScenes.Startup;
    }
}
