/*
 * Drives the in-game display through a running loop and checks pausing, sound levels, news stamps,
 * the cinematic skip and the saving mark. The constructor sets up the mixer, the curtain and the
 * display that the tests share. Most tests call Start first, act on the display as a click or a
 * focus change would, and then tick until the effect is due. Results are read from the display,
 * the mixer, the saves or the recorders that Start adds to the loop. Tick counts bracket each
 * delay, so changing a duration in the game can mean changing them here.
 */
using Quintar.Authoring;
using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Engine.Audio;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.UI;
using Quintar.World;
using static Quintar.Tests.UI.BareScreens;

namespace Quintar.Tests.UI;

public sealed class DisplayTests : LoopTest
{
    readonly AudioMixer mixer = new();
    readonly UI_InGame display;
    readonly FadeToBlack curtain;

    public DisplayTests()
    {
        // Each volume gets a group of its own, so that GameVolume shows the gameplay sound alone;
        // the low-pass is exposed on the master.
        foreach (var name in (string[])["Volume_Music", "Volume_Gameplay", "Volume_Master_Vo"]) mixer.Expose(name, mixer.AddGroup(name));
        mixer.Expose("LowPass", mixer.Master, MixerSetting.LowPassHz);
        curtain = new SceneObject("Curtain").Add(new FadeToBlack { image = Part<Image>(), graphicRaycaster = Part<Canvas>() });
        ServiceProvider.AddService(curtain);
        display = Display(mixer);
    }

    /// <summary>
    /// In decibels: 0 is full volume and -80 is the silence of a pause.
    /// </summary>
    float GameVolume => mixer["Volume_Gameplay"].VolumeDb;

    // A pause asked for too soon after the last one is not lost: it comes half a second after that one, as the player meant it.
    [Fact]
    public void A_pause_is_heard_by_all_before_time_stops_and_waits_if_asked_for_too_soon_after_the_last()
    {
        var (listener, heard) = (Part<Decider>(), 0);
        // Adds one for each decision in which a level message is present, so a message lost when
        // time stops would leave the count short.
        listener.OnDecision = _ => heard += listener.Commands.Contains<MessageCommand<LevelManagerMessage>>() ? 1 : 0;
        Start();

        display.OnFactsGameClicked();
        Tick(5);
        Assert.Equal((true, 0f, -80f, 1), (display.IsPaused, Time.Scale, GameVolume, heard));

        display.OnResumeClicked();
        Tick(5);
        display.OnPauseClicked();
        Tick(15);
        // Twenty ticks after the resume the pause is still waiting; the second message heard is
        // that of the resume.
        Assert.Equal((false, 2), (display.IsPaused, heard));
        Tick(15);
        // At 35 ticks the waiting pause has come by itself, with no second click, and is heard as
        // the third message.
        Assert.Equal((true, -80f, 3), (display.IsPaused, GameVolume, heard));
        Assert.Equal([true, false, true], Recorded<PauseData>().Select(record => record.isPaused));
    }

    [Fact]
    public void The_sound_comes_back_whole_when_the_companion_is_called_right_after_a_resume()
    {
        Start();
        PauseAndResume();
        display.OnFenkActivate();
        // Only two ticks have passed since the resume, so its fades are still under way when the
        // companion is called. After 30 more the volume must be fully back, while the low-pass
        // rests at 2500.
        Tick(30);
        Assert.Equal((0f, 2500f), (GameVolume, mixer.Master.LowPassHz));
    }

