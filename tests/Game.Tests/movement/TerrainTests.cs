/*
 * Checks how obstacles cut a terrain into pieces, how the pieces join again, and what counts as a
 * border for a mover. Tests look up the piece at a point with GetDeepestTree and compare its curve
 * with the whole one. Obstacles are either part of the baked level or added and removed through
 * the loop, and both ways have to leave the same kind of tree. The last tests bake without running
 * anything or expect the baking to fail.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tests.Movement;

public sealed class TerrainTests : MovementTest
{
    [Fact]
    public void Cut_pieces_lie_on_the_curve_and_end_at_the_obstacles_edges()
    {
        var hills = Level.Terrain((0, 0), (9, 3), (20, -1), (40, 2));
        for (var x = 3.1f; x < 38; x += 4.3f) Crate(hills, x);
        Start();

        // Crates of width 2 stand at 3.1, 7.4 and so on, so 5.2 lies in the gap from 4.1 to 6.4,
        // and each step lands in the next gap.
        for (var x = 5.2f; x < 36; x += 4.3f)
        {
            var piece = hills.GetDeepestTree(hills.PointAt(x)).originalWendleSpline;
            // x + 2.2 is the middle of the next crate; 1 to its left and half its height up is the
            // middle of its near side. The piece has to end at the point of the curve nearest to
            // that.
            AssertNear(hills.WendleSpline.NearestPoint(hills.PointAt(x + 2.2f) + new Vector3(-1, 0.5f)), piece.PositionAt(1), 1e-3f);
            for (var t = 0f; t <= 1; t += 0.1f)
            {
                // Between its ends a piece may stray a little from the curve, hence a wider
                // tolerance than for the end.
                AssertNear(hills.WendleSpline.NearestPoint(piece.PositionAt(t)), piece.PositionAt(t), 0.03f);
            }
        }
    }

    [Fact]
    public void Removing_an_obstacle_frees_every_terrain_it_cut_and_keeps_the_other_cuts()
    {
        var road = Level.Terrain((0, 0), (20, 0));
        var next = road.Then((40, 0));
        // The second crate covers 19 to 21 and so cuts both road and next.
        var (near, onTheSeam) = (Crate(road, 5), Crate(road, 20));
        Start();
        // Held over the removal to show that a piece from before it becomes invalid. Its name
        // tells the two cuts that made it, at 6 and at 19.
        var stale = road.GetDeepestTree((10, 0));
        Assert.Equal("Curve_Cut_right_Cut_left", stale.originalWendleSpline.Name);

        Run(new RemoveStaticSplineTerrainObstacleAction { staticSplineTerrainObstacle = new(onTheSeam) });
        // This crate already cuts the road, so adding it again must only log and leave the cut as
        // it is.
        Loop.AddData(new AddStaticSplineTerrainObstacleData(near, road));
        Tick();

        AssertLogged("Obstacle already associated with a terrain: ");
        Assert.False(stale.isValid || onTheSeam.collider2D.Enabled || next.WendleSplinesTree.IsCut);
        // The piece now runs from the crate's edge at 6 to the road's end at 20, so it is 14 long
        // and the outermost on the right.
        Assert.Equal((true, 14f),
            (road.GetDeepestTree((10, 0)).isOutterRight, MathF.Round(road.GetDeepestTree((10, 0)).originalWendleSpline.Length, 3)));
    }

    [Fact]
    public void A_dynamic_obstacle_blocks_after_a_one_sided_cut_and_is_gone_wherever_it_has_moved()
    {
        var road = Level.Terrain((0, 0), (30, 0));
        var (guard, walker) = (Level.Place("Guard", (8, 0)).StandsInTheWay(halfWidth: 1), Walker(road, 2));
        var (atTheEnd, middle) = (Crate(road, 30, fromTheStart: false), Crate(road, 15, fromTheStart: false));
        Start();
        var listing = Begin(new AddDynamicSplineTerrainObstacleAction { splineTerrain = road, dynamicSplineTerrainObstacle = new(guard) });
        // The guard is listed while the road is still whole, so the cuts that follow have to hand
        // it on to the right piece.
        Tick();
        Loop.AddData(new AddStaticSplineTerrainObstacleData(atTheEnd, road));
        Loop.AddData(new AddStaticSplineTerrainObstacleData(middle, road));

        // Ends and renews the listing with no tick between them; the guard must still block
        // afterwards.
        listing.Interrupt(Loop);
        listing.Execute(Loop);
        Walk(walker, road, 0.2f, ticks: 60);
        // 60 ticks of 0.2 would lead to 14. The guard's side is at 7, and the walker keeps its
        // half width of 0.5 from it.
        AssertNear((6.5f, 0), walker.Position, 1e-3f);
        Assert.True(new IsGoingFrontDynamicObstacle { target = walker.Object, splineTerrain = road }.Check(Loop));

        // Moved into another piece before the listing ends, so it has to be removed from the piece
        // where it was listed, not from where it stands.
        guard.Transform.Position = (20, 0);
        listing.Interrupt(Loop);
        Tick();
        Assert.Empty(road.GetDeepestTree((8, 0)).dynamicObstacles);
    }

    /// <summary>
    /// The walker reaches 0.5 ahead. At 11.3 facing left that is 10.8, inside the crate that ends
    /// at 11; at 8.7 facing right it is 9.2, past the near edge at 9; at 19.7 it is 20.2, past the
    /// link.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -1, false, false)] // a fall end
    [InlineData(0.3f, -1, true, true)]
    [InlineData(11.3f, -1, false, true)] // an obstacle, although the terrain has a fall end on that side
    [InlineData(11.3f, 1, false, false)]
    [InlineData(8.7f, 1, false, true)]
    [InlineData(19.7f, 1, false, true)] // a link to a terrain that the mover may not enter
    public void A_border_is_whatever_would_stop_the_mover(float x, int facing, bool fallCounts, bool isBorder)
    {
        var road = Level.Terrain((0, 0), (20, 0)).FallsAt(End.Left);
        road.Then((30, 0)).OfType(SplineTerrainType.BLOCKED);
        Crate(road, 10);
        var walker = Walker(road, x).Scaled(facing);
        Start();
        var condition =
            new IsGoingToSplineTerrainBorder { target = walker.Object, splineTerrain = road, fallingIsConsideredAsBorder = fallCounts };
        Assert.Equal(isBorder, condition.Check(Loop));
    }

    [Fact]
    public void Roots_that_wait_inactive_for_the_loader_are_baked_as_they_will_run()
    {
        var road = Level.Terrain((0, 0), (20, 0));
        var next = road.Then((40, 0)).Inactive();
        Crate(road.Inactive(), 5).Inactive();
        // Works on the placed objects themselves, so the result can be dropped and the road
        // examined directly.
        Level.Baked();
        Assert.Equal((next, true, false), (road.rightTerrainLink, road.WendleSplinesTree.IsCut, road.Object.ActiveSelf));
    }

    [Fact]
    public void Content_mistakes_are_named()
    {
        Assert.Contains("ascending x", Assert.Throws<ContentException>(() => new Scene("Other").Terrain((5, 0), (1, 0))).Message);
        Level.Terrain((0, 0), (5, 0));
        // Nothing lies under it at that height. This is found only when Start bakes the level,
        // whereas points in the wrong order are refused as soon as the terrain is laid.
        Level.Place("Floating", (2, 4)).Blocks(1, 1);
        Assert.Contains("Floating", Assert.Throws<ContentException>(Start).Message);
    }
}
