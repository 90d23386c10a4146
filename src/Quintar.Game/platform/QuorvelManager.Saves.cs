using Quintar.Debugging;
using Quintar.Levels;
using static Quintar.Levels.PersistentDataSystem;

namespace Quintar.Platform;

// A blob is the content of a save file. On its way down it passes through a mirror file, which the conflict window also reads.
public sealed partial class QuorvelManager
{
    /// <summary>
    /// The mirror of the blob, which holds the copy that the game takes; the cloud's copy beside it while the player is asked; and
    /// what this device and the cloud last held alike, which is how a choice between the two does without clocks.
    /// </summary>
    public const string LocalMirror = "0.cpds", RemoteMirror = "remote.cpds", AgreedCopy = "agreed.cpds";

    const string Chosen = "the player chose it";

    public string GetQuorvelSaveDataPath => MirrorFolder<VqSavedData>();
    public string GetQuorvelSaveSettingsPath => MirrorFolder<SettingsSavedData>();

    /// <summary>Brings both blobs into the local saves. Select the given slot afterwards.</summary>
    public bool ReadAllSave(out int lastUserSlot)
    {
        lastUserSlot = 0;
        Log("Reading save file");
        RetrieveSaveAtSlot<VqSavedData>(ProgressionSlot, GetQuorvelSaveDataPath, PathMode.PLAYER);
        RetrieveSaveAtSlot<SettingsSavedData>(SettingsSlot, GetQuorvelSaveSettingsPath, PathMode.COMMON);
        return true;
    }

    public void SyncAllOnlineSaveLocally()
    {
        CopyQuorvelToFileSystem(ProgressionSlot, GetQuorvelSaveDataPath);
        CopyQuorvelToFileSystem(SettingsSlot, GetQuorvelSaveSettingsPath);
    }

    [CheatFunction("Save")]
    public static void ShowSaveData()
    {
        var text = Saves.Game.ToString();
        Log(text);
        CheatMessages.Display(text, 10f);
    }

    /// <summary>
    /// Brings a readable blob into the local save, or keeps the local save and sends it up, as <see cref="CopyChoice"/> decides; or,
    /// where nothing settles it, plays on with the local save and asks the player. The copy that is not taken is kept aside, and
    /// named in the log. After the player chose the cloud's copy, that copy is taken. A blob that cannot be used changes nothing.
    /// </summary>
    void RetrieveSaveAtSlot<T>(int slotNumber, string savePath, PathMode pathMode) where T : SavedData
    {
        Log($"RetrieveSaveAtSlot begin : {slotNumber}");
        var agreed = CopyChoice.Copy.Of(ContentOf(Path.Combine(savePath, AgreedCopy)));
        var (blob, mirror) = (CopyQuorvelToFileSystem(slotNumber, savePath), Path.Combine(savePath, LocalMirror));
        Log("Retrieving at : " + mirror);
        var (save, otherData) = blob is null ? default : _persistentDataSystem.RetrieveSavedData<T>(blob, mirror);
        if (slotNumber == ProgressionSlot) LogCloudSave(save as VqSavedData);
        var cloud = save is null ? null : new CloudCopy(save, otherData, blob!, savePath, slotNumber, pathMode);
        if (cloud is null) KeepLocalSave<T>(pathMode);
        else if (slotNumber == _cloudCopyChosen) TakeCloudCopy(cloud, _persistentDataSystem.OwnFile<T>(pathMode, slotNumber), Chosen);
        else Choose<T>(cloud, agreed);
        Log("RetrieveSaveAtSlot ends");
    }

    void Choose<T>(CloudCopy cloud, CopyChoice.Copy? agreed) where T : SavedData
    {
        if (_persistentDataSystem.OwnFile<T>(cloud.Mode, cloud.Slot) is not { } local)
        {
            TakeCloudCopy(cloud, null, "this device has no save of it that can be read");
            return;
        }
        var (kept, why) = CopyChoice.Choose(CopyChoice.Copy.Of(local.Content)!, CopyChoice.Copy.Of(cloud.Content)!, agreed,
            Time.Calendar.GetUtcNow());

        // In the platform's own conflict the blob is the device's copy, which is played until the player has chosen between it and
        // the cloud's; only the progression has a window to ask in.
        var pending = _currentConflict[cloud.Slot] is not null;
        if (kept == Kept.Asked && pending) (kept, why) = (Kept.Cloud, why + "; the platform's copy for this device is played");
        if (kept == Kept.Asked && cloud.Slot != ProgressionSlot) (kept, why) = (Kept.Local, why + "; this device's is kept");
        if (kept == Kept.Both) KeepLocalSave<T>(cloud.Mode);
        if (kept == Kept.Both && !pending) Agree(cloud.Folder, cloud.Content);
        else if (kept == Kept.Cloud) TakeCloudCopy(cloud, local, why);
        else if (kept == Kept.Local) KeepLocalCopy<T>(cloud, local, why);
        else if (kept == Kept.Asked) Ask<T>(cloud, local, why);
    }

