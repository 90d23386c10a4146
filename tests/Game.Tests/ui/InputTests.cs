/*
 * Sends touches and keys to the simulated devices and checks the commands that reach the hero's
 * Decider. The constructor builds the touch area, the hero and his input, then starts the loop, so
 * each test begins with an idle hero. Finger and Become tick by themselves, and the commands of
 * those ticks are not gathered; Collect and Next tick first and read afterwards. To catch a
 * command that is sent only once, a test therefore calls Devices.Touch and then Collect.
 */
using Quintar.Authoring;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.UI;
using Quintar.World;
using Scheme = Quintar.Content.Controls;

namespace Quintar.Tests.UI;

/// <summary>From fingers and keys, through the game's own bindings, to the commands that a character receives.</summary>
public sealed class InputTests : LoopTest
{
    /// <summary>
    /// The centre of a window of 1920 by 1080.
    /// </summary>
    static readonly Vector2 Middle = new(960f, 540f);

    readonly SceneObject hero, input, touchArea;
    readonly Decider mind;

    public InputTests()
    {
        touchArea = Scheme.TouchArea(new ContentLibrary()).Clone(scene: Scenes.Active);
        hero = new SceneObject("Hero").Tagged(FeatureTag.MAIN_CHARACTER).StartsIn(CharacterState.Idle);
        mind = hero.Add<Decider>();
        input = Scheme.Drive(hero);
        Scenes.Active.Baked();
        StartLoop(typeof(StateSystem), typeof(GameObjectTagSystem));
        Tick(2);
    }

    [Fact]
    public void Drag_is_the_move_stick_and_pulls_its_origin_along()
    {
        Finger(0, PointerPhase.Down, Middle);
        Finger(0, PointerPhase.Move, Middle + (70f, 0f));
        // 70 pixels give 0.5, so 140 pixels make a full unit.
        Assert.Equal(new Vector2(0.5f, 0f), Next<MoveCommand>().direction);

        Finger(0, PointerPhase.Move, Middle + (700f, 0f));
        // 700 / 140 = 5: the direction is not cut to length 1, and it is measured before the
        // origin is pulled along.
        Assert.Equal(new Vector2(5f, 0f), Next<MoveCommand>().direction);
        Finger(0, PointerPhase.Move, Middle + (476f, 0f));
        // The origin now trails the finger by 154 pixels, at 546. Going back to 476 is 70 to its
        // left, hence -0.5; from the first origin it would still point right.
        AssertNear(new(-0.5f, 0f), Next<MoveCommand>().direction);

        Finger(0, PointerPhase.Up, Middle + (476f, 0f));
        Tick();
        Assert.Equal(0, mind.Commands.Count);
    }

