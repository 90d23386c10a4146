using Quintar.Engine.UI;

namespace Quintar.Debugging;

/// <summary>A cheat that is pinned to the screen, or is a favourite.</summary>
public sealed partial class CheatFavourite(CheatInfo cheatInfo, Rect rect)
{
    /// <summary>In the menu's space; without size until it is first drawn.</summary>
    public Rect rect = rect;

    public CheatInfo CheatInfo { get; } = cheatInfo;
    public string Path { get; } = cheatInfo.FullPathAndName;

    /// <summary>Draws it, and says whether the pointer is on it.</summary>
    public bool OnGUI(Rect screenBounds, Vector2 mousePosition)
    {
        var (content, style) = (CheatInfo.GetContent(), BaseCheatManager.ButtonStyle);
        if (rect.Size.LengthSquared < 4f)
        {
            GuiLayout.Label(content, style);
            rect = GuiLayout.LastRect;
            Manager.FindFreePosition(this, screenBounds);
            return false;
        }
        var shown = ClampRect(screenBounds);
        Gui.Label(shown, content, style);
        return shown.Contains(mousePosition);
    }

    /// <summary>Its rectangle, moved inside the bounds. When it is too large, the top and left edges win.</summary>
    public Rect ClampRect(Rect bounds) => new(Vector2.Max(Vector2.Min(rect.Position, bounds.Max - rect.Size), bounds.Min), rect.Size);

    public void Move(Vector2 delta, Rect bounds)
    {
        rect.Position += delta;
        rect = ClampRect(bounds);
    }

    string Stored => FormattableString.Invariant($"{Path}@{(int)rect.x},{(int)rect.y},{(int)rect.width},{(int)rect.height}");
}
