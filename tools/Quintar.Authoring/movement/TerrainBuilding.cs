using Quintar.Engine.Physics;
using Quintar.Engine.Splines;
using Quintar.Movement;

namespace Quintar.Authoring;

[Flags]
public enum End { Left = 1, Right = 2, Both = Left | Right }

/// <summary>Words for laying ground. Terrains whose ends meet are linked when the scene is baked.</summary>
public static class TerrainBuilding
{
    const float WallHeight = 8f, WallWidth = 0.5f;

    /// <summary>Smooth ground through points in ascending x. It never overshoots them: between two of one height it is level.</summary>
    public static SplineTerrain Terrain(this Scene scene, params Vector2[] points) => Lay(scene.Place("Terrain"), points);

    /// <summary>Ground in a parent's space. To move a terrain, move its parent.</summary>
    public static SplineTerrain Terrain(this SceneObject parent, params Vector2[] points) => Lay(parent.Child("Terrain"), points);

    /// <summary>A further terrain that starts where this one ends.</summary>
    public static SplineTerrain Then(this SplineTerrain terrain, params Vector2[] points)
    {
        var owner = terrain.Transform.Parent?.Child("Terrain") ?? terrain.Object.Scene.Place("Terrain");
        return Lay(owner.At(terrain.Transform.LocalPosition), [terrain.WendleSpline.LocalPositionAt(1), .. points]);
    }

    /// <summary>The world position of the ground at a world x.</summary>
    public static Vector3 PointAt(this SplineTerrain terrain, float x)
    {
        var (curve, low, high) = (terrain.WendleSpline, 0f, 1f);
        if (x < curve.PositionAt(0).x - 0.01f || x > curve.PositionAt(1).x + 0.01f)
        {
            throw new ContentException(
                $"{terrain.Object.Path} runs from {curve.PositionAt(0)} to {curve.PositionAt(1)}: it has no point at x = {x}.");
        }
        for (var halving = 0; halving < 24; halving++)
        {
            var middle = (low + high) / 2;
            (low, high) = curve.PositionAt(middle).x < x ? (middle, high) : (low, middle);
        }
        return curve.PositionAt(low) with { x = x };
    }

    /// <summary>Stands an object on the ground at a world x.</summary>
    public static T On<T>(this T member, SplineTerrain terrain, float x) where T : SceneMember
    {
        member.Transform.Position = terrain.PointAt(x);
        return member;
    }

    public static SplineTerrain FallsAt(this SplineTerrain terrain, End ends) =>
        terrain.AtEach(ends, end => terrain.ActiveFall(end.Outwards(), true));

    public static SplineTerrain ClimbsAt(this SplineTerrain terrain, End ends) =>
        terrain.AtEach(ends, end => terrain.ActiveClimb(end.Outwards(), true));

    /// <summary>An end to drop from and to climb back onto. Paths use it when the ground is 1 to 3 below.</summary>
    public static SplineTerrain LedgeAt(this SplineTerrain terrain, End ends) => terrain.FallsAt(ends).ClimbsAt(ends);

    /// <summary>Walking stops at a closed end by itself; a wall also stops a jump.</summary>
    public static SplineTerrain WalledAt(this SplineTerrain terrain, End ends) => terrain.AtEach(ends, end =>
    {
        var offset = new Vector2((int)end.Outwards() * WallWidth / 2, WallHeight / 2);
        var wall = terrain.Child($"{end}Wall", terrain.LocalEnd(end)).OnLayer(GroundLayer.Name);
        wall.Add(new BoxCollider { Size = (WallWidth, WallHeight), Offset = offset });
        (end == End.Left ? ref terrain.leftWall : ref terrain.rightWall) = wall;
    });

    /// <summary>Lets movers come right up to the borders on that side, rather than keep their width from them.</summary>
    public static SplineTerrain ReachableAt(this SplineTerrain terrain, End ends) =>
        terrain.AtEach(ends, end => (end == End.Left ? ref terrain.canGoToNearLeftBorder : ref terrain.canGoToNearRightBorder) = true);

    public static SplineTerrain OfType(this SplineTerrain terrain, SplineTerrainType type)
    {
        terrain.type = type;
        return terrain;
    }

    /// <summary>Makes the ground solid this far down, as for a cliff that must stop a jump from the side.</summary>
    public static SplineTerrain Thick(this SplineTerrain terrain, float depth)
    {
        TerrainBaker.ShapeGround(terrain, depth);
        terrain.dontUpdateCollider = true;
        return terrain;
    }

    /// <summary>For an end that moves, or has moving ground below it: paths over it follow those terrains.</summary>
    public static SplineTerrain PathsFollowAt(this SplineTerrain terrain, End ends, params SplineTerrain[] groundsBelow) =>
        terrain.AtEach(ends, end => TerrainBaker.ClimbPointAt(terrain, end)
            .Add(new ClimbPointPathfindingHelper { _splineTerrain = terrain, possibleSplineTerrains = [.. groundsBelow] }));

    /// <summary>For an end that moves: it can be dropped from only while there is ground below.</summary>
    public static SplineTerrain FallsOntoGroundAt(this SplineTerrain terrain, End ends) =>
        terrain.AtEach(ends, end => TerrainBaker.ClimbPointAt(terrain, end).Add<DynamicClimbPoint>());

    /// <summary>A ledge for the player alone: no path leads over it.</summary>
    public static SplineTerrain NoPathsAt(this SplineTerrain terrain, End ends) =>
        terrain.AtEach(ends, end => TerrainBaker.ClimbPointAt(terrain, end).Add<ClimbPointPathfindingBlocker>());

    /// <summary>A stretch, in world x, that a constrained mover cannot leave.</summary>
    public static RailConstraintArea Rail(this SplineTerrain terrain, float from, float to) =>
        terrain.Child("Rail").Add(new RailConstraintArea
        {
            leftPoint = new(terrain.Transform.InverseTransformPoint(terrain.PointAt(from))),
            rightPoint = new(terrain.Transform.InverseTransformPoint(terrain.PointAt(to))),
        });

    internal static DirectionData.Direction Outwards(this End end) =>
        end == End.Left ? DirectionData.Direction.LEFT : DirectionData.Direction.RIGHT;

    internal static Vector3 LocalEnd(this SplineTerrain terrain, End end) => terrain.WendleSpline.LocalPositionAt(end == End.Left ? 0 : 1);

    static SplineTerrain AtEach(this SplineTerrain terrain, End ends, Action<End> change)
    {
        if (ends.HasFlag(End.Left)) change(End.Left);
        if (ends.HasFlag(End.Right)) change(End.Right);
        return terrain;
    }

    static SplineTerrain Lay(SceneObject owner, Vector2[] points)
    {
        if (points.Length < 2 || points.Zip(points.Skip(1)).Any(pair => !(pair.First.x < pair.Second.x)))
        {
            throw new ContentException($"{owner.Path} needs two or more points in ascending x, not {string.Join(", ", points)}.");
        }
        owner.Name += FormattableString.Invariant($" {points[0].x}..{points[^1].x}");
        return owner.Add(new SplineTerrain { wendleSpline = owner.Child("Curve").Add<SplinePath>().Add(GroundProfile.Through(points)) });
    }
}
