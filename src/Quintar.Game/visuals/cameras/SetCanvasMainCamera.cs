using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Visuals;

/// <summary>Gives a canvas the main camera, which lives in another scene, when the level starts.</summary>
public sealed class SetCanvasMainCamera : Behaviour, IInitializable
{
    [Authored] internal Canvas canvas = null!;

    public void Initialize(GameLoop gameLoop) => canvas.Camera = Camera.Main;
}
