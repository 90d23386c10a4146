/*
 * Plays the main menu from its title to its buttons, and checks the parts around it: Continue, the
 * collection button, the saving mark and the compile-time check of texts. The constructor makes a
 * canvas, starts the saves and registers a manifest with one gameplay level, its connected scene
 * and a menu scene. Menu() and Part() then build the pieces under that canvas. The title tests
 * build the menu before StartGraphs() and move time on by ticks, 50 to the second.
 */
using Quintar.Authoring;
using Quintar.Engine.Input;
using Quintar.Engine.Localization;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Tests.UI;

public sealed class MainMenuTests : GraphTest
{
    readonly SceneObject canvas;

    public MainMenuTests()
    {
        canvas = new SceneObject("Canvas").With(new UIRect());
        StartSaves();
        // Only Bridge is marked as a gameplay level. Its connected scene stands beside it in the
        // levels folder without that mark, which lets a test tell the two apart.
        var level = new ScenePackage { Name = "Bridge", IsGameplayLevel = true, PlayConnectedScene = new() { Name = "Prelude" } };
        Assets.Register(Assets.SettingsFolder + nameof(ScenePackageManifest), new ScenePackageManifest
        {
            _scenePackageFolders =
            [
                new(ScenePackageManifest.LevelsFolder, [new([level, level.PlayConnectedScene])]),
                new("Menus/", [new([new() { Name = "Menu" }])]),
            ],
        });
    }

    // Enter and Space open the post as a click does. A tap while the intro plays is kept until the prompt comes: the title is on
    // the screen by then, and a player who taps it then, under a slow start, must not have to tap again. A reset forgets it.
    [Theory]
    [InlineData(null, false)]
    [InlineData(Key.Enter, false)]
    [InlineData(Key.Space, false)]
    [InlineData(null, true)]
    [InlineData(Key.Enter, true)]
    public void The_buttons_come_with_the_first_tap_and_go_with_a_reset(Key? key, bool duringTheIntro)
    {
        var menu = Menu();
        var (buttons, logo) = (menu.safeAreaCanvasGroup, menu.logo);
        StartGraphs();
        // The second round repeats the same checks after the reset, so anything the reset left
        // behind, such as a kept tap or visible buttons, would fail it.
        for (var round = 0; round < 2; round++)
        {
            Tick(50);
            // Both ways lead to about tick 190 (50 + 140, and one more for the press), shortly
            // before the prompt is due.
            if (duringTheIntro) TapAndWait(2.8f, key);
            else Tick(140);
            Assert.False(buttons.Object.ActiveSelf || menu.tapToPlay);
            Tick(15);
            // A tap kept from the intro is used up when the prompt comes, so the menu is already
            // past waiting for one.
            Assert.Equal(!duringTheIntro, menu.tapToPlay);
            // No second press here: the kept tap must carry the reveal through by itself. 155
            // ticks are the same 3.1 seconds that the other branch waits.
            if (duringTheIntro) Tick(155);
            else TapAndWait(3.1f, key);
            Assert.Equal((true, 1f, 200f), (buttons.Object.ActiveSelf, buttons.Alpha, logo.Rect.AnchoredPosition.x));
            AssertNear((-20f, 0f, 0f), menu.cameraTransform.Position);
            Loop.AddCommandToAll(new ResetCommand());
            Tick(2);
        }
    }

    // Leaving a level for the menu: the title is not played again, and the first click already meets a button.
    [Fact]
    public void Back_from_a_level_the_buttons_are_there_at_once_without_the_title()
    {
        // The flag is static and is set before the menu exists, so that the menu starts as it does
        // after a level.
        ScenePackage.AnyLevelHasRun = true;
        var again = Menu();
        StartGraphs();
        // 30 ticks are 0.6 seconds, far less than the title needs before its prompt.
        Tick(30);
        Assert.Equal((true, 1f, 0f, false), (again.IsRevealed, again.safeAreaCanvasGroup.Alpha, again.blackScreen.Color.a, again.tapToPlay));
        Assert.Equal((1f, 200f), (again.logo.Color.a, again.logo.Rect.AnchoredPosition.x));
        AssertNear((-20f, 0f, 0f), again.cameraTransform.Position);
    }

