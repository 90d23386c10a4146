namespace Quintar.Kernel;

/// <summary>A variable bound to one key of a store: read once, on first use, and written at every assignment.</summary>
public abstract class SavedType<T>(string key, T defaultValue, SavedType<T>.SaveDelegate save, SavedType<T>.LoadDelegate load)
{
    readonly string Key = key;
    readonly SaveDelegate Save = save;
    readonly LoadDelegate Load = load;
    T value = default!;

    public delegate void SaveDelegate(string key, T value);

    public delegate T LoadDelegate(string key, T defaultValue);

    public virtual bool HasValue { get; protected set; }

    public T Value
    {
        get
        {
            if (!HasValue) (value, HasValue) = (Load(Key, defaultValue), true);
            return value;
        }
        set
        {
            (this.value, HasValue) = (value, true);
            Save(Key, value);
            CommitSave();
        }
    }

    public static implicit operator T(SavedType<T> saved) => saved.Value;

    // It would be unclear whether the keys or the values are being compared.
    public static bool operator ==(SavedType<T>? a, SavedType<T>? b) => throw new InvalidOperationException("Don't use that");

    public static bool operator !=(SavedType<T>? a, SavedType<T>? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || (obj?.GetType() == GetType() && Equals((SavedType<T>)obj));

    public override int GetHashCode() => Key?.GetHashCode() ?? 0;

    public override string ToString() => $"{Key} {$"{Value}".InColor(Color.Green)}";

    protected bool Equals(SavedType<T> other) => EqualityComparer<T>.Default.Equals(Value, other.Value);

    protected virtual void CommitSave() { }
}
