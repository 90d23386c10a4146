/*
 * Two sliders that turn their progress into a visible change on every frame. HealingArrowSlider
 * swaps the image below the gesture at a set point and bumps on completion; HealingTintedSlider
 * blends the colour of its images.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>A gesture that changes the picture under it on the way, and gives a bump when it is done.</summary>
public sealed class HealingArrowSlider : HealingSlider
{
    static readonly int BUMP_HASH = Animator.Hash("Bump"), COMPLETE_HASH = Animator.Hash("Complete");

    [Authored] internal float swapAssetsAt;
    [Authored] internal Image bottomImage = null!;
    [Authored] internal Sprite? bottomImageSwap;
    [Authored] internal Animator selfAnimator = null!, handleAnimator = null!;
    bool _swapped;
    Sprite? _initialBottomSprite;

    public override void Initialize()
    {
        base.Initialize();
        // Puts back the first picture if the last use ended with the swapped one.
        Swap(false);
        handleAnimator.Rebind();
        handleAnimator.Advance(0f);
        WhenCompleted(Bump);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Works both ways: with swapAssetsAt at 0.5, progress 0.6 swaps the picture and sliding
        // back to 0.4 restores it.
        Swap(Progress >= swapAssetsAt);
    }

    void Swap(bool swapped)
    {
        // Called every frame, so it must act on changes only. Otherwise a second call with true
        // would store the swapped sprite as the initial one.
        if (swapped == _swapped) return;
        if (swapped) _initialBottomSprite = bottomImage.Sprite;
        (_swapped, bottomImage.Sprite) = (swapped, swapped ? bottomImageSwap : _initialBottomSprite);
    }

    void Bump()
    {
        selfAnimator.SetTrigger(BUMP_HASH);
        handleAnimator.SetTrigger(COMPLETE_HASH);
    }
}

/// <summary>A gesture that colours some images as it goes.</summary>
public sealed class HealingTintedSlider : HealingSlider
{
    [Authored] internal bool updateColor;
    [Authored] internal Color emptyColor, fullColor;
    [Authored] internal Curve colorProgressCurve = Curve.Linear(0f, 0f, 1f, 1f);
    [Authored] internal List<Image> targets = [];

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!updateColor) return;
        // With the default straight curve, progress 0.25 gives a quarter of the way from
        // emptyColor to fullColor.
        var color = Color.Lerp(emptyColor, fullColor, colorProgressCurve.Evaluate(Progress));
        foreach (var target in targets) target.Color = color;
    }
}
