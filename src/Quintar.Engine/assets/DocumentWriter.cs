/*
 * Turns tables of objects into JSON, one byte array for each address. The constructor first gives
 * every object its place, an address and an index, so that Write can express references to later
 * entries and other documents. While fields are written, the ValueWriter calls back through
 * IValueLinks, which reads the address that Write left in current; one document must therefore be
 * finished before the next is begun. Payloads land in files on the way.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quintar.Engine;

/// <summary>Writes the files that <see cref="Document"/> reads, given which objects each holds and in which order.</summary>
internal sealed class DocumentWriter : IValueLinks
{
    // Graph documents are JSON inside a text field: escaping each quote as \u0022 would triple them.
    static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Dictionary<EngineObject, (string Address, int Index)> places = [];
    readonly OrderedDictionary<string, List<EngineObject>> tables;
    readonly HashSet<string> scenes;
    readonly ContentFiles files;
    readonly Action<string, object>? storing;
    string current = "";

    public DocumentWriter(
        OrderedDictionary<string, List<EngineObject>> tables, HashSet<string> scenes, ContentFiles files, Action<string, object>? storing)
    {
        (this.tables, this.scenes, this.files, this.storing) = (tables, scenes, files, storing);
        foreach (var (address, table) in tables)
        {
            foreach (var (index, item) in table.Index())
            {
                // An object listed twice, even within one table, stops the construction, since a
                // reference to it could then mean two places.
                if (!places.TryAdd(item, (address, index)))
                    throw new ContentException($"{item} is in both \"{places[item].Address}\" and \"{address}\"");
            }
        }
    }

    public static List<Asset> AssetsUsedBy(EngineObject holder, string address)
    {
        var scout = new Scout();
        using var json = new Utf8JsonWriter(Stream.Null);
        json.WriteStartObject();
        // The JSON is thrown away and only the calls to the scout count. An asset can be found
        // more than once, and what it uses in turn is not followed.
        if (holder is not SceneObject) WriteFields(new(json, scout), holder, address);
        return scout.Found;
    }

    public byte[] Write(string address)
    {
        current = address;
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartArray();
            // Scene objects get no entry of their own but still take up an index, because the
            // reader makes both object and transform from the transform's entry. A table of
            // object, transform and component gives two entries, yet the component is #2. Each
            // scene object must stand directly before its transform.
            foreach (var item in tables[address].Where(item => item is not SceneObject)) WriteEntry(json, item);
            json.WriteEndArray();
        }
        // Read only after the block above, whose end flushes the JSON writer into the buffer.
        return buffer.WrittenSpan.ToArray();
    }

    string IValueLinks.Locate(EngineObject target)
    {
        if (!places.TryGetValue(target, out var place))
            throw new ContentException($"it refers to {target}, which is in no scene or template");
        // The reader looks up "#4" in its own document, but opens the address in front of the mark
        // for "name#4".
        if (place.Address == current) return $"#{place.Index}";
        if (scenes.Contains(place.Address))
        {
            throw new ContentException($"it refers to {target} in the scene \"{place.Address}\"; only that scene can");
        }
        return $"{place.Address}#{place.Index}";
    }

    string IValueLinks.Store(Payload payload)
    {
        var bytes = payload.Read();
        // Named by a digest of its content, so payloads with equal bytes share one file.
        var file = $"data/{ContentPack.Digest(bytes)}.bin";
        files[file] = bytes;
        return file;
    }

    void IValueLinks.Notice(object value) => storing?.Invoke(current, value);

    static void WriteFields(ValueWriter writer, EngineObject item, string address)
    {
        try
        {
            writer.WriteFields(item);
        }
        catch (ContentException exception)
        {
            throw exception.Within(item is Component component ? $"{component.Object.Path} ({item.GetType().Name})" : item.ToString())
                .Within(address);
        }
    }

    void WriteEntry(Utf8JsonWriter json, EngineObject item)
    {
        json.WriteStartObject();
        if (item.GetType() != typeof(Transform)) json.WriteString("$type", TypeNames.NameOf(item.GetType()));
        // The reader chooses by these names: $object makes a scene object, $on attaches a
        // component, and without either it makes an asset. Only the owner's index is written, so
        // the owner must stand earlier in this same table.
        if (item is Transform transform) WriteObject(json, transform.Object);
        else if (item is Component component) json.WriteNumber("$on", places[component.Object].Index);
        else json.WriteString("$name", item.Name);
        WriteFields(new(json, this), item, current);
        json.WriteEndObject();
    }

    void WriteObject(Utf8JsonWriter json, SceneObject item)
    {
        json.WriteString("$object", item.Name);
        // A parent outside this document is left out, and the object is then read back as a root.
        if (item.Transform.Parent is { } parent && places.TryGetValue(parent.Object, out var place) && place.Address == current)
        {
            json.WriteNumber("$parent", place.Index);
        }
        if (item.Tag != SceneObject.Untagged) json.WriteString("$tag", item.Tag);
        if (item.Layer != 0) json.WriteNumber("$layer", item.Layer);
        if (!item.ActiveSelf) json.WriteBoolean("$active", false);
    }

    /// <summary>Follows a value as the writer would, only to see which assets it refers to.</summary>
    sealed class Scout : IValueLinks
    {
        public List<Asset> Found { get; } = [];

        public string Locate(EngineObject target)
        {
            if (target is Asset asset) Found.Add(asset);
            return "";
        }

        public string Store(Payload payload) => "";
        public void Notice(object value) { }
    }
}
