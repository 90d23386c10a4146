/*
 * Checks the path of input from devices to actions. Devices stands in for the hardware, Controls
 * holds the state of each path, and the actions read their bindings from it, while Pointer lists
 * touch and mouse events in order. Changes are queued by the Devices calls and show after a Step
 * or Controls.Update. The constructor makes two maps, Walk and Ladder, and tests use Walk without
 * switching to it, as it's the current one from the start.
 */
using Quintar.Engine.Input;

namespace Quintar.Tests.Input;

public sealed class InputTests : EngineTest
{
    readonly InputActions actions = new();
    readonly InputPlayer player;

    public InputTests()
    {
        // Move has two rival bindings, and the keys count half. That lets a test tell which of
        // them won.
        actions.AddMap("Walk")
            .Bind("Move", ActionKind.Vector, "gamepad/leftStick", Binding.Stick(Binding.Axis(Key.A, Key.D), null).Times(0.5f))
            .Bind("Jump", ActionKind.Button, Key.Space);
        actions.AddMap("Ladder").Bind("Climb", ActionKind.Axis, "gamepad/leftStick/y");
        player = new SceneObject().Add(new InputPlayer { Actions = actions });
    }

    [Fact]
    public void A_press_shorter_than_a_tick_shows_in_exactly_one_update()
    {
        // Down and up both come before the step, so a comparison of held keys alone would miss the
        // press. It must show as gone down and gone up in the same step.
        Devices.SetKey(Key.Space, down: true);
        Devices.SetKey(Key.Space, down: false);
        Step();
        Assert.True(Keyboard.WentDown(Key.Space) && Keyboard.WentUp(Key.Space) && !Keyboard.IsHeld(Key.Space));
        Step();
        Assert.False(Keyboard.WentDown(Key.Space) || actions["jump"].IsPressed);

        // The action takes up the press on an explicit update and drops it on the next. It's also
        // found under "jump", so case doesn't matter in names.
        Controls.Update();
        Assert.True(actions["jump"].IsPressed);
        Controls.Update();
        Assert.False(actions["jump"].IsPressed);
    }

    [Fact]
    public void The_strongest_binding_of_the_current_map_wins_unclamped_and_at_once()
    {
        // With updates per frame a Step is enough to refresh the actions.
        Controls.UpdateMode = InputUpdateMode.PerFrame;
        Devices.SetKey(Key.A, down: true);
        Controls.At("gamepad/leftStick").Write(new Vector2(0.1f, 0));
        Step();
        // The held key gives -1 times 0.5, which is stronger than the stick's 0.1. The two aren't
        // added.
        Assert.Equal(new Vector2(-0.5f, 0), actions["Move"].ReadVector());

        Controls.At("gamepad/leftStick").Write(new Vector2(1, 2));
        Step();
        // The stick now wins and keeps its length above 1. Climb reads the same stick but stays at
        // zero while its map isn't current.
        Assert.Equal((new Vector2(1, 2), 0f), (actions["Move"].ReadVector(), actions["Climb"].ReadFloat()));

        // Switching the map changes what the actions read without another step.
        player.SwitchMap("ladder");
        Assert.Equal((Vector2.Zero, 2f), (actions["Move"].ReadVector(), actions["Climb"].ReadFloat()));

        // A binding that the live map gains after a read counts from the next read.
        player.CurrentMap!.Bind("Move", ActionKind.Vector, "gamepad/leftStick");
        Assert.Equal(new Vector2(1, 2), actions["Move"].ReadVector());
        player.SwitchMap("walk");
        Assert.Equal(0f, actions["Climb"].ReadFloat());
    }

    [Fact]
    public void Mouse_buttons_are_two_fingers_and_losing_the_focus_lifts_everything()
    {
        Devices.MoveMouse((5, 5));
        Devices.SetMouseButton(MouseButton.Left, down: true);
        // A move to the position the mouse already has adds no event.
        Devices.MoveMouse((5, 5));
        Devices.SetMouseButton(MouseButton.Right, down: true);
        // With both buttons down, one move is reported for each of their fingers, -1 for the left
        // and -2 for the right.
        Devices.MoveMouse((9, 5));
        Devices.Touch(3, PointerPhase.Down, (1, 1));
        // Everything still down gets an Up: the touch first, then the two mouse fingers.
        Devices.ReleaseAll();
        Step();

        Assert.Equal(
            ["-1 Down", "-2 Down", "-1 Move", "-2 Move", "3 Down", "3 Up", "-1 Up", "-2 Up"],
            Pointer.Events.Select(each => $"{each.TouchId} {each.Phase}"));
        Assert.Equal(0, Pointer.FingerCount);
    }

    [Fact]
    public void Unknown_names_are_refused_by_name()
    {
        // The unknown name must appear in the message, so a misspelt one such as "spcae" can be
        // found from the log.
        Assert.Contains("Fly", Assert.Throws<KeyNotFoundException>(() => actions["Fly"]).Message);
        Assert.Contains("Swim", Assert.Throws<KeyNotFoundException>(() => player.SwitchMap("Swim")).Message);
        Assert.Contains("keyboard/spcae", Assert.Throws<ArgumentException>(() => Controls.At("keyboard/spcae")).Message);
    }

    [Fact]
    public void An_on_screen_control_writes_where_its_path_points_now()
    {
        var stick = new SceneObject().Add(new Stick { Path = "gamepad/leftStick" });
        stick.Push((1, 0));
        // The path changes between two pushes. The second goes to the right stick, and the left
        // keeps its value because nothing has released it.
        stick.Path = "gamepad/rightStick";
        stick.Push((0, 1));
        Controls.Update();
        Assert.Equal((new Vector2(1, 0), new Vector2(0, 1)), (Controls.At("gamepad/leftStick").Value, Controls.At("gamepad/rightStick").Value));
    }

    /// <summary>
    /// Makes the path settable and exposes Send, so a test can push values without a pointer.
    /// </summary>
    sealed class Stick : OnScreenControl
    {
        public string Path { get; set; } = "";
        public override string ControlPath => Path;
        public void Push(Vector2 value) => Send(value);
    }
}
