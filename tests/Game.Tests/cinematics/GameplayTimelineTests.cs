/*
 * Tests timelines that run inside the game tick, as set pieces with checkpoints and as rhythm
 * games with layered music, and above all that music keeps step with them. Band stands in for the
 * sound system: it gives each SoundData a source and hands that back through onAudioSourceStart,
 * so the timeline can seek it. Tests set a source's Time to a wrong value and look whether the
 * next ticks correct it. Start has to run before Music is used, and a tick is 0.02 s.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.Audio;
using Quintar.Levels;

namespace Quintar.Tests.Cinematics;

public sealed class GameplayTimelineTests : LoopTest
{
    /// <summary>
    /// Looked up on each use, because the loop creates the Band when Start runs.
    /// </summary>
    Band Music => SystemOf<Band>();

    [Fact]
    public void A_set_piece_runs_in_the_tick_saves_at_its_markers_and_ends_once()
    {
        var timeline = StartSetPiece();
        var ends = 0;
        Loop.AddData(new GameplayTimelineData(timeline, () => ends++));
        Tick(49);
        Assert.Empty(Recorded<CheckPointSaveData>());
        // Frames without game time must not move the timeline, which stays at 49 * 0.02 = 0.98 s.
        Step(10, seconds: 0);
        Assert.Equal(0.98, timeline.PlayableDirector.Time, 1e-4);
        Tick(26);
        // At 1.5 s the marker at 1 s has been passed: it saved once, and the state is the marker's
        // time, not the current one.
        Assert.Equal((1.0, true), ((double)timeline.GetCurrentState(), Assert.Single(Recorded<CheckPointSaveData>()).forceSave));
        // The timeline lasts 3 s, so 75 of its 150 ticks are left.
        Assert.InRange(TickUntil(() => ends > 0), 75, 76);
        Tick(10);
        Assert.Equal((1, 2), (ends, Recorded<CheckPointSaveData>().Count));
    }

    [Fact]
    public void After_a_pause_the_music_is_put_back_in_step()
    {
        var timeline = StartSetPiece();
        Loop.AddData(new GameplayTimelineData(timeline));
        Tick(20);
        Loop.AddCommandToAll(new MessageCommand<LevelManagerMessage>());
        Step(50, seconds: 0);
        // A position far off the timeline, so only a seek can bring the music back.
        Music.Sources[0].Time = 5f;
        Tick(3);
        // Two of the three ticks move the timeline: 0.4 + 2 * 0.02 = 0.44 s.
        Assert.Equal(0.44, timeline.PlayableDirector.Time, 1e-4);
        Assert.Equal(0.44, Music.Sources[0].Time, 0.03);
    }

    [Fact]
    public void Playing_again_starts_from_the_checkpoint_with_new_music_while_the_old_fades()
    {
        var timeline = StartSetPiece();
        var first = Loop.AddData(new GameplayTimelineData(timeline));
        Tick(75);
        // Taken at 1.5 s, this is the checkpoint at 1 s. The next 50 ticks pass the one at 2 s, so
        // setting it again goes back.
        var saved = timeline.GetCurrentState();
        Tick(50);
        Loop.StopProcessing(first);
        timeline.SetCurrentState(Loop, saved);
        Loop.AddData(new GameplayTimelineData(timeline));
        Tick(10);
        // Ten ticks on from the checkpoint: 1 + 0.2 = 1.2 s.
        Assert.Equal(1.2, timeline.PlayableDirector.Time, 1e-4);
        Assert.Equal(1.2, Music.Sources[1].Time, 0.05);
        Assert.Equal([false, true], Music.Held);
        // The released source plays on past 2.5 s, so the restart has not sought it back.
        Assert.True(Music.Sources[0].Time > 2.5f);
    }

    [Fact]
    public void A_rhythm_game_corrects_drift_and_never_has_two_layers()
    {
        MusicalGameplayTimeline.MusicalPhase Phase() => new(new TimelineBuilder(new SceneObject("Phase"), 4).Ticked(), new(), new());
        var game = new SceneObject("Game").Add(new MusicalGameplayTimeline { musicalPhases = [Phase(), Phase()], musicDelay = 1f });
        Start();
        Loop.AddData(new MusicalGameplayTimelineData(game));
        Tick(25);
        Assert.Equal(0.5, Music.Sources[0].Time, 0.03);
        Tick(75);
        // After 100 ticks, 2 s, the sources stand at 1 s, behind by the musicDelay of 1 s.
        Assert.All(Music.Sources, source => Assert.Equal(1.0, source.Time, 0.05));

        game.OnNoteFail();
        Music.Sources[0].Time = Music.Sources[1].Time = 7f;
        Tick();
        // Only the source still held is brought back to about 1 s; the layer released by the
        // failed note stays at 7.
        Assert.Equal((1f, 7f), (MathF.Round(Music.Sources[0].Time), MathF.Round(Music.Sources[1].Time)));

        Tick(110);
        // Asking also moves the game on: with two phases the first call answers true and the
        // second false.
        Assert.Equal((true, false), (game.HasNextPhase(), game.HasNextPhase()));
        Loop.AddData(new MusicalGameplayTimelineData(game));
        Tick(10);
        game.OnNoteSuccess();
        Tick();
        // The flags are in the order in which the sources started; 1 and 3 are the layers let go.
        Assert.Equal([true, false, true, false, true], Music.Held);
        Assert.Equal(Music.Sources[2].Time, Music.Sources[4].Time, 0.001f);
    }

    [Fact]
    public void A_layer_that_is_released_before_it_starts_is_never_sought()
    {
        var phase = new MusicalGameplayTimeline.MusicalPhase(new TimelineBuilder(new SceneObject("Phase"), 4).Ticked(), new(), new());
        var game = new SceneObject("Game").Add(new MusicalGameplayTimeline { musicalPhases = [phase] });
        Start();
        Loop.AddData(new MusicalGameplayTimelineData(game));
        Tick(50);
        // Both calls fall between two ticks, so the layer asked for by the first is given up
        // before its sound starts.
        game.OnNoteSuccess();
        game.OnNoteFail();
        Tick();
        Music.Sources[0].Time = Music.Sources[2].Time = 7f;
        Tick();
        // The source of the abandoned layer keeps the 7 it was set to, while the base music is
        // corrected.
        Assert.Equal((1f, 7f), (MathF.Round(Music.Sources[0].Time), MathF.Round(Music.Sources[2].Time)));
    }

    GameplayTimeline StartSetPiece()
    {
        var timeline = new TimelineBuilder(new SceneObject("Flight"), 3)
            .AsSetPiece(new(), new SceneObject("Point").Add<CheckPoint>(), 1, 2);
        Start();
        return timeline;
    }

    void Start() => StartLoop(typeof(PlayableDirectorSystem), typeof(Band), typeof(Recorder<CheckPointSaveData>));

    /// <summary>Gives each sound a source of its own, and leaves it playing when it is released, as during a fade.</summary>
    sealed class Band : RecordProcessor<SoundData>, ISystem, IProcessingSystem<SoundData>
    {
        /// <summary>
        /// Grows together with Sources and Held, so one index finds the id, the source and the flag
        /// of a sound.
        /// </summary>
        readonly List<int> ids = [];

        public List<AudioSource> Sources { get; } = [];
        public List<bool> Held { get; } = [];
        public AbstractProcessingSystem system => this;

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // An id may belong to another kind of record or to a sound not yet taken. IndexOf
            // would then give -1, which is no index into Held.
            if (ids.Contains(dataID)) Held[ids.IndexOf(dataID)] = false;
        }

        protected override void Take(GameLoop gameLoop, int id, SoundData record)
        {
            // 1000 samples at 100 a second make 10 s, so positions such as 5 and 7 lie within the
            // clip.
            Sources.Add(
                new SceneObject("Source").Add(new AudioSource { Clip = AudioClip.FromSamples("Tune", new float[1000], sampleRate: 100) }));
            ids.Add(id);
            Held.Add(true);
            Sources[^1].Play();
            record.onAudioSourceStart?.Invoke(Sources[^1]);
        }
    }
}
