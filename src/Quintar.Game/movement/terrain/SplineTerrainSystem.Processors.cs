/*
 * Routes five kinds of terrain record to the code that carries them out. The system exposes one
 * processor per record type, and a processor's Take receives each record with its id. The two
 * processors for static obstacles call back into the system, because its tables of obstacles and
 * terrains have to change along with the cut; the other three act on the record's terrain
 * directly. Only the dynamic processor overrides StopProcessing, so it alone undoes its effect
 * here when a record ends.
 */
using Quintar.Engine.Physics;

namespace Quintar.Movement;

public sealed partial class SplineTerrainSystem :
    IProcessingSystem<AddStaticSplineTerrainObstacleData>, IProcessingSystem<RemoveStaticSplineTerrainObstacleData>,
    IProcessingSystem<DynamicSplineTerrainObstacleData>, IProcessingSystem<RemoveTerrainLinksData>, IProcessingSystem<GetTerrainLinksData>
{
    readonly System_AddStaticSplineTerrainObstacleData _system_AddStaticSplineTerrainObstacleData;
    readonly System_RemoveStaticSplineTerrainObstacleData _system_RemoveStaticSplineTerrainObstacleData;
    readonly System_DynamicSplineTerrainObstacleData _system_DynamicSplineTerrainObstacleData = new();
    readonly System_RemoveTerrainLinksData _system_RemoveTerrainLinksData = new();
    readonly System_GetLinksTerrainData _system_LinkTerrainData = new();

    public SplineTerrainSystem()
    {
        // These two need the system itself, and a field initializer cannot refer to the instance,
        // so they are built here.
        _system_AddStaticSplineTerrainObstacleData = new(this);
        _system_RemoveStaticSplineTerrainObstacleData = new(this);
    }

    AbstractProcessingSystem IProcessingSystem<AddStaticSplineTerrainObstacleData>.system => _system_AddStaticSplineTerrainObstacleData;
    AbstractProcessingSystem IProcessingSystem<RemoveStaticSplineTerrainObstacleData>.system =>
        _system_RemoveStaticSplineTerrainObstacleData;
    AbstractProcessingSystem IProcessingSystem<DynamicSplineTerrainObstacleData>.system => _system_DynamicSplineTerrainObstacleData;
    AbstractProcessingSystem IProcessingSystem<RemoveTerrainLinksData>.system => _system_RemoveTerrainLinksData;
    AbstractProcessingSystem IProcessingSystem<GetTerrainLinksData>.system => _system_LinkTerrainData;

    sealed class System_AddStaticSplineTerrainObstacleData(SplineTerrainSystem terrainSystem)
        : RecordProcessor<AddStaticSplineTerrainObstacleData>
    {
        protected override void Take(GameLoop gameLoop, int id, AddStaticSplineTerrainObstacleData record) =>
            terrainSystem.AddObstacleOnTerrain(record.splineTerrain, record.staticSplineTerrainObstacle);
    }

    sealed class System_RemoveStaticSplineTerrainObstacleData(SplineTerrainSystem terrainSystem)
        : RecordProcessor<RemoveStaticSplineTerrainObstacleData>
    {
        /// <summary>
        /// The record names no terrain because the system's table knows which ones the obstacle
        /// cuts. An obstacle that is not in the table is ignored.
        /// </summary>
        protected override void Take(GameLoop gameLoop, int id, RemoveStaticSplineTerrainObstacleData record) =>
            terrainSystem.RemoveObstacleOnTerrains(record.staticSplineTerrainObstacle);
    }

    sealed class System_DynamicSplineTerrainObstacleData : RecordProcessor<DynamicSplineTerrainObstacleData>
    {
        /// <summary>
        /// Stopping passes nothing but an id, so the record is kept to tell which obstacle to take
        /// off which terrain.
        /// </summary>
        readonly Dictionary<int, DynamicSplineTerrainObstacleData> workingData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // The entry leaves the dictionary before ContainsValue runs, or the record would find
            // itself and its obstacle would be put back. Say ids 4 and 5 hold equal records:
            // stopping 4 takes the obstacle off, finds 5 and lists it again, and stopping 5 then
            // takes it off for good. An unknown id does nothing.
            if (!workingData.Remove(dataID, out var record)) return;
            record.splineTerrain.RemoveDynamicObstacle(record.dynamicSplineTerrainObstacle);

            // A task that restarts within a tick has its new record taken in before its old one is stopped.
            if (workingData.ContainsValue(record)) record.splineTerrain.AddDynamicObstacle(record.dynamicSplineTerrainObstacle);
        }

        protected override void Take(GameLoop gameLoop, int id, DynamicSplineTerrainObstacleData record)
        {
            record.splineTerrain.AddDynamicObstacle(record.dynamicSplineTerrainObstacle);
            workingData[id] = record;
        }
    }

    sealed class System_RemoveTerrainLinksData : RecordProcessor<RemoveTerrainLinksData>
    {
        protected override void Take(GameLoop gameLoop, int id, RemoveTerrainLinksData record) => record.splineTerrain.RemoveLinks();
    }

    sealed class System_GetLinksTerrainData : RecordProcessor<GetTerrainLinksData>
    {
        /// <summary>
        /// Reused for each record to spare an allocation. The 20 is a starting capacity, not a
        /// limit.
        /// </summary>
        readonly List<Collider> results = new(20);
        readonly ContactFilter contactFilter2D = ContactFilter.Everything;

        protected override void Take(GameLoop gameLoop, int id, GetTerrainLinksData record) =>
            record.splineTerrain.GetLinks(results, contactFilter2D);
    }
}
