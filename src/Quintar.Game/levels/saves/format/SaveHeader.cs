namespace Quintar.Levels;

/// <summary>What every save file begins with. The payload follows, then the files of newer versions that it carries along.</summary>
internal readonly record struct SaveHeader(string TypeName, int Version, long Timestamp)
{
    public static SaveHeader Read(BinaryReader reader) => new(reader.ReadString(), reader.ReadInt32(), reader.ReadInt64());

    public static SaveHeader Of(SavedData save) => new(save.GetType().Name, save.dataVersion, save.timestamp);

    public void Write(BinaryWriter writer)
    {
        writer.Write(TypeName);
        writer.Write(Version);
        writer.Write(Timestamp);
    }
}
