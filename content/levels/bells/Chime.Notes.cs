using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Engine.Input;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Tasks;
using Quintar.UI;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;
using static Quintar.Cinematics.MusicalGameplayTimeline;
using static Quintar.MiniGames.MusicalGameplayMaster;

namespace Quintar.Content;

// The notes are read from the score of the bells' layer, so they cannot part from the tune.
sealed partial class Chime
{
    /// <summary>One bar of knocks before the band comes in.</summary>
    const float CountIn = 2.4f;

    /// <summary>
    /// Seconds before the beat and after it in which a tap is a hit, and before it in which a tap is too early. One that is earlier
    /// still is passed over: else a player who fell behind would spoil each next note with the tap that was meant for the last.
    /// A note shows for its <c>Approach</c> before its beat: a little over a whole number of ticks, which the note's time is rounded
    /// down to once the device's queue is added.
    /// </summary>
    readonly record struct Timing(string Name, float Before, float After, float TooEarly, float Approach);

    /// <summary>
    /// The first round is for learning. A newcomer who waits for the circle to close taps a third of a second behind it, and more on a
    /// busy machine, whose keys and clock lag; so its circles close slowly, over most of the count-in for the first note, and give
    /// him time to see where and when. The later rounds ask for the beat itself, and give less warning.
    /// </summary>
    static readonly Timing Learning = new("First", 0.24f, 0.36f, 0.4f, 2.205f), Keeping = new("", 0.22f, 0.22f, 0.36f, 1.505f);

    /// <summary>Under the tutorial and the display.</summary>
    const int CanvasOrder = 2;

    const float NoteSize = 132f, CanvasUnits = 1080f / ShotHeight;

    /// <summary>How far a note of the second round slides in to its knot: less than the room between two bells.</summary>
    const float Slide = 0.8f;

    static readonly Var<TapNoteCommand> Order = new("noteCommand");
    static readonly Var<float> Nearness = new("noteRatio");

    /// <summary>
    /// The first round is tapped on the spot. In the second the notes slide in to their knots from the side away from the rope, in
    /// the third they drop down their cords from their bells: each note keeps to its own bell, where the eye already is, and
    /// never lower than the cords, where it would hide the ringer, Fenk and the townsfolk who come to dance.
    /// </summary>
    MusicalPhase[] Phases(SceneObject game)
    {
        // Scaled as the shot is, so that a place on the canvas is the same place on the frame at any shape of screen.
        var canvas = level.Scene.Place("Notes").With(new UIRect(), new Canvas { SortingOrder = CanvasOrder }, new CanvasScaler());
        var stave = canvas.Panel("Stave").Object.With(new MusicalNoteKeys { keys = [Key.Space, Key.E, Key.Enter] });
        var (first, later) = (Notes(Learning), Notes(Keeping));
        return
        [
            Phase(1, MusicalPhaseType.Tap, due => due, Learning, first),
            Phase(2, MusicalPhaseType.Orchestra, due => (due.x + MathF.CopySign(Slide, due.x), due.y), Keeping, later),
            Phase(3, MusicalPhaseType.Orchestra, due => (due.x, ChimeArt.Beam - 0.6f), Keeping, later),
        ];

        SceneObject[] Notes(Timing timing) => [.. Ribbons.Select((_, bell) => NoteTemplate(bell, timing))];

        MusicalPhase Phase(int round, MusicalPhaseType type, Func<Vector2, Vector2> origin, Timing timing, SceneObject[] notes)
        {
            var (band, bells) = Music.Peal(round);
            var metre = band.Metre!;
            var timeline = new TimelineBuilder(game.Child($"Round {round}"), CountIn + metre.Seconds);
            rounds.Add(timeline);
            var patterns = Ribbons.Select((_, bell) => Pattern(canvas, origin(ChimeArt.Knot(bell)), ChimeArt.Knot(bell))).ToArray();
            foreach (var group in bells.Tune.GroupBy(note => DifficultyOf(note, metre)))
            {
                var track = new TapNoteTrack { Name = $"{group.Key} notes", difficulty = group.Key };
                timeline.Timeline.Tracks.Add(track);
                timeline.Director.Bind(track, stave);
                foreach (var (start, _, step) in group)
                {
                    // The clip ends on the beat; the note adds the device's queue to its time, so it is due when the beat is heard.
                    var (due, bell) = (CountIn + start, step < 0 ? step + 7 : step);
                    track.Add(due - timing.Approach, due,
                        new TapNoteAsset { musicalNote = notes[bell], pattern = timeline.Expose(patterns[bell]) });
                }
            }
            for (var at = 0f; at < CountIn - 0.1f; at += metre.SecondsPerBeat)
            {
                timeline.Track<PlaySFXTrack>(game.Transform).Add(at, at + 0.2, new PlaySFXAsset { sfxToPlay = Sfx.Beat.Definition() });
            }
            return new(timeline.Ticked(), Delayed(band, fadeOut: 0.8f), Delayed(bells, fadeOut: 4f), type);
        }
    }

