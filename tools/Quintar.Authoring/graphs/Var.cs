using System.Runtime.CompilerServices;
using Quintar.Graphs;

namespace Quintar.Authoring;

/// <summary>A variable as a behaviour is written with it. Using it in a task is all that it takes to declare it.</summary>
public abstract class Var(string name)
{
    static readonly ConditionalWeakTable<BBParameter, Var> Origins = [];

    public string Name => name;

    internal abstract Type Type { get; }

    /// <summary>Kept by the graph instead of its owner's blackboard.</summary>
    internal bool IsLocal { get; init; }

    /// <summary>Has no initial value of its own: each owner is given one.</summary>
    internal bool IsRequired { get; init; }

    /// <summary>Works the value out from the owner, when it is not given.</summary>
    internal Func<SceneObject, object?>? FromOwner { get; init; }

    /// <summary>The action that fills it each time its graph starts.</summary>
    internal Func<ActionTask>? Filler { get; init; }

    public static implicit operator BBObjectParameter(Var variable) => variable.Behind(new BBObjectParameter(variable.Type));

    public override string ToString() => $"\"{Name}\" ({Type.FriendlyName()}{(IsLocal ? ", local" : "")})";

    internal static Var? Of(BBParameter parameter) => Origins.TryGetValue(parameter, out var variable) ? variable : null;

    /// <summary>A blackboard variable with the initial value. Its name serves as its id, so that builds repeat byte for byte.</summary>
    internal abstract Variable Create();

    private protected TParameter Behind<TParameter>(TParameter parameter) where TParameter : BBParameter
    {
        parameter.name = Name;
        Origins.Add(parameter, this);
        return parameter;
    }
}

/// <summary>A variable on the owner's blackboard, where sub-graphs and components see it too.</summary>
public sealed class Var<T>(string name, T initial = default!) : Var(name)
{
    internal override Type Type => typeof(T);

    // Without annotations, so that it fits parameters that allow null as well as those that do not.
#nullable disable
    public static implicit operator BBParameter1<T>(Var<T> variable) => variable.Behind(new BBParameter1<T>());
#nullable restore

    /// <summary>The value that one owner starts with.</summary>
    public VarValue Is(T? value) => new(this, value);

    /// <summary>For a sub-graph's local variable: it starts with this value of the graph that runs it.</summary>
    public VarMapping From(BBParameter1<T> source) => new(this, source, Inward: true);

    /// <summary>For a sub-graph's local variable: whatever it is set to is copied out.</summary>
    public VarMapping Into(Var<T> sink) => new(this, (BBParameter1<T>)sink, Inward: false);

    internal override Variable Create() => new Variable1<T>(Name, Name) { value = initial ?? EmptyList(), isExposedPublic = IsLocal };

    // Tasks fill lists in place, so a list variable must start with one.
    static T EmptyList() =>
        typeof(T).IsGenericType && typeof(T).GetGenericTypeDefinition() == typeof(List<>) ? Activator.CreateInstance<T>() : default!;
}

public sealed record VarValue(Var Variable, object? Value);

public sealed record VarMapping(Var Variable, BBParameter Outer, bool Inward);
