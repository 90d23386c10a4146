/*
 * Runs the decision pass of a tick over the rate tables. TakeDecisions picks one phase per rate,
 * Decide calls each decision maker there and notes those that return normally, and ReportDecisions
 * passes that list to the systems and empties it. A wish for another rate is only queued, and
 * ApplyMoves places it later.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quintar.Loop;

public sealed partial class GameLoop
{
    readonly Dictionary<IDecisional, int> _tickCountPerDecisional = [];
    readonly List<IDecisional> _decisionalsUpdated = [];
    bool _isUpdatingDecisionals;

    /// <summary>
    /// A decision maker's own clock. It starts when first read, gains a period at each decision, and stands still in sleep.
    /// </summary>
    public int GetTickCount(IDecisional decisional) =>
        CollectionsMarshal.GetValueRefOrAddDefault(_tickCountPerDecisional, decisional, out _);

    void AddTickCount(IDecisional decisional, int count)
    {
        // Only a clock that GetTickCount has created advances; for the rest the reference is null
        // and nothing is stored.
        ref var ticks = ref CollectionsMarshal.GetValueRefOrNullRef(_tickCountPerDecisional, decisional);
        if (!Unsafe.IsNullRef(ref ticks)) ticks += count;
    }

    void TakeDecisions()
    {
        _isUpdatingDecisionals = true;
        _decisionalsUpdated.Clear();
        for (var rate = 0; rate <= SlowestRate; rate++)
        {
            // Rate 2 has three phases: at count 7 phase 1 runs, and each clock there gains 3.
            foreach (var decisional in _culledDecisional[rate][_simulationCount % (rate + 1)]) Decide(decisional, rate);
        }
    }

    void Decide(IDecisional decisional, int rate)
    {
        AddTickCount(decisional, rate + 1);
        try
        {
            var wanted = decisional.TakeDecision(this);
            _decisionalsUpdated.Add(decisional);
            if (wanted != rate) QueueMove(decisional, wanted);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, rate == 0 ? decisional : decisional.gameObject);
        }
    }

    void ReportDecisions()
    {
        if (_decisionalsUpdated.Count > 0) currentSystemProcessor.HandleDecisions(_decisionalsUpdated);
        _decisionalsUpdated.Clear();
    }
}
