/*
 * Splits the playing of a phase into graph nodes: fetch its definition, load it, show it, poll it
 * and hide it. Loading has to come first, because the show, hide and completion nodes work on the
 * HP that it writes to the blackboard. Loading, showing and hiding end only when their callback
 * arrives, which keeps the graph waiting until then.
 */
using Quintar.Graphs;

namespace Quintar.MiniGames;

// For graphs that play phases one by one themselves.

public sealed class GetHealingPhase : InstantAction
{
    public BBParameter1<List<HP_Definition>> phases = new();
    public BBParameter1<int> phaseIndex = new();
    public BBParameter1<HP_Definition> outPhase = new();

    /// <summary>
    /// The index must lie from 0 to one below the number of phases.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outPhase.value = phases.value[phaseIndex.value];
}

public sealed class LoadHealingPhase : ActionTask
{
    public BBParameter1<Transform> parent = new();
    public BBParameter1<HP_Definition> healingPhaseDefinition = new();
    public BBParameter1<HP> outInstantiatedHP = new();
    public BBParameter1<SceneObject> outInstantiatedGO = new();

    protected override void OnExecute(GameLoop gameLoop) => healingPhaseDefinition.value.Load(gameLoop, parent.value, instance =>
    {
        (outInstantiatedHP.value, outInstantiatedGO.value) = (instance.Get<HP>()!, instance);
        // Ended only after both outputs are written, so the next node finds them filled.
        EndAction(gameLoop);
    });
}

public sealed class ShowHealingPhase : ActionTask
{
    public BBParameter1<HP> phase = new();

    protected override void OnExecute(GameLoop gameLoop) => phase.value.Show(() => EndAction(gameLoop));
}

public sealed class HideHealingPhase : ActionTask
{
    public BBParameter1<HP> phase = new();

    protected override void OnExecute(GameLoop gameLoop) => phase.value.Hide(() => EndAction(gameLoop));
}

public sealed class IsHealingPhaseCompleted : ConditionTask
{
    public BBParameter1<HP> healingPhase = new();
    public BBParameter1<bool> outSuccess = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // Being over and having succeeded are separate: a phase that is over at a progress of 0.8
        // returns true with outSuccess false.
        outSuccess.value = healingPhase.value.Progress >= 1f;
        return healingPhase.value.IsOver;
    }
}

public sealed class IsHealingPhaseTimed : ConditionTask
{
    public BBParameter1<HP_Definition> phase = new();
    public BBParameter1<float> phaseDuration = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // An untimed phase leaves phaseDuration as it was, so read it only after a true result.
        if (phase.value is not CHP_Definition timed) return false;
        phaseDuration.value = timed.Duration;
        return true;
    }
}

/// <summary>Holds its node for as long as the graph stays there.</summary>
public sealed class ExtractHealingPhase : ActionTask;
