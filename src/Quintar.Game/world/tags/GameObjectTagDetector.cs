/*
 * Finds tagged objects near this one. A detector is fetched by name, its circle or box is
 * overlapped with one or more physics worlds, and each collider is traced to the nearest
 * GameObjectTag on or above it. Matches then decides whether that tag counts. IsDetecting stops at
 * the first match, while GetColliders gathers them all.
 */
using System.Diagnostics.CodeAnalysis;
using Quintar.Engine.Physics;

namespace Quintar.World;

/// <summary>Named circles and boxes around an object that find colliders by the tag on or above them.</summary>
public sealed class GameObjectTagDetector : Behaviour
{
    public const string TagLayer = "GameObjectTag";

    [Authored] public Detector detectors = new();
    [Authored] public LayerMask layerMask;

    /// <summary>
    /// Shared by all overlaps, so a span from Overlap must be used up before the next call
    /// overwrites it. One overlap yields at most 20 colliders, counted before their tags are looked
    /// at.
    /// </summary>
    readonly Collider[] _cachedColliders = new Collider[20];

    public DetectorData GetDetector(string detectorName) => detectors[detectorName];
    public Vector3 GetPosition(DetectorData d) => Transform.TransformPoint(d.offset);
    /// <summary>
    /// True when the mask leaves out TagLayer, whatever other layers it has.
    /// </summary>
    public bool CheckPossibleWrongLayerMask() => !Graphs.LayerUtils.MaskToNames(layerMask).Contains(TagLayer);

    public bool IsDetecting(GameLoop gameLoop, string detectorName, [NotNullWhen(true)] out SceneObject? gameObjectDetected)
    {
        var detector = GetDetector(detectorName);
        for (var world = 0; world < WorldCount(gameLoop, detector); world++)
        {
            foreach (var collider in Overlap(gameLoop, detector, world))
            {
                if (collider.GetInParents<GameObjectTag>() is not { } tag || detector.Matches(tag) == 0) continue;
                gameObjectDetected = tag.Object;
                return true;
            }
        }
        gameObjectDetected = null;
        return false;
    }

    /// <summary>Appends a collider once when its tag's name matches, else once for each set of values that the tag holds.</summary>
    public void GetColliders(GameLoop gameLoop, DetectorData detector, List<Collider> collidersList)
    {
        for (var world = 0; world < WorldCount(gameLoop, detector); world++)
        {
            foreach (var collider in Overlap(gameLoop, detector, world))
            {
                if (collider.GetInParents<GameObjectTag>() is not { } tag) continue;
                for (var times = detector.Matches(tag); times > 0; times--) collidersList.Add(collider);
            }
        }
    }

    /// <summary>
    /// A local detector searches just the physics world of its own object, so callers loop once and
    /// Overlap ignores the index.
    /// </summary>
    static int WorldCount(GameLoop gameLoop, DetectorData detector) => detector.isLocalSceneDetector ? 1 : gameLoop.physicsScenes2D.Count;

    ReadOnlySpan<Collider> Overlap(GameLoop gameLoop, DetectorData detector, int worldIndex)
    {
        var world = detector.isLocalSceneDetector ? PhysicsWorld.Of(this) : gameLoop.physicsScenes2D[worldIndex];
        return _cachedColliders.AsSpan(0, detector.isDetectorRectangle
            ? world.OverlapBox(GetPosition(detector), detector.scale, 0f, layerMask, _cachedColliders)
            : world.OverlapCircle(GetPosition(detector), detector.radius, layerMask, _cachedColliders));
    }

    public sealed class Detector : SerializableDictionaryValueValue2<string, DetectorData>;

    /// <summary>Its offset follows the object's transform; its radius and size are in world units.</summary>
    public struct DetectorData()
    {
        [Authored] public List<string> gameObjectTags = [];
        [Authored] public List<ListEnum> tagTypes = [];
        [Authored] public bool isLocalSceneDetector, isDetectorRectangle;
        [Authored] public float radius;
        [Authored] public Vector2 offset, scale;

        /// <summary>
        /// A matching name gives 1 without looking at the sets; otherwise the result is the number
        /// of sets held in full. For a tag with values A and B, the sets {A, B}, {A} and {C} give
        /// 2, so GetColliders adds the collider twice.
        /// </summary>
        internal readonly int Matches(GameObjectTag tag)
        {
            if (gameObjectTags.Contains(tag.tagName)) return 1;
            var sets = 0;
            // An empty set counts as held, so it matches any tag.
            foreach (var set in tagTypes) sets += tag.HasMinimumTags(set.list) ? 1 : 0;
            return sets;
        }
    }

    /// <summary>Values that a tag must all hold.</summary>
    public record struct ListEnum(List<SerializableEnum> list);
}
