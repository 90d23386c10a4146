using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.World;
using Trellwork.Tasks.Actions;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

// Tutorials say how the controls work. Hints say what to do, to a player who has been in one place for long.
sealed partial class Level
{
    const int TicksBeforeHint = 1000, VisitsTaught = 2;

    /// <summary>How long a hint or a note stays up.</summary>
    public const int TicksOfHint = 450;
    const float PlaceHeight = 4.5f, OnItsGround = 0.3f;

    static readonly Var<SceneObject> Pupil = new("pupil"), LessonPage = Given<SceneObject>("lessonPage"),
        LessonSwitch = Given<SceneObject>("lessonSwitch");
    static readonly Var<StateBuffer> PupilStates = new("pupilStates");
    static readonly Var<InventoryBuffer> PupilBag = new("pupilBag");
    static readonly Var<UI_Tuto?> Overlay = new("tutorial");
    static readonly Var<int> TimesTaught = new("timesTaught");
    static readonly Var<SceneObject> TaughtProp = new("taughtProp");
    static readonly Var<Interactable> Taught = new("taught");

    Tutorials Tutorials => field ??= new(this);

    static ConditionTask InPlay => new CheckGameLoopMode { gameLoopMode = GameLoopMode.GAMEPLAY };

    /// <summary>For the <c>when</c> of a lesson or of hints: the main character is in one of these states.</summary>
    public static ConditionTask HeroIs(params CharacterState[] states) =>
        All(IsSet(Pupil), Any([.. states.Select(state => InState(state, PupilStates))]));

    /// <summary>Likewise: he has these goods with him.</summary>
    public static ConditionTask HeroCarries(Goods goods) => HeroCarries(goods.Name);

    /// <summary>Likewise, for an item by its name.</summary>
    public static ConditionTask HeroCarries(string item) => new HasItemWithName { target = PupilBag, name = item };

    /// <summary>Likewise: his feet are below this height, as on the ground under a roof that he climbs to.</summary>
    public static ConditionTask HeroBelow(float height) =>
        HeroWithin(new(0f, height / 2f - Everywhere / 2f - 1f, 0f), new(Everywhere, height + Everywhere, Everywhere));

    /// <summary>
    /// Shows a lesson while the hero is about a place on the ground, on his first two visits, until he does what it teaches.
    /// </summary>
    /// <param name="when">Anything else that must hold, such as that what it names can be used.</param>
    /// <remarks>
    /// Off the place's own depth he is on steps between two layers. He is taking them then, and a visit that begins that way,
    /// as he comes up or down them, or one that begins with him doing what the lesson teaches, has no need of it.
    /// </remarks>
    public Level Teaches(Lesson lesson, Vector3 at, float width = 4f, ConditionTask? when = null, params VarValue[] values) =>
        Visits(lesson, at, width, when, null, values, out _);

    /// <inheritdoc cref="Teaches(Lesson, Vector3, float, ConditionTask?, VarValue[])"/>
    /// <param name="card">The lesson's card, which is active while it is up; a hint that says the same gives way to it.</param>
    public Level Teaches(Lesson lesson, Vector3 at, float width, ConditionTask? when, out SceneObject card, params VarValue[] values) =>
        Visits(lesson, at, width, when, null, values, out card);

    /// <summary>Shows a lesson by a thing, as about a place, while the thing can be used.</summary>
    /// <param name="width">Of the place, which is centred between the thing and where one stands to use it.</param>
    /// <remarks>The level's own graphs cannot point into a lane, so they look the thing up by where it is in its scene.</remarks>
    public Level Teaches(Lesson lesson, Interactable thing, float width = 2f) => Teaches(lesson, thing, width, out _);

    /// <inheritdoc cref="Teaches(Lesson, Interactable, float)"/>
    /// <param name="card">The lesson's card, which is active while it is up; a hint that says the same gives way to it.</param>
    public Level Teaches(Lesson lesson, Interactable thing, float width, out SceneObject card)
    {
        var at = thing.Transform.Position;
        at.x = (at.x + thing.ActorPosition.x) / 2f;
        var lookUp = If(Not(IsSet(Taught)), Do(new FindWithName { gameObjectName = thing.Object.Path, saveAs = TaughtProp },
            new GetComponentOnGameObject<Interactable> { target = TaughtProp, outT = Taught }));
        return Visits(lesson, at, width, All(IsSet(Taught), new InteractableIsAvailable { interactable = Taught }),
            lookUp, [], out card);
    }

    Level Visits(Lesson lesson, Vector3 at, float width, ConditionTask? when, Tree? lookUp, VarValue[] values, out SceneObject card)
    {
        card = Tutorials.Page(lesson);
        ConditionTask[] doing = lesson.Doing.Length > 0 ? [HeroIs(lesson.Doing)] : [];
        var done = Any([Not(HeroWithin(at, (width, PlaceHeight, OnItsGround))), .. doing]);
        var visit = If(Any(AtLeast(TimesTaught, VisitsTaught), done), Idle(),
            Sequence(RunUntil(done, Show(lesson)), Try(Hide()), Idle()));
        return Attends($"Teaching {lesson.Name} in {Package.Name}", AllOfThese(HeroWithin(at, (width, PlaceHeight, 2f)), InPlay, when),
            visit, Hide(), [LessonPage.Is(card), .. values], lookUp);
    }

