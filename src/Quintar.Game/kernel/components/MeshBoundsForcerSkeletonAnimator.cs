using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;

namespace Quintar.Kernel;

/// <summary>Keeps a skeleton moving just out of view, where it could move into it, and stops it further off.</summary>
public sealed class MeshBoundsForcerSkeletonAnimator : Behaviour
{
    const float Reach = 25f;

    Camera? _mainCamera;
    Skeleton _skeletonAnimator = null!;
    bool _isVisible;

    protected override void OnFirstFrame() => _skeletonAnimator = Get<Skeleton>()!;

    protected override void OnBecameVisible() => _isVisible = true;

    protected override void OnBecameInvisible() => _isVisible = false;

    protected override void OnFrame()
    {
        _mainCamera = _mainCamera.OrNull() ?? Camera.Main;
        var near = _mainCamera is not null && Vector2.Distance(Transform.Position, _mainCamera.Transform.Position) < Reach;
        _skeletonAnimator.UpdateMode = _skeletonAnimator.UpdateModeWhenInvisible = _isVisible || near
            ? SkeletonUpdate.Full
            : SkeletonUpdate.Nothing;
    }
}
