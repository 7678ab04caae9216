using System.ComponentModel;
using System.Diagnostics;

namespace LittleStable.Engine;

/// <summary>
/// Finds a TrueType or OpenType font through fontconfig: a rounded, child-friendly family when one is
/// installed, else DejaVu Sans, else whatever sans-serif fontconfig offers. Answers null when fontconfig
/// is not there, so the caller can fall back to a built-in font.
/// </summary>
public sealed class FontLocator
{
    /// <summary>Rounded families, most preferred first.</summary>
    public static IReadOnlyList<string> RoundedFamilies { get; } =
        ["Nunito", "Quicksand", "Comfortaa", "Varela Round", "M PLUS Rounded 1c", "Baloo 2", "Fredoka"];

    /// <summary>The family used when no rounded one is installed.</summary>
    public const string FallbackFamily = "DejaVu Sans";

    /// <summary>
    /// The characters the game's text draws: printable ASCII, Latin-1 (á é í ó ú ñ ü ¿ ¡ …) and the
    /// typographic punctuation translators use (dashes, curly quotes, ellipsis, euro sign).
    /// </summary>
    public static IReadOnlyList<int> CodePoints { get; } = BuildCodePoints();

    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(10);

    private readonly Func<string, IReadOnlyList<string>, string?> run;
    private readonly Func<string, bool> fileExists;

    /// <summary>Creates a locator that asks the fontconfig tools on this machine.</summary>
    public FontLocator() : this(RunCommand, File.Exists)
    {
    }

    /// <summary>Creates a locator over another way of running fontconfig (program, arguments → output, or null when it cannot run).</summary>
    public FontLocator(Func<string, IReadOnlyList<string>, string?> runCommand, Func<string, bool> fileExists)
    {
        run = runCommand;
        this.fileExists = fileExists;
    }

    /// <summary>The regular face for body text, or null without fontconfig or any usable font.</summary>
    public FontFile? FindRegular() => Find(bold: false);

    /// <summary>The bold face for titles (the regular file when a family has no bold), or null.</summary>
    public FontFile? FindBold() => Find(bold: true);

    /// <summary>
    /// Every usable face in order of preference (the rounded families, DejaVu Sans, then fontconfig's
    /// sans-serif), each file once, so a font that turns out damaged can give way to the next.
    /// </summary>
    public IReadOnlyList<FontFile> FindAll(bool bold)
    {
        var listing = run("fc-list", [":", "family"]);
        if (listing is null) return [];
        var installed = InstalledFamilies(listing);
        var found = new List<FontFile>();
        foreach (var family in RoundedFamilies.Append(FallbackFamily).Where(installed.Contains))
        {
            var match = Match($"{family}:weight={(bold ? "bold" : "regular")}", bold);
            if (match is not null && match.Family.Split(',').Contains(family, StringComparer.OrdinalIgnoreCase))
                Add(match with { Family = family });
        }
        if (Match(bold ? "sans-serif:weight=bold" : "sans-serif", bold) is { } fallback) Add(fallback);
        return found;

        void Add(FontFile file)
        {
            if (!found.Any(known => known.Path == file.Path)) found.Add(file);
        }
    }

    /// <summary>Whether the fontconfig tools can be run here.</summary>
    public bool IsFontconfigAvailable() => run("fc-list", ["--version"]) is not null;

    private FontFile? Find(bool bold) => FindAll(bold).FirstOrDefault();

    private FontFile? Match(string pattern, bool bold)
    {
        var output = run("fc-match", ["--format=%{family}\n%{fontformat}\n%{file}", pattern]);
        if (output is null) return null;
        var lines = output.Split('\n');
        if (lines.Length < 3) return null;
        var (family, format, path) = (lines[0].Trim(), lines[1].Trim(), lines[2].Trim());
        var outlines = format.Equals("TrueType", StringComparison.OrdinalIgnoreCase) || format.Equals("CFF", StringComparison.OrdinalIgnoreCase);
        var extension = Path.GetExtension(path).ToLowerInvariant();
        if (!outlines || extension is not (".ttf" or ".otf") || !fileExists(path)) return null;
        return new FontFile(path, family, bold);
    }

    private static HashSet<string> InstalledFamilies(string listing)
    {
        var families = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in listing.Split('\n'))
        {
            foreach (var name in line.Split(','))
            {
                var trimmed = name.Trim();
                if (trimmed.Length > 0) families.Add(trimmed);
            }
        }
        return families;
    }

    private static string? RunCommand(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            // Drained so a chatty fontconfig cannot fill the pipe and stall.
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(CommandTimeout))
            {
                process.Kill(entireProcessTree: true);
                Log.Warning($"{program} did not answer within {CommandTimeout.TotalSeconds} s.");
                return null;
            }
            return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    private static IReadOnlyList<int> BuildCodePoints()
    {
        var points = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) points.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) points.Add(c);
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return Array.AsReadOnly(points.ToArray());
    }
}