    // The mirror shows the copy that the game takes, the conflict window too.
    void KeepLocalCopy<T>(CloudCopy cloud, (string Path, SavedData Save, byte[] Content) local, string why) where T : SavedData
    {
        Log($"The save on this device is kept: {local.Path}");
        KeepLocalSave<T>(cloud.Mode);
        var kept = KeepAside(cloud.Content, Path.Combine(cloud.Folder, RemoteMirror), $"The cloud's copy of the {Kind(cloud.Slot)}, "
            + $"{Describe(cloud.Save)}, gives way to this device's, {Describe(local.Save)}, since {why}");
        OnDisk(() => AtomicFile.Write(Path.Combine(cloud.Folder, LocalMirror), local.Content));
        if (kept) Upload(local.Content, cloud.Slot);
    }

    /// <summary>A local copy that cannot be kept aside is not replaced, and the cloud's is kept aside as if it gave way.</summary>
    void TakeCloudCopy(CloudCopy cloud, (string Path, SavedData Save, byte[] Content)? local, string why)
    {
        var blob = _currentConflict[cloud.Slot] is null ? "the cloud's copy" : "the platform's copy for this device";
        if (local is { } here && !KeepAside(here.Content, here.Path, $"This device's {Kind(cloud.Slot)}, {Describe(here.Save)}, "
            + $"gives way to {blob}, {Describe(cloud.Save)}, since {why}"))
        {
            KeepLocalSave(cloud.Save.GetType(), cloud.Mode);
            KeepAside(cloud.Content, Path.Combine(cloud.Folder, RemoteMirror), $"The cloud's copy of the {Kind(cloud.Slot)}, "
                + $"{Describe(cloud.Save)}, is not taken, since this device's cannot be kept aside");
            return;
        }
        ReplaceLocalSave(cloud.Save, cloud.Others, cloud.Content, cloud.Slot, cloud.Mode);
        if (_currentConflict[cloud.Slot] is null) Agree(cloud.Folder, cloud.Content);
    }

    void Ask<T>(CloudCopy cloud, (string Path, SavedData Save, byte[] Content) local, string why) where T : SavedData
    {
        Engine.Log.Warning($"[Quorvel] This device's {Kind(cloud.Slot)}, {Describe(local.Save)}, and the cloud's copy, "
            + $"{Describe(cloud.Save)}, differ, and nothing settles which to keep: {why}. The player is asked in the main menu; "
            + "until then this device's is played, and neither is sent up.");
        KeepLocalSave<T>(cloud.Mode);
        _currentConflict[cloud.Slot] = new(new(local.Content), new(cloud.Content));
        OnDisk(() =>
        {
            AtomicFile.Write(Path.Combine(cloud.Folder, LocalMirror), local.Content);
            AtomicFile.Write(Path.Combine(cloud.Folder, RemoteMirror), cloud.Content);
        });
    }

    /// <summary>Keeps a copy that is not taken beside where it was, named by its content. False when it could not be kept.</summary>
    static bool KeepAside(byte[] content, string beside, string story)
    {
        var aside = AsidePath(beside, content);
        if (!PutAside(content, beside))
        {
            LogError($"{story}; it could not be kept aside as {aside}, so it is left as it is.");
            return false;
        }
        Log($"{story}. It is kept as {aside}");
        return true;
    }

    static bool PutAside(byte[] content, string beside)
    {
        var aside = AsidePath(beside, content);
        return OnDisk(() =>
        {
            if (!File.Exists(aside)) AtomicFile.Write(aside, content);
        });
    }

    static string AsidePath(string beside, byte[] content) => $"{beside}.not-taken-{PersistentDataSystem.Fingerprint(content)}";

    // What this device and the cloud last held alike.
    static void Agree(string folder, byte[] content)
    {
        var path = Path.Combine(folder, AgreedCopy);
        if (ContentOf(path)?.AsSpan().SequenceEqual(content) != true) OnDisk(() => AtomicFile.Write(path, content));
    }

