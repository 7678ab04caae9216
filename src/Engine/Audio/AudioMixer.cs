namespace LittleStable.Engine;

/// <summary>
/// A tree of mixer groups with named, exposed parameters. Each exposed parameter is the volume of one
/// group in decibels; a source's loudness is its own volume times the linear gains of its group chain.
/// </summary>
public sealed class AudioMixer : DataAsset
{
    /// <summary>The quietest level a group can be set to; at or below it the group is silent.</summary>
    public const float MinDecibels = -80f;

    /// <summary>The loudest level a group can be set to.</summary>
    public const float MaxDecibels = 20f;

    /// <summary>The text logged when a parameter name is not exposed by the mixer.</summary>
    public const string ParameterNotFound = "The AudioMixer parameter was not found";

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);

    /// <summary>Makes a mixer with its master group.</summary>
    public AudioMixer(string masterName = "Master")
    {
        Master = new AudioMixerGroup(this, masterName, null);
        groups.Add(Master);
    }

    /// <summary>The root group every other group feeds into.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first, then in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The names of the exposed parameters.</summary>
    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null) and returns it.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        var under = parent ?? Master;
        if (under.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, under);
        groups.Add(group);
        return group;
    }

    /// <summary>The group with the name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    /// <summary>Exposes the volume of <paramref name="group"/> under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        exposed[parameter] = group;
    }

    /// <summary>True when the mixer exposes a parameter of that name.</summary>
    public bool HasParameter(string name) => exposed.ContainsKey(name);

    /// <summary>
    /// Sets an exposed parameter in decibels (kept between <see cref="MinDecibels"/> and
    /// <see cref="MaxDecibels"/>); an unknown name logs a warning and gives false.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        if (!exposed.TryGetValue(name, out var group))
        {
            Log.Warning(ParameterNotFound);
            return false;
        }
        group.VolumeDecibels = float.IsNaN(value) ? 0f : Math.Clamp(value, MinDecibels, MaxDecibels);
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; an unknown name logs a warning and gives false (and 0).</summary>
    public bool GetFloat(string name, out float value)
    {
        if (!exposed.TryGetValue(name, out var group))
        {
            Log.Warning(ParameterNotFound);
            value = 0f;
            return false;
        }
        value = group.VolumeDecibels;
        return true;
    }

    /// <summary>A decibel level as a linear gain: 10^(dB/20), and 0 at or below <see cref="MinDecibels"/>.</summary>
    public static float DecibelsToLinear(float decibels) =>
        decibels <= MinDecibels ? 0f : MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);

    /// <summary>
    /// The mixer the game uses: "Master" with "Music" and "SFX" beneath it, exposing "MasterVolume",
    /// "MusicVolume" and "SFXVolume".
    /// </summary>
    public static AudioMixer CreateStandard(string name = "MainMixer")
    {
        var mixer = new AudioMixer { name = name };
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("SFXVolume", sfx);
        return mixer;
    }
}
