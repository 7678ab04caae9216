using System.Runtime.CompilerServices;

namespace LittleStable.Engine;

/// <summary>An awaitable that resumes async code in the next frame, on the main thread.</summary>
public readonly struct NextFrame
{
    /// <summary>Gets the awaiter.</summary>
    public Awaiter GetAwaiter() => new();

    /// <summary>Awaiter of <see cref="NextFrame"/>.</summary>
    public readonly struct Awaiter : INotifyCompletion
    {
        /// <summary>Never complete at once: the point is to wait a frame.</summary>
        public bool IsCompleted => false;

        /// <summary>Schedules the continuation.</summary>
        public void OnCompleted(Action continuation)
        {
            var runtime = Runtime.Current;
            if (runtime is null) continuation();
            else runtime.MainThread.Post(static state => ((Action)state!)(), continuation);
        }

        /// <summary>Nothing to return.</summary>
        public void GetResult()
        {
        }
    }
}
