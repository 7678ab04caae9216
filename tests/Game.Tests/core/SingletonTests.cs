/*
 * Checks the rules for managers that exist once per runtime. Asking for the instance creates a
 * persistent object if there is none, a copy placed by a scene is adopted if it comes first and
 * removed if it comes later, and after quitting nothing is created any more. The last test covers
 * a separate component that only keeps its object alive across scene loads.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public int Value { get; set; }
    }

    [Fact]
    public void InstanceCreatesOneObjectNamedAfterTheTypeAndReturnsItAgain()
    {
        using var host = new HeadlessHost();
        var first = Manager.Instance;
        var second = Manager.Instance;
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal("Manager", first!.GameObject.Name);
        Assert.True(first.GameObject.IsPersistent);
        Assert.Single(host.Runtime.FindObjectsOfType<Manager>());
    }

    [Fact]
    public void ACopyPlacedByALaterSceneRemovesItselfAndTheFirstKeepsItsState()
    {
        using var host = new HeadlessHost();
        // Each scene places its own manager with a different value, so the value tells which one
        // survived.
        host.Runtime.Scenes.Register(0, "A", _ => new GameObject("placed").AddComponent<Manager>().Value = 7);
        host.Runtime.Scenes.Register(1, "B", _ => new GameObject("placed again").AddComponent<Manager>().Value = 99);
        host.LoadScene(0);
        var first = Manager.Instance!;
        Assert.Equal("placed", first.GameObject.Name);

        World.LoadScene(1);
        // Gives the requested load and the removal of the extra copy time to finish.
        host.Step(2);
        Assert.Same(first, Manager.Instance);
        Assert.Equal(7, Manager.Instance!.Value);
        Assert.Null(World.Find("placed again"));
        Assert.Single(host.Runtime.FindObjectsOfType<Manager>());
    }

    [Fact]
    public void AfterTheQuitNotificationInstanceIsNoneAndCreatesNothing()
    {
        using var host = new HeadlessHost();
        Assert.NotNull(Manager.Instance);
        host.Quit();
        Assert.Null(Manager.Instance);

        // Here the app quits before the instance was ever asked for, so the request must return
        // null without creating an object.
        using var fresh = new HeadlessHost();
        fresh.Quit();
        Assert.Null(Manager.Instance);
        Assert.Empty(fresh.Runtime.FindObjectsOfType<Manager>());
    }

    [Fact]
    public void DontDestroyManagerKeepsItsObjectAcrossLoads()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(0, "A", _ =>
        {
            new GameObject("kept").AddComponent<DontDestroyManager>();
            // An ordinary object for comparison: its loss shows that the load really clears the
            // scene.
            new GameObject("dropped");
        });
        host.Runtime.Scenes.Register(1, "B", _ => { });
        host.LoadScene(0);
        World.LoadScene(1);
        host.Step();
        Assert.NotNull(World.Find("kept"));
        Assert.Null(World.Find("dropped"));
    }
}