    // The reveal fades the choices in over its last two seconds; a language chosen meanwhile turns the title without leaving them
    // faint.
    [Fact]
    public void A_language_chosen_while_the_choices_fade_in_turns_the_title_and_the_choices_still_come_in_full()
    {
        var menu = Menu();
        StartGraphs();
        // Waits for the prompt itself instead of a fixed time; the bound of 500 ticks makes a
        // prompt that never comes fail instead of hanging the test.
        for (var ticks = 0; !menu.tapToPlay; ticks++)
        {
            Assert.True(ticks < 500, "the title asks for a tap");
            Tick();
        }
        // The reveal is over within 3.1 seconds and the fade takes its last two, so 1.5 seconds
        // after the tap the choices are visible but still below half.
        TapAndWait(1.5f);
        Assert.True(menu.safeAreaCanvasGroup.Object.ActiveSelf && menu.safeAreaCanvasGroup.Alpha < 0.5f, "the choices fading in");
        Localizer.SelectedLocale = new("ar");
        Tick(150);
        // The logo ends at -200 instead of 200, the mirrored place for a language read from the
        // right.
        Assert.Equal((1f, 0f, -200f), (menu.safeAreaCanvasGroup.Alpha, menu.tapToPlayCanvasGroup.Alpha, menu.logo.Rect.AnchoredPosition.x));
        AssertNear((menu.cameraPanFromRight, 0f, 0f), menu.cameraTransform.Position);
    }

    MainMenu Menu()
    {
        var logo = Part<Image>();
        return canvas.Child("Menu").With(new UIRect()).Add(new MainMenu
        {
            tapToPlayCanvasGroup = Part<CanvasGroup>(), safeAreaCanvasGroup = Part<CanvasGroup>(), logo = logo, logoRect = logo.Rect,
            blackScreen = Part<Image>(), cameraTransform = new SceneObject("Camera").Transform,
        });
    }

    /// <summary>
    /// The press is held for one tick so that the loop sees it before the release. The wait is
    /// counted from the release: 3.1 seconds become 155 ticks. Without a key the left mouse button
    /// is used.
    /// </summary>
    void TapAndWait(float seconds, Key? key = null)
    {
        Press(true);
        Tick();
        Press(false);
        Tick(Maths.RoundToInt(seconds * 50f));

        void Press(bool down)
        {
            if (key is { } pressed) Devices.SetKey(pressed, down);
            else Devices.SetMouseButton(MouseButton.Left, down);
        }
    }

    /// <summary>
    /// Bridge leads to its connected scene, Prelude. The others give no package: "Gone" is not
    /// listed, "Menu" is in another folder and "Prelude" is no gameplay level. Each of these names
    /// must appear in the log, while an empty name, meaning nothing played yet, is not checked
    /// there.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("Bridge", "Prelude")]
    [InlineData("Gone", null)]
    [InlineData("Menu", null)]
    [InlineData("Prelude", null)]
    public void Continue_can_be_pressed_only_for_a_level_that_exists(string saved, string? package)
    {
        StartGraphs();
        Saves.Progression.SetLastPlayedLevel(saved);
        var task = new ConfigureContinueButton { button = Part<Button>() };
        Assert.Equal(Quintar.Graphs.Status.Success, Execute(task));
        Assert.Equal((package, package is not null), (task.outScenePackage.value?.Name, task.button.value.Interactable));
        if (package is null && saved != "") AssertLogged($"\"{saved}\"");
    }

