using System.Diagnostics;

namespace LittleStable.App.Tests;

/// <summary>
/// Runs the built game executable as a child process and collects what it printed. The child's data,
/// cache and settings folders point into a folder of this user under the system's temporary folder,
/// so no run touches the player's own save, art cache or settings, even one that forgets --data-dir.
/// The folder is kept between runs: its art cache then saves rasterising again. Settings (the
/// remembered window) go to a fresh folder for every run unless the caller names one, so no run
/// opens the window another run left behind.
/// </summary>
internal static class GameProcess
{
    private static readonly string Sandbox =
        Path.Combine(Path.GetTempPath(), "ls-app-home-" + new string(Environment.UserName.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_').ToArray()));

    /// <summary>Runs the game with these arguments; the exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(params string[] args) => Run(null, args);

    /// <summary>Runs the game with extra environment variables (a null value removes the variable).</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "LittleStable.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Sandboxed(start);
        if (environment is not null)
            foreach (var (name, value) in environment)
            {
                if (value is null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
        string ownConfig = start.Environment["XDG_CONFIG_HOME"]!;
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit.");
        }
        if (environment?.ContainsKey("XDG_CONFIG_HOME") != true) Directory.Delete(ownConfig, recursive: true);
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the game and returns at once; the output gathers while it runs.</summary>
    public static (Process Process, Func<string> Output) Start(params string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "LittleStable.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Sandboxed(start);
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var output = new System.Text.StringBuilder();
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return (process, () => { lock (output) return output.ToString(); });
    }

    /// <summary>Points the child's data, cache and settings folders away from the player's own; the settings folder is fresh.</summary>
    public static void Sandboxed(ProcessStartInfo start)
    {
        foreach (var folder in new[] { "XDG_DATA_HOME", "XDG_CACHE_HOME" })
            start.Environment[folder] = Path.Combine(Sandbox, folder.ToLowerInvariant());
        start.Environment["XDG_CONFIG_HOME"] = TempDirectory();
    }

    /// <summary>A fresh, empty folder under the system's temporary folder.</summary>
    public static string TempDirectory()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ls-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
