/*
 * Packs a save into the bytes of a file and reads it back. ToBytes writes a header, the payload
 * and a trailer of other versions, and ReadFramed takes them in that order from one stream. Read
 * also accepts a bare object stream, and afterwards folds the readable other versions into a save
 * that can merge. A fault in header or payload is thrown, whereas one in the trailer or the
 * merging ends up in TrailerFault and leaves the save usable.
 */
namespace Quintar.Levels;

/// <summary>
/// The content of one save file.
/// One of a newer data version has no <see cref="Save"/>, and itself as its one other version.
/// </summary>
internal sealed class SaveFile
{
    // A trailer may hold files with trailers of their own; only a hostile one has this many.
    const int MostMerges = 256;

    public SavedData? Save { get; private set; }
    /// <summary>
    /// Stays 0 for a file without a header.
    /// </summary>
    public int Version { get; private set; }
    public List<byte[]> OtherVersions { get; private set; } = [];

    /// <summary>Why the other versions could not be read, though the save could.</summary>
    public Exception? TrailerFault { get; private set; }

    public static byte[] ToBytes(SavedData save, List<byte[]> otherVersions)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        SaveHeader.Of(save).Write(writer);
        if (save is IFullSerializationControl controlled) controlled.WriteObjectData(writer);
        else NrbfWriter.Write(writer, save);
        // Written even when the list is empty, since ReadFramed expects a trailer after each
        // payload it reads.
        NrbfWriter.Write(writer, otherVersions);
        return stream.ToArray();
    }

    /// <summary>Throws for a damaged file.</summary>
    public static SaveFile Read(PersistentDataSystem system, byte[] bytes, bool automatic, Type? expected)
    {
        var file = automatic && IsHeaderless(bytes)
            ? new() { Save = NrbfReader.ReadSave(new MemoryStream(bytes), expected) }
            : ReadFramed(system, bytes, automatic, expected);
        // A file of a newer version has a null Save, so it is not merged.
        if (file.Save is IMergeable) file.Guarded(() => file.MergeReadableVersions(system, automatic));
        return file;
    }

    public static Type TypeOf(byte[] bytes) => IsHeaderless(bytes)
        ? NrbfReader.RootType(new MemoryStream(bytes))
        : SaveTypes.Named(SaveHeader.Read(new(new MemoryStream(bytes))).TypeName);

    // A bare object stream begins with a zero, which in a header would be a type without a name.
    static bool IsHeaderless(byte[] bytes) => bytes is [0, ..];

    static SaveFile ReadFramed(PersistentDataSystem system, byte[] bytes, bool automatic, Type? expected)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var header = SaveHeader.Read(reader);
        var file = new SaveFile { Version = header.Version };
        // With a system at version 5, a file of version 5 is read, while one of version 6 is kept
        // whole, its own trailer included.
        if (header.Version > system.dataVersion)
        {
            file.OtherVersions.Add(bytes);
            return file;
        }

        file.Save = automatic ? ReadAutomatic(reader, header, expected) : ReadControlled(system, reader, header, expected);
        // Starts where the payload reader stopped, so ReadObjectData must consume exactly what
        // WriteObjectData wrote.
        file.Guarded(() => file.OtherVersions = NrbfReader.ReadByteArrays(reader.BaseStream));
        return file;
    }

    static SavedData ReadAutomatic(BinaryReader reader, SaveHeader header, Type? expected) =>
        Stamped(NrbfReader.ReadSave(reader.BaseStream, expected), header);

    static SavedData ReadControlled(PersistentDataSystem system, BinaryReader reader, SaveHeader header, Type? expected)
    {
        var type = SaveTypes.Named(header.TypeName, expected);
        // Checked before anything is created, and makes the cast to IFullSerializationControl
        // below hold.
        if (SaveTypes.ExtensionOf(type) != SaveTypes.Controlled)
        {
            throw new InvalidDataException($"{type.Name} does not read its own payload.");
        }
        // Stamped first, so that ReadObjectData can already see the version its payload was
        // written in.
        var save = Stamped(SaveTypes.Create(type), header);
        ((IFullSerializationControl)save).ReadObjectData(system, reader);
        return save;
    }

    static SavedData Stamped(SavedData save, SaveHeader header)
    {
        (save.dataVersion, save.timestamp, save.saveCount) = (header.Version, header.Timestamp, header.Count);
        return save;
    }

    void MergeReadableVersions(PersistentDataSystem system, bool automatic)
    {
        if (OtherVersions.Count > 0) Log.Info($"{Save!.GetType()}->  Other version count: {OtherVersions.Count}");
        // The index moves only past versions that stay. With a newer A and a readable B that
        // carries C, A is passed, B is merged and removed, and C is appended and visited in its
        // turn.
        for (int i = 0, merges = 0; i < OtherVersions.Count;)
        {
            var other = ReadFramed(system, OtherVersions[i], automatic, Save!.GetType());
            if (other.Save is not IMergeable readable)
            {
                i++;
                continue;
            }
            // The 257th merge throws. Guarded then drops the remaining versions, but Save keeps
            // the merges made so far.
            if (++merges > MostMerges) throw new InvalidDataException("It carries too many other versions.");
            // The other version is the one that merges, with the current save as its argument, and
            // the result is what the next one meets.
            Save = (SavedData)readable.Merge(Save);
            OtherVersions.RemoveAt(i);
            OtherVersions.AddRange(other.OtherVersions);
        }
    }

    void Guarded(Action readTrailer)
    {
        try
        {
            readTrailer();
        }
        catch (Exception exception)
        {
            (TrailerFault, OtherVersions) = (exception, []);
        }
    }
}
