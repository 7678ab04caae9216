/*
 * Checks when component hooks run as objects are created, activated, disabled and destroyed, and
 * how focus, quitting and failures reach them. A Recorder writes each hook to its journal under a
 * label, "r" unless set, and the tests compare whole journals, so a missing, extra or misplaced
 * call fails. Creation and enabling happen at once outside a template, whereas start hooks and
 * destruction wait for a host step.
 */
using System.Collections;
using LittleStable.Engine;

namespace LittleStable.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void ComponentOnActiveObjectRunsHooksInOrderAcrossItsLife()
    {
        using var host = new HeadlessHost();
        var b = new GameObject("b").AddComponent<Recorder>();
        Assert.Equal(new[] { "r.Create", "r.Enable" }, b.Journal);
        host.Step();
        Assert.Equal(new[] { "r.Create", "r.Enable", "r.Start" }, b.Journal);

        b.Enabled = false;
        b.Enabled = true;
        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        b.GameObject.Destroy();
        // Destroy only marks the object: no hook has run yet, so the last entry is still the one
        // from reactivation.
        Assert.Equal("r.Enable", b.Journal[^1]);
        host.Step();
        // Enable and Disable repeat with each change, but Create and Start appear once however
        // often the component is switched.
        Assert.Equal(
            new[] { "r.Create", "r.Enable", "r.Start", "r.Disable", "r.Enable", "r.Disable", "r.Enable", "r.Disable", "r.Destroy" },
            b.Journal);
        Assert.True(b.GameObject.IsDestroyed);
    }

    [Fact]
    public void BuilderScopeDefersCreationUntilFieldsAreSet()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // Journal and label are set after AddComponent, so hooks running straight away would miss
        // both; here they wait until the builder has returned.
        var template = new ObjectTemplate("T", parent =>
        {
            var root = new GameObject("root", parent);
            var r = root.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "root";
            var child = new GameObject("child", root.Transform);
            var c = child.AddComponent<Recorder>();
            c.Journal = journal;
            c.Label = "child";
            journal.Add("built");
            return root;
        });

        host.Instantiate(template);
        // The parent comes before the child, and each component is created and enabled before the
        // next one is touched.
        Assert.Equal(new[] { "built", "root.Create", "root.Enable", "child.Create", "child.Enable" }, journal);
    }

    [Fact]
    public void ObjectInstantiatedInactiveIsCreatedOnlyWhenActivated()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var template = new ObjectTemplate("T", parent =>
        {
            var root = new GameObject("root", parent);
            root.AddComponent<Recorder>().Journal = journal;
            root.SetActive(false);
            return root;
        });
        var go = host.Instantiate(template);
        host.Step(3);
        // Not even Create runs on an object that has never been active, however many frames pass.
        Assert.Empty(journal);

        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "r.Create", "r.Enable", "r.Start" }, journal);
    }

    [Fact]
    public void DisabledComponentIsCreatedButNotEnabledOrStarted()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var template = new ObjectTemplate("T", parent =>
        {
            var root = new GameObject("root", parent);
            var r = root.AddComponent<Recorder>();
            r.Journal = journal;
            r.Enabled = false;
            return root;
        });
        var go = host.Instantiate(template);
        host.Step(2);
        // Disabling holds back Enable and Start but not Create, since the object itself is active.
        Assert.Equal(new[] { "r.Create" }, journal);

        go.GetComponent<Recorder>()!.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "r.Create", "r.Enable", "r.Start" }, journal);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndReachesChildren()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        host.Step();
        var r = child.AddComponent<Recorder>();
        // AddComponent has already run Create and Enable into the recorder's own journal, so this
        // list begins with Start.
        r.Journal = journal;

        parent.Destroy();
        Assert.False(child.IsDestroyed);
        // Lookup stops finding the object as soon as it is marked, although it and its child exist
        // until the step ends.
        Assert.Null(World.Find("parent"));
        host.Step();
        Assert.True(child.IsDestroyed);
        // The child still gets its Start in this last frame, before the parent's destruction
        // reaches it.
        Assert.Equal(new[] { "r.Start", "r.Disable", "r.Destroy" }, journal);
        Assert.DoesNotContain(parent, host.Runtime.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObject()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        host.Step();
        // Like destroying an object, this waits for the step, but only the component goes.
        r.DestroySelf();
        host.Step();
        Assert.Equal(new[] { "r.Create", "r.Enable", "r.Start", "r.Disable", "r.Destroy" }, r.Journal);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void FocusAndQuitReachCreatedComponentsOfActiveObjects()
    {
        using var host = new HeadlessHost();
        var active = new GameObject("a").AddComponent<Recorder>();
        var hidden = new GameObject("b").AddComponent<Recorder>();
        // This component was active long enough to be created, so its missing Blur is due to the
        // inactive object alone.
        hidden.GameObject.SetActive(false);
        host.Step();

        host.SetFocus(false);
        host.Step();
        // Repeating the same focus state, or Quit below, must not call the hook again; the journal
        // holds one of each.
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
        host.Step();
        host.Quit();
        host.Quit();

        Assert.Equal(new[] { "r.Create", "r.Enable", "r.Start", "r.Blur", "r.Focus", "r.Quit" }, active.Journal);
        Assert.DoesNotContain("r.Blur", hidden.Journal);
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void FailingHookIsLoggedAndOthersStillRun()
    {
        using var host = new HeadlessHost();
        // Throws in each update; if the exception ended the frame, the recorder added after it
        // would have no "r.Update".
        new GameObject("bad").AddComponent<Throwing>();
        var ok = new GameObject("ok").AddComponent<Recorder>();
        // Frame updates are journalled only when this is set, which keeps the other tests' lists
        // short.
        ok.CountFrames = true;
        host.Step();
        Assert.Contains("r.Update", ok.Journal);
        // The log entry names the type and hook that failed.
        Assert.True(host.Log.Contains("Throwing.OnUpdate"));
    }

    private sealed class Throwing : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}
