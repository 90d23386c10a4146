using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Visuals;

/// <summary>
/// Shows a camera's picture in a pooled panel. With a target, the picture has the light of the place where the camera stands, and
/// leaves out the marked objects that have nothing to do with that target.
/// </summary>
public record struct ThumbnailDisplayData(Camera camera, Thumbnail thumbnail, SceneObject? specificTarget) : IData;

/// <summary>Keeps each of two objects in the thumbnails whose target is the other.</summary>
public record struct ThumbnailCullLinkData(SceneObject link1, SceneObject link2) : IData;

/// <summary>A panel that shows what a second camera sees.</summary>
public sealed class Thumbnail : Behaviour
{
    [Authored] internal UIRect _rectTransform = null!;
    [Authored] internal SetupRenderTexture _renderTexture = null!;
    [Authored] internal Vector2 _initialPosition;

    Camera? _camera;

    public void Initialize(Camera camera, Canvas canvas)
    {
        Object.SetActive(true);
        _rectTransform.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        _rectTransform.AnchoredPosition = ByReading(_initialPosition);
        _renderTexture.SetRenderingCamera(_camera = camera);
        _camera.Enabled = true;
        canvas.Camera = Camera.Main;
    }

    /// <summary>Leaves the camera on, since another panel may be showing it.</summary>
    public void Release()
    {
        _renderTexture.SetRenderingCamera(_camera = null);
        _renderTexture.Release();
        _rectTransform.Transform.SetParent(null, keepWorldPose: false);
    }

    public void SavePosition() => _initialPosition = ByReading(_rectTransform.AnchoredPosition);

    // The place is kept as it was authored, for reading from the left; a panel that has changed sides with the reading stands at
    // its mirror, as its anchors do, instead of as far outside the other edge.
    Vector2 ByReading(Vector2 place) =>
        _rectTransform.Object.Get<ReadingSide>() is { Enabled: true, Turned: true } ? place with { x = -place.x } : place;
}
