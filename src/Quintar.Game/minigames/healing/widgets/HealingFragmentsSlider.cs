/*
 * Runs the gesture that drags a fragment out of a wound, and raises its own event when the
 * fragment comes free, apart from the completion event of the base. The base's frame update calls
 * UpdateProgress, which tests the slider. Initialize rearms that event, which Reset alone does
 * not, and SetHandleFragmentSprites must come before SetRadioMode, which picks from the stored
 * pair.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>A fragment to pull out. It comes free at the value from which letting go completes the gesture.</summary>
public sealed class HealingFragmentsSlider : HealingHandleSlider
{
    [Authored] internal Image handleImage = null!, woundImage = null!;
    [Authored] internal UIRect handleImageRectTransform = null!;

    /// <summary>Hides the part of the fragment that is still in the wound.</summary>
    [Authored] internal RectMask woundMask = null!;
    [Authored] public AuthoredEvent OnFragmentRemoved = new();
    bool removed;
    CHP_Fragments.FragmentSprites fragmentSprites;

    public override void Initialize()
    {
        base.Initialize();
        removed = false;
        // The base has just reset the slider, which hides the handle, so this must come last.
        ShowHandle(0f);
    }

    public override void ShowValidation()
    {
        base.ShowValidation();
        validationAnimator.Transform.Position = woundImage.Transform.Position;
    }

    public void SetHandleFragmentSprites(Sprite defaultSprite, Sprite radioSprite) => fragmentSprites = new(defaultSprite, radioSprite);

    public void SetRadioMode(bool radio)
    {
        handleImage.Sprite = radio ? fragmentSprites.radioSprite : fragmentSprites.defaultSprite;
        woundImage.Enabled = woundMask.Enabled = !radio;
    }

    public void RandomizeHandleSpriteFlip() => handleImageRectTransform.Transform.LocalScale = new(Maths.Sign(Rng.Range(-1f, 1f)), 1f, 1f);

    public void SetCheckMarkVisibility(bool visible) => validationAnimator.Object.SetActive(visible);

    public void SetSliderEnabled(bool enabled) => slider.Interactable = enabled;

    protected override void UpdateProgress()
    {
        base.UpdateProgress();
        // The test is strict: with a threshold of 0.6, a value of 0.6 does nothing and 0.61 frees
        // the fragment, once.
        if (removed || slider.Value <= completeWhenReleased) return;
        removed = true;
        OnFragmentRemoved.Invoke();
    }
}
