/*
 * Checks how states are announced, restored and waited for. Requests enter as StateData, through
 * Become and SetState, or as state commands, and take effect as the loop ticks. Listener writes
 * down what a handler is told, while the graph tests read a trace or query the agent's command
 * buffer.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Tests.Graphs;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.World;

public sealed class StateTests : ScriptTest
{
    [Fact]
    public void Handlers_hear_initial_states_and_every_request_and_one_without_a_holder_is_skipped()
    {
        // The listener sits on an inactive child of the state's owner, so neither inactivity nor
        // the distance in the hierarchy may keep it from hearing.
        var heard = Owner.StartsIn(DoorState.CLOSE).Child("View").Inactive().Add<Listener>().Heard;
        StartGraphs();
        Loop.AddData(new StateData(Owner, DoorState.OPEN));
        Loop.AddData(new StateData(null, DoorState.BLOCKED));
        Loop.AddData(new StateData(Owner, DoorState.OPEN));
        Tick();
        Assert.Equal(["initial CLOSE", "OPEN", "OPEN"], heard);
        AssertLogged("DoorState.BLOCKED");
    }

    [Fact]
    public void A_checkpoint_restores_states_silently_as_often_as_asked()
    {
        var (heard, latecomer) = (Owner.StartsIn(DoorState.CLOSE).Add<Listener>().Heard, new SceneObject());
        StartGraphs();
        var snapshot = SystemOf<StateSystem>().GetCurrentState();
        // The second round shows that restoring leaves the snapshot itself unchanged.
        for (var round = 0; round < 2; round++)
        {
            Execute(Become(DoorState.OPEN));
            Execute(SetState(latecomer, LeverState.Middle));
            Tick();
            // Drops the OPEN just heard, so that anything in the list afterwards would come from
            // the restore.
            heard.Clear();
            SystemOf<StateSystem>().SetCurrentState(Loop, snapshot);
            // The latecomer had no state when the snapshot was taken, so restoring must remove its
            // state, not merely reset it.
            Assert.Equal((DoorState.CLOSE, null), (StateOf<DoorState>(Owner), StateOf<LeverState>(latecomer)));
            Assert.Empty(heard);
        }
    }

    [Fact]
    public void A_sleeping_graph_wakes_only_when_the_answer_changes()
    {
        Start(RepeatEach(Ok("awake"), SleepUntil(InState(DoorState.OPEN), Long("open"))));
        Assert.Equal("awake|", Trace(2));
        Execute(Become(DoorState.OPENING));
        Assert.Equal("|", Trace(2));
        Execute(Become(DoorState.OPEN));
        // Ticks are separated by a bar. OPENING left the condition false and woke nothing; OPEN
        // makes it true, and the graph runs again in the second tick.
        Assert.Equal("|awake open", Trace(2));
    }

    [Fact]
    public void Any_state_command_of_the_tick_counts()
    {
        Execute(new SendStateCommand<DogState> { target = Owner, state = DogState.RUN });
        Execute(new SendStateCommand<DogState> { target = Owner, state = DogState.BARK });
        Tick();
        bool Received(DogState state) => Holds(new CheckStateCommand<DogState> { commandBuffer = Agent.Commands, state = state });
        // BARK was sent after RUN in the same tick, so the check must look past the first command.
        Assert.Equal((true, false), (Received(DogState.BARK), Received(DogState.IDLE)));
    }

    sealed class Listener : Behaviour, IStateHandler
    {
        public List<string> Heard { get; } = [];

        public void HandleInitialState(GameLoop gameLoop, Enum state) => Heard.Add($"initial {state}");
        public void HandleNewState(GameLoop gameLoop, Enum state) => Heard.Add($"{state}");
    }
}
