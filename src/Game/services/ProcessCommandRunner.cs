using System.ComponentModel;
using System.Diagnostics;

namespace LittleStable.Game;

/// <summary>Runs programs of the desktop found on the PATH, arguments as a list.</summary>
public sealed class ProcessCommandRunner : ICommandRunner
{
    /// <summary>Seconds a program may take before it is left to itself.</summary>
    public int timeoutSeconds = 5;

    /// <inheritdoc />
    public bool Exists(string program)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return false;
        return path.Split(Path.PathSeparator).Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));
    }

    /// <inheritdoc />
    public int Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return -1;
            if (!process.WaitForExit(timeoutSeconds * 1000)) return -1;
            return process.ExitCode;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            return -1;
        }
    }
}
