using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the level scene: the camera that keeps the play area in view, the level music, the tutorial
/// controller, the level run with its level-complete sound, the row of the level's progress, and the
/// popups round its end: the level-complete popup, the reward claim that returns to the map, the exit
/// popup that Escape opens and the rate-us popup behind the parental gate.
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
        TutorialSteps.BuildLevel(runtime, controller);

        ProgressRow.Build(assets.LevelData.currentLevelData, assets.MinigameChannel);
        ReplayVoice(audio);
        BuildPopups(runtime, assets);
    }

    /// <summary>Side of the say-it-again button.</summary>
    public const float ReplayButtonSize = 150f;

    private static void ReplayVoice(GameAudioRig audio)
    {
        var canvas = UiFactory.CreateCanvas("ReplayVoiceCanvas", sortingOrder: 6);
        var holder = GameObject.CreateUI("ReplayVoice", canvas.Transform);
        holder.RectTransform!.Stretch();
        var size = new Vector2(ReplayButtonSize, ReplayButtonSize * 1.05f);
        var face = UiKit.Picture(holder.Transform, Sprites.Load("art/ui/button_round.svg"), size,
            new Vector2(ReplayButtonSize * 0.5f + 30, -ReplayButtonSize * 0.5f - 30), "ReplayVoiceButton", new Vector2(0f, 1f));
        UiKit.Picture(face.Transform, Sprites.Load("art/icons/voice.svg"), size * 0.62f, Vector2.Zero, "Icon");
        var replay = holder.AddComponent<ReplayVoiceButton>();
        replay.voiceChannel = audio.VoiceChannel;
        replay.face = face;
    }

    private static void BuildPopups(Runtime runtime, LevelAssets assets)
    {
        var channels = PopupChannels.Of(runtime);
        var canvas = UiFactory.CreateCanvas("LevelPopups", sortingOrder: 10);
        PopupScreens.Complete(runtime, canvas.Transform, assets.LevelChannel, channels.Reward);
        PopupScreens.LevelPopup(runtime, canvas.Transform, channels.Reward, assets.LevelData, claim: true);
        PopupScreens.Exit(runtime, canvas.Transform, MapScene.Name);
        var gates = UiFactory.CreateCanvas("ParentalGateCanvas", sortingOrder: 20);
        var gate = PopupScreens.Gate(runtime, gates.Transform);
        PopupScreens.RateUs(runtime, canvas.Transform, assets.RateUsPopUpChannel, gate);
    }
}
