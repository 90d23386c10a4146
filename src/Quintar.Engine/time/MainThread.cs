using System.Collections.Concurrent;

namespace Quintar.Engine;

/// <summary>The way back from worker threads: what is posted here runs at the start of the next frame.</summary>
public static class MainThread
{
    static Queue queue = new();

    // Work still running for an earlier game posts to that game's queue, which nobody reads.
    static MainThread() => ProcessState.OnReset(() => queue = new());

    public static SynchronizationContext Context => queue;
    public static bool IsCurrent => Environment.CurrentManagedThreadId == queue.ThreadId;

    public static void Post(Action action) => queue.Post(static state => ((Action)state!)(), action);

    internal static void Pump()
    {
        queue.ThreadId = Environment.CurrentManagedThreadId;
        for (var left = queue.Work.Count; left > 0 && queue.Work.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    sealed class Queue : SynchronizationContext
    {
        public readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Work = new();
        public volatile int ThreadId = Environment.CurrentManagedThreadId;

        public override void Post(SendOrPostCallback d, object? state) => Work.Enqueue((d, state));
        public override SynchronizationContext CreateCopy() => this;
    }
}
