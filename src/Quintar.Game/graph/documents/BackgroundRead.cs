using System.Collections;

namespace Quintar.Graphs;

/// <summary>A document being read on a worker thread. The read must not throw.</summary>
internal sealed class BackgroundRead : IWaitable
{
    readonly ManualResetEventSlim finished = new();

    /// <summary>Under a manual clock this waits for the read, so that a run repeats frame for frame.</summary>
    public bool IsDone => finished.Wait(Time.Clock is ManualClock ? Timeout.Infinite : 0);

    public static BackgroundRead OnOwnThread(Action read)
    {
        var work = new BackgroundRead();
        new Thread(() => work.Run(read)) { Priority = ThreadPriority.Lowest, IsBackground = true }.Start();
        return work;
    }

    public static BackgroundRead OnThreadPool(Action read)
    {
        var work = new BackgroundRead();
        ThreadPool.QueueUserWorkItem(_ => work.Run(read));
        return work;
    }

    /// <summary>A routine that calls back in a later frame, once the read has ended.</summary>
    public IEnumerator Then(Action? callback)
    {
        yield return null;
        yield return this;
        callback?.Invoke();
    }

    void Run(Action read)
    {
        read();
        finished.Set();
    }
}
