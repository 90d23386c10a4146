/*
 * Builds a save in which everything is found and the last level is reached, then relaunches the
 * game on it and walks through the collection, the chapter strips and the diary. Look settles,
 * records and checks each screen, while badges, strip positions and letter counters show that the
 * clicks took effect. The order matters: the chapters must be left on the last level's card,
 * because Play starts that level and the diary is opened from its pause menu.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Walkthrough;

// Every card and letter is looked at once. The save for that is written here, since playing for it would take the whole story.
sealed partial class Album
{
    static void BrowseAFinishedGame(Player player)
    {
        var levels = ScenePackageManifest.Instance!.GetGamePlayScenePackages();
        var last = levels[^1].Name;
        var everything = CollectibleDatabase.Instance!.AllData().Select(entry => entry.id)
            .Concat(levels.SelectMany(level => level.DiariesIds));
        // Added as unread, so that ReadEverything has badges to clear and its closing check proves
        // something.
        foreach (var id in everything) Saves.Progression.AddCollectible(id, addUnread: true);
        Saves.Progression.SetMaxPlayedLevel(last);
        Saves.Write(Saves.Game);

        player.Game.Launch(TitleScreen.Menu);
        ReadEverything(TitleScreen.Open(player));
        SeeEveryLevel(player).Click("Play").Arrive(last);
        LeafThroughTheDiary(player);
    }

    static void ReadEverything(Player player)
    {
        player.Click("Collection");
        foreach (var tab in (string[])["Facts", "Objects", "Letters"])
        {
            Look(player.Click(tab), $"all {tab}");
            var categories = player.Find($"{tab} page").GetAllInChildren<Button>().Select(button => button.Name).ToList();
            foreach (var category in categories) ReadTheStrip(player.Click(category), category);
        }
        // Passes only if looking at the cards cleared both the badges on screen and the unread
        // marks in the progression.
        player.Click("Back").Wait(0.2f).Expect(Badges() == 0 && !Saves.Progression.HasUnread());
    }

    /// <summary>
    /// With four cards, the swipe brings index 1, the arrow 2 and 3, and one step back 2; a single
    /// card gets neither swipe nor arrow.
    /// </summary>
    static void ReadTheStrip(Player player, string category)
    {
        var (strip, cards) = (Scenes.Find<ScrollRectSnap>()!, Scenes.FindAll<CollectionFrame>().Count);
        Look(player, category);
        for (var i = 1; i < cards; i++)
            Look(i == 1 ? Swipe(player, onward: true) : player.Click(Onward), $"{category} {i + 1}").Expect(strip.index == i);
        if (cards > 1) player.Click(Back).Expect(strip.index == cards - 2);
        player.Click("Back");
    }

    static Player SeeEveryLevel(Player player)
    {
        player.Click("Chapters");
        foreach (var chapter in (string[])["Chapter 1", "Chapter 2"])
        {
            Look(player.Click(chapter), chapter);
            // Starts at 2 because the look at the chapter itself covers the first card.
            for (var card = 2; card <= Scenes.FindAll<LevelFrame>().Count; card++)
            {
                // Only the near edge of the next card is on the screen, above the arrow: its left edge, or its right one where
                // the strip runs from the right.
                var next = UIRect.Of(Scenes.FindAll<LevelFrame>().Find(frame => frame.Name == $"Card {card}")!).ScreenRect;
                // On a screen 1000 high, this clicks 30 units inside the card's near edge.
                var edge = StripOrder.FromRight ? next.XMax - Screen.Height * 0.03f : next.x + Screen.Height * 0.03f;
                Look(player.Click(new Vector2(edge, next.y + next.height * 0.8f)), $"{chapter}, level {card}");
            }
        }
        return player;
    }

    static void LeafThroughTheDiary(Player player)
    {
        player.Wait(2f).Click("Pause").Click("Letters");
        foreach (var writer in Scenes.FindAll<DiaryCharacterToggle>())
        {
            Look(player.Click(writer.Name), writer.Name);
            var letters = Scenes.FindAll<DiaryLetterToggle>().Count;
            // A writer opens at the latest letter: of three, the clicks must show 2/3 and 1/3, and
            // Later then 2/3 again.
            for (var i = letters - 1; i > 0; i--)
                Look(player.Click("Earlier letter"), $"{writer.Name} {i}").Expect(Shows($"{i}/{letters}"));
            if (letters > 1) player.Click("Later letter").Expect(Shows($"2/{letters}"));
        }
        player.Click("Resume");
    }
}
