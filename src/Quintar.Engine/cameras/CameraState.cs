namespace Quintar.Engine.Cameras;

/// <summary>The vertical field of view in degrees, and the picture's width over its height.</summary>
public record struct Lens(float FieldOfView, float Aspect)
{
    /// <summary>The width and height of the view at a distance.</summary>
    public readonly Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * (2f * distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f));
}

/// <summary>A shot. The correction is kept apart from the raw position so that it is not fed back into the next frame's damping.</summary>
public record struct CameraState
{
    public Vector3 RawPosition, PositionCorrection;
    public Quaternion Rotation;
    public Lens Lens;

    public readonly Vector3 Position => RawPosition + PositionCorrection;

    public static CameraState Lerp(in CameraState from, in CameraState to, float t) => new()
    {
        RawPosition = Vector3.Lerp(from.RawPosition, to.RawPosition, t),
        PositionCorrection = Vector3.Lerp(from.PositionCorrection, to.PositionCorrection, t),
        Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t),
        Lens = to.Lens with { FieldOfView = Maths.Lerp(from.Lens.FieldOfView, to.Lens.FieldOfView, t) },
    };
}
