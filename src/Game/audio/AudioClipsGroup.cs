using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A set of interchangeable clips and the rule that picks the next one.</summary>
public sealed class AudioClipsGroup
{
    /// <summary>How the next clip is picked.</summary>
    public SequenceMode sequenceMode = SequenceMode.RandomNoImmediateRepeat;

    /// <summary>The clips; at least one.</summary>
    public AudioClip[] audioClips;

    private int _nextClipToPlay = -1;
    private int _lastClipPlayed = -1;

    /// <summary>An empty group for authoring.</summary>
    public AudioClipsGroup() => audioClips = [];

    /// <summary>A group of the given clips.</summary>
    public AudioClipsGroup(AudioClip[] clips) => audioClips = clips;

    /// <summary>The next clip by <see cref="sequenceMode"/>; a one-clip group always gives its clip.</summary>
    public AudioClip GetNextClip()
    {
        int count = audioClips.Length;
        if (count == 1) return audioClips[0];
        if (_nextClipToPlay == -1)
        {
            _nextClipToPlay = sequenceMode == SequenceMode.Sequential ? 0 : Chance.Range(0, count);
        }
        else
        {
            switch (sequenceMode)
            {
                case SequenceMode.Random:
                    _nextClipToPlay = Chance.Range(0, count);
                    break;
                case SequenceMode.RandomNoImmediateRepeat:
                    do _nextClipToPlay = Chance.Range(0, count);
                    while (_nextClipToPlay == _lastClipPlayed);
                    break;
                case SequenceMode.Sequential:
                    _nextClipToPlay = (_nextClipToPlay + 1) % count;
                    break;
            }
        }
        _lastClipPlayed = _nextClipToPlay;
        return audioClips[_nextClipToPlay];
    }
}
