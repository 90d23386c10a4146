namespace Quintar.Engine.Rendering;

/// <summary>Draws what a camera sees from back to front: by sorting layer, order, then distance, a sorting group counting as one.</summary>
internal sealed class SortedView
{
    // The first list holds what is in no group; each group in view takes another for its members.
    readonly List<List<Entry>> lists = [[]];
    readonly Dictionary<SortingGroup, List<Entry>> members = [];
    Vector3 forward;

    public void Draw(Camera camera, in Frustum frustum, Painter painter)
    {
        forward = camera.Forward;
        var mask = camera.CullingMask;
        foreach (var renderer in Renderer.Active)
        {
            if (mask.Contains(renderer.Object.Layer) && renderer.IsShownBy(camera) && frustum.Touches(renderer.Bounds))
                ListAround(renderer.Transform).Add(EntryOf(renderer));
        }
        Draw(lists[0], painter);
        members.Clear();
    }

    void Draw(List<Entry> entries, Painter painter)
    {
        entries.Sort();
        foreach (var entry in entries)
        {
            if (entry.Item is SortingGroup group) Draw(members[group], painter);
            else ((Renderer)entry.Item).Paint(painter);
        }
        entries.Clear();
    }

    List<Entry> ListAround(Transform? transform)
    {
        if (SortingGroup.Around(transform) is not { } group) return lists[0];
        if (members.TryGetValue(group, out var list)) return list;

        ListAround(group.Transform.Parent).Add(EntryOf(group));
        if (lists.Count == members.Count + 1) lists.Add([]);
        list = lists[members.Count + 1];
        members.Add(group, list);
        return list;
    }

    Entry EntryOf(Sortable item) => new(item, item.SortingLayerIndex, item.SortingOrder, Vector3.Dot(item.Transform.Position, forward));

    readonly record struct Entry(Sortable Item, int Layer, int Order, float Distance) : IComparable<Entry>
    {
        // Ties go by age, so that sheets at one depth never flicker.
        public int CompareTo(Entry other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Item.InstanceId.CompareTo(other.Item.InstanceId);
    }
}
