using Quintar.Engine.Cameras;

namespace Quintar.Visuals;

/// <summary>Keeps a framing that was made for one aspect ratio in view on any screen.</summary>
public sealed class CamRig2DAspectRatioAdapter : CamRigExtension
{
    [Authored] public ResizeModeEnum ResizeMode;
    [Authored] public ResizeMethodEnum ResizeMethod;
    [Authored] public float baseFOV = 60f;
    [Authored] public Vector2 baseAspectRatio = new(16f, 9f);

    public enum ResizeModeEnum
    {
        /// <summary>Keeps the width on narrower screens and the height on wider ones.</summary>
        BestFit,
        KeepHorizontal,
        KeepVertical,
    }

    public enum ResizeMethodEnum
    {
        Position,
        FOV,
    }

    protected override void Apply(VirtualCamera camera, ref CameraState state)
    {
        var growth = HeightNeeded(state.Lens.Aspect);
        switch (ResizeMethod)
        {
            case ResizeMethodEnum.FOV:
                state.Lens.FieldOfView =
                    2f * MathF.Atan(MathF.Tan(baseFOV * Maths.DegreesToRadians / 2f) * growth) * Maths.RadiansToDegrees;
                break;
            case ResizeMethodEnum.Position:
                var distanceFromLookAt = (camera.Follow.OrNull()?.Position.z ?? 0f) - state.RawPosition.z;
                (state.PositionCorrection, state.Lens.FieldOfView) = (Vector3.Back * (distanceFromLookAt * (growth - 1f)), baseFOV);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(ResizeMethod));
        }
    }

    /// <summary>By how much the view must be taller than it was authored.</summary>
    float HeightNeeded(float aspect) => ResizeMode switch
    {
        ResizeModeEnum.KeepHorizontal => baseAspectRatio.Ratio() / aspect,
        ResizeModeEnum.BestFit => (baseAspectRatio.Ratio() / aspect).Min(1f),
        _ => 1f,
    };
}
