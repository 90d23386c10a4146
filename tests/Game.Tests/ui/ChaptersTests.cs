/*
 * Drives Menu_ChaptersAndLevels through saved progress, clicks and simulated drags, and reads the
 * outcome from its dots, frames and scroll position. A test first sets the progress or locale it
 * needs, then activates the Window, then acts on the menu. The same three frames and dots serve
 * both chapters.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Tests.UI;

/// <summary>A chapter of three levels and a chapter of one.</summary>
public sealed class ChaptersTests : AlbumTest
{
    readonly Menu_ChaptersAndLevels menu;

    public ChaptersTests() => menu = Window.Add(new Menu_ChaptersAndLevels
    {
        backgroundImage = Part<Image>(), playButtonImage = Part<Image>(), scrollRect = NewScrollView(),
        backButton = Part<Button>(), playButton = Part<Button>(), leftArrowButton = Part<Button>(), rightArrowButton = Part<Button>(),
        dots = [.. Several(3, () => Part<Image>())],
        dotSelectedSprite = new(),
        levelFrames = [.. Several(3, () => Part().Add(new LevelFrame
        {
            levelNameText = Part<Label>(), artworkImage = Part<Image>(), padlockImage = Part<Image>(),
        }))],
        chapterDatas = [.. Levels.Select(level => new LevelFrameData { scenePackage = level }).Chunk(3)
            .Select(levels => new Menu_ChaptersAndLevels.ChapterData(levels))],
    });

    /// <summary>
    /// The selected level is the first dot that carries a sprite; with no such dot this is -1.
    /// </summary>
    int Episode => Array.FindIndex(menu.dots, dot => dot.Sprite is not null);

    [Theory]
    [InlineData("", 0, 0, 1)]
    [InlineData("Third", 0, 2, 3)]
    [InlineData("Fourth", 1, 0, 3)]
    public void It_opens_on_the_furthest_level_reached_and_locks_those_beyond(string reached, int chapter, int episode, int open)
    {
        Saves.Progression.SetMaxPlayedLevel(reached);
        Window.SetActive(true);
        Assert.Equal((chapter, episode), (Menu_ChaptersAndLevels.latestChapterPlayed, Episode));
        // Chapter 0 has three levels, so 7 asks for one past the end. With "Third" reached all
        // three are open and play is usable; with "" only one is open and play is not.
        menu.SetChapter(0);
        menu.SetEpisode(7);
        Assert.Equal((open, open == 3), (menu.levelFrames.Count(frame => frame.unlocked), menu.playButton.IsUsable));
    }

    /// <summary>
    /// Each drag starts from episode 1, so a page can be turned either way. A travel of 0.05 inches
    /// stays, 0.2 turns back to 0, and a speed of -101 outweighs the same 0.2 and turns on to 2.
    /// After 3 inches the position decides: 0.25 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.05f, 0f, 1)]
    [InlineData(0.5f, 0.2f, 0f, 0)]
    [InlineData(0.5f, 0.2f, -101f, 2)]
    [InlineData(0.25f, -3f, 0f, 0)]
    [InlineData(0.75f, 0f, 101f, 2)]
    public void A_drag_ends_on_the_nearest_level_or_turns_one_page(float position, float inches, float inchesPerSecond, int episode)
    {
        Window.SetActive(true);
        menu.SetEpisode(1);
        Drag(position, inches, inchesPerSecond);
        Assert.Equal(episode, Episode);
        Assert.Equal(episode / 2f, menu.scrollRect.HorizontalPosition, 1e-4f);
    }

    [Fact]
    public void The_left_arrow_stays_on_the_first_level_whatever_the_last_drag_was()
    {
        Window.SetActive(true);
        Drag(0f, -1f, 0f);
        menu.SetChapter(0);
        menu.leftArrowButton.Click();
        Assert.Equal(0, Episode);
    }

    [Fact]
    public void In_a_language_read_from_the_right_the_levels_run_from_the_right()
    {
        Localizer.SelectedLocale = new("ar");
        Saves.Progression.SetMaxPlayedLevel("Third");
        Window.SetActive(true);
        menu.SetChapter(0);
        Assert.Equal([2256f, 1128f, 0f], menu.levelFrames.Select(frame => UIRect.Of(frame.Object).AnchoredPosition.x));
        Assert.Equal((0, 1f), (Episode, menu.scrollRect.HorizontalPosition));
        // Here the left arrow leads on, to 1, and the rightward 0.2 that turns back in the other
        // direction of reading leads on to 2.
        menu.leftArrowButton.Click();
        Drag(0.5f, 0.2f, 0f);
        Assert.Equal(2, Episode);
    }

    [Fact]
    public void The_choice_cannot_be_moved_to_a_locked_level_while_the_screen_fades()
    {
        Window.SetActive(true);
        menu.playButton.Click();
        menu.LevelFrameClicked(1);
        menu.SetChapter(1);
        // Had SetChapter(1) gone through, frame 0 would hold "Fourth", which is locked while
        // nothing has been played.
        Assert.Equal((0, true), (Episode, menu.levelFrames[0].unlocked));
    }

    /// <summary>
    /// Inches become pixels through Screen.Density, so the cases hold at whatever density the
    /// screen has. The 30 steps let the strip come to rest before anything is read.
    /// </summary>
    void Drag(float position, float inches, float inchesPerSecond)
    {
        menu.BeginDrag(new());
        menu.scrollRect.HorizontalPosition = position;
        menu.scrollRect.Velocity = (inchesPerSecond * Screen.Density, 0f);
        menu.EndDrag(new() { Position = (inches * Screen.Density, 0f) });
        Step(30);
    }
}
