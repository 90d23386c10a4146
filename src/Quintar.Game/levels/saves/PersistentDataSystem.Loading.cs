namespace Quintar.Levels;

public sealed partial class PersistentDataSystem
{
    public T LoadSavedData<T>(PathMode mode) where T : SavedData => (T)LoadSavedData(typeof(T), [], mode);

    /// <summary>Reads the type's first file, else its default, else makes a new one. Newer files met on the way travel with it.</summary>
    public SavedData LoadSavedData(Type type, List<byte[]> otherData, PathMode mode)
    {
        UnloadSavedData(type);
        if (mode != PathMode.DEFAULT && TryLoad(type, 0, otherData, mode) is { } own) return own;
        if (TryLoad(type, 0, otherData, PathMode.DEFAULT) is { } shipped) return shipped;

        var made = AddNewSavedData(type);
        AddVersionOtherData(made, otherData);
        OnDataLoaded?.Invoke(this, made);
        return made;
    }

    /// <summary>Loads the first file of each named class, in place of whatever is loaded.</summary>
    public bool LoadClass(List<string>? classNames, PathMode mode)
    {
        if (classNames is null)
        {
            Log.Error("Class empty : can not load data");
            return false;
        }
        UnloadAllSavedData();
        foreach (var name in classNames)
        {
            try
            {
                LoadSavedData(SaveTypes.Named(name), [], mode);
            }
            catch (Exception exception)
            {
                Log.Error($"{name} cannot be loaded: {exception.Message}");
            }
        }
        return true;
    }

    /// <summary>Loads every readable file of the mode's folder, in place of whatever is loaded.</summary>
    public List<SavedData> LoadAllSavedData(PathMode mode)
    {
        if (ModeFolder(mode) is not { } modeFolder || !Directory.Exists(modeFolder)) return [];
        UnloadAllSavedData();
        foreach (var (place, path) in Directory.GetDirectories(modeFolder).SelectMany(folder => SaveFilesIn(folder).Index()))
        {
            // By its own number where it has one: its next write must not land on another's file.
            var number = int.TryParse(Path.GetFileName(path).Split('.')[0], out var own) && own >= 0 ? own : place;
            if (Retrieve(path, Path.GetFileName(path), mode == PathMode.DEFAULT, null) is not { Save: { } save } file) continue;
            AddSavedDataToDictionnary(save, number, file.OtherVersions);
        }
        return [.. Loaded];
    }

    /// <summary>
    /// Loads each number below the given one from the first place that has it: the common folder, the slot, the defaults.
    /// </summary>
    public List<T> LoadAllSavedData<T>(int maxNumber, PathMode mode) where T : SavedData
    {
        UnloadSavedData<T>();
        for (var number = 0; number < maxNumber; number++)
        {
            List<byte[]> otherData = [];
            var place = mode;
            while (place >= PathMode.DEFAULT && TryLoad(typeof(T), number, otherData, place) is null) place--;
        }
        return [.. SavesOf(typeof(T)).Cast<T>()];
    }

    public List<T> GetAllSavedData<T>(int maxNumber, PathMode mode) where T : SavedData =>
        savedDataDictionnary.TryGetValue(typeof(T), out var saves) ? [.. saves.Cast<T>()] : LoadAllSavedData<T>(maxNumber, mode);

    SavedData? TryLoad(Type type, int number, List<byte[]> otherData, PathMode mode)
    {
        if (Within(TypeFolder(type, mode), number + SaveTypes.ExtensionOf(type)) is not { } path) return null;
        FinishBackgroundWrites();
        if (_unwritten.TryGetValue(path, out var held))
        {
            Log.Warning($"The save {path} could not be written; what was last saved to it is taken in its place.");
            otherData.AddRange(held.Others);
        }
        if ((held.Save ?? ReadOwn(path, type, mode == PathMode.DEFAULT, otherData).File?.Save) is not { } save) return null;

        AddSavedDataToDictionnary(save, number, otherData);
        OnDataLoaded?.Invoke(this, save);
        if (mode == PathMode.DEFAULT) save.OnDefaultDataLoaded();
        return save;
    }
}
