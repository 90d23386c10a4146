namespace Quintar.Graphs;

public enum DocDataType
{
    Array,
    Object,
    Double,
    Int64,
    Boolean,
    String,
    Null,
}

/// <summary>One JSON value. The members of an object keep their order and are matched without regard to case.</summary>
public sealed class DocData
{
    public static readonly DocData Null = new(DocDataType.Null, null);
    public static readonly DocData True = new(DocDataType.Boolean, true), False = new(DocDataType.Boolean, false);

    readonly object? content;

    public DocData(double number) : this(DocDataType.Double, number) { }
    public DocData(long number) : this(DocDataType.Int64, number) { }
    public DocData(string text) : this(DocDataType.String, text) { }
    public DocData(List<DocData> elements) : this(DocDataType.Array, elements) { }

    DocData(DocDataType type, object? content) => (Type, this.content) = (type, content);

    public DocDataType Type { get; }
    public bool IsNull => Type == DocDataType.Null;
    public bool IsObject => Type == DocDataType.Object;

    public double AsDouble => Cast<double>();
    public long AsInt64 => Cast<long>();
    public bool AsBool => Cast<bool>();
    public string AsString => Cast<string>();
    public List<DocData> AsList => Cast<List<DocData>>();
    public OrderedDictionary<string, DocData> AsDictionary => Cast<OrderedDictionary<string, DocData>>();

    /// <summary>A new object with the given members, or with none.</summary>
    public static DocData CreateDictionary(IEnumerable<KeyValuePair<string, DocData>>? members = null) =>
        new(DocDataType.Object, new OrderedDictionary<string, DocData>(members ?? [], StringComparer.OrdinalIgnoreCase));

    /// <summary>The member of that name; none when it is absent or this value is not an object.</summary>
    public DocData? Member(string key) => IsObject ? AsDictionary.GetValueOrDefault(key) : null;

    public override string ToString() => DocJsonPrinter.CompressedJson(this);

    T Cast<T>() => content is T value
        ? value
        : throw new InvalidCastException($"Unable to cast <{this}> (with type = {content?.GetType()}) to type {typeof(T)}");
}
