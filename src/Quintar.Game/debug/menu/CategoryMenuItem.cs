namespace Quintar.Debugging;

/// <summary>An entry that opens a list of its own.</summary>
public sealed class CategoryMenuItem(BaseMenuItemSelector selector, string node, string? label = null) : ButtonMenuItem(selector, node)
{
    public List<BaseMenuItem> subItems { get; } = [];

    public override int Priority => 0;
    public override bool IsActive => subItems.Exists(item => item.IsActive);

    protected override string Content => label ?? Node + " >";

    /// <summary>The category that the cheat's path leads to from this depth on. Those that are not there are added.</summary>
    public static CategoryMenuItem GetCategoryItemAtPath(
        BaseMenuItemSelector selector, List<BaseMenuItem> items, CheatInfo cheat, int depth = 0)
    {
        var named = items.FindAll(item => item.Node == cheat.nodes[depth]);
        if (named is [not CategoryMenuItem and var button, ..])
            Log.Error($"Button {cheat.FullPath} conflicts with item node {button.Node}");
        if (named.OfType<CategoryMenuItem>().FirstOrDefault() is not { } category) items.Add(category = new(selector, cheat.nodes[depth]));
        return depth + 1 == cheat.nodes.Count ? category : GetCategoryItemAtPath(selector, category.subItems, cheat, depth + 1);
    }

    public void AddButton(CheatInfo cheat) => subItems.Add(new CheatMenuItem(selector, cheat));

    /// <summary>Links everything below it for the arrow keys.</summary>
    public void SetupNavigation(bool sorted = true)
    {
        if (sorted) subItems.Sort(CompareItems);
        rightItem = subItems.FirstOrDefault();
        MakeListLoop(subItems);
        foreach (var item in subItems)
        {
            (item.leftItem, item.rightItem) = (this, item);
            (item as CategoryMenuItem)?.SetupNavigation();
        }
    }

    public override void Click() => selector.ChangeSelectionTo(this);

    /// <summary>The right arrow will come back to this child.</summary>
    public override void OnChildFocus(BaseMenuItem child)
    {
        rightItem = child;
        leftItem?.OnChildFocus(this);
    }

    public override Color GetBackgroundColor()
    {
        if (selector.FocussedItem == this) return Manager.focusedNodeColor;
        for (var above = selector.FocussedItem?.leftItem; above is not null; above = above.leftItem)
        {
            if (above == this) return Manager.childFocusedNodeColor;
        }
        return Manager.unfocusedNodeColor;
    }
}
