namespace LittleStable.Engine;

/// <summary>A store that can write a complete copy of itself to a file of its own kind.</summary>
public interface IStoreBackup
{
    /// <summary>The file behind the store, or null when it lives only in memory.</summary>
    string? Path { get; }

    /// <summary>Writes a consistent copy of every value to a new file; false (logged) when it could not.</summary>
    bool CopyTo(string path);
}
