/*
 * Checks scene loading, object lookup and transform parenting through the static World calls, with
 * no window. Each test builds a HeadlessHost before it creates its first GameObject and disposes
 * it at the end. HostWithScenes supplies a host with two registered scenes for the loading tests.
 * Scene changes take effect in host.Step, so those tests request a load, step once and then look
 * at the result.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class SceneTests
{
    private sealed class Marker : Component;

    private static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(0, "Start", _ => new GameObject("start thing").AddComponent<Marker>());
        // The factory leaves "hidden" inactive, so the loading test can tell an object that was
        // built from one that a search may return.
        host.Runtime.Scenes.Register(1, "SC_MainMenu", _ =>
        {
            var map = new GameObject("map");
            map.Tag = "Map";
            new GameObject("hidden", map.Transform).SetActive(false);
        });
        return host;
    }

    [Fact]
    public void LoadingReplacesEverythingButPersistentObjects()
    {
        using var host = HostWithScenes();
        host.LoadScene(0);
        var keeper = new GameObject("keeper");
        // Persistence is asked for on the child, yet the test expects it on "keeper": marking any
        // object keeps the whole tree up to its root.
        World.DontDestroyOnLoad(new GameObject("kept child", keeper.Transform));
        var doomed = World.Find("start thing")!;

        // Loading by name is a request: the active scene is still "Start" on the next line and
        // changes during the following step.
        World.LoadScene("SC_MainMenu");
        Assert.Equal("Start", World.ActiveScene.Name);
        host.Step();

        Assert.Equal(1, World.ActiveScene.BuildIndex);
        Assert.True(doomed.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.IsPersistent);
        Assert.NotNull(World.FindWithTag("Map"));
        Assert.Null(World.Find("hidden"));
    }

    [Fact]
    public void UnknownScenesAreLoggedAndIgnored()
    {
        using var host = HostWithScenes();
        host.LoadScene(0);
        World.LoadScene(9);
        World.LoadScene("Nowhere");
        host.Step();
        Assert.Equal("Start", World.ActiveScene.Name);
        // Each failed request logs one message, by index or by name, which gives two.
        Assert.Equal(2, host.Log.Count("is not registered"));
    }

    [Fact]
    public void FindingByTypeTagAndNameSeesOnlyActiveObjects()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a") { Tag = "T" };
        var b = new GameObject("b") { Tag = "T" };
        var ma = a.AddComponent<Marker>();
        var mb = b.AddComponent<Marker>();
        a.SetActive(false);

        Assert.Same(mb, World.FindObjectOfType<Marker>());
        Assert.Equal(new[] { mb }, World.FindObjectsOfType<Marker>());
        Assert.Same(b, World.FindWithTag("T"));
        Assert.Null(World.Find("a"));
        a.SetActive(true);
        // With both objects active again the search returns the marker on "a", which was created
        // first.
        Assert.Same(ma, World.FindObjectOfType<Marker>());
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacement()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector2(10, 5);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        var child = new GameObject("child");
        child.Transform.Position = new Vector2(12, 5);

        // The child lies (2, 0) from the parent. Undoing the 90° turn gives (0, -2) and undoing
        // the scale of 2 gives (0, -1); rotation becomes 0 - 90 and scale 1 / 2.
        child.Transform.SetParent(parent.Transform);
        AssertClose(new Vector2(12, 5), child.Transform.Position);
        AssertClose(new Vector2(0, -1), child.Transform.LocalPosition);
        Assert.Equal(-90, child.Transform.LocalRotation, 3);
        AssertClose(new Vector2(0.5f, 0.5f), child.Transform.LocalScale);

        parent.Transform.Position = new Vector2(0, 0);
        AssertClose(new Vector2(2, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        AssertClose(new Vector2(2, 0), child.Transform.Position);
        Assert.Contains(child, World.ActiveScene.Roots);

        // Here the local values stay and the world ones move: (2, 0) doubled is (4, 0), and turned
        // by 90° it is (0, 4).
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        AssertClose(new Vector2(2, 0), child.Transform.LocalPosition);
        AssertClose(new Vector2(0, 4), child.Transform.Position);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndParentingUnderADescendantIsRefused()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        Assert.Equal("r.Disable", r.Journal[^1]);

        // This would close a loop in the hierarchy, so the call leaves the parent at the root and
        // logs why.
        parent.Transform.SetParent(child.Transform);
        Assert.Null(parent.Transform.Parent);
        Assert.True(host.Log.Contains("own descendant"));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // Sines and cosines of 90° leave small float errors, so positions are compared by distance
        // and not for equality.
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
