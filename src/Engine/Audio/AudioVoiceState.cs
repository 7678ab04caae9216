namespace LittleStable.Engine;

/// <summary>What a device was last told about one source's voice.</summary>
public sealed class AudioVoiceState
{
    /// <summary>The clip the voice plays, or null before the first play.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>The voice is sounding.</summary>
    public bool Playing { get; set; }

    /// <summary>The voice is paused.</summary>
    public bool Paused { get; set; }

    /// <summary>The position the voice was last started or moved to, in seconds.</summary>
    public float StartTime { get; set; }

    /// <summary>Linear volume, mixer and mute applied.</summary>
    public float Volume { get; set; } = -1f;

    /// <summary>Pitch (1 is normal).</summary>
    public float Pitch { get; set; } = -1f;

    /// <summary>Stereo position, −1 left to 1 right.</summary>
    public float Pan { get; set; } = float.NaN;

    /// <summary>The voice starts again at the end of its clip.</summary>
    public bool Loop { get; set; }

    /// <summary>The source's seek count when the voice was last started or moved.</summary>
    internal int SeekCount { get; set; }

    /// <summary>The source's play count when the voice was last started.</summary>
    internal int PlayCount { get; set; }

    /// <summary>Looping has been sent at least once.</summary>
    internal bool LoopSent { get; set; }
}
