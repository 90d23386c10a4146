namespace Quintar.Kernel;

/// <summary>Runs an action on every component of a type, inactive ones too, from the last found to the first.</summary>
public static class ForEach
{
    public static void DoOnType(Type t, Action<EngineObject> action) => ForEach<Component>.Do(component =>
    {
        if (t.IsInstanceOfType(component)) action(component);
    });
}

/// <inheritdoc cref="ForEach"/>
public sealed class ForEach<T> where T : class
{
    public readonly T[] array = [.. Scenes.FindAll<T>(includeInactive: true)];

    public static ForEach<T> Do(Action<T> action)
    {
        var found = new ForEach<T>();
        for (var i = found.array.Length - 1; i >= 0; i--) action(found.array[i]);
        return found;
    }
}
