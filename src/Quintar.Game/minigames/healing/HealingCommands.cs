/*
 * Packs the start, the result and the end of a treatment into small commands that graphs can hand
 * around as single blackboard values. The start and the result each have one action that builds
 * the command from separate parameters and another that takes it apart again. The end carries no
 * data, so it only has an action that creates it. Nothing here sends a command: the actions write
 * to parameters, and passing the value on is left to the graph.
 */
using Quintar.Graphs;

namespace Quintar.MiniGames;

/// <summary>Tells the care screen who treats, how, and whom to report to.</summary>
public record struct HealingPhaseInitialiationCommand(
    SceneObject OnCompleteTargetListener, SceneObject Player, HealingSequence HealingSequence,
    List<HealingPostProcessProfileState> HealingPostProcessProfileStates) : ICommand;

public record struct HealingPhaseResultCommand(bool Success) : ICommand;

/// <summary>Releases a character from a treatment.</summary>
public record struct CharacterHealingEndStateCommand : ICommand;

public sealed class CreateHealingPhaseInitialisationCommand : InstantAction
{
    public BBParameter1<SceneObject> OnCompleteTargetListener = new(), Player = new();
    public BBParameter1<HealingSequence> HealingSequence = new();
    public BBParameter1<List<HealingPostProcessProfileState>> HealingPostProcessProfileStates = new(null!);
    public BBParameter1<HealingPhaseInitialiationCommand> HealingPhaseInitialiationCommand = new();

    /// <summary>
    /// The command holds the values as they are at this moment. The sequence and the list are
    /// shared references, so a later change inside them is still seen by whoever receives it.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => HealingPhaseInitialiationCommand.value =
        new(OnCompleteTargetListener.value, Player.value, HealingSequence.value, HealingPostProcessProfileStates.value);
}

public sealed class ExtractHealingPhaseInitialisationCommand : InstantAction
{
    public BBParameter1<HealingPhaseInitialiationCommand> HealingPhaseInitialiationCommand = new();
    public BBParameter1<SceneObject> OnCompleteTargetListener = new(null!), Player = new(null!);
    public BBParameter1<HealingSequence> HealingSequence = new(null!);
    public BBParameter1<List<HealingPostProcessProfileState>> HealingPostProcessProfileStates = new(null!);

    /// <summary>
    /// Deconstruction follows the order in which the record declares its values. The listener and
    /// the player have the same type, so swapping them here or there would still compile.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        (OnCompleteTargetListener.value, Player.value, HealingSequence.value, HealingPostProcessProfileStates.value) =
        HealingPhaseInitialiationCommand.value;
}

public sealed class CreateHealingPhaseResultCommand : InstantAction
{
    public BBParameter1<bool> Success = new();
    public BBParameter1<HealingPhaseResultCommand> OutHealingPhaseResultCommand = new();

    protected override void Perform(GameLoop gameLoop) => OutHealingPhaseResultCommand.value = new(Success.value);
}

public sealed class ExtractHealingPhaseResultCommand : InstantAction
{
    public BBParameter1<HealingPhaseResultCommand> HealingPhaseResultCommand = new();
    public BBParameter1<bool> OutSuccess = new();

    /// <summary>
    /// A default command reads as a failure, as its Success is false.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => OutSuccess.value = HealingPhaseResultCommand.value.Success;
}

public sealed class CreateCharacterHealingEndStateCommand : InstantAction
{
    public BBParameter1<CharacterHealingEndStateCommand> OutCharacterHealingEndStateCommand = new();

    /// <summary>
    /// The default value is already the whole command, since it has no fields to fill.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => OutCharacterHealingEndStateCommand.value = default;
}
