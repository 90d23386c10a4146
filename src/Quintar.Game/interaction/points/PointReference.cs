namespace Quintar.Interaction;

public enum PointType
{
    NONE = 0,
    INTERACTABLE_ACTOR_POSITION = 1,
    LADDER_ACTOR_POSITION = 2,
    TREE_OBJECT_THROW_POSITION = 3,
    PICK_ACTOR_POSITION = 4,
    DISTRACTION_ACTOR_POSITION = 5,
    FLEEING_POSITION = 6,
}

/// <summary>
/// Spots in an object's local space, by name and by role, such as where to stand to use it. Asking for one it lacks throws.
/// </summary>
public sealed class PointReference : Behaviour
{
    [Authored] internal StringListPointDictionary _pointDictionary = new();
    [Authored] internal PointTypeDictionary pointsPerTypes = new();

    public StringListPointDictionary Points => _pointDictionary;

    public Point GetPoint(string pointName) => _pointDictionary[pointName];

    public Point GetFirstPoint(PointType pointType) => pointsPerTypes[pointType].list[0];

    public Vector3 GetPosition(Point p) => Transform.TransformPoint(p.position);

    public Vector3 GetPosition(string pointName) => GetPosition(GetPoint(pointName));

    public Vector3 GetFirstPosition(PointType pointType) => GetPosition(GetFirstPoint(pointType));

    /// <summary>For content: files a point under its name and its role, so that the two agree.</summary>
    internal PointReference Add(string pointName, Vector2 position, PointType pointType = PointType.NONE)
    {
        var point = new Point { position = position, pointType = pointType };
        _pointDictionary.Add(pointName, point);
        if (!pointsPerTypes.ContainsKey(pointType)) pointsPerTypes[pointType] = new ListPoints { list = [] };
        pointsPerTypes[pointType].list.Add(point);
        return this;
    }

    public struct ListPoints
    {
        [Authored] public List<Point> list;
    }

    public sealed class Point
    {
        [Authored] public Vector2 position;
        [Authored] public PointType pointType;
    }

    public sealed class StringListPointDictionary : SerializableDictionary2<string, Point>;

    public sealed class PointTypeDictionary : SerializableDictionaryValueValue2<PointType, ListPoints>;
}
