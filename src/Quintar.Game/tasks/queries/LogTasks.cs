/*
 * Two graph tasks write to the log: one a blackboard message with the name of the graph's context
 * object, the other a running time that starts from zero at each execution.
 */
using Quintar.Graphs;

namespace Quintar.Tasks;

public sealed class LogAction : InstantAction
{
    public BBParameter1<string> message = new();

    protected override string info => $"Log \"{message.value}\"";

    protected override void Perform(GameLoop gameLoop) => Log.Info($"{message.value} in BT {ownerSystem.contextObject.Name}");
}

/// <summary>Logs how long it has run, at every update, taking each for one tick.</summary>
public sealed class LogChrono : ActionTask
{
    float time, tick;

    protected override void OnExecute(GameLoop gameLoop) => Report(0, 0);

    protected override void OnUpdate(GameLoop gameLoop) => Report(time + Time.FixedStep, tick + 1);

    void Report(float seconds, float ticks)
    {
        (time, tick) = (seconds, ticks);
        // Invariant formatting keeps the decimal separator a point under any system culture.
        Log.Info(FormattableString.Invariant($"time = {time}, tick = {tick}"));
    }
}
