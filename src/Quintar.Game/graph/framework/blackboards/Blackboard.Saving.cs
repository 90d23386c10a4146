/*
 * Turns a blackboard's variables into JSON and back, for a caller or through the preference store.
 * Both ways of reading meet in the private OverwriteFrom, which parses into a separate store and
 * then copies values into the variables that exist already, so parameters bound to those stay
 * bound. Load alone limits, through IsPlainData, which types may be read.
 */
namespace Quintar.Graphs;

public sealed partial class Blackboard
{
    public string Serialize(List<EngineObject?>? references, bool pretyJson = false) =>
        JSONSerializer.Serialize(typeof(BlackboardSource), _blackboard, references, pretyJson);

    public bool Deserialize(string json, List<EngineObject?>? references, bool removeMissingVariables = true) =>
        OverwriteFrom(json, references, removeMissingVariables, acceptsType: null);

    /// <summary>Keeps the variables in the preference store, under the key or the object's name.</summary>
    public string Save(string? saveKey = null)
    {
        var json = Serialize(null);
        Preferences.SetString(saveKey ?? identifier, json);
        return json;
    }

    public bool Load(string? saveKey = null)
    {
        var json = Preferences.GetString(saveKey ??= identifier);
        if (!string.IsNullOrEmpty(json)) return OverwriteFrom(json, null, removeMissingVariables: true, IsPlainData);
        Log.Info("No data to load blackboard variables from key " + saveKey);
        return false;
    }

    bool OverwriteFrom(string json, List<EngineObject?>? references, bool removeMissingVariables, Predicate<Type>? acceptsType)
    {
        // A null result returns false before any live variable is touched.
        if (JSONSerializer.Deserialize<BlackboardSource>(JSONSerializer.HashOf(json), json, references, acceptsType) is not { } read)
            return false;
        // SetVariableValue swallows a failed cast and the old value stays, so true does not
        // promise that each value was taken over.
        this.OverwriteFrom(read, removeMissingVariables);
        return true;
    }

    // Anyone can edit the preference store, so its text must not be able to have just any loaded class created and filled.
    static bool IsPlainData(Type type)
    {
        if (type.IsArray) return IsPlainData(type.GetElementType()!);
        // Definition and arguments must all pass: List<int>[] does, by way of List<> and int, but
        // List<decimal> does not, as decimal is not a primitive type.
        if (type.IsConstructedGenericType)
            return IsPlainData(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(IsPlainData);
        if (type.Assembly == typeof(Blackboard).Assembly) return true;
        if (type.Assembly == typeof(EngineObject).Assembly)
            return type.IsValueType || type == typeof(Curve) || type == typeof(Gradient) || type.IsAssignableTo(typeof(EngineObject));
        return type.IsPrimitive || type == typeof(string) || type == typeof(object) || type == typeof(List<>)
            || type == typeof(Dictionary<,>);
    }
}
