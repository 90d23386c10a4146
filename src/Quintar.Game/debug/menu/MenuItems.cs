/*
 * Provides the entries that a selector lists, draws and moves between. MakeListLoop sets the
 * vertical links and CategoryMenuItem.SetupNavigation the horizontal ones, while the selector only
 * follows them. For buttons, a mouse click in OnGUI and Enter in the selector both end in Click,
 * so that is where an action belongs.
 */
using Quintar.Engine.UI;

namespace Quintar.Debugging;

/// <summary>An entry of the debug menu, linked to those that the arrow keys lead to.</summary>
public abstract class BaseMenuItem(BaseMenuItemSelector selector, string node)
{
    /// <summary>
    /// leftItem is the parent category and null at the top level, which ends the walks up the tree.
    /// A button inside a category has itself as rightItem, so the right arrow stays there.
    /// </summary>
    public BaseMenuItem? upItem, downItem, rightItem, leftItem;

    public string Node => node;

    /// <summary>Where it was last drawn, in the menu's space.</summary>
    public Rect CurrentPosition { get; protected set; }

    /// <summary>Lower ones are listed first.</summary>
    public abstract int Priority { get; }
    public virtual bool IsActive => true;

    protected BaseMenuItemSelector selector { get; } = selector;
    protected BaseCheatManager Manager => selector.manager;

    /// <summary>
    /// A category (0) against a button (100) gives -100 and comes first. Equal priorities compare
    /// by ordinal name, so "Zoom" precedes "add".
    /// </summary>
    public static int CompareItems(BaseMenuItem a, BaseMenuItem b) =>
        a.Priority == b.Priority ? string.CompareOrdinal(a.Node, b.Node) : a.Priority - b.Priority;

    public static void MakeListLoop<T>(IReadOnlyList<T> items) where T : BaseMenuItem
    {
        // Adding Count keeps the index from going negative: of three items, item 0 gets 2 above it
        // and item 2 gets 0 below. A single item links to itself. Call again whenever the list
        // changes.
        foreach (var (i, item) in items.Index())
        {
            (item.upItem, item.downItem) = (items[(i + items.Count - 1) % items.Count], items[(i + 1) % items.Count]);
        }
    }

    /// <summary>Draws it, and says whether it was clicked.</summary>
    public abstract bool OnGUI();
    public abstract void Click();
    public virtual void OnChildFocus(BaseMenuItem child) { }
    public virtual Color GetBackgroundColor() => selector.FocussedItem == this ? Manager.focusedButtonColor : Manager.unfocusedButtonColor;
}

public class ButtonMenuItem(BaseMenuItemSelector selector, string node, Func<string>? content = null, Action? onClick = null)
    : BaseMenuItem(selector, node)
{
    public override int Priority => 100;

    protected virtual string Content => content?.Invoke() ?? Node;

    public override void Click() => onClick?.Invoke();

    public override bool OnGUI()
    {
        var clicked = GuiLayout.Button(Content, BaseCheatManager.ButtonStyle);
        // LastRect belongs to the control drawn last, so it is read before Click can draw anything
        // else.
        CurrentPosition = GuiLayout.LastRect;
        if (clicked) Click();
        return clicked;
    }
}

public sealed class CheatMenuItem(BaseMenuItemSelector selector, CheatInfo cheatInfo)
    : ButtonMenuItem(selector, cheatInfo.method.Name, cheatInfo.GetContent, () => selector.manager.Call(cheatInfo))
{
    /// <summary>
    /// An inactive cheat is not drawn and the arrow keys skip it; a category with only such entries
    /// is inactive too.
    /// </summary>
    public override bool IsActive => cheatInfo.IsActive;
}

/// <summary>An entry that draws whatever it likes.</summary>
public sealed class CustomMenuItem(BaseMenuItemSelector selector, Func<bool> guiFunc) : BaseMenuItem(selector, guiFunc.Method.Name)
{
    public override int Priority => 110;

    public override bool OnGUI() => guiFunc();
    /// <summary>
    /// Enter does nothing here, so guiFunc has to handle its own input.
    /// </summary>
    public override void Click() { }
}
