/*
 * Scores the notes that MusicalNote reports as hit or missed. Two counters drive the difficulty up
 * or down, while hasFailed marks a run of misses, so that scene elements are told only when a run
 * begins or ends. The timeline hears of every miss, but of a hit only when it ends such a run.
 * Initialize must come first, as it collects the elements that all triggers go to.
 */
using Quintar.Cinematics;

namespace Quintar.MiniGames;

/// <summary>Keeps the rhythm game's score. Runs of hits and misses move the difficulty, and a miss silences the music's layer.</summary>
public sealed class MusicalGameplayMaster : Behaviour, IInitializable
{
    /// <summary>For content to go by: losing is up to the level's graph.</summary>
    [Authored] internal int failsToLose = 2;

    [Authored] internal int successToIncreaseEasy = 3, failsToDecreaseMedium = 2, successToIncreaseMedium = 3, failsToDecreaseHard = 2;
    [Authored] internal Difficulty initialDifficulty;
    [Authored] internal MusicalGameplayTimeline musicalGameplayTimeline = null!;

    int currentSuccess, currentFails;
    bool hasFailed;
    MusicalElement[] elements = [];

    /// <summary>
    /// The order matters: difficulty moves by ++ and --, and GetCurrentIntDifficulty returns the
    /// position, from 0 for EASY to 2 for HARD.
    /// </summary>
    public enum Difficulty { EASY, MEDIUM, HARD }

    public Difficulty currentDifficulty { get; private set; }

    /// <summary>
    /// False on HARD, where hits go on counting without effect until a miss clears them.
    /// </summary>
    bool HasEarnedMore => currentDifficulty != Difficulty.HARD
        && currentSuccess >= (currentDifficulty == Difficulty.EASY ? successToIncreaseEasy : successToIncreaseMedium);

    bool NeedsLess => currentDifficulty != Difficulty.EASY
        && currentFails >= (currentDifficulty == Difficulty.HARD ? failsToDecreaseHard : failsToDecreaseMedium);

    public void Initialize(GameLoop gameLoop)
    {
        (currentSuccess, currentFails, currentDifficulty) = (0, 0, initialDifficulty);
        elements = [.. Scenes.FindAll<MusicalElement>(includeInactive: true)];
        TriggerDifficulty();
        TriggerReset();
    }

    public int GetCurrentIntDifficulty() => (int)currentDifficulty;

    public void OnNoteSuccess()
    {
        // True only for the first hit after a miss. Hits at the very start therefore trigger
        // nothing, and no misses are carried past a hit.
        if (hasFailed)
        {
            musicalGameplayTimeline.OnNoteSuccess();
            TriggerSuccess();
            (currentFails, hasFailed) = (0, false);
        }
        currentSuccess++;
        if (!HasEarnedMore) return;
        IncreaseDifficulty();
        // Each step must be earned anew: with both thresholds at 3, EASY becomes MEDIUM at the
        // third hit in a row and HARD at the sixth.
        currentSuccess = 0;
    }

    public void OnNoteFailure()
    {
        if (!hasFailed)
        {
            currentSuccess = 0;
            TriggerFail();
            hasFailed = true;
        }
        // Counted on every miss, not just the first, so one long run can cost several steps: with
        // both thresholds at 2, HARD falls to MEDIUM at the second miss and to EASY at the fourth.
        currentFails++;
        if (NeedsLess)
        {
            DecreaseDifficulty();
            currentFails = 0;
        }
        musicalGameplayTimeline.OnNoteFail();
    }

    public void IncreaseDifficulty()
    {
        // Incrementing an enum is not checked against its names, so without this the value would
        // run past HARD.
        if (currentDifficulty == Difficulty.HARD) return;
        currentDifficulty++;
        TriggerDifficulty();
    }

    public void DecreaseDifficulty()
    {
        if (currentDifficulty == Difficulty.EASY) return;
        currentDifficulty--;
        TriggerDifficulty();
    }

    public void TriggerDifficulty()
    {
        // Does nothing before Initialize, while the array is still empty.
        foreach (var element in elements) element.OnDifficultyChanged(currentDifficulty);
    }

    public void TriggerSuccess() => Array.ForEach(elements, static element => element.OnSuccessTrigger());

    public void TriggerFail() => Array.ForEach(elements, static element => element.OnFailTrigger());

    public void TriggerReset() => Array.ForEach(elements, static element => element.OnResetTrigger());
}
