using System.Collections;

namespace Quintar.Levels;

// Saves made in play leave the disk to a worker, so that a tick never waits for it, and are announced once they are on it.
public sealed partial class PersistentDataSystem
{
    // The last background write. Every write queues behind it, so that an older state never replaces a newer.
    Task _writting = Task.CompletedTask;

    // The background writes whose announcement is still to come, oldest first.
    readonly Queue<PendingWrite> _pending = [];

    /// <summary>
    /// Takes the save's state now and leaves the writing to a worker, so that no tick waits for the disk. The save is announced on
    /// the main thread once it is on the disk; a failure is logged with its file. False when it is refused.
    /// </summary>
    public bool SaveInBackground(SavedData savedData, PathMode mode)
    {
        Log.Info("SAVING: " + savedData);
        return !IsLocked(savedData.GetType()) && IsRegistered(savedData, "")
            && Queue(savedData, mode, "PersistentDataSystem: ", "", "") is not null;
    }

    /// <summary>Takes the save's state now and writes it on a worker thread. Only a write that succeeds is announced.</summary>
    public IEnumerator SaveAsync(SavedData savedData, PathMode mode)
    {
        const string Prefix = BackgroundPrefix + "DoSave - ";
        if (!CanSave(savedData) || Queue(savedData, mode, Prefix, Prefix, Prefix) is not { } pending) yield break;
        while (!pending.Write.IsCompleted) yield return null;
        AnnounceWrites();
    }

    /// <summary>Waits for the background writes, and announces them, so that what follows sees them on the disk.</summary>
    public void FinishBackgroundWrites()
    {
        Task.WaitAny(_writting);
        AnnounceWrites();
    }

    protected override void OnFrame() => AnnounceWrites();

    PendingWrite? Queue(SavedData savedData, PathMode mode, string errorPrefix, string infoPrefix, string failurePrefix)
    {
        OnBeginDataSaving?.Invoke(this, savedData);
        if (Prepared(savedData, mode, errorPrefix, infoPrefix) is not var (path, bytes)) return null;
        var write = _writting = _writting.ContinueWith(_ => AtomicFile.Write(path, bytes), TaskScheduler.Default);
        var pending = new PendingWrite(savedData, mode, path, write, failurePrefix, (savedData as VqSavedData)?.Origin);
        _pending.Enqueue(pending);
        return pending;
    }

    /// <summary>Announces, in the order they were made, the background writes that have ended.</summary>
    void AnnounceWrites()
    {
        while (_pending.TryPeek(out var next) && next.Write.IsCompleted)
        {
            _pending.Dequeue();
            if (next.Write.Exception is { InnerException: { } failure })
            {
                Log.Error($"{next.FailurePrefix}{next.Path} could not be saved; the last save is intact: {failure.Message}");
                Ended(next.Save, false);
                continue;
            }
            // Listeners tell an end-of-level save by its origin, which the level flow has set back by the time the save is on the disk.
            var (progression, now) = (next.Save as VqSavedData, (next.Save as VqSavedData)?.Origin);
            progression?.Origin = next.Origin!.Value;
            Written(next.Save, next.Path, next.Mode, triggerSaveEvent: true);
            progression?.Origin = now!.Value;
        }
    }
}

/// <summary>A write left to the worker, and what its announcement needs.</summary>
internal sealed record PendingWrite(
    SavedData Save, PersistentDataSystem.PathMode Mode, string Path, Task Write, string FailurePrefix, ESaveOrigin? Origin);
