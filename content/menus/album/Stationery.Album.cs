using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Content;

// What the chapters window, the collection and the diary have in common.
sealed partial class Stationery
{
    /// <summary>A red star on the corner of its parent, for what is unread. It starts inactive.</summary>
    public SceneObject Badge(SceneMember parent, float size = 56f)
    {
        var star = Picture(parent.Panel("Badge").Pinned(Alignment.TopRight, Vector2.One * (size / 4f), (size, size)), "Wax",
            SealSprite(Ink.SealRed)).Filling();
        Picture(star, "Star", Icon(Glyph.Star), Ink.Paper).Filling(size * 0.24f);
        return star.Object.With(new NotificationAnim()).Transform.Parent!.Object.Inactive();
    }

    /// <summary>A tab with two looks, of which the game enables one.</summary>
    /// <param name="lit">The chosen one's paper; by default the cream of a page, to which a chosen tab that stands on one belongs.</param>
    public (Button Button, Image Dim, Image Lit) IndexTab(SceneMember parent, string name, Vector2 size, Color? lit = null)
    {
        var tab = parent.Panel(name).Sized(size).Object;
        var dim = Sheet(tab, "Dim", Manila.Darker(0.12f));
        return (tab.Add(new Button { TargetGraphic = dim }), dim, Sheet(tab, "Lit", lit));
    }

    /// <summary>A picture that the game fills in.</summary>
    public static Image Blank(SceneMember parent, string name, Vector2 size) =>
        parent.Panel(name).Object.Add(new Image { KeepsAspect = true, CatchesPointer = false }).Sized(size);

    public static Label Title(SceneMember parent, string name, LocalizedString? text, Alignment alignment = Alignment.Left) =>
        Text(parent, name, text, HeadingSize, alignment, Ink.PostBlue.Darker(), FontStyle.Bold);

    /// <summary>The seal that leaves a window of the main menu, in the corner where reading starts. Escape presses it.</summary>
    public Button BackSeal(SceneMember window) =>
        Seal(window.Row("Corner").Padded(new(30f, 24f, 30f, 24f), Alignment.TopLeft), "Back", Glyph.Back).OnEscape();
}
