/*
 * Gives graphs the steps around a treatment: bringing out the care screen, reading the phases,
 * changing a timer and moving the camera to the patient and back. Focus and unfocus are joined by
 * an id, which the first stores and the second uses to stop the camera switch. Starting the
 * sequence and the logging wait can hold their node, while the others do their work in one
 * Perform.
 */
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Visuals;

namespace Quintar.MiniGames;

/// <summary>Brings out the care screen, whose own graph plays the sequence. It runs until its graph leaves it.</summary>
public sealed class StartHealingSequence : ActionTask
{
    public const string CanvasPrefabName = "P_Healing_Canvas", SequenceBlackboardName = "HealingSequence";

    public BBParameter1<HealingSequence> sequence = new();
    Canvas? canvas;

    protected override void OnExecute(GameLoop gameLoop)
    {
        canvas = gameLoop.GetGameObjectByPrefabName(CanvasPrefabName)?.Get<Canvas>();
        // Without a canvas the node fails at once. Otherwise the sequence is handed over through
        // the canvas's own blackboard, and the node stays open because nothing here ends it.
        if (canvas is null) EndAction(false, gameLoop);
        else canvas.Get<IBlackboard>()!.SetVariableValue(SequenceBlackboardName, sequence.value);
    }
}

public sealed class GetHealingSequenceParameters : InstantAction
{
    public BBParameter1<HealingSequence> sequence = new();
    public BBParameter1<List<HP_Definition>> outPhases = new();
    public BBParameter1<int> outPhasesCount = new();

    /// <summary>
    /// This is the asset's own list, so a graph that changes it changes the sequence.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        (outPhases.value, outPhasesCount.value) = (sequence.value.phases, sequence.value.phases.Count);
}

public sealed class UpdateHealingSequenceTimer : InstantAction
{
    public BBParameter1<float> timer = new(), bonusIfSuccess = new(), malusIfFailure = new();
    public BBParameter1<bool> succes = new();

    /// <summary>
    /// The malus is given as a positive number: a timer of 10 with a malus of 3 drops to 7 on
    /// failure. The result is not held above zero.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => timer.value += succes.value ? bonusIfSuccess.value : -malusIfFailure.value;
}

public sealed class FocusCameraOnHealing : InstantAction
{
    /// <summary>
    /// Written in place of an id when there is no camera, so that the unfocus action knows there is
    /// nothing to stop.
    /// </summary>
    internal const int NoFocus = -1;

    public BBParameter1<VqVirtualCamera> virtualCamera = new();
    public BBParameter1<int> outID = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var rig = virtualCamera.value.OrNull();
        if (rig is null) Log.Error("No Virtual Camera has been set onto this healing interactable, focus is hence not available.");
        // Written in both cases, so an id from an earlier focus is not left behind to be stopped
        // again.
        outID.value = rig is null ? NoFocus : gameLoop.AddData(new InstantSwitchCameraData(rig));
    }
}

public sealed class UnfocusCameraOnHealing : InstantAction
{
    public BBParameter1<int> ID = new();

    protected override void Perform(GameLoop gameLoop)
    {
        if (ID.value == FocusCameraOnHealing.NoFocus) Log.Error("Cannot unfocus on the healing interactable.");
        else gameLoop.StopProcessing(ID.value);
    }
}

/// <summary>A wait that logs every update, for finding out when a graph is updated.</summary>
public sealed class LongBlockingAction : ActionTask
{
    public BBParameter1<float> duration = new();
    float _remainingTime;

    protected override void OnExecute(GameLoop gameLoop)
    {
        Log.Info("OnExecute");
        _remainingTime = duration.value;
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        _remainingTime -= gameLoop.DeltaTime;
        Log.Info($"OnUpdate - gameLoop.deltaTime:{gameLoop.DeltaTime} - _remainingTime:{_remainingTime}");
        // A duration of 1 in steps of 0.4 ends on the third update, at -0.2. Even a duration of
        // zero waits for one update.
        if (_remainingTime > 0f) return;
        Log.Info("Remaining time elapsed");
        EndAction(gameLoop);
    }
}
