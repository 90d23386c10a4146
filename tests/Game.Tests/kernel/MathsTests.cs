/*
 * Checks the mathematical helpers with inputs whose answers can be worked out by hand: angles,
 * random ranges, hulls, crossing lines, throws, labels, curves, rotations and material blends. The
 * tests are independent of each other. Where several helpers answer the same question, they are
 * run on the same input and must agree.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Kernel;

public sealed class MathsTests : EngineTest
{
    /// <summary>
    /// Whole turns are added or taken away until the angle lies between min and min + 360, both
    /// allowed. So 540 - 360 = 180 stays at the upper end, 181 becomes -179, and -730 + 3 * 360 =
    /// 350.
    /// </summary>
    [Theory]
    [InlineData(540f, -180f, 180f)]
    [InlineData(-180f, -180f, -180f)]
    [InlineData(181f, -180f, -179f)]
    [InlineData(-730f, 0f, 350f)]
    public void Angles_come_within_a_turn_keeping_both_ends(float angle, float min, float expected) =>
        Assert.Equal(expected, angle.NormalizeAngleInDegrees(min));

    [Fact]
    public void Whole_ranges_draw_both_ends_and_float_ranges_never_their_top()
    {
        // The third range runs from 1 to the very next float. Since the top is left out, 1 is the
        // only value it can give.
        var (dice, unit, hair) = (new MinMaxRangeInt(1, 6), new MinMaxRangeFloat(0f, 1f), new MinMaxRangeFloat(1f, MathF.BitIncrement(1f)));
        var draws = Enumerable.Range(0, 2000).Select(_ => (Die: dice.RandomValue, Unit: unit.RandomValue, Hair: hair.RandomValue)).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6], draws.Select(draw => draw.Die).Distinct().Order());
        Assert.All(draws, draw => Assert.True(draw.Unit is >= 0f and < 1f && draw.Hair == 1f, $"{draw}"));
        // Equal ends give that one value, and the middle of a whole range drops the half: 5 / 2 is
        // 2, against 2.5 for floats.
        Assert.Equal((3, 2, 2.5f), (new MinMaxRangeInt(3, 3).RandomValue, new MinMaxRangeInt(0, 5).Middle, new MinMaxRangeFloat(0f, 5f).Middle));
    }

    [Fact]
    public void A_hull_goes_round_from_its_leftmost_point_and_three_points_are_their_own()
    {
        List<Vector3> three = [(0f, 0f, 0f), (1f, 0f, 0f), (0f, 1f, 0f)];
        // Three points are already a hull, so the very same list comes back and not a copy. A
        // caller that changes the result changes its input.
        Assert.Same(three, EnhancedGizmos.Get2DConvexHullShape(three));
        // The point (1, 1) lies inside and (1, 0) on an edge, so neither is a corner. Of the two
        // leftmost points the lower one, (0, 0), opens the outline, which then runs anticlockwise.
        List<Vector3> square = [(2f, 2f, 0f), (1f, 1f, 0f), (0f, 2f, 0f), (2f, 0f, 0f), (0f, 0f, 0f), (1f, 0f, 0f)];
        Vector3[] outline = [(0f, 0f, 0f), (2f, 0f, 0f), (2f, 2f, 0f), (0f, 2f, 0f)];
        Assert.Equal(outline, EnhancedGizmos.Get2DConvexHullShape(square));
        Assert.Empty(EnhancedGizmos.GetViewArrowVertices(Vector3.Zero, Vector3.One));
    }

    [Fact]
    public void The_ways_of_crossing_two_lines_agree()
    {
        for (var i = 0; i < 50; i++)
        {
            // The first direction is vertical or has slope 1, while the second has a slope between
            // -0.5 and 0.5, so the lines are never parallel. Both starting points are set back
            // from the chosen point, which is therefore the known answer.
            var (at, one, other) = (Rng.InsideUnitCircle * 9f, new Vector2(i % 2, 1f), new Vector2(2f, Rng.Range(-1f, 1f)));
            var (p, q) = (at - one, at - other * 2f);

            AssertNear(at, Vector2Extensions.FindInterSection(q, other, p, one)!.Value, 1e-3f);
            Assert.True(MathsExtensions.LineLineIntersection(p, one, q, other, out Vector2 flat));
            Assert.True(MathsExtensions.LineLineIntersection(p.ToXY(), one, q, other, out Vector3 spatial));
            Assert.True(Vector2Extensions.LineSegmentsIntersect(p, at + one, q, at + other, out var inside, out _, out _));
            Assert.All(new Vector3[] { flat, spatial, inside }, point => AssertNear(at, point, 1e-3f));
            // Here the first segment stops half a direction short of the crossing, so the segments
            // miss although their lines would meet.
            Assert.False(MathsExtensions.SegmentIntersecting(p, at - one / 2f, q, at + other));
        }
    }

    /// <summary>
    /// The first three throws reach the target with quite different forces and arcs. The fourth is
    /// too weak for a target six units away, and the fifth is refused for want of gravity.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0.5f, 0f, true)]
    [InlineData(-0.01f, 0.5f, 1f, true)]
    [InlineData(-0.01f, 20f, 0f, true)]
    [InlineData(-0.01f, 0.1f, 0f, false)]
    [InlineData(0f, 0.5f, 0f, false)]
    public void Throw_lands_on_its_target_after_whole_steps_or_is_refused(float gravity, float force, float arc, bool reaches)
    {
        var target = new Vector2(6f, 1f);

        var aimed = Physics2DExtensions.CheckAndGetTrajectoryAndTime(
            (0f, gravity), default, target, force, arc, out var velocity, out var steps);

        Assert.Equal(reaches, aimed);
        // The position after the given steps is velocity * steps + gravity * steps² / 2. It must
        // equal the target, or come to zero when the throw is refused.
        AssertNear(reaches ? target : Vector2.Zero, velocity * steps + new Vector2(0f, gravity * steps * steps / 2f), 1e-3f);
        Assert.Equal(reaches, Physics2DExtensions.GetTrajectory((0f, gravity), default, target, force, arc) != Vector2.Zero);
    }

    /// <summary>
    /// The first helper drops a leading underscore, splits before capitals and digits, and leaves a
    /// run of capitals whole. An inner underscore becomes a space and the capital after it adds
    /// another, hence the double one in "my  Value". The second helper also capitalises words, and
    /// a name of digits gives an empty title.
    /// </summary>
    [Theory]
    [InlineData("_myVar2D", "my Var 2 D", "MyVar2D", "My Var2D")]
    [InlineData("UIPanel", "UIPanel", "myVariableName", "My Variable Name")]
    [InlineData("my_Value", "my  Value", "first_name", "First Name")]
    [InlineData("__", "", "12", "")]
    public void Identifiers_become_labels(string field, string label, string name, string title) =>
        Assert.Equal((label, title), (field.BeautifyName(), name.NiceName()));

    [Fact]
    public void Curves_invert_and_extend()
    {
        var curve = Curve.Linear(0f, 0f, 2f, 1f);
        // The curve rises by 0.5 per unit of time, so it has the value 0.25 at 0.5. Beyond its
        // last key at 2 it goes on in a straight line and reaches 2 at 4.
        Assert.Equal(0.5f, curve.EvaluateInverse(0.25f), 1e-3f);
        Assert.Equal(2f, curve.EvaluateOutsideBounds(4f));
    }

    [Fact]
    public void Matrix_gives_back_its_rotation()
    {
        var turn = Quaternion.Euler(20f, -70f, 130f);
        Assert.Equal(0f, Quaternion.Angle(turn, Matrix4.Rotate(turn).Rotation()));
    }

    [Fact]
    public void Material_parameters_blend_by_weight()
    {
        var material = new Material().With("_Flow", 4f);
        var wanted = new MaterialParameter { name = "_Flow", floatValue = 8f };
        // The blend starts from zero in a separate parameter, so the 8 in the wanted one is
        // neither counted in advance nor lost.
        var blend = new MaterialParameter(wanted).Zero();

        // This share takes its value from the material, 4 * 0.75 = 3, and the next adds 8 * 0.25 =
        // 2. Together they make the 5.00 read back from the material.
        blend.Add(new(wanted, material), 0.75f);
        blend.Add(wanted, 0.25f);
        blend.SetMaterial(material);

        Assert.Equal("_Flow = 5.00", wanted.GetMaterialStatus(material));
    }
}
