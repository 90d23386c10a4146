/*
 * Tests tasks that drive characters: commands, pushed records, facing, placing, the main
 * character's tag and a delayed state flag. Tasks are mostly executed directly, but one test runs
 * a push inside a behaviour graph. Where a task hands data to a system, a Recorder of that record
 * type receives it, and Tick has to run before the test looks at what arrived.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Movement.DirectionData;

namespace Quintar.Tests.Tasks;

public sealed class GameplayTaskTests : GraphTest
{
    [Fact]
    public void A_command_is_seen_in_the_next_tick_only_and_reading_leaves_it()
    {
        StartGraphs();
        foreach (var x in (float[])[-1, 1])
            Execute(new AddCommandData<MoveCommand> { commandDataReceiver = Agent.Object, data = new MoveCommand((x, 0)) });
        var (first, all) = (new CheckAndGetCommandDataFirst<MoveCommand> { commandBuffer = Agent.Commands },
            new CheckAndGetCommandDataAll<MoveCommand> { commandBuffer = Agent.Commands, outDatas = new([]) });
        Assert.False(Holds(first));
        Tick();
        Assert.True(Holds(first) && Holds(all) && Holds(all));
        // The buffer is read twice without being emptied and the list is not cleared between
        // reads, so both commands appear twice, in the order sent.
        Assert.Equal([-1, 1, -1, 1], all.outDatas.value.Select(move => move.direction.x));
        Assert.False(Holds(new CheckHasAnyCommandExcept<MoveCommand> { commandBuffer = Agent.Commands }));
        Tick();
        // The commands are gone after one more tick, but the failed check leaves the earlier
        // output of -1 in place.
        Assert.Equal((false, -1), (Holds(first), first.outData.value.direction.x));
    }

    [Fact]
    public void A_loaded_graph_pushes_its_record_to_the_right_system_filled_from_variables_and_stops_it()
    {
        var drag = new Var<float>("drag", 0.7f);
        var push = new AddDataAction<SetChainDragData>().Linking(nameof(SetChainDragData.drag), (BBParameter1<float>)drag);
        // The push goes on running after it has sent its record, so it is the wait that ends the
        // race, and that end stops the record. The first two ticks fall before it, the next four
        // run past it.
        Agent.Object.Run(new("Pusher", Behave.Race(push, Behave.Wait(3))));
        StartGraphs(typeof(Recorder<SetChainDragData>));
        Tick(2);
        Assert.Equal(0.7f, Assert.Single(Recorded<SetChainDragData>()).drag);
        Assert.Empty(SystemOf<Recorder<SetChainDragData>>().Stopped);
        Tick(4);
        Assert.Single(SystemOf<Recorder<SetChainDragData>>().Stopped);
    }

    [Fact]
    public void No_turn_is_pushed_for_any_direction_or_for_the_side_already_faced()
    {
        StartGraphs(typeof(Recorder<DirectionData>));
        // The output starts at 1, so the 0 checked below must have been written by the task.
        var any = new SetDirectionAction { target = Agent.Object, direction = Direction.ANY, outMoveDirection = 1 };
        Assert.Equal(Status.Success, Execute(any));
        Execute(new SetIntDirectionAction { target = Agent.Object, direction = 0 });
        // The object at -1 lies behind an agent who faces right, which makes this the one call of
        // the three that pushes a record.
        Execute(new SetDirectionToGameObject { target = Agent.Object, gameObject = new SceneObject("Behind").At((-1, 0)) });
        Tick();
        Assert.Equal((0, Direction.LEFT), (any.outMoveDirection.value, Assert.Single(Recorded<DirectionData>()).direction));
    }

    /// <summary>
    /// The two tasks differ at x = 0: IsDirectionAllowed lets RIGHT through, while
    /// GetDirectionFromPositionToGameObject answers LEFT. Both sides are tried, so exactly one may
    /// be allowed.
    /// </summary>
    [Theory]
    [InlineData(-1, Direction.LEFT, Direction.LEFT)]
    [InlineData(0, Direction.RIGHT, Direction.LEFT)]
    [InlineData(1, Direction.RIGHT, Direction.RIGHT)]
    public void No_difference_counts_as_right_except_from_a_position_to_an_object(float x, Direction allowed, Direction fromPosition)
    {
        var toObject =
            new GetDirectionFromPositionToGameObject { position = Vector2.Zero, gameObject = new SceneObject("Other").At((x, 0)) };
        Execute(toObject);
        Assert.Equal(fromPosition, toObject.outDirection.value);
        Assert.Equal([allowed], ((Direction[])[Direction.LEFT, Direction.RIGHT])
            .Where(side => Holds(new IsDirectionAllowed
            {
                directionAllowed = side, target = Agent.Object, destination = new Vector2(x, 0),
            })));
    }

    [Fact]
    public void Placing_keeps_the_facing_and_the_depth_unless_it_enters_a_place()
    {
        var (room, walker) = (new SceneObject("Room").At((10, 5)), Agent.Object.Scaled(-1).Transform);
        Execute(new TeleportToPosition { target = Agent.Object, position = new Vector3(1, 1, 7) });
        // A two-dimensional position changes x and y and leaves the depth of 7 that the teleport
        // set.
        Execute(new SetPosition { target = Agent.Object, position = new Vector2(12, 6) });
        Tick(3);
        Assert.Equal((new Vector3(12, 6, 7), -1), (walker.Position, walker.LocalScale.x));
        Execute(new EnterPlace { target = Agent.Object, parent = room });
        // Entering keeps x at 12, takes the room's y of 5, and brings the depth to 0 and the
        // mirrored scale to 1.
        Assert.Equal((new Vector3(12, 5, 0), 1), (walker.Position, walker.LocalScale.x));
    }

    [Fact]
    public void The_main_character_changes_hands_and_the_change_reads_true_once()
    {
        var (first, second) =
            (new SceneObject("First").Tagged(FeatureTag.MAIN_CHARACTER, NPCTag.NPC), new SceneObject("Second").Tagged(NPCTag.DOG));
        var changed = new CheckMainCharacterChanged();
        Assert.Equal((false, first), (Holds(changed), changed.outMainCharacter.value));
        Execute(new SetGameObjectAsMainCharacter { target = second });
        Tick();
        // Tuple elements are evaluated from left to right, so the first Holds uses up the change
        // and the second finds none.
        Assert.Equal((true, false, second), (Holds(changed), Holds(changed), changed.outMainCharacter.value));
        Assert.Equal([NPCTag.NPC], first.Get<GameObjectTag>()!.gameObjectTypes);
    }

    [Fact]
    public void A_flag_outlasts_its_state_by_one_update_less_than_the_delay()
    {
        var watch = new CheckIfStateWasActiveWithDelay
        {
            currentCharacterState = CharacterState.Running, targetedState = CharacterState.Running, delay = 3,
        };
        foreach (var expected in (bool[])[true, true, true, false])
        {
            Execute(watch);
            Assert.Equal(expected, watch.outBool.value);
            // The state turns Idle after the first update, so the flag outlasts it through updates
            // 2 and 3, which is the delay of 3 less one, and update 4 reads false.
            watch.currentCharacterState.value = CharacterState.Idle;
        }
    }
}
