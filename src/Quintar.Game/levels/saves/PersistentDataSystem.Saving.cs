namespace Quintar.Levels;

public sealed partial class PersistentDataSystem
{
    const string BackgroundPrefix = "[Save][PersistentDataSystem] ";

    /// <summary>With whether the save is on the disk. Every save that began ends so, written, failed or refused.</summary>
    public event Action<PersistentDataSystem, SavedData, bool>? OnDataSavingEnded;

    public bool savesAreLocked { get; private set; }

    public void LockSaving() => savesAreLocked = true;

    public void UnlockSaving() => savesAreLocked = false;

    /// <summary>
    /// Writes a registered save now; false when it is refused. A failure of the disk is thrown, names the file, and leaves the
    /// old file whole.
    /// </summary>
    public bool SaveData(SavedData savedData, PathMode loadMode, bool triggerSaveEvent) =>
        Save(savedData, loadMode, triggerSaveEvent, restamp: true);

    /// <summary>
    /// Writes a copy that came from elsewhere with the time it was saved there, so that it never looks newer than it is, and
    /// announces nothing.
    /// </summary>
    /// <param name="content">The copy's file as it came, written as it is: written anew, it would tell of another save.</param>
    public bool SaveCopy(SavedData savedData, PathMode mode, byte[]? content = null) =>
        Save(savedData, mode, triggerSaveEvent: false, restamp: false, content);

    bool Save(SavedData savedData, PathMode loadMode, bool triggerSaveEvent, bool restamp, byte[]? content = null)
    {
        Log.Info("SAVING: " + savedData);
        if (IsLocked(savedData.GetType()) || !IsRegistered(savedData, "")) return false;
        OnBeginDataSaving?.Invoke(this, savedData);
        if (Prepared(savedData, loadMode, "PersistentDataSystem: ", "", restamp, content) is not var (path, bytes)) return false;

        FinishBackgroundWrites();
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Ended(savedData, false);
            throw new IOException($"{path} could not be saved ({exception.Message})", exception);
        }
        Written(savedData, path, loadMode, triggerSaveEvent);
        return true;
    }

    public bool SaveData<T>(PathMode loadMode, bool triggerSaveEvent) where T : SavedData =>
        !IsLocked(typeof(T))
        && SaveData(GetSavedData<T>(loadMode == PathMode.COMMON ? loadMode : PathMode.PLAYER), loadMode, triggerSaveEvent);

    public void SaveAllData(PathMode mode, bool triggerSaveEvent) => SaveAll(_ => mode, triggerSaveEvent, keepGoing: false);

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

    // Each file is tried, whatever became of the one before.
    void AutoSave()
    {
        if (autoSave) SaveAll(save => save.Home, triggerSaveEvent: true, keepGoing: true);
    }

    void SaveAll(Func<SavedData, PathMode> modeOf, bool triggerSaveEvent, bool keepGoing)
    {
        if (savesAreLocked)
        {
            Log.Warning("You tried to save all data but saving is locked");
            return;
        }
        var saves = Loaded.ToList();
        foreach (var save in saves) OnBeginDataSaving?.Invoke(this, save);
        foreach (var save in saves)
        {
            try
            {
                SaveData(save, modeOf(save), triggerSaveEvent);
            }
            catch (Exception exception) when (keepGoing && exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{exception.Message}; the last save is intact.");
            }
        }
    }

    void Written(SavedData savedData, string path, PathMode mode, bool triggerSaveEvent)
    {
        savedData.filePath = path;
        if (_unwritten.GetValueOrDefault(path).Save == savedData) _unwritten.Remove(path);
        if (MetaNeedsWriting(savedData, mode)) SaveData(currentMetaSavedData!, PathMode.PLAYER, triggerSaveEvent);
        if (triggerSaveEvent) OnDataSaved?.Invoke(this, savedData);
        OnDataSavingEnded?.Invoke(this, savedData, true);
    }

    bool Ended(SavedData savedData, bool saved)
    {
        OnDataSavingEnded?.Invoke(this, savedData, saved);
        return saved;
    }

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

    /// <summary>The same; a save that cannot be made ready ends here.</summary>
    (string Path, byte[] Bytes)? Prepared(
        SavedData savedData, PathMode mode, string errorPrefix, string infoPrefix, bool restamp = true, byte[]? content = null)
    {
        try
        {
            if (Prepare(savedData, mode, errorPrefix, infoPrefix, restamp, content) is { } ready) return ready;
        }
        catch
        {
            Ended(savedData, false);
            throw;
        }
        Ended(savedData, false);
        return null;
    }

    /// <summary>Stamps the save, and gives its file's path and whole content.</summary>
    (string Path, byte[] Bytes)? Prepare(
        SavedData savedData, PathMode mode, string errorPrefix, string infoPrefix, bool restamp, byte[]? content)
    {
        var type = ComputeSaveType(savedData);
        if (savedData is MetaSavedData) savedData.fileNumber = 0;
        if (Within(TypeFolder(type, mode), savedData.fileNumber + GetFileExtension(savedData)) is not { } own)
        {
            Log.Error($"{errorPrefix}No player id selected ? {savedData.GetType()}");
            return null;
        }
        var path = mode != PathMode.DEFAULT && savedData is not IMergeable && NewerVersionAt(own, savedData) is { } newer
            ? SetAside(own, newer)
            : own;
        var now = Time.Calendar.GetUtcNow().ToUnixTimeMilliseconds();
        if (restamp) (savedData.timestamp, savedData.saveCount) = (now, savedData.saveCount + 1);
        var others = otherVersionData.GetValueOrDefault(savedData, []);
        content ??= SaveFile.ToBytes(savedData, others);
        _unwritten[path] = (savedData, [.. others], content);
        MoveAsideUnread(path, now);

        if (others.Count > 0) Log.Info($"{infoPrefix}Saving other version count: {others.Count} for: {type}");
        return (path, content);
    }

    /// <summary>
    /// What stands where the save goes and could not be read, a folder too, is moved aside first, as a damaged file is copied. Where
    /// it cannot be moved, nothing is written over it.
    /// </summary>
    void MoveAsideUnread(string path, long now)
    {
        var isFolder = Directory.Exists(path);
        if (!isFolder && !_unrescuedFiles.Contains(path)) return;
        var aside = $"{path}.damaged-{now}";
        try
        {
            if (isFolder) Directory.Move(path, aside);
            else if (File.Exists(path)) File.Move(path, aside);
            else aside = null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{path} cannot be read, nor moved aside to be kept, so nothing is written over it: {exception.Message}",
                exception);
        }
        _unrescuedFiles.Remove(path);
        if (aside is not null) Log.Warning($"The save {path} could not be read; it is kept as {aside}, and the save written in its place.");
    }
}
