using System.Collections;

namespace Quintar.Levels;

public sealed partial class PersistentDataSystem
{
    const string BackgroundPrefix = "[Save][PersistentDataSystem] ";

    // The last background write. Every write queues behind it, so that an older state never replaces a newer.
    Task _writting = Task.CompletedTask;

    public bool savesAreLocked { get; private set; }

    public void LockSaving() => savesAreLocked = true;

    public void UnlockSaving() => savesAreLocked = false;

    /// <summary>
    /// Writes a registered save now; false when it is refused. A failure of the disk is thrown, and leaves the old file
    /// whole.
    /// </summary>
    public bool SaveData(SavedData savedData, PathMode loadMode, bool triggerSaveEvent)
    {
        Log.Info("SAVING: " + savedData);
        if (IsLocked(savedData.GetType()) || !IsRegistered(savedData, "")) return false;
        OnBeginDataSaving?.Invoke(this, savedData);
        if (Prepare(savedData, loadMode, "PersistentDataSystem: ", "") is not var (path, bytes)) return false;

        FinishBackgroundWrites();
        AtomicFile.Write(path, bytes);
        savedData.filePath = path;
        if (MetaNeedsWriting(savedData, loadMode)) SaveData(currentMetaSavedData!, PathMode.PLAYER, triggerSaveEvent);
        if (triggerSaveEvent) OnDataSaved?.Invoke(this, savedData);
        return true;
    }

    public bool SaveData<T>(PathMode loadMode, bool triggerSaveEvent) where T : SavedData =>
        !IsLocked(typeof(T))
        && SaveData(GetSavedData<T>(loadMode == PathMode.COMMON ? loadMode : PathMode.PLAYER), loadMode, triggerSaveEvent);

    public void SaveAllData(PathMode mode, bool triggerSaveEvent) => SaveAll(_ => mode, triggerSaveEvent);

    /// <summary>Takes the save's state now and writes it on a worker thread. Only a write that succeeds is announced.</summary>
    public IEnumerator SaveAsync(SavedData savedData, PathMode mode)
    {
        const string Prefix = BackgroundPrefix + "DoSave - ";
        if (!CanSave(savedData)) yield break;
        OnBeginDataSaving?.Invoke(this, savedData);
        if (Prepare(savedData, mode, Prefix, Prefix) is not var (path, bytes)) yield break;

        var write = _writting = _writting.ContinueWith(_ => AtomicFile.Write(path, bytes), TaskScheduler.Default);
        while (!write.IsCompleted) yield return null;
        if (write.Exception is { InnerException: { } failure })
        {
            Log.Error($"{Prefix}{path} could not be written: {failure.Message}");
            yield break;
        }
        savedData.filePath = path;
        if (MetaNeedsWriting(savedData, mode))
        {
            Log.Info(BackgroundPrefix + "DoSave currentMetaSavedData");
            SaveData(currentMetaSavedData!, PathMode.PLAYER, triggerSaveEvent: false);
        }
        OnDataSaved?.Invoke(this, savedData);
    }

    public bool CanSave(SavedData savedData) => IsRegistered(savedData, BackgroundPrefix + "CanSave - ");

    protected override void OnPause(bool paused)
    {
        if (paused) AutoSave();
    }

    protected override void OnQuit()
    {
        FinishBackgroundWrites();
        AutoSave();
    }

    void AutoSave()
    {
        try
        {
            if (autoSave) SaveAll(save => save.Home, triggerSaveEvent: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The game could not be saved; the last save is intact: {exception.Message}");
        }
    }

    void SaveAll(Func<SavedData, PathMode> modeOf, bool triggerSaveEvent)
    {
        if (savesAreLocked)
        {
            Log.Warning("You tried to save all data but saving is locked");
            return;
        }
        var saves = Loaded.ToList();
        foreach (var save in saves) OnBeginDataSaving?.Invoke(this, save);
        foreach (var save in saves) SaveData(save, modeOf(save), triggerSaveEvent);
    }

    // A failure is its own routine's to report.
    void FinishBackgroundWrites() => Task.WaitAny(_writting);

    bool IsLocked(Type type)
    {
        if (savesAreLocked) Log.Warning("You tried to save data : {" + type + "} but saving is locked");
        return savesAreLocked;
    }

    bool IsRegistered(SavedData savedData, string prefix)
    {
        var saves = savedDataDictionnary.GetValueOrDefault(savedData.GetType());
        if (savedData is MetaSavedData || saves?.Contains(savedData) == true) return true;
        Log.Error(prefix + (saves is null
            ? "There is no type of this data in the dictionnary, this is not possible. Use AddNewSavedData"
            : "This data is not in the dictionnary, this is not possible. Use AddNewSavedData"));
        return false;
    }

    /// <summary>Stamps the save, and gives its file's path and whole content.</summary>
    (string Path, byte[] Bytes)? Prepare(SavedData savedData, PathMode mode, string errorPrefix, string infoPrefix)
    {
        var type = ComputeSaveType(savedData);
        if (savedData is MetaSavedData) savedData.fileNumber = 0;
        if (Within(TypeFolder(type, mode), savedData.fileNumber + GetFileExtension(savedData)) is not { } path)
        {
            Log.Error($"{errorPrefix}No player id selected ? {savedData.GetType()}");
            return null;
        }
        savedData.timestamp = Time.Calendar.GetUtcNow().ToUnixTimeMilliseconds();
        if (_unrescuedFiles.Contains(path) && File.Exists(path)) File.Move(path, $"{path}.damaged-{savedData.timestamp}");
        _unrescuedFiles.Remove(path);

        var others = otherVersionData.GetValueOrDefault(savedData, []);
        if (others.Count > 0) Log.Info($"{infoPrefix}Saving other version count: {others.Count} for: {type}");
        return (path, SaveFile.ToBytes(savedData, others));
    }
}