    /// <summary>The blob, or in a conflict the device's copy; null when the read fails. The mirrors are written when they can be.</summary>
    byte[]? CopyQuorvelToFileSystem(int slotNumber, string savePath)
    {
        Log($"Reading save {slotNumber}");
        if (ReadQuorvelData(slotNumber) is not { } bytes) return null;
        OnDisk(() =>
        {
            AtomicFile.Write(Path.Combine(savePath, LocalMirror), bytes);
            if (_currentConflict[slotNumber] is { } conflict)
            {
                AtomicFile.Write(Path.Combine(savePath, RemoteMirror), conflict.Remote?.Blob ?? []);
            }
        });
        return bytes;
    }

    void ReplaceLocalSave(SavedData save, List<byte[]> otherData, byte[] content, int slotNumber, PathMode pathMode)
    {
        var wasLocked = _persistentDataSystem.savesAreLocked;
        _persistentDataSystem.SetPlayerSlot(slotNumber);
        _persistentDataSystem.AddSavedDataToDictionnary(save, 0, otherData);
        Log("Saving new data to save");
        _persistentDataSystem.UnlockSaving();
        OnDisk(() => _persistentDataSystem.SaveCopy(save, pathMode, content));
        if (wasLocked) _persistentDataSystem.LockSaving();
    }

    void KeepLocalSave<T>(PathMode pathMode) where T : SavedData => KeepLocalSave(typeof(T), pathMode);

    void KeepLocalSave(Type type, PathMode pathMode)
    {
        Log("Loading local save");
        var save = _persistentDataSystem.GetSavedData(type, pathMode);
        _persistentDataSystem.UnloadAllSavedData();
        _persistentDataSystem.AddSavedDataToDictionnary(save, 0, null);
    }

    void OnSaveOnline(PersistentDataSystem system, SavedData savedData)
    {
        if (savedData is VqSavedData progression) CheckFTUEStepsForTelemetry(progression);

        // While a newer build's file holds the save's place, the cloud's copy may be that build's too, and stays as it is for it.
        if (system.IsBesideNewer(savedData)) Log($"Not uploading {savedData.filePath}: it is kept beside a newer build's save");
        else Upload(savedData.filePath, savedData is VqSavedData ? ProgressionSlot : SettingsSlot);
    }

    void Upload(string file, int slot)
    {
        byte[] bytes = [];
        if (MayUpload(slot) && OnDisk(() => bytes = File.ReadAllBytes(file))) Upload(bytes, slot);
    }

    void Upload(byte[] content, int slot)
    {
        if (!MayUpload(slot)) return;
        var folder = slot == ProgressionSlot ? GetQuorvelSaveDataPath : GetQuorvelSaveSettingsPath;
        WriteQuorvelData(content, slot, result =>
        {
            if (OnUploaded(result, slot)) Agree(folder, content);
        });
    }

    bool MayUpload(int slot)
    {
        // An autosave while a conflict waits, or behind its open window, would make the player's choice for them.
        if (slot == ProgressionSlot && (_currentConflict[slot] ?? _inResolutionConflict) is not null) return false;

        // News of another player comes a frame late, and a save of that frame would land among their blobs.
        return QuorvelGamesSdk.Instance.ProfilesApi.GetCurrentProfile()?.Data is not { } profile || profile.PlayerID == _currentGamerId;
    }

    static string Kind(int slot) => slot == ProgressionSlot ? "progression" : "settings";

    static string Describe(SavedData save)
    {
        var saved = $"saved {DateTimeOffset.FromUnixTimeMilliseconds(save.timestamp):yyyy-MM-dd HH:mm} by its clock, save {save.saveCount}";
        if (save is not VqSavedData { CurrentProgressionDatas: var progress }) return saved;
        var reached = progress.maxPlayedLevel is "" ? "a new story" : $"{progress.maxPlayedLevel} reached";
        return $"{reached} with {progress.GetCollectibles().Count} finds, {saved}";
    }

    static byte[]? ContentOf(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogError(exception.Message);
            return null;
        }
    }

    static void LogCloudSave(VqSavedData? save)
    {
        Log(save is null ? "NO CLOUD SAVE FOUND " : "CLOUD SAVED FOUND !!!!!");
        if (save is not { CurrentProgressionDatas: var progress }) return;
        Log("CLOUD SAVED INFO : maxPlayedLevel :  " + progress.maxPlayedLevel);
        Log($"CLOUD SAVED INFO : LastSaveDate :  {progress.LastSaveDate}");
    }

    static bool OnDisk(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            LogError(exception.Message);
            return false;
        }
    }

    /// <summary>A readable blob, with where its slot's files are kept.</summary>
    sealed record CloudCopy(SavedData Save, List<byte[]> Others, byte[] Content, string Folder, int Slot, PathMode Mode);

    string MirrorFolder<T>() => Path.Combine(_persistentDataSystem.multiplePlayerFilesDirectoryPath!, "QuorvelCloudSave", typeof(T).Name);
}
