/*
 * Turns the argument list into a GameOptions record, or into null and a message for the first
 * mistake found. Parse walks the list once, replacing the record with a changed copy for each
 * option, and TryValue moves the shared index on when an option carries a value. Rules about
 * combinations are checked after the walk, so the order of options does not matter to them. The
 * usage text ends with the registered scenes, the same set that --scene is checked against.
 */
using System.Globalization;
using LittleStable.Game;

namespace LittleStable.App;

/// <summary>Reads the game's command line.</summary>
public static class CommandLine
{
    /// <summary>The usage text printed by --help and after a mistake, ending with the scenes --scene opens.</summary>
    public static string Usage => UsageText + SceneList + "\n";

    /// <summary>The scenes --scene opens, as "index name" pairs.</summary>
    public static string SceneList => "Scenes: " + string.Join(", ", GameScenes.All.Select(s => $"{s.BuildIndex} {s.Name}")) + ".";

    /// <summary>
    /// The text ends with a line break, so the scene list that Usage appends starts on a line of
    /// its own. The level ranges, languages and pointer names are written out by hand here and must
    /// be kept in step with the checks in Parse.
    /// </summary>
    private const string UsageText = """
        Little Stable: a game about caring for horses, for young children.

        Usage: LittleStable [options]

          --dev                 development build: real-time intervals count minutes, cheats on
          --lang en|es          language of texts and voices (default: the system language)
          --data-dir DIR        keep saves and logs in DIR (default: $XDG_DATA_HOME/little-stable)
          --windowed            start in a window (default: as the game was last left)
          --fullscreen          start in full screen (F11 switches at any time)
          --msaa                smooth edges with 4x multisampling (ignored on a software renderer)
          --scene N|NAME        open the scene with this build index or name
          --level ID            play this level: 0-41 (the regular levels) or 1000-1011 (mini events)
          --frames N            run N frames, then exit
          --screenshot FILE     with --frames: write the window to FILE (PNG) after the last frame
          --autoplay            a bot plays every level, bonus event and the farm with the pointer,
                                then prints "Autoplay: N levels played, M farm visits, E errors"
                                (exit 0 only with no errors; --frames stops it early)
          --autoplay-seed N     with --autoplay: the seed of the bot's aim, for a repeatable run
          --autoplay-passes N   with --autoplay: play the whole game N times in a row (a soak)
          --pointer big|system|none
                                the pointer: a big one the game draws, the system's, or none for a
                                touch screen (kept, as the parent corner keeps it)
          --kiosk               kiosk mode: full screen that a child cannot leave; closing, F11 and
                                quitting go through the parental gate (kept until turned off in
                                the parent corner)
          --mute                start with every sound off for this run
          --help                show this text

        Keys: F11 full screen, Escape goes back.

        """;

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Stays null on success; each path that returns null sets a message first.
        error = null;
        var options = new GameOptions();
        // A repeated option overwrites the earlier one: "--windowed --fullscreen" ends in full
        // screen. Names are matched exactly, case included.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a mistake elsewhere on the line still returns
                    // null and an error instead of the help option.
                    options = options with { Help = true };
                    break;
                case "--dev":
                    options = options with { Development = true };
                    break;
                case "--windowed":
                    // Fullscreen has three states: false and true are explicit choices, and null,
                    // when neither option is given, keeps the remembered one.
                    options = options with { Fullscreen = false };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--msaa":
                    options = options with { Multisampling = true };
                    break;
                case "--lang":
                    // On success i rests on the value, and the loop's own step then reaches the
                    // next option: with "--lang es --mute", i goes from 0 to 1 here and the loop
                    // moves on to 2.
                    if (!TryValue(args, ref i, out var lang, out error)) return null;
                    // Lowered before the check, so "ES" is accepted and stored as "es".
                    lang = lang.ToLowerInvariant();
                    if (lang is not ("en" or "es"))
                    {
                        error = $"--lang takes en or es, not '{lang}'.";
                        return null;
                    }
                    options = options with { Language = lang };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var dir, out error)) return null;
                    options = options with { DataDirectory = dir };
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out var scene, out error)) return null;
                    // The lookup only validates; the text is stored as typed, so whoever opens the
                    // scene has to look it up again.
                    if (GameScenes.Find(scene) is null)
                    {
                        error = $"--scene takes a scene's build index or name, not '{scene}'. {SceneList}";
                        return null;
                    }
                    options = options with { Scene = scene };
                    break;
                case "--level":
                    if (!TryValue(args, ref i, out var level, out error)) return null;
                    // NumberStyles.None takes digits only, so "-1", "+5" and " 5" fail as other
                    // text does, and so does a number too large for an int.
                    if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || !IsLevelId(id))
                    {
                        error = $"--level takes a level id from 0 to 41 or from 1000 to 1011, not '{level}'.";
                        return null;
                    }
                    options = options with { Level = id };
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, out var frames, out error)) return null;
                    // Zero is refused because Frames uses 0 for "run until closed"; the screenshot
                    // check after the loop relies on 0 meaning that --frames was not given.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count <= 0)
                    {
                        error = $"--frames takes a positive whole number, not '{frames}'.";
                        return null;
                    }
                    options = options with { Frames = count };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var file, out error)) return null;
                    options = options with { Screenshot = file };
                    break;
                case "--pointer":
                    if (!TryValue(args, ref i, out var pointer, out error)) return null;
                    // The parsing is shared with the parent settings, which decide which names are
                    // valid; only the message here lists them.
                    if (!ParentSettings.TryParsePointer(pointer, out var style))
                    {
                        error = $"--pointer takes big, system or none, not '{pointer}'.";
                        return null;
                    }
                    options = options with { Pointer = style };
                    break;
                case "--kiosk":
                    options = options with { Kiosk = true };
                    break;
                case "--mute":
                    options = options with { Mute = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--autoplay-seed":
                    if (!TryValue(args, ref i, out var seedText, out error)) return null;
                    // Unlike the frame and pass counts, a seed may be 0. The option is nullable,
                    // so a seed of 0 remains distinct from no seed.
                    if (!int.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--autoplay-seed takes a whole number, not '{seedText}'.";
                        return null;
                    }
                    options = options with { AutoplaySeed = seed };
                    break;
                case "--autoplay-passes":
                    if (!TryValue(args, ref i, out var passText, out error)) return null;
                    if (!int.TryParse(passText, NumberStyles.None, CultureInfo.InvariantCulture, out int passes) || passes <= 0)
                    {
                        error = $"--autoplay-passes takes a positive whole number, not '{passText}'.";
                        return null;
                    }
                    options = options with { AutoplayPasses = passes };
                    break;
                default:
                    // Stray words end here too: in "--mute on" the option takes no value, so "on"
                    // is reported as unknown.
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }

        // A screenshot is written after the last frame, and a run without a frame count has no
        // fixed last frame.
        if (options.Screenshot is not null && options.Frames == 0)
        {
            error = "--screenshot needs --frames N.";
            return null;
        }
        // The pass count defaults to 1, so a count other than 1 is what shows that the option was
        // used; the seed is null unless given.
        if ((options.AutoplaySeed is not null || options.AutoplayPasses != 1) && !options.Autoplay)
        {
            error = "--autoplay-seed and --autoplay-passes need --autoplay.";
            return null;
        }
        // Compared with null and not with 0, because 0 is a valid level id.
        if (options.Autoplay && (options.Level is not null || options.Scene is not null))
        {
            error = "--autoplay starts from the start-up screen; leave out --scene and --level.";
            return null;
        }
        // Both options choose what opens first, so together they would contradict each other.
        if (options.Level is not null && options.Scene is not null)
        {
            error = "--level opens the level scene; leave out --scene.";
            return null;
        }
        return options;
    }

    /// <summary>
    /// In a pattern, "and" binds tighter than "or", which makes this two closed ranges: 41 and 1000
    /// pass, 42 and 999 do not.
    /// </summary>
    private static bool IsLevelId(int id) => id is >= 0 and <= 41 or >= 1000 and <= 1011;

    /// <summary>
    /// Reads the argument after option i and leaves i on it. On failure i does not move, value is
    /// an empty string and error names the option, so the caller can return null at once.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        // A following argument that starts with two dashes counts as the next option, not as a
        // value: "--data-dir --mute" reports that --data-dir needs a value. A single dash passes,
        // so "--level -1" gets as far as the level check and its more exact message.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value.";
            value = "";
            return false;
        }
        error = null;
        value = args[++i];
        return true;
    }
}
