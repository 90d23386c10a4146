/*
 * Turns a stored open or closed state into fill commands for the pipes and effects at their open
 * ends. A state command reaches ChangeState through TakeDecision, which records the state, tells
 * the pipes of each supply, raises an event and rebuilds the effects. Initialize runs the same
 * path with the state read from the buffer, then listens to each circuit, so that a change in the
 * pipes refills them while the source is open.
 */
using Quintar.World;

namespace Quintar.MiniGames;

/// <summary>While it is open, it fills every pipe that is joined to those it feeds, and spills from their open ends.</summary>
public sealed class FluidSource : Behaviour, IInitializable, IDecisional
{
    const int RestingRate = 25;

    [Authored] internal List<PowerSupply> powerSupplies = [];

    /// <summary>A pooled effect, pointing up, to be shown at each open end.</summary>
    [Authored] internal AssetReference endOfPipeCircuitVFX;
    [Authored] internal Color emptyPipeColor = Color.White, fillPipeColor = Color.White;
    [Authored] internal AuthoredEvent OnOpen = new(), OnClose = new();

    readonly int _fluidStateHash = StateBuffer.GetHash(typeof(FluidSourceState));
    readonly List<SceneObject> _currentEndOfPipeVFX = [];
    readonly List<(Pipe Pipe, Pipe.PipePoint Point)> _cacheEndOfPipeCircuits = [];
    StateBuffer _stateBuffer = null!;
    CommandBuffer _commandBuffer = null!;

    FluidSourceState State => _stateBuffer.GetState<FluidSourceState>(_fluidStateHash, out var state) ? state : FluidSourceState.NONE;

    public void Initialize(GameLoop gameLoop)
    {
        (_commandBuffer, _stateBuffer) = (gameLoop.GetCommandBuffer(this)!, gameLoop.WorldStates().GetStateBuffer(Object));
        // Applies the state already in the buffer, so pipes, events and effects agree with it from
        // the start. With none stored this is NONE, which leaves the pipes alone.
        ChangeState(gameLoop, State);
        // Each supply has its own handler, bound to its circuit and starting pipe.
        foreach (var (circuit, pipe) in powerSupplies) circuit?.OnPipeUpdate += () => UpdatePowerSupply(gameLoop, circuit, pipe);
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        // Only the first state command in the buffer is acted on.
        if (_commandBuffer.GetFirst<StateCommand<FluidSourceState>>(out var command)) ChangeState(gameLoop, command.state);
        gameLoop.Sleep(this);
        return RestingRate;
    }

    public void ChangeState(GameLoop gameLoop, FluidSourceState state)
    {
        // The new state is not compared with the old: a second OPEN fills the pipes and raises
        // OnOpen again.
        gameLoop.AddData(new StateData(Object, state, _fluidStateHash));
        if (state != FluidSourceState.NONE)
        {
            var open = state == FluidSourceState.OPEN;
            foreach (var (circuit, pipe) in powerSupplies)
            {
                SetPipeStateForPowerSupply(gameLoop, circuit, pipe, open ? PipeState.FILLED : PipeState.EMPTY);
            }
            (open ? OnOpen : OnClose).Invoke();
        }
        UpdateEndOfPipeCircuitVFX(gameLoop, state);
    }

    /// <summary>Tells the pipe's whole group, or the pipe alone when it is in none.</summary>
    public void SetPipeStateForPowerSupply(GameLoop gameLoop, PipeCircuit? circuit, Pipe? startingPipe, PipeState state)
    {
        // A supply with a gap is logged and skipped, so the remaining supplies still get their
        // state.
        if (startingPipe.IsMissing()) Log.Error("[LD] startingPipe is null in FluidSource", this);
        else if (circuit.IsMissing()) Log.Error("[LD] powerSupply.pipeCircuit is null in FluidSource", this);
        else ModifyPipesState(gameLoop, circuit.GetPath(startingPipe, out var path) ? path.pipes : [startingPipe], state);
    }

    /// <summary>Follows a change of the circuit. A closed source ignores it.</summary>
    public void UpdatePowerSupply(GameLoop gameLoop, PipeCircuit circuit, Pipe? pipe)
    {
        if (State != FluidSourceState.OPEN) return;
        SetPipeStateForPowerSupply(gameLoop, circuit, pipe, PipeState.FILLED);
        // Only one supply was refilled, but the effects of all supplies share one list and are
        // rebuilt together.
        UpdateEndOfPipeCircuitVFX(gameLoop, FluidSourceState.OPEN);
    }

    public void UpdateEndOfPipeCircuitVFX(GameLoop gameLoop, FluidSourceState state)
    {
        // All effects go back before any is placed, so none stays at an end that has since been
        // joined. Any state but OPEN stops after this.
        foreach (var effect in _currentEndOfPipeVFX) gameLoop.ReturnGameObject(effect);
        _currentEndOfPipeVFX.Clear();
        if (state != FluidSourceState.OPEN) return;

        foreach (var (circuit, pipe) in powerSupplies)
        {
            if (pipe is not null) circuit?.GetEndsOfPipeCicuirt(pipe, _cacheEndOfPipeCircuits);
        }
        foreach (var end in _cacheEndOfPipeCircuits) Spill(gameLoop, end.Pipe, end.Point);
        // The list is a reused field, so it must be left empty for the next update.
        _cacheEndOfPipeCircuits.Clear();
    }

    void ModifyPipesState(GameLoop gameLoop, List<Pipe> pipes, PipeState state)
    {
        var command = new FillPipeCommand(state, state == PipeState.FILLED ? fillPipeColor : emptyPipeColor);
        foreach (var pipe in pipes)
        {
            // A missing pipe is logged, and the others in the path still get the command.
            if (pipe.IsMissing()) Log.Error("[LD] pipe in path is null in FluidSource", this);
            else gameLoop.AddCommand(pipe.Object, command);
        }
    }

    void Spill(GameLoop gameLoop, Pipe pipe, Pipe.PipePoint end)
    {
        // Only an effect that was really handed out is kept, since everything in this list is
        // returned later.
        if (gameLoop.GetGameObject(endOfPipeCircuitVFX, PointOutwards) is { } effect) _currentEndOfPipeVFX.Add(effect);

        void PointOutwards(SceneObject taken, bool active)
        {
            // The callback also reports deactivation, when there is nothing to place.
            if (!active) return;
            gameLoop.TeleportInParent(taken.Transform, pipe.Transform, end.localPosition, Quaternion.Identity, Vector3.One);
            // Must follow the move, as it reads the new position. The effect's up is turned to
            // point from the pipe's centre to its end: for an end straight to the right, a quarter
            // turn clockwise.
            taken.Transform.Rotation = Quaternion.FromTo(Vector3.Up, taken.Transform.Position - pipe.Transform.Position);
        }
    }

    /// <summary>The pipe of a circuit that the source feeds.</summary>
    public record struct PowerSupply(PipeCircuit? pipeCircuit, Pipe? pipe);
}
