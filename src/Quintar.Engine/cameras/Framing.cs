namespace Quintar.Engine.Cameras;

/// <summary>How a virtual camera keeps its target in the picture.</summary>
public sealed class Framing
{
    [Authored] public float Distance { get; set; } = 10f;

    /// <summary>Where the target stands in the picture, 0 to 1 from the left.</summary>
    [Authored] public float ScreenX { get; set; } = 0.5f;

    /// <summary>Where the target stands in the picture, 0 to 1 from the bottom.</summary>
    [Authored] public float ScreenY { get; set; } = 0.5f;

    /// <summary>From the target to the point that is framed, in the world's axes.</summary>
    [Authored] public Vector3 Offset { get; set; }

    /// <summary>The part of the picture within which the target moves without the camera following.</summary>
    [Authored] public Vector2 DeadZone { get; set; }

    /// <summary>For each axis, the seconds in which all but a hundredth of a gap is closed.</summary>
    [Authored] public Vector3 Damping { get; set; } = Vector3.One;

    /// <summary>The part of a gap that is closed in a frame.</summary>
    public static float Closed(float damping, float seconds) => damping > 0f ? 1f - MathF.Pow(0.01f, seconds / damping) : 1f;

    internal Vector3 Ideal(Vector3 target, in CameraState state)
    {
        var (x, y) = new Vector2(ScreenX - 0.5f, ScreenY - 0.5f) * state.Lens.ViewSizeAt(Distance);
        return target + Offset - state.Rotation * new Vector3(x, y, Distance);
    }

    internal Vector3 Approach(Vector3 target, in CameraState state, float seconds)
    {
        var gap = state.Rotation.Inverse * (Ideal(target, state) - state.RawPosition);
        Vector3 slack = DeadZone * state.Lens.ViewSizeAt(Distance) / 2f;
        for (var axis = 0; axis < 3; axis++)
        {
            gap[axis] = (gap[axis] - Maths.Clamp(gap[axis], -slack[axis], slack[axis])) * Closed(Damping[axis], seconds);
        }
        return state.RawPosition + state.Rotation * gap;
    }
}
