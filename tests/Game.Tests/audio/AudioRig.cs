/*
 * Builds a headless host with an AudioManager, its mixer, emitter pool and event channels, and
 * offers short helpers to play sounds and see which emitters are in use. Tests talk to the manager
 * by raising events on the channels exposed here. The constructor runs one frame before it
 * returns, so a test starts with a prewarmed pool. Disposing the rig disposes the host.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>A headless audio manager wired as the start-up scene wires it, with clips of known lengths.</summary>
internal sealed class AudioRig : IDisposable
{
    public AudioRig(float frameTime = 0.05f, int initialSize = 2)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Mixer = AudioMixer.CreateStandard();
        Factory = new SO_SoundEmitterFactory { name = "SoundEmitterFactory", prefab = EmitterTemplate() };
        Pool = new SO_SoundEmitterPool { name = "SoundEmitterPool", _factory = Factory };
        // The manager's fields are filled in within the build scope, so the pool and channels are
        // in place before the scope closes and the first frame runs.
        using (Host.Runtime.BeginBuild())
        {
            Manager = new GameObject("AudioManager").AddComponent<AudioManager>();
            Manager._pool = Pool;
            Manager._initialSize = initialSize;
            Manager._SFXEventChannel = Sfx;
            Manager._musicEventChannel = Music;
            Manager._masterVolumeEventChannel = MasterVolume;
            Manager._musicVolumeEventChannel = MusicVolume;
            Manager._SFXVolumeEventChannel = SfxVolume;
            Manager.audioMixer = Mixer;
        }
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public AudioManager Manager { get; }
    public AudioMixer Mixer { get; }
    public SO_SoundEmitterFactory Factory { get; }
    public SO_SoundEmitterPool Pool { get; }
    /// <summary>
    /// Property initialisers run before the constructor body, so these channels already exist when
    /// the manager is wired to them.
    /// </summary>
    public SO_AudioEventChannel Sfx { get; } = new() { name = "SFXChannel" };
    public SO_AudioEventChannel Music { get; } = new() { name = "MusicChannel" };
    public SO_FloatEventChannel MasterVolume { get; } = new() { name = "MasterVolumeChannel" };
    public SO_FloatEventChannel MusicVolume { get; } = new() { name = "MusicVolumeChannel" };
    public SO_FloatEventChannel SfxVolume { get; } = new() { name = "SFXVolumeChannel" };
    /// <summary>
    /// The volume of 0.7 is what the tests expect to find on an emitter playing an effect.
    /// </summary>
    public SO_AudioConfiguration Configuration { get; } = new() { name = "SFXConfiguration", Volume = 0.7f };

    /// <summary>A silent clip of the given length at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)MathF.Round(seconds * 1000f)], 1, 1000);

    public AudioKey PlaySfx(AudioClip clip, bool loop = false) => Sfx.RaisePlayEvent(clip, Configuration, loop, Vector3.Zero);

    /// <summary>
    /// Uses the same configuration as the effects, but the manager fades music up to 1, not to the
    /// configured 0.7.
    /// </summary>
    public AudioKey PlayMusic(AudioClip clip) => Music.RaisePlayEvent(clip, Configuration, false, Vector3.Zero);

    /// <summary>The emitters switched on, i.e. handed out by the pool.</summary>
    public List<SoundEmitter> Busy() =>
        Manager.GetComponentsInChildren<SoundEmitter>(includeInactive: true).Where(e => e.GameObject.ActiveSelf).ToList();

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Makes one emitter for each object the factory builds. The AudioSource is added first so that
    /// it is already on the object when the SoundEmitter arrives.
    /// </summary>
    private static ObjectTemplate EmitterTemplate() => new("SoundEmitter", parent =>
    {
        var go = new GameObject("SoundEmitter", parent);
        go.AddComponent<AudioSource>();
        go.AddComponent<SoundEmitter>();
        return go;
    });
}