    [Fact]
    public void A_pause_during_the_fades_of_a_resume_is_silent()
    {
        Start();
        PauseAndResume();
        display.TriggerPause();
        // Enough ticks for the fades of the resume to end: had they gone on under the new pause,
        // the volume would have climbed away from -80.
        Tick(30);
        Assert.Equal(-80f, GameVolume);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Regaining_focus_ends_only_the_silent_pause_that_losing_it_began(bool black, bool pausedByMenu, bool staysPaused)
    {
        Start();
        // Under black, losing focus pauses without the menu and regaining it resumes. In the first
        // case there is no black, so the menu opens and stays; in the third the menu was already
        // open and must outlast the focus change.
        curtain.isActive = black;
        if (pausedByMenu) display.OnPauseClicked();
        Tick(2);

        Host.SetFocus(false);
        Tick(2);
        Assert.True(display.IsPaused);
        // Without focus the curtain lets pointers through in all three cases; it takes them again
        // only if the game resumes.
        Assert.False(curtain.graphicRaycaster.TakesPointers);

        Host.SetFocus(true);
        Tick(2);
        Assert.Equal((staysPaused, staysPaused, !staysPaused),
            (display.IsPaused, display.pauseMenu.ActiveSelf, curtain.graphicRaycaster.TakesPointers));
    }

    [Fact]
    public void Finds_of_one_tick_are_all_recorded_with_one_sound()
    {
        // Listed in reverse, so that the tab's order A, B after Start shows that it was sorted.
        string[] ids = ["B", "A"];
        var finds = ids.Select(id => new SceneObject(id).Tagged(CollectibleTag.FACT).Add(new Collectible { id = id })).ToList();
        finds.ForEach(find => find.Get<GameObjectTag>()!.Initialize());
        // The tab must be in place before Start, since its entries are built and sorted by the
        // time Start returns.
        var tab = display.collectibleTabs[CollectibleTag.FACT] = new()
        {
            collectiblesContainer = new() { collectibles = [.. ids.Select(id => new CollectibleData { id = id })] },
        };
        Start();
        Assert.Equal(["A", "B"], tab.objectCollectibleData.Select(entry => entry.id));

        // Both commands are added before the next tick, so they are handled together: two unread
        // entries, but one sound.
        finds.ForEach(find => Loop.AddCommandToAll(new CollectCollectibleCommand(find, CollectibleTag.NONE)));
        Tick(2);
        Assert.All(ids, id => Assert.True(Saves.Progression.IsUnread(id)));
        Assert.Single(Recorded<SoundData>());
        Assert.Equal((true, false), (display.factNotification.Object.ActiveSelf, display.diaryNotification.Object.ActiveSelf));
    }

    [Fact]
    public void News_that_comes_while_the_last_is_fading_stays_its_full_time()
    {
        Start();
        var news = display.factNotification;
        news.PopButton();
        Tick(30);
        // Stops halfway through the fade, when the old news is still up but on its way out.
        TickUntil(() => news.buttonImage.Alpha < 0.5f);

        news.PopButton();
        // Forty-five ticks after the second pop the stamp is still at full strength, and by 85 it
        // is gone. A pop that did not restart the time would let the old fade finish first.
        Tick(45);
        Assert.Equal((true, 1f), (news.Object.ActiveSelf, news.buttonImage.Alpha));
        Tick(40);
        Assert.False(news.Object.ActiveSelf);
    }

    [Fact]
    public void News_that_pops_after_a_cutscene_goes_in_its_time()
    {
        // Hidden while the mode changed, it was left out of the decisions until the next change, and stayed up for as long.
        Start();
        var news = display.factNotification;
        // The returned handle is kept because PopGameLoopMode needs it to end this very mode.
        var cutscene = Loop.StackNewGameLoopMode(GameLoopMode.NC);
        Tick();
        Loop.PopGameLoopMode(cutscene);
        Tick();

        news.PopButton();
        Tick(45);
        Assert.Equal((true, 1f), (news.Object.ActiveSelf, news.buttonImage.Alpha));
        Tick(40);
        Assert.False(news.Object.ActiveSelf);
    }

    // A slow hand on its way to a stamp is not outrun: its time stands still while the pointer rests on it, or while it is hidden.
    [Theory]
    [InlineData("under the pointer")]
    [InlineData("hidden")]
    public void News_waits_while_the_pointer_rests_on_it_or_it_is_out_of_sight(string why)
    {
        Start();
        var news = display.factNotification;
        var column = new SceneObject("Column");
        // Hiding the parent puts the stamp out of sight but leaves its own ActiveSelf true, so the
        // checks below still tell whether its time ran out.
        news.Transform.SetParent(column.Transform);
        news.PopButton();
        Tick(20);
        if (why == "hidden") column.SetActive(false);
        else news.button.OnPointerEnter(new PointerData());
        // Far longer than the stamp's life. Only the 20 ticks before and the 25 after count, which
        // makes the same 45 and 85 as for undisturbed news.
        Tick(200);
        if (why == "hidden") column.SetActive(true);
        else news.button.OnPointerExit(new PointerData());
        Tick(25);
        Assert.Equal((true, 1f), (news.Object.ActiveSelf, news.buttonImage.Alpha));
        Tick(40);
        Assert.False(news.Object.ActiveSelf);
    }

    // Any pause opens on the valley's page, asked for or not (a lost focus pauses too): a stamp goes only once the player has opened
    // the page that it announces, by the stamp or by its tab. The letter's stamp, whose page was not opened, comes back with the game.
    [Theory]
    [InlineData("pause", true, true)]
    [InlineData("fact stamp", false, true)]
    [InlineData("facts tab", false, true)]
    public void A_stamp_stays_until_the_player_opens_the_page_that_it_announces(string opened, bool factStays, bool letterStays)
    {
        Start();
        display.factNotification.PopButton();
        display.diaryNotification.PopButton();
        Tick(2);
        // The fact stamp opens the facts page directly; the other two cases pause first, and only
        // "facts tab" then goes on to that page.
        if (opened == "fact stamp") display.OnFactsGameClicked();
        else display.OnPauseClicked();
        Tick(2);
        if (opened == "facts tab") display.OnFactsTabClicked();
        display.OnResumeClicked();
        Tick(2);
        Assert.Equal((factStays, letterStays), (display.factNotification.Object.ActiveSelf, display.diaryNotification.Object.ActiveSelf));
    }

    [Fact]
    public void A_second_cinematic_asks_to_be_skipped_only_once()
    {
        var (panel, asked) = (display._uiNCPanel, 0);
        panel.OnSkipSelected += () => asked++;
        panel.OnEnterNC();
        panel.OnExitNC();
        panel.ShowPopup();
        // A popup asked for after the cinematic has ended must not appear.
        Assert.False(panel._popupContainer.ActiveSelf);

        panel.OnEnterNC();
        panel._btnSkip.Click();
        // The panel was entered twice, so a listener left over from the first time would make this
        // 2.
        Assert.Equal(1, asked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saving_mark_ends_with_the_save_whether_it_reached_the_disk_or_not(bool fails)
    {
        Start();
        var path = Path.Combine(Saves.Service.GetDirectoryPath<VqSavedData>(PersistentDataSystem.PathMode.PLAYER)!, "0.cpds");
        // The hook throws within the write, which stands for a full disk without needing one.
        if (fails) AtomicFile.BeforeStep = _ => throw new IOException("The disk is full.");
        // True even when the disk fails, because the write runs in the background and its failure
        // is known only later, through the log.
        Assert.True(Saves.Write(Saves.Game));
        Assert.True(display._savingUI.ActiveSelf);

        // Waits for the write to end, so the mark, the log and the file can be checked without a
        // race.
        Saves.Service.FinishBackgroundWrites();
        Assert.False(display._savingUI.ActiveSelf);
        Assert.Equal(fails ? [$"{path} could not be saved; the last save is intact: The disk is full."] : [], TakeLogged());
        Assert.Equal(!fails, File.Exists(path));
    }

    void Start()
    {
        StartLoop(typeof(Recorder<PauseData>), typeof(Recorder<SoundData>));
        // Lets the loop settle, so that start-up does not mix with what a test measures.
        Tick(30);
    }

    void PauseAndResume()
    {
        display.OnPauseClicked();
        Tick(2);
        display.OnResumeClicked();
        // Stops two ticks after the resume on purpose: callers need its fades still running.
        Tick(2);
    }
}
