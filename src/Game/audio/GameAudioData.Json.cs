/*
 * Turns the deserialized audio.json into the live mixer, pool, channels, configurations, clip
 * paths and cues of GameAudioData. Load calls Apply once, and Apply hands the sections to the
 * Build and Add methods, which write into the shared Mixer, Configurations, clipFiles and Cues.
 * Later sections look up names registered by earlier ones, so the order of the calls matters. A
 * bad entry is logged and then skipped or loaded without the broken reference, so one mistake does
 * not stop the rest. The private records at the end mirror the JSON, with null standing for a
 * value that was not given.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using LittleStable.Engine;

namespace LittleStable.Game;

public sealed partial class GameAudioData
{
    /// <summary>
    /// The mixer has to come before the configurations, which look up their groups in it, and the
    /// clips before the cues, which resolve clip names while being built. With an empty AudioFile
    /// the standard mixer and the initial size of 10 remain.
    /// </summary>
    private void Apply(AudioFile file)
    {
        if (file.Mixer is { } mixer) Mixer = BuildMixer(mixer);
        if (file.Pool is { } pool)
        {
            Pool.name = pool.Name ?? "SoundEmitterPool";
            Factory.name = pool.Factory ?? "SoundEmitterFactory";
            // A missing size keeps the current value, and a negative one becomes 0.
            InitialSize = Math.Max(0, pool.InitialSize ?? InitialSize);
        }
        // Done outside the pool section, so the pool has its factory even when the file describes
        // no pool.
        Pool._factory = Factory;
        var channels = file.Channels ?? new ChannelsEntry();
        SfxChannel.name = channels.Sfx ?? "SFXEventChannel";
        MusicChannel.name = channels.Music ?? "MusicEventChannel";
        MasterVolumeChannel.name = channels.MasterVolume ?? "MasterVolumeEventChannel";
        MusicVolumeChannel.name = channels.MusicVolume ?? "MusicVolumeEventChannel";
        SfxVolumeChannel.name = channels.SfxVolume ?? "SFXVolumeEventChannel";
        foreach (var entry in file.Configurations ?? []) AddConfiguration(entry);
        foreach (var (name, relative) in file.Clips ?? new Dictionary<string, string>()) AddClipFile(name, relative);
        foreach (var entry in file.Cues ?? []) AddCue(entry);
    }

    /// <summary>
    /// Builds a new mixer that replaces the standard one whole; nothing is merged. The first of two
    /// groups with the same name wins.
    /// </summary>
    private static AudioMixer BuildMixer(MixerEntry entry)
    {
        var mixer = new AudioMixer { name = entry.Name ?? "MainMixer" };
        foreach (var group in entry.Groups ?? [])
        {
            if (string.IsNullOrWhiteSpace(group.Name) || mixer.FindGroup(group.Name) is not null)
            {
                Log.Warning($"Mixer group '{group.Name}' is unnamed or given twice; skipped.");
                continue;
            }
            // Finds only groups already added, so a parent must be listed before its children;
            // otherwise the lookup gives null and the warning below is logged.
            var parent = group.Parent is null ? mixer.Master : mixer.FindGroup(group.Parent);
            if (parent is null) Log.Warning($"Mixer group '{group.Name}' names an unknown parent '{group.Parent}'; placed under the master.");
            mixer.AddGroup(group.Name, parent);
        }
        // Runs after all groups are in place, so a parameter can name any of them.
        foreach (var (parameter, groupName) in entry.Exposed ?? new Dictionary<string, string>())
        {
            var group = mixer.FindGroup(groupName);
            if (group is null) Log.Warning($"Mixer parameter '{parameter}' names an unknown group '{groupName}'; not exposed.");
            else mixer.ExposeVolume(parameter, group);
        }
        return mixer;
    }

    /// <summary>
    /// A later configuration with the same name replaces the earlier one. An unknown mixer group is
    /// only logged, and the configuration is kept with no group.
    /// </summary>
    private void AddConfiguration(ConfigurationEntry entry)
    {
        if (string.IsNullOrWhiteSpace(entry.Name))
        {
            Log.Warning("An audio configuration without a name was skipped.");
            return;
        }
        var c = new SO_AudioConfiguration { name = entry.Name };
        if (entry.OutputAudioMixerGroup is { } groupName)
        {
            c.OutputAudioMixerGroup = Mixer.FindGroup(groupName);
            if (c.OutputAudioMixerGroup is null) Log.Warning($"Audio configuration '{entry.Name}' names an unknown mixer group '{groupName}'.");
        }
        // Only null falls back to the default: an authored volume of 0 stays 0, while a missing
        // one stays 1.
        c.Priority = entry.Priority ?? c.Priority;
        c.Mute = entry.Mute ?? c.Mute;
        c.Volume = entry.Volume ?? c.Volume;
        c.Pitch = entry.Pitch ?? c.Pitch;
        c.PanStereo = entry.PanStereo ?? c.PanStereo;
        c.ReverbZoneMix = entry.ReverbZoneMix ?? c.ReverbZoneMix;
        c.SpatialBlend = entry.SpatialBlend ?? c.SpatialBlend;
        c.RolloffMode = entry.RolloffMode ?? c.RolloffMode;
        c.MinDistance = entry.MinDistance ?? c.MinDistance;
        c.MaxDistance = entry.MaxDistance ?? c.MaxDistance;
        c.Spread = entry.Spread ?? c.Spread;
        c.DopplerLevel = entry.DopplerLevel ?? c.DopplerLevel;
        c.BypassEffects = entry.BypassEffects ?? c.BypassEffects;
        c.BypassListenerEffects = entry.BypassListenerEffects ?? c.BypassListenerEffects;
        c.BypassReverbZones = entry.BypassReverbZones ?? c.BypassReverbZones;
        c.IgnoreListenerVolume = entry.IgnoreListenerVolume ?? c.IgnoreListenerVolume;
        c.IgnoreListenerPause = entry.IgnoreListenerPause ?? c.IgnoreListenerPause;
        Configurations[entry.Name] = c;
    }

    /// <summary>
    /// Records the path only; the file is opened when Clip is first asked for the name.
    /// </summary>
    private void AddClipFile(string name, string relative)
    {
        // Clip files must stay inside the audio folder: the data names files, never places.
        string full = Path.GetFullPath(Path.Combine(folder, relative));
        // GetFullPath has already resolved any "..", so with the folder /data/audio the entry
        // "../x.wav" becomes /data/x.wav and fails the prefix test. The added separator also keeps
        // out a sibling such as /data/audio2.
        bool inside = !Path.IsPathRooted(relative)
                      && full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        if (!inside)
        {
            Log.Warning($"Audio clip '{name}' points outside the audio folder ('{relative}'); skipped.");
            return;
        }
        clipFiles[name] = full;
    }

    private void AddCue(CueEntry entry)
    {
        if (string.IsNullOrWhiteSpace(entry.Name))
        {
            Log.Warning("An audio cue without a name was skipped.");
            return;
        }
        var groups = new List<AudioClipsGroup>();
        foreach (var group in entry.Groups ?? [])
        {
            // Clip decodes the files here, during loading, and gives null for a name it does not
            // know. OfType drops the nulls, so a group of one good and one unknown name keeps a
            // single clip.
            var groupClips = (group.Clips ?? []).Select(Clip).OfType<AudioClip>().ToArray();
            if (groupClips.Length == 0)
            {
                Log.Warning($"Audio cue '{entry.Name}' has a group without a usable clip; the group was skipped.");
                continue;
            }
            groups.Add(new AudioClipsGroup(groupClips) { sequenceMode = group.SequenceMode ?? SequenceMode.RandomNoImmediateRepeat });
        }
        var cue = new SO_AudioCue { name = entry.Name, looping = entry.Looping ?? false };
        cue.SetAudioGroups(groups.ToArray());
        // A cue whose groups were all skipped is still registered, with an empty group list.
        Cues[entry.Name] = cue;
    }

    /// <summary>
    /// The defaults let Load build an empty AudioFile as the fallback for an unreadable file.
    /// </summary>
    private sealed record AudioFile(MixerEntry? Mixer = null, PoolEntry? Pool = null, ChannelsEntry? Channels = null,
        ConfigurationEntry[]? Configurations = null, Dictionary<string, string>? Clips = null, CueEntry[]? Cues = null);

    private sealed record MixerEntry(string? Name, GroupEntry[]? Groups, Dictionary<string, string>? Exposed);

    private sealed record GroupEntry(string? Name, string? Parent);

    private sealed record PoolEntry(string? Name, string? Factory, int? InitialSize);

    private sealed record ChannelsEntry(string? Sfx = null, string? Music = null, string? MasterVolume = null,
        string? MusicVolume = null, string? SfxVolume = null);

    /// <summary>
    /// Nullable values let AddConfiguration tell an authored false or 0 from a missing setting.
    /// </summary>
    private sealed record ConfigurationEntry(string? Name, string? OutputAudioMixerGroup, SO_AudioConfiguration.PriorityLevel? Priority,
        bool? Mute, float? Volume, float? Pitch, float? PanStereo, float? ReverbZoneMix, float? SpatialBlend,
        AudioRolloffMode? RolloffMode, float? MinDistance, float? MaxDistance, int? Spread, float? DopplerLevel,
        bool? BypassEffects, bool? BypassListenerEffects, bool? BypassReverbZones, bool? IgnoreListenerVolume, bool? IgnoreListenerPause);

    private sealed record CueEntry(string? Name, bool? Looping, CueGroupEntry[]? Groups);

    private sealed record CueGroupEntry(SequenceMode? SequenceMode, string[]? Clips);
}
