/*
 * Drives the settings screen the way a player does and checks what it changes, what it shows and
 * what outlasts a relaunch. The steps lean on one another: ChangeEverySetting starts with the
 * settings open in a paused level, and after the level is left FindTheSettingsKept relaunches and
 * compares. ReadTheCredits then goes on from the settings in the main menu and closes them, so
 * that CloseTheGameOverTheControls can open them again. The language picked before the relaunch is
 * carried across it in a field, while the other expected values are fixed.
 */
using Quintar.Engine.Input;
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Loop;

namespace Quintar.Walkthrough;

sealed partial class PauseAndSettings
{
    /// <summary>
    /// One click on each must leave the first three off and Battery on, so the route has to begin
    /// with the opposite.
    /// </summary>
    static readonly string[] Switches = ["Subtitles", "Hints", "Vibration", "Battery"];

    static readonly (string Slider, string Parameter)[] Volumes =
    [
        ("Music volume", GameLoop.MUSIC_AUDIO_MIXER_VOLUME_PROPERTY),
        ("Sound volume", GameLoop.SFX_AUDIO_MIXER_VOLUME_PROPERTY),
        ("Voice volume", GameLoop.VO_AUDIO_MIXER_VOLUME_PROPERTY),
    ];

    /// <summary>
    /// Set by ChangeEverySetting and compared after the relaunch, so both must run on the same
    /// instance, in that order.
    /// </summary>
    string chosenLanguage = "";

    // A click in the middle of a slider halves its volume.
    static bool AreHalved() => Array.TrueForAll(Volumes, volume => MathF.Abs(Decibels(volume.Parameter) + 9f) < 0.2f);

    /// <summary>The page of controls says how to fly and dash, and each of its lines fits, on the page.</summary>
    static bool ListsFlying()
    {
        var lines = Scenes.FindAll<Label>()
            .Where(label => label.Transform.Parent?.Parent?.Parent?.Name == "Page of controls").ToList();
        // Without a page the bounds are an empty rectangle at zero.
        var page = Scenes.FindAll<UIRect>().Find(rect => rect.Name == "Page of controls")?.ScreenRect ?? default;
        bool IsSeen(Label label) => UIRect.Of(label.Object).ScreenRect is var seen && seen.Min.x >= page.x && seen.Min.y >= page.y
            && seen.Max.x <= page.XMax && seen.Max.y <= page.YMax;
        // TrueForAll holds for an empty list, so the count keeps a page without lines from
        // passing. The wording is checked in English only.
        return lines.Count > 0 && lines.TrueForAll(label => !label.Overflows && IsSeen(label)) && (Localizer.SelectedLocale.Code != "en"
            || (lines.Exists(label => label.Text == "Fly") && lines.Exists(label => label.Text == "Dash")));
    }

    // E and Enter both use what is ochre, and the row that says so shows both.
    static bool ListsBothKeysOfUse() => Scenes.FindAll<UIRect>().Exists(keys => keys.Name == "Keys"
        && keys.Transform.Children.Select(cap => cap.Name).SequenceEqual(["E", "Enter"]));

    void ChangeEverySetting(Player player)
    {
        See(player, "settings").Expect(!Shows("Credits"));
        foreach (var name in Switches) player.Click(name);
        foreach (var (slider, _) in Volumes) player.Click(slider);
        // Quality level 0 goes with Battery switched on; switching it off again brings back 1.
        player.Expect(AreHalved() && Quality.Level == 0 && !Saves.Settings.settingsData.subtitle);

        See(player.Click("Controls"), "controls").Expect(ListsFlying() && ListsBothKeysOfUse()).Type(Key.Escape).Expect(Shows("Settings window") && !Shows("Page of controls"));
        var language = Localizer.SelectedLocale.Code;
        // Back and forth must end where it began; the extra step then leaves another language
        // chosen, which takes at least two.
        player.Click("Previous language").Click("Next language").Expect(Localizer.SelectedLocale.Code == language).Click("Next language");
        chosenLanguage = Localizer.SelectedLocale.Code;
        See(player, "changed").Expect(chosenLanguage != language).Click("Close settings")
            .Expect(Display.IsPaused && !Shows("Settings window"));
    }

    void FindTheSettingsKept(Player player)
    {
        player.Game.Launch();
        TitleScreen.Open(player).Expect(AreHalved() && Quality.Level == 0 && Localizer.SelectedLocale.Code == chosenLanguage);
        player.Expect(Saves.Settings.settingsData is { subtitle: false, hints: false, vibration: false, battery: true });

        // Undoes the one extra step forward made in the level.
        See(player.Click("Settings").Click("Previous language"), "settings in the menu");
        // Each switch is checked before its click, which puts it back for the steps that follow.
        foreach (var name in Switches) player.Expect(player.Find(name).Get<Toggle>()!.IsOn == (name == "Battery")).Click(name);
        // The settings window must still be open after this, as ReadTheCredits clicks Credits
        // straight away.
        player.Expect(Quality.Level == 1).Click("Controls").Click("Close settings");
    }

    /// <summary>Raises the music, opens the controls over the settings, and closes the game there: the next launch keeps it.</summary>
    static void CloseTheGameOverTheControls(Player player)
    {
        var slider = UIRect.Of(player.Click("Settings").Find("Music volume")).ScreenRect;
        // Four fifths of the way to full, which lies at the right end, or at the left in a language read from the right.
        var loud = Engine.Localization.Localizer.SelectedLocale.IsRightToLeft ? slider.XMax - slider.width * 0.8f : slider.XMin + slider.width * 0.8f;
        See(player.Click(new Vector2(loud, slider.Center.y)).Click("Controls"), "closing the game");
        var music = Decibels(GameLoop.MUSIC_AUDIO_MIXER_VOLUME_PROPERTY);
        // The music was left near -9 dB, so a click that did nothing fails here instead of passing
        // as a kept value.
        player.Expect(music > -5f, $"the music to be raised, and it is at {music:0.0} dB");

        // Neither the controls nor the settings are closed first, so the new volume has to be kept
        // without that.
        player.Game.Launch();
        TitleScreen.Open(player).Expect(MathF.Abs(Decibels(GameLoop.MUSIC_AUDIO_MIXER_VOLUME_PROPERTY) - music) < 0.2f,
            $"the music to stay at {music:0.0} dB after closing the game, and it is at {Decibels(GameLoop.MUSIC_AUDIO_MIXER_VOLUME_PROPERTY):0.0}");
    }

    static void ReadTheCredits(Player player)
    {
        See(player.Click("Credits"), "credits").Type(Key.Escape).Until(() => !Shows("Close credits"), 2f).Expect(Shows("Settings window"));
        // This time nothing is pressed: the credits must close by themselves, within 30 seconds
        // after the first 12.
        See(player.Click("Credits").Wait(12f), "credits rolling").Until(() => !Shows("Close credits"), 30f);
        player.Type(Key.Escape).Expect(!Shows("Settings window"));
    }
}
