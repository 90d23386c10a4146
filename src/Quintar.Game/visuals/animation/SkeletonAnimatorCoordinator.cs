/*
 * Holds noCareAboutVisible true for the first updates, then gives it back and lets the base
 * class's visibility result choose between full updates of the skeleton and status only.
 */
using Quintar.Engine.Animation;

namespace Quintar.Visuals;

/// <summary>A coordinator whose skeleton is posed only while it is in view, after a warm-up in which it always is.</summary>
public sealed class SkeletonAnimatorCoordinator : AnimatorCoordinator
{
    [Authored] internal Skeleton _skeletonAnimator = null!;
    [Authored] internal int framesToInitView = 30;

    int currentFramesToInit;
    bool wasNoCare, init;

    public override void Initialize(GameLoop gameLoop)
    {
        base.Initialize(gameLoop);
        _skeletonAnimator.Settle();
        // Once counting has begun, noCareAboutVisible may hold the forced true, which must not be
        // saved as the earlier setting.
        if (init || currentFramesToInit > 0) return;
        (wasNoCare, noCareAboutVisible) = (noCareAboutVisible, true);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _skeletonAnimator.UpdateMode = SkeletonUpdate.Full;
    }

    protected override void OnUpdate()
    {
        // A coordinator that already ignored visibility never counts and stays so; otherwise, with
        // 30 frames, the thirtieth update ends the warm-up.
        if (!wasNoCare && !init && ++currentFramesToInit >= framesToInitView)
        {
            (noCareAboutVisible, init) = (false, true);
            CalculateVisibility();
        }
        if (IsAnimated) _skeletonAnimator.Settle();
    }

    protected override void CalculateVisibility()
    {
        base.CalculateVisibility();
        _skeletonAnimator.UpdateMode = IsAnimated ? SkeletonUpdate.Full : SkeletonUpdate.StatusOnly;
    }
}
