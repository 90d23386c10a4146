/*
 * These tasks let a graph move a character among its NPC points. GetNPCPoints comes first, filling
 * the array from which GetNextNPCPoint draws; OnNPCPointReached then applies the point's sorting
 * order, and FreeNPCPoint gives the point up. The busy flag on the points themselves is the shared
 * state that keeps a taken point from being preferred.
 */
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Finds a character's points, and frees them all.</summary>
public sealed class GetNPCPoints : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<NPCPoint[]> npcPoints = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var points = npcPoints.value = NPCPoint.AllOf(target.value);
        foreach (var point in points) point.busy = false;
    }
}

public sealed class GetNPCPointsTransforms : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<List<Transform>> transforms = new();
    public BBParameter1<int> listCount = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var npcPoints = NPCPoint.AllOf(target.value);
        transforms.value = [.. npcPoints.Select(point => point.Transform)];
        // With no points the list becomes empty, but listCount keeps its earlier value.
        if (npcPoints.Length > 0) listCount.value = npcPoints.Length;
    }
}

/// <summary>Takes a free point other than the one held, which stays busy. If chance finds none, any will do.</summary>
public sealed class GetNextNPCPoint : InstantAction
{
    const int MostExtraPicks = 100;

    public BBParameter1<SceneObject?> target = new(null);
    public BBParameter1<NPCPoint[]> npcPoints = new();
    public BBParameter1<NPCPoint> outNPCPoint = new();
    public BBParameter1<Vector2> outPositionV2 = new();
    public BBParameter1<Vector3> outPositionV3 = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var point = Pick();
        // The held point is compared before outNPCPoint is overwritten below. The limit ends the
        // search when no point qualifies: with a single point, it is picked 101 times and then
        // used anyway.
        for (var i = 0; i < MostExtraPicks && (point.busy || point == outNPCPoint.value); i++) point = Pick();
        outPositionV2.value = outPositionV3.value = point.Transform.Position;
        outNPCPoint.value = point;
        if (!outNPCPoint.isNull) point.busy = true;
    }

    /// <summary>
    /// The array must hold at least one point, as there is no element to return from an empty one.
    /// </summary>
    NPCPoint Pick() => npcPoints.value[Rng.Range(0, npcPoints.value.Length)];
}

public sealed class FreeNPCPoint : InstantAction
{
    public BBParameter1<NPCPoint> npcPoint = new();

    protected override void Perform(GameLoop gameLoop) => npcPoint.value.OrNull()?.busy = false;
}

public sealed class OnNPCPointReached : InstantAction
{
    public BBParameter1<NPCPoint> npcPoint = new();

    protected override void Perform(GameLoop gameLoop) => npcPoint.value.OnPointReached();
}
