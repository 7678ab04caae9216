namespace LittleStable.App.Tests;

/// <summary>Tests that open raylib's one window inside the test process run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibWindowCollection
{
    /// <summary>The collection's name, for <see cref="CollectionAttribute"/>.</summary>
    public const string Name = "Raylib window in process";
}
