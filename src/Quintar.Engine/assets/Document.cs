using System.Text.Json;

namespace Quintar.Engine;

/// <summary>
/// The objects of one content file: a JSON array with an entry for each scene object, component and asset, parents before children.
/// All are made first and filled afterwards, so references may point any way, also between documents that refer to each other.
/// </summary>
internal sealed class Document(string address, Scene scene)
{
    readonly List<EngineObject> objects = [];
    readonly HashSet<Document> dependencies = [];

    public string Address { get; } = address;

    /// <summary>The asset or the template's root that the address names.</summary>
    public EngineObject? Main => objects.FirstOrDefault();

    /// <summary>How many handles hold it directly.</summary>
    public int Holders { get; private set; }

    public IEnumerable<Document> Dependencies => dependencies;
    public IEnumerable<Asset> Contents => objects.OfType<Asset>();

    public static Document Holding(string address, EngineObject main) => new(address, new(address)) { objects = { main } };

    public static JsonDocument Parse(IContentSource source, string address) => JsonDocument.Parse(source.Read(Catalogue.FileOf(address)));

    public void Hold() => Holders++;
    public void Release() => Holders--;

    /// <summary>Reads the document an object at a time, so that the caller can spread the work over frames.</summary>
    public IEnumerable<LoadStep> Read(JsonElement entries, IContentSource source)
    {
        foreach (var entry in entries.EnumerateArray())
        {
            if (entry.TryGetProperty("$object"u8, out var name)) AddObject(name.GetString() ?? "", entry);
            else AddComponentOrAsset(entry);
            yield return LoadStep.Worked;
        }

        var (reader, index) = (new ValueReader(Resolve, source), 0);
        foreach (var entry in entries.EnumerateArray())
        {
            // An object's entry also holds its transform, which follows it in the table.
            if (objects[index] is SceneObject) index++;
            Fill(reader, entry, objects[index++]);
            yield return LoadStep.Worked;
        }

        foreach (var loaded in objects)
        {
            if (loaded is not IStoreHooks hooks) continue;
            hooks.AfterLoad();
            yield return LoadStep.Worked;
        }
        foreach (var asset in Contents) asset.NotifyLoaded();
    }

    void AddObject(string name, JsonElement entry)
    {
        var parent = entry.TryGetProperty("$parent"u8, out var index) ? ((SceneObject)objects[index.GetInt32()]).Transform : null;
        var transform = entry.TryGetProperty("$type"u8, out var type) ? (Transform)ValueReader.Subtype(type, typeof(Transform))
            .Create() : new();
        var made = new SceneObject(name, scene, parent, transform);
        if (entry.TryGetProperty("$tag"u8, out var tag)) made.Tag = tag.GetString() ?? SceneObject.Untagged;
        if (entry.TryGetProperty("$layer"u8, out var layer)) made.Layer = layer.GetInt32();
        if (entry.TryGetProperty("$active"u8, out var active)) made.SetActive(active.GetBoolean());
        objects.Add(made);
        objects.Add(transform);
    }

    void AddComponentOrAsset(JsonElement entry)
    {
        var isComponent = entry.TryGetProperty("$on"u8, out var owner);
        var made = (EngineObject)ValueReader.Subtype(entry.GetProperty("$type"u8), isComponent ? typeof(Component) : typeof(Asset))
            .Create();
        if (isComponent) ((SceneObject)objects[owner.GetInt32()]).Attach((Component)made);
        else made.Name = entry.GetProperty("$name"u8).GetString() ?? "";
        if (objects.Count == 0 && !Address.StartsWith(ContentPack.SharedFolder, StringComparison.Ordinal)) ((Asset)made).Address = Address;
        objects.Add(made);
    }

    static void Fill(ValueReader reader, JsonElement entry, EngineObject target)
    {
        try
        {
            reader.ReadFields(entry, target);
        }
        catch (ContentException exception)
        {
            throw exception.Within(target.ToString());
        }
    }

    EngineObject Resolve(string place)
    {
        var mark = place.LastIndexOf('#');
        var home = mark > 0 ? Assets.Open(place[..mark]) : this;
        if (home != this) dependencies.Add(home);
        return int.TryParse(place.AsSpan(mark + 1), out var index) && home.objects.ElementAtOrDefault(index) is { } target
            ? target
            : throw new ContentException($"the reference \"{place}\" leads nowhere");
    }
}
