/*
 * Converts one-dimensional arrays and List<> values to and from JSON arrays, handing each element
 * to Serializer. The base class holds the writing loop and the reading loop, and asks its
 * subclasses for the element type. Both loops skip an element that fails and add up the Forgiven
 * form of every outcome. The array converter builds a new array, while the list converter refills
 * the list it is given.
 */
using System.Collections;

namespace Quintar.Graphs;

/// <summary>Writes a sequence as a JSON array. Either way, an element that fails is left out.</summary>
public abstract class DocSequenceConverter : DocConverter
{
    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        data = new([]);
        var result = DocResult.Success;
        foreach (var element in (IList)instance)
        {
            var outcome = Serializer.TrySerialize(ElementType(storageType), element, out var written);
            if (!outcome.Failed) data.AsList.Add(written);
            result += outcome.Forgiven;
        }
        return result;
    }

    protected abstract Type ElementType(Type storageType);

    protected DocResult ReadElements(DocData data, Type storageType, IList into, IList? existing = null)
    {
        var result = DocResult.Success;
        foreach (var (index, element) in data.AsList.Index())
        {
            // The old element at the same place, if there is one, is the starting value for the
            // new. Without an existing sequence the comparison with a null count is false, so the
            // start is null.
            var value = index < existing?.Count ? existing[index] : null;
            var outcome = Serializer.TryDeserialize(element, ElementType(storageType), ref value);
            if (!outcome.Failed) into.Add(value);
            result += outcome.Forgiven;
        }
        return result;
    }
}

public sealed class DocArrayConverter : DocSequenceConverter
{
    public override bool CanProcess(Type type) => type.IsSZArray;
    public override bool RequestInheritanceSupport(Type storageType) => false;

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (data.Type != DocDataType.Array) return WrongKind(data, DocDataType.Array);
        // Failed elements are dropped, so the length is known only after reading: three elements
        // with one failure give an array of two.
        var elements = new ArrayList();
        var result = ReadElements(data, storageType, elements, (IList?)instance);
        instance = elements.ToArray(ElementType(storageType));
        return result;
    }

    protected override Type ElementType(Type storageType) => storageType.GetElementType()!;
}

public sealed class DocListConverter : DocSequenceConverter
{
    public override bool CanProcess(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    public override DocResult TrySerialize(object instance, out DocData data, Type storageType)
    {
        // Empty slots are filled in the caller's own list before writing, so the list itself
        // changes.
        var (list, elementType) = ((IList)instance, ElementType(storageType));
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is null && DocMetaType.IsAutoInstance(elementType)) list[i] = DocMetaType.Get(elementType).CreateInstance();
        }
        return base.TrySerialize(instance, out data, storageType);
    }

    public override DocResult TryDeserialize(DocData data, ref object? instance, Type storageType)
    {
        if (data.Type != DocDataType.Array) return WrongKind(data, DocDataType.Array);
        // The list must already exist: it is filled in place and instance is never reassigned.
        var list = (IList)instance!;
        if (data.AsList.Count > 0) list.Clear();
        return ReadElements(data, storageType, list);
    }

    protected override Type ElementType(Type storageType) => storageType.RTGetGenericArguments()[0];
}
