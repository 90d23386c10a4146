/*
 * Clones a scene hierarchy or an asset in two passes over one map from originals to copies. The
 * first pass creates the objects blank and enters them in the map; the second fills their authored
 * fields. A reference to an object in the map is redirected to its copy, and one to anything else
 * is kept. The map must therefore be complete before CopyAllFields starts.
 */
using System.Collections;

namespace Quintar.Engine;

/// <summary>Copies authored data as storing and loading it would, without the text in between.</summary>
internal sealed class Copier
{
    readonly Dictionary<EngineObject, EngineObject> copies = [];

    /// <summary>The copy is the root of a dormant scene.</summary>
    public static SceneObject CopyHierarchy(SceneObject root)
    {
        var copier = new Copier();
        var copy = copier.CopyStructure(root, new Scene(root.Name), null);
        copier.CopyAllFields();
        return copy;
    }

    public static Asset CopyAsset(Asset asset)
    {
        var copier = new Copier();
        var copy = (Asset)StoredType.Of(asset.GetType()).Create();
        (copier.copies[asset], copy.Name) = (copy, asset.Name);
        copier.CopyAllFields();
        return copy;
    }

    SceneObject CopyStructure(SceneObject original, Scene scene, Transform? parent)
    {
        // The transform is created before its object because the constructor takes it; the
        // component loop below then skips it.
        var copy = new SceneObject(original.Name, scene, parent,
            (Transform)Blank(original.Transform))
        { Tag = original.Tag, Layer = original.Layer };
        copies[original] = copy;
        copy.SetActive(original.ActiveSelf);
        foreach (var component in original.ComponentList)
        {
            if (component is not Transform) copy.Attach(Blank(component));
        }
        foreach (var child in original.Transform.ChildList) CopyStructure(child.Object, scene, copy.Transform);
        return copy;
    }

    Component Blank(Component original) => (Component)(copies[original] = (Component)StoredType.Of(original.GetType()).Create());

    void CopyAllFields()
    {
        foreach (var (original, copy) in copies) CopyFields(original, copy);
        // These hooks wait until the objects in the map have their fields, so AfterLoad can follow
        // references to other copies.
        foreach (var copy in copies.Values) (copy as IStoreHooks)?.AfterLoad();
    }

    void CopyFields(object original, object copy)
    {
        (original as IStoreHooks)?.BeforeStore();
        foreach (var field in StoredType.Of(original.GetType()).Fields) field.Info.SetValue(copy, Copy(field.Info.GetValue(original)));
    }

    /// <summary>
    /// A list or plain object held by two fields becomes two separate copies; only engine objects
    /// go through the map.
    /// </summary>
    object? Copy(object? value)
    {
        if (value is null) return null;
        var type = StoredType.Of(value.GetType());
        // The last arm is left with unsupported values, which original and copy then share.
        return type.IsPlainData ? value : type.Shape switch
        {
            StoredShape.Reference => copies.GetValueOrDefault((EngineObject)value) ?? value,
            StoredShape.Array => CopyArray((Array)value, type),
            StoredShape.List => CopyList((IList)value, type),
            StoredShape.Map => CopyMap((IDictionary)value, type),
            StoredShape.Fields => CopyComposite(value, type),
            _ => value,
        };
    }

    Array CopyArray(Array original, StoredType type)
    {
        var copy = (Array)original.Clone();
        // Clone has already copied elements of a plain value type. Other elements go through Copy
        // one by one, or the two arrays would share them.
        if (type.Arguments[0].IsValueType && StoredType.Of(type.Arguments[0]).IsPlainData) return copy;
        for (var i = 0; i < copy.Length; i++) copy.SetValue(Copy(original.GetValue(i)), i);
        return copy;
    }

    IList CopyList(IList original, StoredType type)
    {
        var copy = (IList)type.Create();
        foreach (var item in original) copy.Add(Copy(item));
        return copy;
    }

    IDictionary CopyMap(IDictionary original, StoredType type)
    {
        var copy = (IDictionary)type.Create();
        // Keys are copied too, so a key that is an object of the hierarchy becomes its copy.
        foreach (DictionaryEntry entry in original) copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    object CopyComposite(object original, StoredType type)
    {
        var copy = type.Create();
        // A nested value gets its hook as soon as its own fields are set, when engine objects it
        // refers to may still be blank.
        CopyFields(original, copy);
        (copy as IStoreHooks)?.AfterLoad();
        return copy;
    }
}
