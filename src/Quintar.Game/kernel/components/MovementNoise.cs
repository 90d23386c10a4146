/*
 * Eases the local position towards a random target each frame and picks a new target on arrival.
 * Targets are all measured from the position held at the first frame, so the drift cannot wander
 * off.
 */
namespace Quintar.Kernel;

/// <summary>Drifts from one random point to the next, within a disc around where it started.</summary>
public sealed class MovementNoise : Behaviour
{
    const float ArrivalDistance = 0.001f;

    [Authored] internal float noiseStrength;
    [Authored] internal float noiseSpeed;

    Vector3 _startingPos, _noiseTargetPos;

    protected override void OnFirstFrame()
    {
        _startingPos = Transform.LocalPosition;
        _noiseTargetPos = GetNoisePosition();
    }

    protected override void OnFrame()
    {
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, _noiseTargetPos, Time.Delta * noiseSpeed);
        if (Vector3.Distance(Transform.LocalPosition, _noiseTargetPos) < ArrivalDistance) _noiseTargetPos = GetNoisePosition();
    }

    Vector3 GetNoisePosition()
    {
        // The square root spreads points evenly over the disc: a roll of 0.25 gives half the
        // radius.
        var radius = noiseStrength * MathF.Sqrt(Rng.Value);
        var (sin, cos) = MathF.SinCos(MathF.Tau * Rng.Value);
        return _startingPos + new Vector3(cos, sin) * radius;
    }
}
