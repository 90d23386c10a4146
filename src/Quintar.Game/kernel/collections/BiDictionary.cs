/*
 * Keeps two hash maps in step: the main one leads from a first key to the second key and value,
 * the other from a second key back to its first. Add, Remove and Clear update both, and a lookup
 * by second key goes through both in turn. The second key is computed once, on adding, and stored
 * beside the value, so a value that changes later is still found under its old second key.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quintar.Kernel;

/// <summary>A dictionary whose entries are also found by a second key, computed from the value when it is added.</summary>
public sealed class BiDictionary<FirstKey, SecondKey, Value>(Func<Value, SecondKey> secondKeyProvider)
    : IReadOnlyDictionary<FirstKey, (SecondKey, Value)> where FirstKey : notnull where SecondKey : notnull
{
    readonly Dictionary<FirstKey, (SecondKey, Value)> _valueDictionary = [];
    /// <summary>
    /// Holds first keys, not values, so each entry lives in one place only and each second key
    /// leads to a single entry.
    /// </summary>
    readonly Dictionary<SecondKey, FirstKey> _secondToFirstDictionary = [];
    readonly Func<Value, SecondKey> _secondKeyProvider = secondKeyProvider;

    public int Count => _valueDictionary.Count;

    public Dictionary<FirstKey, (SecondKey, Value)>.KeyCollection Keys => _valueDictionary.Keys;

    public Dictionary<FirstKey, (SecondKey, Value)>.ValueCollection Values => _valueDictionary.Values;

    /// <summary>The main map itself: changes made through it bypass the second keys.</summary>
    public Dictionary<FirstKey, (SecondKey, Value)> valueDictionary => _valueDictionary;

    IEnumerable<FirstKey> IReadOnlyDictionary<FirstKey, (SecondKey, Value)>.Keys => Keys;

    IEnumerable<(SecondKey, Value)> IReadOnlyDictionary<FirstKey, (SecondKey, Value)>.Values => Values;

    public (SecondKey, Value) this[FirstKey key] => _valueDictionary[key];

    /// <summary>Throws, and changes nothing, when either key is taken.</summary>
    public void Add(FirstKey key, Value value)
    {
        var second = _secondKeyProvider(value);
        // Checked before either map is touched. A taken first key throws at the next statement,
        // still before the second map is written. With key 1 holding second key "a", adding key 2
        // with "a" fails here, and adding key 1 with "b" fails below.
        if (_secondToFirstDictionary.ContainsKey(second)) throw new ArgumentException($"The second key {second} is taken.", nameof(value));
        _valueDictionary.Add(key, (second, value));
        _secondToFirstDictionary.Add(second, key);
    }

    public void Add(KeyValuePair<FirstKey, Value> item) => Add(item.Key, item.Value);

    public bool Remove(FirstKey key)
    {
        if (!_valueDictionary.Remove(key, out var entry)) return false;
        // Uses the second key stored at adding time rather than asking the provider again, which
        // could answer differently if the value has changed.
        _secondToFirstDictionary.Remove(entry.Item1);
        return true;
    }

    /// <summary>
    /// Told apart from the overload above by the key's type alone.
    /// </summary>
    public bool Remove(SecondKey key) => _secondToFirstDictionary.TryGetValue(key, out var first) && Remove(first);

    /// <summary>
    /// Only the key counts; the value of the pair is not compared.
    /// </summary>
    public bool Remove(KeyValuePair<FirstKey, Value> item) => Remove(item.Key);

    public bool ContainsKey(FirstKey key) => _valueDictionary.ContainsKey(key);

    public bool TryGetValue(FirstKey key, out (SecondKey, Value) value) => _valueDictionary.TryGetValue(key, out value);

    public bool TryGetValue(FirstKey key, [MaybeNullWhen(false)] out Value value)
    {
        var found = _valueDictionary.TryGetValue(key, out var entry);
        // On a miss the entry is a default tuple, so this yields the default value.
        value = entry.Item2;
        return found;
    }

    public bool TryGetValue(SecondKey key, out (SecondKey, Value) value)
    {
        // Needed because the second lookup, which would assign the value, is skipped when the
        // second key is unknown.
        value = default;
        return _secondToFirstDictionary.TryGetValue(key, out var first) && _valueDictionary.TryGetValue(first, out value);
    }

    public bool TryGetValue(SecondKey key, [MaybeNullWhen(false)] out Value value)
    {
        value = default;
        return _secondToFirstDictionary.TryGetValue(key, out var first) && TryGetValue(first, out value);
    }

    public void Clear()
    {
        _valueDictionary.Clear();
        _secondToFirstDictionary.Clear();
    }

    /// <summary>
    /// Returns the struct enumerator, so a foreach over this class allocates nothing; going through
    /// the interfaces below boxes it.
    /// </summary>
    public Dictionary<FirstKey, (SecondKey, Value)>.Enumerator GetEnumerator() => _valueDictionary.GetEnumerator();

    IEnumerator<KeyValuePair<FirstKey, (SecondKey, Value)>> IEnumerable<KeyValuePair<FirstKey, (SecondKey, Value)>>.GetEnumerator() =>
        GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
