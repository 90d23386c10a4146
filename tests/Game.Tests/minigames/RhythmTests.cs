/*
 * Exercises the rhythm game, from the rules that change its difficulty to single notes and the
 * sound they are timed against. The constructor wires up the timeline, master, canvas, pattern and
 * note template. Start then registers the template, fills its pool and starts the graphs, so
 * changes to the setup have to come before it. Notes reach the canvas from timeline tracks or
 * straight from the pool. In the timeline tests a handler on the note's Decider receives the
 * note's commands and acts on them.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.Audio;
using Quintar.Engine.Input;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.MiniGames;
using static Quintar.MiniGames.MusicalGameplayMaster;

namespace Quintar.Tests.MiniGames;

public sealed class RhythmTests : GraphTest
{
    static readonly Vector2 Origin = (-100f, 0f), Destination = (200f, 60f);

    readonly MusicalGameplayMaster master;
    readonly MusicalGameplayTimeline timeline;
    readonly TimelineBuilder phase;
    readonly MusicalNotePattern pattern;
    readonly MusicalNoteKeys canvas;
    readonly SceneObject template;
    /// <summary>
    /// Collects one letter per raised event, in the order raised, so that a whole run can be
    /// compared as a string.
    /// </summary>
    string heard = "";

    public RhythmTests()
    {
        (phase, template) = (new(new SceneObject("Phase"), 3), NoteTemplate());
        timeline = new SceneObject("Game").Add(new MusicalGameplayTimeline { musicalPhases = [new(phase.Ticked(), new(), new())] });
        // Timeline and master refer to each other, so the timeline gets its master once the master
        // has been made with the timeline.
        timeline.master = master = timeline.Object.Add(new MusicalGameplayMaster { musicalGameplayTimeline = timeline });
        ServiceProvider.AddService(master);
        canvas = new SceneObject("Canvas").With(new UIRect(), new Canvas()).Add(new MusicalNoteKeys { keys = [Key.Space] });
        pattern = new SceneObject("Pattern")
            .Add(new MusicalNotePattern { originPoint = Point(Origin), destinationPoint = Point(Destination) });

        var element = new SceneObject("Lanterns").Inactive().Add<MusicalElement>();
        AuthoredEvent[] events = [element.OnEasy, element.OnMedium, element.OnHard, element.OnSuccess, element.OnFail, element.OnReset];
        // Zip pairs events and letters by position, so the order of the array above and of this
        // string must stay in step: E, M, H for the difficulties, then s, f, r for success, fail
        // and reset.
        foreach (var (raised, letter) in events.Zip("EMHsfr")) raised.AddListener(() => heard += letter);

        static UIRect Point(Vector2 at) => UIRect.Of(new SceneObject("Point")).Pinned(Alignment.Center, at);
    }

    List<MusicalNote> Notes => [.. canvas.GetAllInChildren<MusicalNote>()];

    /// <summary>
    /// In the last row six hits raise M and H, then a miss raises f and the next hit s, twice over.
    /// Of the four misses at the end the first raises f, and the run of them lowers the difficulty
    /// to M and then E. Later misses of a run raise no second f, and the number of layers equals
    /// the number of s.
    /// </summary>
    [Theory]
    [InlineData("++", "", 0)]
    [InlineData("+++++++++", "MH", 0)]
    [InlineData("---+", "fs", 1)]
    [InlineData("++-++", "fs", 1)]
    [InlineData("++++++--+", "MHfMs", 1)]
    [InlineData("++++++-+-+----", "MHfsfsfME", 2)]
    public void Runs_of_hits_and_misses_move_the_difficulty_and_bring_the_layer_back(string notes, string events, int layers)
    {
        Start();
        Assert.Equal("Er", heard);
        foreach (var note in notes) (note == '+' ? master.OnNoteSuccess : (Action)master.OnNoteFailure)();
        Tick();
        Assert.Equal(("Er" + events, layers), (heard, Recorded<SoundData>().Count));

        // Two calls in a row must add a single "Er", so the second finds nothing left to reset.
        Execute(new InitMusicalTimeline { musicalGameplayTimeline = timeline });
        Execute(new InitMusicalTimeline { musicalGameplayTimeline = timeline });
        Assert.Equal(("Er" + events + "Er", 0), (heard, master.GetCurrentIntDifficulty()));
    }

    [Fact]
    public void A_track_spawns_its_notes_only_from_its_difficulty_up_and_a_key_taps_the_oldest()
    {
        // Set before Start, which puts the first difficulty in force. MEDIUM lets the EASY and
        // MEDIUM tracks spawn and holds HARD back.
        master.initialDifficulty = Difficulty.MEDIUM;
        foreach (var least in Enum.GetValues<Difficulty>())
        {
            var track = new TapNoteTrack { difficulty = least };
            // The clips start at 0, 0.25 and 0.5 but share their end at 1.5, so the notes differ
            // in length and can be told apart by it.
            phase.Timeline.Tracks.Add(track.Add(0.25 * (int)least, 1.5,
                new TapNoteAsset { musicalNote = template, pattern = phase.Expose(pattern) }));
            phase.Director.Bind(track, canvas.Object);
        }
        Start();
        var play = new PlayMusicalGameplayTimelineAction { gameplayTimeline = timeline };
        Execute(play);
        var sent = new List<TapNoteCommand>();
        for (var tick = 0; tick < 50; tick++)
        {
            Tick();
            foreach (var note in Notes)
            {
                // OnDecision is null until the handler is set here, so a note that is still there
                // on later ticks is not hooked a second time.
                if (note.Get<Decider>() is not { OnDecision: null } decider) continue;
                decider.OnDecision = _ => Listen(note, decider.Commands);
            }
        }
        // Note lengths are in ticks: 1.5 seconds at 50 ticks a second make 75, and 1.25 seconds
        // make 62.5, cut to 62. A third command would mean that the HARD track had spawned.
        Assert.Equal([new(75, Origin, Destination), new TapNoteCommand(62, Origin, Destination)], sent);

        Type();
        // One press must change one note and leave the other as it was. The second press deals
        // with that one, and the 40 ticks give both time to leave the canvas.
        Assert.Equal([true, false], Notes.Select(note => note.IsAwaitingTap));
        Type();
        Tick(40);
        Assert.Empty(Notes);
        TickUntil(() => Execute(play) == Status.Success, atMost: 60);

        void Listen(MusicalNote note, CommandBuffer commands)
        {
            if (commands.GetFirst(out TapNoteClickedCommand _)) note.PlayNote();
            if (!commands.GetFirst(out TapNoteCommand command)) return;
            sent.Add(command);
            note.InitNote();
        }

        void Type()
        {
            Devices.SetKey(Key.Space, true);
            Tick(2);
            // Releasing the key for a tick makes the next call a new press instead of one long
            // hold.
            Devices.SetKey(Key.Space, false);
            Tick();
        }
    }

    [Fact]
    public void A_note_closes_in_over_its_time_and_then_waits_out_the_tolerance()
    {
        Start();
        var note = Loop.GetGameObject(template, null, canvas.Object)!.Get<MusicalNote>()!;
        var process = new ProcessNote { musicalNote = note, noteCommand = new TapNoteCommand(60, Origin, Destination), toleranceTime = 5 };
        var updates = 0;
        for (; updates < 30; updates++) Execute(process);
        // 30 of 60 ticks give a ratio of 0.5, and halfway from (-100, 0) to (200, 60) lies (50,
        // 30).
        Assert.Equal((0.5f, new Vector2(50f, 30f)), (process.outNoteRatio.value, note.selfRect.AnchoredPosition));
        Assert.Equal(220f, note.outsideCircle.SizeDelta.x, 0.01f);
        Assert.Equal(200f, note.innerCircle.SizeDelta.y, 0.01f);

        while (Execute(process) == Status.Running) updates++;
        // The count takes in the 30 runs above and those that returned Running, and the + 1 adds
        // the run that ended the task. That is past the note's 60 ticks, yet the note must stand
        // at Destination and not beyond it.
        Assert.Equal((68, Destination, 100f), (updates + 1, note.selfRect.AnchoredPosition, note.outsideCircle.SizeDelta.x));
    }

    [Fact]
    public void A_note_that_is_put_away_during_its_feedback_comes_back_as_new()
    {
        Start();
        var note = Loop.GetGameObject(template, null, canvas.Object)!.Get<MusicalNote>()!;
        note.ProcessNote(0.5f, Origin, Destination);
        Execute(new FailNote_Early { musicalNote = note });
        Tick(20);
        note.ReturnGO();

        // The pool was set up with one instance, so the object that was put away comes back. The
        // 60 ticks that follow give feedback left over from its first use time to show in alpha or
        // colour.
        Assert.Same(note.Object, Loop.GetGameObject(template, null, canvas.Object));
        note.ProcessNote(0.5f, Origin, Destination);
        Tick(60);
        Assert.Equal((true, 1f, 1f, Color.White),
            (note.Object.ActiveSelf, note.globalView.Alpha, note.circleView.Alpha, note.circleImage.Color));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.06)]
    [InlineData(0.1)]
    public void A_tap_on_the_beat_as_it_is_heard_comes_at_the_moment_to_hit_the_note(double queued)
    {
        // The beat is the clip's end on the timeline; the band's clock follows the timeline, and the device plays it so much later.
        const double Beat = 2.0;
        var track = new TapNoteTrack { difficulty = Difficulty.EASY };
        phase.Timeline.Tracks.Add(track.Add(0.5, Beat, new TapNoteAsset { musicalNote = template, pattern = phase.Expose(pattern) }));
        phase.Director.Bind(track, canvas.Object);
        var device = new QueuedDevice(queued);
        // The device is in place before the band exists, so the delay applies from the band's
        // first sample.
        AudioOutput.Device = device;
        Start();

        var band = new SceneObject("Band").Add<AudioSource>(source => (source.Clip, source.PlayOnEnable) = (Knock(Beat), true));
        Execute(new PlayMusicalGameplayTimelineAction { gameplayTimeline = timeline });
        ProcessNote? approach = null;
        while (!device.HasPlayed(Beat))
        {
            Tick();
            if (approach is null && Notes is [var note] && note.Get<Decider>() is { } decider)
            {
                // The handler is set again on each tick until an order has arrived. From then on
                // ??= keeps the first order, and the approach runs once per tick like the note's
                // own task would.
                decider.OnDecision = _ =>
                {
                    if (decider.Commands.GetFirst(out TapNoteCommand order)) approach ??= new() { musicalNote = note, noteCommand = order };
                };
            }
            if (approach is not null) Execute(approach);
        }
        Assert.True(band.IsPlaying);
        // One update moves the ratio by 1 / noteTime, so the knock may fall one and a half updates
        // to either side of the exact moment. With a noteTime of 75 that is 0.98 to 1.02.
        var tick = 1f / approach!.noteCommand.value.noteTime;
        Assert.InRange(approach.outNoteRatio.value, 1f - 1.5f * tick, 1f + 1.5f * tick);
    }

    /// <summary>A knock on silence, so many seconds into the clip.</summary>
    static AudioClip Knock(double at)
    {
        // The second of silence after the knock keeps the knock's index inside the array and the
        // band still playing when the knock has come out.
        var samples = new float[(int)((at + 1.0) * AudioOutput.SampleRate)];
        samples[(int)(at * AudioOutput.SampleRate)] = 1f;
        return AudioClip.FromSamples("Knock", samples);
    }

    /// <summary>Plays what it is given so many seconds after it is given it, as a sound device with a queue does.</summary>
    sealed class QueuedDevice(double seconds) : IAudioDevice
    {
        readonly List<float> given = [];

        public double QueuedSeconds => seconds;

        /// <summary>
        /// Asking for just the frames that have elapsed makes the amount given a measure of time,
        /// which HasPlayed relies on.
        /// </summary>
        public int FramesWanted(int framesElapsed) => framesElapsed;
        public void Write(ReadOnlySpan<float> stereo) => given.AddRange(stereo);

        /// <summary>Whether the knock of the clip, played from the start, has come out by now.</summary>
        public bool HasPlayed(double knock)
        {
            // The samples are stereo pairs, so half the count is frames, and taking off the queued
            // ones leaves those that have come out. Until more than the queue has been written
            // this is zero or below, and the answer is false.
            var heard = given.Count / 2 - (int)Math.Round(seconds * AudioOutput.SampleRate);
            return heard > 0 && given.Take(2 * heard).Any(sample => sample > 0.5f);
        }
    }

    static SceneObject NoteTemplate()
    {
        var root = SceneBuilding.Loose("Note").Inactive().With(new UIRect(), new Decider());
        // Flash sits beside Body, outside the CanvasGroup that becomes globalView. Circle lies
        // within Body, so circleView is nested in globalView.
        var (body, flash) = (root.Panel("Body").Object, root.Panel("Flash").Object);
        var (face, circle) = (body.Panel("Face").Object, body.Panel("Circle").Sized(Vector2.One));
        return root.With(new MusicalNote
        {
            selfRect = UIRect.Of(root), outsideCircle = circle, innerCircle = circle.Panel("Inner").Sized(Vector2.One), radius = 100f,
            noteView = face.Add<Image>(), circleImage = circle.Object.Add<Image>(), feedbackImage = flash.Add<Image>(),
            circleView = circle.Object.Add<CanvasGroup>(), globalView = body.Add<CanvasGroup>(),
        });
    }

    void Start()
    {
        Assets.Register("Note", template);
        // The pool finds its prefab by the name registered above, so the two must agree. With one
        // instance, a test can tell that a note has been reused.
        Pool.poolSceneData.datas = [new() { prefab = "Note", prefabName = "Note", nbInstance = 1 }];
        StartGraphs(typeof(PlayableDirectorSystem), typeof(Recorder<SoundData>));
        ServiceProvider.AddService(Loop);
    }
}
