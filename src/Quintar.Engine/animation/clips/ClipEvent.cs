using System.Reflection;

namespace Quintar.Engine.Animation;

/// <summary>
/// Calls the method of this name, with the argument if there is one, on each component of the animated object that has it.
/// </summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null)
{
    static readonly Dictionary<(Type Receiver, string Method, Type? Argument), MethodInvoker?> Invokers = [];

    internal void Send(SceneObject target)
    {
        for (var i = 0; i < target.ComponentList.Count && !target.IsDestroyed; i++)
        {
            var receiver = target.ComponentList[i];
            try
            {
                if (Argument is null) InvokerFor(receiver.GetType())?.Invoke(receiver);
                else InvokerFor(receiver.GetType())?.Invoke(receiver, Argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver);
            }
        }
    }

    MethodInvoker? InvokerFor(Type receiver)
    {
        var key = (receiver, Method, Argument?.GetType());
        if (!Invokers.TryGetValue(key, out var invoker)) Invokers[key] = invoker = Find(receiver);
        return invoker;
    }

    // Level by level, since reflection hides a base class's private methods.
    MethodInvoker? Find(Type? type)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (type is null) return null;
        return type.GetMethod(Method, declared, Argument is null ? [] : [Argument.GetType()]) is { } method
            ? MethodInvoker.Create(method)
            : Find(type.BaseType);
    }
}
