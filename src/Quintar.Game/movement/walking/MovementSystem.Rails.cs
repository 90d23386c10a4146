/*
 * Keeps an object between the two stops of a baked rail area. Taking a record picks the area
 * around the object's nearest point on the terrain's curve and sets the object on that curve;
 * HoldOnRail then brings its next position back whenever it lies outside the stops. Areas and
 * positions are compared as parameters of the whole curve.
 */
namespace Quintar.Movement;

public sealed partial class MovementSystem
{
    void HoldOnRail(System_ConstraintMovementData.RailConstraint rail)
    {
        var (terrain, area, pose) = (rail.initialData.record.splineTerrain, rail.railConstraintArea, rail.simulatedPosition);
        var cache = UpdateCache(pose, terrain);
        // Must precede the comparison: an area keeps its stops for the last terrain it was asked
        // about, and works them out again when that terrain has changed or moved.
        area.CacheValueForTerrain(terrain);

        // Measured afresh: the stops are on the whole curve, and below the first cut the cache measures a shorter one.
        var parameter = terrain.WendleSpline.NearestParameter(pose.nextPosition);
        if (parameter >= area.leftTF && parameter <= area.rightTF) return;

        var before = cache.parentDistance;
        // With stops at 0.2 and 0.8, a parameter of 0.9 is held at 0.8. It is turned into a
        // distance because Place counts along the curve by length.
        cache.Place(pose, terrain.WendleSplinesTree, terrain.WendleSpline.DistanceAt(Maths.Clamp(parameter, area.leftTF, area.rightTF)));
        Mark(pose, cache.parentDistance - before);
    }

    sealed class System_ConstraintMovementData(Dictionary<Scene, WorldMovementConstraintAreas> areasPerScene)
        : RecordProcessor<ConstraintMovementData>
    {
        public readonly Dictionary<Transform, RailConstraint> workingData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => workingData.DropById(gameLoop, dataID);

        protected override void Take(GameLoop gameLoop, int id, ConstraintMovementData record)
        {
            var (target, curve) = (record.target, record.splineTerrain.WendleSpline);
            var parameter = curve.NearestParameter(target.Position);
            // Outside all areas nothing is registered, and an earlier constraint of the object
            // stays as it was.
            if (FindArea(record, parameter) is not { } area) return;

            // The simulated position is fetched for a new entry only, so that the one Release
            // matches it.
            if (!workingData.TryGetValue(target, out var rail)) workingData[target] = rail = new(gameLoop.GetSimulatedPosition(target));
            (rail.initialData, rail.railConstraintArea) = ((id, record), area);
            gameLoop.Place(target, curve.PositionAt(parameter));
        }

        /// <summary>
        /// Null if the scene has no baked areas, the terrain has none, or the parameter is in none
        /// of them. Both stops belong to the area, and the left one must not have the greater
        /// parameter, or nothing can match.
        /// </summary>
        RailConstraintArea? FindArea(ConstraintMovementData record, float parameter)
        {
            if (!areasPerScene.TryGetValue(record.target.Object.Scene, out var baked)) return null;
            if (!baked.constraintOnTerrains.TryGetValue(record.splineTerrain, out var areas)) return null;
            foreach (var area in areas)
            {
                area.CacheValueForTerrain(record.splineTerrain);
                if (area.leftTF <= parameter && parameter <= area.rightTF) return area;
            }
            return null;
        }

        public sealed class RailConstraint(GameLoop.SimulatedPosition pose) : IPoseHolder
        {
            public readonly GameLoop.SimulatedPosition simulatedPosition = pose;
            public (int id, ConstraintMovementData record) initialData;
            public RailConstraintArea railConstraintArea = null!;

            public int DataId => initialData.id;

            public void Release(GameLoop gameLoop) => gameLoop.Release(simulatedPosition);
        }
    }
}
