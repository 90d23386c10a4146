/*
 * Wraps a Guid so that the store can keep it as text. While the program runs the Guid is what
 * counts: comparison, hashing and conversion read it and not the text. The store hooks keep the
 * two in step, writing the text before a save and parsing it after a load.
 */
namespace Quintar.Kernel;

/// <summary>A GUID that is stored as its text.</summary>
public struct SerializableGuid(Guid guid) : IStoreHooks, IEquatable<SerializableGuid>
{
    const int HashOffset = -1324198676;

    Guid guid = guid;
    [Authored] internal string? _serializedGuid;

    /// <summary>False while there is a text that the value was not read from.</summary>
    public readonly bool IsDeserialized => _serializedGuid is null || _serializedGuid == ToString();

    public static implicit operator SerializableGuid(Guid value) => new(value);
    public static implicit operator Guid(SerializableGuid value) => value.guid;
    /// <summary>
    /// Explicit because it can fail: Guid.Parse throws on malformed text, whereas loading only
    /// warns.
    /// </summary>
    public static explicit operator SerializableGuid(string text) => new(Guid.Parse(text));
    public static explicit operator string(SerializableGuid value) => value.ToString();

    public static bool operator ==(SerializableGuid a, SerializableGuid b) => a.guid == b.guid;
    public static bool operator !=(SerializableGuid a, SerializableGuid b) => a.guid != b.guid;
    public static bool operator ==(SerializableGuid a, Guid b) => a.guid == b;
    public static bool operator !=(SerializableGuid a, Guid b) => a.guid != b;

    public readonly bool Equals(SerializableGuid other) => guid == other.guid;
    public override readonly bool Equals(object? obj) => obj is SerializableGuid other && Equals(other);
    /// <summary>
    /// The sum may overflow, and unchecked lets it wrap instead of throwing.
    /// </summary>
    public override readonly int GetHashCode() => unchecked(guid.GetHashCode() + HashOffset);
    public override readonly string ToString() => guid.ToString();

    void IStoreHooks.BeforeStore() => _serializedGuid = ToString();

    void IStoreHooks.AfterLoad()
    {
        // On failure TryParse itself sets the field to Guid.Empty. The bad text is kept, so
        // IsDeserialized is false until the next save overwrites it.
        if (Guid.TryParse(_serializedGuid, out guid)) return;
        Log.Warning($"Attempted to parse invalid GUID string '{_serializedGuid}'. GUID will set to System.Guid.Empty");
    }
}
