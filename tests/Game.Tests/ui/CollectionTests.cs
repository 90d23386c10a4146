/*
 * Checks how Menu_Collection counts what was found and when an item that was looked at stops being
 * unread. A test collects names, activates the Window, then opens categories and steps out of them
 * with Back. A frame's badge goes off as soon as its item is shown, while Saves.Progression is
 * expected to follow only when the menu is left.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;
using static Quintar.UI.CharacterEnum.Characters;

namespace Quintar.Tests.UI;

/// <summary>Forty facts of one category, no objects, and letters from only two of the five writers.</summary>
public sealed class CollectionTests : AlbumTest
{
    readonly Menu_Collection menu;

    /// <summary>
    /// The strips come after the menu because NewStrip needs the frame lists that the initializer
    /// fills. Menu and strip then hold the same CollectionFrame objects.
    /// </summary>
    public CollectionTests()
    {
        menu = Window.Add(new Menu_Collection
        {
            factsContainer = new() { collectibles = [.. Enumerable.Range(0, 40).Select(i => Pictured($"fact {i}"))] },
            objectContainer = new(),
            diaryContainer =
                new() { Letters = [Letter("a", KORVE, 0), Letter("b", KORVE, 1), Letter("c", KORVE, 2), Letter("d", ORVIL, 0)] },
            tabCounter = Several(2, () => Part<Label>()),
            tabNotificationIcons = Several(3, () => Part()),
            diaryCategoryNotificationIcons = Several(2, () => Part()),
            tabFrameReference = UIRect.Of(Part()),
            mainContent = Part(),
            diaryCharacters = Several(5, () => new Sprite()),
            diaryCategoryFrames = Several(5, () => Part().Add(new CategoryFrame_Diary { lockedGroup = Part(), unlockedGroup = Part() })),
            factsAndCollectiblesFrames = Several(3, NewFrame),
            diariesFrames = Several(3, NewFrame),
        });
        (menu.SRSObjects, menu.SRSDiaries) = (NewStrip(menu.factsAndCollectiblesFrames), NewStrip(menu.diariesFrames));
    }

    /// <summary>
    /// Each number is reversed by itself and keeps its place: 12/40 becomes 21/04, not 04/21.
    /// </summary>
    [Theory]
    [InlineData(false, "12/40")]
    [InlineData(true, "21/04")]
    public void The_counter_is_written_backwards_for_a_label_that_runs_from_the_right(bool rightToLeft, string counter)
    {
        Collect([.. Enumerable.Range(0, 12).Select(i => $"fact {i}")]);
        menu.tabCounter[0].RightToLeft = rightToLeft;
        Window.SetActive(true);
        Assert.Equal(counter, menu.tabCounter[0].Text);
    }

    [Fact]
    public void What_was_viewed_is_saved_as_read_only_on_leaving_by_the_back_button()
    {
        Collect("fact 0", "fact 2");
        Window.SetActive(true);
        menu.OnFactCategorySelected(Part<CollectibleCategoryData>());
        // Fact 0 is in view at once, so its badge is already off. Fact 1 was not collected and is
        // locked; fact 2 is collected but not yet seen.
        Assert.Equal([(false, false), (true, false), (false, true)],
            menu.factsAndCollectiblesFrames.Select(frame => (frame.locked, frame.notification.ActiveSelf)));
        menu.Back();
        // The first Back only leaves the category, so fact 0 still counts as unread in the saves;
        // the second leaves the screen.
        Assert.True(menu.tabNotificationIcons[0].ActiveSelf && Saves.Progression.IsUnread("fact 0"));
        menu.Back();
        Tick(2);
        Assert.Equal(["fact 2"], Saves.Progression.GetUnreads());
        Assert.False(Window.ActiveSelf);
    }

    [Fact]
    public void The_letter_that_is_shown_is_the_one_marked_read_whichever_are_missing_before_it()
    {
        Collect("b", "c", "d");
        Window.SetActive(true);
        menu.GoToTab(2);
        menu.DiaryCategoryClicked((int)ZELA);
        // No letter is from ZELA, so the strip has nothing to lay out.
        Assert.Equal(0, menu.SRSDiaries.layoutSize);
        menu.Back();

        menu.DiaryCategoryClicked((int)KORVE);
        // Letter a is missing, so b takes the first frame and is the one seen. Letter c keeps its
        // badge, and the third frame is hidden for want of a letter.
        Assert.Equal([("b", false), ("c", true)], menu.diariesFrames.Where(frame => frame.Object.ActiveSelf)
            .Select(frame => (frame.description.Text, frame.notification.ActiveSelf)));
        menu.Back();
        menu.DiaryCategoryClicked((int)ORVIL);
        menu.Back();
        // KORVE still has c unread, while ORVIL's only letter, d, was seen on opening.
        Assert.Equal([true, false], menu.diaryCategoryNotificationIcons.Select(badge => badge.ActiveSelf));
        menu.Back();
        Assert.Equal(["c"], Saves.Progression.GetUnreads());
    }

    /// <summary>
    /// One Image serves as the frame's graphic, its picture and the source of its rectangle.
    /// </summary>
    CollectionFrame NewFrame()
    {
        var picture = Part<Image>();
        return picture.Object.Add(new CollectionFrame
        {
            rectTransform = picture.Rect, graphic = picture, image = picture, title = Part<Label>(), description = Part<Label>(),
            notification = Part(),
        });
    }

    ScrollRectSnap NewStrip(List<CollectionFrame> frames) => Part().Add(new ScrollRectSnap
    {
        scrollRect = NewScrollView(), leftArrowButton = Part<Button>(), rightArrowButton = Part<Button>(), frames = [.. frames],
    });
}
