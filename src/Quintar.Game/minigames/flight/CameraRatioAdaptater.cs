using Quintar.Engine.Cameras;

namespace Quintar.MiniGames;

/// <summary>Pulls the flight's camera back or in, so that screens of any shape show the same stretch of sky.</summary>
public sealed class CameraRatioAdaptater : Behaviour, IInitializable
{
    [Authored] internal VirtualCamera cam = null!;

    /// <summary>What is added to the depth, by the aspect ratio.</summary>
    [Authored] internal Curve zPosition = new();
    [Authored] internal float zReference = -13f;

    public Vector3 finalPos { get; private set; }

    public void Initialize(GameLoop gameLoop) => SetCamRatio();

    public void SetCamRatio() =>
        cam.Transform.Position = finalPos = cam.Transform.Position with { z = zReference + zPosition.Evaluate(cam.Lens.Aspect) };
}
