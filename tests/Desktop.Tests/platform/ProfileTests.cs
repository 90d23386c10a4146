/*
 * Runs the booted game against the local SDK and checks what passes between them: language and
 * player changes coming in, and the access button, telemetry, level analytics and crash reports
 * going out. The tests act through the SDK, the manager, the game loop and scene objects, then
 * read back what the SDK and the platform recorded. Each begins with Launch, and the order of the
 * steps after it matters, because the recorded events are compared as whole sequences.
 */
using Quintar.Desktop;
using Quintar.Engine.Localization;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Platform;
using Quintar.UI;

namespace Quintar.Tests.Platform;

/// <summary>What the game takes from the platform besides saves, and what it tells it.</summary>
public sealed class ProfileTests : PlatformTest
{
    /// <summary>
    /// An exact code wins. Otherwise a relative may stand in, as "es-MX" gives "es-US" and "pt"
    /// gives "pt-BR", but "pt-PT" isn't given the Brazilian text and ends at "en", as the empty
    /// code does.
    /// </summary>
    [Theory]
    [InlineData("", "en")]
    [InlineData("es", "es")]
    [InlineData("es-MX", "es-US")]
    [InlineData("pt", "pt-BR")]
    [InlineData("pt-PT", "en")]
    [InlineData("ar", "ar")]
    public void The_boot_takes_the_language_of_the_profile(string profile, string selected)
    {
        Launch(language: profile);
        Assert.Equal(selected, Localizer.SelectedLocale.Code);
    }

    [Fact]
    public void A_level_follows_the_profiles_language_in_place_until_the_player_has_chosen_one()
    {
        Launch();
        GoTo(First);
        SpeakAndAnnounce("es");
        Assert.Equal(("es", "es"), (Localizer.SelectedLocale.Code, Saves.Settings.settingsData.languageLocalCode));
        Assert.False(IsShown(QuorvelManager.ReturnPrompt));

        // From here the player's choice counts. Neither the announcement of "ar" nor a launch with
        // "ar" as the profile's language may move the game off "es".
        Saves.Settings.settingsData.hasChangedLanguage = true;
        SpeakAndAnnounce("ar");
        Launch(language: "ar");
        Assert.Equal("es", Localizer.SelectedLocale.Code);

        // Switching to the player who is already there serves as the announcement that the profile
        // has changed, and the step lets the game react to it.
        void SpeakAndAnnounce(string language)
        {
            Sdk.Language = language;
            Sdk.SwitchTo(LocalSdk.UsualPlayer);
            Step();
        }
    }

    [Fact]
    public void The_access_button_shows_in_the_menu_and_over_a_paused_level_only()
    {
        Launch();
        Assert.True(Sdk.ShowsAccessButton);
        GoTo(First);
        // Asking for the button in a running level has no effect. It appears once the level is
        // paused.
        Manager.ShowQuorvelAccessButton();
        Assert.False(Sdk.ShowsAccessButton);
        Manager.UserPaused(true);
        Assert.True(Sdk.ShowsAccessButton);
    }

    [Fact]
    public void The_files_hold_the_events_of_a_new_game_in_order()
    {
        Launch();
        // The new game is started by a trigger built by hand, which needs the loop from Initialize
        // before it can fire.
        var trigger = new SceneObject(QuorvelManager.NewGameTrigger).Add(new GameLoopTrigger());
        trigger.Initialize(Loop);
        trigger.OnTrigger();
        GoTo(First);
        // Each pass saves with the EndLevel origin before it moves on, and so ends the level being
        // left as Complete. The last pass returns to Second, so Third gets its checkpoint as well.
        foreach (var next in (string[])[Second, Third, Second])
        {
            Reach(next, ESaveOrigin.EndLevel);
            GoTo(next);
        }
        // Losing the focus ends the level as ApplicationQuit, and regaining it begins the same
        // level again as ApplicationFocus.
        Host.SetFocus(false);
        Host.SetFocus(true);
        // The button's name marks this return to the menu as Abandon. That adds a levelEnd to the
        // analytics but no checkpoint to the telemetry.
        new SceneObject(QuorvelManager.AbandonButton).Add(new PlayScenePackageButton { scenePackage = PackageNamed(Menu) })
            .OnButtonPressed();
        Await(Menu);
        GoTo(First);

        Assert.Equal(
        [
            "game.inGame.NewGameStart", "game.inGame.FTUEStart",
            $"game.inGame.FTUEStepComplete 0.0 {Second}", $"game.inGame.ProgressCheckpointComplete 0.0 {First}",
            "game.inGame.FTUEComplete", $"game.inGame.ProgressCheckpointComplete 1.0 {Second}",
            $"game.inGame.ProgressCheckpointComplete 2.0 {Third}",
        ], Lines(Sdk.Telemetry));
        Assert.Equal(
        [
            $"levelBegin {First} Start", $"levelEnd {First} Complete", $"levelBegin {Second} Start", $"levelEnd {Second} Complete",
            $"levelBegin {Third} Start", $"levelEnd {Third} Complete", $"levelBegin {Second} Start",
            $"levelEnd {Second} ApplicationQuit", $"levelBegin {Second} ApplicationFocus", $"levelEnd {Second} Abandon",
            $"levelBegin {First} Start",
        ], Lines(Platform.Analytics.File));
    }

    [Fact]
    public void An_exception_is_reported_once_with_the_player_and_what_led_up_to_it()
    {
        Launch();
        Log.Info("the last straw");
        // Two separate exception objects with the same type and message: both are logged, but a
        // single report is expected.
        for (var i = 0; i < 2; i++) Log.Exception(new InvalidOperationException("broken"));
        Assert.Equal(2, TakeLogged().Count);

        var report = Assert.Single(Platform.CrashReports.Reports!.Events)["body"]!;
        Assert.Equal(LocalSdk.UsualPlayer, (string?)report["attributes"]![AttributeKeys.PlayerID]);
        // The last breadcrumb is the line logged before the exceptions, so the exception doesn't
        // appear as its own lead-up.
        Assert.Equal("the last straw", (string?)report["breadcrumbs"]!.AsArray()[^1]);
    }

    /// <summary>
    /// Flattens an event to its name and the values of its first two body fields, as in "levelBegin
    /// SP_Level11_Intro Start". The order of the fields therefore matters, and an empty body leaves
    /// the name alone.
    /// </summary>
    static IEnumerable<string> Lines(EventFile file) =>
        file.Events.Select(line => string.Join(' ', line["body"]!.AsObject().Take(2).Select(field => field.Value).Prepend(line["event"])));
}
