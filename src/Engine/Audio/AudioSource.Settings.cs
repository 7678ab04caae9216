namespace LittleStable.Engine;

/// <summary>The settings a desktop device does not apply; they are kept so configurations round-trip.</summary>
public sealed partial class AudioSource
{
    /// <summary>Priority from 0 (most important) to 256 (least); 128 by default.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>How much of the signal goes to reverb zones (0 to 1.1).</summary>
    public float ReverbZoneMix { get; set; } = 1f;

    /// <summary>0 plays flat (2D), 1 fully positioned (3D).</summary>
    public float SpatialBlend { get; set; }

    /// <summary>How the source fades with distance.</summary>
    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    /// <summary>Within this distance the source is at full loudness.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Beyond this distance the source no longer fades.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Spread angle of a positioned source in degrees.</summary>
    public float Spread { get; set; }

    /// <summary>Strength of the Doppler effect.</summary>
    public float DopplerLevel { get; set; } = 1f;

    /// <summary>Skips the effects of the source's mixer group.</summary>
    public bool BypassEffects { get; set; }

    /// <summary>Skips the listener's effects.</summary>
    public bool BypassListenerEffects { get; set; }

    /// <summary>Skips reverb zones.</summary>
    public bool BypassReverbZones { get; set; }

    /// <summary>Plays at its own loudness whatever the listener's volume.</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool IgnoreListenerPause { get; set; }
}
