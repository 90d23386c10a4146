/*
 * Checks that a wheel's rotation matches the distance its cart has moved. The first test compares
 * local rotation after small moves and after a jump; the second measures the turn on screen, since
 * mirroring or tilting the cart changes what a local angle looks like. Both step the engine once
 * before moving the cart.
 */
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

public sealed class RollingWheelTests : EngineTest
{
    const float Radius = 0.25f;

    /// <summary>
    /// The angle is path length over radius, clockwise for a move to the right: 0.1 / 0.25 = 0.4
    /// rad, or 22.92°. For (0.3, 0.4) the path is 0.5, giving 2 rad, or 114.59°.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, -22.92f)]
    [InlineData(-0.1f, 0f, 22.92f)]
    [InlineData(0.3f, 0.4f, -114.59f)]
    [InlineData(-0.3f, -0.4f, 114.59f)]
    [InlineData(10f, 0f, 0f)]
    public void Wheel_turns_by_the_way_its_cart_rolled_and_not_through_a_jump(float x, float y, float degrees)
    {
        var cart = new SceneObject("Cart");
        var wheel = new SceneObject("Wheel", cart.Transform).Add(new RollingWheel { radius = Radius });
        wheel.Transform.LocalPosition = (0.45f, Radius, 0f);
        Step();
        // In five steps, as a push carries it, or at once.
        var steps = x > 1f ? 1 : 5;
        for (var i = 0; i < steps; i++)
        {
            cart.Transform.Position += new Vector3(x, y, 0f) / steps;
            Step();
        }
        // Comparing rotations instead of Euler angles avoids wraparound, as −22.92° and 337.08°
        // are the same rotation.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, degrees), wheel.Transform.LocalRotation) < 0.05f,
            $"expected {degrees}°, got {wheel.Transform.LocalEulerAngles.z}°");
    }

    [Theory]
    [InlineData(false, 15f, 0.1f)]
    [InlineData(true, 0f, 0.1f)]
    [InlineData(true, 0f, -0.1f)]
    [InlineData(true, -15f, 0.1f)]
    public void Wheel_of_a_mirrored_or_tilted_cart_turns_on_screen_the_way_it_rolls(bool mirrored, float tilt, float distance)
    {
        var cart = new SceneObject("Cart");
        (cart.Transform.LocalScale, cart.Transform.LocalRotation) = ((mirrored ? -1f : 1f, 1f, 1f), Quaternion.Euler(0f, 0f, tilt));
        var wheel = new SceneObject("Wheel", cart.Transform).Add(new RollingWheel { radius = Radius });
        wheel.Transform.LocalPosition = (0.45f, Radius, 0f);
        Step();
        var before = Spoke(wheel.Transform);
        // Along its own floor, which the tilt slopes.
        cart.Transform.Position += Quaternion.Euler(0f, 0f, tilt) * new Vector3(distance, 0f, 0f);
        Step();
        // Wraps the difference into −180° to 180°. A mark going from 180° to −157.08° differs by
        // −337.08°; adding 540 gives 202.92, and taking off 180 leaves a turn of 22.92°.
        var turned = (Spoke(wheel.Transform) - before + 540f) % 360f - 180f;
        var expected = -distance / Radius * Maths.RadiansToDegrees;
        Assert.True(MathF.Abs(turned - expected) < 0.05f, $"expected {expected}° on screen, got {turned}°");
    }

    /// <summary>The angle on screen of a mark on the wheel's rim.</summary>
    static float Spoke(Transform wheel)
    {
        var rim = wheel.TransformPoint(Vector3.Right) - wheel.Position;
        return MathF.Atan2(rim.y, rim.x) * Maths.RadiansToDegrees;
    }
}
