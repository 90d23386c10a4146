/*
 * A sleeve phase with a single step: the stain area is reset and locked on waking, opened by the
 * sleeve, and its one event ends the phase.
 */
using Quintar.Engine.Animation;

namespace Quintar.MiniGames;

/// <summary>Stains, rubbed away with a pad of cotton.</summary>
public sealed class CHP_BloodCleaning : CHP
{
    [Authored] internal Animator validationAnimator = null!;
    [Authored] internal HealingBloodStainArea bloodStainsArea = null!;

    /// <summary>
    /// Gives progress 1/2 once the sleeve is off; Succeed then takes it to 1.
    /// </summary>
    protected override int Steps => 1;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        bloodStainsArea.BehaviourReset();
        Listen(bloodStainsArea.OnBloodStainsCleaned, OnCleaned);
    }

    protected override void BeginTreatment() => bloodStainsArea.SetCleaningEnabled(true);

    void OnCleaned()
    {
        validationAnimator.SetTrigger(SHOW_HASH);
        Succeed();
    }
}

public sealed class CHP_BloodCleaning_Definition : CHP_Definition<CHP_BloodCleaning>;
