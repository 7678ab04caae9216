using System.Text.Json;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>A temporary data directory for the local analytics client, read back line by line.</summary>
public sealed class EventsFile : IDisposable
{
    /// <summary>The data directory.</summary>
    public string Directory { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ls-events-" + Guid.NewGuid().ToString("N"));

    /// <summary>Makes the runtime's analytics client write into a fresh directory.</summary>
    public EventsFile(Runtime runtime) => AnalyticsEventLog.Of(runtime).Directory = Directory;

    /// <summary>The events file.</summary>
    public string Path => System.IO.Path.Combine(Directory, AnalyticsEventLog.FileName);

    /// <summary>Every line of a file in the directory, parsed (none when the file is absent).</summary>
    public List<JsonElement> Lines(string? fileName = null)
    {
        var path = System.IO.Path.Combine(Directory, fileName ?? AnalyticsEventLog.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    /// <summary>The custom events of the file, in order, each as its name and its parameters as written.</summary>
    public List<(string Name, JsonElement Parameters)> Events() =>
        Lines().Where(l => l.GetProperty("type").GetString() == "event")
            .Select(l => (l.GetProperty("name").GetString()!, l.GetProperty("parameters"))).ToList();

    /// <inheritdoc />
    public void Dispose()
    {
        try { System.IO.Directory.Delete(Directory, recursive: true); } catch (IOException) { }
    }
}