    [Theory]
    [InlineData(0, 0f, 1)]
    [InlineData(10, 0f, 1)]
    [InlineData(14, 0f, 0)]
    [InlineData(2, 12f, 0)]
    public void Tap_is_a_short_press_that_hardly_moved(int ticksDown, float wander, int taps)
    {
        // Raw touches without ticks between them, so that in the first case press and release fall
        // within one tick and must still count as a tap. The time limit lies between 10 and 14
        // ticks, and 12 pixels of wander are too many.
        Devices.Touch(0, PointerPhase.Down, Middle);
        Tick(ticksDown);
        Devices.Touch(0, PointerPhase.Move, Middle + (wander, 0f));
        Devices.Touch(0, PointerPhase.Up, Middle + (wander, 0f));
        Assert.Equal(taps, Collect<InteractCommand>(6).Count);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1020)]
    [InlineData(1024, 768)]
    public void One_finger_holds_still_to_aim_drags_the_aim_to_the_edge_of_any_window_and_throws_once_by_lifting(int width, int height)
    {
        Screen.Resize(width, height);
        Tick();
        var middle = new Vector2(width, height) / 2f;
        Finger(0, PointerPhase.Down, middle);
        // Holding still starts the aim after 11 or 12 ticks. The hero's state is then set by hand,
        // as the command alone does not change it here.
        Assert.InRange(TickUntil(mind.Commands.Contains<AimCommand>), 11, 12);
        Become(CharacterState.AimingStart);

        Finger(0, PointerPhase.Move, middle + (width / 4f, 0f));
        // Half the window's width is one unit, so a quarter of the width gives 0.5.
        AssertNear(new(0.5f, 0f), Next<AimTargetCommand>().target);
        Assert.True(mind.Commands.Contains<AimCommand>() && !mind.Commands.Contains<MoveCommand>());
        Finger(0, PointerPhase.Move, middle + (width / 2f, -height / 4f));
        // Height is measured in the same unit as width: at 1920 by 1080 a quarter of the height is
        // 270 / 960, about 0.28 downwards.
        AssertNear(new(1f, -height / (2f * width)), Next<AimTargetCommand>().target);

        // Not through Finger, whose own tick could swallow the single throw before Collect looks.
        Devices.Touch(0, PointerPhase.Up, middle + (width / 2f, 0f));
        Assert.Single(Collect<ThrowCommand>(5));
        Become(CharacterState.Idle);
        Assert.Equal(Scheme.OnFoot, InputPlayer.First!.CurrentMap!.Name);
    }

    [Fact]
    public void Second_finger_taps_while_the_first_moves_and_a_third_is_ignored()
    {
        Finger(0, PointerPhase.Down, Middle);
        Finger(0, PointerPhase.Move, Middle + (70f, 0f));
        Finger(1, PointerPhase.Down, Middle);
        Finger(2, PointerPhase.Down, Middle);
        Devices.Touch(2, PointerPhase.Up, Middle);
        // The third finger has come and gone without a tap, while the second is still down.
        Assert.Empty(Collect<InteractCommand>(3));
        Devices.Touch(1, PointerPhase.Up, Middle);
        Assert.Single(Collect<InteractCommand>(3));
        // The first finger's drag has gone on unchanged through the other taps.
        Assert.Equal(new Vector2(0.5f, 0f), Next<MoveCommand>().direction);
    }

    [Fact]
    public void Finger_that_lifts_while_the_touch_area_is_hidden_does_not_walk_on()
    {
        Finger(0, PointerPhase.Down, Middle);
        Finger(0, PointerPhase.Move, Middle + (70f, 0f));
        // The lift below happens while the area is hidden; a drag remembered from before would
        // walk him on once it shows again.
        touchArea.Transform.Children[0].Object.SetActive(false);
        Finger(0, PointerPhase.Up, Middle);
        touchArea.Transform.Children[0].Object.SetActive(true);
        Assert.Empty(Collect<MoveCommand>(5));
    }

    // A screen piece that plays with the pointer takes it from the touch area while it is up, as care does. A drag that went on
    // under it or after it came down over the hero's own drag would walk him off, or make him jump, as the piece closes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Press_held_while_a_screen_piece_has_the_pointer_is_not_walking_or_jumping_under_it_or_after(bool pressedUnderIt)
    {
        var area = touchArea.Get<Engine.UI.Canvas>()!;
        // Covers a press that begins under the piece; otherwise the piece comes up in the middle
        // of a drag.
        if (pressedUnderIt) area.TakesPointers = false;
        Finger(0, PointerPhase.Down, Middle);
        Finger(0, PointerPhase.Move, Middle + (70f, 0f));
        area.TakesPointers = false;
        // A pull this far upwards would be a jump if the touch area still listened.
        Finger(0, PointerPhase.Move, Middle + (0f, 300f));
        var under = Collect<MoveCommand>(3).Count + Collect<JumpCommand>(3).Count;

        area.TakesPointers = true;
        // The same press goes on after the pointer is given back, and must stay dead until it is
        // lifted.
        Finger(0, PointerPhase.Move, Middle + (200f, 400f));
        Assert.Equal((0, 0, 0), (under, Collect<MoveCommand>(5).Count, Collect<JumpCommand>(5).Count));
        Finger(0, PointerPhase.Up, Middle + (200f, 400f));

        // A new press walks again, so the area was not left deaf.
        Finger(1, PointerPhase.Down, Middle);
        Finger(1, PointerPhase.Move, Middle + (70f, 0f));
        Assert.Equal(new Vector2(0.5f, 0f), Next<MoveCommand>().direction);
    }

    // Round and round the crank, the drag points every way in turn: once the work is done it must not walk him off.
    [Theory]
    [InlineData(CharacterState.CrankTurnRight)]
    [InlineData(CharacterState.InteractCrane)]
    public void Drag_that_worked_a_machine_is_no_walk_once_he_leaves_it_and_the_next_one_is(CharacterState working)
    {
        Become(working);
        Finger(0, PointerPhase.Down, Middle);
        Finger(0, PointerPhase.Move, Middle + (-100f, 0f));
        Become(CharacterState.Idle);
        // The finger never lifted, so this is still the drag that began at the machine and must
        // not become a walk.
        Finger(0, PointerPhase.Move, Middle + (-120f, 30f));
        Assert.Empty(Collect<MoveCommand>(5));
        Finger(0, PointerPhase.Up, Middle + (-120f, 30f));

        Finger(1, PointerPhase.Down, Middle);
        Finger(1, PointerPhase.Move, Middle + (70f, 0f));
        Assert.Equal(new Vector2(0.5f, 0f), Next<MoveCommand>().direction);
    }

    [Fact]
    public void Keys_run_walk_pulse_and_climb_as_fingers_do()
    {
        Devices.SetKey(Key.Left, true);
        // Three ticks bring two commands: the key takes one tick to come through.
        Assert.Equal([new(new(-1f, 0f)), new(new(-1f, 0f))], Collect<MoveCommand>(3));
        Devices.SetKey(Key.LeftShift, true);
        // The last command is taken, since the first may still carry the full speed from before
        // Shift.
        Assert.Equal(-0.35f, Collect<MoveCommand>(2)[^1].direction.x);

        Devices.SetKey(Key.E, true);
        // A key held for ten ticks interacts once, not once a tick.
        Assert.Single(Collect<InteractCommand>(10));

        Finger(0, PointerPhase.Down, Middle);
        Finger(0, PointerPhase.Move, Middle + (0f, 100f));
        Assert.Equal(new(1f, isTap: false), Next<LadderInteractCommand>());
        // One upward drag gives both the climb and the jump in the same tick.
        Assert.True(mind.Commands.Contains<JumpCommand>());
    }

    [Fact]
    public void Arrows_glide_the_aim_from_the_middle_each_time_and_releasing_the_key_throws()
    {
        // The second round would end at 0.5 instead of 0.25 if the aim began where the first had
        // left it.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Devices.SetKey(Key.F, true);
            Become(CharacterState.Aiming);
            Devices.SetKey(Key.Up, true);
            Tick(10);
            Devices.SetKey(Key.Up, false);
            // Ten ticks of the key bring the aim to 0.25, and it stays there for the five ticks
            // after the key is let go.
            AssertNear(new(0f, 0.25f), Collect<AimTargetCommand>(5)[^1].target);
            Devices.SetKey(Key.F, false);
            Assert.Single(Collect<ThrowCommand>(5));
            Become(CharacterState.Idle);
        }
    }

    [Theory]
    [InlineData(Key.Left, 1f)]
    [InlineData(Key.Right, -1f)]
    public void Crank_turns_steadily_through_the_half_turn_and_stops_with_the_stick(Key key, float sense)
    {
        Become(CharacterState.CrankIdle);
        Devices.SetKey(key, true);
        var turns = Collect<CircularInteractCommand>(100);
        Assert.Equal(99, turns.Count);
        // The formula comes to about 3.47. Left turns with a positive sign and Right with a
        // negative one, and no turn may stray by more than 0.05.
        Assert.All(turns, turn => Assert.Equal(sense * (5f / 360f / 0.02f) / 0.2f, turn.direction, 0.05f));

        Devices.SetKey(key, false);
        Tick();
        Assert.Empty(Collect<CircularInteractCommand>(5));
    }

    [Fact]
    public void Handler_acts_only_for_the_main_character_and_under_its_own_message()
    {
        Devices.SetKey(Key.Right, true);
        // The key stays down throughout, and each change builds on the last: another message stops
        // him, his own restarts him, losing the tag stops him and regaining it restarts him.
        Assert.False(MovesAfter(() => Loop.AddCommand(input, new MessageCommand<InputMessage>(null, InputMessage.FENK_INPUT))));
        Assert.True(MovesAfter(() => Loop.AddCommand(input, new MessageCommand<InputMessage>(null, InputMessage.CHARACTER_INPUT))));
        Assert.False(MovesAfter(() => Loop.AddData(new ChangeGameObjectTagData(hero, []))));
        Assert.True(MovesAfter(() => Loop.AddData(new ChangeGameObjectTagData(hero, [FeatureTag.MAIN_CHARACTER]))));

        bool MovesAfter(Action change)
        {
            change();
            // Four ticks let the change come through; only the commands of the last one are looked
            // at.
            Tick(4);
            return mind.Commands.Contains<MoveCommand>();
        }
    }

    void Finger(int id, PointerPhase phase, Vector2 at)
    {
        Devices.Touch(id, phase, at);
        Tick();
    }

    void Become(CharacterState state)
    {
        Loop.AddData(new StateData(hero, state));
        Tick(2);
    }

    /// <summary>
    /// Needs exactly one command of the type in the next tick, so it fails on none and on doubles
    /// alike.
    /// </summary>
    T Next<T>() where T : ICommand => Assert.Single(Collect<T>(1));

    List<T> Collect<T>(int ticks) where T : ICommand
    {
        var commands = new List<T>();
        for (var i = 0; i < ticks; i++)
        {
            Tick();
            // Read after each tick, because the Decider does not keep old commands; GetAll adds to
            // the list, which therefore grows over the ticks.
            mind.Commands.GetAll(commands);
        }
        return commands;
    }
}
