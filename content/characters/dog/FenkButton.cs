using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>The button that calls Fenk and shows the world as he sees it. It stays hidden in a level that has no errand for him.</summary>
sealed class FenkButton
{
    const int CanvasOrder = 3;
    const float Size = 150f;

    static readonly Var<SceneObject> Calling = Given<SceneObject>("call"), Dismissing = Given<SceneObject>("dismiss");
    static readonly Var<SceneObject> TouchArea = Given<SceneObject>("touchArea"), Nothing = Given<SceneObject>("nothing");
    static readonly Var<Camera> Eye = new("eye");

    readonly Level level;
    readonly SceneObject screen;

    public FenkButton(Level level)
    {
        this.level = level;
        screen = Stationery.Screen(level.Builder.Stage.Child("Fenk's button"), CanvasOrder);
        var corner = screen.Panel("Corner").Pinned(Alignment.BottomLeft, (50f, 50f), (Size, Size)).Object.Inactive();
        // A button in a corner, as the pause is: balloons go round it, and it fades by half over play.
        Tutorials.GivesWay(corner, inCorner: true);
        var kit = new Stationery(level.Library);
        Logic = corner.Add<FenkButtonVisibilityLogic>();
        Call = Sending(kit.Seal(corner, "Call Fenk", Glyph.Close, Ink.Ochre, Size), InputMessage.FENK_INPUT);
        ((Image)Call.Caption!).Sprite = kit.Atlas.Sprite("paw", () =>
            Paw(new Cutout(0f) { Box = new(-0.5f, -0.5f, 1f, 1f) }, Color.White, 1f));
        // Escape leaves his view before it reaches the pause, which came on before this.
        Dismiss = Sending(kit.Seal(corner, "Dismiss Fenk", Glyph.Close, size: Size), InputMessage.CHARACTER_INPUT).OnEscape().Inactive();
        var display = level.Hud.Display;
        (display.fenkButton, display.fenkInactiveButton, display.fenkActiveButton) = (Logic, Call, Dismiss);
    }

    public FenkButtonVisibilityLogic Logic { get; }
    public Button Call { get; }
    public Button Dismiss { get; }

    /// <summary>Draws a paw print about so wide, round the origin.</summary>
    public static Cutout Paw(Cutout paper, Color ink, float width) => paper.At(default, paw => paw.Fill(
        "M0,0.04 C0.16,0.04 0.2,-0.12 0.29,-0.22 C0.36,-0.42 0.12,-0.42 0,-0.37 C-0.12,-0.42 -0.36,-0.42 -0.29,-0.22 C-0.2,-0.12 -0.16,0.04 0,0.04Z"
        + Oval(-0.37f, 0.06f, 0.1f, 0.14f) + Oval(-0.14f, 0.28f, 0.11f, 0.16f) + Oval(0.14f, 0.28f, 0.11f, 0.16f)
        + Oval(0.37f, 0.06f, 0.1f, 0.14f), ink), width);

    /// <summary>Shows it whenever the level is being played, and gives the camera his view.</summary>
    public void Offer()
    {
        var events = screen.Child("Availability");
        events.Add<SimpleEvent>().OnInitialize.Calls(Logic.SetDogAvailability, true);
        var play = events.Add(new GameLoopModeTag_EngineEvent { gameLoopType = GameLoopMode.GAMEPLAY });
        play.OnEnterGameLoop.Calls(Logic.SetGameLoopModTag, true);
        play.OnExitGameLoop.Calls(Logic.SetGameLoopModTag, false);

        DrainsOfColour(level.Camera);
        var nothing = Tutorials.Note(level.Library, new(level.Library), Tutorials.NotesOn(screen), new Phrase(
            "There is nothing for Fenk to do here.", "Aquí no hay nada que Fenk pueda hacer.", "Aqui não há nada para o Fenk fazer.",
            "لا شيء يفعله فنك هنا.").Named(level.Library, "Notes/NothingForFenk"));
        screen.Child("Fenk's view").InPlayOnly().Run(View(), Calling.Is(Call.Object), Dismissing.Is(Dismiss.Object), Nothing.Is(nothing),
            TouchArea.Is(level.Builder.Stage.GetInChildren<OnScreenActionMaster>(includeInactive: true)!.Object));
    }

    static Button Sending(Button button, InputMessage message)
    {
        button.Clicked.Calls(button.Object.Add(new InputMessageCommand { message = message }).SendToAll);
        return button;
    }

    // The touch area covers the screen, so it makes way for the markers.
    static Script View() => new("Fenk's view", Repeat(Sequence(
        WaitFor(Any(Told(InputMessage.FENK_INPUT), KeyPressed())),
        Do(TellAll(InputMessage.FENK_INPUT), Sfx.Call.Play(), Together(Deactivate(TouchArea), Deactivate(Calling), Activate(Dismissing)),
            new GetMainCamera { outCamera = Eye }),
        RunUntil(Any(Told(InputMessage.CHARACTER_INPUT), KeyPressed(), Footwork.Got<ResetCommand>()),
            AllOf(new SetCameraToBlackAndWhite { fadeVelocity = 7f }, SaysWhenThereIsNothing())),
        Do(TellAll(InputMessage.CHARACTER_INPUT), Together(Activate(TouchArea), Activate(Calling), Deactivate(Dismissing)),
            Deactivate(Nothing)))));

    // His marks come on with his view. With none in sight, a grey screen would say nothing, so a note says it.
    static Tree SaysWhenThereIsNothing() => Repeat(Sequence(
        WaitFor(Not(MarkInSight())),
        RunUntil(MarkInSight(), Do(Wait(20), Activate(Nothing), Idle())),
        Do(Deactivate(Nothing))));

    static ConditionTask MarkInSight() => new IsAnyFenkMarkerInView { camera = Eye };

    static Condition_ButtonInput KeyPressed() => new() { inputName = Controls.CallFenk };

    static void DrainsOfColour(Camera camera) => camera.Object.Add(new BlackAndWhiteCamera
    {
        cameraCopied = camera,
        cameraCopy = camera.Child("Scent camera").Inactive()
            .Add(new Camera { Clears = false, Order = camera.Order + 1f, CullingMask = SceneBuilding.Mask(Fenk.ScentLayer) }),
        postProcessVolume = camera.Child("Fenk's look").Add(new PostVolume { IsGlobal = false, Priority = 10f }),
    });
}

sealed partial class Level
{
    public FenkButton FenkButton => field ??= new(this);
}
