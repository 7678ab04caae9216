/*
 * Checks how the data folder is chosen: an explicit path first, then the environment's value, then
 * a walk upwards from each start folder. Each test builds its own folder tree under a temporary
 * root, which is deleted on dispose.
 */
namespace LittleStable.Engine.Tests;

[Collection(LogCollection.Name)]
public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempFolder root = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with an empty log and exact message
    /// counts hold.
    /// </summary>
    public DataDirectoryTests() => Log.Current.Clear();

    public void Dispose() => root.Dispose();

    private string Folder(string relative) => Directory.CreateDirectory(Path.Combine(root.Path, relative)).FullName;

    [Fact]
    public void ExplicitPathWinsOverTheEnvironmentAndTheSearch()
    {
        var given = Folder("given");
        var fromEnvironment = Folder("env");
        Folder("repo/data/art");

        Assert.Equal(given, DataDirectory.Find(given, fromEnvironment, [Path.Combine(root.Path, "repo")]));
        Assert.Equal(fromEnvironment, DataDirectory.Find(null, fromEnvironment, [Path.Combine(root.Path, "repo")]));
    }

    [Fact]
    public void WalksUpToTheFirstDataFolderThatHoldsArt()
    {
        var data = Path.Combine(Folder("repo/data/art"), "..");
        // This nearer data folder has no art folder inside, so the walk must pass it by and go on
        // up to repo/data.
        Folder("repo/src/App/bin/Debug/data");
        var deep = Folder("repo/src/App/bin/Debug/net10.0");

        Assert.Equal(Path.GetFullPath(data), DataDirectory.Find(null, null, [deep]));
        // An empty environment value counts as not given, and a start folder that leads nowhere
        // does not end the search.
        Assert.Equal(Path.GetFullPath(data), DataDirectory.Find(null, "", [Folder("elsewhere"), deep]));
    }

    [Fact]
    public void NamedFolderThatDoesNotExistIsReportedAndTheSearchGoesOn()
    {
        var data = Path.Combine(Folder("repo/data/art"), "..");
        var missing = Path.Combine(root.Path, "missing");

        Assert.Equal(Path.GetFullPath(data), DataDirectory.Find(missing, missing, [Path.Combine(root.Path, "repo")]));
        // The same missing path is passed twice, so one message is due for the argument and one
        // for the environment value.
        Assert.Equal(2, Log.Current.Count(missing));
    }

    [Fact]
    public void NothingFoundIsNull()
    {
        Folder("repo/data");

        Assert.Null(DataDirectory.Find(null, null, [Path.Combine(root.Path, "repo")]));
    }
}
