/*
 * Keeps one method call as data: a target, a method name, the kind of argument and a constant. To
 * fills these from a delegate, and Invoke turns them back into a call by reflection, through Find
 * and Takes. Only the method's name is stored, so the overload is chosen again from the type of
 * the argument.
 */
using System.Reflection;

namespace Quintar.Engine;

/// <summary>One stored call of an authored event: a method of an object, with no argument, a constant one, or the event's own.</summary>
public sealed class AuthoredCall
{
    [Authored] internal EngineObject? target;
    [Authored] internal string method = "";
    [Authored] internal ArgumentKind kind;
    [Authored] internal object? constant;

    /// <summary>
    /// Filled by the first Invoke that finds a method. It is not authored, so a copied or loaded
    /// call searches again.
    /// </summary>
    MethodInfo? found;

    public enum ArgumentKind
    {
        None,
        Constant,
        Passed,
    }

    /// <summary>
    /// A static method has no Target, so it is refused here too.
    /// </summary>
    internal static AuthoredCall To(Delegate call, ArgumentKind kind, object? constant = null) => call.Target is EngineObject target
        ? new() { target = target, method = call.Method.Name, kind = kind, constant = constant }
        : throw new ArgumentException(
            $"An authored event calls a method of an object, a component or an asset; \"{call.Method.Name}\" is not one.");

    /// <summary>The overload that takes the argument, from the target's own type upward; null when there is none.</summary>
    internal MethodInfo? Find(Type? passed)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var argument = kind == ArgumentKind.Passed ? passed : constant?.GetType();
        // GetMethods leaves out the private methods of base classes, hence the climb level by
        // level.
        for (var type = target?.GetType(); type is not null; type = type.BaseType)
        {
            var fitting = type.GetMethods(declared)
                .Where(candidate => candidate.Name == method && Takes(candidate.GetParameters(), argument));
            // An exact parameter type wins: for an int, M(int) goes before M(object). A fitting
            // overload on a nearer type still beats an exact one further up.
            if (fitting.MaxBy(candidate => candidate.GetParameters().FirstOrDefault()?.ParameterType == argument) is { } best) return best;
        }
        return null;
    }

    internal void Invoke(Type? passedType, object? passed)
    {
        if (target.IsMissing()) return;
        found ??= Find(passedType);
        if (found is null) Log.Error($"An authored event names the method \"{method}\", which {target} does not have.", target);
        else found.Invoke(target, BindingFlags.DoNotWrapExceptions, null, kind == ArgumentKind.None ? null
            : [kind == ArgumentKind.Passed ? passed : constant], null);
    }

    /// <summary>
    /// A null constant has no type, so it fits a parameter of reference type but not one of value
    /// type.
    /// </summary>
    bool Takes(ParameterInfo[] parameters, Type? argument) => kind == ArgumentKind.None
        ? parameters.Length == 0
        : parameters is [{ ParameterType: var wanted }] && (argument?.IsAssignableTo(wanted) ?? !wanted.IsValueType);
}
