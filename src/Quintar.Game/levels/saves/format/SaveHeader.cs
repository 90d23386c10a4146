namespace Quintar.Levels;

/// <summary>
/// What every save file begins with. The payload follows, then the files of newer versions that it carries along.
/// Beside the time it keeps the number of saves that made it, which no wrong clock can disturb. Files from before the count have
/// none; the version of those that do carries a mark, so that a build from before reads them as a newer build's, and keeps them
/// as they are, rather than read the count as part of its payload.
/// </summary>
internal readonly record struct SaveHeader(string TypeName, int Version, long Timestamp, long Count = 0)
{
    const int Counted = 1 << 30;

    public static SaveHeader Read(BinaryReader reader)
    {
        var (name, version, timestamp) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt64());
        return (version & Counted) == 0 ? new(name, version, timestamp) : new(name, version & ~Counted, timestamp, reader.ReadInt64());
    }

    public static SaveHeader Of(SavedData save) => new(save.GetType().Name, save.dataVersion, save.timestamp, save.saveCount);

    public void Write(BinaryWriter writer)
    {
        writer.Write(TypeName);
        writer.Write(Version | Counted);
        writer.Write(Timestamp);
        writer.Write(Count);
    }
}
