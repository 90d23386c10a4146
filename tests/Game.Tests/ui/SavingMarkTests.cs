using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Tests.Levels;
using Quintar.UI;

namespace Quintar.Tests.UI;

/// <summary>The mark at the foot of the screen on the right, and its small place aside at the top left.</summary>
public sealed class SavingMarkTests : SaveTest
{
    readonly SceneObject canvas, mark, aside, failed;

    public SavingMarkTests()
    {
        canvas = Screenful("Saving");
        (mark, aside) = (Corner("Mark", (Screen.Width - 120f, 20f)), Corner("Aside", (10f, Screen.Height - 70f)));
        failed = Corner("Failed", (Screen.Width - 120f, 20f));
        canvas.Add(new SaveVisualFeedbackUI { _saveVisualFeedback = mark, _aside = aside, _feedbackDuration = 5f, _failed = failed })
            .Init(Service);
    }

    // The disk fails three times, then lets one save through, then fails again.
    [Fact]
    public void A_save_that_fails_is_shown_once_in_place_of_the_mark_until_a_save_succeeds_again()
    {
        var fails = true;
        AtomicFile.BeforeStep = step =>
        {
            if (fails && step == AtomicFile.Step.Flush) throw new IOException("The disk is full.");
        };
        bool[] shown = [.. Enumerable.Range(0, 5).Select(attempt =>
        {
            fails = attempt != 3;
            if (fails) Assert.Throws<IOException>(() => Service.SaveData(Saves.Settings, Common, triggerSaveEvent: true));
            else Service.SaveData(Saves.Settings, Common, triggerSaveEvent: true);
            Step();
            var (isShown, markToo) = (failed.ActiveSelf, mark.ActiveSelf || aside.ActiveSelf);
            StepUntil(() => !failed.ActiveSelf && !mark.ActiveSelf);
            return isShown && !markToo;
        })];
        Assert.Equal([true, false, false, false, true], shown);
    }

    // A menu's tag under the mark, its writing, a tag faded out with its menu, a tag elsewhere, and tags under both places, where
    // it keeps its own rather than cover the one aside.
    [Theory]
    [InlineData("a tag", true)]
    [InlineData("tags in both places", false)]
    [InlineData("writing", true)]
    [InlineData("a faded tag", false)]
    [InlineData("a tag elsewhere", false)]
    public void The_mark_shows_aside_while_a_button_or_writing_lies_where_it_stands(string what, bool movesAside)
    {
        var menu = Screenful("Menu");
        var piece = Corner(what, what == "a tag elsewhere" ? (Screen.Width / 2f, Screen.Height / 2f) : (Screen.Width - 200f, 40f), menu);
        if (what == "writing") piece.Add(new Label { Text = "Main menu" });
        else piece.Add(new Button());
        if (what == "a faded tag") menu.Add(new CanvasGroup { Alpha = 0f });
        if (what == "tags in both places") Corner("New fact", (20f, Screen.Height - 60f), menu).Add(new Button());

        Service.SaveData(Saves.Settings, Common, triggerSaveEvent: true);
        Step();
        Assert.Equal((!movesAside, movesAside), (mark.ActiveSelf, aside.ActiveSelf));
    }

    // Over everything while the game goes on, even the black between two scenes; under the pause's veil while it is paused.
    [Fact]
    public void The_mark_lies_under_the_pause_while_the_game_is_paused()
    {
        var (screen, feedback) = (canvas.Get<Canvas>()!, canvas.Get<SaveVisualFeedbackUI>()!);
        (screen.SortingOrder, feedback._orderWhilePaused) = (920, 19);
        Service.SaveData(Saves.Settings, Common, triggerSaveEvent: true);
        Step();
        Assert.Equal(920, screen.SortingOrder);
        Time.Scale = 0f;
        Step();
        Assert.Equal(19, screen.SortingOrder);
        Time.Scale = 1f;
        Step();
        Assert.Equal(920, screen.SortingOrder);
    }

    // The pause menu opens while the mark is up.
    [Fact]
    public void The_mark_goes_aside_when_a_menu_opens_under_it()
    {
        Service.SaveData(Saves.Settings, Common, triggerSaveEvent: true);
        Step();
        Assert.True(mark.ActiveSelf);
        Corner("Main menu", (Screen.Width - 200f, 40f), Screenful("Pause")).Add(new Button());
        Step();
        Assert.Equal((false, true), (mark.ActiveSelf, aside.ActiveSelf));
    }

    // A film's bar along the foot with its strip on it, and a bar along the top; a band as wide as a card, which is no band; and a bar
    // that its film has faded out.
    [Theory]
    [InlineData("a film", 100f, -60f)]
    [InlineData("a card", 0f, 0f)]
    [InlineData("a faded film", 0f, 0f)]
    public void The_marks_stand_off_a_band_across_the_screen_as_they_would_off_its_edge(string what, float markRises, float asideFalls)
    {
        var film = Screenful("Film");
        var width = what == "a card" ? Screen.Width / 2f : Screen.Width;
        Band("Bottom bar", 0f, 60f);
        Band("Bottom strip", 60f, 40f);
        Band("Top bar", Screen.Height - 60f, 60f);
        if (what == "a faded film") film.Add(new CanvasGroup { Alpha = 0f });
        var (markAt, asideAt) = (UIRect.Of(mark).ScreenRect.YMin, UIRect.Of(aside).ScreenRect.YMin);

        Service.SaveData(Saves.Settings, Common, triggerSaveEvent: true);
        Step();
        Assert.True(mark.ActiveSelf);
        Assert.Equal(markRises, UIRect.Of(mark).ScreenRect.YMin - markAt, 1f);
        Assert.Equal(asideFalls, UIRect.Of(aside).ScreenRect.YMin - asideAt, 1f);

        void Band(string name, float y, float height) =>
            Corner(name, (Screen.Width - width, y), film).Add<Image>().Rect.SizeDelta = (width, height);
    }

    static SceneObject Screenful(string name)
    {
        var screen = new SceneObject(name);
        screen.Add<Canvas>();
        return screen;
    }

    SceneObject Corner(string name, Vector2 at, SceneObject? parent = null) =>
        UIRect.Of(new SceneObject(name, (parent ?? canvas).Transform)).Pin(Vector2.Zero, at, (100f, 50f)).Object;
}
