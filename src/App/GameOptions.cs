using LittleStable.Game;

namespace LittleStable.App;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    /// <summary>A development build: shorter real-time intervals and the cheat tools.</summary>
    public bool Development { get; init; }

    /// <summary>Language code ("en" or "es"), or null for the system language.</summary>
    public string? Language { get; init; }

    /// <summary>Where saves (and the log) are kept, or null for the user's data directory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Start in full screen (true) or in a window (false); null keeps the choice the game remembers.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>Ask for 4× multisampling (never used on a software renderer).</summary>
    public bool Multisampling { get; init; }

    /// <summary>The scene to open: a build index or a registered name; null for the start-up scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The level to play (0 to 41, 1000 to 1011), or null to open <see cref="Scene"/>.</summary>
    public int? Level { get; init; }

    /// <summary>Run this many frames, then exit (0: run until closed).</summary>
    public int Frames { get; init; }

    /// <summary>Write the window to this PNG after the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Let the bot play the whole game and report what it saw.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The bot's seed (null: a fixed default).</summary>
    public int? AutoplaySeed { get; init; }

    /// <summary>How many times the bot plays the whole game in a row.</summary>
    public int AutoplayPasses { get; init; } = 1;

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>The pointer to show (--pointer), kept as the parent corner keeps it; none leaves the kept choice.</summary>
    public EPointerStyle? Pointer { get; init; }

    /// <summary>Turn kiosk mode on (--kiosk), kept as the parent corner keeps it.</summary>
    public bool Kiosk { get; init; }

    /// <summary>Start with every sound off for this run (--mute).</summary>
    public bool Mute { get; init; }
}
