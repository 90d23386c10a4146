using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Engine.Tweens;

namespace Quintar.MiniGames;

/// <summary>Offers the gesture of a chest compression a set number of times. Only the rhythm is the player's, not the outcome.</summary>
public sealed class BHP_CPR : Behaviour
{
    [Authored] internal Animator animator = null!;
    [Authored] internal HealingSlider slider = null!;
    [Authored] internal SoundDefinition? completeSound;
    [Authored] internal int tries = 8;
    [Authored] internal float durationBetweenTries = 1.2f;

    /// <summary>A panic follows every so many compressions; none when 0.</summary>
    [Authored] internal int panicEvery = 3;
    [Authored] internal float panicDuration = 0.66f;

    /// <summary>
    /// The trigger that takes away a card which stays up between compressions, set when the massage is stopped: so it goes also
    /// when the scene around it is cut short. None when empty: such a card hides after each compression anyway.
    /// </summary>
    [Authored] internal string putAwayTrigger = "";
    int _tryCount;
    Action? _action, _panic, _end;

    public bool Playing { get; private set; }

    public void Play(Action onAction, Action onPanic, Action onEnd)
    {
        (_tryCount, Playing, _action, _panic, _end) = (0, true, onAction, onPanic, onEnd);
        Show();
    }

    public void Stop()
    {
        if (!Playing) return;
        Tween.KillAll(this);
        Hide();
        if (putAwayTrigger.Length > 0) animator.SetTrigger(putAwayTrigger);
        Playing = false;
    }

    public void Show()
    {
        slider.Initialize();
        slider.OnSlideCompleted.AddListener(OnSlideComplete);
        slider.SetInteractable(false);
        animator.SetBool(HP.VISIBLE_HASH, true);
    }

    public void Hide()
    {
        slider.OnSlideCompleted.RemoveListener(OnSlideComplete);
        animator.SetBool(HP.VISIBLE_HASH, false);
    }

    public void Panic()
    {
        _panic?.Invoke();
        Tween.After(panicDuration + durationBetweenTries, Show, this);
    }

    /// <summary>For the show animation to call at its end.</summary>
    public void OnShowCompleted() => slider.SetInteractable(true);

    /// <summary>For the hide animation to call at its end.</summary>
    public void OnHideCompleted()
    {
        slider.SetInteractable(false);
        if (!Playing) return;
        if (++_tryCount >= tries) _end?.Invoke();
        else if (panicEvery != 0 && _tryCount % panicEvery == 0) Panic();
        else Tween.After(durationBetweenTries, Show, this);
    }

    void OnSlideComplete()
    {
        ServiceProvider.GetService<GameLoop>()!.PlayAt(this, completeSound, "SFX_Healing_Bandage_Slider_Validation");
        _action?.Invoke();
        Hide();
    }
}
