using Quintar.Graphs;

namespace Quintar.Authoring;

/// <summary>Puts behaviours on objects. All the scripts of one object share its blackboard.</summary>
public static class GraphBuilding
{
    /// <summary>Makes the object run the script, with these values in place of the variables' initial ones.</summary>
    public static SceneObject Run(this SceneObject owner, Script script, params VarValue[] values)
    {
        owner.Add(new GraphOwner { graphReference = GraphShelf.Build(script).Address, _blackboard = owner.GetOrAdd<Blackboard>() });
        return owner.Give(values);
    }

    /// <summary>Gives values to variables that the object's scripts use, at any time before its scene is baked.</summary>
    public static SceneObject Give(this SceneObject owner, params VarValue[] values)
    {
        var used = VariablesOf(owner).ToList();
        if (values.FirstOrDefault(given => !used.Exists(variable => variable.Name == given.Variable.Name)) is { } stray)
            throw new ContentException($"{owner.Path}: none of its scripts uses the variable {stray.Variable}");
        return owner.Remember(values);
    }

    /// <summary>Puts variables on the object's blackboard whether or not a script uses them: for components that read it by name.</summary>
    public static SceneObject Remember(this SceneObject owner, params VarValue[] values)
    {
        Edit(owner, store =>
        {
            foreach (var (variable, value) in values) Declare(store, variable, owner).value = value;
            foreach (var variable in VariablesOf(owner)) Supply(store, variable, owner);
        });
        return owner;
    }

    /// <summary>Supplies what can be worked out by now, and gives the variables that still have no value.</summary>
    internal static List<Var> CompleteBlackboard(SceneObject owner)
    {
        List<Var> lacking = [];
        Edit(owner, store => lacking.AddRange(VariablesOf(owner).Where(variable => !Supply(store, variable, owner))));
        return lacking;
    }

    static IEnumerable<Var> VariablesOf(SceneObject owner) =>
        owner.GetAll<GraphOwner>().SelectMany(each => GraphShelf.Of(each)?.OwnerVariables ?? []);

    static bool Supply(BlackboardSource store, Var variable, SceneObject owner)
    {
        var isNew = !store.variables.ContainsKey(variable.Name);
        var derived = isNew ? variable.FromOwner?.Invoke(owner) : null;
        if (isNew && derived is null && (variable.IsRequired || variable.FromOwner is not null)) return false;
        var declared = Declare(store, variable, owner);
        if (derived is not null) declared.value = derived;
        return true;
    }

    static Variable Declare(BlackboardSource store, Var variable, SceneObject owner)
    {
        var known = store.variables.Values.FirstOrDefault(other => other.name.Equals(variable.Name, StringComparison.OrdinalIgnoreCase));
        if (known is null) return store.variables[variable.Name] = variable.Create();
        return known.name == variable.Name && known.varType == variable.Type
            ? known
            : throw new ContentException(
                $"{owner.Path}: the variable {variable} is also used as \"{known.name}\" ({known.varType.FriendlyName()})");
    }

    // The document is the only record, so that a clone of the object can be edited like the original.
    static void Edit(SceneObject owner, Action<BlackboardSource> change)
    {
        var blackboard = owner.GetOrAdd<Blackboard>();
        var store = new BlackboardSource();
        if (blackboard._serializedBlackboard is { Length: > 0 } text)
            JSONSerializer.TryDeserializeOverwrite(store, blackboard._serializedBlackboardHash, text, blackboard._objectReferences);
        change(store);
        blackboard._serializedBlackboard = JSONSerializer.Serialize(typeof(BlackboardSource), store, blackboard._objectReferences = []);
        blackboard._serializedBlackboardHash = JSONSerializer.HashOf(blackboard._serializedBlackboard);
    }
}
