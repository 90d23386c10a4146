/*
 * Wires what a button does while a menu is being built; each method hands back the same button, so
 * that calls chain, as in button.Opens(next).Closes(current).
 */
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Content;

static class ButtonWords
{
    /// <summary>Escape clicks it, whenever nothing covers it.</summary>
    public static Button OnEscape(this Button button)
    {
        button.Object.Add(new KeyShortcut());
        return button;
    }

    public static Button Opens(this Button button, SceneObject window)
    {
        button.Clicked.Calls(window.SetActive, true);
        return button;
    }

    public static Button Closes(this Button button, SceneObject window)
    {
        button.Clicked.Calls(window.SetActive, false);
        return button;
    }
}
