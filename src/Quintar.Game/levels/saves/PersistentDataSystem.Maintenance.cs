namespace Quintar.Levels;

public sealed partial class PersistentDataSystem
{
    /// <summary>With the slot, and whether it was the selected one.</summary>
    public event Action<PersistentDataSystem, int, bool>? OnErasePlayerSlot;

    public bool SlotExist(int slot) => Directory.Exists(SlotFolder(slot));

    public int SaveCount() => Slots().Count;

    public bool PlayerSaveExist(string? playerID) => Directory.Exists(PlayerRoot(playerID));

    public bool AutomaticSaveExist() => Directory.Exists(automaticPlayerSavedDataDirectoryPath);

    public void DeleteAutomaticSave() => DeleteFolder(automaticPlayerSavedDataDirectoryPath);

    /// <summary>Gives what was played without an id to a player, in place of what that player had.</summary>
    /// <exception cref="InvalidOperationException">There is nothing to give, or nobody else to give it to. Nothing has changed.</exception>
    public void TransfertAutomaticSaveTo(string? playerID)
    {
        var (source, target) = (automaticPlayerSavedDataDirectoryPath, PlayerRoot(playerID));
        if (!AutomaticSaveExist()) throw new InvalidOperationException("There is no automatic save to transfer.");

        // Some file systems ignore case, and trailing dots and spaces.
        if (target.TrimEnd('.', ' ').Equals(source, StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidOperationException("The automatic save cannot be transferred to itself.");
        }
        DeleteFolder(target);
        Directory.Move(source, target);
    }

    public void EraseData(SavedData savedData)
    {
        if (File.Exists(savedData.filePath)) File.Delete(savedData.filePath);
        savedDataDictionnary.GetValueOrDefault(savedData.GetType())?.Remove(savedData);
        otherVersionData.Remove(savedData);
    }

    public void EraseAllSaveFile(string typeName, PathMode mode)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        DeleteFolder(Within(ModeFolder(mode), FolderName(typeName)));
    }

    public void EraseAllSavedData<T>(PathMode mode) where T : SavedData
    {
        EraseAllSaveFile(typeof(T).Name, mode);
        ResetData<T>();
    }

    /// <summary>For the player's mode, every slot.</summary>
    public void EraseAllSavedData(PathMode mode)
    {
        if (mode == PathMode.PLAYER) Slots().ForEach(each => DeleteFolder(each.Folder));
        else DeleteFolder(mode == PathMode.DEFAULT ? Path.Combine(App.DefaultsFolder, RootFolder) : ModeFolder(mode));
        UnloadAllSavedData();
    }

    public void EraseSlot(int slot)
    {
        DeleteFolder(SlotFolder(slot));
        var wasCurrentSlot = slot == currentPlayerSlot;
        if (wasCurrentSlot) UnloadAllSavedData();
        OnErasePlayerSlot?.Invoke(this, slot, wasCurrentSlot);
    }

    void DeleteFolder(string? folder)
    {
        FinishBackgroundWrites();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
