/*
 * Builds the settings form and ties its controls to a Settings_UI. Add lays out the sheet from top
 * to bottom; Volumes, Switches, Language and Pages each fill one part and store the sliders,
 * toggles and buttons they make in the fields of that Settings_UI. The component is therefore
 * added before they run, and returned once the close button is in place. The kit draws the pieces,
 * and sounds makes them heard.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>The settings, as a form to fill in. The main menu and the pause have one each.</summary>
sealed class SettingsWindow(ContentLibrary library, InterfaceSounds sounds)
{
    const float CloseInset = 22f;

    /// <summary>
    /// Add sizes the sheet with it and CloseButtonAt reckons from it. Half of it is (660, 470);
    /// less the inset that is (638, 448), and half a seal further in lies the middle of the button.
    /// </summary>
    static readonly Vector2 Size = new(1320f, 940f);

    /// <summary>
    /// Where the middle of its close button lies, from the middle of the screen. The credits, which open over the settings, have
    /// theirs there, so that the one under the veil never peeks out beside it.
    /// </summary>
    public static Vector2 CloseButtonAt => Size / 2f - Vector2.One * (CloseInset + SealSize / 2f);

    readonly Stationery kit = new(library);

    public static LocalizedString Title(ContentLibrary library) =>
        library.Text("Settings/Title", "Settings", "Ajustes", "Configuración", "Configurações", "الإعدادات");

    /// <summary>Adds it, closed, over the pieces of a menu that it hides while it is open.</summary>
    public Settings_UI Add(SceneMember parent, params SceneObject[] covers)
    {
        var window = parent.Panel("Settings window").Object.Inactive();
        // A cover that has a CanvasGroup keeps it and one without gets a new one, so callers need
        // not prepare the pieces.
        window.Add(new HidesWhatItCovers { covered = [.. covers.Select(piece => piece.Get<CanvasGroup>() ?? piece.Add(new CanvasGroup()))] });
        Veil(window, opacity: 0.86f);
        var sheet = kit.Sheet(window, "Form").Sized(Size);
        var form = sheet.Column("Lines", 22f);
        Heading(form, Title(library)).Sized((900f, 90f));
        kit.Rule(form).Sized((1152f, 6f));
        var halves = form.Row("Halves", 90f).Sized((1200f, 430f));
        var settings = window.Add(new Settings_UI());
        Volumes(settings, halves.Column("Volumes", 10f).Sized((540f, 430f)));
        Switches(settings, halves.Column("Switches", 14f).Sized((500f, 430f)));
        Language(settings, form.Row("Language", 24f).Sized((1200f, 100f)));
        kit.Rule(form).Sized((1152f, 6f));
        Pages(settings, form.Row("Pages", 40f).Sized((1200f, 100f)), sheet.Panel("Over the form"));
        settings.closeButton = sounds.Give(kit.Seal(sheet, "Close settings", Glyph.Close), Sfx.Back)
            .Pinned(Alignment.TopRight, -Vector2.One * CloseInset).OnEscape();
        return settings;
    }

    void Volumes(Settings_UI settings, StackLayout column)
    {
        settings._musicVolume = Volume(column, "Music volume", Glyph.Music,
            library.Text("Settings/Music", "Music", "Música", AsEs, "Música", "الموسيقى"));
        settings._sfxVolume = Volume(column, "Sound volume", Glyph.Sound,
            library.Text("Settings/Sounds", "Sounds", "Sonidos", AsEs, "Sons", "المؤثرات"));
        settings._voVolume = Volume(column, "Voice volume", Glyph.Horn,
            library.Text("Settings/Voices", "Voices", "Voces", AsEs, "Vozes", "الأصوات"));
        // Of the three sliders this one alone ticks as it changes. The call must come after
        // _sfxVolume is set, as it reads the slider from there.
        sounds.Play(settings._sfxVolume._slider.Changed, Sfx.Tick);
    }

    SettingsVolumeSlider Volume(StackLayout column, string name, Glyph glyph, LocalizedString caption)
    {
        var row = column.Row("Caption", 16f).Sized((540f, 50f));
        Picture(row, "Glyph", kit.Icon(glyph), Ink.PostBlue).Sized((48f, 48f));
        Text(row, "Words", caption, alignment: Alignment.Left).Sized((430f, 50f));
        var slider = kit.Slider(column, name, width: 540f);
        return slider.Object.Add(new SettingsVolumeSlider { _slider = slider });
    }

    /// <summary>
    /// Four rows of 88 with three gaps of 14 take 394 of the column's 430. A fifth switch would
    /// bring that to 496 and not fit.
    /// </summary>
    void Switches(Settings_UI settings, StackLayout column)
    {
        settings._toggleSubtitle = Switch(column, "Subtitles", new("Subtitles", "Subtítulos", "Legendas", "الترجمة النصية"));
        settings._toggleHints = Switch(column, "Hints", new("Hints", "Pistas", "Dicas", "التلميحات"));
        settings._toggleVibrations = Switch(column, "Vibration", new("Vibration", "Vibración", "Vibração", "الاهتزاز"));
        settings._toggleBattery = Switch(column, "Battery", new("Save battery", "Ahorrar batería", "Poupar bateria", "توفير البطارية"));
    }

    /// <summary>
    /// The name serves both the toggle and the key of its caption, so "Battery" has its words under
    /// Settings/Battery, and a changed name changes the key too.
    /// </summary>
    Toggle Switch(StackLayout column, string name, Phrase caption)
    {
        var row = column.Row("Switch", 28f).Sized((500f, 88f));
        var toggle = kit.Toggle(row, name);
        Text(row, "Words", caption.Named(library, $"Settings/{name}"), 40f, Alignment.Left).Sized((400f, 70f));
        toggle.Object.Add(new ToggleVibrationComponent { _toggle = toggle, HapticTypes = HapticPattern.LightImpact });
        sounds.Play(toggle.Changed, Sfx.Toggle);
        return toggle;
    }

    void Language(Settings_UI settings, StackLayout row)
    {
        // The arrows stay where they are while the languages go by, so that one can be clicked again and again.
        // The globe goes before the name, as the name is read: that pair turns round in Arabic.
        row.MirrorsWithLocale = false;
        settings._btnPrevLanguage = Arrow(row, "Previous language", Glyph.Previous);
        // The fixed width is the globe's 60, the gap of 16 and 460 for the name. A longer or
        // shorter name thus does not move the next arrow.
        var named = row.Row("Named", 16f).Sized((536f, 80f));
        Picture(named, "Glyph", kit.Icon(Glyph.Globe), Ink.PostBlue).Sized((60f, 60f));
        settings._textlanguage = Text(named, "Language name", Languages.OwnName(library), 44f, Alignment.Left, style: FontStyle.Italic).Sized((460f, 80f));
        settings._btnNextLanguage = Arrow(row, "Next language", Glyph.Next);
    }

    Button Arrow(StackLayout row, string name, Glyph glyph)
    {
        var arrow = sounds.Give(kit.Seal(row, name, glyph, Ink.PostBlue, size: 88f), Sfx.PageTurn);
        // The glyph would otherwise be flipped in Arabic while the row keeps its order, and the
        // arrow would point inwards. The seal must have a caption with this component, or the line
        // throws.
        arrow.Caption!.Get<MirroredInRtl>()!.Enabled = false;
        arrow.Object.Add(new ButtonVibrationComponent { _button = arrow, HapticTypes = HapticPattern.Selection });
        return arrow;
    }

    /// <summary>
    /// The page of controls is built here at once, under the same panel that is given as its
    /// parent. The credits get a tag alone, as CreditsRoll makes their screen.
    /// </summary>
    void Pages(Settings_UI settings, StackLayout row, UIRect over)
    {
        var credits = library.Text("Settings/Credits", "Credits", "Créditos", AsEs, "Créditos", "شكر وتقدير");
        settings._btnControls = sounds.Give(kit.Tag(row, "Controls", ControlsPage.Title(library)), Sfx.Paper);
        settings._btnCredits = sounds.Give(kit.Tag(row, "Credits", credits), Sfx.Paper);
        (settings.ControlsParent, settings.ControlsPrefab) = (over.Transform, ControlsPage.Add(library, over).Inactive());
    }
}
