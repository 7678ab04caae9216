using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Handle of one playing sound: a number unique for the audio manager's life and the clip it plays.</summary>
public readonly struct AudioKey : IEquatable<AudioKey>
{
    /// <summary>The key of no sound.</summary>
    public static readonly AudioKey Invalid = new(-1, null);

    /// <summary>The number, counted up from 0 in order of play.</summary>
    public readonly int Value;

    /// <summary>The clip the sound plays.</summary>
    public readonly AudioClip? Audio;

    /// <summary>Makes a key.</summary>
    public AudioKey(int value, AudioClip? audio)
    {
        Value = value;
        Audio = audio;
    }

    /// <summary>Same number and same clip.</summary>
    public bool Equals(AudioKey other) => Value == other.Value && ReferenceEquals(Audio, other.Audio);

    /// <summary>False for anything that is not an <see cref="AudioKey"/>.</summary>
    public override bool Equals(object? obj) => obj is AudioKey other && Equals(other);

    /// <summary>The number's hash exclusive-or the clip's.</summary>
    public override int GetHashCode() => Value.GetHashCode() ^ (Audio?.GetHashCode() ?? 0);

    /// <summary>Same number and same clip.</summary>
    public static bool operator ==(AudioKey x, AudioKey y) => x.Equals(y);

    /// <summary>Another number or another clip.</summary>
    public static bool operator !=(AudioKey x, AudioKey y) => !x.Equals(y);

    /// <summary>The number and the clip's name.</summary>
    public override string ToString() => $"{Value} ({Audio?.Name ?? "no clip"})";
}
