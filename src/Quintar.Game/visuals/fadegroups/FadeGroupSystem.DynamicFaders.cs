/*
 * Fades moving objects in or out according to the zone they stand in. Initialize and OnInstantiate
 * list the faders, and ExamineDynamicFaders, run by each Advance, finds the zone of those that
 * have moved far enough or have none. Assign records the zone and queues the fader to fade in or
 * out, and SteerDynamicFaders works through both queues. A new transition sorts the recorded
 * faders afresh. A queued fader also has an entry in the zone map, and Forget relies on that.
 */
using System.Runtime.InteropServices;
using Quintar.Engine.Physics;

namespace Quintar.Visuals;

// What moves cannot be baked: it is shown while it stands in a zone of the current group, and hidden in any other.
public sealed partial class FadeGroupSystem
{
    /// <summary>
    /// The stride is squared: a move of 3 units gives 9 and is ignored, while 4 gives 16 and calls
    /// for a new look.
    /// </summary>
    const float FaderRadius = 1f, SquaredStrideBetweenLooks = 10f;

    readonly List<DynamicFader> _dynamicFadeToFadeOut = [], _dynamicFadeToFadeIn = [], _cachedDynamicFadeGroupElement = [];
    readonly Dictionary<DynamicFader, FadeGroupZone> _dynamicFadeElementInZone = [];
    readonly List<(DynamicFader dynamicFader, Vector3 cachedPosition)> _dynamicFaders = [];
    readonly Collider[] _cacheColliders2D = new Collider[20];
    ContactFilter _contactFilter2D;
    /// <summary>
    /// Set when a transition begins or an update is forced, so that the next examination looks at
    /// inactive and unmoved faders too.
    /// </summary>
    bool _hasChangeFadeGroup;

    public void Initialize(GameLoop gameLoop)
    {
        foreach (var root in gameLoop.GetLevelScenes().SelectMany(scene => scene.Roots)) CheckForDynamicFaderInGameObject(root);
    }

    public void OnInstantiate(GameLoop gameLoop, SceneObject gameObject) => CheckForDynamicFaderInGameObject(gameObject);

    public void OnDestroy(GameLoop gameLoop, SceneObject gameObject)
    {
        foreach (var fader in gameObject.GetAllInChildren(includeInactive: true, _cachedDynamicFadeGroupElement))
        {
            Forget(fader);
            _dynamicFaders.RemoveAll(entry => entry.dynamicFader == fader);
        }
    }

    void CheckForDynamicFaderInGameObject(SceneObject gameObject)
    {
        foreach (var fader in gameObject.GetAllInChildren(includeInactive: true, _cachedDynamicFadeGroupElement))
        {
            _dynamicFaders.Add((fader, fader.Transform.Position));
            // A fader that finds no zone here stays listed, and NeedsLook then has it examined on
            // each update while its object is active.
            foreach (var collider in CollidersAround(fader))
            {
                if (!collider.TryGet<FadeGroupZone>(out var zone)) continue;
                Assign(fader, zone);
                break;
            }
        }
    }

    void ExamineDynamicFaders()
    {
        // Backwards, so that RemoveAt shifts only entries already examined.
        for (var i = _dynamicFaders.Count - 1; i >= 0; i--)
        {
            ref var entry = ref CollectionsMarshal.AsSpan(_dynamicFaders)[i];
            var fader = entry.dynamicFader;
            if (fader.IsMissing())
            {
                Forget(fader);
                _dynamicFaders.RemoveAt(i);
            }
            else if (!NeedsLook(fader, entry.cachedPosition))
            {
                // With its zone forgotten, it is looked at again as soon as it is active.
                if (!fader.Object.ActiveSelf) Forget(fader);
            }
            else if (TopZoneAround(fader) is { } zone)
            {
                // Reached only inside a zone. Elsewhere the old position and zone are kept, so an
                // active fader past the stride is looked at on each update until it meets one.
                entry.cachedPosition = fader.Transform.Position;
                if (_dynamicFadeElementInZone.GetValueOrDefault(fader) != zone) Assign(fader, zone);
            }
        }
        _hasChangeFadeGroup = false;
    }

    bool NeedsLook(DynamicFader fader, Vector3 lastSeenAt) => _hasChangeFadeGroup || (fader.Object.ActiveSelf
        && ((fader.Transform.Position - lastSeenAt).LengthSquared > SquaredStrideBetweenLooks
            || !_dynamicFadeElementInZone.ContainsKey(fader)));

    /// <summary>
    /// The span is a view of the shared array, so the next call overwrites it.
    /// </summary>
    Span<Collider> CollidersAround(DynamicFader fader) =>
        _cacheColliders2D.AsSpan(0,
            PhysicsWorld.Of(fader).OverlapCircle(fader.Transform.Position, FaderRadius, _contactFilter2D, _cacheColliders2D));

    FadeGroupZone? TopZoneAround(DynamicFader fader)
    {
        FadeGroupZone? top = null;
        foreach (var collider in CollidersAround(fader))
        {
            // Equal priorities keep the zone found first, and a priority of -1 or less is not
            // chosen.
            if (collider.TryGet<FadeGroupZone>(out var zone) && zone.priority > (top?.priority ?? -1)) top = zone;
        }
        return top;
    }

    void Assign(DynamicFader fader, FadeGroupZone zone)
    {
        Forget(fader);
        _dynamicFadeElementInZone[fader] = zone;
        var shows = zone.fadeGroupID == _currentFadeGroupZoneID;
        if (!fader.IsNearAlpha(shows ? 1f : 0f)) (shows ? _dynamicFadeToFadeIn : _dynamicFadeToFadeOut).Add(fader);
    }

    void Forget(DynamicFader fader)
    {
        if (!_dynamicFadeElementInZone.Remove(fader)) return;
        _dynamicFadeToFadeIn.Remove(fader);
        _dynamicFadeToFadeOut.Remove(fader);
    }

    void SortDynamicFaders(string? shownGroup)
    {
        _dynamicFadeToFadeIn.Clear();
        _dynamicFadeToFadeOut.Clear();
        foreach (var (fader, zone) in _dynamicFadeElementInZone)
        {
            if (fader.Exists()) (zone.fadeGroupID == shownGroup ? _dynamicFadeToFadeIn : _dynamicFadeToFadeOut).Add(fader);
        }
    }

    // The blend serves as the pace, so they start gently and have arrived when the scenery has.
    void SteerDynamicFaders()
    {
        // Neither list is emptied when the transition completes, so a fader that changes zone
        // later is still faded, with _lerp at 1 or more.
        foreach (var fader in _dynamicFadeToFadeIn) fader.Fade(1f, _lerp);
        foreach (var fader in _dynamicFadeToFadeOut) fader.Fade(0f, _lerp);
    }
}
