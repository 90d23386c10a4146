/*
 * Builds each script once and keeps the asset under an address made from its name. Build looks the
 * script up by instance and otherwise has it written; Shelve then merges it with an earlier asset
 * of that name or registers it. Nested scripts pass through Build while the outer one is being
 * written, so they are shelved first. Both tables are static and last until the process state is
 * reset.
 */
using Quintar.Graphs;

namespace Quintar.Authoring;

/// <summary>The graph assets built so far. Each is loadable at once, and is stored when the content is compiled.</summary>
public static class GraphShelf
{
    public const string Folder = "graphs/";

    static readonly OrderedDictionary<string, BuiltGraph> ByAddress = [];
    static readonly Dictionary<Script, BuiltGraph> ByScript = [];

    static GraphShelf() => ProcessState.OnReset(() =>
    {
        ByAddress.Clear();
        ByScript.Clear();
    });

    internal static IEnumerable<BuiltGraph> All => ByAddress.Values;

    /// <summary>Pool data with an instance for every owner under these roots, and for each of its sub-graphs.</summary>
    public static GraphPoolData PoolsFor(IEnumerable<SceneObject> roots)
    {
        var owners = roots.SelectMany(root => root.GetAllInChildren<GraphOwner>(includeInactive: true));
        // Nested graphs count once per use: two owners of a graph that nests another twice give 2
        // and 4. Owners whose graph is not on the shelf add nothing.
        var counts = owners.SelectMany(owner => WithSubGraphs(Of(owner))).CountBy(graph => graph.Address);
        return new() { data = [.. counts.Select(entry => new GraphPoolData.Data(entry.Key, entry.Value))] };

        static IEnumerable<BuiltGraph> WithSubGraphs(BuiltGraph? graph) => graph is null
            ? []
            : [graph, .. graph.SubGraphs.SelectMany(WithSubGraphs)];
    }

    internal static BuiltGraph? Of(GraphOwner owner) => ByAddress.GetValueOrDefault(owner.graphReference.Key);

    internal static BuiltGraph Build(Script script) => ByScript.GetValueOrDefault(script) ?? (ByScript[script] = Shelve(script.Write()));

    static BuiltGraph Shelve(BuiltGraph built)
    {
        if (ByAddress.TryGetValue(built.Address, out var earlier))
        {
            // The earlier asset wins, so owners of both scripts share one address and one pool
            // entry.
            return AreAlike(earlier.Asset, built.Asset)
                ? earlier
                : throw new ContentException($"two different scripts are named \"{built.Asset.Name}\"");
        }
        Assets.Register(built.Address, built.Asset);
        return ByAddress[built.Address] = built;
    }

    /// <summary>
    /// Object references are held outside the text, so equal texts can still point at different
    /// objects.
    /// </summary>
    static bool AreAlike(Graph a, Graph b) =>
        a.SerializedGraph == b.SerializedGraph && a.updateRate == b.updateRate && a._objectReferences.SequenceEqual(b._objectReferences);
}
