using Quintar.Engine.Physics;
using Quintar.Engine.Timeline;
using Quintar.Movement;

namespace Quintar.Cinematics;

/// <summary>A place that a cutscene's clips name by number.</summary>
public sealed class TimelineWaypoint : Behaviour
{
    public Vector3 position { get => Transform.Position; set => Transform.Position = value; }
}

/// <summary>A character that a cutscene walks from one of its waypoints to another.</summary>
public sealed class TimelineSplineMovableObject : Behaviour
{
    [Authored] public SerializableDictionary2<int, TimelineWaypoint> knownWaypoints = new();

    public TimelineWaypoint? GetWaypoint(int id) => knownWaypoints.TryGetValue(id, out var waypoint) ? waypoint.OrNull() : null;
}

/// <summary>Walks a character along the level's ground, or holds it in place.</summary>
public sealed class CharacterMoveTrack : CutsceneTrack<TimelineSplineMovableObject>
{
    [Authored] internal float _walkSpeed = 2f, _runSpeed = 5.5f;

    public enum MoveSpeedPresetsEnum { Walk, Run, Custom }

    public float WalkSpeed => _walkSpeed;
    public float RunSpeed => _runSpeed;

    protected override void InitClip(Clip clip) => (clip as CharacterPlacingClip)?.Track = this;
}

/// <summary>What the clips of a <see cref="CharacterMoveTrack"/> share: finding the ground that they keep the character on.</summary>
public abstract class CharacterPlacingClip : Clip
{
    const float SearchRadius = 1f;
    const int MostColliders = 5;

    /// <summary>The world layer to search; left automatic, the character's own scene.</summary>
    [Authored] internal LayerEnum layer;

    public enum LayerEnum { Automatic, Layer01, Layer02, Layer03, Layer04, Layer05 }

    public CharacterMoveTrack? Track { get; internal set; }

    protected TimelineWaypoint? FetchWaypoint(int id) => Track?.Binding?.GetWaypoint(id);

    protected SplineTerrain? FindSpline(Vector2 near)
    {
        if (Track?.Binding is not { } character) return null;
        if (layer == LayerEnum.Automatic) return FindSplineInScene(character.Object.Scene, near);
        return Scenes.All.Where(scene => scene.Name.Contains(layer.ToString()))
            .Select(scene => FindSplineInScene(scene, near)).FirstOrDefault(found => found is not null);
    }

    static SplineTerrain? FindSplineInScene(Scene scene, Vector2 near)
    {
        var found = new Collider[MostColliders];
        var count = PhysicsWorld.Of(scene).OverlapCircle(near, SearchRadius, GroundLayer.Solid, found);
        return found.Take(count).Select(collider => collider.GetInParents<SplineTerrain>()).FirstOrDefault(terrain => terrain is not null);
    }
}
