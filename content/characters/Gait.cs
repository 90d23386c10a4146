namespace Quintar.Content;

/// <summary>A way of going. A foot on the ground moves back at exactly the speed of travel, so that it does not slide.</summary>
/// <param name="Speed">Units a second.</param>
/// <param name="Seconds">The length of one cycle.</param>
/// <param name="Contact">The share of the cycle that a foot spends on the ground.</param>
/// <param name="Clearance">How high a foot is lifted.</param>
sealed record Gait(float Speed, float Seconds, float Contact, float Clearance)
{
    /// <summary>The speed as movement records take it.</summary>
    public float PerTick => Speed * Time.FixedStep;

    /// <summary>Where a foot is, about its place at rest, so far into the cycle from the moment it lands.</summary>
    public Vector2 Foot(float phase)
    {
        var (reach, t) = (Speed * Seconds * Contact / 2f, Maths.Repeat(phase, 1f));
        if (t < Contact) return new(Maths.Lerp(reach, -reach, t / Contact), 0f);

        // It leaves and meets the ground still moving backwards, and is highest early in the swing.
        var swing = (t - Contact) / (1f - Contact);
        var follow = 0.5f * reach * (1f - Contact) / Contact * MathF.Sin(swing * MathF.Tau) / MathF.PI;
        return new(Maths.SmoothStep(-reach, reach, swing) - follow, Clearance * MathF.Sin(MathF.PI * MathF.Pow(swing, 0.75f)));
    }

    /// <summary>The roll of a foot from heel to toe, in degrees of raised heel.</summary>
    public float Roll(float phase) => Curve
        .Through((0f, -14f), (0.2f * Contact, 0f), (0.65f * Contact, 0f), (Contact, 30f), (Contact + 0.15f, 30f + 70f * Clearance),
            (0.9f, -8f), (1f, -14f))
        .Evaluate(Maths.Repeat(phase, 1f));
}
