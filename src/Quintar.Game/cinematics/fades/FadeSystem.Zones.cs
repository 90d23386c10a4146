/*
 * Keeps dynamic zones informed of the faders inside them, by comparing two sets: those found in
 * this view update and those found in the one before. UpdateZones has Gather query each existing
 * zone and register newcomers, then releases the faders that no zone found, and swaps the sets.
 * While a zone holds a fader, layer change handlers around it are switched off.
 */
using Quintar.Engine.Physics;
using Quintar.Interaction;
using Quintar.Visuals;

namespace Quintar.Cinematics;

public sealed partial class FadeSystem
{
    readonly Collider[] _cacheColliders = new Collider[100];
    readonly List<IFader> _cacheFaders = [];
    readonly List<ILayerChangeHandler> _layerChangeHandlers = [];
    readonly List<DynamicFaderZone> dynamicZoneFaders = [];

    // The zone that each fader was added to, which is the one that has to let it go.
    readonly Dictionary<IFader, DynamicFaderZone> _cacheFadersInZone = [];
    HashSet<IFader> _cachePreviousFadersInZone = [], _cacheCurrentFadersInZone = [];

    public void Initialize(GameLoop gameLoop) => gameLoop.FindObjectsOfTypeAllInLevelScenes(dynamicZoneFaders, includeInactive: true);

    void UpdateZones()
    {
        foreach (var zone in dynamicZoneFaders)
        {
            if (zone.Exists()) Gather(zone);
        }
        foreach (var fader in _cachePreviousFadersInZone)
        {
            // A fader is released only once no zone finds it. One that stands in two zones stays
            // with the zone that took it first.
            if (_cacheCurrentFadersInZone.Contains(fader) || !_cacheFadersInZone.Remove(fader, out var zone)) continue;
            zone.RemoveFader(fader);
            // A destroyed fader still has to leave its zone, but has no parents left to search for
            // handlers.
            if (fader is Component { IsDestroyed: false } component) EnableLayerHandlers(component, true);
        }
        (_cachePreviousFadersInZone, _cacheCurrentFadersInZone) = (_cacheCurrentFadersInZone, _cachePreviousFadersInZone);
        // After the swap this is the older set, emptied so that the next update starts from
        // nothing.
        _cacheCurrentFadersInZone.Clear();
    }

    void Gather(DynamicFaderZone zone)
    {
        // The array is shared by all zones and holds 100 colliders, the most one query can return.
        // Entries from count on may be left over from another zone, hence the slice below.
        var count = PhysicsWorld.Of(zone).OverlapBox(zone.center, zone.enterBox, 0f, zone.layerMask, _cacheColliders);
        foreach (var collider in _cacheColliders.AsSpan(0, count))
        {
            foreach (var fader in collider.GetAllInParents(includeInactive: true, _cacheFaders))
            {
                _cacheCurrentFadersInZone.Add(fader);
                if (!_cacheFadersInZone.TryAdd(fader, zone)) continue;
                zone.AddFader(fader);
                EnableLayerHandlers(collider, false);
            }
        }
    }

    // A change of layer would fade the same visuals, against the zone.
    void EnableLayerHandlers(Component of, bool enabled)
    {
        foreach (var handler in of.GetAllInParents(includeInactive: true, _layerChangeHandlers)) handler.enabled = enabled;
    }
}