    /// <summary>The strong beats are for everyone; the weak ones, and then what lies between them, must be earned.</summary>
    static Difficulty DifficultyOf(Note note, Metre metre) => (Maths.RoundToInt(2f * note.Start / metre.SecondsPerBeat) % 4) switch
    {
        0 => Difficulty.EASY,
        2 => Difficulty.MEDIUM,
        _ => Difficulty.HARD,
    };

    SoundDefinition Delayed(Piece piece, float fadeOut)
    {
        var sound = SoundEffects.Of(piece.Clip, Mix.MusicSource, fadeOut);
        ((SoundProvider)sound.soundProvider!).startDelaySeconds = CountIn;
        level.Preloads(sound);
        return sound;
    }

    static MusicalNotePattern Pattern(SceneObject canvas, Vector2 origin, Vector2 destination)
    {
        // The notes fly from the bells in the shot, which keep their sides in every language.
        var pattern = canvas.Panel("Pattern").Object.With(new KeepsSides());
        return pattern.Add(new MusicalNotePattern { originPoint = Point("From", origin), destinationPoint = Point("To", destination) });

        UIRect Point(string name, Vector2 place) =>
            pattern.Panel(name).Pinned(Alignment.Center, new Vector2(place.x, place.y - ShotY) * CanvasUnits, Vector2.Zero);
    }

    SceneObject NoteTemplate(int bell, Timing timing)
    {
        var (address, land) = ($"notes/P_{timing.Name}Note{bell + 1}", level.Land);
        var root = level.Library.Template(address).Inactive().InPlayOnly();
        var self = UIRect.Of(root).Sized(Vector2.One * NoteSize);
        var body = root.Panel("Body").Object;
        body.Panel("Reach").Sized(Vector2.One * NoteSize * 1.4f).Object.Add(new NonDrawingGraphic());
        var outer = body.Panel("Circle").Sized(Vector2.One * NoteSize);
        var face = Stationery.Picture(body, "Face", Art($"note {bell}", () => ChimeArt.Note(Ribbons[bell])));
        var ring = Stationery.Picture(outer, "Ring", Art("note ring", ChimeArt.Ring, sharpness: 2.4f));
        // Over the note, which fades at once: a hit bursts out green from it, a miss closes in red on it.
        var flash = Stationery.Picture(root, "Flash", Art("note flash", ChimeArt.Flash), Color.White.WithAlpha(0f));
        root.Add(new MusicalNote
        {
            selfRect = self, outsideCircle = outer, innerCircle = ring.Rect, noteView = face, circleImage = ring, feedbackImage = flash,
            circleView = outer.Object.Add(new CanvasGroup()), globalView = body.Add(new CanvasGroup { Alpha = 0f, BlocksPointer = false }),
            noteGreenSprite = Art("note hit", () => ChimeArt.Note(Ink.Paper, Color.Hex("#6fbf73"))),
            noteRedSprite = Art("note missed", () => ChimeArt.Note(Ink.Iron, Ink.SealRed)),
            radius = NoteSize, circleSizeFactor = 2.6f, circleWidth = 14f, noteFadeTime = 0.25f, circleFadeTime = 0.3f,
        });
        level.Builder.Pools(address, 3);
        level.Preloads((Sfx.Bell1 + bell).Definition());
        return root.Run(Judge(bell, timing));

        Sprite Art(string name, Func<Cutout> draw, float sharpness = 1.3f) => land.Atlas.Sprite(name, draw, sharpness);
    }

    static Script Judge(int bell, Timing timing)
    {
        var note = Own<MusicalNote>();
        var approach = new ProcessNote
        {
            musicalNote = note, noteCommand = Order, toleranceTime = Maths.RoundToInt(timing.After / Time.FixedStep) - 1,
            outNoteRatio = Nearness,
        };
        var tapped = Race(Invert(approach), WaitFor(All(Footwork.Got<TapNoteClickedCommand>(), IsWithin(timing.TooEarly, timing.Approach))));
        var hit = Do(new PlayNote { musicalNote = note }, (Sfx.Bell1 + bell).Play(), TellAll(bell));
        var early = Do(new FailNote_Early { musicalNote = note }, Sfx.Miss.Play(), TellAll(Miss));
        var late = Do(new FailNote_Timeout { musicalNote = note }, TellAll(Miss));
        return new($"{timing.Name}Note {bell + 1}", Repeat(WaitFor(Footwork.Got(Order), Race(
            Select(Sequence(tapped, If(IsWithin(timing.Before, timing.Approach), hit, early)), late),
            WaitFor(Footwork.Got<ResetCommand>(), new ReturnGameObjectToPool { _instance = Self })))));
    }

    static ConditionTask IsWithin(float seconds, float approach) =>
        new CheckFloat { valueA = Nearness, checkType = CompareMethod.GreaterOrEqualTo, valueB = 1f - seconds / approach };
}
