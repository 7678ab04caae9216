using System.Diagnostics;

namespace LittleStable.App.Tests;

/// <summary>
/// Runs the built game executable as a child process and collects what it printed. The child's data,
/// cache and settings folders point into a temporary folder of this test run, so no run touches the
/// player's own save, art cache or settings, even one that forgets --data-dir.
/// </summary>
internal static class GameProcess
{
    private static readonly Lazy<string> Sandbox = new(() =>
    {
        var path = Directory.CreateTempSubdirectory("ls-app-home-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(path, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        };
        return path;
    });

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
        foreach (var folder in new[] { "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME" })
            start.Environment[folder] = Path.Combine(Sandbox.Value, folder.ToLowerInvariant());
        if (environment is not null)
            foreach (var (name, value) in environment)
            {
                if (value is null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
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
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public static string TempDirectory()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ls-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
