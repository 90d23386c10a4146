/*
 * Reads, writes, resolves and deletes the blobs that hold the game's saves, one per slot. Requests
 * go through Handle, which waits for the handler to finish, so a local that the handler assigns is
 * ready when the method returns. A read also leaves its outcome in _currentConflict, where a
 * waiting progression conflict holds back uploads until the player has chosen.
 */
namespace Quintar.Platform;

// Each call blocks its thread until the platform has answered and a worker has handled the answer.
public sealed partial class QuorvelManager
{
    /// <summary>
    /// These also index _currentConflict, which has two entries, so a further slot needs a longer
    /// array.
    /// </summary>
    public const int ProgressionSlot = 0, SettingsSlot = 1;

    static IBlobStoreApi BlobStore => QuorvelGamesSdk.Instance.BlobStoreApi;

    /// <summary>
    /// Slot 1 gives QUINTAR_SAVE_1. Reading, writing, resolving and deleting share this key, so
    /// blobs stored under another name would no longer be found.
    /// </summary>
    public static string GetSaveName(int slotNumber) => $"QUINTAR_SAVE_{slotNumber}";

    public static string ByteArrayToString(byte[]? bytes) => bytes is null ? "null" : System.Text.Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Order counts. Zip stops at the shorter list, so without the count test [x] would equal [x,
    /// y].
    /// </summary>
    public static bool CompareVersions(List<byte[]> a, List<byte[]> b) =>
        a.Count == b.Count && a.Zip(b).All(pair => pair.First.SequenceEqual(pair.Second));

    /// <summary>In a conflict, the device's copy. Null when the read fails.</summary>
    public byte[]? ReadQuorvelData(int slotNumber)
    {
        Log($"Entering ReadSave {slotNumber}");
        // Cleared first, so that a failed read leaves no earlier conflict for callers to act on.
        _currentConflict[slotNumber] = null;
        byte[]? chosen = null;
        Handle(BlobStore.ReadPlayerBlob(GetSaveName(slotNumber)), result =>
        {
            Log("Read slot done");
            Log("Continue With");
            chosen = Choose(result, slotNumber);
        });
        Log($"Read Save {slotNumber} done");
        return chosen;
    }

    public void WriteQuorvelData(byte[] bytes, int slotNumber, Action<QuorvelResult<WritePlayerBlobResult>?> callback)
    {
        Log($"Uploading slot {slotNumber}");
        Handle(BlobStore.WritePlayerBlob(GetSaveName(slotNumber), new(bytes)), callback);
    }

    /// <summary>Whether the platform took the resolution.</summary>
    public bool QuorvelResolve(bool keepRemote, int slotNumber)
    {
        var resolved = false;
        var resolution = keepRemote ? ConflictResolution.KeepRemote : ConflictResolution.KeepLocal;
        Handle(BlobStore.ResolveConflict(GetSaveName(slotNumber), resolution), result =>
        {
            if (result?.Error is { } error) LogError("ResolveConflict status: " + error.message);
            else Log("ResolveConflict successful");
            // A null result, an error or a failed call all leave this false.
            resolved = result is { Error: null };
        });
        return resolved;
    }

    public void DeleteSave(int slotNumber) => Handle(BlobStore.DeletePlayerBlob(GetSaveName(slotNumber)), result =>
    {
        if (result?.Error is { } error) LogError(error.message);
    });

    // The handler gets a thread of its own, because it may block in turn.
    static void Handle<T>(Task<T>? call, Action<T?> handler) where T : class
    {
        if (call is null) LogError("Null task");
        // The continuation runs even when the call failed, and Guarded catches what that throws,
        // so Wait does not rethrow it here.
        call?.ContinueWith(Guarded, default, TaskContinuationOptions.LongRunning, TaskScheduler.Default).Wait();

        void Guarded(Task<T> done)
        {
            try
            {
                // Result throws if the call failed: the handler is then skipped, and the caller's
                // local keeps its starting value.
                handler(done.Result);
            }
            catch (Exception exception)
            {
                Engine.Log.Exception(exception.GetBaseException());
            }
        }
    }

    byte[]? Choose(QuorvelResult<ReadPlayerBlobResult>? result, int slotNumber)
    {
        if (result?.Data is not { } read)
        {
            LogError(result?.Error?.message ?? "Null result");
            return null;
        }
        if (read.Conflict is { } conflict) return TakeDeviceCopy(conflict, slotNumber);
        Log("No conflict, taking BlobContainer");
        return read.BlobContainer?.Blob;
    }

    byte[]? TakeDeviceCopy(Conflict conflict, int slotNumber)
    {
        if (conflict.Local?.Blob is null)
        {
            LogError($"The conflict on {GetSaveName(slotNumber)} has no local copy");
        }
        else if (slotNumber == ProgressionSlot)
        {
            Log("We've got a conflict on VqSaveData, taking quorvel's local for the moment, we'll ask the user later.");
            // OnFrame picks this up in the main menu. Without a local copy nothing is recorded,
            // and the null returned counts as a failed read.
            _currentConflict[slotNumber] = conflict;
        }
        else
        {
            Log("We've got a conflict on Settings, we don't care about remote version. take local");
            // This blocks inside the read's own handler. The device's copy is returned whether or
            // not the platform takes the resolution.
            QuorvelResolve(keepRemote: false, slotNumber);
        }
        return conflict.Local?.Blob;
    }

    /// <summary>Whether the cloud now holds what was sent.</summary>
    bool OnUploaded(QuorvelResult<WritePlayerBlobResult>? result, int slotNumber)
    {
        if (result is null) LogError("Save returned a null status");
        else if (result.Error is { } error) LogError($"Save failed with error {error.code}:{error.message}");
        else Log("Saved online successful");
        // Without a conflict, success means a result with no error; with one, it depends on the
        // resolution below.
        if (result?.Data?.Conflict is null) return result is { Error: null };

        var bridge = (QuorvelGamesSdk.Instance as AndroidSdk)?.Bridge;
        // This runs on Handle's worker thread, which must be attached to the Java runtime before
        // it calls into it. Off Android the bridge is null and both steps are skipped.
        bridge?.AttachCurrentThread();
        try
        {
            // The save just written wins.
            return QuorvelResolve(keepRemote: false, slotNumber);
        }
        finally
        {
            bridge?.DetachCurrentThread();
        }
    }
}
