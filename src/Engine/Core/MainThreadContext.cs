namespace LittleStable.Engine;

/// <summary>
/// Brings awaited work back onto the engine's main thread: continuations posted here run in the
/// routine step of the next frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object gate = new();
    private List<(SendOrPostCallback Callback, object? State)> queue = new();
    private List<(SendOrPostCallback Callback, object? State)> running = new();
    private List<(SendOrPostCallback Callback, object? State)>? spare;

    /// <inheritdoc />
    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) queue.Add((d, state));
    }

    /// <inheritdoc />
    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    /// <inheritdoc />
    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Takes what was posted up to now as this frame's work; later posts wait for the next frame.</summary>
    internal void BeginFrame()
    {
        lock (gate)
        {
            if (running.Count > 0)
            {
                running.AddRange(queue);
                queue.Clear();
            }
            else
            {
                (queue, running) = (running, queue);
            }
        }
    }

    /// <summary>Runs this frame's work.</summary>
    internal void Pump(Logger log)
    {
        if (running.Count == 0) return;
        var batch = running;
        running = spare ?? new List<(SendOrPostCallback Callback, object? State)>();
        spare = null;
        foreach (var (callback, state) in batch)
        {
            try
            {
                callback(state);
            }
            catch (Exception ex)
            {
                log.Error($"Main-thread continuation failed: {ex}");
            }
        }
        // Work awaited every frame (a fade, say) would otherwise cost a new list each frame.
        batch.Clear();
        spare = batch;
    }
}
