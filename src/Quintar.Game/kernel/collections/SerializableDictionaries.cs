/*
 * Gives authored dictionaries their stored form on top of SerializableDictionaryBase, which holds
 * the entries and calls SetValue for each one before storing and GetValue after loading. The
 * classes ending in 2 put values straight into the stored array, while those ending in 3 wrap each
 * value in a cell object. The classes in the lower half add no behaviour of their own, so a change
 * to storage belongs in SerializableDictionary2 or SerializableDictionary3.
 */
namespace Quintar.Kernel;

/// <summary>An authored dictionary that stores its values as they are.</summary>
public class SerializableDictionary2<TKey, TValue>(IDictionary<TKey, TValue>? source)
    : SerializableDictionaryBase<TKey, TValue, TValue>(source) where TKey : notnull
{
    /// <summary>
    /// A class with a primary constructor gets no parameterless one by itself. The null makes the
    /// base start empty.
    /// </summary>
    public SerializableDictionary2() : this(null) { }

    /// <summary>
    /// Sealed, so that a subclass cannot break the match between this and GetValue.
    /// </summary>
    protected sealed override void SetValue(TValue[] storage, int i, TValue value) => storage[i] = value;

    protected sealed override TValue GetValue(TValue[] storage, int i) => storage[i];
}

/// <summary>An authored dictionary that wraps each stored value in a cell of its own.</summary>
public class SerializableDictionary3<TKey, TValue, TValueStorage>(IDictionary<TKey, TValue>? source)
    : SerializableDictionaryBase<TKey, TValue, TValueStorage>(source)
    where TKey : notnull where TValueStorage : SerializableDictionary.Storage<TValue>, new()
{
    /// <summary>
    /// The four subclasses ending in 3 declare no constructor, so their implicit one calls this;
    /// without it they would not compile.
    /// </summary>
    public SerializableDictionary3() : this(null) { }

    /// <summary>
    /// A new array of cells holds only nulls, so each entry needs a cell of its own; this is what
    /// the new() constraint is for.
    /// </summary>
    protected sealed override void SetValue(TValueStorage[] storage, int i, TValue value) => storage[i] = new() { data = value };

    /// <summary>
    /// Relies on a cell being present in the slot, as SetValue leaves it.
    /// </summary>
    protected sealed override TValue GetValue(TValueStorage[] storage, int i) => storage[i].data;
}

public static class SerializableDictionary
{
    /// <summary>
    /// A dictionary may use this class itself as its cell type, or a subclass that has a public
    /// parameterless constructor.
    /// </summary>
    public class Storage<T> : SerializableDictionaryBase.Storage
    {
        [Authored] public T data = default!;
    }
}

// The serialiser records the concrete type of any element that needs it, so these differ only in what they tell the reader:
// whether keys, then values, are plain data ("Value") or objects of varying classes ("Reference").

public class SerializableDictionaryValueValue2<TKey, TValue>(IDictionary<TKey, TValue>? source)
    : SerializableDictionary2<TKey, TValue>(source) where TKey : notnull
{
    public SerializableDictionaryValueValue2() : this(null) { }
}

public class SerializableDictionaryValueReference2<TKey, TValue>(IDictionary<TKey, TValue>? source)
    : SerializableDictionary2<TKey, TValue>(source) where TKey : notnull
{
    /// <summary>
    /// Starts empty; the primary constructor copies the entries of a given dictionary instead.
    /// </summary>
    public SerializableDictionaryValueReference2() : this(null) { }
}

public class SerializableDictionaryReferenceValue2<TKey, TValue>(IDictionary<TKey, TValue>? source)
    : SerializableDictionary2<TKey, TValue>(source) where TKey : notnull
{
    public SerializableDictionaryReferenceValue2() : this(null) { }
}

public class SerializableDictionaryReferenceReference2<TKey, TValue>(IDictionary<TKey, TValue>? source)
    : SerializableDictionary2<TKey, TValue>(source) where TKey : notnull
{
    public SerializableDictionaryReferenceReference2() : this(null) { }
}

/// <summary>
/// Has no constructor that takes a source, unlike the classes ending in 2. Create it empty and fill
/// it with CopyFrom or Add.
/// </summary>
public class SerializableDictionaryValueValue3<TKey, TValue, TValueStorage> : SerializableDictionary3<TKey, TValue, TValueStorage>
    where TKey : notnull where TValueStorage : SerializableDictionary.Storage<TValue>, new();

public class SerializableDictionaryValueReference3<TKey, TValue, TValueStorage> : SerializableDictionary3<TKey, TValue, TValueStorage>
    where TKey : notnull where TValueStorage : SerializableDictionary.Storage<TValue>, new();

public class SerializableDictionaryReferenceValue3<TKey, TValue, TValueStorage> : SerializableDictionary3<TKey, TValue, TValueStorage>
    where TKey : notnull where TValueStorage : SerializableDictionary.Storage<TValue>, new();

public class SerializableDictionaryReferenceReference3<TKey, TValue, TValueStorage> : SerializableDictionary3<TKey, TValue, TValueStorage>
    where TKey : notnull where TValueStorage : SerializableDictionary.Storage<TValue>, new();
