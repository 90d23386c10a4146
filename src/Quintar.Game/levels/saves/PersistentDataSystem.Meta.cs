/*
 * Keeps one meta save beside the other saves of each slot, and uses it to tell which slot was
 * played last. SetAsMetaType must name the class before a slot is selected, since SetPlayerSlot
 * calls LoadMetaSavedData, which loads nothing without it. From then on currentMetaSavedData
 * belongs to the selected slot, and MetaNeedsWriting asks it whether another save's write calls
 * for its own.
 */
namespace Quintar.Levels;

// Meta saves are optional, and the game leaves them off.
public sealed partial class PersistentDataSystem
{
    Type? metaSavedDataType;
    bool _useMetaFile;

    public MetaSavedData? currentMetaSavedData { get; private set; }

    public void SetAsMetaType<T>() where T : MetaSavedData => metaSavedDataType = typeof(T);

    /// <summary>True when the slot has a meta file, even one that cannot be read.</summary>
    public bool GetMetaSavedData(int slot, out (MetaSavedData? meta, List<byte[]> otherData) found)
    {
        // Named after the base class whatever type is registered, as in ComputeSaveType.
        var folder = Within(SlotFolder(slot), nameof(MetaSavedData));
        // The controlled file wins when both exist.
        var path = new[] { SaveTypes.Controlled, SaveTypes.Automatic }.Select(extension => Within(folder, 0 + extension))
            .FirstOrDefault(File.Exists);
        var file = path is null ? null : Retrieve(path, Path.GetFileName(path), isDefault: false, typeof(MetaSavedData));
        found = (file?.Save as MetaSavedData, file?.OtherVersions ?? []);
        return path is not null;
    }

    /// <summary>For every slot that holds anything; a new one where the file gives none.</summary>
    public List<(int slot, MetaSavedData? meta)> GetAllMetaSavedData() => !_useMetaFile ? [] :
    [
        .. Slots().Where(each => Directory.EnumerateFileSystemEntries(each.Folder).Any()).Select(each =>
        {
            // The result is ignored: an unreadable file leaves found.meta null, and the slot is
            // still listed.
            GetMetaSavedData(each.Slot, out var found);
            return (each.Slot, found.meta ?? NewMetaSavedData());
        }),
    ];

    /// <summary>Selects the slot that was written last; slot 0 when there is none.</summary>
    public void SetLastPlayedSlot()
    {
        var writes = _useMetaFile
            ? GetAllMetaSavedData().Select(each => (Slot: each.slot, When: each.meta?.timestamp ?? 0))
            : Slots().SelectMany(each => SaveFilesIn(each.Folder).Select(file => (each.Slot, When: File.GetLastWriteTimeUtc(file).Ticks)));
        // Without writes, DefaultIfEmpty supplies a pair of zeros, hence slot 0. On a tie the
        // first one met wins, which is the lowest slot.
        SetPlayerSlot(writes.DefaultIfEmpty().MaxBy(write => write.When).Slot);
    }

    public void SetCurrentSlotAsLastPlayed()
    {
        if (currentMetaSavedData is not null) SaveData(currentMetaSavedData, PathMode.PLAYER, triggerSaveEvent: true);
    }

    /// <summary>
    /// Meta saves are left out, or writing one could call for writing it again.
    /// </summary>
    bool MetaNeedsWriting(SavedData written, PathMode mode) =>
        mode == PathMode.PLAYER && written is not MetaSavedData && currentMetaSavedData?.OnPlayerSaveGotModified(this, written) == true;

    void LoadMetaSavedData()
    {
        Log.Info("META TYPE: " + metaSavedDataType);
        if (metaSavedDataType is null) return;
        GetMetaSavedData(currentPlayerSlot, out var found);
        currentMetaSavedData = found.meta ?? NewMetaSavedData();
        if (currentMetaSavedData is null) return;
        currentMetaSavedData.dataVersion = dataVersion;
        // Only a meta save read from disk is registered as loaded, under number 0. A new one just
        // takes along the other versions found, such as a newer version's file, so that they are
        // not lost.
        if (found.meta is not null) AddSavedDataToDictionnary(found.meta, 0, found.otherData);
        else AddVersionOtherData(currentMetaSavedData, found.otherData);
    }

    /// <summary>
    /// Null when no type is registered or its creation fails, which is logged; callers must allow
    /// for it.
    /// </summary>
    MetaSavedData? NewMetaSavedData()
    {
        try
        {
            return metaSavedDataType is null ? null : (MetaSavedData)SaveTypes.Create(metaSavedDataType);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            return null;
        }
    }
}
