/*
 * Wraps a hash dictionary so that it can be stored as two parallel arrays. In use, reads and
 * writes go to the hash dictionary alone; BeforeStore writes its entries out to the arrays, and
 * AfterLoad rebuilds it from them and lets them go. Subclasses decide through SetValue and
 * GetValue how a value sits in its array slot, and the two must undo each other.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quintar.Kernel;

/// <summary>The root of every dictionary that can be authored.</summary>
public abstract class SerializableDictionaryBase
{
    /// <summary>The root of the cells that some dictionaries wrap their stored values in.</summary>
    public abstract class Storage;
}

/// <summary>A hash dictionary at run time, and two parallel arrays in its stored form.</summary>
public abstract class SerializableDictionaryBase<TKey, TValue, TValueStorage>(IDictionary<TKey, TValue>? source)
    : SerializableDictionaryBase, IDictionary<TKey, TValue>, IStoreHooks where TKey : notnull
{
    /// <summary>
    /// Copies the source, so later changes to either do not show in the other. The copy uses the
    /// default key comparer, whatever the source used.
    /// </summary>
    readonly Dictionary<TKey, TValue> _dictionary = source is null ? [] : new(source);
    [Authored] internal TKey[]? _keys;
    [Authored] internal TValueStorage[]? _values;

    public int Count => _dictionary.Count;
    public bool IsReadOnly => false;
    public Dictionary<TKey, TValue>.KeyCollection Keys => _dictionary.Keys;
    public Dictionary<TKey, TValue>.ValueCollection Values => _dictionary.Values;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;
    /// <summary>
    /// Dictionary implements the pair methods explicitly, so they can be reached only through this
    /// interface. Its Contains and Remove match the value as well as the key.
    /// </summary>
    ICollection<KeyValuePair<TKey, TValue>> Pairs => _dictionary;

    public TValue this[TKey key] { get => _dictionary[key]; set => _dictionary[key] = value; }

    public void Add(TKey key, TValue value) => _dictionary.Add(key, value);
    public void Add(KeyValuePair<TKey, TValue> item) => Pairs.Add(item);
    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);
    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);
    public bool Remove(TKey key) => _dictionary.Remove(key);
    public bool Remove(KeyValuePair<TKey, TValue> item) => Pairs.Remove(item);
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _dictionary.TryGetValue(key, out value);
    public void Clear() => _dictionary.Clear();
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);
    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void CopyFrom(IDictionary<TKey, TValue> other)
    {
        // Clearing comes first, so the other dictionary must not be this one: it would be empty
        // before it was read.
        Clear();
        foreach (var (key, value) in other) this[key] = value;
    }

    /// <summary>Drops the entries whose key has been destroyed, and tells whether there were any.</summary>
    public bool CheckNullKey() => KeepOnly(entry => entry.Key is not EngineObject { IsDestroyed: true });

    /// <summary>Drops the entries without a value, and tells whether there were any.</summary>
    public bool CheckNullValue() => KeepOnly(entry => entry.Value is not null);

    public void BeforeStore()
    {
        (_keys, _values) = ([.. Keys], new TValueStorage[Count]);
        // Reads each value by its key, so slot i of both arrays belongs to the same entry: a=1,
        // b=2 becomes [a, b] and [1, 2].
        for (var i = 0; i < _keys.Length; i++) SetValue(_values, i, this[_keys[i]]);
    }

    public void AfterLoad()
    {
        // Without a matching pair of arrays the present entries stay as they are; three keys with
        // two values are ignored altogether.
        if (_keys is null || _values is null || _keys.Length != _values.Length) return;
        Clear();
        // Assigns rather than adds, so a repeated key does not throw and the last one wins: [a, a]
        // with [1, 2] gives a=2.
        for (var i = 0; i < _keys.Length; i++) this[_keys[i]] = GetValue(_values, i);
        (_keys, _values) = (null, null);
    }

    /// <summary>
    /// Must fill slot i, since the array arrives at its full size with default elements.
    /// </summary>
    protected abstract void SetValue(TValueStorage[] storage, int i, TValue value);

    protected abstract TValue GetValue(TValueStorage[] storage, int i);

    bool KeepOnly(Func<KeyValuePair<TKey, TValue>, bool> keep)
    {
        // Nothing is rebuilt when every entry passes, which includes an empty dictionary.
        if (_dictionary.All(keep)) return false;
        // ToDictionary puts the survivors in a separate dictionary first, because CopyFrom clears
        // this one before it reads its argument.
        CopyFrom(_dictionary.Where(keep).ToDictionary());
        return true;
    }
}
