using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>Which movers may pass a dynamic obstacle, and which obstacles a mover may pass.</summary>
[Flags]
public enum DynamicObstacleFreeType { NONE = 0, DOG = 1, HUMAN = 2 }

/// <summary>Something that cuts a terrain in two, such as a crate or a closed door. Its edges are in world x.</summary>
public interface IStaticSplineTerrainObstacle
{
    float minX { get; }
    float maxX { get; }
    Vector3 center { get; }

    void OnAddObstacle();

    void OnRemoveObstacle();
}

/// <summary>Something that may move, and that movers stop in front of without the terrain being cut.</summary>
public interface IDynamicSplineTerrainObstacle
{
    float minX { get; }
    float maxX { get; }
    Vector3 center { get; }
    DynamicObstacleFreeType type { get; }
}

/// <summary>A static obstacle as wide as a collider, which is enabled for as long as it is in the way.</summary>
public sealed class StaticSplineTerrainObstacle_Collider : Behaviour, IStaticSplineTerrainObstacle
{
    [Authored] internal Collider collider2D = null!;

    public float minX => collider2D.Bounds.Min.x;
    public float maxX => collider2D.Bounds.Max.x;
    public Vector3 center => collider2D.Bounds.Center;

    public void OnAddObstacle() => collider2D.Enabled = true;

    public void OnRemoveObstacle() => collider2D.Enabled = false;
}

/// <summary>A dynamic obstacle that reaches <c>width</c> to either side of its object.</summary>
public sealed class DynamicSplineTerrainObstacle_Transform : Behaviour, IDynamicSplineTerrainObstacle
{
    [Authored] internal float width;
    [Authored] internal DynamicObstacleFreeType dynamicFreeType;

    public float minX => center.x - width;
    public float maxX => center.x + width;
    public Vector3 center => Transform.Position;
    public DynamicObstacleFreeType type => dynamicFreeType;
}
