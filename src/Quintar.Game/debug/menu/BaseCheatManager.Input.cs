/*
 * Turns keys and pointer movements into actions of the menu. CheckInputs leads through it: first
 * opening, then shortcuts, then focus and scrolling in the builder or the menu, and last the drags
 * for scale and transparency. The scrollDirection it stores is applied by Scrolling when a page is
 * drawn. The checks for opening are virtual, and VqCheatManager replaces them.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;

namespace Quintar.Debugging;

public partial class BaseCheatManager
{
    const float ScrollPerKey = 50f;

    Vector2 mouseDownPos, scrollDirection;
    float scaleStart;
    bool touchedDown, scaling, alphaing;

    /// <summary>0 to 1 from the bottom left.</summary>
    static Vector2 PointerOnScreen => Pointer.Position / Screen.Size;

    public void CheckInputs()
    {
        CheckOpenGesture();
        CheckOpenKeys();
        CheckShortcuts();
        // Tested after the opening checks and shortcuts, so a menu or builder they have just
        // opened is served at once.
        if (!Show && builder is null && !CheatFavourite.Manager.HasPinnedCheats && !showHelp) return;
        // While a builder is open it takes the input, and the menu behind it gets none.
        scrollDirection = builder?.Update() ?? cheatMenuItemSelector.Update();
        if (!CheatFavourite.Manager.IsInteracting) FollowDrags();
    }

    /// <summary>The arrows move the focus, or scroll while Shift is held.</summary>
    public virtual void GetRawInputs(out Vector2 move, out Vector2 scroll, out bool enter)
    {
        static float Axis(Key negative, Key positive) => (Keyboard.WentDown(positive) ? 1f : 0f) - (Keyboard.WentDown(negative) ? 1f : 0f);
        // Up is +1 here, but scrolling down is positive, so y is negated: Shift with Up scrolls by
        // -50.
        var arrows = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        (move, scroll) = Keyboard.IsHeld(Key.LeftShift)
            ? (Vector2.Zero, new Vector2(arrows.x, -arrows.y) * ScrollPerKey)
            : (arrows, Vector2.Zero);
        enter = Keyboard.WentUp(Key.Enter);
    }

    protected virtual void CheckOpenKeys()
    {
        if (Keyboard.WentDown(Key.F1) || Keyboard.WentDown(Key.F7)) Show = !Show;
    }

    /// <summary>A drag from the bottom right corner to the top left.</summary>
    protected virtual void CheckOpenGesture()
    {
        // Set anew at each press, so a press elsewhere discards an earlier start.
        if (Pointer.WentDown(MouseButton.Left)) touchedDown = PointerOnScreen is { x: > 0.75f, y: < 0.25f };
        if (touchedDown && Pointer.WentUp(MouseButton.Left) && PointerOnScreen is { x: < 0.25f, y: > 0.75f }) Show = !Show;
    }

    protected virtual void CheckShortcuts()
    {
        foreach (var shortcut in cheatSettings.cheatShortcuts)
        {
            // Checked inside the loop: once a shortcut has left a builder open, the remaining ones
            // are skipped.
            if (builder is not null || !Keyboard.WentDown(shortcut.key)) continue;
            if (shortcut.cheatInfo is { } cheat) StartShortcut(cheat);
            else ReportUnbound(shortcut);
        }
    }

    static void ReportUnbound(CheatShortcut shortcut) =>
        CheatMessages.Display($"Cheat shortcut {shortcut.key.ToString().InBold()} linked to unknown function {shortcut.name.InRed()}");

    void StartShortcut(CheatInfo cheat)
    {
        Call(cheat);
        if (cheat.autoCloseMenu) Show = false;
    }

    /// <summary>Up and down the left edge scales the menu; from the middle to somewhere along the bottom sets its transparency.</summary>
    void FollowDrags()
    {
        var pointer = PointerOnScreen;
        if (Pointer.WentDown(MouseButton.Left))
        {
            (mouseDownPos, scaleStart, scaling) = (pointer, menuScale, pointer.x < 0.1f);
            // The press decides what the drag does until release. The left tenth scales, and
            // elsewhere a start below the top quarter can set the transparency, unless help is
            // open.
            alphaing = !scaling && pointer.y < 0.75f && !showHelp;
        }
        if (!Pointer.IsHeld(MouseButton.Left)) scaling = alphaing = false;
        // Reckoned from the scale at the press, so it does not compound while held. Half a screen
        // up multiplies by e, about 2.72, and half down by 0.37, so the factor stays positive.
        if (scaling) menuScale = scaleStart * MathF.Exp(2f * (pointer.y - mouseDownPos.y));
        // In the bottom tenth, the horizontal position is the alpha: 0.3 from the left gives 0.3.
        if (alphaing && pointer.y < 0.1f) SetTransparencyInternal(pointer.x);
    }
}
