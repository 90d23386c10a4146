using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Walkthrough;

/// <summary>
/// The chapters, the collection and the diary: before anything is found, after the first level, and from a finished game's save.
/// </summary>
sealed partial class Album : Route
{
    const string SecondLevel = "SP_Level00_BoardA";

    public override string Package => TitleScreen.Menu;
    public override string Name => "album";

    public override void Play(Player player)
    {
        StartTheOnlyOpenLevel(player);
        new PostRoad().Play(player);
        player.Arrive(SecondLevel);
        ReadTheFirstLetter(player);
        ReadWhatWasFound(player);
        ReplayFromTheStart(player);
        BrowseAFinishedGame(player);
    }

    static void StartTheOnlyOpenLevel(Player player)
    {
        TitleScreen.Open(player).Expect(!player.Find("Collection").Get<Button>()!.Interactable).Click("Chapters");
        Look(player, "first chapter").Expect(TabOnTheCard(player, "Chapter 1"), "the first chapter's tab on its card")
            .Expect(ArrowsAtTheirSides(player), "the strip's arrows at the sides that they are named for").Click(Onward);
        Look(player, "locked level").Click("Play").Wait(2.5f).Expect(!player.Loop.IsLoadingNextLevel && Shows("???"));
        Look(player.Click("Chapter 2"), "locked chapter").Expect(TabOnTheCard(player, "Chapter 2"), "the second chapter's tab on its card")
            .Click("Play").Wait(2.5f)
            .Expect(Scenes.FindAll<LevelFrame>().TrueForAll(card => !card.unlocked));
        player.Type(Key.Escape).Click("Chapters").Click(Onward).Wait(0.6f).Click(Back).Wait(0.6f).Click("Play")
            .Arrive(TitleScreen.FirstLevel);
    }

    static void ReadTheFirstLetter(Player player)
    {
        player.Watch().Wait(1f).Expect(Saves.Progression.IsUnread("Diary_Korve_1")).Click("Pause").Click("Letters");
        Look(player, "diary").Expect(Shows("1/1") && !Saves.Progression.IsUnread("Diary_Korve_1"));
        player.Click("Leave").Click(Platform.QuorvelManager.AbandonButton);
    }

    static void ReadWhatWasFound(Player player)
    {
        TitleScreen.Open(player).Expect(Badges() == 1).Click("Collection");
        Look(player, "unread facts").Expect(Badges() == 1 + 2 + 2);
        Look(player.Click("FACTS_LEGENDS_OF_WAR"), "a fact").Type(Key.Escape).Expect(Badges() == 1 + 2 + 1);
        player.Click("FACTS_LIFE_CONDITIONS_AND_ADAPTATION").Click(Onward);
        Look(player, "a fact to come").Click("Back").Click("Objects");
        Look(player, "unread objects").Click("OBJECTS_SYMBOLS").Click("Back").Click("OBJECTS_DAILY_OBJECTS").Click("Back").Click("Letters");
        Look(player, "writers").Click("Back").Wait(0.2f).Expect(Badges() == 0);

        player.Game.Launch(TitleScreen.Menu);
        TitleScreen.Open(player).Click("Collection").Wait(0.2f).Expect(Badges() == 0).Click("Back");
    }

    // The window opens on the level reached last.
    static void ReplayFromTheStart(Player player)
    {
        Look(player.Click("Chapters"), "second level").Expect(Menu_ChaptersAndLevels.latestEpisodePlayed == 1);
        Look(Swipe(player, onward: false), "first level, done").Click("Play").Arrive(TitleScreen.FirstLevel);
        player.Expect(!Saves.Progression.HasSavePoint()).Watch()
            .Expect(player.Position.x < 5f && Saves.Progression.SavePointID == SavePoint.Id(player.Game.Package, 0)
                && Saves.Progression.maxPlayedLevel == SecondLevel);

        // Continue goes on with the story where it had got to, not with the level played again.
        player.Click("Pause").Click("Leave").Click(Platform.QuorvelManager.AbandonButton);
        TitleScreen.Open(player).Click("Continue").Arrive(SecondLevel);
        player.Click("Pause").Click("Leave").Click(Platform.QuorvelManager.AbandonButton);
        TitleScreen.Open(player);
    }

    /// <summary>
    /// The chosen tab alone shows its paper, which is the cards' own and reaches down to the top of the card in the middle, as the
    /// pause's chosen tab joins its page: a chosen tab of another colour, standing apart from the cards, was read as left aside.
    /// </summary>
    static bool TabOnTheCard(Player player, string chosen)
    {
        var (lit, card) = (player.Find(chosen).Transform.Find("Lit")!.Object.Get<Image>()!,
            Scenes.FindAll<LevelFrame>().MinBy(frame => MathF.Abs(UIRect.Of(frame).ScreenRect.Center.x - Screen.Width / 2f))!);
        var (tab, face) = (lit.Rect.ScreenRect, UIRect.Of(card).ScreenRect);
        var others = Scenes.FindAll<Transform>().Where(each => each.Name.StartsWith("Chapter ") && each.Name != chosen)
            .Select(each => each.Find("Lit")!.Object.Get<Image>()!);
        return lit.IsActiveAndEnabled && others.All(other => !other.IsActiveAndEnabled) && lit.Color == card.Get<Image>()!.Color
            && tab.x > face.x - 1f && tab.XMax < face.XMax + 1f && MathF.Min(MathF.Abs(tab.y - face.YMax), MathF.Abs(tab.YMax - face.y)) < 2f;
    }

    /// <summary>Lets the screen settle, and checks that all its texts fit.</summary>
    static Player Look(Player player, string step)
    {
        player.Wait(0.7f).Step(step);
        var spilt = Scenes.FindAll<Label>().Find(label => label.Overflows);
        return player.Expect(spilt is null, $"room for \"{spilt?.Text}\"").KeepsMargins();
    }

    // The strips run the way their words do: in a language read from the right, the next card lies to the left, and the arrow
    // there leads on.
    static string Onward => StripOrder.FromRight ? "Left" : "Right";

    // The strip orders its cards by the reading itself, so its arrows, and the cards they bring, never change sides.
    static bool ArrowsAtTheirSides(Player player) =>
        UIRect.Of(player.Find("Left")).ScreenRect.Center.x < UIRect.Of(player.Find("Right")).ScreenRect.Center.x;
    static string Back => StripOrder.FromRight ? "Right" : "Left";

    /// <summary>Pulls a strip most of a card's width towards the cards to come or those before, and lets go of it at rest.</summary>
    static Player Swipe(Player player, bool onward)
    {
        // Pulling the strip one way brings in the cards from the other side.
        var direction = onward == StripOrder.FromRight ? 1f : -1f;
        // It is taken on the card, inside the arrow at that side.
        var (middle, across) = (Screen.Size / 2f, Vector2.Right * (Screen.Height * direction));
        var (from, to) = (middle - 0.3f * across, middle + 0.42f * across);
        return player.Press(from).Sweep(from, to, seconds: 0.3f).Wait(0.5f).Lift();
    }

    static bool Shows(string text) => Scenes.FindAll<Label>().Exists(label => label.Text == text);

    static int Badges() => Scenes.FindAll<UIRect>().Count(rect => rect.Name == "Badge");
}
