using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>One sound per interaction state of a care spot, played and stopped on the effects channel.</summary>
public sealed class AudioInteractable : Component
{
    /// <summary>The sounds, indexed by <see cref="EInteractableState"/>.</summary>
    public Sound[] sounds = [];

    /// <summary>The effects channel.</summary>
    public SO_AudioEventChannel? _audioChannel;

    /// <summary>The settings of every play.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>The key of each state's last play.</summary>
    public AudioKey[] audioKeys = [];

    /// <summary>Makes one default key per sound.</summary>
    protected override void OnCreate() => audioKeys = new AudioKey[sounds.Length];

    /// <summary>Plays the state's sound, looping when asked or when the sound is a loop.</summary>
    public void PlayAudio(EInteractableState eInteractableState, bool isLoop)
    {
        int index = (int)eInteractableState;
        if (!Play(index, isLoop))
            Log.Warning($"Warning! AudioClip no attached to state = {eInteractableState} in AudioInteractibe:{Name}");
    }

    /// <summary>Plays the sound at an index, looping when asked or when the sound is a loop.</summary>
    public void PlayAudio(int index, bool isLoop)
    {
        if (!Play(index, isLoop))
            Log.Warning($"Warning! AudioClip no attached to index = {index} in AudioInteractibe:{Name}");
    }

    /// <summary>Asks for the state's last sound to stop.</summary>
    public void StopAudio(EInteractableState eInteractableState)
    {
        int index = (int)eInteractableState;
        if (_audioChannel is null || index < 0 || index >= audioKeys.Length) return;
        _audioChannel.RaiseStopEvent(audioKeys[index]);
    }

    /// <summary>Whether the state's sound is a loop.</summary>
    public bool IsLoop(EInteractableState eInteractableState)
    {
        int index = (int)eInteractableState;
        return index >= 0 && index < sounds.Length && sounds[index].isLoop;
    }

    private bool Play(int index, bool isLoop)
    {
        if (index < 0 || index >= sounds.Length || sounds[index].audioClip is null) return false;
        var sound = sounds[index];
        if (_audioChannel is null) return true;
        if (audioKeys.Length != sounds.Length) Array.Resize(ref audioKeys, sounds.Length);
        audioKeys[index] = _audioChannel.RaisePlayEvent(sound.audioClip, _audioConfiguration, isLoop || sound.isLoop, Vector3.Zero);
        return true;
    }
}
