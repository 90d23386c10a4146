namespace Quintar.Levels;

/// <summary>Something that is kept in a save file. Its users share the one loaded object and change it in place.</summary>
public abstract class SavedData
{
    /// <summary>The file last written or read.</summary>
    public string filePath = "";

    /// <summary>Its number among the files of its type; -1 until it is registered.</summary>
    public int fileNumber = -1;
    public int dataVersion;

    /// <summary>When it was last saved, in Unix milliseconds, by a clock that may be wrong.</summary>
    public long timestamp;

    /// <summary>How many saves have made it, here and on any device it came from; 0 in files from before the count.</summary>
    [NonSerialized] public long saveCount;

    /// <summary>Where the autosave writes it, which must be where it is read from.</summary>
    public virtual PersistentDataSystem.PathMode Home => PersistentDataSystem.PathMode.PLAYER;

    public override string ToString() =>
        $"[SavedData]\n\tfilePath: {filePath}\n\tfileNumber: {fileNumber}\n\tdataVersion: {dataVersion}\n\ttimestamp: {timestamp}";

    /// <summary>It was made new, because no file could be read.</summary>
    public virtual void OnDataCreated(int dataVersion) { }

    /// <summary>It was read from the defaults that ship with the game.</summary>
    public virtual void OnDefaultDataLoaded() { }

    /// <summary>After every read: the place to bring an older version up to date.</summary>
    public virtual void VerifyData(PersistentDataSystem system, int previousDataVersion, int currentVersion) { }
}

/// <summary>A small save that is kept beside each slot, to describe it without loading it.</summary>
public abstract class MetaSavedData : SavedData
{
    /// <summary>True when it must be written again now that the given save was.</summary>
    public abstract bool OnPlayerSaveGotModified(PersistentDataSystem system, SavedData savedData);

    public virtual MetaSavedData Merge(MetaSavedData other) => this;
}

/// <summary>Writes its own payload. Nothing marks where that ends, so reader and writer must agree field for field.</summary>
public interface IFullSerializationControl
{
    void WriteObjectData(BinaryWriter writer);

    void ReadObjectData(PersistentDataSystem system, BinaryReader reader);
}

/// <summary>A save that can absorb what an older build carried along without understanding it.</summary>
public interface IMergeable
{
    object Merge(object otherVersion);
}
