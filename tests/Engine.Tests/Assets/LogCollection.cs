namespace LittleStable.Engine.Tests;

/// <summary>Groups the test classes that clear and read the shared engine log, so they never run at the same time.</summary>
[CollectionDefinition(Name)]
public sealed class LogCollection
{
    public const string Name = "Engine log";
}
