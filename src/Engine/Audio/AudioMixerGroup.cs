namespace LittleStable.Engine;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: sources that output to it are scaled by its gain and by the
/// gains of every group above it.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The group's name ("Master", "Music", "SFX").</summary>
    public string Name { get; }

    /// <summary>The group this one feeds into; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume in decibels (0 is unchanged).</summary>
    public float VolumeDecibels { get; internal set; }

    /// <summary>The linear gain of this group and every group above it, multiplied.</summary>
    public float ChainGain
    {
        get
        {
            float gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= AudioMixer.DecibelsToLinear(group.VolumeDecibels);
            return gain;
        }
    }

    /// <summary>The group's name.</summary>
    public override string ToString() => Name;
}
