using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The game's audio, made once per runtime: the audio assets of <c>data/audio</c> with the voice
/// channel, and one persistent object tree holding the audio manager and the voice-over controller.
/// Every scene builder asks for it through <see cref="Ensure"/> and wires its components to the same
/// channel assets.
/// </summary>
public sealed class GameAudioRig
{
    /// <summary>The configuration every voice line plays with.</summary>
    public const string VoiceConfigurationName = "VoiceConfiguration";

    /// <summary>The configuration every music track plays with.</summary>
    public const string MusicConfigurationName = "MusicConfiguration";

    private GameAudioRig(GameAudioData data) => Data = data;

    /// <summary>The audio assets: mixer, pool, clips, configurations, cues and the audio channels.</summary>
    public GameAudioData Data { get; }

    /// <summary>The channel on which voice lines are asked for.</summary>
    public SO_VoiceEventChannel VoiceChannel { get; } = new() { name = "VoiceEventChannel" };

    /// <summary>The music channel.</summary>
    public SO_AudioEventChannel MusicChannel => Data.MusicChannel;

    /// <summary>The effects channel.</summary>
    public SO_AudioEventChannel SfxChannel => Data.SfxChannel;

    /// <summary>The master volume channel (the sound switch).</summary>
    public SO_FloatEventChannel MasterVolumeChannel => Data.MasterVolumeChannel;

    /// <summary>The music volume channel.</summary>
    public SO_FloatEventChannel MusicVolumeChannel => Data.MusicVolumeChannel;

    /// <summary>The effects volume channel.</summary>
    public SO_FloatEventChannel SfxVolumeChannel => Data.SfxVolumeChannel;

    /// <summary>The persistent object holding the audio manager and the voice-over controller.</summary>
    public GameObject Root { get; private set; } = null!;

    /// <summary>The audio manager.</summary>
    public AudioManager Manager { get; private set; } = null!;

    /// <summary>The voice-over controller.</summary>
    public AudioVoiceController VoiceController { get; private set; } = null!;

    /// <summary>
    /// The runtime's audio rig, loading the assets on the first call and building the persistent
    /// objects when they do not exist; later calls, from any scene, return the same rig.
    /// </summary>
    public static GameAudioRig Ensure(Runtime runtime)
    {
        var slot = runtime.State<Slot>();
        slot.rig ??= new GameAudioRig(GameAudioData.Load(DataFiles.PathOf("audio")));
        if (slot.rig.Root is null || slot.rig.Root.IsDestroyed) slot.rig.Build(runtime);
        return slot.rig;
    }

    /// <summary>Adds the scene's music starter: it restores the sound switch and plays the named clip on the music channel.</summary>
    public GameInitializer AddSceneMusic(string musicClipName)
    {
        var initializer = new GameObject("GameInitializer").AddComponent<GameInitializer>();
        initializer._masterVolumeChannel = MasterVolumeChannel;
        initializer._audioManager = Manager;
        initializer._musicChannel = MusicChannel;
        initializer._music = Data.Clip(musicClipName);
        initializer._audioConfiguration = Data.Configuration(MusicConfigurationName);
        return initializer;
    }

    /// <summary>Gives a button the click sound on the effects channel.</summary>
    public SimpleButtonAudio AddButtonClick(Button button)
    {
        var click = button.GameObject.AddComponent<SimpleButtonAudio>();
        click.buttonAudioClip = Data.Clip("click");
        click._audioConfiguration = Data.Configuration("UIConfiguration");
        click._audioChannel = SfxChannel;
        return click;
    }

    private void Build(Runtime runtime)
    {
        using (runtime.BeginBuild())
        {
            Root = new GameObject("GameAudio");
            Root.AddComponent<DontDestroyManager>();
            Manager = runtime.Instantiate(Data.AudioManagerTemplate(), Root.Transform).GetComponent<AudioManager>()!;
            var voice = new GameObject("AudioVoiceController", Root.Transform).AddComponent<AudioVoiceController>();
            voice._audioConfiguration = Data.Configuration(VoiceConfigurationName);
            voice._playVoiceChannel = VoiceChannel;
            voice._audioChannel = SfxChannel;
            VoiceController = voice;
        }
    }

    /// <summary>Holds the rig of one runtime.</summary>
    private sealed class Slot
    {
        public GameAudioRig? rig;
    }
}
