namespace Quintar.Kernel;

/// <summary>Aims a throw of a given speed. An arc of 0 takes the flat flight and 1 the lob; only gravity's y counts.</summary>
public static class Physics2DExtensions
{
    /// <summary>The launch velocity, or zero when the target is out of reach.</summary>
    public static Vector2 GetTrajectory(Vector2 gravity, Vector2 origin, Vector2 target, float force, float arc) =>
        FlightTime(gravity.y, target - origin, force, arc) is { } time and not 0f
            ? Velocity(gravity.y, target - origin, time)
            : Vector2.Zero;

    /// <summary>For units per step: shortens the flight to a whole number of steps, at least one, and aims for that.</summary>
    public static bool CheckAndGetTrajectoryAndTime(
        Vector2 gravity, Vector2 origin, Vector2 target, float force, float arc, out Vector2 trajectory, out int timeInAir)
    {
        (trajectory, timeInAir) = (Vector2.Zero, 0);
        if (FlightTime(gravity.y, target - origin, force, arc) is not { } time) return false;
        timeInAir = Math.Max(1, (int)time);
        trajectory = Velocity(gravity.y, target - origin, timeInAir);
        return true;
    }

    // In double precision: for a fast throw the flat flight is the difference of two nearly equal numbers.
    static float? FlightTime(double gravity, Vector2 reach, double speed, float arc)
    {
        var k = speed * speed + gravity * reach.y;
        var discriminant = k * k - gravity * gravity * reach.LengthSquared;
        if (gravity == 0f || k < 0f || discriminant < 0f) return null;
        float Root(float sign) => (float)(Math.Sqrt(Math.Max(0, 2 * (k + sign * Math.Sqrt(discriminant)))) / Math.Abs(gravity));
        return Maths.LerpUnclamped(Root(-1f), Root(1f), arc);
    }

    static Vector2 Velocity(float gravity, Vector2 reach, float time) => new(reach.x / time, reach.y / time - gravity * time / 2f);
}
