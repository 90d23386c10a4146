using Quintar.Engine.Rendering;

namespace Quintar.MiniGames;

/// <summary>Sets a camera's vertical field of view by the shape of the screen, once.</summary>
public sealed class CameraFOVAdaptater : Behaviour
{
    [Authored] internal Curve ratioFOV = new();
    [Authored] internal Camera cam = null!;

    protected override void OnFirstFrame() => cam.FieldOfView = ratioFOV.Evaluate(cam.Aspect);
}
