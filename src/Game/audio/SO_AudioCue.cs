using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A sound made of clip groups, one clip drawn from each group per play.</summary>
public sealed class SO_AudioCue : DataAsset
{
    /// <summary>Whether the cue loops.</summary>
    public bool looping;

    private AudioClipsGroup[] _audioClipGroups = [];

    /// <summary>A new array with the next clip of every group, in group order.</summary>
    public AudioClip[] GetClips()
    {
        var clips = new AudioClip[_audioClipGroups.Length];
        for (int i = 0; i < clips.Length; i++) clips[i] = _audioClipGroups[i].GetNextClip();
        return clips;
    }

    /// <summary>Replaces the groups.</summary>
    public void SetAudioGroups(AudioClipsGroup[] audioClipGroups) => _audioClipGroups = audioClipGroups;
}
