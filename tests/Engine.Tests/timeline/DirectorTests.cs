/*
 * Checks the exact order of the callbacks that a timeline director makes on its clips, mixer and
 * marker listeners. The constructor builds one track of three spy clips, and the spies and the
 * listener write to one shared list, heard. Hears clears that list, runs an action and compares
 * what was written, so earlier events do not count. Most tests drive the manual clock through
 * Advance, which makes the times exact.
 */
using Quintar.Engine.Timeline;

namespace Quintar.Tests.Timeline;

/// <summary>Clip a lasts from 0 to 1, b from 1 to 2 and c from 2 to 3, with markers at 0, 1.25 and 1.5.</summary>
public sealed class DirectorTests : EngineTest
{
    /// <summary>
    /// Play builds the mixer before the clips, while the end stops and destroys the clips before
    /// the mixer. Clips that never started are stopped and destroyed too.
    /// </summary>
    const string Built = "build mixer, build a, build b, build c";
    const string Over = "stop a, stop b, stop c, stop mixer, destroy a, destroy b, destroy c, destroy mixer";

    readonly List<string> heard = [];
    readonly TimelineDirector director;

    public DirectorTests()
    {
        var track =
            new SpyTrack(heard) { Clips = [.. "abc".Select((name, i) => new SpyClip(heard) { DisplayName = $"{name}", Start = i })] };
        var timeline =
            new TimelineAsset { Tracks = [track], Markers = [new Flag { Time = 0 }, new Flag { Time = 1.25 }, new Flag { Time = 1.5 }] };
        director = new SceneObject("Director").Add(new TimelineDirector { Timeline = timeline, Clock = DirectorClock.Manual });
        director.Object.Add(new Listener(heard));
    }

    [Fact]
    public void Playing_to_the_end_stops_at_time_zero_and_a_replay_builds_afresh()
    {
        for (var playing = 0; playing < 2; playing++)
        {
            Hears(Built, director.Play);
            // The marker at 0 fires on the first advance, not on Play, and markers come after the
            // clips and the mixer.
            Hears("start a, frame a 0.5, mix, marker 0", () => director.Advance(0.5));
            Hears("pause a 1 Ended, start b, frame b 0.75, mix, marker 1.25, marker 1.5", () => director.Advance(1.25));
            // The advance overshoots the end at 3, yet c still gets a frame at its full length of
            // 1 before it is paused and the graph is torn down.
            Hears($"pause b 1 Ended, start c, frame c 1, mix, pause c 1 Ended, {Over}", () => director.Advance(5));
            Assert.Equal((false, 0.0), (director.IsPlaying, director.Time));
            Hears("", director.Resume);
        }
    }

