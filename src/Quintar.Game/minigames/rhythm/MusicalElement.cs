using static Quintar.MiniGames.MusicalGameplayMaster;

namespace Quintar.MiniGames;

/// <summary>A part of the scene that answers to how the rhythm game goes. Of a run of hits or misses it hears only the first.</summary>
public sealed class MusicalElement : Behaviour
{
    [Authored] internal AuthoredEvent OnEasy = new(), OnMedium = new(), OnHard = new();
    [Authored] internal AuthoredEvent OnSuccess = new(), OnFail = new(), OnReset = new();

    public void OnDifficultyChanged(Difficulty difficulty) =>
        (difficulty switch { Difficulty.EASY => OnEasy, Difficulty.MEDIUM => OnMedium, _ => OnHard }).Invoke();

    public void OnSuccessTrigger() => OnSuccess.Invoke();

    public void OnFailTrigger() => OnFail.Invoke();

    public void OnResetTrigger() => OnReset.Invoke();
}
