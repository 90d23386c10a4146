/*
 * The radiograph look of the fragments phase. ShowPlainly restores the normal look whenever the
 * view wakes, and ShowRadiograph, called after the sleeve if radioFilter is set, swaps sprites,
 * starts a looping sound and flashes the filter.
 */
using System.Collections;
using Quintar.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

public sealed partial class CHP_Fragments
{
    /// <summary>Whether the view turns into a radiograph once the sleeve is pulled.</summary>
    [Authored] public bool radioFilter;
    [Authored]
    internal Image frameImage = null!, sleeveImage = null!, sleeveHandleImage = null!, bodyImage = null!,
        radioFilterImage = null!;
    [Authored] internal Material? UIDesaturateMaterial;
    [Authored] internal Sprite? sleeveRadioSprite, sleeveHandleRadioSprite, bodyRadioSprite;
    [Authored] internal Color radioFilterColor, radioFilterFlashColor;
    /// <summary>
    /// Falls from 1 to 0 by default, so the flash is brightest at its start and settles into the
    /// filter's colour.
    /// </summary>
    [Authored] internal Curve radioFlashCurve = Curve.Linear(0f, 1f, 1f, 0f);
    [Authored] internal float radioFlashDuration = 1f;
    [Authored] internal SoundDefinition? radioFlashSFX, radioLoopSFX;
    Routine? radioFlashCoroutine;
    /// <summary>
    /// Filled in by StartLoop; the loop is stopped when the last fragment is out or the view is put
    /// away.
    /// </summary>
    int _loopingSFXid = HealingServices.NoSound;

    void ShowPlainly()
    {
        (radioFilterImage.Enabled, frameImage.Material) = (false, null);
        // Null lifts the override, so each image shows its own sprite again after a radiograph.
        sleeveImage.OverrideSprite = sleeveHandleImage.OverrideSprite = bodyImage.OverrideSprite = null;
    }

    void ShowRadiograph()
    {
        _gameLoop.PlayAt(this, radioFlashSFX, "SFX_Healing_Fragment_Radio_Flash");
        _gameLoop.StartLoop(radioLoopSFX, ref _loopingSFXid);
        (radioFilterImage.Enabled, frameImage.Material) = (true, UIDesaturateMaterial);
        (sleeveImage.OverrideSprite, sleeveHandleImage.OverrideSprite) = (sleeveRadioSprite, sleeveHandleRadioSprite);
        bodyImage.OverrideSprite = bodyRadioSprite;
        // Covers the fragments in play, so Scatter must have filled the list before.
        foreach (var fragment in sortedFragments) fragment.SetRadioMode(true);
        // Two flashes at once would both write the filter's colour.
        if (radioFlashCoroutine is not null) StopRoutine(radioFlashCoroutine);
        radioFlashCoroutine = StartRoutine(Flash());
    }

    IEnumerator Flash()
    {
        for (var time = 0f; time < radioFlashDuration;)
        {
            time += Time.Delta;
            // With a duration of 1 second and the default curve, 0.25 seconds in gives 0.75, three
            // quarters of the way to the flash colour. The line after the loop sets the exact
            // final colour, also when the duration is 0.
            radioFilterImage.Color =
                Color.Lerp(radioFilterColor, radioFilterFlashColor, radioFlashCurve.Evaluate(time / radioFlashDuration));
            yield return null;
        }
        (radioFlashCoroutine, radioFilterImage.Color) = (null, radioFilterColor);
    }
}
