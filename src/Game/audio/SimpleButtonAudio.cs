using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// A button's click sound. <see cref="PlayClickSound"/> is bound to the button's click listeners
/// by the builder that makes the button, as any other authored click listener.
/// </summary>
public sealed class SimpleButtonAudio : Component
{
    /// <summary>The click clip.</summary>
    public AudioClip? buttonAudioClip;

    /// <summary>The settings of the click.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>The effects channel.</summary>
    public SO_AudioEventChannel? _audioChannel;

    /// <summary>Asks for the click sound, not looping, at the origin.</summary>
    public void PlayClickSound() => _audioChannel?.RaisePlayEvent(buttonAudioClip, _audioConfiguration, false, Vector3.Zero);
}
