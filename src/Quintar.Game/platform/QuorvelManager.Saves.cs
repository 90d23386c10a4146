using Quintar.Debugging;
using Quintar.Levels;
using static Quintar.Levels.PersistentDataSystem;

namespace Quintar.Platform;

// A blob is the content of a save file. On its way down it passes through a mirror file, which the conflict window also reads.
public sealed partial class QuorvelManager
{
    public const string LocalMirror = "0.cpds", RemoteMirror = "remote.cpds";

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
    /// A readable blob replaces the local save unless the local one was saved later: then the blob is what an upload missed, and
    /// the local save stays and goes up. After the player chose the cloud's copy, that copy is taken. Anything else leaves the
    /// local save alone.
    /// </summary>
    void RetrieveSaveAtSlot<T>(int slotNumber, string savePath, PathMode pathMode) where T : SavedData
    {
        Log($"RetrieveSaveAtSlot begin : {slotNumber}");
        var (fresh, mirror) = (CopyQuorvelToFileSystem(slotNumber, savePath), Path.Combine(savePath, LocalMirror));
        Log("Retrieving at : " + mirror);
        var (save, otherData) = fresh ? _persistentDataSystem.RetrieveSavedData<T>(mirror) : default;
        if (slotNumber == ProgressionSlot) LogCloudSave(save as VqSavedData);
        if (save is null) KeepLocalSave<T>(pathMode);
        else if (slotNumber != _cloudCopyChosen && NewerLocalFile<T>(save, slotNumber, pathMode) is { } local)
        {
            KeepNewerLocalSave<T>(local, slotNumber, mirror, pathMode);
        }
        else ReplaceLocalSave(save, otherData, slotNumber, pathMode);
        Log("RetrieveSaveAtSlot ends");
    }

    string? NewerLocalFile<T>(SavedData cloud, int slotNumber, PathMode pathMode) where T : SavedData =>
        _persistentDataSystem.OwnFile<T>(pathMode, slotNumber) is var (path, timestamp) && timestamp > cloud.timestamp ? path : null;

    // The mirror shows the copy that the game takes, the conflict window too.
    void KeepNewerLocalSave<T>(string localFile, int slotNumber, string mirror, PathMode pathMode) where T : SavedData
    {
        Log($"The save on this device is newer than the cloud's copy, and is kept: {localFile}");
        KeepLocalSave<T>(pathMode);
        if (OnDisk(() => AtomicFile.Write(mirror, File.ReadAllBytes(localFile)))) Upload(mirror, slotNumber);
    }

    /// <summary>False when the mirror was not written, and may be an earlier run's.</summary>
    bool CopyQuorvelToFileSystem(int slotNumber, string savePath)
    {
        Log($"Reading save {slotNumber}");
        return ReadQuorvelData(slotNumber) is { } bytes && OnDisk(() =>
        {
            AtomicFile.Write(Path.Combine(savePath, LocalMirror), bytes);
            if (_currentConflict[slotNumber] is { } conflict)
            {
                AtomicFile.Write(Path.Combine(savePath, RemoteMirror), conflict.Remote?.Blob ?? []);
            }
        });
    }

    void ReplaceLocalSave(SavedData save, List<byte[]> otherData, int slotNumber, PathMode pathMode)
    {
        var wasLocked = _persistentDataSystem.savesAreLocked;
        _persistentDataSystem.SetPlayerSlot(slotNumber);
        _persistentDataSystem.AddSavedDataToDictionnary(save, 0, otherData);
        Log("Saving new data to save");
        _persistentDataSystem.UnlockSaving();
        OnDisk(() => _persistentDataSystem.SaveCopy(save, pathMode));
        if (wasLocked) _persistentDataSystem.LockSaving();
    }

    void KeepLocalSave<T>(PathMode pathMode) where T : SavedData
    {
        Log("Loading local save");
        var save = _persistentDataSystem.GetSavedData<T>(pathMode);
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
        if (MayUpload(slot) && OnDisk(() => bytes = File.ReadAllBytes(file))) WriteQuorvelData(bytes, slot, result => OnUploaded(result, slot));
    }

    bool MayUpload(int slot)
    {
        // An autosave while a conflict waits, or behind its open window, would make the player's choice for them.
        if (slot == ProgressionSlot && (_currentConflict[slot] ?? _inResolutionConflict) is not null) return false;

        // News of another player comes a frame late, and a save of that frame would land among their blobs.
        return QuorvelGamesSdk.Instance.ProfilesApi.GetCurrentProfile()?.Data is not { } profile || profile.PlayerID == _currentGamerId;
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

    string MirrorFolder<T>() => Path.Combine(_persistentDataSystem.multiplePlayerFilesDirectoryPath!, "QuorvelCloudSave", typeof(T).Name);
}
