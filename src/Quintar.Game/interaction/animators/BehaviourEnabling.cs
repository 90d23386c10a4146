/*
 * Defers switching a component on or off: the action only makes a record, and the system's
 * processor applies it later.
 */
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

public record struct BehaviourEnablingData(Behaviour? behaviour, bool enabled) : IData;

/// <summary>Switches components on and off once the tick's decisions are made.</summary>
public sealed class BehaviourEnablingSystem : ISystem, IProcessingSystem<BehaviourEnablingData>
{
    public AbstractProcessingSystem system { get; } = new System_EnablingData();

    sealed class System_EnablingData : RecordProcessor<BehaviourEnablingData>
    {
        /// <summary>
        /// When OrNull gives null, the assignment is skipped and the record has no effect.
        /// </summary>
        protected override void Take(GameLoop gameLoop, int id, BehaviourEnablingData record) =>
            record.behaviour.OrNull()?.Enabled = record.enabled;
    }
}

public sealed class EnableBehaviour<T> : OneShotRecordAction<BehaviourEnablingData> where T : Behaviour
{
    public BBParameter1<T> behaviour = new();
    public bool enabled;

    /// <summary>
    /// The parameter is read now, so changing it later doesn't redirect a record already made.
    /// </summary>
    protected override BehaviourEnablingData MakeRecord(GameLoop gameLoop) => new(behaviour.value, enabled);
}
