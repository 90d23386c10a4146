namespace Quintar.Graphs;

/// <summary>A converter for exactly one type.</summary>
public abstract class DocDirectConverter : DocBaseConverter
{
    public abstract Type ModelType { get; }
}

/// <summary>Writes a T as an object with fixed members, all of which must be there to read it back.</summary>
public sealed class DocDirectConverter1<T>(Func<object?[], T> compose) : DocDirectConverter
{
    readonly List<(string Name, Type Type, Func<T, object?> Read)> members = [];

    public override Type ModelType => typeof(T);

    /// <summary>Declares the next member; the composing function gets the values in this order.</summary>
    public DocDirectConverter1<T> With<TMember>(string name, Func<T, TMember> read)
    {
        members.Add((name, typeof(TMember), model => read(model)));
        return this;
    }

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        data = DocData.CreateDictionary();
        var result = DocResult.Success;
        foreach (var (name, type, read) in members)
        {
            result += Serializer.TrySerialize(type, read((T)instance), out var member);
            data.AsDictionary[name] = member;
        }
        return result;
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (!data.IsObject) return WrongKind(data, DocDataType.Object);
        var values = new object?[members.Count];
        var result = DocResult.Success;
        foreach (var (index, (name, type, _)) in members.Index())
            result += data.Member(name) is { } member
                ? Read(member, type, out values[index])
                : DocResult.Fail($"Unable to find member \"{name}\"");
        if (!result.Failed) instance = compose(values);
        return result;
    }
}
