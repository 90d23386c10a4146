namespace Quintar.Visuals;

/// <summary>Turns a wheel by as far as it has rolled since the last frame, so that it never skids along its rail.</summary>
public sealed class RollingWheel : Behaviour
{
    [Authored] internal float radius = 0.25f;

    Vector3 last;
    bool placed;
    float degrees;

    // A wheel that was switched off may have been carried anywhere meanwhile; it starts to roll afresh.
    protected override void OnEnabled() => placed = false;

    protected override void OnLateFrame()
    {
        var here = Transform.Position;
        // Measured along the cart, whose ground is under it: a cart turned or mirrored turns its wheels the way it shows them.
        var moved = Transform.Parent?.InverseTransformVector(here - last) ?? here - last;
        var rolled = Maths.Sign(moved.x) * moved.ToXY().Length;
        // Rolling to the right turns it clockwise, which is a negative angle. A checkpoint return moves the cart at once, by
        // more than a turn in a frame: a wheel that spun through that jump would blur, so it does not turn for it.
        if (placed && MathF.Abs(rolled) < radius * MathF.Tau) degrees = (degrees - rolled / radius * Maths.RadiansToDegrees) % 360f;
        (last, placed) = (here, true);
        Transform.LocalRotation = Quaternion.Euler(0f, 0f, degrees);
    }
}
