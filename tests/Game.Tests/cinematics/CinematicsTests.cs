/*
 * Follows cutscenes through CinematicsSystem from loading to release, including skips, pauses,
 * failed loads, rival requests and a level released midway. The tests adjust Template or Street
 * first, then use the helpers of CutsceneTest to start the level, load a copy and play it. They
 * judge the outcome by Completions, Assets.HandleCount, the logged messages and the records kept
 * by the recorders. A tick is 0.02 s and the cutscene lasts 4 s, which is where the expected tick
 * counts come from.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Tests.Cinematics;

public sealed class CinematicsTests : CutsceneTest
{
    [Fact]
    public void A_cutscene_ends_once_in_the_tick_before_its_end_and_leaves_nothing_loaded()
    {
        Template._fadeGameplaySound = true;
        var handler = PlayTo(1);
        Assert.Equal((Street.Transform, handler), (handler.Transform.Parent, CutsceneHandler.Current));
        // From 1 s to the end at 4 s are 3 s, or 150 ticks.
        Assert.InRange(TickUntil(() => Completions > 0), 149, 151);
        // A few ticks more would let a second completion show itself.
        Tick(5);
        Assert.Equal((1, true, 0), (Completions, handler.IsDestroyed, Assets.HandleCount));
        Assert.Null(CutsceneHandler.Current);
        Assert.Equal([false], Recorded<EndCineData>().Select(end => end.mustCutSound));
        Assert.Equal([FadeAllSoundState.START, FadeAllSoundState.END], Recorded<FadeAllSoundData>().Select(fade => fade.state));
    }

    [Fact]
    public void A_narrated_cutscene_borrows_the_screen_and_a_skip_in_its_first_second_waits_that_out()
    {
        var main = Street.Child("Camera").Add<Camera>();
        main.Object.Tag = Camera.MainTag;
        ServiceProvider.AddService(Street.Child("Theatre").Add<NCParent>());
        (Template.cutsceneType, Template._camera) = (CutsceneHandler.CutsceneTypeEnum.NC, Set.Child("Camera").Add<Camera>());

        var handler = PlayTo(0.2);
        Assert.Same(handler.Camera, Camera.Main);
        handler.Skip();
        // The skip comes at 0.2 s and takes effect at 1 s, so 0.8 s or 40 ticks remain.
        Assert.InRange(TickUntil(() => Completions > 0), 40, 44);
        Assert.Same(main, Camera.Main);
        // A skip sends a record of its own that cuts the sound, ahead of the one that ends an
        // unskipped cutscene too.
        Assert.Equal([true, false], Recorded<EndCineData>().Select(end => end.mustCutSound));
    }

    [Fact]
    public void The_pause_mode_and_pause_messages_both_hold_the_timeline()
    {
        var handler = PlayTo(1);
        PauseFor(50);
        // The same message holds the timeline and, sent again, lets it go. Together the two waits
        // of 50 ticks would have moved it by 2 s had either hold not worked.
        Loop.AddCommandToAll(new MessageCommand<LevelManagerMessage>());
        Tick(50);
        Assert.Equal(1.0, handler.Cutscene.Time, 0.03);
        Loop.AddCommandToAll(new MessageCommand<LevelManagerMessage>());
        Finish();
    }

    [Theory]
    [InlineData("nowhere", "nowhere")]
    [InlineData("bare", "has no CutsceneHandler")]
    public void A_cutscene_that_cannot_be_loaded_is_logged_and_the_story_goes_on(string address, string complaint)
    {
        Assets.Register("bare", SceneBuilding.Loose("Bare"));
        StartLevel();
        var handler = Load(address);
        AssertLogged(complaint);
        // The handler is null here. Playing it still calls back, which is how a story that waits
        // for the cutscene gets past it.
        Play(handler);
        AssertLogged("Null CutsceneHandler");
        Assert.Equal((1, 0), (Completions, Assets.HandleCount));
        // A failed load must not block the next one.
        Play(Load());
        Assert.NotNull(CutsceneHandler.Current);
    }

    [Fact]
    public void A_callback_that_throws_is_not_called_again()
    {
        StartLevel();
        var calls = 0;
        // The count goes into the message, so a repeated call would be logged as call 2.
        Loop.AddData(new LoadCinematicData(Definition("cutscene"), _ => throw new InvalidOperationException($"call {++calls}")));
        Tick(5);
        AssertLogged("call 1");
    }

    [Fact]
    public void A_second_request_during_a_cutscene_is_dropped()
    {
        PlayTo(1);
        Play(Load());
        AssertLogged("A cine is already playing");
        // 400 ticks are 8 s, enough for both cutscenes to end had the second been accepted.
        Tick(400);
        Assert.Equal(1, Completions);
    }

    [Fact]
    public void Releasing_the_level_gives_back_what_is_playing_and_loading_without_a_callback()
    {
        Pool.GetPoolData<CinematicPoolData>().data.Add(Definition("cutscene"));
        PlayTo(1);
        Loop.AddDataImmediate(new LoadCinematicData(Definition("cutscene"), _ => Assert.Fail("called back")));
        Loop.ReleaseMemory();
        // With the loop disabled only engine frames run, so whatever is cleaned up must follow
        // from ReleaseMemory itself.
        Loop.Enabled = false;
        Step(5);
        Assert.Equal((0, 0), (Completions, Assets.HandleCount));
        Assert.Null(Scenes.Find<CutsceneHandler>(includeInactive: true));
    }

    [Theory]
    [InlineData("Stage", 13f)]
    [InlineData("Attic", 3f)]
    public void A_named_parent_adds_its_position(string parent, float x)
    {
        Street.Child("Stage", (10f, 0f)).Tagged(RTCTag.RTC_ROOT_PARENT);
        Template.At((3f, 0f)).parentToSpawnInName = parent;
        StartLevel();
        // Under Stage the position is 10 + 3 = 13; with no Attic to be found the copy keeps its
        // own 3, and a warning is logged.
        Assert.Equal(x, Load()!.Transform.Position.x);
        Assert.Equal(parent == "Attic" ? ["Warning: Cutscene Parent not found Attic"] : [], TakeLogged(LogLevel.Warning));
    }

    [Theory]
    [InlineData(0.95f, false, 1)]
    [InlineData(0.9f, false, 0)]
    [InlineData(1f, true, 0)]
    public void A_black_screen_is_lifted_unless_the_timeline_sees_to_it(float alpha, bool hasTrack, int fades)
    {
        ServiceProvider.AddService(
            Street.Add(new FadeToBlack { image = Street.Child("Black").Add(new Image { Color = Color.Black.WithAlpha(alpha) }) }));
        // An empty track is enough: its presence alone leaves the screen to the timeline.
        if (hasTrack) Timeline.Track<CameraFadeTrack>();
        PlayTo(1);
        Assert.Equal(fades, Recorded<FadeToBlackData>().Count);
    }
}
