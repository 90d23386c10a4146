/*
 * Runs the lerps of each record kind from a table of their own. An arriving record passes through
 * Take to the kind's Begin, and the entry stays in the table under its data id. Simulate then
 * makes one pass per kind, in which Step writes each next pose and the ids of finished lerps are
 * gathered. These leave through StopProcessing, the same way out as for a record stopped from
 * outside.
 */
namespace Quintar.Movement;

/// <summary>Moves and turns transforms towards goals. When two kinds move one transform, the later pass wins.</summary>
public sealed partial class LerpSystem :
    ISystem, IProcessingSystem<LerpData>, IProcessingSystem<TickedLerpData>, IProcessingSystem<DynamicLerpData>,
    IProcessingSystem<SpeedLerpData>, IProcessingSystem<TickedRotationLerpData>, ISimulationSystem
{
    readonly System_LerpData _lerpSystem = new();
    readonly System_TickedLerpData _tickedLerpSystem = new();
    readonly System_DynamicLerpData _dynamicLerpSystem = new();
    readonly System_SpeedLerpData _speedSystem = new();
    readonly System_TickedRotationLerpData _system_tickedRotationLerpData = new();
    /// <summary>
    /// One list serves all passes, which works because they run one after another and each clears
    /// it first.
    /// </summary>
    readonly List<int> _dataToRemove = [];

    AbstractProcessingSystem IProcessingSystem<LerpData>.system => _lerpSystem;
    AbstractProcessingSystem IProcessingSystem<TickedLerpData>.system => _tickedLerpSystem;
    AbstractProcessingSystem IProcessingSystem<DynamicLerpData>.system => _dynamicLerpSystem;
    AbstractProcessingSystem IProcessingSystem<SpeedLerpData>.system => _speedSystem;
    AbstractProcessingSystem IProcessingSystem<TickedRotationLerpData>.system => _system_tickedRotationLerpData;

    public void Simulate(GameLoop gameLoop)
    {
        _lerpSystem.Pass(gameLoop, _dataToRemove);
        _tickedLerpSystem.Pass(gameLoop, _dataToRemove);
        _system_tickedRotationLerpData.Pass(gameLoop, _dataToRemove);
        _dynamicLerpSystem.Pass(gameLoop, _dataToRemove);
        // Being last, a speed lerp overrides the position that any other kind wrote for the same
        // transform in this tick; reordering the passes changes the winner.
        _speedSystem.Pass(gameLoop, _dataToRemove);
    }

    /// <summary>The running lerps of one kind, by data id.</summary>
    abstract class Lerps<T, TEntry> : RecordProcessor<T> where T : IData where TEntry : IPoseHolder
    {
        readonly Dictionary<int, TEntry> workingDatas = [];

        public void Pass(GameLoop gameLoop, List<int> ended)
        {
            ended.Clear();
            foreach (var (id, lerp) in workingDatas)
            {
                // Step may call onLerpEnd inside this enumeration. A callback must not cause a
                // record of the same kind to reach Take before the loop is over, since adding a
                // key makes the dictionary's enumerator throw.
                if (!Step(lerp, gameLoop.SystemTickCount)) ended.Add(id);
            }
            foreach (var id in ended) StopProcessing(gameLoop, id);
        }

        public override void StopProcessing(GameLoop gameLoop, int dataID) => workingDatas.Drop(gameLoop, dataID);

        protected static bool End(Action? onLerpEnd)
        {
            // The callback runs while the entry is still in the table and holds its pose; Pass
            // drops it only after the other lerps have stepped.
            onLerpEnd?.Invoke();
            return false;
        }

        /// <summary>
        /// Ids must be unique among running lerps: a repeated one would replace the entry without
        /// releasing the pose that the old one holds.
        /// </summary>
        protected sealed override void Take(GameLoop gameLoop, int id, T record) => workingDatas[id] = Begin(gameLoop, id, record);

        protected abstract TEntry Begin(GameLoop gameLoop, int id, T record);

        /// <summary>Writes the next pose. False when the lerp is over.</summary>
        protected abstract bool Step(TEntry lerp, int tick);
    }
}
