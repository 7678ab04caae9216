using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The choices a parent makes in the parent corner, kept in the store: the music, effects and voice
/// volumes, the language and the reminders switch. They belong to the grown-up, so a reset of the
/// child's progress keeps them.
/// </summary>
public static class ParentSettings
{
    /// <summary>The music volume key (0 to 1).</summary>
    public const string MusicVolumeKey = "parentMusicVolume";

    /// <summary>The effects volume key (0 to 1).</summary>
    public const string EffectsVolumeKey = "parentEffectsVolume";

    /// <summary>The voice volume key (0 to 1).</summary>
    public const string VoiceVolumeKey = "parentVoiceVolume";

    /// <summary>The language key: "en", "es", or absent for the system's language.</summary>
    public const string LanguageKey = "parentLanguage";

    /// <summary>The reminders switch key: 1 on (the default), 0 off.</summary>
    public const string RemindersKey = "remindersEnabled";

    /// <summary>The pointer style key: "system" (the default), "big" or "none".</summary>
    public const string PointerKey = "pointerStyle";

    /// <summary>The kiosk switch key: 1 on, 0 off (the default).</summary>
    public const string KioskKey = "kioskMode";

    /// <summary>The languages the game speaks.</summary>
    public static readonly string[] Languages = ["en", "es"];

    /// <summary>The volume keys with the mixer parameter each one sets.</summary>
    public static readonly (string Key, string Parameter)[] Volumes =
    [
        (MusicVolumeKey, "MusicVolume"),
        (EffectsVolumeKey, "SFXVolume"),
        (VoiceVolumeKey, "VoiceVolume"),
    ];

    /// <summary>Copies the parent's settings that <paramref name="from"/> holds into <paramref name="to"/>.</summary>
    public static void Copy(IKeyValueStore from, IKeyValueStore to)
    {
        foreach (var (key, _) in Volumes)
        {
            if (from.HasKey(key)) to.SetFloat(key, from.GetFloat(key));
        }
        foreach (var key in new[] { LanguageKey, PointerKey })
        {
            if (from.HasKey(key)) to.SetString(key, from.GetString(key));
        }
        foreach (var key in new[] { RemindersKey, KioskKey })
        {
            if (from.HasKey(key)) to.SetInt(key, from.GetInt(key));
        }
    }

    /// <summary>The pointer the parent chose; the system's when never set or unreadable. Read from the store once per store, as it is asked every frame.</summary>
    public static EPointerStyle Pointer
    {
        get => Current()?.pointer ?? EPointerStyle.System;
        set
        {
            Prefs.SetString(PointerKey, value.ToString().ToLowerInvariant());
            if (Current() is Cache cache) cache.pointer = value;
        }
    }

    /// <summary>Whether kiosk mode is on: full screen that only a grown-up can leave. Read from the store once per store, as it is asked every frame.</summary>
    public static bool Kiosk
    {
        get => Current()?.kiosk ?? false;
        set
        {
            Prefs.SetInt(KioskKey, value ? 1 : 0);
            if (Current() is Cache cache) cache.kiosk = value;
        }
    }

    // The settings asked for every frame, kept for the store they were read from; a switched store is read again.
    private static Cache? Current()
    {
        var runtime = Runtime.Current;
        if (runtime?.Services.Store is not IKeyValueStore store) return null;
        var cache = runtime.State<Cache>();
        if (!ReferenceEquals(cache.store, store))
        {
            cache.store = store;
            cache.pointer = TryParsePointer(store.GetString(PointerKey, ""), out var style) ? style : EPointerStyle.System;
            cache.kiosk = store.GetInt(KioskKey, 0) != 0;
        }
        return cache;
    }

    private sealed class Cache
    {
        public IKeyValueStore? store;
        public EPointerStyle pointer;
        public bool kiosk;
    }

    /// <summary>Turns kiosk mode on in a store before the game runs (the command line's --kiosk).</summary>
    public static void SetKioskIn(IKeyValueStore store) => store.SetInt(KioskKey, 1);

    /// <summary>Keeps a pointer choice in a store before the game runs (the command line's --pointer).</summary>
    public static void SetPointerIn(IKeyValueStore store, EPointerStyle style) => store.SetString(PointerKey, style.ToString().ToLowerInvariant());

    /// <summary>Turns every sound off for the rest of the run (the command line's --mute); nothing is kept.</summary>
    public static void MuteForRun(Runtime runtime) => runtime.State<RunMute>().muted = true;

    /// <summary>Whether the run was started muted.</summary>
    public static bool IsMutedForRun(Runtime runtime) => runtime.State<RunMute>().muted;

    private sealed class RunMute
    {
        public bool muted;
    }

    /// <summary>Reads "system", "big" or "none" (any case); false for anything else.</summary>
    public static bool TryParsePointer(string text, out EPointerStyle style)
    {
        style = EPointerStyle.System;
        switch (text.Trim().ToLowerInvariant())
        {
            case "system": return true;
            case "big": style = EPointerStyle.Big; return true;
            case "none": style = EPointerStyle.None; return true;
            default: return false;
        }
    }

    /// <summary>A stored volume, kept between 0 and 1; 1 when never set.</summary>
    public static float Volume(string key) => Math.Clamp(Prefs.GetFloat(key, 1f), 0f, 1f);

    /// <summary>Stores a volume (kept between 0 and 1) and sets its mixer parameter at once.</summary>
    public static void SetVolume(AudioManager? manager, string key, float volume)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        Prefs.SetFloat(key, volume);
        foreach (var (volumeKey, parameter) in Volumes)
        {
            if (volumeKey == key) manager?.SetGroupVolume(parameter, volume);
        }
    }

    /// <summary>Sets every stored volume on the mixer (done when the sound starts up).</summary>
    public static void ApplyVolumes(AudioManager manager)
    {
        foreach (var (key, parameter) in Volumes) manager.SetGroupVolume(parameter, Volume(key));
    }

    /// <summary>The language a parent chose, or none to follow the system.</summary>
    public static string? Language
    {
        get
        {
            string stored = Prefs.GetString(LanguageKey, "");
            return Array.IndexOf(Languages, stored) >= 0 ? stored : null;
        }
    }

    /// <summary>The language stored in a store before the game runs, or none to follow the system.</summary>
    public static string? LanguageIn(IKeyValueStore store)
    {
        string stored = store.GetString(LanguageKey, "");
        return Array.IndexOf(Languages, stored) >= 0 ? stored : null;
    }

    /// <summary>Stores a language and switches the running game's texts and voice to it; an unknown code changes nothing.</summary>
    public static bool SetLanguage(Runtime runtime, string language, AudioVoiceController? voice)
    {
        if (Array.IndexOf(Languages, language) < 0) return false;
        Prefs.SetString(LanguageKey, language);
        runtime.Services.SystemLanguage = language;
        if (voice is not null) voice._localizeAudioData = VoiceDataLoader.ForDevice(runtime);
        return true;
    }

    /// <summary>Whether reminders may be scheduled.</summary>
    public static bool RemindersEnabled => Prefs.GetInt(RemindersKey, 1) != 0;

    /// <summary>Turns reminders on or off; off cancels the ones already scheduled.</summary>
    public static void SetReminders(bool enabled)
    {
        Prefs.SetInt(RemindersKey, enabled ? 1 : 0);
        if (!enabled) NotificationsManager.Instance?.CancellScheduledNotifications();
    }
}
