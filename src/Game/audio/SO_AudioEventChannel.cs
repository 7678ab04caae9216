using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>The channel on which sounds are asked for, stopped and finished; the audio manager answers it.</summary>
public sealed class SO_AudioEventChannel : SO_DescriptionBase
{
    private const string NobodyStopped = "An AudioCue stop event was requested, but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.";
    private const string NobodyFinished = "An AudioCue finish event was requested, but nobody picked it up. Check why there is no AudioManager already loaded, and make sure it's listening on this AudioCue Event channel.";

    /// <summary>Play subscribers.</summary>
    public AudioClipPlayAction? OnAudioPlayRequested;

    /// <summary>Stop subscribers.</summary>
    public AudioStopAction? OnAudioStopRequested;

    /// <summary>Finish subscribers.</summary>
    public AudioFinishAction? OnAudioFinishRequested;

    /// <summary>Asks for a sound; the key the last subscriber answers, or <see cref="AudioKey.Invalid"/> when nobody listens.</summary>
    public AudioKey RaisePlayEvent(AudioClip? audioClip, SO_AudioConfiguration? audioConfiguration, bool isLoop, Vector3 positionInSpace) =>
        OnAudioPlayRequested?.Invoke(audioClip, audioConfiguration, isLoop, positionInSpace) ?? AudioKey.Invalid;

    /// <summary>Asks for a sound to stop; false, with a warning, when nobody listens.</summary>
    public bool RaiseStopEvent(AudioKey audioKey)
    {
        if (OnAudioStopRequested is null)
        {
            Log.Warning(NobodyStopped);
            return false;
        }
        return OnAudioStopRequested.Invoke(audioKey);
    }

    /// <summary>Asks for a looping sound to end after its pass; false, with a warning, when nobody listens.</summary>
    public bool RaiseFinishEvent(AudioKey audioCueKey)
    {
        if (OnAudioFinishRequested is null)
        {
            Log.Warning(NobodyFinished);
            return false;
        }
        return OnAudioFinishRequested.Invoke(audioCueKey);
    }
}
