namespace Quintar.World;

public sealed class StringZoneReferenceDictionary : SerializableDictionary2<string, IShape>;

/// <summary>The named zones in which an object asks what lies around it.</summary>
public sealed partial class ZoneReference : Behaviour
{
    [Authored] public StringZoneReferenceDictionary zoneReferences = new();

    public IShape GetZone(string zoneName) => zoneReferences[zoneName];

    /// <summary>
    /// The centre that distances and sides are measured from. Unlike the shape itself, it follows the object's whole transform.
    /// </summary>
    public Vector2 GetPosition(IShape zone) => Transform.TransformPoint(zone.GetOffset());

    public bool IsDetecting(string interactZoneName, LayerMask interactLayerMask) =>
        GetZone(interactZoneName).Overlap(Object, interactLayerMask) is not null;
}
