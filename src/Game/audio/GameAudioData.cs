using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The game's audio assets as authored in <c>data/audio/audio.json</c>: the mixer, the emitter pool
/// and factory, the audio and volume channels, the configurations, the clips (decoded on first use)
/// and the cues. Problems in the file are logged and the rest still loads.
/// </summary>
public sealed partial class GameAudioData
{
    private readonly Dictionary<string, string> clipFiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly string folder;

    private GameAudioData(string folder) => this.folder = folder;

    /// <summary>The mixer with its groups and exposed volumes.</summary>
    public AudioMixer Mixer { get; private set; } = AudioMixer.CreateStandard();

    /// <summary>The emitter factory.</summary>
    public SO_SoundEmitterFactory Factory { get; } = new() { prefab = SoundEmitterTemplate() };

    /// <summary>The emitter pool.</summary>
    public SO_SoundEmitterPool Pool { get; } = new();

    /// <summary>Emitters made at start.</summary>
    public int InitialSize { get; private set; } = 10;

    /// <summary>The effects channel.</summary>
    public SO_AudioEventChannel SfxChannel { get; } = new();

    /// <summary>The music channel.</summary>
    public SO_AudioEventChannel MusicChannel { get; } = new();

    /// <summary>The master volume channel (the sound switch).</summary>
    public SO_FloatEventChannel MasterVolumeChannel { get; } = new();

    /// <summary>The music volume channel.</summary>
    public SO_FloatEventChannel MusicVolumeChannel { get; } = new();

    /// <summary>The effects volume channel.</summary>
    public SO_FloatEventChannel SfxVolumeChannel { get; } = new();

    /// <summary>The configurations by name.</summary>
    public Dictionary<string, SO_AudioConfiguration> Configurations { get; } = new(StringComparer.Ordinal);

    /// <summary>The cues by name.</summary>
    public Dictionary<string, SO_AudioCue> Cues { get; } = new(StringComparer.Ordinal);

    /// <summary>The names of the authored clips.</summary>
    public IEnumerable<string> ClipNames => clipFiles.Keys;

    /// <summary>Loads <c>audio.json</c> from the audio folder; a missing or unreadable file logs an error and gives the defaults.</summary>
    public static GameAudioData Load(string audioFolder)
    {
        var data = new GameAudioData(Path.GetFullPath(audioFolder));
        string file = Path.Combine(data.folder, "audio.json");
        data.Apply(DataJson.DeserializeFile(file, file, new AudioFile()));
        return data;
    }

    /// <summary>The clip of that name, decoded on first use; null (logged) when unknown or unreadable.</summary>
    public AudioClip? Clip(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (!clipFiles.TryGetValue(name, out var file))
        {
            Log.Warning($"Audio clip '{name}' is not in the audio data.");
            return null;
        }
        clip = AudioClipLoader.Load(file);
        clips[name] = clip;
        return clip;
    }

    /// <summary>The configuration of that name, or the defaults (logged) when unknown.</summary>
    public SO_AudioConfiguration Configuration(string name)
    {
        if (Configurations.TryGetValue(name, out var configuration)) return configuration;
        Log.Warning($"Audio configuration '{name}' is not in the audio data.");
        configuration = new SO_AudioConfiguration { name = name };
        Configurations[name] = configuration;
        return configuration;
    }

    /// <summary>A template of the audio manager wired to these assets, for the scene that holds it.</summary>
    public ObjectTemplate AudioManagerTemplate() => new("AudioManager", parent =>
    {
        var go = new GameObject("AudioManager", parent);
        var manager = go.AddComponent<AudioManager>();
        manager._pool = Pool;
        manager._initialSize = InitialSize;
        manager._SFXEventChannel = SfxChannel;
        manager._musicEventChannel = MusicChannel;
        manager._SFXVolumeEventChannel = SfxVolumeChannel;
        manager._musicVolumeEventChannel = MusicVolumeChannel;
        manager._masterVolumeEventChannel = MasterVolumeChannel;
        manager.audioMixer = Mixer;
        return go;
    });

    /// <summary>The pooled emitter: an audio source and its <see cref="SoundEmitter"/>.</summary>
    public static ObjectTemplate SoundEmitterTemplate() => new("SoundEmitter", parent =>
    {
        var go = new GameObject("SoundEmitter", parent);
        go.AddComponent<AudioSource>();
        go.AddComponent<SoundEmitter>();
        return go;
    });
}
