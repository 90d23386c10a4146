using Quintar.Audio;

namespace Quintar.MiniGames;

/// <summary>One patient's treatment: its phases in order, and what the healer and the patient are heard to say.</summary>
public sealed class HealingSequence : Asset
{
    [Authored] public bool crouched = true;
    [Authored] public HealingPhaseTimer PhaseTimerPrefab = null!;
    [Authored] public List<HP_Definition> phases = [];
    [Authored] public float introAnimationDuration = 1.25f, outroSuccessAnimationDuration = 1.25f, outroFailureAnimationDuration = 1.25f;
    [Authored] public SoundDefinition? healerSequenceStart, healerPhaseStart, healerSequenceSuccess, healerSequenceFailure;
    [Authored] public SoundDefinition? woundedContinuousPain, woundedRelieved, woundedContinuousSolacing;

    /// <summary>The phase at whose start the pain gives way to relief.</summary>
    [Authored] public int relievedAtPhaseIndex = 1;
    [Authored] public SoundDefinition? woundedSequenceSuccess, woundedSequenceFailure;
}
