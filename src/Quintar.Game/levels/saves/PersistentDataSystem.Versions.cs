namespace Quintar.Levels;

// A file that a newer build wrote stays where that build looks for it, unchanged: this build keeps its own save beside it, so that
// going back to an older build and forward again loses neither build's progress. A save that can merge other versions needs none
// of this: it carries the newer file along, and the newer build merges both.
public sealed partial class PersistentDataSystem
{
    readonly HashSet<string> _setAside = [];

    /// <summary>
    /// The file of the type's first save in a slot, or in the common folder, what it holds and its content; null when none reads
    /// whole. A save of this run that could not be written stands in for its file.
    /// </summary>
    public (string Path, SavedData Save, byte[] Content)? OwnFile<T>(PathMode mode, int slot) where T : SavedData
    {
        var folder = mode == PathMode.COMMON ? multipleCommonFilesDirectoryPath : SlotFolder(slot);
        if (Within(Within(folder, typeof(T).Name), "0" + SaveTypes.ExtensionOf(typeof(T))) is not { } path) return null;
        FinishBackgroundWrites();
        if (_unwritten.TryGetValue(path, out var held)) return (path, held.Save, held.Content);
        var (file, read) = ReadOwn(path, typeof(T), isDefault: false, []);
        try
        {
            return file?.Save is { } save ? (read, save, File.ReadAllBytes(read)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads a save's own file, or the one beside it while a newer build's holds its place. Newer files go to the list.</summary>
    (SaveFile? File, string Path) ReadOwn(string path, Type type, bool isDefault, List<byte[]> otherData)
    {
        var file = Retrieve(path, Path.GetFileName(path), isDefault, type);
        otherData.AddRange(file?.OtherVersions ?? []);
        Log.Info($"INCOMPATIBLE DATA COUNT: {otherData.Count}//// {path}");
        if (file is not { Save: null } || isDefault || type.IsAssignableTo(typeof(IMergeable))) return (file, path);

        var beside = SetAside(path, file.Version);
        file = Retrieve(beside, Path.GetFileName(beside), isDefault: false, type);
        otherData.AddRange(file?.OtherVersions ?? []);
        return (file, beside);
    }

    /// <summary>Whether the save was last written beside a newer build's file, which holds its usual place.</summary>
    public bool IsBesideNewer(SavedData savedData) => _setAside.Any(path => BesideNewer(path) == savedData.filePath);

    /// <summary>Where this build keeps its save while a newer build's file holds the usual place.</summary>
    string BesideNewer(string path) =>
        Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}.v{dataVersion}{Path.GetExtension(path)}");

    /// <summary>Gives the place beside it, and says once which file is kept for which build.</summary>
    string SetAside(string path, int newerVersion)
    {
        var beside = BesideNewer(path);
        if (_setAside.Add(path))
        {
            Log.Warning($"The save {path} is of data version {newerVersion}, from a newer build than this one ({dataVersion}). "
                + $"It is kept unchanged for that build; this build saves beside it, in {beside}.");
        }
        return beside;
    }

    /// <summary>The data version of the save's own file, when a newer build wrote it.</summary>
    int? NewerVersionAt(string path, SavedData savedData)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            var header = SaveHeader.Read(reader);
            return header.TypeName == savedData.GetType().Name && header.Version > dataVersion ? header.Version : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            // None, or not whole: no newer build's either.
            return null;
        }
    }
}
