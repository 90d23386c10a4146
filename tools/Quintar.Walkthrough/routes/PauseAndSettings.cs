using Quintar.Cinematics;
using Quintar.Engine.Audio;
using Quintar.Engine.Input;
using Quintar.Engine.UI;
using Quintar.Kernel;
using Quintar.Loop;
using Quintar.UI;

namespace Quintar.Walkthrough;

/// <summary>Through the display, the pause menu, the settings and the credits, clicking every control on the way.</summary>
sealed partial class PauseAndSettings : Route
{
    public override string Package => TitleScreen.FirstLevel;
    public override string Name => "pause-and-settings";

    static UI_InGame Display => Scenes.Find<UI_InGame>()!;
    static ContextInsert_FullScreen? ChapterCard => ServiceProvider.GetService<ContextInsert_FullScreen>();

    public override void Play(Player player)
    {
        InterruptTheNarrator(player);
        PauseThreeWays(player);
        ChangeEverySetting(player.Type(Key.Escape).Click("Settings"));
        LeaveTheLevel(player);
        FindTheSettingsKept(player);
        ReadTheCredits(player);
        CloseTheGameOverTheControls(player);

        // The opening was skipped before, so only a new story shows it again.
        player.Game.Launch(TitleScreen.Menu);
        TitleScreen.Open(player).Click("New game").Click("Start over").Arrive(Package);
        PostRoad.ToTheSavePoint(player);
        LookAtFinds(player);
        WaitForAHint(player);
        player.Stop().Click("Pause").Click("Leave")
            .Expect(LeaveSays(player, SaysWhereContinueGoesOn.Where.AtAPostbox), "the leave question: at the postbox").Click("Stay")
            .Click("Resume");
    }

    /// <summary>Takes a picture of a screen on which every text must fit.</summary>
    static Player See(Player player, string screen)
    {
        var tooLong = Scenes.FindAll<Label>().Find(label => label.Overflows);
        return player.Wait(0.3f).Step(screen).Expect(tooLong is null, $"\"{tooLong?.Text}\" to fit").KeepsMargins();
    }

    static bool Shows(string name) => Scenes.FindAll<UIRect>().Exists(rect => rect.Name == name);

    static float Decibels(string parameter)
    {
        Scenes.FindAll<AudioSource>().Find(source => source.Group is not null)!.Group!.Mixer.TryGetParameter(parameter, out var value);
        return value;
    }

    static void InterruptTheNarrator(Player player)
    {
        var film = player.Cutscene().Cutscene;
        See(player.Wait(3f), "narration").Type(Key.Escape);
        HoldsStill(See(player, "paused in a cutscene").Expect(Shows("Narration waits")), () => player.Click("Resume"));
        HoldsStill(See(player.Click("Skip"), "skip?"), () => player.Type(Key.Escape));

        // A skip passes over the end of the film, but not over the card that names the chapter.
        player.Click("Skip").Click("Skip it").Until(() => CutsceneHandler.Current is null, 1f);
        See(player.Until(() => ChapterCard is { text.Alpha: 1f }, 3f), "chapter card");
        player.Until(() => player.Loop.GameLoopMode == GameLoopMode.GAMEPLAY, 5f);
        See(player.Wait(3f), "tutorial").Expect(Shows("Lesson Walk") && !Shows("Skip") && ChapterCard is { canvasGroup.Alpha: 0f });

        void HoldsStill(Player paused, Action resume)
        {
            var stoppedAt = film.Time;
            paused.Wait(1f).Expect(Display.IsPaused && film.Time == stoppedAt);
            resume();
            paused.Wait(1f).Expect(!Display.IsPaused && film.Time > stoppedAt + 0.5 && film.Time < stoppedAt + 1.5);
        }
    }