    // Played last, reached furthest, and whether a save point was passed; then what Continue goes on with, and whether from there.
    [Theory]
    [InlineData("Storm", "Storm", true, "Storm", true)]
    [InlineData("Storm", "Storm", false, "Storm", false)]
    [InlineData("Bridge", "Storm", true, "Storm", false)]
    [InlineData("Bridge", "Bridge", true, "Bridge", true)]
    [InlineData("", "Storm", false, "", false)]
    public void Continue_goes_on_with_the_furthest_level_reached_even_after_an_earlier_one_was_played_again(
        string last, string furthest, bool savePoint, string level, bool fromSavePoint)
    {
        var (bridge, storm) = (new ScenePackage { Name = "Bridge", IsGameplayLevel = true }, new ScenePackage { Name = "Storm", IsGameplayLevel = true });
        var manifest = new ScenePackageManifest { _scenePackageFolders = [new(ScenePackageManifest.LevelsFolder, [new([bridge, storm])])] };
        var progress = new VqSavedData.ProgressionDatas();
        progress.SetLastPlayedLevel(last);
        progress.SetMaxPlayedLevel(furthest);
        // The save point belongs to the level played last. With Bridge last and Storm furthest it
        // is therefore Bridge's, and Storm is continued from its beginning.
        progress.SetSavePointID(savePoint ? SavePoint.Id(last == "Bridge" ? bridge : storm, 1) : "");
        Assert.Equal((level, fromSavePoint), Quintar.Tasks.Story.ToContinue(progress, manifest));
    }

    [Fact]
    public void The_collection_button_and_its_mark_follow_each_save_of_the_progression()
    {
        var (button, mark) = (Part<Button>(), new SceneObject("Mark"));
        canvas.Add(new MainMenuCollectiblesButton { _button = button, _notification = mark });
        StartGraphs();
        Execute(new ConfigureCollectiblesButton { button = button, notificationIcon = mark });

        Saves.Progression.AddCollectible("Horn", addUnread: true);
        // Writing the settings must not refresh the button, although the collectible is already in
        // the progression.
        Assert.Equal((false, false), After(Saves.Settings));
        Assert.Equal((true, true), After(Saves.Game));
        Saves.Progression.SetAsRead("Horn");
        Assert.Equal((true, false), After(Saves.Game));

        (bool, bool) After(SavedData save)
        {
            Saves.Write(save);
            return (button.Interactable, mark.ActiveSelf);
        }
    }

    [Fact]
    public void The_saving_mark_shows_for_one_real_second_however_many_saves_begin_in_it()
    {
        var mark = canvas.Child("Mark");
        canvas.Add(new SaveVisualFeedbackUI { _saveVisualFeedback = mark }).Init(Saves.Service);
        // With game time stopped, the mark can only go out by real time.
        Time.Scale = 0f;
        for (var round = 0; round < 2; round++)
        {
            Assert.False(mark.ActiveSelf);
            Saves.Write(Saves.Game);
            Step(40);
            Saves.Write(Saves.Settings);
            // 40 steps have passed since the first save, so about 10 remain of the second. Had the
            // save of the settings started the time again, some 50 would remain.
            Assert.InRange(StepUntil(() => !mark.ActiveSelf), 9, 12);
        }
    }

    [Fact]
    public void The_build_fails_for_texts_that_are_missing_or_translated_unsoundly()
    {
        var library = new ContentLibrary();
        // "Quit" has no Spanish text, and the Spanish "Count" lacks the {0} of the English one.
        var table = new StringTable { Name = "Menu" }.Add("Quit", "en", "Quit").Add("Count", "en", "{0} left").Add("Count", "es", "Quedan");
        library.Settings(new LocalizationSettings { Locales = [new("en"), new("es")], Tables = [table] });
        library.Template("Button").Add(new LocalizedLabel { Source = new("Menu", "Typo") });

        // One exception must carry all three faults, so compiling may not stop at the first.
        var faults = Assert.Throws<ContentException>(library.Compile).Message;
        Assert.Contains("Button: there is no text \"Menu/Typo\"", faults);
        Assert.Contains("\"Menu/Quit\" is missing in es", faults);
        Assert.Contains("\"Menu/Count\" has other placeholders in es", faults);
    }

    T Part<T>() where T : Component, new() => canvas.Panel(typeof(T).Name).Object.Add<T>();
}
