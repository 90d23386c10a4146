/*
 * Runs the start of play from the menu: a new story, a story continued, or one started over once a
 * question is answered. StoryChoices builds the tags and the question, binds them to the Given
 * variables, and runs the state machine from Flow on them. That machine reads the saves, shows the
 * New game tag that fits, then waits for clicks. Both ways into play pass through Leave.
 * SavesChanged sends the machine back to its start, and the album's scripts use it too.
 */
using Quintar.Cinematics;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Platform;
using Quintar.Tasks;
using Quintar.UI;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

// Beginning the story, and going on with it.
sealed partial class TitleScreen
{
    /// <summary>
    /// A Given variable gets its value where the script is run, through Is in StoryChoices, so a
    /// new one needs a binding there.
    /// </summary>
    static readonly Var<Button> Continue = Given<Button>("continue"), Begin = Given<Button>("begin"),
        BeginAgain = Given<Button>("beginAgain");
    static readonly Var<Button> StartOver = Given<Button>("startOver"), Keep = Given<Button>("keep");
    static readonly Var<SceneObject> BeginTag = Given<SceneObject>("beginTag"), BeginAgainTag = Given<SceneObject>("beginAgainTag");
    static readonly Var<SceneObject> Question = Given<SceneObject>("question");
    static readonly Var<ScenePackage> FirstLevel = Given<ScenePackage>("firstLevel");
    /// <summary>
    /// Not Given, because the script fills it itself: ConfigureContinueButton writes it in the
    /// Opening state.
    /// </summary>
    static readonly Var<ScenePackage?> SavedLevel = new("savedLevel");

    static ConditionTask Clicked(Var<Button> button) => new ButtonClicked { button = button };

    /// <summary>
    /// Takes a ResetCommand in the script's own command buffer as the sign that the saves are no
    /// longer those last read.
    /// </summary>
    static ConditionTask SavesChanged() => new CheckHasAnyCommandOfType<ResetCommand> { commandBuffer = OwnCommands };

    /// <summary>
    /// The fade has an endless wait time, so Wait(30) is there to end the race. Only then do the
    /// launch tasks run, and the release comes last because it lets go the level that they have
    /// buffered.
    /// </summary>
    static Tree Leave(params ActionTask[] launch) => Sequence(
        Do(new ExitMenuQuorvelManager(), Sfx.Stamp.Play()),
        Race(new StartFadeToBlackAction { fadeVelocity = 2f, waitTime = float.PositiveInfinity, showLoading = true }, Wait(30)),
        Do([.. launch, new ReleaseNextBufferLevel()]));

    static Script Flow()
    {
        // Entered at the start and again after a change of saves, so it also puts away a question
        // that was still up.
        var opening = State("Opening", Do(
            new EnterMenuQuorvelManager(), new ApplySettingsAction(), Deactivate(Question),
            new ConfigureContinueButton { button = Continue, outScenePackage = SavedLevel }));
        var untold = State("No story yet", Deactivate(BeginAgainTag), Activate(BeginTag));
        // Asking comes back here on Keep, which is why this state hides the question as well as
        // swapping the tags.
        var told = State("Story under way", Deactivate(Question), Deactivate(BeginTag), Activate(BeginAgainTag));
        var asking = State("Asking", Sfx.Paper.Play(), Activate(Question));
        // Progress is reset before the first level is buffered, so that the level does not start
        // on the old story's progress.
        var beginning = State("Beginning", Leave(new ResetProgressionAction(), new BufferNextLevel { scenePackage = FirstLevel }));
        var continuing = State("Continuing", Leave(new RetrieveAndBufferNextLevel()));

        var chosen = Junction("Saves read");
        opening.To(chosen);
        // The way to untold has no condition: it is the fallback when no story has begun, and has
        // to come after the test.
        chosen.To(told, new HasBegunAStory()).To(untold);
        untold.To(beginning, Clicked(Begin));
        told.To(continuing, Clicked(Continue)).To(asking, Clicked(BeginAgain));
        asking.To(beginning, Clicked(StartOver)).To(told, Clicked(Keep));
        return new("Main menu", new Machine(opening).FromAny(opening, SavesChanged()));
    }

    void StoryChoices(StackLayout tags, ScenePackage firstLevel)
    {
        var newStory = library.Text("Menu/NewGame", "New game", "Nueva partida", "Nuevo juego", "Novo jogo", "لعبة جديدة");
        var goOn = kit.Tag(tags, "Continue", library.Text("Menu/Continue", "Continue", "Continuar", AsEs, "Continuar", "متابعة"),
            first: true);
        // Both tags carry the same words, but the first begins at once and the second asks first.
        // Flow shows one of them at a time, which keeps the column to four tags although five are
        // made.
        var (begin, beginAgain) = (kit.Tag(tags, "New game", newStory, first: true), kit.Tag(tags, "New game", newStory).Inactive());
        var (question, startOver, keep) = AskToStartOver();

        // The platform hears of a new game through a trigger of this name.
        var trigger = package.Stage.Child(QuorvelManager.NewGameTrigger).Add(new GameLoopTrigger());
        // Called from Begin and Start over but not from the second New game tag, since there the
        // player can still go back.
        begin.Clicked.Calls(trigger.OnTrigger);
        startOver.Clicked.Calls(trigger.OnTrigger);

        package.Stage.Child("Curtain up").Run(new Script("Menu curtain", RestartWhen(SavesChanged(), Curtain.Open(speed: 3f))));
        package.Stage.Child("Flow").Run(Flow(),
            Continue.Is(goOn), Begin.Is(begin), BeginTag.Is(begin.Object), BeginAgain.Is(beginAgain), BeginAgainTag.Is(beginAgain.Object),
            Question.Is(question), StartOver.Is(startOver), Keep.Is(keep), FirstLevel.Is(firstLevel.GetConnectedScene()));
    }

    (SceneObject Window, Button StartOver, Button Keep) AskToStartOver()
    {
        var window = canvas.Panel("Start over?").Object.Inactive();
        var answers = kit.Notice(window,
            library.Text("Menu/StartOverTitle", "Start the round again?", "¿Empezar de nuevo el reparto?", AsEs, "Recomeçar a entrega?",
                "هل تبدأ الجولة من جديد؟"),
            library.Text("Menu/StartOverBody",
                "Your progress, and everything that you have collected, will be lost.",
                "Perderás tu progreso y cuanto has reunido.", AsEs,
                "Você perderá seu progresso e tudo o que coletou.",
                "ستفقد تقدّمك وكل ما جمعته."));
        // Uses the same text key as the way back in the quit question, so the words in both places
        // have to stay alike. Nothing here closes the panel; the click moves Flow to a state that
        // does.
        var keep = kit.Tag(answers, "Keep", library.Text("Menu/Keep", "Go back", "Volver", AsEs, "Voltar", "رجوع"), first: true,
            width: 400f);
        var again = library.Text("Menu/StartOver", "Start over", "Reiniciar", AsEs, "Recomeçar", "البدء من جديد");
        return (window, kit.Tag(answers, "Start over", again, width: 400f), keep);
    }
}
