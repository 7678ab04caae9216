namespace LittleStable.Engine.Tests;

/// <summary>Audio tests that read the shared fallback log run one at a time, so their lines stay their own.</summary>
[CollectionDefinition(Name)]
public sealed class EngineLogCollection
{
    /// <summary>The collection's name, as the test classes refer to it.</summary>
    public const string Name = "Audio tests reading the engine log";
}
