using Quintar.Engine.Physics;

namespace Quintar.Levels;

/// <summary>Tells zones, once a tick, who has entered, who stays and who has left.</summary>
public sealed class ZoneSystem : ISystem, ISimulationSystem, IInitializable
{
    readonly List<CharacterZoneDetector> _characterZoneDetectors = [];
    readonly Collider[] _cachedColliderResults = new Collider[20];
    readonly List<IZone> _zones = [];
    readonly HashSet<IZone> _enteredZones = [];
    readonly List<(CharacterZoneDetector Detector, bool Overlaps)> _takingPart = [];
    readonly List<(IZone Zone, SceneObject? Leaving)> _exitedZones = [];

    // Every zone that was ever entered, with who is in it now.
    readonly Dictionary<IZone, List<SceneObject>> _stayObjectPerZone = [];

    public void Initialize(GameLoop gameLoop) => gameLoop.FindObjectsOfTypeAllInLevelScenes(_characterZoneDetectors, includeInactive: true);

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var inside in _stayObjectPerZone.Values) inside.Clear();
        _takingPart.Clear();
        foreach (var detector in _characterZoneDetectors)
        {
            if (detector.TakesPart) _takingPart.Add((detector, EnterOverlapped(gameLoop, detector)));
        }
        ExitLeftZones(gameLoop);
        foreach (var (zone, inside) in _stayObjectPerZone)
        {
            if (zone.Exists()) zone.OnStay(gameLoop, inside);
        }
    }

    /// <summary>Says whether the detector overlaps anything.</summary>
    bool EnterOverlapped(GameLoop gameLoop, CharacterZoneDetector detector)
    {
        var count = detector.collider2D.Overlap(detector.layerMask, _cachedColliderResults);
        foreach (var collider in _cachedColliderResults.AsSpan(0, count))
        {
            foreach (var zone in collider.GetAllInParents(includeInactive: true, _zones))
            {
                if (!_stayObjectPerZone.TryGetValue(zone, out var inside)) _stayObjectPerZone[zone] = inside = [];
                inside.Add(detector.Object);
                if (_enteredZones.Add(zone)) zone.OnEnter(gameLoop, detector.Object);
            }
        }
        return count > 0;
    }

    void ExitLeftZones(GameLoop gameLoop)
    {
        _exitedZones.Clear();
        foreach (var zone in _enteredZones)
        {
            if (_stayObjectPerZone[zone].Count == 0) RecordExits(zone);
        }
        foreach (var (zone, leaving) in _exitedZones)
        {
            _enteredZones.Remove(zone);
            zone.OnExit(gameLoop, leaving);
        }
    }

    // Everyone who stands elsewhere has left the zone, each with an exit of his own. Until one of them is found, someone who stands
    // nowhere but still within the margin holds the zone; when nobody holds it and nobody stands anywhere, it is left by no one.
    void RecordExits(IZone zone)
    {
        var recorded = false;
        foreach (var (detector, overlaps) in _takingPart)
        {
            if (overlaps)
            {
                _exitedZones.Add((zone, detector.Object));
                recorded = true;
            }
            else if (!recorded && !zone.IsFullyOut(detector.collider2D.Bounds.Center))
            {
                return;
            }
        }
        if (!recorded) _exitedZones.Add((zone, null));
    }
}