    [Fact]
    public void Pausing_sends_pause_and_resuming_sends_start()
    {
        PlayTo(0.5);
        Hears("pause a 0.5 Director", director.Pause);
        // Time does not move while paused, which is why it is still 0.5 at the end.
        Hears("", () => director.Advance(1));
        Hears("start a", director.Resume);
        Hears("", director.Resume);
        Assert.Equal(0.5, director.Time);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_ends_the_clip_that_it_leaves_and_never_starts_those_between(bool paused)
    {
        PlayTo(0.5);
        if (paused) director.Pause();
        director.Time = 2.75;
        // Clip a is told that it ended at its full length although play left it at 0.5. Clip b and
        // the markers at 1.25 and 1.5 lie between and are passed over in silence, whether paused
        // or not.
        Hears("pause a 1 Ended, start c, frame c 0.75, mix", director.Evaluate);
        Hears($"pause c 0.75 Director, {Over}", director.Stop);
    }

    [Fact]
    public void Holding_keeps_the_last_instant_and_rewinding_fires_no_marker_again()
    {
        director.Holds = true;
        PlayTo(9);
        // The clip at the end stays active and keeps getting frames at its last instant, with no
        // pause and no teardown.
        Hears("frame c 1, mix", () => director.Advance(1));
        Assert.Equal((true, 3.0), (director.IsPlaying, director.Time));
        director.Time = 1;
        // Leaving c backwards reports time 0 and the cause PlayHead. The way from 1 to 1.75
        // crosses the markers at 1.25 and 1.5, which fired before and stay silent.
        Hears("pause c 0 PlayHead, start b, frame b 0.75, mix", () => director.Advance(0.75));
    }

    [Fact]
    public void Time_set_before_playing_is_kept()
    {
        director.Time = 1.375;
        director.Play();
        // Only markers ahead of the set time fire: 1.5 lies between 1.375 and 1.625, while 0 and
        // 1.25 are already behind.
        Hears("start b, frame b 0.625, mix, marker 1.5", () => director.Advance(0.25));
    }

    [Fact]
    public void A_clip_may_throw_or_stop_its_director()
    {
        var clips = director.Timeline!.Tracks[0].Clips;
        ((SpyClip)clips[0]).AtStart = () => throw new InvalidOperationException("broken clip");
        ((SpyClip)clips[1]).AtStart = () => director.Object.SetActive(false);
        PlayTo(0.5);
        AssertLogged("broken clip");
        // Clip a goes on to its normal end despite its exception. Clip b deactivates the
        // director's object from within its own start, so the stop follows at once and b gets no
        // frame, mix or marker.
        Hears($"pause a 1 Ended, start b, pause b 0.5 Director, {Over}", () => director.Advance(1));
    }

    [Theory]
    [InlineData(DirectorClock.Game, 0.5)]
    [InlineData(DirectorClock.Audio, 1.0)]
    [InlineData(DirectorClock.Manual, 0.0)]
    public void Only_the_game_clock_follows_the_time_scale(DirectorClock clock, double expected)
    {
        (director.Clock, Time.Scale) = (clock, 0.5f);
        director.Play();
        // Fifty frames last one second of real time, which is half a second at the scale of 0.5.
        Step(50);
        Assert.Equal(expected, director.Time, 0.001);
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.25, 0.15625f)]
    [InlineData(1.0, 1f)]
    [InlineData(2.0, 1f)]
    [InlineData(3.0, 0.5f)]
    [InlineData(4.0, 0f)]
    public void Weight_eases_smoothly_and_is_exactly_one_between(double time, float weight) =>
        Assert.Equal(weight, new ActivationClip { Duration = 4, EaseIn = 1, EaseOut = 2 }.WeightAt(time));

    void PlayTo(double time)
    {
        director.Play();
        director.Advance(time);
    }

    void Hears(string expected, Action action)
    {
        heard.Clear();
        action();
        Assert.Equal(expected, string.Join(", ", heard));
    }

    sealed class Flag : Marker;

    sealed class Listener(List<string> heard) : Behaviour, IMarkerListener
    {
        public void OnNotify(TimelineDirector origin, Marker marker) => heard.Add($"marker {marker.Time}");
    }

    sealed class SpyTrack(List<string> heard) : Track
    {
        public override TrackMixer CreateMixer(TimelineDirector director)
        {
            heard.Add("build mixer");
            return new SpyMixer(heard);
        }
    }

    sealed class SpyMixer(List<string> heard) : TrackMixer
    {
        protected internal override void OnFrame(in ClipFrame frame) => heard.Add("mix");
        protected internal override void OnGraphStop() => heard.Add("stop mixer");
        protected internal override void OnDestroy() => heard.Add("destroy mixer");
    }

    sealed class SpyClip(List<string> heard) : Clip
    {
        /// <summary>
        /// Handed to the behaviour when the graph is built, so it has to be set before Play to have
        /// any effect.
        /// </summary>
        public Action? AtStart { get; set; }

        public override ClipBehaviour CreateBehaviour(TimelineDirector director)
        {
            heard.Add($"build {DisplayName}");
            return new Spy(heard, DisplayName, AtStart);
        }
    }

    sealed class Spy(List<string> heard, string name, Action? atStart) : ClipBehaviour
    {
        protected internal override void OnStart(in ClipFrame frame)
        {
            // Noted before the action runs, so the start is on record even if the action throws or
            // stops the director.
            heard.Add($"start {name}");
            atStart?.Invoke();
        }

        protected internal override void OnFrame(in ClipFrame frame) => heard.Add($"frame {name} {Time}");
        protected internal override void OnPause(in ClipFrame frame) => heard.Add($"pause {name} {Time} {frame.Cause}");
        protected internal override void OnGraphStop() => heard.Add($"stop {name}");
        protected internal override void OnDestroy() => heard.Add($"destroy {name}");
    }
}
