using System.Collections.Concurrent;

namespace Quintar.Graphs;

// What a node or task shows of itself depends only on its type, so it is found once per type and not kept in every copy: a graph
// is walked at every decision, and the more its objects hold that the walk never reads, the more memory the walk passes through.
public static partial class ReflectionTools
{
    static readonly ConcurrentDictionary<Type, string> _captions = new();
    static readonly ConcurrentDictionary<Type, string?> _descriptions = new();
    static readonly ConcurrentDictionary<Type, string?> _obsoleteMessages = new();
    static readonly ConcurrentDictionary<Type, int> _priorities = new();

    /// <summary>The name that a node or task shows: its <see cref="NameAttribute"/>, else its class name in words.</summary>
    public static string Caption(this Type type) =>
        _captions.GetOrAdd(type, static type => type.RTGetAttribute<NameAttribute>()?.Name ?? type.FriendlyName().SplitCamelCase());

    /// <summary>The text of the type's <see cref="DescriptionAttribute"/>, its base types' included.</summary>
    public static string? Description(this Type type) =>
        _descriptions.GetOrAdd(type, static type => type.RTGetAttribute<DescriptionAttribute>(inherited: true)?.Text);

    /// <summary>The message of the type's obsolete marker, or of its nearest base type's.</summary>
    public static string? ObsoleteMessage(this Type type) => _obsoleteMessages.GetOrAdd(type, static type => FirstObsolete(type));

    /// <summary>The value of the type's <see cref="ExecutionPriorityAttribute"/>, its base types' included; 0 without one.</summary>
    public static int ExecutionPriority(this Type type) =>
        _priorities.GetOrAdd(type, static type => type.RTGetAttribute<ExecutionPriorityAttribute>(inherited: true)?.Priority ?? 0);

    static string? FirstObsolete(Type? type) =>
        type is null ? null : type.RTGetAttribute<ObsoleteAttribute>()?.Message ?? FirstObsolete(type.BaseType);
}
