namespace LittleStable.Engine;

/// <summary>The platform services a runtime offers its components; hosts and tests replace them.</summary>
public sealed class RuntimeServices
{
    /// <summary>The device's wall clock.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>The random source.</summary>
    public IRandom Random { get; set; } = new SeededRandom();

    /// <summary>Where sprites are loaded from.</summary>
    public ArtLibrary? Art { get; set; }

    /// <summary>The persistent key-value store.</summary>
    public IKeyValueStore? Store { get; set; }

    /// <summary>A development build: shorter real-time intervals and the cheat tools.</summary>
    public bool IsDevelopmentBuild { get; set; }

    /// <summary>Kiosk mode: the window stays full screen, F11 does nothing and closing the window only asks <see cref="CloseRequested"/>.</summary>
    public bool Kiosk { get; set; }

    /// <summary>What a close of the window does in kiosk mode (the game asks a grown-up first); without it the window closes.</summary>
    public Action? CloseRequested { get; set; }

    /// <summary>Whether the window shows the system's mouse pointer; false when the game draws its own or none.</summary>
    public bool SystemCursorVisible { get; set; } = true;

    /// <summary>The device's language as a two-letter code ("en", "es").</summary>
    public string SystemLanguage { get; set; } = "en";

    /// <summary>Measures text for layout and wrapping; the window host installs the real font's measurer.</summary>
    public ITextMeasurer Text { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Opens an external link (the desktop host hands it to the system browser).</summary>
    public Action<string> OpenUrl { get; set; } = url => Log.Info($"Open link: {url}");
}
