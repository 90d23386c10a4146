/*
 * Values sit in a short list that IndexOf searches from the start, and SetVector replaces an entry
 * or appends one, so an id occurs once. Colours, floats and ints are all kept as vectors, numbers
 * in x. Setting and clearing raise Version, by which a change can be noticed. For storage the ids
 * are turned into names, and back into ids after loading.
 */
namespace Quintar.Engine.Rendering;

/// <summary>Values by property id (see <see cref="ShaderProperty"/>). One that is absent reads as zero.</summary>
public sealed class PropertyBlock : IStoreHooks
{
    [Authored] List<NamedValue> stored = [];
    readonly List<(int Id, Vector4 Value)> values = [];

    public bool IsEmpty => values.Count == 0;

    internal int Version { get; private set; }

    internal IReadOnlyList<(int Id, Vector4 Value)> Values => values;

    public bool Has(int id) => IndexOf(id) >= 0;

    /// <summary>
    /// Tells a stored zero from an absent value, which the Get methods cannot.
    /// </summary>
    public bool TryGet(int id, out Vector4 value)
    {
        var index = IndexOf(id);
        value = index >= 0 ? values[index].Value : default;
        return index >= 0;
    }

    public Vector4 GetVector(int id) => TryGet(id, out var value) ? value : default;

    public Color GetColor(int id) => (Color)GetVector(id);

    public float GetFloat(int id) => GetVector(id).x;

    /// <summary>
    /// Drops the fraction, so 2.9 reads as 2. Whole numbers survive the trip through a float
    /// exactly up to 16,777,216.
    /// </summary>
    public int GetInt(int id) => (int)GetFloat(id);

    public void SetVector(int id, Vector4 value)
    {
        if (IndexOf(id) is var index and >= 0) values[index] = (id, value);
        else values.Add((id, value));
        Version++;
    }

    public void SetColor(int id, Color value) => SetVector(id, value);

    public void SetFloat(int id, float value) => SetVector(id, new(value, 0f));

    public void SetInt(int id, int value) => SetFloat(id, value);

    public void Clear()
    {
        values.Clear();
        Version++;
    }

    /// <summary>Replaces all values by the other block's.</summary>
    public void CopyFrom(PropertyBlock? other)
    {
        // Without this, copying a block onto itself would clear the very values it is about to
        // read.
        if (other == this) return;
        Clear();
        if (other is not null) values.AddRange(other.values);
    }

    // Ids depend on the order in which names were first met, so only names may be stored.
    void IStoreHooks.BeforeStore() => stored = values.ConvertAll(entry => new NamedValue(ShaderProperty.NameOf(entry.Id), entry.Value));

    void IStoreHooks.AfterLoad()
    {
        // Going through SetVector keeps ids unique: if a name was stored twice, the later value
        // wins.
        foreach (var entry in stored) SetVector(ShaderProperty.Id(entry.Name), entry.Value);
    }

    int IndexOf(int id)
    {
        for (var i = 0; i < values.Count; i++)
            if (values[i].Id == id) return i;
        return -1;
    }

    record struct NamedValue(string Name, Vector4 Value);
}
