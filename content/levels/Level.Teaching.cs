using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.World;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

// Tutorials say how the controls work. Hints say what to do, to a player who has been in one place for long.
sealed partial class Level
{
    const int TicksBeforeHint = 1000, TicksOfHint = 450, VisitsTaught = 2;

    static readonly Var<SceneObject> Pupil = new("pupil"), LessonPage = Given<SceneObject>("lessonPage"),
        LessonSwitch = Given<SceneObject>("lessonSwitch");
    static readonly Var<StateBuffer> PupilStates = new("pupilStates");
    static readonly Var<InventoryBuffer> PupilBag = new("pupilBag");
    static readonly Var<UI_Tuto?> Overlay = new("tutorial");
    static readonly Var<int> TimesTaught = new("timesTaught");

    Tutorials Tutorials => field ??= new(this);

    static ConditionTask InPlay => new CheckGameLoopMode { gameLoopMode = GameLoopMode.GAMEPLAY };

    /// <summary>For the <c>when</c> of a lesson or of hints: the main character is in one of these states.</summary>
    public static ConditionTask HeroIs(params CharacterState[] states) =>
        All(IsSet(Pupil), Any([.. states.Select(state => InState(state, PupilStates))]));

    /// <summary>Likewise: he has these goods with him.</summary>
    public static ConditionTask HeroCarries(Goods goods) => HeroCarries(goods.Name);

    /// <summary>Likewise, for an item by its name.</summary>
    public static ConditionTask HeroCarries(string item) => new HasItemWithName { target = PupilBag, name = item };

    /// <summary>Shows a lesson while the hero is about a place on the ground, on his first two visits.</summary>
    /// <param name="when">Anything else that must hold.</param>
    public Level Teaches(Lesson lesson, Vector3 at, float width = 4f, ConditionTask? when = null, params VarValue[] values) =>
        Teaches(lesson, AllOfThese(Not(AtLeast(TimesTaught, VisitsTaught)), HeroWithin(at, (width, 4.5f, 2f)), InPlay, when), values);

    /// <summary>Shows a lesson whenever a condition holds.</summary>
    public Level Teaches(Lesson lesson, ConditionTask when, params VarValue[] values)
    {
        var show = Do(Wait(10), Activate(LessonPage), new GetTutorial { outTutorial = Overlay }, new StartTutorial { tuto = Overlay },
            new TriggerTutorial { tuto = Overlay, tutoType = lesson.Motion }, Idle());
        var hide = Do(new FadeTutorial { tuto = Overlay, show = false, time = 0.5f }, Add(TimesTaught, 1), Wait(25),
            Deactivate(LessonPage));
        return Attends($"Teaching {lesson.Name} in {Package.Name}", when, show, If(IsActive(LessonPage), hide),
            [LessonPage.Is(Tutorials.Page(lesson)), .. values]);
    }

    /// <summary>Gives an inactive object. The lesson shows for as long as a graph or a timeline keeps that active.</summary>
    public SceneObject Teaches(Lesson lesson)
    {
        var lever = Root.Child($"Show {lesson.Name}").Inactive();
        Teaches(lesson, IsActive(LessonSwitch), LessonSwitch.Is(lever));
        return lever;
    }

    /// <summary>Gives the next of some hints for every twenty seconds that the hero stays about a place, on any layer.</summary>
    /// <param name="name">Names their texts, so it is unique in the game.</param>
    /// <param name="when">That the puzzle is still to be solved.</param>
    public Level Hints(string name, Vector3 at, float width, Phrase[] hints, ConditionTask? when = null, params VarValue[] values)
    {
        var notes = hints.Select((hint, i) => (Var: Given<SceneObject>($"hint{i}"), Text: hint.Named(Library, $"Hints/{name}{i + 1}")))
            .ToList();
        var give = Repeat(Sequence([.. notes.Select(note =>
            Do(Wait(TicksBeforeHint), Activate(note.Var), Sfx.Hint.Play(), Wait(TicksOfHint), Deactivate(note.Var)))]));
        var clear = Select([.. notes.Select(note => If(IsActive(note.Var), Deactivate(note.Var)))]);
        return Attends($"Hints {name}", AllOfThese(HeroWithin(at, (width, 24f, Everywhere)), InPlay, new HintsAreOn(), when), give, clear,
            [.. notes.Select(note => note.Var.Is(Tutorials.Note(note.Text))), .. values]);
    }

    public static ConditionTask IsActive(Var<SceneObject> target) => new GameObjectIsActive { gameObject = target };

    static ConditionTask AllOfThese(params ConditionTask?[] conditions) => All([.. conditions.OfType<ConditionTask>()]);

    static ConditionTask HeroWithin(Vector3 at, Vector3 size) => new IsWithinBox { target = Pupil!, centre = at + Vector3.Up, size = size };

    Level Attends(string name, ConditionTask when, Tree meanwhile, Tree afterwards, VarValue[] values)
    {
        var findPupil = Do(FindTagged(FeatureTag.MAIN_CHARACTER, Pupil), new GetStateBuffer { target = Pupil, outStates = PupilStates },
            new GetInventoryBuffer { target = Pupil, outInventoryBuffer = PupilBag });

        // A condition on states keeps the buffer that it began with, so the pupil is looked up afresh before each try.
        Direct(name, Repeat(Sequence(Try(findPupil), Try(While(when, meanwhile)), Try(afterwards), Wait(5))), values);
        return this;
    }
}
