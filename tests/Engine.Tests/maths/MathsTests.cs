/*
 * Checks the maths types with fixed cases and with identities that must hold for random input. The
 * random checks reach one result by two routes, such as a composed matrix against scaling, turning
 * and moving by hand. The fixed cases pin rounding, open and closed bounds, and wrapping.
 */
namespace Quintar.Tests.Geometry;

public sealed class MathsTests : EngineTest
{
    [Theory]
    [InlineData(0, 0, -30, 0, 0, 330)]
    [InlineData(20, 130, 250, 20, 130, 250)]
    [InlineData(-45, 0, 720, 315, 0, 0)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_come_back_within_one_turn(float x, float y, float z, float backX, float backY, float backZ) =>
        AssertNear((backX, backY, backZ), Quaternion.Euler(x, y, z).EulerAngles, 0.01f);

    [Fact]
    public void Matrices_and_quaternions_agree()
    {
        for (var i = 0; i < 100; i++)
        {
            var (turn, point, target) = (Quaternion.Euler(Rng.InsideUnitSphere * 360f), Rng.InsideUnitSphere, Rng.OnUnitSphere);
            var pose = Matrix4.Compose((1, 2, 3), turn, (2, -1, 3));
            // The hand-made route scales first, then turns, then moves; another order would give a
            // different point.
            AssertNear(turn * Vector3.Scale(point, (2, -1, 3)) + new Vector3(1, 2, 3), pose.TransformPoint(point));
            AssertNear(point, (pose.Inverse * pose).TransformPoint(point));
            // The point is rarely of unit length, so it is normalised before it can land on the
            // unit target.
            AssertNear(target, Quaternion.FromTo(point, target) * point.Normalized, 1e-3f);
            AssertNear(target, Quaternion.LookRotation(target) * Vector3.Forward, 1e-3f);
        }
    }

    [Fact]
    public void Boundaries_fall_on_the_side_that_callers_rely_on()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-5f, 0f).Normalized);
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
        Assert.Equal((1f, 2, 4), (Maths.Sign(0f), Maths.RoundToInt(2.5f), Maths.RoundToInt(3.5f)));
        Assert.Equal((true, false), (new Rect(0, 0, 1, 1).Contains((0, 0)), new Rect(0, 0, 1, 1).Contains((1, 0))));
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Identity, Quaternion.AboutZ(0.1f)));
        Assert.Equal(3, Rng.Range(3, 3));
        Assert.Equal([0, 1], Enumerable.Range(0, 50).Select(_ => Rng.Range(0, 2)).Distinct().Order());
        Assert.True(Enumerable.Range(0, 20).Select(x => Noise.At(x, 0)).Distinct().Count() > 15);
    }

    /// <summary>
    /// The keys are given out of order. At 0.25 the ease is 3t² - 2t³ = 0.15625, so 2 + 2 * 0.15625
    /// = 2.3125. The infinite tangent holds 4 until the key at 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25, 2.3125)]
    [InlineData(1.9, 4)]
    [InlineData(7, 9)]
    public void A_curve_eases_steps_and_holds_past_its_ends(float time, float value) =>
        Assert.Equal(value, new Curve(new(2, 9), new(0, 2), new(1, 4, 0, float.PositiveInfinity)).Evaluate(time), 1e-5f);
}
