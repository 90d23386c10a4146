/*
 * Builds the pause menu on the canvas that the Hud constructor hands over, and leaves the pieces
 * that are needed again in Display. PauseMenu is the constructor's last call, since it needs
 * Display, kit, library and sounds. Its own order matters too: Headline fills the two lists that
 * the settings window is given, and AskToLeave makes the window that the Leave tag opens. Leaving
 * takes two steps, as that tag only opens the window, and the button inside it starts the title
 * screen.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Platform;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

// The pause is a folder with three tabs, over a row of tags.
sealed partial class Hud
{
    static readonly Vector2 PageSize = new(1360f, 740f);

    void PauseMenu(SceneObject canvas)
    {
        var menu = Display.pauseMenu = canvas.Panel("Pause menu").Object.With(new UI_PauseMenu()).Inactive();
        Veil(menu);
        Headline(menu);

        // The tabs reach down to the page's top edge and no further, so that nothing on the page lies under them.
        var tabs = menu.Panel("Tabs").Pinned(Alignment.Center, (0f, 402.5f), (PageSize.x, 95f)).Object.With(new MirroredInRtl());
        Display.factsTabButton = Tab(tabs, "Facts", -1, Glyph.Book, new("The valley", "El valle", "O vale", "الوادي"));
        Display.objectsTabButton = Tab(tabs, "Objects", 0, Glyph.Star, new("Keepsakes", "Recuerdos", "Lembranças", "تذكارات"));
        Display.diariesTabButton = Tab(tabs, "Letters", 1, Glyph.Letter, new("Letters", "Cartas", "Cartas", "رسائل"));

        // The top edge lies at -15 + 740 / 2 = 355, just where the tabs end: 402.5 - 95 / 2 = 355.
        // Whoever changes the height or either offset has to keep the two equal.
        var page = menu.Panel("Page").Pinned(Alignment.Center, (0f, -15f), PageSize);
        // Three tags of 430 and two gaps of 30 take 1350 of the 1360 there are, so a wider tag or
        // a fourth one does not fit.
        var choices = menu.Row("Choices", 30f).Pinned(Alignment.Center, (0f, -460f), (PageSize.x, 100f));
        Finds(page, Zoom(menu));
        Display.diariesMenu = new DiaryPage(library, sounds).Add(page);
        Display.exitMenu = AskToLeave(menu);
        Display.settingsMenu = new SettingsWindow(library, sounds)
            .Add(menu, [.. Display.pauseMenuNCHiddenItems, .. Display.pauseMenuNCHShowItems, tabs.Object, page.Object, choices.Object]).Object;

        // The texts run English, Spanish, EsUS, Portuguese, Arabic, with AsEs where the second
        // Spanish is the same as the first. A Phrase, as the tabs use, has EsUS last instead.
        var resume = library.Text("Hud/Resume", "Resume", "Continuar", AsEs, "Continuar", "متابعة");
        var leave = library.Text("Saves/ToMenu", "Main menu", "Menú principal", AsEs, "Menu principal", "القائمة الرئيسية");
        Display.resumeButton = kit.Tag(choices, "Resume", resume, first: true, width: 430f).OnEscape();
        Display._settingsBtn = sounds.Give(kit.Tag(choices, "Settings", SettingsWindow.Title(library), width: 430f), Sfx.Paper);
        sounds.Give(kit.Tag(choices, "Leave", leave, width: 430f), Sfx.Paper).Opens(Display.exitMenu);
    }

    void Headline(SceneObject menu)
    {
        var waits = library.Text("Hud/StoryWaits", "The story will wait", "La historia espera", AsEs, "A história espera",
            "القصة بانتظارك");
        // Both lines lie on the same spot, so only one may be active at a time. The level's name
        // starts out shown and the other hidden.
        Display.pauseMenuNCHiddenItems = [Line("Level", level.Package.LevelName)];
        Display.pauseMenuNCHShowItems = [Line("Narration waits", waits).Inactive()];

        SceneObject Line(string name, LocalizedString text) =>
            Text(menu, name, text, HeadingSize, color: Ink.Paper, style: FontStyle.Italic)
                .Pinned(Alignment.Center, (0f, 502f), (1100f, 64f)).Object;
    }

    // The chosen tab cannot be clicked, and being locked lifts the manila off its paper.
    Button Tab(SceneObject tabs, string name, int place, Glyph glyph, Phrase caption)
    {
        // Centres at -425, 0 and 425 leave 15 between tabs that are 410 wide.
        var paper = kit.Sheet(tabs, name).Pinned(Alignment.Center, (place * 425f, 0f), (410f, 95f));
        var cover = kit.Sheet(paper, "Manila", Manila.Darker(0.08f));
        var row = paper.Row("Caption", 14f).Filling(new(10f, 3f, 10f, 10f));
        row.Object.Add(new MirroredInRtl());
        Picture(row, "Glyph", kit.Icon(glyph), Ink.SealRed).Sized((52f, 52f));
        Text(row, "Words", caption.Named(library, $"Hud/{name}"), 40f, Alignment.Left, style: FontStyle.Bold).Sized((270f, 64f))
            .Wraps = false;
        return paper.Object.Add(new Button { TargetGraphic = cover, LockedTint = Color.White.WithAlpha(0f) });
    }

    SceneObject AskToLeave(SceneObject menu)
    {
        var window = menu.Panel("Leave?").Object.Inactive();
        // The notice gets null for its text because two texts are laid into its body below, of
        // which one is to be read.
        var answers = kit.Notice(window,
            library.Text("Hud/LeaveTitle", "Back to the main menu?", "¿Volver al menú principal?", AsEs, "Voltar ao menu principal?",
                "هل تعود إلى القائمة الرئيسية؟"),
            null, out var body);
        // Continue takes a level up only at a postbox, never where a mishap sends him back to.
        var atAPostbox = Text(body, "Leave at a postbox", library.Text("Hud/LeaveBody",
            "You will go on from the last postbox that you passed.",
            "Continuarás desde el último buzón por el que pasaste.", AsEs,
            "Você continuará da última caixa de correio por onde passou.",
            "ستتابع من آخر صندوق بريد مررت به.")).Filling();
        var fromTheStart = Text(body, "Leave from the start", library.Text("Hud/LeaveBodyFromStart",
            "No postbox has been passed on this leg yet: you will start it again from its beginning.",
            "Aún no has pasado por ningún buzón en este tramo: lo empezarás de nuevo desde su inicio.", AsEs,
            "Você ainda não passou por nenhuma caixa de correio neste trecho: vai recomeçá-lo desde o início.",
            "لم تمرّ بعدُ بأي صندوق بريد في هذه المرحلة: ستبدؤها من أولها.")).Filling();
        // Both texts fill the same body and are active when built, so which one is read rests with
        // this component.
        window.Add(new SaysWhereContinueGoesOn { atAPostbox = atAPostbox.Object, fromTheStart = fromTheStart.Object });
        var stay = kit.Tag(answers, "Stay", library.Text("Hud/Stay", "Stay", "Quedarse", AsEs, "Ficar", "البقاء"), first: true,
            width: 400f);
        sounds.Give(stay, Sfx.Back).Closes(window).OnEscape();
        var leave = Display.quitButton = kit.Tag(answers, QuorvelManager.AbandonButton,
            library.Text("Hud/Leave", "Leave", "Salir", AsEs, "Sair", "مغادرة"), width: 400f);
        // The component that starts the title screen sits on the button itself, and nothing
        // happens until the click calls it.
        leave.Clicked.Calls(leave.Object.Add(new PlayScenePackageButton { scenePackage = TitleScreen.Package(library) }).OnButtonPressed);
        sounds.Give(leave, Sfx.Stamp);
        return window;
    }
}
