using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Shows what a camera sees in an image on a canvas, one pixel to each unit of the image.</summary>
public sealed class SetupRenderTexture : Behaviour
{
    [Authored] internal RawImage? _rawImage;
    [Authored] internal Camera? _renderingCamera;
    [Authored] internal Camera[] extraCameras = [];

    RenderTexture? _renderTexture;

    public UIRect ImageTransform => (_rawImage ?? throw new InvalidOperationException($"'{Name}' has no image to render into.")).Rect;

    Camera RenderingCamera => _renderingCamera ?? throw new InvalidOperationException($"'{Name}' has no camera.");

    public RenderTexture? GetRenderTexture() => _renderTexture;
    public Vector2Int GetSize() => new((int)ImageTransform.Size.x, (int)ImageTransform.Size.y);

    public void Setup()
    {
        if (_rawImage.IsMissing() || _renderingCamera.IsMissing() || GetSize() is not { x: > 0, y: > 0 } size) return;
        Release();
        _rawImage.Texture = _renderingCamera.Target = _renderTexture = new RenderTexture(size.x, size.y);
        foreach (var camera in extraCameras) camera.Target = _renderTexture;
    }

    public void Release() => _renderTexture?.Release();

    public void SetRenderingCamera(Camera? camera)
    {
        _renderingCamera = camera;
        Setup();
    }

    /// <summary>Where the image shows a point of the scene, held to the image's edges.</summary>
    public Vector3 GetWorldPositionInImage(Vector3 position)
    {
        var (seen, area) = (RenderingCamera.WorldToViewport(position), ImageTransform.Rect);
        return ImageTransform.Transform.TransformPoint(area.Min + area.Size * new Vector2(Maths.Clamp01(seen.x), Maths.Clamp01(seen.y)));
    }

    public Vector3 GetWorldNormalInImage(Vector3 direction) => RenderingCamera.Transform.InverseTransformDirection(direction);

    /// <summary>1 when the object faces the camera, -1 when it has its back to it.</summary>
    public float GetFacingCameraFactor(Transform target) =>
        Vector3.Dot(target.Forward, (RenderingCamera.Transform.Position - target.Position).Normalized);

    protected override void OnEnabled() => Setup();
}
