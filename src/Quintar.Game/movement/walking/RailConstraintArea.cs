namespace Quintar.Movement;

/// <summary>Two stop points beside a terrain, between which a constrained mover stays.</summary>
public sealed class RailConstraintArea : Behaviour
{
    [Authored] public StopPoint leftPoint, rightPoint;

    /// <summary>The stop points as parameters of the last terrain's curve.</summary>
    public float leftTF, rightTF;

    SplineTerrain? _lastSplineTerrain;
    Vector2 lastTerrainPosition;

    public Vector2 GetPosition(StopPoint point) => Transform.TransformPoint(point.localPosition);

    public void CacheValueForTerrain(SplineTerrain terrain)
    {
        Vector2 terrainPosition = terrain.Transform.Position;
        if (terrain == _lastSplineTerrain && terrainPosition == lastTerrainPosition) return;
        (_lastSplineTerrain, lastTerrainPosition) = (terrain, terrainPosition);
        leftTF = terrain.WendleSpline.NearestParameter(GetPosition(leftPoint));
        rightTF = terrain.WendleSpline.NearestParameter(GetPosition(rightPoint));
    }

    public record struct StopPoint(Vector2 localPosition);
}
