/*
 * Moves a focus along the links between menu entries and draws the column they stand in. Update
 * reads this frame's keys through the manager, makes sure that an active entry has the focus, and
 * then applies the vertical step, the click and the horizontal step in that order. OnGUI draws the
 * column, and a subclass can add more columns beside it in OnSubMenuGUI. Both return at once while
 * mainMenuItems is empty, because the focus check reads its first entry.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Debugging;

/// <summary>A column of entries with one in focus, which the arrow keys move and Enter clicks.</summary>
public abstract class BaseMenuItemSelector(BaseCheatManager manager)
{
    Vector2 moveDirection, scrollDirection;
    bool enter;

    public BaseCheatManager manager { get; } = manager;
    public List<BaseMenuItem> mainMenuItems { get; } = [];

    public BaseMenuItem? FocussedItem
    {
        get;
        set
        {
            field = value;
            // leftItem is the parent. Telling it in the setter covers every way of changing the
            // focus.
            value?.leftItem?.OnChildFocus(value);
        }
    }

    /// <summary>Follows this frame's keys, and gives how far to scroll.</summary>
    public virtual Vector2 Update()
    {
        if (mainMenuItems.Count == 0) return Vector2.Zero;
        CheckInputs();
        EnsureSomethingIsSelected();
        if (moveDirection.y < 0f) ChangeFocusTo(GetItemInDirection(item => item.downItem, FocussedItem!));
        if (moveDirection.y > 0f) ChangeFocusTo(GetItemInDirection(item => item.upItem, FocussedItem!));
        if (enter) FocussedItem!.Click();
        if (moveDirection.x != 0f) ChangeFocusTo(moveDirection.x > 0f ? FocussedItem!.rightItem : FocussedItem!.leftItem);
        return scrollDirection;
    }

    public virtual void OnGUI()
    {
        if (mainMenuItems.Count == 0) return;
        EnsureSomethingIsSelected();
        GuiLayout.BeginHorizontal();
        Column(mainMenuItems);
        OnSubMenuGUI();
        GuiLayout.End();
    }

    /// <summary>Moves the focus, and scrolls it into view.</summary>
    public virtual void ChangeFocusTo(BaseMenuItem? item)
    {
        if (item is null) return;
        FocussedItem = item;
        var (drawn, scale) = (item.CurrentPosition, manager.menuScale);
        var shown = new Rect(drawn.Position * scale + manager.MenuItemPos, drawn.Size * scale);
        // Only what lies outside the screen counts: a top edge at -30 gives -30, a bottom edge 20
        // past the screen gives 20, and an entry in full view gives 0. This replaces the scroll
        // that the keys gave.
        scrollDirection = Vector2.Min(shown.Min, Vector2.Zero) + Vector2.Max(shown.Max - Screen.Size, Vector2.Zero);
    }

    public virtual void ChangeSelectionTo(BaseMenuItem item) => FocussedItem = item;

    protected virtual void CheckInputs() => manager.GetRawInputs(out moveDirection, out scrollDirection, out enter);
    protected virtual void OnSubMenuGUI() { }

    protected virtual void ItemGUI(BaseMenuItem item)
    {
        if (!item.IsActive) return;
        Gui.Color = item.GetBackgroundColor();
        item.OnGUI();
        Gui.Color = Color.White;
    }

    // From a copy: a click may change the list.
    protected void Column(IEnumerable<BaseMenuItem> items)
    {
        GuiLayout.BeginVertical();
        foreach (var item in items.ToList()) ItemGUI(item);
        GuiLayout.End();
    }

    /// <summary>The next active item of the ring; the start itself when there is none.</summary>
    static BaseMenuItem GetItemInDirection(Func<BaseMenuItem, BaseMenuItem?> step, BaseMenuItem start)
    {
        // Inactive entries are stepped over. Coming back to the start ends the search, so a ring
        // without active entries cannot loop forever.
        var item = step(start);
        while (item is { IsActive: false } && item != start) item = step(item);
        return item ?? start;
    }

    void EnsureSomethingIsSelected()
    {
        if (FocussedItem is not { IsActive: true }) ChangeFocusTo(GetItemInDirection(item => item.downItem, mainMenuItems[0]));
    }
}
