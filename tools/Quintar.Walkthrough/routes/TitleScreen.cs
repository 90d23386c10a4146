using Quintar.Desktop;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Walkthrough;

/// <summary>From a first launch into a new game; back to its save point after quitting; and at last into a new game again.</summary>
sealed class TitleScreen : Route
{
    public const string Menu = "SP_MainMenu", FirstLevel = "SP_Level11_Intro";

    public override string Package => Menu;

    public override bool Relaunches => true;

    /// <summary>Waits out the intro, and clicks to bring in the choices; back from a level, they are there already.</summary>
    public static Player Open(Player player)
    {
        player.Arrive(Menu);
        player.Until(() => Scenes.Find<MainMenu>() is { } menu && (menu.tapToPlay || menu.IsRevealed));
        if (!Scenes.Find<MainMenu>()!.IsRevealed) player.Wait(1f).Step("title").Click(Screen.Size / 2f).Wait(2f);
        return player.Wait(1f).Step("menu").Expect(!Scenes.FindAll<Label>().Exists(label => label.Overflows)).KeepsMargins();
    }

    /// <summary>The question before quitting says where Continue takes the round up, or says nothing of a round, and only the one.</summary>
    public static bool QuitSays(Player player, SaysWhereContinueGoesOn.Where where) =>
        Says(player, where, "Round kept", "Round from its start", "No round");

    /// <summary>Of the texts that say where Continue goes on, by <see cref="SaysWhereContinueGoesOn.Where"/>, only that one shows.</summary>
    public static bool Says(Player player, SaysWhereContinueGoesOn.Where where, params string[] texts) =>
        texts.Select((name, at) => player.Find(name).ActiveInHierarchy == (at == (int)where)).All(shown => shown);

    public static bool CanContinue(Player player) => player.Find("Continue").Get<Button>()!.Interactable;

    public override void Play(Player player)
    {
        player.Game.Launch();
        player.Wait(0.8f).Step("splash").Expect(player.Find("Postmark").ActiveInHierarchy);
        BeginAStory(player);
        var savePoint = player.Find("Postbox").Transform.Position.x;

        player.Game.Launch();
        Open(player).Click("New game").Wait(0.2f).Step("start over?").Click("Keep").Click("Continue").Arrive(FirstLevel);
        player.Wait(1.5f).Step("resumed").Expect(MathF.Abs(player.Position.x - savePoint) < 0.5f);

        player.Game.Launch(Menu);
        ReadTheCreditsAndQuit(Open(player));

        // The story goes on from here.
        player.Game.Launch(Menu);
        Open(player).Click("New game").Click("Start over").Arrive(FirstLevel);
        player.Expect(player.Position.x < 5f);
    }

    // The credits have a way of their own from the menu; Escape asks to quit, and asks again after going back.
    static void ReadTheCreditsAndQuit(Player player)
    {
        player.Click("Credits").Wait(2f).Step("credits").Expect(player.Find("Close credits").ActiveInHierarchy).Type(Key.Escape)
            .Until(() => !player.Find("Close credits").ActiveInHierarchy, 3f).Type(Key.Escape).Wait(0.3f).Step("quit?");
        player.Expect(player.Find("Quit?").ActiveInHierarchy && !App.QuitRequested).Expect(QuitSays(player, SaysWhereContinueGoesOn.Where.AtAPostbox), "the round said to be taken up at the postbox")
            .Type(Key.Escape)
            .Expect(!player.Find("Quit?").ActiveInHierarchy && !App.QuitRequested);
        player.Click("Quit").Click("Quit the game").Expect(App.QuitRequested);
    }

    static void BeginAStory(Player player)
    {
        Open(player).Expect(!CanContinue(player)).Click("New game").Arrive(FirstLevel);
        player.Expect(Names(player.Game.Platform.Sdk.Telemetry) == "game.inGame.NewGameStart game.inGame.FTUEStart");
        player.Expect(Names(player.Game.Platform.Analytics.File) == "levelBegin");

        PostRoad.ToTheSavePoint(player);
        player.Expect(player.Find("Saving mark").ActiveInHierarchy).Stop();
    }

    static string Names(EventFile file) => string.Join(' ', file.Events.Select(line => (string?)line["event"]));
}
