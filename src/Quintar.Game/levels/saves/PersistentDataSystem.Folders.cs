/*
 * Decides which folder each save belongs in, and holds the selected player and slot. Init selects
 * the player without an id, SetPlayerID builds that player's folders, and SetPlayerSlot then picks
 * one inside them; a slot chosen before any id is refused. ModeFolder turns a PathMode into one of
 * these folders, and TypeFolder adds the save class's name. A change of player or slot first
 * finishes the background writes, then unloads what is loaded.
 */
using System.Text;

namespace Quintar.Levels;

public sealed partial class PersistentDataSystem
{
    /// <summary>
    /// Slot 2 of a player without an id is PersistentDataSystem/Automatic/MultipleFiles/2 under the
    /// data folder.
    /// </summary>
    const string RootFolder = "PersistentDataSystem", AutomaticFolder = "Automatic", FilesFolder = "MultipleFiles", CommonFolder = "Common";

    /// <summary>With the slot, and whether none was selected before.</summary>
    public event Action<PersistentDataSystem, int, bool>? OnSetPlayerSlot;
    public event Action<PersistentDataSystem>? OnUnSetPlayerSlot;

    public bool IsInit { get; private set; }
    public string? currentPlayerID { get; private set; }

    /// <summary>-1 when none is selected.</summary>
    public int currentPlayerSlot { get; private set; } = -1;

    /// <summary>The tree of a player who has no id.</summary>
    public string automaticPlayerSavedDataDirectoryPath => PlayerRoot(null);
    public string multipleDefaultFilesDirectoryPath => Path.Combine(App.DefaultsFolder, RootFolder, FilesFolder);
    /// <summary>
    /// Null until SetPlayerID runs, which is how SetPlayerSlot knows that it came too early.
    /// </summary>
    public string? multiplePlayerFilesDirectoryPath { get; private set; }
    public string? multipleCommonFilesDirectoryPath { get; private set; }
    public string? currentPlayerSlotDirectyPath { get; private set; }

    public void Init(bool useMetaFile)
    {
        _useMetaFile = useMetaFile;
        SetPlayerID(null);
        IsInit = true;
    }

    /// <summary>Unloads every save. Select a slot next: until then the last player's stays selected.</summary>
    public void SetPlayerID(string? id)
    {
        Log.Info("Setting player id : " + id);
        FinishBackgroundWrites();
        currentPlayerID = id;
        multiplePlayerFilesDirectoryPath = Path.Combine(PlayerRoot(id), FilesFolder);
        // Common lies among the slot folders; Slots passes over it because its name is not a
        // number.
        multipleCommonFilesDirectoryPath = Path.Combine(multiplePlayerFilesDirectoryPath, CommonFolder);
        UnloadAllSavedData();
    }

    /// <summary>Unloads every save, so that the next use of each reads this slot's file.</summary>
    public void SetPlayerSlot(int slot)
    {
        if (multiplePlayerFilesDirectoryPath is null)
        {
            Log.Error("Attempting to set a player slot for not initialized save account");
            return;
        }
        // Done before the slot changes, so that pending saves are announced while the slot they
        // were made in is still selected.
        FinishBackgroundWrites();
        UnloadAllSavedData();
        var noSlotBefore = currentPlayerSlot < 0;
        (currentPlayerSlot, currentPlayerSlotDirectyPath) = (slot, SlotFolder(slot));
        // Needs the new slot's path, and must follow the unloading, which would drop the meta save
        // again. Listeners are called last and find it in place.
        if (_useMetaFile) LoadMetaSavedData();
        OnSetPlayerSlot?.Invoke(this, slot, noSlotBefore);
    }

    /// <summary>
    /// Leaves PLAYER mode without a folder, so lookups in it give null until a slot is selected.
    /// Unloads nothing itself.
    /// </summary>
    public void UnSetPlayerSlot()
    {
        (currentPlayerSlot, currentPlayerSlotDirectyPath, currentMetaSavedData) = (-1, null, null);
        OnUnSetPlayerSlot?.Invoke(this);
    }

    /// <summary>Null while the mode has no folder.</summary>
    public string? GetDirectoryPath<T>(PathMode mode) where T : SavedData => TypeFolder(typeof(T), mode);

    public string GetFileExtension(SavedData savedData) => SaveTypes.ExtensionOf(savedData.GetType());

    /// <summary>The type that its folder is named after.</summary>
    public Type ComputeSaveType(SavedData savedData) => savedData is MetaSavedData ? typeof(MetaSavedData) : savedData.GetType();

    static string PlayerRoot(string? id) =>
        Path.Combine(App.DataFolder, RootFolder, string.IsNullOrEmpty(id) ? AutomaticFolder : FolderName(id));

    // The id comes from the platform, and must never lead anywhere but to one folder of its own.
    static string FolderName(string id)
    {
        const char Mark = '%';
        // An empty id would fail here, so callers rule it out first. Names made only of dots and
        // spaces, such as "..", are not plain, nor are those with a separator; the backslash is
        // added because not every platform lists it as invalid. A leading % is refused so that no
        // plain id can equal an encoded one.
        var isPlain = id[0] != Mark && id.Trim('.', ' ') != "" && id.IndexOfAny([.. Path.GetInvalidFileNameChars(), '\\']) < 0;
        // For example, "a/b" becomes %612F62.
        return isPlain ? id : Mark + Convert.ToHexString(Encoding.UTF8.GetBytes(id));
    }

    static string? Within(string? folder, string name) => folder is null ? null : Path.Combine(folder, name);

    /// <summary>
    /// Searches subfolders too, and fails if the folder is missing. The order is by character, so a
    /// name starting with 10 comes before one starting with 2.
    /// </summary>
    static IEnumerable<string> SaveFilesIn(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Where(SaveTypes.IsSaveFile).Order(StringComparer.Ordinal);

    /// <summary>
    /// Null for PLAYER without a slot and for COMMON before a player is set; DEFAULT depends on
    /// neither.
    /// </summary>
    string? ModeFolder(PathMode mode) => mode switch
    {
        PathMode.PLAYER => currentPlayerSlotDirectyPath,
        PathMode.COMMON => multipleCommonFilesDirectoryPath,
        PathMode.DEFAULT => multipleDefaultFilesDirectoryPath,
        _ => null,
    };

    string? TypeFolder(Type type, PathMode mode) => Within(ModeFolder(mode), type.Name);

    string? SlotFolder(int slot) => Within(multiplePlayerFilesDirectoryPath, $"{slot}");

    /// <summary>
    /// Sorted as numbers, so 2 comes before 10. Empty when the player's folder is null or does not
    /// exist.
    /// </summary>
    List<(int Slot, string Folder)> Slots() => !Directory.Exists(multiplePlayerFilesDirectoryPath) ? [] :
    [
        .. from folder in Directory.GetDirectories(multiplePlayerFilesDirectoryPath)
           let slot = int.TryParse(Path.GetFileName(folder), out var number) ? number : (int?)null
           where slot is not null
           orderby slot
           select (slot.Value, folder),
    ];
}
