/*
 * Plays the phases in turn and decides how the sequence ends. TakePendingSteps acts on the waiting
 * marks: it takes the timer, announces a phase with its enter animation, loads it, and later moves
 * on to the next. Begin makes the loaded view current, UpdatePhase watches its progress and clock,
 * and Complete puts it away and marks the next step. Running out of phases ends in success,
 * running out of time in failure.
 */
namespace Quintar.MiniGames;

public sealed partial class PlayHealingSequenceAction
{
    /// <summary>Shares of a phase's time that are left when the stress begins to show, and when the music darkens.</summary>
    const float _criticalThreshold = 0.6f, _audioMediumThreshold = 0.66f, _audioBadThreshold = 0.33f;

    /// <summary>
    /// The phase to load next. PlayNextPhase raises it while loading, so it is already 1 while the
    /// first phase plays.
    /// </summary>
    int _currentIndex;
    HP? _currentHP;
    HealingPhaseTimer? _healingPhaseTimer;
    bool _isRunning, _isTimedPhase, _waitBeforeStartPhase, _waitBeforeNextPhase;
    float _currentPhaseRemainingTime, _currentPhaseDuration;

    void ResetPhases()
    {
        (_currentIndex, _currentHP, _healingPhaseTimer) = (0, null, null);
        _isRunning = _isTimedPhase = _waitBeforeStartPhase = _waitBeforeNextPhase = false;
    }

    // In this order the first phase appears together with its enter animation, and the others after theirs.
    void TakePendingSteps()
    {
        if (Consume(ref _waitBeforeStartSequence))
        {
            TakeTimer();
            TryNextPhase();
        }
        if (Consume(ref _waitBeforeStartPhase)) PlayNextPhase();
        // Complete sets this mark after a failure too. It is consumed either way, but no phase
        // follows once the end has begun.
        if (Consume(ref _waitBeforeNextPhase) && !_waitBeforeEndSequence) TryNextPhase();
    }

    static bool Consume(ref bool mark)
    {
        var wasSet = mark;
        mark = false;
        return wasSet;
    }

    void TakeTimer() => _gameLoop.TakeOnto(_parent, _sequence.PhaseTimerPrefab, Vector2.Zero, instance =>
    {
        // Hidden until a timed phase has been shown, as the first one may have no time limit.
        _healingPhaseTimer = instance.Get<HealingPhaseTimer>()!;
        _healingPhaseTimer.Hide();
    });

    void TryNextPhase()
    {
        // An empty sequence succeeds straight away.
        if (_currentIndex >= _sequence.phases.Count)
        {
            StartEnd(success: true);
            return;
        }
        var template = _sequence.phases[_currentIndex].Prefab;
        WaitForAnimation(template.animationEnterDuration, template.animationEnterTriggerName);
        _waitBeforeStartPhase = true;
        if (_currentIndex > 0) _gameLoop.PlayAt(player.value, _sequence.healerPhaseStart);
        // With an index of 1, relief comes as the second phase is announced. An index outside the
        // list never brings it.
        if (_currentIndex == _sequence.relievedAtPhaseIndex) Relieve();
    }

    void Relieve()
    {
        // Also resets the id, without which StartLoop would refuse to begin another loop.
        _gameLoop.StopLoop(ref _continuousSoundID);
        _gameLoop.PlayAt(wounded.value, _sequence.woundedRelieved);
        LoopOnWounded(_sequence.woundedContinuousSolacing);
    }

    void PlayNextPhase()
    {
        var definition = _sequence.phases[_currentIndex++];
        definition.Load(_gameLoop, _parent, instance => Begin(instance.Get<HP>()!, definition as CHP_Definition));
        SetCondition(HealingPatientState.GOOD);
    }

    void Begin(HP view, CHP_Definition? timed)
    {
        (_currentHP, _isRunning, _isTimedPhase) = (view, true, timed is not null);
        if (timed is not null)
        {
            // The phase keeps its own clock even before the timer that shows it is at hand, so a try never runs on the last one's.
            _currentPhaseRemainingTime = _currentPhaseDuration = timed.Duration;
            _healingPhaseTimer?.Init(timed.Duration);
        }
        view.Show(() =>
        {
            // The callback may come after the phase is already complete, and must not bring the
            // hidden timer back.
            if (_isTimedPhase && _isRunning) _healingPhaseTimer?.Show();
        });
    }

    void UpdatePhase(HP view, float step)
    {
        if (_isTimedPhase) FeelTimeLeft(_currentPhaseRemainingTime / _currentPhaseDuration);
        // Checked before the clock, so a phase that is filled on the very update its time would
        // run out still counts as a success.
        if (view.Progress >= 1f)
        {
            ClearEffects();
            SetCondition(HealingPatientState.GOOD);
            Complete(view);
        }
        else if (_isTimedPhase && RunsOut(step))
        {
            _parent.Object.GetInChildren<HealingTimeUpMark>()?.Stamp();
            FlashFailure();
            Complete(view);
            StartEnd(success: false);
        }
    }

    void FeelTimeLeft(float share)
    {
        // With 0.3 of the time left the weight is 1 - 0.3 / 0.6 = 0.5, and it reaches 1 as the
        // time runs out.
        if (share <= _criticalThreshold) ShowStress(1f - share / _criticalThreshold);
        // The lower threshold is tested first, because a share below it is below the medium one
        // too.
        if (share < _audioBadThreshold) SetCondition(HealingPatientState.BAD);
        else if (share < _audioMediumThreshold) SetCondition(HealingPatientState.MEDIUM);
    }

    bool RunsOut(float step)
    {
        _currentPhaseRemainingTime -= step;
        _healingPhaseTimer?.SetValue(_currentPhaseRemainingTime);
        return _currentPhaseRemainingTime <= 0f;
    }

    void Complete(HP view)
    {
        // Must read the mark before the next line clears it.
        if (_isTimedPhase) _healingPhaseTimer?.Hide();
        (_isRunning, _isTimedPhase, _waitBeforeNextPhase) = (false, false, true);
        // The view goes back to the pool only once it has finished hiding.
        view.Hide(() => _gameLoop.ReturnGameObject(view.Object));
        // With neither a duration nor a trigger there is no exit to wait for.
        if (view.animationExitDuration > 0f || view.animationExitTriggerName != "")
        {
            WaitForAnimation(view.animationExitDuration, view.animationExitTriggerName);
        }
    }
}
