using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A button's click sound: while enabled it listens to the clicks of the button on its object.</summary>
public sealed class SimpleButtonAudio : Component
{
    /// <summary>The click clip.</summary>
    public AudioClip? buttonAudioClip;

    /// <summary>The settings of the click.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>The effects channel.</summary>
    public SO_AudioEventChannel? _audioChannel;

    private Button? button;

    /// <summary>Finds the button on the same object.</summary>
    protected override void OnCreate() => button = GetComponent<Button>();

    /// <summary>Listens to the button's clicks.</summary>
    protected override void OnEnable() => button?.OnClick.AddListener(PlayClickSound);

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => button?.OnClick.RemoveListener(PlayClickSound);

    /// <summary>Asks for the click sound, not looping, at the origin.</summary>
    public void PlayClickSound() => _audioChannel?.RaisePlayEvent(buttonAudioClip, _audioConfiguration, false, Vector3.Zero);
}
