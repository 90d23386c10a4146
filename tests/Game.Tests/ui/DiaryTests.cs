/*
 * Checks how letters are sorted, created from text keys and shown in the diary menu. The container
 * built in the constructor serves the sorting test and, through NewDiary, the menu test; the
 * populating test makes its own. The menu test collects letters, opens the diary and reads the
 * message, the page counter and the writer's mark after each step, so its later steps depend on
 * what the earlier ones have read.
 */
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;
using static Quintar.UI.CharacterEnum.Characters;

namespace Quintar.Tests.UI;

public sealed class DiaryTests : AlbumTest
{
    readonly DiaryContainer letters;

    /// <summary>
    /// The letters are out of order on purpose: ORVIL comes before KORVE, level 2 before levels 1
    /// and 0, and the two without a level stand apart, so that sorting has work to do.
    /// </summary>
    public DiaryTests() => letters = new()
    {
        Letters =
        [
            Letter("pilot", ORVIL, 0), Letter("later", KORVE, 2), Letter("second", KORVE, 1), Letter("loose", KORVE, null),
            Letter("first", KORVE, 0), Letter("also loose", KORVE, null),
        ],
    };

    [Fact]
    public void Letters_are_sorted_by_writer_and_level_with_those_of_no_level_first()
    {
        var sorted = letters.GetAllSortedByCategory();
        Assert.Equal([KORVE, ORVIL], sorted.Keys);
        // Letters of equal rank keep the order in which they were listed: "loose" stays before
        // "also loose".
        Assert.Equal(["loose", "also loose", "first", "second", "later"], sorted[KORVE].Select(letter => letter.ID));
    }

    [Fact]
    public void Populating_adds_each_dated_letter_once_and_refuses_an_unknown_writer()
    {
        var diary = new DiaryContainer { Source = new(), LocalizedStringRef = new("Mail", "") };
        foreach (var key in (string[])["Diary_Zela_1_text", "Diary_Zela_1_date_line", "Diary_Zela_2", "Other"])
            diary.Source.Add(key, "en", "…");
        // Of the four keys only the Zela_1 pair makes a letter, as Diary_Zela_2 has no date line
        // and "Other" is no diary key. The second call must not add the pair again.
        diary.Populate();
        diary.Populate();
        var letter = Assert.Single(diary.Letters);
        Assert.Equal((ZELA, "Mail/Diary_Zela_1_text", "Mail/Diary_Zela_1_date_line"),
            (letter.Character, $"{letter.Message}", $"{letter.Date}"));

        // The date line matters here: without it the key could be passed over before its writer is
        // looked at.
        foreach (var key in (string[])["Diary_Fenk_1", "Diary_Fenk_1_date_line"]) diary.Source.Add(key, "en", "…");
        Assert.Contains("Diary_Fenk_1", Assert.Throws<FormatException>(diary.Populate).Message);
    }

    [Fact]
    public void The_diary_opens_on_the_first_unread_letter_up_to_this_level_and_finds_new_ones_when_reopened()
    {
        var (diary, korve, orvil) = NewDiary();
        var (display, leafing) = (diary._diaryLetterDisplay, diary._diaryLetterDisplay._diaryLettersNavigation);
        (string, string, bool) Shown() => (display._message.Text, leafing._counter.Text, korve._notification.ActiveSelf);

        diary.Show();
        // With nothing collected the writer's toggle is hidden and the note for an empty diary
        // shows.
        Assert.Equal(("", false, true), (leafing._counter.Text, korve.Object.ActiveSelf, diary._emptyNote!.ActiveSelf));

        Collect("loose", "first", "later");
        diary.Show();
        // "later" is of level 2 and is not counted, hence 1/2. The mark stays on because "first"
        // is still unread.
        Assert.Equal(("loose", "1/2", true), Shown());
        leafing._btnNext.Click();
        Assert.Equal(("first", "2/2", false), Shown());
        // The mark goes out although "later" is unread, since that letter is not on show yet.
        Assert.Equal(["later"], Saves.Progression.GetUnreads());

        diary.Hide();
        Collect("also loose", "pilot");
        diary.Show();
        // The new letter lies between the two read ones, so it opens as 2 of 3. Showing it reads
        // it, which clears the mark at once.
        Assert.Equal(("also loose", "2/3", false), Shown());
        orvil._characterButton.Click();
        korve._characterButton.Click();
        // With nothing unread left, coming back to a writer opens the last letter, 3/3, where the
        // next button is hidden.
        Assert.Equal(("first", "3/3", false), Shown());
        Assert.False(leafing._btnNext.Object.ActiveSelf);
    }

    (DiaryMenuController, DiaryCharacterToggle, DiaryCharacterToggle) NewDiary()
    {
        var (selector, mark) = (Part<DiaryCharaterSelector>(), Part<Image>().Object);
        // Each toggle gets an object of its own made from the selector's object, so one writer can
        // be hidden without the other.
        DiaryCharacterToggle Toggle(CharacterEnum.Characters writer) =>
            Part(selector.Object)
                .Add(new DiaryCharacterToggle { Character = writer, _characterButton = Part<Button>(), _notification = Part() });

        var leafing = Window.Add(new DiaryLettersNavigation
        {
            _btnPrev = Part<Button>(), _btnNext = Part<Button>(), _counter = Part<Label>(), _diaryLetterToggleParent = UIRect.Of(Part()),
            _diaryLetterTogglePrefab = mark.Add(new DiaryLetterToggle { _icon = mark.Get<Image>()! }),
        });
        return (Window.Add(new DiaryMenuController
        {
            _diaryContainer = letters, _charaterSelector = selector, _emptyNote = Part(),
            _diaryLetterDisplay = Window.Add(new DiaryLetterDisplay
            {
                _character = Part<Image>(), _date = Part<Label>(), _message = Part<Label>(), _diaryLettersNavigation = leafing,
            }),
        }), Toggle(KORVE), Toggle(ORVIL));
    }
}
