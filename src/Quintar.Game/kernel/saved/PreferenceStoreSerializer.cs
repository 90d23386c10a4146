using System.Runtime.Serialization;
using System.Xml;

namespace Quintar.Kernel;

/// <summary>
/// Keeps an object graph under one preference key. The player can edit that store, so it never chooses what is created:
/// beside primitives, only the types given to <see cref="Allow"/> and the declared types of their members can be.
/// </summary>
public static class PreferenceStoreSerializer
{
    static readonly HashSet<Type> AllowedTypes = [];

    static PreferenceStoreSerializer() => ProcessState.OnReset(AllowedTypes.Clear);

    static DataContractSerializer bf =>
        new(typeof(object), new DataContractSerializerSettings { KnownTypes = AllowedTypes, PreserveObjectReferences = true });

    public static void Allow(params Type[] types) => AllowedTypes.UnionWith(types);

    public static void Save(string prefKey, object serializableObject)
    {
        using var bytes = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(bytes)) bf.WriteObject(writer, serializableObject);
        Preferences.SetString(prefKey, Convert.ToBase64String(bytes.ToArray()));
    }

    /// <exception cref="SerializationException">The entry is damaged, or names a type that is not allowed.</exception>
    public static object? Load(string prefKey)
    {
        if (Preferences.GetString(prefKey, "") is not { Length: > 0 } text) return null;
        try
        {
            using var reader = XmlDictionaryReader.CreateBinaryReader(Convert.FromBase64String(text), XmlDictionaryReaderQuotas.Max);
            return bf.ReadObject(reader);
        }
        catch (Exception error) when (error is FormatException or XmlException or SerializationException)
        {
            throw new SerializationException($"The preference \"{prefKey}\" cannot be read: {error.Message}", error);
        }
    }
}
