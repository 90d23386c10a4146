/*
 * Builds the page of controls that opens over the settings: a sheet with a heading, a rule and a
 * row for each entry of Lessons, in that order. Add gets a lesson's two texts from
 * Tutorials.TextsOf and draws its keys as caps beside them. SettingsWindow.Pages makes the
 * finished page inactive and hands it on as ControlsPrefab.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>The everyday controls as a table: what, by mouse, by keys.</summary>
static class ControlsPage
{
    const float RowHeight = 64f;

    /// <summary>
    /// Eleven rows of 64 with gaps of 4 take 744, so one more lesson needs another 68 of the
    /// sheet's height.
    /// </summary>
    static readonly Lesson[] Lessons =
    [
        Lesson.Walk, Lesson.Stroll, Lesson.Jump,
        new("UpDown", TutoType.FLIGHT, new("Ladders and steps", "Escaleras", "Escadas e degraus", "السلالم والدرج"),
            new("Drag up or down", "Arrastra arriba o abajo", "Arraste para cima ou para baixo", "اسحب إلى الأعلى أو الأسفل"), "↑", "↓"),
        Lesson.Use, Lesson.Crank, Lesson.Throw, Lesson.Fenk, Lesson.Fly, Lesson.Dash,
        new("Pause", TutoType.INTRO, new("Pause, or go back", "Pausa o volver", "Pausar ou voltar", "إيقاف مؤقت أو رجوع"),
            new("Click the seal in the corner", "Haz clic en el sello de la esquina", "Clique no selo do canto",
                "انقر على الختم في الزاوية"), "Esc"),
    ];

    public static LocalizedString Title(ContentLibrary library) =>
        library.Text("Settings/Controls", "Controls", "Controles", AsEs, "Controles", "التحكم");

    public static SceneObject Add(ContentLibrary library, SceneMember parent)
    {
        var kit = new Stationery(library);
        var page = kit.Sheet(parent, "Page of controls");
        var lines = page.Column("Lines", 4f);
        Heading(lines, Title(library)).Sized((900f, 110f));
        kit.Rule(lines).Sized((1152f, 6f));
        foreach (var lesson in Lessons)
        {
            // The cells take 380 + 480 + 260 and two gaps of 20, which is 1160 of the 1200. The
            // texts do not wrap, since two lines at size 34 would outgrow the row.
            var (row, (what, byMouse)) = (lines.Row("Control", 20f).Sized((1200f, RowHeight)), Tutorials.TextsOf(library, lesson));
            Text(row, "What", what, 34f, Alignment.Left, Ink.PostBlue.Darker(), FontStyle.Bold).Sized((380f, RowHeight)).Wraps = false;
            Text(row, "How", byMouse, 32f, Alignment.Left).Sized((480f, RowHeight)).Wraps = false;
            // The caps are drawn a little smaller than on the cards, so that a row of them keeps clear of the next.
            kit.Keys(row.Panel("By keys").Sized((260f, RowHeight)), lesson.Keys).Scaled(0.8f);
        }
        return page.Object;
    }
}
