namespace Quintar.Levels;

/// <summary>
/// The save service. It keeps the loaded saves, one list to a type, and reads and writes them as files: a tree for each player,
/// with a folder for each slot and a common one. Loading never fails: it falls back on the defaults, then on a new object.
/// </summary>
public sealed partial class PersistentDataSystem : Behaviour
{
    /// <summary>The data version of this build. A file of a later one is carried along unread.</summary>
    [Authored] public int dataVersion;
    [Authored] public bool autoSave = true;
    [Authored] public List<string> classToLoad = [];

    readonly Dictionary<Type, List<SavedData>> savedDataDictionnary = [];
    readonly Dictionary<SavedData, List<byte[]>> otherVersionData = [];

    public event Action<PersistentDataSystem, SavedData>? OnBeginDataSaving, OnDataSaved, OnDataLoaded;

    public enum PathMode { DEFAULT, PLAYER, COMMON }

    IEnumerable<SavedData> Loaded => savedDataDictionnary.Values.SelectMany(saves => saves);

    /// <summary>The loaded save of the type. The mode matters only when it has to be loaded first.</summary>
    public T GetSavedData<T>(PathMode mode) where T : SavedData => (T)GetSavedData(typeof(T), mode);

    /// <inheritdoc cref="GetSavedData{T}"/>
    public SavedData GetSavedData(Type type, PathMode mode) =>
        savedDataDictionnary.GetValueOrDefault(type) is [var first, ..] ? first : LoadSavedData(type, [], mode);

    public T AddNewSavedData<T>() where T : SavedData => (T)AddNewSavedData(typeof(T));

    public SavedData AddNewSavedData(Type type)
    {
        var save = SaveTypes.Create(type);
        AddSavedDataToDictionnary(save, -1, null);
        save.OnDataCreated(dataVersion);
        return save;
    }

    /// <summary>Registers a save under a file number, in place of any that has it. -1 takes the first free number.</summary>
    public void AddSavedDataToDictionnary(SavedData savedData, int fileNumber, List<byte[]>? otherData)
    {
        var saves = SavesOf(savedData.GetType());
        if (fileNumber == -1) fileNumber = saves.TakeWhile((save, place) => save.fileNumber == place).Count();
        if (saves.Find(save => save.fileNumber == fileNumber) is { } replaced)
        {
            saves.Remove(replaced);
            otherVersionData.Remove(replaced);
            Log.Info($"Replacing: {savedData} in dictionary");
        }
        (savedData.fileNumber, savedData.dataVersion) = (fileNumber, dataVersion);
        saves.Insert(saves.Count(save => save.fileNumber < fileNumber), savedData);
        AddVersionOtherData(savedData, otherData ?? []);
    }

    public void UnloadAllSavedData()
    {
        savedDataDictionnary.Clear();
        otherVersionData.Clear();
    }

    public void UnloadSavedData<T>() where T : SavedData => UnloadSavedData(typeof(T));

    public void UnloadSavedData(Type type)
    {
        if (!savedDataDictionnary.TryGetValue(type, out var saves)) return;
        saves.ForEach(save => otherVersionData.Remove(save));
        saves.Clear();
    }

    public void ResetData<T>() where T : SavedData
    {
        UnloadSavedData<T>();
        savedDataDictionnary.Remove(typeof(T));
    }

    public void Reset()
    {
        Log.Info("[Save][PersistentDataSystem] Reset");
        (OnBeginDataSaving, OnDataLoaded) = (null, null);
        classToLoad.Clear();
        UnloadAllSavedData();
    }

    public bool CheckDataversion(int version, SavedData savedData) => version == savedData.dataVersion;

    public void VerifyData()
    {
        foreach (var save in Loaded.ToList()) save.VerifyData(this, save.dataVersion, dataVersion);
    }

    List<SavedData> SavesOf(Type type)
    {
        if (!savedDataDictionnary.TryGetValue(type, out var saves)) savedDataDictionnary[type] = saves = [];
        return saves;
    }

    void AddVersionOtherData(SavedData savedData, List<byte[]> entries)
    {
        if (entries.Count == 0) return;
        var kept = otherVersionData.GetValueOrDefault(savedData, []);
        var all = otherVersionData[savedData] = [.. kept.Concat(entries).DistinctBy(Fingerprint)];
        Log.Info($"{savedData.GetType()} -> Add other versions: {all.Count - kept.Count}");
    }

    /// <summary>Names a content: equal contents have equal names.</summary>
    internal static string Fingerprint(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes), 0, 8);
}
