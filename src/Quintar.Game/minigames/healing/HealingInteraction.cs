/*
 * Ties a patient to the sequence that treats them, and lets a graph read that sequence and its
 * number of phases.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.MiniGames;

/// <summary>A patient who can be treated.</summary>
public sealed class HealingInteraction : Interactable
{
    [Authored] public HealingSequence sequence = null!;
}

public sealed class ExtractHealingSequence : InstantAction
{
    public BBParameter1<HealingInteraction> interaction = new();
    public BBParameter1<HealingSequence> outSequence = new();
    public BBParameter1<int> outHealingSequenceLenght = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // Both the patient and its sequence must be set before this runs.
        var sequence = interaction.value.sequence;
        (outSequence.value, outHealingSequenceLenght.value) = (sequence, sequence.phases.Count);
    }
}
