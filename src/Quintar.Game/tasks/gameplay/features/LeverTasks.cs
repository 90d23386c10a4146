using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>Puts a device's grip into a hand, or takes it back.</summary>
public abstract class GripAction<T> : InstantAction where T : GrippedInteractable
{
    public BBParameter1<T> lever = new();
    public BBParameter1<bool> activate = new();
    public BBParameter1<Transform> bone = new();

    protected sealed override void Perform(GameLoop gameLoop) => lever.value.SetHolderIK(bone.value, activate.value);
}

public sealed class SetLeverIKAction : GripAction<Lever>;

public sealed class SetCraneConsoleBeamIKAction : GripAction<CraneConsoleBeam>;

/// <summary>Tells a lever's own graph, which sets the state.</summary>
public sealed class SetLeverState : InstantAction
{
    public BBParameter1<Lever> lever = new();
    public BBParameter1<LeverState> leverState = new();

    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.AddCommand(lever.value.Object, new StateCommand<LeverState>(leverState.value));
}

/// <summary>Tells a console's own graph, which sets the state.</summary>
public sealed class SetCraneConsoleBeamState : InstantAction
{
    public BBParameter1<CraneConsoleBeam> craneConsoleBeam = new();
    public BBParameter1<LeverState> leverState = new();

    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.AddCommand(craneConsoleBeam.value.Object, new StateCommand<LeverState>(leverState.value));
}
