/*
 * Keeps two lists: children mirrors the layout's active children, while childrenElements holds the
 * cells that RebuildLayout places. Refreshing the first leaves the second alone, so a new child
 * becomes a cell only through AddChildElement or GetChildrenElements. With checkRebuildInUpdate
 * set, a late frame rebuilds when the children or the stamp of the transforms differ.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

public sealed partial class EnhancedGridLayoutGroup
{
    [Authored] internal List<UIRect> childrenElements = [];
    [Authored] internal List<Transform> children = [];

    int lastStamp;

    public void AddChildElement(UIRect element, bool rebuild)
    {
        if (layout.IsMissing() || childrenElements.Contains(element)) return;
        childrenElements.Add(element);
        element.Transform.SetParent(layout.Transform, keepWorldPose: false);
        ChildrenHierarchyChanged();
        if (rebuild) RebuildLayout();
    }

    /// <summary>Makes the layout's active children the cells.</summary>
    public void GetChildrenElements()
    {
        ChildrenHierarchyChanged();
        childrenElements = children.ConvertAll(UIRect.Of);
    }

    public void DestroyChildren()
    {
        // Walks a copy, as destroying a child changes the list of children.
        foreach (var child in layout.OrNull()?.Transform.Children.ToArray() ?? []) child.Object.DestroyNow();
        childrenElements.Clear();
        children.Clear();
    }

    /// <summary>Brings the list of active children up to date, and tells whether it had to.</summary>
    public bool ChildrenHierarchyChanged()
    {
        if (layout.IsMissing()) return false;
        var (kept, changed, all) = (0, false, layout.Transform.Children);
        for (var i = 0; i < all.Count; i++)
        {
            if (!all[i].Object.ActiveSelf) continue;
            // Packs the active children to the front in place. With A, B, C listed and B switched
            // off, C meets B at index 1, which counts as a change, and the old third entry is cut
            // off below.
            changed |= kept == children.Count || children[kept] != all[i];
            if (kept == children.Count) children.Add(all[i]);
            children[kept++] = all[i];
        }
        changed |= children.Count > kept;
        children.RemoveRange(kept, children.Count - kept);
        return changed;
    }

    /// <summary>Whether the grid or a cell has been moved or resized since the last check that rebuilt it.</summary>
    public bool TransformChanged() => Stamp() != lastStamp;

    protected override void OnLateFrame()
    {
        if (!checkRebuildInUpdate || !(ChildrenHierarchyChanged() || TransformChanged())) return;
        RebuildLayout();
        // Taken after the rebuild, which itself moves the cells: an earlier stamp would differ
        // again in the next frame and rebuild without end.
        lastStamp = Stamp();
    }

    int Stamp()
    {
        var stamp = HashCode.Combine(Transform.Version, layout.OrNull()?.Size);
        foreach (var element in childrenElements) stamp = HashCode.Combine(stamp, element.OrNull()?.Transform.Version);
        return stamp;
    }
}
