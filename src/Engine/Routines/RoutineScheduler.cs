/*
 * Runs coroutines built from C# iterators, with one RoutineHandle per routine holding its stack of
 * nested iterators and its current wait. Start runs a body immediately, then StepFrame and
 * StepEndOfFrame pick the handles whose wait is over and pass them to Advance. Advance moves the
 * top iterator on until Suspend records a wait, the stack empties, or the routine is stopped or
 * throws. A handle is listed both here and on its owner component: stopping or finishing takes it
 * off the owner's list at once, while this scheduler drops it at the end of a step.
 */
using System.Collections;

namespace LittleStable.Engine;

/// <summary>
/// Steps every timed routine of a runtime: those waiting a frame, seconds or a condition in the
/// routine phase after the updates, and those waiting for the end of the frame after drawing.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Runtime runtime;
    /// <summary>
    /// In start order. Finished or stopped handles linger here until a step purges them, so readers
    /// must check IsRunning.
    /// </summary>
    private readonly List<RoutineHandle> running = new();
    /// <summary>
    /// Copy that the steps iterate, because a resumed routine may start others and so grow the
    /// running list mid-loop. Both steps share it, so they must not be nested.
    /// </summary>
    private readonly List<RoutineHandle> snapshot = new();

    internal RoutineScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>How many routines are currently running.</summary>
    public int Count => running.Count(r => r.IsRunning);

    internal RoutineHandle? Start(Component owner, IEnumerator body)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            return null;
        }

        var handle = new RoutineHandle(owner, body);
        (owner.Routines ??= new List<RoutineHandle>()).Add(handle);
        running.Add(handle);
        // The body runs up to its first wait inside this call, so the returned handle may already
        // be finished.
        Advance(handle);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        if (owner.Routines is null) return;
        // Stop removes the handle from this same list, hence the copy.
        foreach (var handle in owner.Routines.ToArray()) handle.Stop();
        owner.Routines.Clear();
    }

    internal void StopAllOn(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) StopAll(components[i]);
    }

    /// <summary>Resumes routines waiting a frame, seconds, a condition or another routine.</summary>
    internal void StepFrame()
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var handle in snapshot)
        {
            // A routine resumed earlier in this pass may have stopped this one.
            if (!handle.IsRunning || !IsDue(handle)) continue;
            Advance(handle);
        }
        running.RemoveAll(h => !h.IsRunning);
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void StepEndOfFrame()
    {
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var handle in snapshot)
        {
            // Equivalent to FrameCount >= ResumeAfterFrame, so a wait recorded with the current
            // frame number is due in that same frame.
            if (handle.IsRunning && handle.WaitKind == RoutineWaitKind.EndOfFrame
                && runtime.Time.FrameCount > handle.ResumeAfterFrame - 1)
                Advance(handle);
        }
        running.RemoveAll(h => !h.IsRunning);
    }

    private bool IsDue(RoutineHandle handle)
    {
        // End-of-frame waits fall to the default and are left to StepEndOfFrame. Seconds also
        // needs a later frame, so a zero wait yielded on frame 10 resumes on frame 11 at the
        // earliest; the 1e-5 tolerance absorbs float rounding. An awaited routine counts as over
        // whether it completed, failed or was stopped.
        var time = runtime.Time;
        return handle.WaitKind switch
        {
            RoutineWaitKind.NextFrame => time.FrameCount > handle.ResumeAfterFrame,
            RoutineWaitKind.Seconds => time.FrameCount > handle.ResumeAfterFrame && time.GameTime >= handle.ResumeAt - 1e-5f,
            RoutineWaitKind.Until => time.FrameCount > handle.ResumeAfterFrame && SafeCondition(handle),
            RoutineWaitKind.Routine => handle.Awaited is null || !handle.Awaited.IsRunning,
            _ => false,
        };
    }

    private bool SafeCondition(RoutineHandle handle)
    {
        try
        {
            return handle.Condition!();
        }
        catch (Exception ex)
        {
            // A throwing condition ends its own routine, and the step carries on with the others.
            runtime.Logger.Error($"Routine condition on '{handle.Owner.GameObject.Name}' failed: {ex}");
            handle.Stop();
            return false;
        }
    }

    /// <summary>Runs the routine until its next wait, unwinding finished nested routines.</summary>
    private void Advance(RoutineHandle handle)
    {
        while (handle.IsRunning)
        {
            var top = handle.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                runtime.Logger.Error($"Routine on '{handle.Owner.GameObject.Name}' ({handle.Owner.GetType().Name}) failed: {ex}");
                // An exception in a nested iterator ends the whole routine; the outer iterators do
                // not get to catch it.
                handle.Stop();
                return;
            }

            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (!handle.IsRunning) return;
            if (!more)
            {
                handle.Stack.Pop();
                if (handle.Stack.Count == 0)
                {
                    handle.IsRunning = false;
                    handle.Owner.Routines?.Remove(handle);
                    return;
                }
                // The parent iterator continues in the same call, so finishing a nested routine
                // costs no extra frame.
                continue;
            }

            if (Suspend(handle, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should continue at once.</summary>
    private bool Suspend(RoutineHandle handle, object? yielded)
    {
        long frame = runtime.Time.FrameCount;
        handle.ResumeAfterFrame = frame;
        switch (yielded)
        {
            case null:
                handle.WaitKind = RoutineWaitKind.NextFrame;
                return true;
            case Wait.SecondsWait seconds:
                handle.WaitKind = RoutineWaitKind.Seconds;
                handle.ResumeAt = runtime.Time.GameTime + seconds.Duration;
                return true;
            case Wait.EndOfFrameWait:
                handle.WaitKind = RoutineWaitKind.EndOfFrame;
                // Yielded on frame 10 before the end-of-frame phase, this resumes at the end of
                // frame 10; yielded during or after that phase, it stores 11 and waits for the
                // next frame's end, which keeps a loop to one pass per frame.
                handle.ResumeAfterFrame = runtime.Phase >= FramePhase.EndOfFrame ? frame + 1 : frame;
                return true;
            case Wait.UntilWait until:
                if (until.Condition())
                    return false;
                handle.WaitKind = RoutineWaitKind.Until;
                handle.Condition = until.Condition;
                // One less than the current frame, so StepFrame can poll the condition again
                // within this frame if it has yet to reach this routine.
                handle.ResumeAfterFrame = frame - 1;
                return true;
            case IEnumerator nested:
                handle.Stack.Push(nested);
                // False makes Advance loop and run the nested iterator's first part immediately.
                return false;
            case RoutineHandle other:
                if (!other.IsRunning) return false;
                handle.WaitKind = RoutineWaitKind.Routine;
                handle.Awaited = other;
                return true;
            default:
                handle.WaitKind = RoutineWaitKind.NextFrame;
                return true;
        }
    }
}
