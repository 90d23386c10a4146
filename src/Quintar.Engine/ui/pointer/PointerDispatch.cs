using System.Buffers;

namespace Quintar.Engine.UI;

/// <summary>Finds the listeners of a pointer event and calls them.</summary>
public static class PointerDispatch
{
    /// <summary>The nearest object from the given one upward with an enabled listener of that kind.</summary>
    public static SceneObject? FindListener<T>(SceneObject? from) where T : class
    {
        for (var at = from.OrNull()?.Transform; at is not null; at = at.Parent)
        {
            var components = at.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (IsListening<T>(components[i])) return at.Object;
            }
        }
        return null;
    }

    /// <summary>
    /// Calls each enabled listener on one object. They may add or remove components, and a failure in one is only logged.
    /// </summary>
    public static void Send<T>(SceneObject? target, PointerData eventData, Action<T, PointerData> call) where T : class
    {
        if (target.IsMissing()) return;
        var count = target.Components.Count;
        var listeners = ArrayPool<Component>.Shared.Rent(count);
        for (var i = 0; i < count; i++) listeners[i] = target.Components[i];
        foreach (var component in listeners.AsSpan(0, count))
        {
            try
            {
                if (IsListening<T>(component)) call((T)(object)component, eventData);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        ArrayPool<Component>.Shared.Return(listeners, clearArray: true);
    }

    static bool IsListening<T>(Component component) => component is T and Behaviour { IsActiveAndEnabled: true, IsDestroyed: false };
}
