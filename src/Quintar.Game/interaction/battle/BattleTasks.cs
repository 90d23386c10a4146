/*
 * Graph nodes by which a battle's graph drives its set pieces and reads its progress. Three
 * actions each pass one value on, to a firing zone's blackboard, a cover or a cannon; the
 * condition compares the stage kept in a state buffer with a chosen one. Targets come from graph
 * parameters, read when the node runs.
 */
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Interaction;

public sealed class SetFiringZoneActive : InstantAction
{
    public BBParameter1<SceneObject> firingZoneGO = new();
    public bool active;

    /// <summary>
    /// The zone must carry a Blackboard, as the lookup's result is used unchecked.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => firingZoneGO.value.Get<Blackboard>()!.SetValue("CanShoot", active);
}

public sealed class SetFiringZoneCoverActive : InstantAction
{
    public BBParameter1<FiringZoneCover> cover = new();
    public bool value;

    protected override void Perform(GameLoop gameLoop) => cover.value.SetCoverActive(value);
}

public sealed class SetCanonAutomatic : InstantAction
{
    public BBParameter1<EnvCannon> envCannon = new();
    public BBParameter1<bool> automatic = new();

    protected override void Perform(GameLoop gameLoop) => envCannon.value.SetAutomatic(automatic.value);
}

/// <summary>Whether the battle is before, at or past a stage. Without a state it is at the start.</summary>
public sealed class CheckBattleLevelStateIndex : ConditionTask
{
    public enum OperationType { IS_INFERIOR, IS_INFERIOR_OR_EQUAL, IS_EQUAL, IS_SUPERIOR_OR_EQUAL, IS_SUPERIOR }

    public BBParameter1<StateBuffer> stateBuffer = new();
    public OperationType operation;
    public BBParameter1<BattleLevelState> state = new();
    readonly int _hashType = StateBuffer.GetHash(typeof(BattleLevelState));

    protected override bool OnCheck(GameLoop gameLoop)
    {
        stateBuffer.value.GetState(_hashType, out BattleLevelState current);
        // Enums compare by their numbers, so the numbering of BattleLevelState has to follow the
        // course of the battle. With current at 2 and state at 3, the two IS_INFERIOR forms hold
        // and the other three do not.
        return operation switch
        {
            OperationType.IS_INFERIOR => current < state.value,
            OperationType.IS_INFERIOR_OR_EQUAL => current <= state.value,
            OperationType.IS_EQUAL => current == state.value,
            OperationType.IS_SUPERIOR_OR_EQUAL => current >= state.value,
            OperationType.IS_SUPERIOR => current > state.value,
            _ => false,
        };
    }
}
