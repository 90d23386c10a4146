/*
 * Runs the chains through two stages, each a dictionary keyed by record id. A new record starts a
 * chain in activeChains; stopping the record moves it to chainsToStop, where it swings on until
 * its hook is nearly still and is then dropped. Simulate applies the queued drag changes first and
 * then steps both groups. Teleports are passed on to the chains of both, since a chain that is
 * only settling still hangs from its crane.
 */
namespace Quintar.Movement;

/// <summary>Swings the chains of cranes. It must simulate after the system that moves the cranes.</summary>
public sealed partial class ChainSystem
    : ISystem, ISimulationSystem, IProcessingSystem<ChainUpdateData>, IProcessingSystem<SetChainDragData>, ITeleportationHandler
{
    readonly System_ChainUpdateData _systemChainUpdate = new();
    readonly System_SetChainDrag _systemSetChainDrag = new();
    readonly List<int> _cachedDataIDToDelete = [];

    AbstractProcessingSystem IProcessingSystem<ChainUpdateData>.system => _systemChainUpdate;
    AbstractProcessingSystem IProcessingSystem<SetChainDragData>.system => _systemSetChainDrag;

    public void Simulate(GameLoop gameLoop)
    {
        var (active, stopping) = (_systemChainUpdate.activeChains, _systemChainUpdate.chainsToStop);
        // Applied before the steps, so that the new drag counts in this tick. For one crane the
        // last record wins, and a record whose crane has no active chain is discarded with the
        // rest.
        foreach (var record in _systemSetChainDrag.setChainDragDatas) ChainOf(record.craneTarget, active)?.data.drag = record.drag;
        _systemSetChainDrag.setChainDragDatas.Clear();

        foreach (var chain in active.Values) chain.Step();
        foreach (var (id, chain) in stopping)
        {
            chain.Step();
            // Only noted here, as the dictionary cannot lose entries safely in the middle of this
            // loop.
            if (chain.HasSettled) _cachedDataIDToDelete.Add(id);
        }
        foreach (var id in _cachedDataIDToDelete) stopping.Drop(gameLoop, id);
        _cachedDataIDToDelete.Clear();
    }

    public void HandleTeleportation(Transform transform)
    {
        foreach (var chain in _systemChainUpdate.activeChains.Values)
        {
            if (chain.data.craneTarget == transform) chain.FollowTeleportedTarget();
        }
        foreach (var chain in _systemChainUpdate.chainsToStop.Values)
        {
            if (chain.data.craneTarget == transform) chain.FollowTeleportedTarget();
        }
    }

    /// <summary>
    /// Returns the first chain found for the crane, or null. One active chain for each crane is
    /// what makes the answer clear.
    /// </summary>
    static SimulatedPositionChain? ChainOf(Transform craneTarget, Dictionary<int, SimulatedPositionChain> chains)
    {
        foreach (var chain in chains.Values)
        {
            if (chain.data.craneTarget == craneTarget) return chain;
        }
        return null;
    }

    sealed class System_ChainUpdateData : RecordProcessor<ChainUpdateData>
    {
        public readonly Dictionary<int, SimulatedPositionChain> activeChains = [];

        /// <summary>Let go by their pushers, but still swinging.</summary>
        public readonly Dictionary<int, SimulatedPositionChain> chainsToStop = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // An unknown id is ignored. Removing the chain before the search below also means that
            // the search can only find a different one, the successor.
            if (!activeChains.Remove(dataID, out var chain)) return;

            // After a restart within one tick the successor is already running, and two chains would both move the anchor.
            if (ChainOf(chain.data.craneTarget, activeChains)?.Anchor == chain.Anchor) chain.Release(gameLoop);
            else chainsToStop[dataID] = chain;
        }

        protected override void Take(GameLoop gameLoop, int id, ChainUpdateData record)
        {
            // An id that is already running keeps its chain, with its swing and drag.
            if (activeChains.ContainsKey(id)) return;
            // The new chain takes its poses before the settling predecessor is dropped, so that
            // there is no moment when neither has them.
            activeChains[id] = new SimulatedPositionChain(gameLoop, id, record);
            if (ChainOf(record.craneTarget, chainsToStop) is { } predecessor) chainsToStop.Drop(gameLoop, predecessor.DataId);
        }
    }

    sealed class System_SetChainDrag : RecordProcessor<SetChainDragData>
    {
        /// <summary>
        /// Waits here until the next Simulate, which empties the list.
        /// </summary>
        public readonly List<SetChainDragData> setChainDragDatas = [];

        protected override void Take(GameLoop gameLoop, int id, SetChainDragData record) => setChainDragDatas.Add(record);
    }
}
