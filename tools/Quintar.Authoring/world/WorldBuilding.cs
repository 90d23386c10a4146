using Quintar.World;

namespace Quintar.Authoring;

/// <summary>Gives objects their tags, states, zones and senses.</summary>
public static class WorldBuilding
{
    public static SceneObject Tagged(this SceneObject owner, params Enum[] values)
    {
        owner.GetOrAdd<GameObjectTag>()._gameObjectTypes.AddRange(Stored(values));
        return owner;
    }

    public static SceneObject Tagged(this SceneObject owner, string name, params Enum[] values)
    {
        owner.GetOrAdd<GameObjectTag>().tagName = name;
        return owner.Tagged(values);
    }

    /// <summary>Only objects of a level's scenes get initial states; one that is spawned has to set its own.</summary>
    public static SceneObject StartsIn(this SceneObject owner, params Enum[] states)
    {
        owner.GetOrAdd<InitialState>()._initialStates.AddRange(Stored(states));
        return owner;
    }

    public static SceneObject Zone(this SceneObject owner, string name, float radius, Vector2 offset = default) =>
        owner.Zone(name, new CircleZone { radius = radius, zoneOffset = offset });

    public static SceneObject Zone(this SceneObject owner, string name, Vector2 size, Vector2 offset = default) =>
        owner.Zone(name, new RectZone { size = size, zoneOffset = offset });

    /// <summary>A box of vision that sees objects holding all the values, by their colliders on the layer.</summary>
    public static SceneObject Watches(this SceneObject owner, string name, Vector2 size, Vector2 offset, string layer, params Enum[] values)
    {
        var vision = owner.GetOrAdd<Vision>();
        vision.layerMask |= SceneBuilding.Mask(layer);
        vision.detectors.Add(name, new() { size = size, offset = offset, gameObjectTypes = [.. Stored(values)] });
        return owner;
    }

    /// <summary>A tag detector: a box that finds objects holding all the values, by their colliders on the tag layer.</summary>
    public static SceneObject Senses(this SceneObject owner, string name, Vector2 size, Vector2 offset, params Enum[] values)
    {
        var detector = owner.GetOrAdd<GameObjectTagDetector>();
        detector.layerMask |= SceneBuilding.Mask(GameObjectTagDetector.TagLayer);
        detector.detectors.Add(name, new()
        {
            isDetectorRectangle = true, scale = size, offset = offset, tagTypes = [new([.. Stored(values)])],
        });
        return owner;
    }

    static SceneObject Zone(this SceneObject owner, string name, IShape shape)
    {
        owner.GetOrAdd<ZoneReference>().zoneReferences.Add(name, shape);
        return owner;
    }

    static IEnumerable<SerializableEnum> Stored(Enum[] values) => values.Select(value => new SerializableEnum(value));
}
