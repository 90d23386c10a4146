using Quintar.Engine.Physics;
using Quintar.Interaction;
using Quintar.Movement;

namespace Quintar.Authoring;

/// <summary>Words for the things that move over terrains or stand in the way. An object's origin is at its soles.</summary>
public static class MoverBuilding
{
    const float FeetRadius = 0.3f, FeetTolerance = 0.05f;

    /// <summary>Keeps <paramref name="halfWidth"/> clear of borders and obstacles.</summary>
    public static SceneObject Walks(
        this SceneObject mover, float halfWidth = 0.4f, SplineTerrainType enters = SplineTerrainType.NONE,
        DynamicObstacleFreeType passes = DynamicObstacleFreeType.NONE) =>
        mover.With(new MovementSpecifier
        {
            width = halfWidth, width2 = halfWidth * halfWidth, movementTypeCapacity = enters, obstacleCapacity = passes,
        });

    /// <summary>
    /// Gives it a ground detector, which finds it on the ground from 0.35 above, and a shape that stops its falls and jumps.
    /// </summary>
    public static SceneObject Lands(this SceneObject mover)
    {
        // A flight stops where the centre of this collider meets something, so it sits just above the soles.
        var soles = mover.Child("Soles", (0, FeetTolerance)).Add(new CircleCollider { Radius = FeetTolerance, IsTrigger = true });
        var (slopes, ground) = (new SlopeSpecifier { maxGroundAngle = 60, maxSlopeAngle = 80 }, SceneBuilding.Mask(GroundLayer.Name));
        return mover.With(
            slopes,
            new GroundDetector2D
            {
                walkableLayer = ground, feetPosition = (0, FeetRadius), feetRadius = FeetRadius, tolerance = FeetTolerance,
                slopeSpecifier = slopes,
            },
            new ShapeCollider2D { collisionLayer = ground, feetRadius = FeetRadius, shapeColliders = [soles] });
    }

    /// <summary>
    /// Three zones, one above the other, that find climb points (on <see cref="TerrainBaker.ClimbLayer"/>) in front of it.
    /// </summary>
    public static SceneObject Climbs(this SceneObject mover, float upTo = 2.4f, float reach = 1f)
    {
        Climb.ClimbInfo Zone(Climb.ClimbRegion region) => new(region, new((reach, upTo / 3), (reach / 2, upTo * (2.5f - (int)region) / 3)));
        return mover.With(new Climb { _climbInfos = [.. Enum.GetValues<Climb.ClimbRegion>().Select(Zone)] });
    }

    /// <summary>
    /// Makes it a static obstacle. It cuts the terrains it stands on when the scene is baked, unless it is to be put in the way
    /// only later, by a record.
    /// </summary>
    public static StaticSplineTerrainObstacle_Collider Blocks(
        this SceneObject obstacle, float width, float height, bool fromTheStart = true) =>
        obstacle.Add(new StaticSplineTerrainObstacle_Collider
        {
            collider2D = obstacle.Add(new BoxCollider { Size = (width, height), Offset = (0, height / 2), Enabled = fromTheStart }),
        });

    /// <summary>Makes it a dynamic obstacle, which is in the way while a record lists it on a terrain.</summary>
    public static DynamicSplineTerrainObstacle_Transform StandsInTheWay(
        this SceneObject obstacle, float halfWidth, DynamicObstacleFreeType passableBy = DynamicObstacleFreeType.NONE) =>
        obstacle.Add(new DynamicSplineTerrainObstacle_Transform { width = halfWidth, dynamicFreeType = passableBy });

    /// <summary>Hangs a chain from an object's origin. The points come from the held anchor down to the hook.</summary>
    public static List<ChainPoint> Chain(this SceneObject parent, int links, float linkLength)
    {
        List<ChainPoint> points = [parent.Child("Anchor").Add(new ChainPoint { isFixed = true })];
        for (var i = 1; i <= links; i++)
        {
            points.Add(parent.Child(i < links ? $"Link {i}" : "Hook", (0, -i * linkLength))
                .Add(new ChainPoint { upperLink = points[^1].Transform }));
        }
        return points;
    }
}
