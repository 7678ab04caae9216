using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>A temporary folder holding a build configuration the runtime reads instead of the shipped one.</summary>
public sealed class BuildConfigurationFolder : IDisposable
{
    /// <summary>The folder.</summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ls-config-" + Guid.NewGuid().ToString("N"));

    /// <summary>Points the runtime at a new folder holding the given configuration text (none writes no file).</summary>
    public BuildConfigurationFolder(Runtime runtime, string? json)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "Platforms"));
        if (json is not null) File.WriteAllText(System.IO.Path.Combine(Path, "Platforms", "ThirdPartyDataConfigAndroid.json"), json);
        VondrelTools.SetConfigurationFolder(runtime, Path);
    }

    /// <summary>A configuration that asks for consent and records events in the given environment.</summary>
    public static string NotChildDirected(string analytics = "GameServices", string environment = "qa") =>
        $$"""{ "isChildDirected": false, "analyticsSDK": "{{analytics}}", "serviceEnviroment": "{{environment}}" }""";

    /// <inheritdoc />
    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
