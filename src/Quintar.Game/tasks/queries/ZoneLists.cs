using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>Refills a list with what stands in a named zone. The list is changed in place, so its variable is not written.</summary>
public abstract class ZoneListAction<T> : InstantAction
{
    public LayerMask layerMask;
    public BBParameter1<ZoneReference> zoneReference = new();
    public string zoneName = "";
    public BBParameter1<List<T>> outListComponent = new();

    protected abstract void Query(ZoneReference zones, List<T> results);

    protected override void Perform(GameLoop gameLoop)
    {
        outListComponent.value.Clear();
        Query(zoneReference.value, outListComponent.value);
    }
}

[Category("Vq/Component Getter")]
public sealed class GetAllComponentInZone<T> : ZoneListAction<T>, IOnGraphOwnerChanged
{
    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional) => outListComponent.value = [];

    protected override void Perform(GameLoop gameLoop)
    {
        outListComponent.value ??= [];
        base.Perform(gameLoop);
    }

    protected override void Query(ZoneReference zones, List<T> results) => zones.GetAllComponents(zoneName, layerMask, results);
}

/// <summary>The farthest first. Its output must hold a list already.</summary>
[Category("Vq/Component Getter")]
public sealed class GetAllComponentInZoneSortedByDistance<T> : ZoneListAction<T>
{
    protected override void Query(ZoneReference zones, List<T> results) =>
        zones.GetAllComponentsSortedByDistance(zoneName, layerMask, results);
}

/// <summary>Those on the facing side first, and on each side the farthest first.</summary>
[Category("Vq/Component Getter")]
public sealed class GetAllComponentInZoneSortedByDistanceAndFacingPriority<T> : ZoneListAction<T>, IOnGraphOwnerChanged
{
    public BBParameter1<int> facingDirection = new();

    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional) => outListComponent.value = [];

    protected override void Query(ZoneReference zones, List<T> results) =>
        zones.GetAllComponentsSortedByDistanceAndFacingPriority(zoneName, layerMask, facingDirection.value, results);
}
