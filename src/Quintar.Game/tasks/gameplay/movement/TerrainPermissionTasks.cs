/*
 * Lets a tag detector decide whether an end of a terrain can be climbed or fallen from. The base
 * class computes the permission, and the subclasses choose which of the two it applies to.
 */
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>Opens one end of a terrain while a detector finds something; or, when not <c>activated</c>, while it finds nothing.</summary>
public abstract class TerrainPermissionAction : InstantAction
{
    public BBParameter1<GameObjectTagDetector> gameObjectTagDetector = new();
    public BBParameter1<SplineTerrain> splineTerrain = new();
    public string detectorName = "";
    public DirectionData.Direction climbDirection;
    public bool activated;

    /// <summary>
    /// Receives false as well as true, so an implementation has to close the end as well as open
    /// it.
    /// </summary>
    protected abstract void Permit(SplineTerrain terrain, bool permitted);

    protected sealed override void Perform(GameLoop gameLoop)
    {
        // Without a terrain the detector is not even asked. Comparing with activated inverts the
        // answer when that is false: nothing detected then gives false == false, which permits.
        if (splineTerrain.value.Exists())
            Permit(splineTerrain.value, gameObjectTagDetector.value.IsDetecting(gameLoop, detectorName, out _) == activated);
    }
}

public sealed class ActivateClimbOnGameObjectTagOverlap : TerrainPermissionAction
{
    protected override void Permit(SplineTerrain terrain, bool permitted) => terrain.ActiveClimb(climbDirection, permitted);
}

public sealed class ActivateFallOnGameObjectTagOverlap : TerrainPermissionAction
{
    protected override void Permit(SplineTerrain terrain, bool permitted) => terrain.ActiveFall(climbDirection, permitted);
}
