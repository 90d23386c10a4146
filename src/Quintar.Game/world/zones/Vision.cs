using Quintar.Engine.Physics;

namespace Quintar.World;

/// <summary>Something that can hide its object, and everything below it, from <see cref="Vision"/>.</summary>
public interface IHidable
{
    bool isHidden { get; set; }
}

/// <summary>Named boxes in which a watcher sees tagged objects that are not hidden.</summary>
public sealed class Vision : Behaviour
{
    [Authored] public LayerMask layerMask;
    [Authored] public DetectorDictionary detectors = new();

    readonly Collider[] colliders = new Collider[20];

    public Detector GetDetector(string detectorName) => detectors[detectorName];
    public Vector2 GetPosition(Detector d) => Transform.TransformPoint(d.offset);

    public bool IsDetecting(string detectorName)
    {
        var detector = GetDetector(detectorName);
        foreach (var collider in Overlap(detector))
        {
            if (detector.Sees(collider) is not null) return true;
        }
        return false;
    }

    /// <summary>Appends an object once for each of its colliders in view, and says whether the list now holds anything.</summary>
    public bool GetDetectedGameObjects(string detectorName, List<SceneObject> detectedGO)
    {
        var detector = GetDetector(detectorName);
        foreach (var collider in Overlap(detector))
        {
            if (detector.Sees(collider) is { } seen) detectedGO.Add(seen);
        }
        return detectedGO.Count > 0;
    }

    ReadOnlySpan<Collider> Overlap(Detector detector) =>
        colliders.AsSpan(0, PhysicsWorld.Of(this).OverlapBox(GetPosition(detector), detector.size, 0f, layerMask, colliders));

    public sealed class DetectorDictionary : SerializableDictionaryValueValue2<string, Detector>;

    /// <summary>Accepts a tag by its name or by holding all the values; without values, therefore, every tag.</summary>
    public sealed class Detector
    {
        [Authored] public List<string> gameObjectTags = [];
        [Authored] public SerializableEnum[] gameObjectTypes = [];

        /// <summary>In world units, whatever the watcher's scale.</summary>
        [Authored] public Vector2 size;

        /// <summary>In the watcher's space, so it turns with the watcher.</summary>
        [Authored] public Vector2 offset;

        internal SceneObject? Sees(Collider collider)
        {
            if (collider.GetInParents<IHidable>() is { isHidden: true } || collider.GetInParents<GameObjectTag>() is not { } tag)
                return null;
            return gameObjectTags.Contains(tag.tagName) || tag.HasMinimumTags(gameObjectTypes) ? tag.Object : null;
        }
    }
}
