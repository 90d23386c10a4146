using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>
/// Whether a thing tapped from afar can be walked up to: where it is used from, or where it lies, is on the walker's own stretch
/// of ground, between the same walls and obstacles. If so, that place is given.
/// </summary>
public sealed class CanWalkUpTo : ConditionTask
{
    /// <summary>How far above or below the ground a thing may be and still be at hand from it, as an item on a bale is.</summary>
    const float Height = 1.6f;

    public BBParameter1<Component?> thing = new();
    public BBParameter1<SplineTerrain> terrain = new();
    public BBParameter1<Vector2> outSpot = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (thing.value.OrNull() is not { } target || terrain.value.OrNull() is not { } ground) return false;
        var here = ownerObject.Transform.Position;
        var at = target is Interactable usable ? usable.ActorPosition : new Vector2(target.Transform.Position.x, target.Transform.Position.y);
        var spot = new Vector3(at.x, at.y, here.z);
        var (mine, its) = (ground.GetDeepestTree(here), ground.GetDeepestTree(spot));
        if (mine != its || its.SquaredDistanceTo(spot) > Height * Height) return false;
        outSpot.value = at;
        return true;
    }
}
