/*
 * A sleeve phase whose steps are bandages offered one at a time. OnEnabled prepares all sliders
 * but locks them; the pulled sleeve unlocks the first, and each completed bandage unlocks the
 * next.
 */
using Quintar.Audio;

namespace Quintar.MiniGames;

/// <summary>Bandages, wound on strictly one after the other.</summary>
public sealed class CHP_Bandage : CHP
{
    /// <summary>
    /// Must be set before the view wakes, because OnEnabled decides by it which bandages are shown
    /// and listened to.
    /// </summary>
    [Authored] public int numberOfBandages = 3;
    [Authored] internal HealingBandageSlider[] bandages = [];
    [Authored] internal SoundDefinition? bandageApplyedSFX;

    protected override int Steps => numberOfBandages;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        foreach (var (index, bandage) in bandages.Index())
        {
            bandage.Initialize();
            bandage.SetInteractable(false);
            bandage.Object.SetActive(index < numberOfBandages);
            if (index < numberOfBandages) Listen(bandage.OnSlideCompleted, () => OnBandageCompleted(index));
        }
    }

    protected override void BeginTreatment() => Offer(0);

    void OnBandageCompleted(int index)
    {
        _gameLoop.PlayAt(this, bandageApplyedSFX, "SFX_Healing_Bandage_Apply");
        // With 3 bandages, progress is 1/4 after the sleeve, then 2/4, 3/4 and 1.
        ReportStepsDone(index + 1);
        Offer(index + 1);
    }

    void Offer(int index)
    {
        // After the last bandage the phase is over, so no spare one is offered.
        if (IsOver || index >= bandages.Length) return;
        bandages[index].SetInteractable(true);
        bandages[index].ShowHandle();
        bandages[index].ShowArrow();
    }
}

public sealed class CHP_Bandage_Definition : CHP_Definition<CHP_Bandage>
{
    [Authored] public int bandagesCount;

    protected override void ApplyTreatment(CHP_Bandage view) => view.numberOfBandages = bandagesCount;
}
