/*
 * Tracks which objects the mouse is over and sends enter, exit and scroll events, working from a
 * fresh pick each time. Hovered carries the state between calls: exits are sent first, then
 * enters, then any scroll.
 */
using Quintar.Engine.Input;
using static Quintar.Engine.UI.PointerDispatch;

namespace Quintar.Engine.UI;

public static partial class PointerRouter
{
    static readonly List<SceneObject> Hovered = [];
    static readonly PointerData Mouse = new();

    // Looked at every frame: a screen can come and go under a mouse that lies still.
    static void Hover()
    {
        (Mouse.Position, Mouse.Hit, Mouse.Scroll) = (Pointer.Position, Canvases.Pick(Pointer.Position), Pointer.ScrollDelta);
        var under = Mouse.Hit.Object;
        // Runs backwards because entries are removed on the way.
        for (var i = Hovered.Count - 1; i >= 0; i--)
        {
            var left = Hovered[i];
            if (left.Exists() && under.Exists() && under.Transform.IsWithin(left.Transform)) continue;
            Hovered.RemoveAt(i);
            Send<IPointerExitListener>(left, Mouse, static (listener, data) => listener.OnPointerExit(data));
        }
        // Stops at the first ancestor still in the list: moving between two buttons of one panel
        // does not enter the panel again.
        for (var at = under.OrNull()?.Transform; at is not null && !Hovered.Contains(at.Object); at = at.Parent)
        {
            Hovered.Add(at.Object);
            Send<IPointerEnterListener>(at.Object, Mouse, static (listener, data) => listener.OnPointerEnter(data));
        }
        if (Mouse.Scroll != 0f)
        {
            Send<IScrollListener>(FindListener<IScrollListener>(under), Mouse, static (listener, data) => listener.OnScroll(data));
        }
    }
}
