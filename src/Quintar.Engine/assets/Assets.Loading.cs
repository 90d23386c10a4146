/*
 * Runs loads as iterators. Start queues a handle whose work begins only when it is first stepped,
 * and Advance steps the queue within a time budget. LoadThen opens and holds documents, then
 * completes the handle with what is made of them; ReadScene parses on another thread and builds
 * the scene in steps. Step turns expected content errors into a failed handle.
 */
using System.Text.Json;

namespace Quintar.Engine;

public static partial class Assets
{
    static readonly List<LoadHandle> Pending = [];
    static readonly HashSet<LoadHandle> Stepping = [];

    public static LoadPriority Priority { get; set; } = LoadPriority.BelowNormal;

    /// <summary>Works on the pending loads, oldest first. Under a manual clock all that were started before this frame finish.</summary>
    internal static void Advance()
    {
        // The number behind the priority is the budget in milliseconds: 4 would give 0.004
        // seconds.
        var deadline = Time.Clock.Seconds + (int)Priority / 1000.0;
        var mayBlock = Time.Clock is ManualClock;
        // The count is taken once, so loads that these steps start wait for the next call.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            while (Step(Pending[i]) is { } step)
            {
                // Checked after a step, so even a spent budget lets one step through. Handles
                // already done stay queued until a call gets past the loop.
                if ((step == LoadStep.Waiting && !mayBlock) || Time.Clock.Seconds > deadline) return;
            }
        }
        Pending.RemoveAll(static handle => handle.IsDone);
    }

    /// <summary>Does the next bit of a load; null when there is no more to do.</summary>
    internal static LoadStep? Step(LoadHandle handle)
    {
        // A step may run code that steps the same load again; that inner call gets null instead of
        // re-entering the iterator.
        if (handle.Work is not { } work || !Stepping.Add(handle)) return null;
        try
        {
            if (work.MoveNext()) return work.Current;
        }
        catch (Exception exception) when (ContentException.IsSymptom(exception))
        {
            handle.Fail(exception.Message);
        }
        finally
        {
            Stepping.Remove(handle);
        }
        // Release only marks a load that is still under way; what it took is given back here, once
        // it has ended.
        if (handle.IsReleased) Undo(handle);
        return null;
    }

    internal static LoadHandle<Scene> LoadScene(string address, bool ownPhysics)
    {
        var handle = Start<Scene>(address, started => ReadScene(started, ownPhysics));
        Held.Remove(handle);
        return handle;
    }

    /// <summary>The shared document at an address, read now if it has not been.</summary>
    internal static Document Open(string address)
    {
        if (Opened.TryGetValue(address, out var document)) return document;
        // Entered before it is read, so a reference that leads back to this address finds the
        // document instead of opening it again. A failure removes the entry, and the next call
        // tries afresh.
        Opened[address] = document = new(address, new(address));
        try
        {
            using var json = Document.Parse(source, address);
            foreach (var _ in document.Read(json.RootElement, source)) { }
            Used.Add(document);
            return document;
        }
        catch (Exception exception) when (ContentException.IsSymptom(exception))
        {
            Opened.Remove(address);
            throw ContentException.From(exception).Within(Catalogue.FileOf(address));
        }
    }

    static LoadHandle<T> Start<T>(string key, Func<LoadHandle<T>, IEnumerable<LoadStep>> work) where T : class
    {
        var handle = new LoadHandle<T>(key);
        handle.Work = Deferred().GetEnumerator();
        Pending.Add(handle);
        Held.Add(handle);
        return handle;

        // Even a bad address must fail through the handle, not in the call that starts the load.
        IEnumerable<LoadStep> Deferred()
        {
            foreach (var step in work(handle)) yield return step;
        }
    }

    static IEnumerable<LoadStep> LoadThen<T>(LoadHandle<T> handle, List<string> addresses, Func<List<Document>, T> finish) where T : class
    {
        var documents = new List<Document>();
        foreach (var address in addresses)
        {
            var document = Open(address);
            document.Hold();
            // Added document by document: if the third address fails, the undo still covers the
            // first two.
            handle.Undo += document.Release;
            documents.Add(document);
            yield return LoadStep.Worked;
        }
        handle.Complete(finish(documents));
    }

    static IEnumerable<LoadStep> ReadScene(LoadHandle<Scene> handle, bool ownPhysics)
    {
        // Taken once, so parsing and reading use the same source even if Mount swaps it in
        // between.
        var (address, from) = (First(handle.Address)[0], source);
        var parsing = Task.Run(() => Document.Parse(from, address));
        // WaitAny gives -1 on a timeout and does not throw for a failed task; the error surfaces
        // at GetResult, where InFile adds the file's name.
        do yield return LoadStep.Waiting;
        while (Task.WaitAny([parsing], millisecondsTimeout: 1) < 0);

        using var json = InFile(address, () => parsing.GetAwaiter().GetResult());
        var scene = new Scene(address[(address.LastIndexOf('/') + 1)..], ownPhysics);
        scene.Source = new(address, scene);
        using var steps = scene.Source.Read(json.RootElement, from).GetEnumerator();
        while (InFile(address, steps.MoveNext)) yield return steps.Current;
        Used.Add(scene.Source);
        // Set before the scene runs, so that a failure there still leaves a way to unload it.
        handle.Undo = () => Scenes.Unload(scene);
        handle.Complete(Scenes.Run(scene));
    }

    // Whoever mends damaged content needs to know which file to look at.
    static T InFile<T>(string address, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (ContentException.IsSymptom(exception))
        {
            throw ContentException.From(exception).Within(Catalogue.FileOf(address));
        }
    }

    static void Undo(LoadHandle handle)
    {
        handle.Undo?.Invoke();
        handle.Undo = null;
    }
}
