/*
 * Finds a draft's faults by walking its nodes and connections with the real serializer, and on the
 * same walk gathers the variables they use. Finish runs CheckNodes on the live graph first,
 * because the fillers and local variables are picked from the table that Declare fills here.
 * FillVariablesFirst sends its own node through Check as well, and CheckReadsBack comes last, on
 * the written document. Problems are thrown as a ContentException from Fault, which names the
 * script.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Quintar.Graphs;

namespace Quintar.Authoring;

// The reader forgives almost anything, so whatever would only show in play has to be caught here.
internal sealed partial class GraphDraft
{
    public ContentException Fault(string what) => new($"graph \"{script.Name}\": {what}");

    public ContentException Fault(Node node, string what) => new($"graph \"{script.Name}\", at {PathOf(node)}: {what}");

    /// <summary>
    /// Climbs the first incoming connection of each node up to the root, numbering children from 1:
    /// the third child of the root's second child reads "root &gt; 2. child &gt; 3. node".
    /// </summary>
    string PathOf(Node node) => graph.isTree && node.inConnections is [var link, ..]
        ? $"{PathOf(link.sourceNode)} > {link.sourceNode.outConnections.IndexOf(link) + 1}. {node}"
        : $"{node}";

    void CheckNodes()
    {
        foreach (var node in graph.allNodes)
        {
            Check(node, node);
            foreach (var connection in node.outConnections) Check(connection, node);
        }
        if (graph.allNodes.OfType<IGraphCutable>().GroupBy(point => point.cutID).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw Fault((Node)twice.Last(), $"another branch has the cut id \"{twice.Key}\"");
    }

    /// <summary>
    /// The callback gets each value as the serializer meets it, so parameters deep inside task
    /// lists are reached too. The node serves only to say where a fault is.
    /// </summary>
    void Check(object element, Node node) =>
        JSONSerializer.SerializeAndExecuteNoCycles(element.GetType(), element, after: null, before: value =>
    {
        if (ProblemOf(value) is { } problem) throw Fault(node, problem);
        if (value is BBParameter parameter && Var.Of(parameter) is { } variable) Declare(variable, node);
    });

    void Declare(Var variable, Node node)
    {
        // Lookup ignores case but the comparison does not, so "Target" after "target" is a fault.
        // Of equal variables the first one met stays, with its initial value and filler.
        if (!variables.TryGetValue(variable.Name, out var known)) variables.Add(variable.Name, variable);
        else if ((known.Name, known.Type, known.IsLocal) != (variable.Name, variable.Type, variable.IsLocal))
            throw Fault(node, $"the variable {variable} is also used as {known}");
    }

    static string? ProblemOf(object value)
    {
        var type = value.GetType();
        if (value is Var variable) return $"the variable {variable} stands where only a constant or another type fits";
        if (type.Assembly.GetName().Name is "Quintar.Authoring" or "Quintar.Content")
            return $"{type.Name} is a type of the tools, which the game cannot load";
        if (value is EngineObject or Type) return null;
        var meta = DocMetaType.Get(type);
        var problem = meta.Properties.Where(field => field.StorageType.IsAssignableTo(typeof(BBParameter)))
            .Select(field => ProblemOf(field, value, meta) is { } what ? $"{type.FriendlyName()}.{field.MemberName} {what}" : null)
            .FirstOrDefault(text => text is not null);
        return problem ?? (value as Graphs.Task)?.GetWarningOrError();
    }

    static string? ProblemOf(DocMetaProperty field, object holder, DocMetaType meta)
    {
        var parameter = (BBParameter?)field.Read(holder);
        // If a default instance leaves the field null, no type is declared and the type test below
        // lets the parameter pass.
        var declared = (field.Read(meta.GetDefaultInstance()!) as BBParameter)?.varType;
        return parameter switch
        {
            null or { IsUnset: true, useBlackboard: false } => IsOptional(field, parameter) ? null : "is not set",
            { isDefined: true, isPresumedDynamic: false } when Var.Of(parameter) is null =>
                $"names the unknown variable \"{parameter.name}\"",
            _ when declared?.IsAssignableFrom(parameter.varType) == false =>
                $"takes {declared.FriendlyName()}, not {parameter.varType.FriendlyName()}",
            _ => null,
        };
    }

    /// <summary>
    /// By name, "outStates" and "_saveAs" may stay unset, but "output" may not. A nullable
    /// annotation excuses only a null field, not a parameter that is there but empty.
    /// </summary>
    static bool IsOptional(DocMetaProperty field, BBParameter? parameter) => OutputName().IsMatch(field.MemberName)
        || (parameter is null && new NullabilityInfoContext().Create(field.Field).ReadState == NullabilityState.Nullable);

    void CheckReadsBack(Graph asset)
    {
        var copy = (Graph)asset.Copy();
        if (!copy.SelfDeserialize() || copy.Serialize() != asset.SerializedGraph)
            throw Fault("its document does not read back as it was written");
    }

    [GeneratedRegex("^_?([oO]ut|save)([A-Z_]|$)")]
    private static partial Regex OutputName();
}
