using Quintar.Engine.Physics;
using Quintar.Levels;
using Quintar.Movement;

namespace Quintar.Authoring;

/// <summary>Checkpoints, and the box zones that characters set off.</summary>
public static class CheckPointBuilding
{
    public const string ZoneLayer = Visuals.FadeGroupZone.Layer;

    /// <summary>
    /// A checkpoint that keeps every savable system and component. With a save point, the level can start there; 0 is its
    /// beginning.
    /// </summary>
    public static CheckPoint AsCheckPoint(this SceneObject owner, int? savePoint = null)
    {
        if (savePoint is not null) owner.Tagged(CheckPointTag.STARTING_CHECKPOINT);

        // Components first: an item goes back to where it was, and then its inventory, if it had one, takes it into its slot.
        owner.With(new SavableCheckPointElement(), new SystemCheckPointElement());
        return owner.Add(new CheckPoint { LinkedSavePointIndex = savePoint ?? 0 });
    }

    /// <summary>On a return, puts everyone who has the tag at an offset from the checkpoint, under its parent.</summary>
    public static CheckPoint Places(
        this CheckPoint checkPoint, Enum tag, Vector3 offset = default, DirectionData.Direction facing = DirectionData.Direction.RIGHT)
    {
        checkPoint.Object.GetOrAdd<PositionCheckPointElement>().positionInfo.Add(
            new() { entityTagTypes = [tag], localPosition = offset, direction = facing, teleportInCheckPointParent = true });
        return checkPoint;
    }

    /// <summary>On a return, gives these states to everyone who has the tag.</summary>
    public static CheckPoint Sets(this CheckPoint checkPoint, Enum tag, params Enum[] states)
    {
        checkPoint.Object.GetOrAdd<StateCheckPointElement>().stateInfo.Add(new() { entityTagTypes = [tag], states = [.. states] });
        return checkPoint;
    }

    /// <summary>Makes it the current checkpoint when someone comes into a box that stands on it.</summary>
    /// <param name="everyTime">It takes a new snapshot even when it is the current one already.</param>
    public static CheckPoint ReachedWithin(this CheckPoint checkPoint, Vector2 size, bool everyTime = false)
    {
        var zone = new GameLoopBoxZone { _OnEnterData = [new CheckPointSaveData(checkPoint, everyTime)] };
        checkPoint.Child("Reach", new(0f, size.y / 2f)).Boxed(zone, size);
        return checkPoint;
    }

    /// <summary>Adds a zone with its trigger box, centred on the object. It is left half the margin beyond each edge.</summary>
    public static T Boxed<T>(this SceneObject owner, T zone, Vector2 size, float margin = 0.5f) where T : BoxZone
    {
        zone.boxCollider2D = owner.OnLayer(ZoneLayer).Add(new BoxCollider { Size = size, IsTrigger = true });
        zone.width = margin;
        return owner.Add(zone);
    }

    /// <summary>Lets zones notice a character whose origin is at its soles, while it is the main character or follows it.</summary>
    public static SceneObject EntersZones(this SceneObject character, float height = 1f)
    {
        var detector = character.Child("ZoneDetector", new(0f, height / 2f));
        var box = detector.Add(new BoxCollider { Size = new(0.2f, height), IsTrigger = true });
        detector.Add(new CharacterZoneDetector { collider2D = box, layerMask = SceneBuilding.Mask(ZoneLayer) });
        return character;
    }
}
