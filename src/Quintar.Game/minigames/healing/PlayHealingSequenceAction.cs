/*
 * Runs a whole treatment as one graph action. OnExecute keeps the graph's values in fields, clears
 * what the previous run left, starts music, picture and sounds, then plays the intro and puts the
 * care canvas in front. OnUpdate moves picture and music on, holds everything else back while an
 * animation plays, then works on the current phase or on the closing fade. StartEnd switches from
 * phases to fade, and FadeOut alone writes the result and ends the action, so whatever is started
 * here must be stopped on that path.
 */
using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Graphs;

namespace Quintar.MiniGames;

/// <summary>Plays a treatment from its first phase to the last fade. It always succeeds; the outcome is in its result.</summary>
public sealed partial class PlayHealingSequenceAction : ActionTask
{
    /// <summary>
    /// HealingStart is a trigger; HealingEnd, HealingSuccess and HealingCrouch are bools, which
    /// keep their value until they are set again.
    /// </summary>
    static readonly int HealingStart = Animator.Hash("HealingStart"), HealingEnd = Animator.Hash("HealingEnd");
    static readonly int HealingSuccess = Animator.Hash("HealingSuccess"), HealingCrouch = Animator.Hash("HealingCrouch");

    /// <summary>Where the phases and the timer are shown. Its object has the care screen's canvas.</summary>
    public BBParameter1<Transform> Parent = new();
    public BBParameter1<Canvas> Canvas = new(null!);
    public BBParameter1<HealingSequence> HealingSequence = new();

    /// <summary>The first builds up as time runs short; the second flashes when it has run out.</summary>
    public BBParameter1<PostVolume> PostProcessVolume = new(), HealingFailedPostProcessVolume = new();
    public BBParameter1<CanvasGroup> Vignette = new();
    public BBParameter1<AudioSource> HealingAudioSourceMusicGood = new(), HealingAudioSourceMusicMedium = new();
    public BBParameter1<AudioSource> HealingAudioSourceMusicBad = new(), HealingAudioSourceMusicVeryBad = new();
    /// <summary>
    /// Written just before the action ends, so it means nothing while the treatment is still
    /// running.
    /// </summary>
    public BBParameter1<bool> OutHealingSequenceResult = new();
    public BBParameter1<SceneObject> player = new(), wounded = new();
    public BBParameter1<SoundDefinition?> sequenceStartSoundDefinition = new(null);
    public BBParameter1<SoundDefinition?> sequenceWinSoundDefinition = new(null), sequenceFailureSoundDefinition = new(null);

    GameLoop _gameLoop = null!;
    HealingSequence _sequence = null!;
    Transform _parent = null!;
    Canvas? ingameUICanvas, inputsGraphicRaycaster;
    /// <summary>
    /// Either may be null when a character has no animator below it. That character is then not
    /// animated, but the waits last as long as before.
    /// </summary>
    Animator? _playerAnimator, _woundedAnimator;
    bool _waitBeforeStartSequence, _waitBeforeEndSequence, _sequenceSuccess, _waitForAnimation;
    float _waitAnimationDuration, _waitAnimationElapsedTime, _waitBeforeEndSequenceElapsedTime;
    /// <summary>
    /// Handle of the wounded's pain loop: LoopOnWounded sets it, and StartEnd needs it to stop the
    /// sound.
    /// </summary>
    int _continuousSoundID;

    protected override void OnExecute(GameLoop gameLoop)
    {
        (_gameLoop, _sequence, _parent) = (gameLoop, HealingSequence.value, Parent.value);
        (_playerAnimator, _woundedAnimator) = (player.value.GetInChildren<Animator>(), wounded.value.GetInChildren<Animator>());
        // Fields outlive a run. A fade flag left true would send the first free update straight
        // into FadeOut.
        _waitBeforeEndSequence = _sequenceSuccess = false;
        ResetPhases();
        StartMusic();
        StartPicture();
        gameLoop.PlayAt(player.value, sequenceStartSoundDefinition.value, "HealingSequenceStart");
        gameLoop.PlayAt(player.value, _sequence.healerSequenceStart);
        LoopOnWounded(_sequence.woundedContinuousPain);
        PlayIntro();
        TakeOverScreen();
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var step = gameLoop.DeltaTime;
        // Picture and music come before the wait check, so that they keep moving while an
        // animation holds the phases still.
        UpdatePicture(step);
        UpdateMusic(step);
        if (KeepsWaiting(step)) return;
        TakePendingSteps();
        // The fade goes first: once StartEnd has been called, no phase is updated any more.
        if (_waitBeforeEndSequence) FadeOut(step);
        else if (_isRunning && _currentHP.Exists()) UpdatePhase(_currentHP, step);
    }

