using System.Diagnostics.CodeAnalysis;
using Quintar.World;

namespace Quintar.Interaction;

// Items in use are found too, since they stay in the inventory. An item without a tag matches nothing.
public sealed partial class InventoryBuffer
{
    public bool GetFirstObjectInUse([NotNullWhen(true)] out SceneObject? item)
    {
        using var inUse = itemsInUse.Keys.GetEnumerator();
        return (item = inUse.MoveNext() ? inUse.Current : null) is not null;
    }

    public bool GetFirstObjectWithTagName([NotNullWhen(true)] out SceneObject? item, string name) => GetFirstItemWithName(name, out item);

    public bool GetFirstItemWithName(string name, [NotNullWhen(true)] out SceneObject? item) =>
        Find(name, static (tag, name) => tag.tagName == name, out item);

    public bool GetFirstItemWithMinimumTags(List<Enum> tagTypes, [NotNullWhen(true)] out SceneObject? firstItem) =>
        Find(tagTypes, static (tag, values) => tag.HasMinimumTags(values), out firstItem);

    /// <summary>Even with no values asked for, the item must have some value of <typeparamref name="T"/>.</summary>
    public bool GetFirstItemWithMinimumTags<T>(List<T>? tagTypes, [NotNullWhen(true)] out SceneObject? firstItem) where T : Enum
    {
        // A search that names no list at all is a fault of the graph that asks; taken as an empty list, it would find any item of the
        // type, and a door would open to the wrong key.
        if (tagTypes is null)
        {
            Log.Error($"[Inventory] A search of the inventory of {holder.Name} by tags of {typeof(T).Name} has no list of tags", holder);
            firstItem = null;
            return false;
        }
        return Find(tagTypes, static (tag, values) => tag.HasMinimumTags<T>(values), out firstItem);
    }

    public bool GetFirstMatchingItem(List<Enum> tagTypes, string name, [NotNullWhen(true)] out SceneObject? item) =>
        Find((tagTypes, name), static (tag, wanted) => tag.tagName == wanted.name && tag.HasMinimumTags(wanted.tagTypes), out item);

    public bool ContainsAnyItemWithTag(List<Enum> tagTypes, string name) => GetFirstMatchingItem(tagTypes, name, out _);

    internal SceneObject? FirstAcceptedBy(IInventoryEntry entry) =>
        Find(entry, static (tag, entry) => entry.CanBePlacedOn(tag), out var item) ? item : null;

    bool Find<TWanted>(TWanted wanted, Func<GameObjectTag, TWanted, bool> matches, [NotNullWhen(true)] out SceneObject? found)
    {
        foreach (var (item, tag) in itemsInInventory)
        {
            found = item;
            if (tag is not null && matches(tag, wanted)) return true;
        }
        found = null;
        return false;
    }
}
