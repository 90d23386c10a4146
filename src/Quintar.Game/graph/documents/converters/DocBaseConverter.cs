namespace Quintar.Graphs;

/// <summary>Gives one kind of value its JSON form.</summary>
public abstract class DocBaseConverter
{
    public DocSerializer Serializer { get; internal set; } = null!;

    public virtual object? CreateInstance(DocData data, Type storageType) => DocMetaType.Get(storageType).CreateInstance();

    /// <summary>Whether a value of a derived class needs its class name written beside it.</summary>
    public virtual bool RequestInheritanceSupport(Type storageType) => true;

    public abstract DocResult TrySerialize(object instance, out DocData data, Type storageType);
    public abstract DocResult TryDeserialize(DocData data, ref object? instance, Type storageType);

    protected DocResult WrongKind(DocData data, DocDataType expected) =>
        DocResult.Fail($"{GetType().Name} expected {expected} but got {data.Type} in {data}");

    /// <summary>Reads a part into a new value of its declared type.</summary>
    protected DocResult Read(DocData data, Type type, out object? value)
    {
        value = null;
        return Serializer.TryDeserialize(data, type, ref value);
    }
}

/// <summary>A converter for a family of types.</summary>
public abstract class DocConverter : DocBaseConverter
{
    public abstract bool CanProcess(Type type);
}

/// <summary>A converter for values that are read whole and never name their class.</summary>
public abstract class DocScalarConverter : DocConverter
{
    public override object? CreateInstance(DocData data, Type storageType) => null;
    public override bool RequestInheritanceSupport(Type storageType) => false;
}