    void PlayIntro()
    {
        _playerAnimator?.SetBool(HealingCrouch, _sequence.crouched);
        WaitForAnimation(_sequence.introAnimationDuration, HealingStart);
        // StartEnd leaves this bool true on both animators. Without clearing it, a second
        // treatment would begin with its end already signalled.
        SetOnBoth(HealingEnd, false);
        _waitBeforeStartSequence = true;
    }

    void TakeOverScreen()
    {
        (ingameUICanvas, inputsGraphicRaycaster) = (HealingServices.InGameCanvas, HealingServices.InputsCanvas);
        // Paired with the call in FadeOut that gives the interface back. It must follow the lookup
        // of the two canvases, since it works on those fields.
        AllowInterface(false);
        var canvas = _parent.Get<Canvas>()!;
        (canvas.Mode, canvas.Camera, canvas.SortingLayer, canvas.SortingOrder) =
            (CanvasMode.Camera, Camera.Main, "Foreground", int.MaxValue);
    }

    void AllowInterface(bool allowed)
    {
        // Each canvas is handled by itself, so one that is absent does not keep the other from
        // being switched.
        ingameUICanvas.OrNull()?.Enabled = allowed;
        inputsGraphicRaycaster.OrNull()?.TakesPointers = allowed;
    }

    void StartEnd(bool success)
    {
        // The last view goes back to the pool at once, before the fade, if it still exists and the
        // pool can take it.
        if (_currentHP.Exists() && _gameLoop.CanBeReturnedToPool(_currentHP.Object)) _gameLoop.ReturnGameObject(_currentHP.Object);
        (_sequenceSuccess, _waitBeforeEndSequence, _waitBeforeEndSequenceElapsedTime) = (success, true, 0f);
        // The music gets its new aim before the first FadeOut blends towards it.
        AimMusicAt(default);
        FreezePicture();
        // The outcome is set before HealingEnd, so that both animators already know it when the
        // end is signalled.
        SetOnBoth(HealingSuccess, success);
        SetOnBoth(HealingEnd, true);
        _gameLoop.StopLoop(ref _continuousSoundID);
        _gameLoop.PlayAt(player.value, (success ? sequenceWinSoundDefinition : sequenceFailureSoundDefinition).value, "HealingSequenceEnd");
        _gameLoop.PlayAt(player.value, success ? _sequence.healerSequenceSuccess : _sequence.healerSequenceFailure);
        _gameLoop.PlayAt(wounded.value, success ? _sequence.woundedSequenceSuccess : _sequence.woundedSequenceFailure);
    }

    void FadeOut(float step)
    {
        // Seconds serve directly as the share, so the fade lasts one second: steps of 0.25 give
        // 0.25, 0.5, 0.75 and 1. The clamp keeps a long last step from overshooting.
        var faded = Maths.Clamp01(_waitBeforeEndSequenceElapsedTime += step);
        BlendMusic(faded);
        FadePicture(faded);
        // All that follows happens once, in the update that reaches 1.
        if (faded < 1f) return;
        if (_healingPhaseTimer.Exists()) _gameLoop.ReturnGameObject(_healingPhaseTimer.Object);
        ClearEffects();
        // Has to precede EndAction, so that the graph finds the outcome when it goes on.
        OutHealingSequenceResult.value = _sequenceSuccess;
        AllowInterface(true);
        foreach (var layer in _music) layer.Stop();
        EndAction(_gameLoop);
    }

    void LoopOnWounded(SoundDefinition? sound) =>
        _continuousSoundID =
            _gameLoop.AddData(new SoundData { soundDefinition = sound, loop = true, transformToFollow = wounded.value.Transform });

    /// <summary>
    /// An empty name means a pause without a trigger: it becomes null, and the other overload then
    /// only starts the clock.
    /// </summary>
    void WaitForAnimation(float seconds, string trigger) => WaitForAnimation(seconds, trigger is "" ? null : Animator.Hash(trigger));

    void WaitForAnimation(float seconds, int? trigger)
    {
        (_waitForAnimation, _waitAnimationDuration, _waitAnimationElapsedTime) = (true, seconds, 0f);
        if (trigger is not { } id) return;
        _playerAnimator?.SetTrigger(id);
        _woundedAnimator?.SetTrigger(id);
    }

    /// <summary>Still true in the update in which the wait runs out.</summary>
    bool KeepsWaiting(float step)
    {
        if (!_waitForAnimation) return false;
        // Because the update that uses up the time still counts as waiting, even a wait of 0
        // seconds costs one update. With 0.5 seconds and steps of 0.25, the first two updates wait
        // and the third goes on.
        _waitForAnimation = (_waitAnimationElapsedTime += step) < _waitAnimationDuration;
        return true;
    }

    void SetOnBoth(int flag, bool value)
    {
        _playerAnimator?.SetBool(flag, value);
        _woundedAnimator?.SetBool(flag, value);
    }
}
