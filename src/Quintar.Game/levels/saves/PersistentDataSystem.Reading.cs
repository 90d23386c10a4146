namespace Quintar.Levels;

public sealed partial class PersistentDataSystem
{
    // Files that could not even be opened, or copied: a write moves them aside first.
    readonly HashSet<string> _unrescuedFiles = [];

    // What was last saved to each file that could not be written, with its other versions and the content it was to have. Until a
    // write succeeds, it is what the file would hold, and is loaded in its place: choosing a slot again must not bring back what the
    // disk held before.
    readonly Dictionary<string, (SavedData Save, List<byte[]> Others, byte[] Content)> _unwritten = [];

    /// <summary>
    /// Reads one file and registers nothing. A file of a newer version gives no save, and itself as the one entry.
    /// Whatever else goes wrong is logged and gives neither.
    /// </summary>
    public (SavedData? savedData, List<byte[]> otherData) RetrieveSavedData(
        string filePath, string fileName, bool isInStreamingAsset, out bool incompatibleVersion)
    {
        var file = Retrieve(filePath, fileName, isInStreamingAsset, null);
        incompatibleVersion = file is { Save: null };
        return (file?.Save, file?.OtherVersions ?? []);
    }

    /// <summary>The same, for a file from elsewhere: nothing but a T is created, and an empty file simply holds no save.</summary>
    public (T? savedData, List<byte[]> otherData) RetrieveSavedData<T>(string filePath) where T : SavedData
    {
        var isEmpty = new FileInfo(filePath) is { Exists: true, Length: 0 };
        var file = isEmpty ? null : Retrieve(filePath, Path.GetFileName(filePath), isDefault: false, typeof(T));
        return ((T?)file?.Save, file?.OtherVersions ?? []);
    }

    /// <summary>The same, for the content of such a file, which need not be on the disk: the save takes the path as its own.</summary>
    public (T? savedData, List<byte[]> otherData) RetrieveSavedData<T>(byte[] content, string filePath) where T : SavedData
    {
        var file = content.Length == 0 ? null : Retrieve(filePath, Path.GetFileName(filePath), isDefault: false, typeof(T), content);
        return ((T?)file?.Save, file?.OtherVersions ?? []);
    }

    /// <summary>The save class that a file holds. Nothing is created.</summary>
    public Type? GetDataType(string filePath, string fileName, bool isInStreamingAsset)
    {
        try
        {
            return SaveFile.TypeOf(ReadBytes(filePath, isInStreamingAsset));
        }
        catch (Exception exception)
        {
            Log.Error($"{fileName} ----> Type not found: {exception.Message}");
            return null;
        }
    }

    /// <summary>Whether two files differ in more than their headers.</summary>
    public bool ContainNotSameRelevantData(string filePath1, string filePath2)
    {
        var (first, second) = (AfterHeader(filePath1), AfterHeader(filePath2));
        if (first.Length != second.Length)
        {
            Log.Info($"Stream not of the same size-> {first.Length}::{second.Length} need to send to the cloud");
        }
        return !first.AsSpan().SequenceEqual(second);
    }

    static byte[] AfterHeader(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        SaveHeader.Read(reader);
        return reader.ReadBytes((int)(reader.BaseStream.Length - reader.BaseStream.Position));
    }

    static byte[] ReadBytes(string path, bool isDefault)
    {
        Log.Info(isDefault ? "Loading Default Data" : "Opened file : " + path);
        return Directory.Exists(path) ? throw new IOException($"{path} is a folder, not a save file") : File.ReadAllBytes(path);
    }

    /// <param name="content">The file's content, when it is at hand; then nothing on the disk is read or kept aside.</param>
    SaveFile? Retrieve(string path, string fileName, bool isDefault, Type? expected, byte[]? content = null)
    {
        if (!SaveTypes.IsSaveFile(fileName)) return null;
        FinishBackgroundWrites();
        var rescues = !isDefault && content is null;
        try
        {
            var automatic = fileName.EndsWith(SaveTypes.Automatic, StringComparison.Ordinal);
            var file = SaveFile.Read(this, content ?? ReadBytes(path, isDefault), automatic, expected);
            Accept(file, path);
            if (file.TrailerFault is not null && rescues) Rescue(path);
            return file;
        }
        catch (Exception exception)
        {
            // Every first start finds no files; that is no error.
            var isMissing = exception is FileNotFoundException or DirectoryNotFoundException;
            Log.Write(new(isMissing ? LogLevel.Info : LogLevel.Error, $"{fileName} ----> Retrieve save file failed: {exception.Message}"));
            if (!isMissing && rescues) Rescue(path);
            return null;
        }
    }

    void Accept(SaveFile file, string path)
    {
        Log.Info($"DataVersion: {file.Version} VS {dataVersion} on: {path}");
        if (file.Save is not { } save) return;
        if (file.TrailerFault is { } fault) Log.Error($"Error on retrieving other version: {fault.Message} for type: {save.GetType()}");
        else if (save is not IFullSerializationControl) Log.Info($"Other version Data : {file.OtherVersions.Count}");
        (save.filePath, save.dataVersion) = (path, dataVersion);
        save.VerifyData(this, file.Version, dataVersion);
    }

    /// <summary>The next write will replace a damaged file, and someone may yet get the progress out of it.</summary>
    void Rescue(string path)
    {
        try
        {
            var copy = $"{path}.damaged-{Fingerprint(File.ReadAllBytes(path))}";
            if (!File.Exists(copy)) File.Copy(path, copy);
            Log.Warning($"The save {path} is damaged; a copy is kept as {copy}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _unrescuedFiles.Add(path);
            var why = Directory.Exists(path) ? "it is a folder" : exception.Message;
            Log.Warning($"The save {path} cannot be read or copied ({why}); it is left as it is until a save is written in its place, "
                + "which first moves it aside, or is not written.");
        }
    }
}
