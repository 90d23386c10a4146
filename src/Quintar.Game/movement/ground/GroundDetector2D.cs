using Quintar.Engine.Physics;

namespace Quintar.Movement;

/// <summary>Finds out what an object stands on, with a circle at its feet and a few rays. It moves nothing.</summary>
public sealed partial class GroundDetector2D : Behaviour
{
    [Authored] internal GroundHandler[] groundHandlers = [];
    [Authored] public LayerMask walkableLayer;

    /// <summary>The centre of the feet circle in local space: one radius above the soles.</summary>
    [Authored] public Vector2 feetPosition;
    [Authored] public float feetRadius;
    [Authored] public float tolerance;
    [Authored] public SlopeSpecifier? slopeSpecifier;
    [Authored] public bool useLocalUpForSlope;

    public GroundProbeResult currentGroundProbeResult;

    readonly CastHit[] hits = new CastHit[20];
    readonly CastHit[] simulatedCircleCastHits = new CastHit[20];
    readonly List<IGround> _cachedGround = [];

    /// <summary>Probes under the object's own feet, and keeps the result.</summary>
    public GroundProbeResult ProbeGround(Vector2 feetUp) =>
        currentGroundProbeResult = ProbeGroundAt(Transform.TransformPoint(feetPosition), feetUp);

    /// <summary>Probes as if the feet were somewhere else.</summary>
    public GroundProbeResult ProbeGroundAt(Vector2 position, Vector2 feetUp) => ProbeGround(
        position, feetRadius, feetUp, tolerance, slopeSpecifier.OrNull()?.maxGroundAngle ?? float.PositiveInfinity,
        slopeSpecifier.OrNull()?.maxSlopeAngle ?? float.PositiveInfinity, useLocalUpForSlope);

    public GroundProbeResult ProbeGround(
        Vector2 feetPosition, float feetRadius, Vector2 feetUp, float tolerance, float maxGroundAngle, float maxSlopeAngle,
        bool useLocalUpForSlope)
    {
        var feet = new Feet(feetPosition, feetRadius, feetUp, tolerance, maxGroundAngle, maxSlopeAngle, useLocalUpForSlope);
        var result = new GroundProbeResult();
        if (FindPrimaryGround(feet, ref result)) LookAround(feet, ref result);
        else if (!FindGroundByRay(feet, ref result)) return result;
        Decide(feet, ref result);
        return result;
    }

    public bool VerifyGround(SceneObject go)
    {
        foreach (var handler in groundHandlers)
        {
            if (!handler.HandleGround(go)) return false;
        }
        foreach (var ground in go.GetAllInParents(results: _cachedGround))
        {
            if (!ground.IsWalkable(this)) return false;
        }
        return true;
    }

    /// <summary>The settings of one probe.</summary>
    readonly record struct Feet(
        Vector2 Position, float Radius, Vector2 Up, float Tolerance, float MaxGroundAngle, float MaxSlopeAngle, bool UseLocalUp)
    {
        public Vector2 Lift => Up * Tolerance;

        public float MaxDistance => 2 * Tolerance + Radius;

        public Vector2 SlopeUp => UseLocalUp ? Up : Vector2.Up;

        public float Steepness(in GroundHit ground) => Vector2.Angle(ground.normal, SlopeUp);

        public bool Reaches(in GroundHit ground) => ground.isValid && ground.distance <= MaxDistance;
    }
}
