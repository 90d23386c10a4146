using System.Security.Cryptography;
using System.Text;

namespace Quintar.Engine;

/// <summary>
/// Scenes, templates and assets with their addresses, to be written as content files. An asset without an address is stored with
/// the document that uses it or, when several do, in a file that exactly those share: it is one object again when loaded.
/// </summary>
public sealed class ContentPack
{
    internal const string SharedFolder = "shared/";

    readonly OrderedDictionary<string, List<EngineObject>> documents = [];
    readonly HashSet<string> scenes = [];
    readonly Catalogue catalogue = new();

    /// <summary>Raised while writing, for every component, asset and nested value, with the address that it is stored at.</summary>
    public event Action<string, object>? Storing;

    public IEnumerable<string> Addresses => catalogue.Labels.Keys;

    /// <summary>The scene will be named as the address's last segment.</summary>
    public void Add(string address, Scene scene, params string[] labels)
    {
        Add(address, [.. scene.Roots.SelectMany(Flatten)], labels);
        scenes.Add(address);
    }

    public void Add(string address, SceneObject template, params string[] labels) => Add(address, [.. Flatten(template)], labels);

    public void Add(string address, Asset asset, params string[] labels)
    {
        asset.Address = address;
        if (asset.Name == "") asset.Name = address[(address.LastIndexOf('/') + 1)..];
        Add(address, [asset], labels);
    }

    /// <exception cref="ContentException">Something cannot be stored, or refers to an object that is in no document.</exception>
    public ContentFiles Write()
    {
        var tables = new OrderedDictionary<string, List<EngineObject>>(
            documents.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.ToList())));
        foreach (var (asset, users) in UsersOfLooseAssets())
        {
            var home = users.Count == 1 ? users[0] : SharedFolder + Digest(Encoding.UTF8.GetBytes(string.Join('\n', users)));
            tables.TryAdd(home, []);
            tables[home].Add(asset);
        }

        var files = new ContentFiles { [Catalogue.File] = catalogue.ToBytes() };
        var writer = new DocumentWriter(tables, scenes, files, Storing);
        foreach (var address in tables.Keys) files[Catalogue.FileOf(address)] = writer.Write(address);
        return files;
    }

    internal static string Digest(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 8));

    static IEnumerable<EngineObject> Flatten(SceneObject root) =>
        root.GetAllInChildren<Transform>(includeInactive: true)
            .SelectMany(each => each.Object.ComponentList.Prepend<EngineObject>(each.Object));

    void Add(string address, List<EngineObject> table, string[] labels)
    {
        if (!documents.TryAdd(address, table)) throw new ContentException($"two things have the address \"{address}\"");
        catalogue.Labels[address] = labels;
    }

    OrderedDictionary<Asset, List<string>> UsersOfLooseAssets()
    {
        var addressed = documents.Values.SelectMany(table => table).ToHashSet();
        var (users, references) = (new OrderedDictionary<Asset, List<string>>(), new Dictionary<EngineObject, List<Asset>>());
        foreach (var (address, table) in documents)
        {
            for (var open = new Queue<EngineObject>(table); open.TryDequeue(out var holder);)
            {
                if (!references.TryGetValue(holder, out var assets))
                    references[holder] = assets = DocumentWriter.AssetsUsedBy(holder, address);
                foreach (var asset in assets.Where(asset => !addressed.Contains(asset)))
                {
                    users.TryAdd(asset, []);
                    if (users[asset] is [.., var last] && last == address) continue;
                    users[asset].Add(address);
                    open.Enqueue(asset);
                }
            }
        }
        return users;
    }
}
