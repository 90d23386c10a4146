/*
 * Builds two windows on the library's templates and returns the address under which each is known.
 * Conflict lays out a cloud copy and a local copy through Copy, then hands their labels and
 * buttons to SaveConflict_UI. ReturnPrompt is a notice with one answer, whose click both resumes
 * the game and goes to the title screen. Conflict builds on every call, while ReturnPrompt goes
 * through library.Once.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Platform;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>The windows that the platform's manager takes from a package's pools, by name.</summary>
static class SaveWindows
{
    /// <summary>
    /// Under the saving mark at 920 and the splash at 950, which therefore stay visible over these
    /// windows.
    /// </summary>
    const int Order = 800;

    /// <summary>Two letters side by side, of which the player keeps one.</summary>
    public static AssetReference Conflict(ContentLibrary library)
    {
        var (kit, root) = (new Stationery(library), Screen(library.Template(QuorvelManager.ConflictWindow), Order));
        Veil(root);
        // The lines take 80, 110 and 580 units with two gaps of 14, so 798 of the sheet's 900,
        // counting one message at a time.
        var page = kit.Sheet(root, "Sheet").Sized((1300f, 900f)).Column("Lines", 14f);
        Heading(page, library.Text("Saves/ConflictTitle",
            "Two saved games", "Dos partidas guardadas", "Dos juegos guardados", "Dois jogos salvos", "لعبتان محفوظتان"))
                .Sized((1100f, 80f));
        var body = Text(page, "Body", library.Text("Saves/ConflictBody",
            "The game in the cloud differs from the one on this computer. Play one; the other is kept aside in the saves folder.",
            "La partida de la nube no coincide con la de este ordenador. Juega una; la otra se guarda aparte con las partidas.",
            "El juego de la nube no coincide con el de esta computadora. Juega uno; el otro se guarda aparte con los juegos.",
            "O jogo na nuvem é diferente do que está neste computador. Jogue um; o outro fica guardado à parte com os jogos.",
            "اللعبة المحفوظة في السحابة تختلف عن المحفوظة على هذا الحاسوب. العب إحداهما، وتُحفظ الأخرى جانبًا.")).Sized((1040f, 110f));

        // Said in the body's place once a choice could not be carried out, so that the same question coming back is not taken for nothing.
        var notKeptAside = Text(page, "Not kept aside", library.Text("Saves/ConflictNotKeptAside",
            "Nothing was changed: the other game could not be kept aside on this computer. Choose again, or later.",
            "No se ha cambiado nada: la otra partida no se pudo guardar aparte en este ordenador. Elige otra vez, o más tarde.",
            "No se cambió nada: el otro juego no se pudo guardar aparte en esta computadora. Elige otra vez, o más tarde.",
            "Nada foi mudado: o outro jogo não pôde ser guardado à parte neste computador. Escolha de novo, ou mais tarde.",
            "لم يتغيّر شيء: تعذّر حفظ اللعبة الأخرى جانبًا على هذا الحاسوب. اختر مرة أخرى، أو لاحقًا."),
            color: Ink.SealRed).Sized((1040f, 110f));
        // The same size as the body and the other warning, so that swapping them does not move the
        // envelopes.
        var notTaken = Text(page, "Not taken", library.Text("Saves/ConflictNotTaken",
            "Nothing was changed: the cloud could not be reached to keep your choice. Choose again, or later.",
            "No se ha cambiado nada: no se pudo llegar a la nube para guardar tu elección. Elige otra vez, o más tarde.",
            "No se cambió nada: no se pudo llegar a la nube para guardar tu elección. Elige otra vez, o más tarde.",
            "Nada foi mudado: não foi possível chegar à nuvem para guardar a sua escolha. Escolha de novo, ou mais tarde.",
            "لم يتغيّر شيء: تعذّر الوصول إلى السحابة لحفظ اختيارك. اختر مرة أخرى، أو لاحقًا."),
            color: Ink.SealRed).Sized((1040f, 110f));
        // Both warnings start hidden, so the first showing asks the plain question.
        notKeptAside.Object.SetActive(false);
        notTaken.Object.SetActive(false);

        var copies = page.Row("Copies", 50f).Sized((1200f, 580f));
        var cloud = Copy(library, kit, copies, "Keep cloud", Glyph.Cloud,
            library.Text("Saves/Cloud", "In the cloud", "En la nube", AsEs, "Na nuvem", "في السحابة"));
        var local = Copy(library, kit, copies, "Keep local", Glyph.Computer,
            library.Text("Saves/Local", "On this computer", "En este ordenador", "En esta computadora", "Neste computador",
                "على هذا الحاسوب"));
        // Copy's results are unpacked by position below: level, time, button. The two labels have
        // the same type, so swapping them would still compile.
        var window = root.Add(new SaveConflict_UI());
        (window._lastLevelPlayedCloudText, window._lastSaveTimeCloudText, window._cloudSelectButton) = cloud;
        (window._lastLevelPlayedLocalText, window._lastSaveTimeLocalText, window._localSelectButton) = local;
        (window._body, window._notKeptAside, window._notTakenByThePlatform) = (body.Object, notKeptAside.Object, notTaken.Object);
        return QuorvelManager.ConflictWindow;
    }

    /// <summary>Sends the player out of a level whose saves are no longer the loaded ones. Every level needs it.</summary>
    public static AssetReference ReturnPrompt(ContentLibrary library) => library.Once<AssetReference>(QuorvelManager.ReturnPrompt, () =>
    {
        // This runs once per library, so that each level can ask for the prompt and get the same
        // address back.
        var (kit, root) = (new Stationery(library), Screen(library.Template(QuorvelManager.ReturnPrompt), Order));
        var answers = kit.Notice(root,
            library.Text("Saves/ChangedTitle", "Another player", "Otro jugador", AsEs, "Outro jogador", "لاعب آخر"),
            library.Text("Saves/ChangedBody",
                "Someone else has signed in. Their story goes on from the main menu.",
                "Otra persona ha iniciado sesión. Su historia continúa desde el menú principal.", AsEs,
                "Outra pessoa entrou. A história dela continua a partir do menu principal.",
                "سجّل شخص آخر دخوله. تستمر قصته من القائمة الرئيسية."));
        var words = library.Text("Saves/ToMenu", "Main menu", "Menú principal", AsEs, "Menu principal", "القائمة الرئيسية");
        var leave = kit.Tag(answers, QuorvelManager.AbandonButton, words, first: true);
        // The resume is registered ahead of the scene change on the next line; keep that order, as
        // the method is meant to run before the return to the menu.
        leave.Clicked.Calls(root.Add(new PromptReturnMenu_UI()).ResumeGameBeforeReturnToMenu);
        leave.Clicked.Calls(leave.Object.Add(new PlayScenePackageButton { scenePackage = TitleScreen.Package(library) }).OnButtonPressed);
        return QuorvelManager.ReturnPrompt;
    });

    /// <summary>
    /// Builds one envelope for Conflict. The name goes to the button, and place says where the copy
    /// is kept. Its six lines take 398 units and five gaps of 8 another 40, so 438 of the
    /// envelope's 540 are used.
    /// </summary>
    static (Label Level, Label Time, Button Keep) Copy(
        ContentLibrary library, Stationery kit, SceneMember parent, string name, Glyph glyph, LocalizedString place)
    {
        var lines = kit.Envelope(parent, "Copy", (540f, 540f)).Column("Lines", 8f);
        Picture(lines, "Glyph", kit.Icon(glyph), Ink.PostBlue);
        Text(lines, "Place", place, 40f, color: Ink.PostBlue.Darker(), style: FontStyle.Bold).Sized((460f, 56f));
        kit.Rule(lines).Sized((408f, 6f));
        // Null leaves out the LocalizedLabel, so that a change of language does not overwrite the
        // level that code writes here.
        var level = Text(lines, "Level", null, HeadingSize, style: FontStyle.Italic).Sized((460f, 76f));

        // Each language sets its own order: year first in English and Arabic, month first in the
        // third text, day first in the others.
        var pattern = library.Text("Saves/Date", "{year}-{month}-{day}, {hour}:{minute}", "{day}/{month}/{year}, {hour}:{minute}",
            "{month}/{day}/{year}, {hour}:{minute}", "{day}/{month}/{year}, {hour}:{minute}", "{year}/{month}/{day}، {hour}:{minute}");
        var time = Text(lines, "Time", pattern, color: Faint.Darker()).Sized((460f, 64f));
        // Text adds this component whenever it is given a text, so it is not null here.
        var localized = time.Get<LocalizedLabel>()!;
        localized.Arguments.Add(time.Object.Add(new DateStructInString()));
        // Off until there is a date to put into the pattern.
        localized.Enabled = false;

        // Both copies get this tag in ochre, so neither is put forward as the better choice.
        var keep = library.Text("Saves/Keep", "Keep this one", "Conservar", AsEs, "Manter este", "احتفظ بهذه");
        return (level, time, kit.Tag(lines, name, keep, first: true, width: 420f));
    }
}
