using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Audio source settings applied before every play.</summary>
public sealed class SO_AudioConfiguration : DataAsset
{
    /// <summary>Audio source priorities; lower is more important.</summary>
    public enum PriorityLevel
    {
        /// <summary>Never cut.</summary>
        Highest = 0,
        /// <summary>Important.</summary>
        High = 64,
        /// <summary>The usual priority.</summary>
        Standard = 128,
        /// <summary>Less important.</summary>
        Low = 194,
        /// <summary>Cut first.</summary>
        VeryLow = 256,
    }

    /// <summary>The mixer group the source plays through.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup;

    /// <summary>The source's priority.</summary>
    public PriorityLevel _priorityLevel = PriorityLevel.Standard;

    /// <summary>Silences the source.</summary>
    public bool Mute;

    /// <summary>Loudness from 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>Pitch (1 is normal).</summary>
    public float Pitch = 1f;

    /// <summary>Stereo position from −1 (left) to 1 (right).</summary>
    public float PanStereo;

    /// <summary>Share of the signal sent to reverb zones.</summary>
    public float ReverbZoneMix = 1f;

    /// <summary>0 flat, 1 fully positioned.</summary>
    public float SpatialBlend = 1f;

    /// <summary>How the source fades with distance.</summary>
    public AudioRolloffMode RolloffMode = AudioRolloffMode.Logarithmic;

    /// <summary>Distance within which the source is at full loudness.</summary>
    public float MinDistance = 0.1f;

    /// <summary>Distance beyond which it no longer fades.</summary>
    public float MaxDistance = 50f;

    /// <summary>Spread angle in degrees.</summary>
    public int Spread;

    /// <summary>Strength of the Doppler effect.</summary>
    public float DopplerLevel = 1f;

    /// <summary>Skips the group's effects.</summary>
    public bool BypassEffects;

    /// <summary>Skips the listener's effects.</summary>
    public bool BypassListenerEffects;

    /// <summary>Skips reverb zones.</summary>
    public bool BypassReverbZones;

    /// <summary>Ignores the listener's volume.</summary>
    public bool IgnoreListenerVolume;

    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool IgnoreListenerPause;

    /// <summary>The priority level.</summary>
    public PriorityLevel Priority
    {
        get => _priorityLevel;
        set => _priorityLevel = value;
    }

    /// <summary>Copies every setting onto the source.</summary>
    public void ApplyTo(AudioSource audioSource)
    {
        audioSource.OutputAudioMixerGroup = OutputAudioMixerGroup;
        audioSource.Mute = Mute;
        audioSource.BypassEffects = BypassEffects;
        audioSource.BypassListenerEffects = BypassListenerEffects;
        audioSource.BypassReverbZones = BypassReverbZones;
        audioSource.Priority = (int)Priority;
        audioSource.Volume = Volume;
        audioSource.Pitch = Pitch;
        audioSource.PanStereo = PanStereo;
        audioSource.SpatialBlend = SpatialBlend;
        audioSource.ReverbZoneMix = ReverbZoneMix;
        audioSource.DopplerLevel = DopplerLevel;
        audioSource.Spread = Spread;
        audioSource.RolloffMode = RolloffMode;
        audioSource.MinDistance = MinDistance;
        audioSource.MaxDistance = MaxDistance;
        audioSource.IgnoreListenerVolume = IgnoreListenerVolume;
        audioSource.IgnoreListenerPause = IgnoreListenerPause;
    }
}
