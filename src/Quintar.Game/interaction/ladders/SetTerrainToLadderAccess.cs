/*
 * Each run compares the colliders a detector finds now with the loans kept from earlier runs. Ends
 * no longer found get their former terrain back first, then newly found ends within reach of the
 * spline receive this one. It has to run repeatedly, as nothing is returned between runs.
 */
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>
/// For a terrain that moves: lends it to the ladder ends that a detector finds, and takes it back from those it has left.
/// </summary>
public sealed class SetTerrainToLadderAccess : InstantAction
{
    /// <summary>
    /// Squared, so about 0.14 units.
    /// </summary>
    const float SquaredReachPastEnds = 0.02f;

    public BBParameter1<GameObjectTagDetector> detector = new();
    public BBParameter1<string> detectorName = new();
    public BBParameter1<SplineTerrain> terrain = new();
    readonly List<Collider> found = [];
    readonly Dictionary<Collider, (LadderAccess Access, SplineTerrain? Former)> lent = [];

    protected override void Perform(GameLoop gameLoop)
    {
        found.Clear();
        detector.value.GetColliders(gameLoop, detector.value.GetDetector(detectorName.value), found);
        foreach (var (collider, (access, former)) in lent)
        {
            // Removing entries while enumerating a Dictionary is allowed in current .NET; adding
            // would throw.
            if (!found.Contains(collider) && lent.Remove(collider)) access.Terrain = former;
        }
        foreach (var collider in found)
        {
            // TryAdd stores the former terrain before it is replaced, and only once per loan.
            if (collider.Get<LadderAccess>() is { } access && Reaches(access) && lent.TryAdd(collider, (access, access.Terrain)))
                access.Terrain = terrain.value;
        }
    }

    bool Reaches(LadderAccess access)
    {
        var (curve, foot) = (terrain.value.WendleSpline, access.PositionOf(LadderAccessPosition.Actor));
        var nearest = curve.NearestParameter(foot);
        // A parameter strictly inside the curve is enough; at either end the distance decides.
        return nearest is > 0 and < 1 || (curve.PositionAt(nearest) - foot).LengthSquared < SquaredReachPastEnds;
    }
}
