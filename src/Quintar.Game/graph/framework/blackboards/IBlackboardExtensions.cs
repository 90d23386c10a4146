namespace Quintar.Graphs;

/// <summary>Look-ups and edits on any blackboard. An absent name or an unfit type gives nothing and logs nothing.</summary>
public static class IBlackboardExtensions
{
    /// <summary>The nearest variable of that name whose value can be read as the type; one that cannot does not hide a parent's.</summary>
    public static Variable? GetVariable(this IBlackboard bb, string? name, Type? ofType = null) =>
        name is not null && bb.variables.TryGetValue(name, out var variable) && (ofType is null || variable.CanConvertTo(ofType))
            ? variable
            : bb.parent?.GetVariable(name, ofType);

    public static Variable1<T>? GetVariable<T>(this IBlackboard bb, string name) => (Variable1<T>?)bb.GetVariable(name, typeof(T));

    public static T? GetVariableValue<T>(this IBlackboard bb, string name) =>
        bb.GetVariable<T>(name) is { } variable ? variable.value : default;

    public static Variable? GetVariableByID(this IBlackboard bb, string? id)
    {
        if (id is null) return null;
        foreach (var (_, variable) in bb.variables)
        {
            if (variable.ID == id) return variable;
        }
        return bb.parent?.GetVariableByID(id);
    }

    /// <summary>A new variable; or the one that has the name already, provided that it can be read as the type.</summary>
    public static Variable? AddVariable(this IBlackboard bb, string name, Type type)
    {
        if (bb.variables.TryGetValue(name, out var existing)) return existing.CanConvertTo(type) ? existing : null;
        var variable = typeof(Variable1<>).MakeGenericType(type).CreateClosed<Variable>();
        bb.variables[variable.name = name] = variable;
        bb.TryInvokeOnVariableAdded(variable);
        return variable;
    }

    public static Variable? AddVariable(this IBlackboard bb, string name, object? value)
    {
        var variable = value is null ? null : bb.AddVariable(name, value.GetType());
        variable?.SetValueBoxed(value);
        return variable;
    }

    public static Variable1<T>? AddVariable<T>(this IBlackboard bb, string name) => (Variable1<T>?)bb.AddVariable(name, typeof(T));

    public static Variable1<T> AddVariable<T>(this IBlackboard bb, string name, T value)
    {
        var variable = bb.AddVariable<T>(name)!;
        variable.value = value;
        return variable;
    }

    /// <summary>Writes this store's own variable, adding it when absent; gives none when the variable cannot take the value.</summary>
    public static Variable? SetVariableValue(this IBlackboard bb, string name, object? value)
    {
        if (!bb.variables.TryGetValue(name, out var variable)) return bb.AddVariable(name, value);
        try
        {
            variable.SetValueBoxed(value);
            return variable;
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static Variable? RemoveVariable(this IBlackboard bb, string name)
    {
        if (!bb.variables.Remove(name, out var variable)) return null;
        bb.TryInvokeOnVariableRemoved(variable);
        variable.RaiseDestroyed();
        return variable;
    }

    /// <summary>
    /// Takes over the source's values. Variables that only the source has become shared; no added or removed event is raised.
    /// </summary>
    public static void OverwriteFrom(this IBlackboard bb, IBlackboard source, bool removeMissingVariables = true)
    {
        foreach (var (name, variable) in source.variables)
        {
            if (!bb.variables.TryAdd(name, variable)) bb.SetVariableValue(name, variable.value);
        }
        if (!removeMissingVariables) return;
        foreach (var name in bb.variables.Keys.Except(source.variables.Keys).ToList()) bb.variables.Remove(name);
    }
}
