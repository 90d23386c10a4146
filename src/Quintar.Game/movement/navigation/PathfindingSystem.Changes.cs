/*
 * Gathers the changes due to the navigation graph: obstacles that come and go, and terrain links
 * to make or remove. Each nested processor takes one kind of record into a list for the rest of
 * the system to apply; nothing here touches the graph itself. One obstacle can stand in both an
 * add and a remove list, so removals have to be applied first if it is to stay.
 */
namespace Quintar.Movement;

public sealed partial class PathfindingSystem :
    IProcessingSystem<DynamicSplineTerrainObstacleData>, IProcessingSystem<AddStaticSplineTerrainObstacleData>,
    IProcessingSystem<RemoveStaticSplineTerrainObstacleData>, IProcessingSystem<GetTerrainLinksData>,
    IProcessingSystem<RemoveTerrainLinksData>
{
    readonly System_DynamicObstacleHandling _dynamic = new();
    readonly System_AddStaticSplineTerrainObstacleData _addStatic = new();
    readonly System_RemoveStaticSplineTerrainObstacleData _removeStatic;
    readonly System_GetTerrainLinkseData _getLinks = new();
    readonly System_RemoveTerrainLinksData _removeLinks = new();

    public PathfindingSystem()
    {
        // Hands over the list itself, not a copy, so that a removal can strike out an addition
        // still waiting. A field initialiser could not refer to the other field.
        _removeStatic = new(_addStatic.staticObstaclesAdded);
        // The order here is the order of answering: all requests for paths to objects come first,
        // those that follow a position last.
        _waitingLists = [_toObject, _toPosition, _followObject, _followPosition];
    }

    AbstractProcessingSystem IProcessingSystem<DynamicSplineTerrainObstacleData>.system => _dynamic;
    AbstractProcessingSystem IProcessingSystem<AddStaticSplineTerrainObstacleData>.system => _addStatic;
    AbstractProcessingSystem IProcessingSystem<RemoveStaticSplineTerrainObstacleData>.system => _removeStatic;
    AbstractProcessingSystem IProcessingSystem<GetTerrainLinksData>.system => _getLinks;
    AbstractProcessingSystem IProcessingSystem<RemoveTerrainLinksData>.system => _removeLinks;

    /// <summary>
    /// Compares with the type's default equality and keeps the order of arrival.
    /// </summary>
    static void AddOnce<T>(List<T> records, T record)
    {
        if (!records.Contains(record)) records.Add(record);
    }

    sealed class System_GetTerrainLinkseData : RecordProcessor<GetTerrainLinksData>
    {
        public readonly List<GetTerrainLinksData> newTerrainLinks = [];

        protected override void Take(GameLoop gameLoop, int id, GetTerrainLinksData record) => AddOnce(newTerrainLinks, record);
    }

    sealed class System_RemoveTerrainLinksData : RecordProcessor<RemoveTerrainLinksData>
    {
        public readonly List<RemoveTerrainLinksData> terrainLinksToRemove = [];

        protected override void Take(GameLoop gameLoop, int id, RemoveTerrainLinksData record) => AddOnce(terrainLinksToRemove, record);
    }

    sealed class System_AddStaticSplineTerrainObstacleData : RecordProcessor<AddStaticSplineTerrainObstacleData>
    {
        public readonly List<AddStaticSplineTerrainObstacleData> staticObstaclesAdded = [];

        protected override void Take(GameLoop gameLoop, int id, AddStaticSplineTerrainObstacleData record) =>
            AddOnce(staticObstaclesAdded, record);
    }

    sealed class System_RemoveStaticSplineTerrainObstacleData(List<AddStaticSplineTerrainObstacleData> pendingAdditions)
        : RecordProcessor<RemoveStaticSplineTerrainObstacleData>
    {
        public readonly List<RemoveStaticSplineTerrainObstacleData> staticObstaclesRemoved = [];

        protected override void Take(GameLoop gameLoop, int id, RemoveStaticSplineTerrainObstacleData record)
        {
            // Matches on the obstacle, not the whole record, so every waiting addition of it goes.
            // An addition that arrives after the removal is kept.
            pendingAdditions.RemoveAll(addition => addition.staticSplineTerrainObstacle == record.staticSplineTerrainObstacle);
            // Noted even if an addition was just struck out, since the obstacle may be in the
            // graph from an earlier one.
            AddOnce(staticObstaclesRemoved, record);
        }
    }

    /// <summary>An obstacle stays in the graph while any of its records lives.</summary>
    sealed class System_DynamicObstacleHandling : RecordProcessor<DynamicSplineTerrainObstacleData>
    {
        public readonly List<DynamicSplineTerrainObstacleData> dynamicObstaclesToAdd = [], dynamicObstaclesToRemove = [];
        /// <summary>
        /// Runs parallel to dataIDs: the record at an index belongs to the ID at the same index, so
        /// both must be added to and removed from together.
        /// </summary>
        readonly List<DynamicSplineTerrainObstacleData> dynamicObstacles = [];
        readonly List<int> dataIDs = [];

        public DynamicSplineTerrainObstacleData? RecordOf(IDynamicSplineTerrainObstacle obstacle)
        {
            foreach (var record in dynamicObstacles)
            {
                if (record.dynamicSplineTerrainObstacle == obstacle) return record;
            }
            return null;
        }

        /// <summary>
        /// Turns the end of a record into a removal. If IDs 7 and 9 name the same obstacle and 7
        /// ends, its record is listed for removal and that of 9 for adding, which keeps the
        /// obstacle in the graph. An unknown ID is ignored.
        /// </summary>
        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            var index = dataIDs.IndexOf(dataID);
            if (index < 0) return;
            var record = dynamicObstacles[index];
            dataIDs.RemoveAt(index);
            dynamicObstacles.RemoveAt(index);
            dynamicObstaclesToAdd.Remove(record);
            dynamicObstaclesToRemove.Add(record);
            // Must come after the ended record has left dynamicObstacles, or the search could find
            // that very record and add it again.
            if (RecordOf(record.dynamicSplineTerrainObstacle) is { } survivor) AddOnce(dynamicObstaclesToAdd, survivor);
        }

        protected override void Take(GameLoop gameLoop, int id, DynamicSplineTerrainObstacleData record)
        {
            dataIDs.Add(id);
            dynamicObstacles.Add(record);
            AddOnce(dynamicObstaclesToAdd, record);
        }
    }
}
