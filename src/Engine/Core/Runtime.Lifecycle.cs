/*
 * Drives components through create, enable, start, disable and destroy, using flags on each
 * component (Created, EnableCalled, StartQueued, Started, IsDestroyed) so that repeated requests
 * do no harm. Additions and activations lead to Activate, either at once or when the outermost
 * build scope closes; enabling then queues the component for RunStarts. Destroy requests wait in a
 * list until ApplyDestroys, whereas scene unloading destroys directly. The frame loop calls
 * RunStarts before the update hooks and ApplyDestroys after the end-of-frame routines. Hooks may
 * change the very collections being walked, so the walks use copies, fixed counts or index loops.
 */
namespace LittleStable.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// Created components in creation order, disabled ones included; the per-frame loops filter by
    /// flags. Destroyed entries stay until ApplyDestroys or UnloadScene sweeps them out.
    /// </summary>
    private readonly List<Component> live = new();
    private readonly List<Component> startQueue = new();
    /// <summary>
    /// May hold a component twice, for instance when it is added and its object is then switched on
    /// in one scope; Activate ignores the second entry because the flags are already set.
    /// </summary>
    private readonly List<Component> pendingCreate = new();
    private readonly List<object> pendingDestroys = new();
    private readonly Stack<List<Component>> componentSnapshots = new();
    private readonly Stack<List<Transform>> childSnapshots = new();
    private int buildDepth;

    /// <summary>
    /// Opens a build scope: components added until it is disposed are created (and enabled) only
    /// then, so builders can set authored fields first. Scopes nest.
    /// </summary>
    public IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>True inside a build scope.</summary>
    public bool IsBuilding => buildDepth > 0;

    /// <summary>
    /// Creates (and enables) a component at once, even inside a build scope, for one that must be
    /// usable the moment it is asked for. A component already created, or on an inactive object, is left as it is.
    /// </summary>
    public void CreateNow(Component component)
    {
        // An inactive object's component is skipped here because ActivateSubtree creates it when
        // the object is switched on.
        if (component.Created || component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        pendingCreate.Remove(component);
        Activate(component);
    }

    /// <summary>Builds a template's tree under the parent (or at the root) and brings it to life.</summary>
    public GameObject Instantiate(ObjectTemplate template, Transform? parent = null)
    {
        GameObject root;
        using (BeginBuild())
        {
            root = template.Build(this, parent);
            // Runs only if Build did not attach the root itself. It stays inside the scope so that
            // create hooks already see the final parent.
            if (parent is not null && root.Transform.Parent != parent) root.Transform.SetParent(parent, keepWorldPosition: false);
        }
        // The scope has closed by now, so the components are alive, unless an outer scope is still
        // open; then they wait for that one.
        return root;
    }

    /// <summary>Requests destruction of an object and its children at the end of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go is null || go.IsDestroyed || go.DestroyRequested) return;
        // Set at once, so ActiveObjects skips the object and its subtree for the rest of the frame
        // although it still exists.
        go.DestroyRequested = true;
        pendingDestroys.Add(go);
    }

    /// <summary>Requests destruction of one component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        // Components have no request flag as objects do, so the pending list itself is searched
        // for duplicates.
        if (component is null || component.IsDestroyed || pendingDestroys.Contains(component)) return;
        pendingDestroys.Add(component);
    }

    /// <summary>Destroys an object at once (scene unloading and tools; components should use <see cref="Destroy(GameObject)"/>).</summary>
    public void DestroyImmediate(GameObject go) => DestroyNow(go);

    /// <summary>Marks an object's root to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        // Scenes hold root objects, so the whole tree moves even when a nested object is passed
        // in.
        var root = go.Transform;
        while (root.Parent is not null) root = root.Parent;
        var rootObject = root.GameObject;
        if (rootObject.OwnScene == Scenes.PersistentScene) return;
        rootObject.OwnScene?.RemoveRoot(rootObject);
        Scenes.PersistentScene.AddRoot(rootObject);
    }

    internal void OnComponentAdded(Component component)
    {
        if (IsBuilding || !component.GameObject.ActiveInHierarchy)
        {
            // Queued even if the object is inactive, as it may be switched on before the scope
            // closes; Activate checks again then.
            if (IsBuilding) pendingCreate.Add(component);
            return;
        }
        Activate(component);
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // A component not yet created needs nothing here, since Activate reads Enabled when it
        // creates it.
        if (!component.Created || component.IsDestroyed) return;
        if (component.Enabled && component.GameObject.ActiveInHierarchy && !component.EnableCalled)
            CallEnable(component);
        else if (!component.Enabled && component.EnableCalled)
            CallDisable(component);
    }

    /// <summary>
    /// Compares activity in the hierarchy, not the object's own switch: toggling an object under an
    /// inactive parent gives false before and after, so no hooks run.
    /// </summary>
    internal void OnActiveChanged(GameObject go, bool wasActive)
    {
        bool nowActive = go.ActiveInHierarchy;
        if (wasActive == nowActive) return;
        if (nowActive)
        {
            if (IsBuilding) CollectSubtree(go, pendingCreate);
            else ActivateSubtree(go);
        }
        else
        {
            DeactivateSubtree(go);
        }
    }

    private void ActivateSubtree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        var components = TakeSnapshot(componentSnapshots, go.Components);
        try
        {
            foreach (var component in components)
            {
                // A hook may have switched the object off again; the remaining components then
                // stay untouched until it is next activated.
                if (!go.ActiveInHierarchy) return;
                Activate(component);
            }
        }
        finally
        {
            GiveBack(componentSnapshots, components);
        }
        var children = TakeSnapshot(childSnapshots, go.Transform.Children);
        try
        {
            foreach (var child in children) ActivateSubtree(child.GameObject);
        }
        finally
        {
            GiveBack(childSnapshots, children);
        }
    }

    /// <summary>
    /// Stops routines and disables from the parent down. Children whose own switch is off are
    /// passed over, because they were not active in the hierarchy to begin with.
    /// </summary>
    private void DeactivateSubtree(GameObject go)
    {
        Routines.StopAllOn(go);
        var components = TakeSnapshot(componentSnapshots, go.Components);
        try
        {
            foreach (var component in components)
                if (component.EnableCalled) CallDisable(component);
        }
        finally
        {
            GiveBack(componentSnapshots, components);
        }
        var children = TakeSnapshot(childSnapshots, go.Transform.Children);
        try
        {
            foreach (var child in children)
                if (child.GameObject.ActiveSelf) DeactivateSubtree(child.GameObject);
        }
        finally
        {
            GiveBack(childSnapshots, children);
        }
    }

    // Objects switched on and off in steady play (pooled particles, hints) would otherwise make two
    // arrays each time. Each walk takes its own copy, as enable hooks may switch other objects.
    private static List<T> TakeSnapshot<T>(Stack<List<T>> spare, IReadOnlyList<T> items)
    {
        // Recursion keeps one list in use per level, so the stack grows to the deepest nesting
        // reached and is reused afterwards.
        var copy = spare.Count > 0 ? spare.Pop() : new List<T>();
        for (int i = 0; i < items.Count; i++) copy.Add(items[i]);
        return copy;
    }

    private static void GiveBack<T>(Stack<List<T>> spare, List<T> copy)
    {
        copy.Clear();
        spare.Push(copy);
    }

    private static void CollectSubtree(GameObject go, List<Component> into)
    {
        into.AddRange(go.Components);
        foreach (var child in go.Transform.Children) CollectSubtree(child.GameObject, into);
    }

    /// <summary>Creates the component if it never was, then enables it if it should be.</summary>
    private void Activate(Component component)
    {
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        if (!component.Created)
        {
            component.Created = true;
            live.Add(component);
            Invoke(component, static c => c.RunCreate(), "OnCreate");
            // The create hook may destroy the component or switch its object off, so both are
            // checked again before enabling.
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        }
        if (component.Enabled && !component.EnableCalled) CallEnable(component);
    }

    private void CallEnable(Component component)
    {
        // Set before the hook runs, so a component that disables itself inside OnEnable is seen as
        // enabled and gets its OnDisable.
        component.EnableCalled = true;
        Invoke(component, static c => c.RunEnable(), "OnEnable");
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
    }

    private void CallDisable(Component component)
    {
        component.EnableCalled = false;
        Invoke(component, static c => c.RunDisable(), "OnDisable");
    }

    private void EndBuild()
    {
        // Only the outermost scope creates: with two nested scopes the first close takes the depth
        // from 2 to 1 and returns, the second reaches 0 and drains the list. Hooks run below
        // therefore see IsBuilding as false.
        if (--buildDepth > 0) return;
        while (pendingCreate.Count > 0)
        {
            // Copied and cleared before any hook runs, because a hook can open a scope of its own
            // and fill the list again.
            var batch = pendingCreate.ToArray();
            pendingCreate.Clear();
            foreach (var component in batch) Activate(component);
        }
    }

    private void RunStarts()
    {
        // The count is fixed up front so that components enabled by a start hook wait for the next
        // frame. With three queued and one added meanwhile, three are handled and removed, and the
        // fourth remains.
        int count = startQueue.Count;
        for (int i = 0; i < count; i++)
        {
            var component = startQueue[i];
            // Cleared even when the start is skipped, so a component disabled before its start is
            // queued again by its next enable.
            component.StartQueued = false;
            if (component.Started || !component.IsActiveAndEnabled) continue;
            component.Started = true;
            Invoke(component, static c => c.RunStart(), "OnStart");
        }
        startQueue.RemoveRange(0, count);
    }

    private void ForEachLive(Action<Component> hook)
    {
        // Components created during the loop are appended and skipped: they have not started yet.
        for (int i = 0; i < live.Count; i++)
        {
            var component = live[i];
            if (!component.Started || !component.EnableCalled || component.IsDestroyed) continue;
            Invoke(component, hook, null);
        }
    }

    private void Broadcast(Action<Component> hook, bool requireEnabled)
    {
        // Walks a copy, so components created by a hook during the broadcast do not receive it.
        foreach (var component in live.ToArray())
        {
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) continue;
            if (requireEnabled && !component.EnableCalled) continue;
            Invoke(component, hook, null);
        }
    }

    /// <summary>
    /// Keeps one failing hook from stopping the rest of the frame: the exception is logged and the
    /// caller carries on. Flags set before the call stay set, so a failed create or start is not
    /// retried.
    /// </summary>
    private void Invoke(Component component, Action<Component> hook, string? name)
    {
        try
        {
            hook(component);
        }
        catch (Exception ex)
        {
            Logger.Error($"{component.GetType().Name}{(name is null ? "" : "." + name)} on '{component.GameObject.Name}' failed: {ex}");
        }
    }

    private void ApplyDestroys()
    {
        // Destroy hooks may request more destroys; looping until the list is empty carries them
        // out in the same frame.
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component component) DestroyComponentNow(component);
            }
        }
        if (live.Count > 0 && live.Exists(c => c.IsDestroyed)) live.RemoveAll(c => c.IsDestroyed);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // The whole active tree is disabled before FinishDestroy starts, so every OnDisable comes
        // ahead of the first OnDestroy.
        if (go.ActiveInHierarchy) DeactivateSubtree(go);
        else Routines.StopAllOn(go);
        FinishDestroy(go);
        var scene = go.Scene;
        go.Transform.Detach();
        scene?.RemoveRoot(go);
        go.OwnScene?.RemoveRoot(go);
    }

    private void FinishDestroy(GameObject go)
    {
        // Children go first, so a parent's OnDestroy runs after those of its descendants.
        foreach (var child in go.Transform.Children.ToArray()) FinishDestroy(child.GameObject);
        for (int i = 0; i < systems.Count; i++) systems[i].ObjectDestroyed(go);
        foreach (var component in go.Components.ToArray())
        {
            if (component.IsDestroyed) continue;
            component.IsDestroyed = true;
            // A component that was never created, such as one on an object that was never active,
            // is marked destroyed without hearing OnDestroy.
            if (component.Created) Invoke(component, static c => c.RunDestroy(), "OnDestroy");
        }
        go.IsDestroyed = true;
        go.DestroyRequested = true;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        StopRoutinesOf(component);
        if (component.EnableCalled) CallDisable(component);
        component.IsDestroyed = true;
        if (component.Created) Invoke(component, static c => c.RunDestroy(), "OnDestroy");
        // Removed last, so the component is still attached to its object while its disable and
        // destroy hooks run.
        component.GameObject.RemoveComponent(component);
    }

    private void StopRoutinesOf(Component component) => Routines.StopAll(component);

    internal void UnloadScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
        // Drops requests already met by the unload and keeps those for objects that are still
        // alive, such as persistent ones.
        pendingDestroys.RemoveAll(item => item is GameObject { IsDestroyed: true } || item is Component { IsDestroyed: true });
        live.RemoveAll(c => c.IsDestroyed);
    }

    private sealed class BuildScope(Runtime runtime) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second Dispose must not lower the depth again, or an enclosing scope would end
            // early.
            if (disposed) return;
            disposed = true;
            runtime.EndBuild();
        }
    }
}
