namespace Quintar.Movement;

/// <summary>The steepest surfaces that count as ground and as a slope, in degrees.</summary>
public sealed class SlopeSpecifier : Behaviour
{
    [Authored] public float maxGroundAngle;
    [Authored] public float maxSlopeAngle;
}

/// <summary>Lets the owner of a detector refuse a ground.</summary>
public abstract class GroundHandler : Behaviour
{
    public abstract bool HandleGround(SceneObject ground);
}

/// <summary>Lets a ground refuse a detector.</summary>
public interface IGround
{
    bool IsWalkable(GroundDetector2D detector);
}

public sealed partial class GroundDetector2D
{
    /// <summary>One surface that a probe found. The default value stands for nothing found.</summary>
    public struct GroundHit(SceneObject? groundGameObject, Vector2 point, Vector2 normal, Vector2 slopeTangent, float distance)
    {
        public bool isValid = groundGameObject is not null;
        public SceneObject? groundGameObject = groundGameObject;
        public Vector2 point = point;
        public Vector2 normal = normal;

        /// <summary>Downhill along the surface; zero on the flat.</summary>
        public Vector2 slopeTangent = slopeTangent;
        public float distance = distance;
    }

    /// <summary>The five candidate grounds of one probe, and what was concluded from them.</summary>
    public struct GroundProbeResult
    {
        public GroundHit primaryGround, nearGround, farGround, stepGround, flushGround, currentGround, currentSlope;
        public bool isOnGround, isOnSlope, isOnEdge, isAgainstWall;
    }
}
