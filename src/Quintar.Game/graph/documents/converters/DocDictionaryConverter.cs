/*
 * Converts dictionaries both ways, handing each key and value back to the serializer under the
 * declared type arguments. Writing converts all entries first and then picks the layout. Reading
 * lets Pairs turn either layout into one stream of key and value data, so the loop that fills the
 * dictionary need not know which was stored.
 */
using System.Collections;

namespace Quintar.Graphs;

/// <summary>A dictionary is a JSON object when its keys are texts, else an array of pairs. One failed entry fails all of it.</summary>
public sealed class DocDictionaryConverter : DocConverter
{
    const string Key = "Key", Value = "Value";

    public override bool CanProcess(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        var types = storageType.RTGetGenericArguments();
        var pairs = new List<(DocData Key, DocData Value)>();
        var result = DocResult.Success;
        foreach (DictionaryEntry entry in (IDictionary)instance)
        {
            result += Serializer.TrySerialize(types[0], entry.Key, out var key);
            result += Serializer.TrySerialize(types[1], entry.Value, out var value);
            pairs.Add((key, value));
        }
        // The written form of the keys decides, not their declared type: key "a" gives {"a":1},
        // while the int key 1 gives [{"Key":1,"Value":"a"}]. An empty dictionary passes the test
        // and becomes an empty object.
        data = pairs.TrueForAll(pair => pair.Key.Type == DocDataType.String)
            ? DocData.CreateDictionary(pairs.Select(pair => KeyValuePair.Create(pair.Key.AsString, pair.Value)))
            : new(pairs.ConvertAll(pair => DocData.CreateDictionary([new(Key, pair.Key), new(Value, pair.Value)])));
        return result;
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (data.Type is not (DocDataType.Array or DocDataType.Object))
            return DocResult.Fail($"{GetType().Name} expected one of Array, Object but got {data.Type} in {data}");
        var (dictionary, types) = ((IDictionary)instance!, storageType.RTGetGenericArguments());
        // Clearing waits until the kind of data is known to be right, so a wrong kind leaves the
        // old entries in place. An entry that fails later leaves only those read before it.
        dictionary.Clear();
        var result = DocResult.Success;
        foreach (var (keyData, valueData) in Pairs(data))
        {
            if (keyData is null || valueData is null)
                return DocResult.Fail($"{GetType().Name} requires a <{(keyData is null ? Key : Value)}> key in the data {data}");
            result += Read(keyData, types[0], out var key) + Read(valueData, types[1], out var value);
            if (result.Failed) return result;
            // Setting by key lets the last of several equal keys win, where Add would throw.
            dictionary[key!] = value;
        }
        return result;
    }

    /// <summary>
    /// Reserved members of an object are not entries and are skipped. A pair lacking one half
    /// yields null there, which the caller rejects.
    /// </summary>
    static IEnumerable<(DocData? Key, DocData? Value)> Pairs(DocData data) => data.IsObject
        ? data.AsDictionary.Where(member => !DocSerializer.IsReservedKeyword(member.Key))
            .Select(member => ((DocData?)new DocData(member.Key), (DocData?)member.Value))
        : data.AsList.Select(pair => (pair.Member(Key), pair.Member(Value)));
}
