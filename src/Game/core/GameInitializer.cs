using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Restores the saved sound switch and the parent's volumes, and starts the scene's music when the scene starts.</summary>
public sealed class GameInitializer : Component
{
    /// <summary>The master volume channel (the sound switch).</summary>
    public SO_FloatEventChannel? _masterVolumeChannel;

    /// <summary>The music channel.</summary>
    public SO_AudioEventChannel? _musicChannel;

    /// <summary>The scene's music.</summary>
    public AudioClip? _music;

    /// <summary>The settings the music plays with.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>The manager whose mixer takes the parent's music, effects and voice volumes.</summary>
    public AudioManager? _audioManager;

    /// <summary>Raises the master volume (1 with sound on, 0 with it off or in a muted run), sets the parent's volumes, then asks for the music.</summary>
    protected override void OnStart()
    {
        bool audioEnabled = (SaveGameManager.Instance?.audioEnabled ?? true) && !ParentSettings.IsMutedForRun(GameObject.Runtime);
        _masterVolumeChannel?.RaiseEvent(audioEnabled ? 1f : 0f);
        if (_audioManager is not null) ParentSettings.ApplyVolumes(_audioManager);
        _musicChannel?.RaisePlayEvent(_music, _audioConfiguration, false, Vector3.Zero);
    }
}
