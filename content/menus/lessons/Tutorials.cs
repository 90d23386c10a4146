using Quintar.Engine.Animation;
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Kernel;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>
/// A level's overlay for teaching: a card at the top, on which a mouse acts out a lesson, and notes at the foot for hints.
/// </summary>
sealed class Tutorials
{
    const int Order = 8;

    readonly ContentLibrary library;
    readonly Stationery kit;
    readonly UIRect pages, notes;

    public Tutorials(Level level)
    {
        (library, kit) = (level.Library, new(level.Library));
        var screen = Screen(level.Scene.Place("Tutorials"), Order);
        screen.Get<Canvas>()!.TakesPointers = false;
        var panel = screen.Panel("Panel");
        var device = panel.Panel("Device");
        var card = kit.Sheet(device, "Card").Pinned(Alignment.Top, (0f, -34f), (1040f, 176f)).Turned(-0.6f);
        // Where play fills the top, as along a crane's rail, the card goes down to the foot of the screen.
        GivesWay(card.Object).mayMove = true;
        var halves = card.Row("Halves", 10f);
        var stage = halves.Panel("Demonstration").Sized((190f, 160f));
        kit.Mouse(stage);
        pages = halves.Panel("Lessons").Sized((800f, 140f));
        notes = NotesOn(screen);
        var moves = library.Once(nameof(Demonstrations), Demonstrations);
        screen.Add(new ServiceSubscriber
        {
            service = screen.Add(new UI_Tuto
            {
                animator = stage.Object.Add(new Animator { Controller = moves, Enabled = false }),
                canvasGroup = panel.Object.Add(new CanvasGroup()),
                globalCanvasGroup = screen.Add(new CanvasGroup()),
                rect = panel,
                deviceRect = device,
                leftOrientation = true,
            }),
        });
    }

    /// <summary>Makes a piece fade away from whatever in play comes under it.</summary>
    public static KeepsClearOfPlay GivesWay(SceneObject piece, bool inCorner = false) =>
        piece.Add(new KeepsClearOfPlay { group = piece.Add(new CanvasGroup()), inCorner = inCorner });

    public static (LocalizedString What, LocalizedString ByMouse) TextsOf(ContentLibrary library, Lesson lesson) =>
        (lesson.What.Named(library, $"Lessons/{lesson.Name}"), lesson.ByMouse.Named(library, $"Lessons/{lesson.Name}ByMouse"));

    /// <summary>The writing on the card. Activating it takes any other off.</summary>
    public SceneObject Page(Lesson lesson)
    {
        var row = pages.Row($"Lesson {lesson.Name}", 14f);
        var (words, (what, byMouse)) = (row.Panel("Words"), TextsOf(library, lesson));
        Text(words, "What", what, 44f, Alignment.Left, Ink.PostBlue.Darker(), FontStyle.Bold).Filling(new(0f, 72f, 0f, 4f)).Wraps = false;
        Text(words, "How", byMouse, 34f, Alignment.Left).Filling(new(0f, 4f, 0f, 72f));
        var width = pages.SizeDelta.x - 20f;
        if (lesson.Keys.Length > 0)
        {
            Text(row, "Or", library.Text("Lessons/Or", "or", "o", AsEs, "ou", "أو"), color: Faint, style: FontStyle.Italic)
                .Sized((60f, 60f));
            width -= UIRect.Of(kit.Keys(row, lesson.Keys)).SizeDelta.x + 88f;
        }
        words.Sized((width, 140f));
        return row.Object.With(new OnlyChild()).Inactive();
    }

    /// <summary>
    /// Where notes go on a screen: at its foot, out of the way of play. Where play fills the foot, as on steps or a ladder going
    /// down, they go up to the top while no card shows there.
    /// </summary>
    public static UIRect NotesOn(SceneObject screen)
    {
        var notes = screen.Panel("Hints").Pinned(Alignment.Bottom, (0f, 40f), (980f, 140f));
        GivesWay(notes.Object).mayMove = true;
        return notes;
    }

    public SceneObject Note(LocalizedString hint) => Note(library, kit, notes, hint);

    /// <summary>A note with a mark of a question, inactive. Activating it takes any other of its place off.</summary>
    public static SceneObject Note(ContentLibrary library, Stationery kit, UIRect notes, LocalizedString hint)
    {
        var note = kit.Sheet(notes, $"Hint {hint.Key}", Manila.Lighter(0.5f)).Turned(0.6f).Object;
        var row = note.Row("Writing", 22f);
        Picture(kit.Stamp(row, "Stamp", (96f, 104f), Ink.PostBlue).Turned(5f), "Mark", kit.Icon(Glyph.Hint), Ink.Paper)
            .Filling(StampMargin + 4f);
        Text(row, "Words", hint, alignment: Alignment.Left, style: FontStyle.Italic).Sized((800f, 112f));
        var arrival = library.Once("hint arrival", () => new ControllerBuilder("Hint")
            .States(Clips.Once("Arrive", 0.5f, (pose, t) => pose.On<CanvasGroup>().Set(group => group.Alpha, t))).Build());
        return note.With(new OnlyChild(), new CanvasGroup(), new Animator { Controller = arrival }).Inactive();
    }

    static AnimatorController Demonstrations()
    {
        var types = Enum.GetValues<TutoType>();
        var moves = new ControllerBuilder("Tutorials").States([.. types.Select(type => Clips.Loop($"{type}", 2f, (pose, t) =>
        {
            var (place, down) = MouseAt(type, t);
            pose.On<UIRect>("Mouse").Set(mouse => mouse.AnchoredPosition, place);
            pose.On<Image>("Mouse/Button").Set(button => button.Color.a, down ? 1f : 0f);
        }))]);
        foreach (var type in types) moves.FromAny($"{type}", ControllerBuilder.On($"{type}"));
        return moves.Build();
    }

    static (Vector2 Place, bool Down) MouseAt(TutoType type, float t)
    {
        // Press, draw out, let go, and drift back.
        var (stroke, held) = (Eased(0.2f, 0.5f) - Eased(0.85f, 1f), t is > 0.1f and < 0.8f);
        var (across, up) = (MathF.Sin(t * MathF.Tau), MathF.Cos(t * MathF.Tau));
        return type switch
        {
            TutoType.MOVE => ((-35f + 75f * stroke, 0f), held),
            TutoType.CLIMB_GATE => ((0f, -24f + 50f * stroke), held),
            TutoType.DOWN => ((0f, 26f - 50f * stroke), held),
            TutoType.AIM => (new Vector2(-30f, -15f) + new Vector2(65f, 38f) * (Eased(0.45f, 0.7f) - Eased(0.85f, 1f)), held),
            TutoType.FLIGHT => ((42f * across, 48f * across * up), true),
            TutoType.CRANK => ((26f * across, 26f * up), true),
            TutoType.INTRO => (Vector2.Zero, held),
            _ => (Vector2.Zero, t % 0.5f is > 0.1f and < 0.22f),
        };

        float Eased(float from, float to) => Maths.SmoothStep(0f, 1f, Maths.InverseLerp(from, to, t));
    }
}
