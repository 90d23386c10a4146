namespace Quintar.Movement;

/// <summary>Cuts a terrain with an obstacle.</summary>
public record struct AddStaticSplineTerrainObstacleData(
    IStaticSplineTerrainObstacle staticSplineTerrainObstacle, SplineTerrain splineTerrain) : IData;

/// <summary>Takes an obstacle off every terrain that it cuts.</summary>
public record struct RemoveStaticSplineTerrainObstacleData(IStaticSplineTerrainObstacle staticSplineTerrainObstacle) : IData;

/// <summary>Lists an obstacle on a terrain for as long as the record lives.</summary>
public record struct DynamicSplineTerrainObstacleData(
    IDynamicSplineTerrainObstacle dynamicSplineTerrainObstacle, SplineTerrain splineTerrain) : IData;

/// <summary>Drops a terrain's links.</summary>
public record struct RemoveTerrainLinksData(SplineTerrain splineTerrain) : IData;

/// <summary>Links a terrain to whatever meets its ends now.</summary>
public record struct GetTerrainLinksData(SplineTerrain splineTerrain) : IData;