    /// <summary>Shows a lesson whenever a condition holds.</summary>
    public Level Teaches(Lesson lesson, ConditionTask when, params VarValue[] values) =>
        Attends($"Teaching {lesson.Name} in {Package.Name}", when, Show(lesson), Hide(),
            [LessonPage.Is(Tutorials.Page(lesson)), .. values]);

    static Tree Show(Lesson lesson) => Do(Wait(10), Add(TimesTaught, 1), Activate(LessonPage), new GetTutorial { outTutorial = Overlay },
        new StartTutorial { tuto = Overlay }, new TriggerTutorial { tuto = Overlay, tutoType = lesson.Motion }, Idle());

    static Tree Hide() => If(IsActive(LessonPage),
        Do(new FadeTutorial { tuto = Overlay, show = false, time = 0.5f }, Wait(25), Deactivate(LessonPage)));

    /// <summary>Gives an inactive object. The lesson shows for as long as a graph or a timeline keeps that active.</summary>
    public SceneObject Teaches(Lesson lesson)
    {
        var lever = Root.Child($"Show {lesson.Name}").Inactive();
        Teaches(lesson, IsActive(LessonSwitch), LessonSwitch.Is(lever));
        return lever;
    }

    /// <summary>
    /// Gives the next of some hints for every twenty seconds that the hero stays about a place, on any layer. One that falls due
    /// while his hand is on something waits until he has done; one that is up goes as he puts his hand to something, for whatever
    /// it names he is then doing, or it is done and the hint's condition fails with it.
    /// </summary>
    /// <param name="name">Names their texts, so it is unique in the game.</param>
    /// <param name="when">That the puzzle is still to be solved.</param>
    public Level Hints(string name, Vector3 at, float width, Phrase[] hints, ConditionTask? when = null, params VarValue[] values)
    {
        var notes = hints.Select((hint, i) => (Var: Given<SceneObject>($"hint{i}"), Text: hint.Named(Library, $"Hints/{name}{i + 1}")))
            .ToList();
        var give = Repeat(Sequence([.. notes.Select(note => Sequence(Do(Wait(TicksBeforeHint)), WaitFor(Not(HandsOnSomething)),
            Do(Activate(note.Var), Sfx.Hint.Play()), RunUntil(HandsOnSomething, Do(Wait(TicksOfHint))), Do(Deactivate(note.Var))))]));
        var clear = Select([.. notes.Select(note => If(IsActive(note.Var), Deactivate(note.Var)))]);
        return Attends($"Hints {name}", AllOfThese(HeroWithin(at, (width, 24f, Everywhere)), InPlay, new HintsAreOn(), when), give, clear,
            [.. notes.Select(note => note.Var.Is(Tutorials.Note(note.Text))), .. values]);
    }

    /// <summary>A note at the foot of the screen that says what has just happened, shown by activating it; it takes the place of a hint that is up.</summary>
    public SceneObject Note(string name, Phrase words) => Tutorials.Note(words.Named(Library, $"Notes/{name}"));

    /// <summary>The hero is in the gesture of using, taking or throwing something.</summary>
    static ConditionTask HandsOnSomething => HeroIs(CharacterState.PickingLow, CharacterState.PickingMedium, CharacterState.PickingHigh,
        CharacterState.PickingHeavy, CharacterState.PuttingDownHeavy, CharacterState.Throwing, CharacterState.Lever_Push,
        CharacterState.Lever_Pull, CharacterState.CrankStart);

    public static ConditionTask IsActive(Var<SceneObject> target) => new GameObjectIsActive { gameObject = target };

    static ConditionTask AllOfThese(params ConditionTask?[] conditions) => All([.. conditions.OfType<ConditionTask>()]);

    static ConditionTask HeroWithin(Vector3 at, Vector3 size) => new IsWithinBox { target = Pupil!, centre = at + Vector3.Up, size = size };

    Level Attends(string name, ConditionTask when, Tree meanwhile, Tree afterwards, VarValue[] values, Tree? lookUp = null)
    {
        var findPupil = Do(FindTagged(FeatureTag.MAIN_CHARACTER, Pupil), new GetStateBuffer { target = Pupil, outStates = PupilStates },
            new GetInventoryBuffer { target = Pupil, outInventoryBuffer = PupilBag });

        // A condition on states keeps the buffer that it began with, so the pupil is looked up afresh before each try.
        Tree[] steps = [Try(findPupil), .. lookUp is null ? (Tree[])[] : [Try(lookUp)], Try(While(when, meanwhile)), Try(afterwards), Wait(5)];
        Direct(name, Repeat(Sequence(steps)), values);
        return this;
    }
}