    static void PauseThreeWays(Player player)
    {
        See(player.Click("Pause"), "pause").Expect(Decibels("Volume_Gameplay") == -80f);
        var (place, ticks) = (player.Position, player.Loop.SystemTickCount);
        player.Hold(Key.Right, true).Wait(0.5f).LetGo().Expect(player.Loop.SystemTickCount == ticks);
        See(player.Click("Leave"), "leave?").Type(Key.Escape).Expect(Display.IsPaused && !Shows("Leave?"));
        See(player.Click("Objects"), "nothing found").Click("Letters");
        See(player, "no letters").Click("Facts").Click("Resume").Wait(1f)
            .Expect(Decibels("Volume_Gameplay") == 0f && player.Position == place);

        // Paused in mid-run, and the key let go meanwhile.
        player.Hold(Key.Right, true).Wait(0.5f).Type(Key.Escape).LetGo().Wait(0.2f).Type(Key.Escape).Stop().Wait(0.6f)
            .Expect(!Shows("Pause menu"));

        player.Game.Host.SetFocus(false);
        player.Wait(0.2f).Game.Host.SetFocus(true);
        player.Wait(0.2f).Expect(Display.IsPaused).Click("Resume").RunPast(player.Position.x + 1f).Stop().Wait(0.5f);
    }

    static void LeaveTheLevel(Player player)
    {
        // No postbox has been passed yet, and what a mishap sends him back to is not kept: both questions say that Continue
        // starts the level again.
        player.Click("Leave").Expect(LeaveSays(player, SaysWhereContinueGoesOn.Where.FromTheStart), "the leave question: from the start")
            .Click("Stay").Click("Leave").Click("ConfirmButton");
        player.Arrive(TitleScreen.Menu);
        // Straight onto the menu, where the first click already counts.
        player.Wait(1f).Expect(Scenes.Find<MainMenu>()!.IsRevealed);
        TitleScreen.Open(player).Expect(Time.Scale == 1f && Decibels("Volume_Music") == 0f).Click("Quit").Wait(0.3f)
            .Step("quit before a postbox")
            .Expect(TitleScreen.QuitSays(player, SaysWhereContinueGoesOn.Where.FromTheStart), "the quit question: from the start")
            .Click("Stay");
    }

    static bool LeaveSays(Player player, SaysWhereContinueGoesOn.Where where) =>
        TitleScreen.Says(player, where, "Leave at a postbox", "Leave from the start");

    static void LookAtFinds(Player player)
    {
        See(player.Stop(), "news").Expect(ReadingSides(player)).Click("New fact");
        See(player, "fact").Expect(Display.IsPaused).Click("Words of the find");
        See(player, "large text").Click("Close zoom").Click("Photo");
        See(player, "large picture").Type(Key.Escape).Expect(Display.IsPaused);

        var title = player.Find("Title of the find").Get<Label>()!;
        var first = title.Text;
        player.Click(UIRect.Of(Scenes.FindAll<UI_CollectibleButton>()[^1]).ScreenRect.Center).Expect(title.Text != first);
        // Clicked at once after the resume, sooner than a pause may follow the last, the stamp still opens its letter.
        player.Click("Resume").Click("New letter").Until(() => Display.IsPaused, 2f);
        See(player, "letter").Click("Resume").Expect(!Shows("New fact") && !Shows("New letter"));

        var strip = UIRect.Of(player.Find("Keepsakes"));
        player.GoTo("Object_PostHorn", -0.5f).Use().Until(() => strip.AnchoredPosition.x == 0f, 4f).Wait(0.3f).Step("picked up")
            .Expect(OnTheRight(strip) != FromRight);
        player.Wait(1.7f).Step("on the strip").Until(() => FromRight
            ? strip.ScreenRect.XMax <= 1f
            : strip.ScreenRect.Min.x >= Engine.Rendering.Screen.Width - 1f, 4f);
        See(player.Click("Pause").Click("Objects"), "keepsake").Click("Resume");
    }

    static bool FromRight => Engine.Localization.Localizer.SelectedLocale.IsRightToLeft;

    static bool OnTheRight(UIRect rect) => rect.ScreenRect.Center.x > Engine.Rendering.Screen.Width / 2f;

    /// <summary>The pause seal stands at the end of the top line as it is read, and the stamps of news at its start.</summary>
    static bool ReadingSides(Player player) =>
        OnTheRight(UIRect.Of(player.Find("Pause"))) != FromRight && OnTheRight(UIRect.Of(player.Find("New fact"))) == FromRight;

    static void WaitForAHint(Player player)
    {
        player.RunPast(103f).Land().GoTo(106f).Until(() => Shows("Hint Mill1"), 22f).Wait(0.5f);
        See(player, "hint").Click("Pause").Click("Settings").Click("Hints").Click("Close settings").Click("Resume").Wait(0.2f);
        for (var seconds = 0; seconds < 25; seconds++) player.Expect(!Shows("Hint Mill1")).Wait(1f);
    }
}
