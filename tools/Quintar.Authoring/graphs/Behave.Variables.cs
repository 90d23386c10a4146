using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.World;

namespace Quintar.Authoring;

/// <summary>The words in which behaviours are written; import them with <c>using static</c>.</summary>
public static partial class Behave
{
    /// <summary>The object that the behaviour is on.</summary>
    public static Var<SceneObject> Self { get; } = new("self") { FromOwner = owner => owner };

    /// <summary>The commands that the owner received this tick.</summary>
    public static Var<CommandBuffer> OwnCommands { get; } =
        new("ownCommands") { IsLocal = true, Filler = () => new GetCommandBuffer { outCommandBuffer = OwnCommands! } };

    public static Var<StateBuffer> OwnStates { get; } =
        new("ownStates") { IsLocal = true, Filler = () => new GetStateBuffer { target = Self, outStates = OwnStates! } };

    /// <summary>The first T on the owner or below it.</summary>
    public static Var<T> Own<T>() where T : class =>
        new("own " + typeof(T).FriendlyName()) { FromOwner = owner => owner.GetInChildren<T>(includeInactive: true) };

    /// <summary>A variable that every owner must be given a value for, typically another object of its scene.</summary>
    public static Var<T> Given<T>(string name) => new(name) { IsRequired = true };

    /// <summary>A variable of one graph. Its sub-graphs do not see it, and a pooled graph keeps its value for the next owner.</summary>
    public static Var<T> Local<T>(string name, T initial = default!) => new(name, initial) { IsLocal = true };
}
