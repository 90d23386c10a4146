using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>
/// Lists what a character could use as a player sees it: first what it faces, up to a step ahead, the nearest first; then what it
/// stands at behind its back, the nearest first. Each collider gives the nearest T on or above it, and each T comes once.
/// The list is changed in place, so its variable is not written.
/// </summary>
[Category("Vq/Component Getter")]
public sealed class GetReachableComponents<T> : InstantAction, IOnGraphOwnerChanged where T : class
{
    public BBParameter1<ZoneReference> zoneReference = new();

    /// <summary>The zone of what the character stands at, on either side of it.</summary>
    public string atZone = "";

    /// <summary>A zone wider than <see cref="atZone"/>; of what it holds, only the side that the character faces counts.</summary>
    public string aheadZone = "";

    public LayerMask layerMask;
    public BBParameter1<int> facingDirection = new();
    public BBParameter1<List<T>> outListComponent = new();

    readonly Collider[] found = new Collider[10];
    readonly List<(T Component, float Distance)> ahead = [], behind = [];

    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional) => outListComponent.value = [];

    protected override void Perform(GameLoop gameLoop)
    {
        var (zones, facing) = (zoneReference.value, facingDirection.value < 0 ? -1f : 1f);
        Gather(zones, aheadZone, facing, ahead, faced: true);
        Gather(zones, atZone, facing, behind, faced: false);
        var results = outListComponent.value ??= [];
        results.Clear();
        Append(ahead, results);
        Append(behind, results);
    }

    void Gather(ZoneReference zones, string zoneName, float facing, List<(T, float)> into, bool faced)
    {
        into.Clear();
        var zone = zones.GetZone(zoneName);
        var centre = zones.GetPosition(zone);
        var count = zone.OverlapNonAlloc(zones.Object, layerMask, found);
        for (var i = 0; i < count; i++)
        {
            var offset = (found[i].Transform.Position.x - centre.x) * facing;
            if (offset >= 0f != faced || found[i].GetInParents<T>() is not { } component) continue;
            // Nearest first; of two as near, the one found first.
            var at = into.Count;
            while (at > 0 && into[at - 1].Item2 > MathF.Abs(offset)) at--;
            into.Insert(at, (component, MathF.Abs(offset)));
        }
    }

    static void Append(List<(T Component, float Distance)> sorted, List<T> results)
    {
        foreach (var (component, _) in sorted)
        {
            if (!results.Contains(component)) results.Add(component);
        }
    }
}
