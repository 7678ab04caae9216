using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Speaks the voice lines asked for on the voice channel in the device's language, one at a time:
/// a new line cuts the one still sounding, and a sequence plays its lines back to back.
/// </summary>
public sealed class AudioVoiceController : Component
{
    /// <summary>The settings of every line.</summary>
    public SO_AudioConfiguration? _audioConfiguration;

    /// <summary>The channel on which lines are asked for.</summary>
    public SO_VoiceEventChannel? _playVoiceChannel;

    /// <summary>The effects channel on which lines are played and stopped.</summary>
    public SO_AudioEventChannel? _audioChannel;

    /// <summary>The voice data of the language in use.</summary>
    public SO_LocalizeAudioData? _localizeAudioData;

    /// <summary>Set once the welcome line has been spoken.</summary>
    public bool firstTime;

    /// <summary>A line is sounding.</summary>
    public bool isPlayingVoice;

    /// <summary>The key of the last line played.</summary>
    public AudioKey voiceKey = AudioKey.Invalid;

    /// <summary>The timer that clears <see cref="isPlayingVoice"/> when the current line ends.</summary>
    public RoutineHandle? timeVoicePlayRoutine;

    /// <summary>The routine speaking a sequence.</summary>
    public RoutineHandle? playVoiceListRoutine;

    private SO_VoiceEventChannel? subscribedChannel;

    /// <summary>Chooses the voice data of the device's language (English when it has none) and listens to the voice channel.</summary>
    protected override void OnEnable()
    {
        _localizeAudioData = VoiceDataLoader.ForDevice(GameObject.Runtime);
        // One subscription per enabled period, so a line is never spoken twice for one request.
        if (subscribedChannel is not null || _playVoiceChannel is null) return;
        subscribedChannel = _playVoiceChannel;
        subscribedChannel.CompletedAction += PlayVoiceSound;
        subscribedChannel.CompletedListAction += PlayVoiceListSound;
    }

    /// <summary>Stops listening (disabling precedes destruction, so a destroyed controller is never called).</summary>
    protected override void OnDisable()
    {
        if (subscribedChannel is null) return;
        subscribedChannel.CompletedAction -= PlayVoiceSound;
        subscribedChannel.CompletedListAction -= PlayVoiceListSound;
        subscribedChannel = null;
    }

    /// <summary>Speaks one line asked for on the channel; abandons a running sequence, and the welcome line is spoken only once.</summary>
    public void PlayVoiceSound(EVoiceID voiceID)
    {
        StopRoutine(playVoiceListRoutine);
        playVoiceListRoutine = null;
        if (voiceID == EVoiceID.None) return;
        if (voiceID == EVoiceID.L0M0)
        {
            if (firstTime) return;
            firstTime = true;
        }
        LaunchVoiceAudio(voiceID);
    }

    /// <summary>Speaks a line at once, without the checks of the channel handler (for buttons and animation events).</summary>
    public void PlayVoiceSound(int voiceID) => LaunchVoiceAudio((EVoiceID)voiceID);

    /// <summary>Speaks a sequence, replacing one already running.</summary>
    public void PlayVoiceListSound(EVoiceID[] voiceIDs)
    {
        StopRoutine(playVoiceListRoutine);
        playVoiceListRoutine = StartRoutine(PlayVoiceListRoutine(voiceIDs));
    }

    /// <summary>Plays one line, cutting the one still sounding; its length in seconds, or 0 when nothing played.</summary>
    public float LaunchVoiceAudio(EVoiceID voiceId)
    {
        var clip = _localizeAudioData?.Get(voiceId);
        if (clip is null)
        {
            Log.Warning("AudioClip no attached to VoiceID: " + voiceId);
            return 0f;
        }
        // A timer of a line that has just ended may still be due this frame; it must not clear the new line.
        StopRoutine(timeVoicePlayRoutine);
        timeVoicePlayRoutine = null;
        if (isPlayingVoice) _audioChannel?.RaiseStopEvent(voiceKey);
        isPlayingVoice = false;
        voiceKey = _audioChannel?.RaisePlayEvent(clip, _audioConfiguration, false, Vector3.Zero) ?? AudioKey.Invalid;
        if (voiceKey == AudioKey.Invalid) return 0f;
        isPlayingVoice = true;
        timeVoicePlayRoutine = StartRoutine(OnStopVoiceSound(clip.Length));
        return clip.Length;
    }

    /// <summary>Waits the line's length in game time, then marks the voice silent.</summary>
    public IEnumerator OnStopVoiceSound(float voiceAudioSecondsLength)
    {
        yield return Wait.Seconds(voiceAudioSecondsLength);
        isPlayingVoice = false;
    }

    /// <summary>Speaks the lines in order, each once the previous one has ended; a missing line still takes a frame.</summary>
    public IEnumerator PlayVoiceListRoutine(EVoiceID[] voiceIDs)
    {
        foreach (var id in voiceIDs)
        {
            float length = LaunchVoiceAudio(id);
            yield return OnStopVoiceSound(length);
        }
        playVoiceListRoutine = null;
    }
}
