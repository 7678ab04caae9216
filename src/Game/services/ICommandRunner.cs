namespace LittleStable.Game;

/// <summary>Runs a program with its arguments passed one by one, never through a shell.</summary>
public interface ICommandRunner
{
    /// <summary>True when the program can be found.</summary>
    bool Exists(string program);

    /// <summary>Runs the program to its end; its exit code, or -1 when it could not start.</summary>
    int Run(string program, IReadOnlyList<string> arguments);
}
