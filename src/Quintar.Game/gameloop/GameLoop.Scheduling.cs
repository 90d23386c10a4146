namespace Quintar.Loop;

// Table r holds the decision makers that skip r ticks, spread over r + 1 phases so that every tick runs a like share of them.
public sealed partial class GameLoop
{
    public const int SlowestRate = 49;

    readonly Roster<IDecisional>[][] _culledDecisional = MakeRateTables();
    readonly Dictionary<IDecisional, FrameLoop> _decisionalFrameRates = [];
    readonly Roster<IDecisional> _replaceDecisionalsInCull = new();
    readonly Dictionary<IDecisional, int> _newUpdateRates = [];
    readonly HashSet<IDecisional> _decisionalsToSleepForever = [], _decisionalsToSleep = [], _foreverSleepingDecisionals = [];

    // The value says whether the wake-up is forced.
    readonly Dictionary<IDecisional, bool> _decisionalsToWakeUp = [];

    /// <summary>From the next tick, until a command, a wake-up or a change of mode.</summary>
    public void Sleep(IDecisional decisional)
    {
        _decisionalsToSleep.Add(decisional);
        _decisionalsToWakeUp.Remove(decisional);
    }

    /// <summary>From the next tick, until a forced wake-up.</summary>
    public void SleepForever(IDecisional decisional)
    {
        _decisionalsToSleepForever.Add(decisional);
        _decisionalsToWakeUp.Remove(decisional);
    }

    /// <summary>Makes it decide in the next tick, whatever its rate, unless it sleeps for good.</summary>
    public void WakeUp(IDecisional decisional)
    {
        if (_decisionalsToWakeUp.TryAdd(decisional, false)) _decisionalsToSleep.Remove(decisional);
    }

    public void ForceWakeUp(IDecisional decisional)
    {
        _decisionalsToWakeUp[decisional] = true;
        _decisionalsToSleep.Remove(decisional);
        _decisionalsToSleepForever.Remove(decisional);
    }

    /// <summary>Takes it out of the tables at once, with whatever move or wake-up it was waiting for.</summary>
    public void RemoveFromLoop(IDecisional decisional)
    {
        Unplace(decisional);
        _replaceDecisionalsInCull.Remove(decisional);
        _decisionalsToWakeUp.Remove(decisional);
    }

    static Roster<IDecisional>[][] MakeRateTables() =>
        [.. Enumerable.Range(1, SlowestRate + 1)
            .Select(phases => Enumerable.Range(0, phases).Select(_ => new Roster<IDecisional>()).ToArray())];

    void QueueMove(IDecisional decisional, int newUpdateRate)
    {
        _replaceDecisionalsInCull.Remove(decisional);
        _replaceDecisionalsInCull.Add(decisional);
        _newUpdateRates[decisional] = Math.Clamp(newUpdateRate, 0, SlowestRate);
    }

    void ApplySchedulingRequests()
    {
        ApplySleeps();
        ApplyWakeUps();
        ApplyMoves();
    }

    void ApplySleeps()
    {
        foreach (var decisional in _decisionalsToSleepForever)
        {
            RemoveFromLoop(decisional);
            _foreverSleepingDecisionals.Add(decisional);
        }
        foreach (var decisional in _decisionalsToSleep) RemoveFromLoop(decisional);
        _decisionalsToSleepForever.Clear();
        _decisionalsToSleep.Clear();
    }

    void ApplyWakeUps()
    {
        foreach (var (decisional, forced) in _decisionalsToWakeUp)
        {
            if (forced) _foreverSleepingDecisionals.Remove(decisional);
            if (!_foreverSleepingDecisionals.Contains(decisional)) QueueMove(decisional, 0);
        }
        _decisionalsToWakeUp.Clear();
    }

    void ApplyMoves()
    {
        var ofThisMode = _decisionalPerGameLoopType[GameLoopMode];
        foreach (var decisional in _replaceDecisionalsInCull)
        {
            if (ofThisMode.Contains(decisional)) Place(decisional, _newUpdateRates[decisional]);
        }
        _replaceDecisionalsInCull.Clear();
        _newUpdateRates.Clear();
    }

    void Place(IDecisional decisional, int rate)
    {
        if (_decisionalFrameRates.TryGetValue(decisional, out var place) && place.frameRate == rate) return;
        Unplace(decisional);
        var phase = FindDecisionalPlace(rate);
        _culledDecisional[rate][phase].Add(decisional);
        _decisionalFrameRates[decisional] = new(rate, phase);
    }

    void Unplace(IDecisional decisional)
    {
        if (_decisionalFrameRates.Remove(decisional, out var place)) _culledDecisional[place.frameRate][place.listIndex].Remove(decisional);
    }

    /// <summary>The first phase that is empty or shorter than the one before it, so that phases fill in turn.</summary>
    int FindDecisionalPlace(int culledIndex)
    {
        var phases = _culledDecisional[culledIndex];
        for (int phase = 0, previous = 0; phase < phases.Length; previous = phases[phase++].Count)
        {
            if (phases[phase].Count == 0 || phases[phase].Count < previous) return phase;
        }
        return 0;
    }

    void EmptyRateTables()
    {
        foreach (var place in _decisionalFrameRates.Values) _culledDecisional[place.frameRate][place.listIndex].Clear();
        _decisionalFrameRates.Clear();
        _replaceDecisionalsInCull.Clear();
    }

    readonly record struct FrameLoop(int frameRate, int listIndex);
}
