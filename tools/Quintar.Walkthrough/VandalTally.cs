using Quintar.Cinematics;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Walkthrough;

/// <summary>What random play came to, so that a run shows that it paused, skipped and looked away, and for how long.</summary>
sealed class VandalTally
{
    CutsceneHandler? playing;
    int frames, framesInMenus, pauses, skips, resizes, focusLosses, minimisings;
    bool wasPaused;

    /// <summary>Takes stock after a frame of random play.</summary>
    public void Frame(ScenePackage? package)
    {
        frames++;
        var paused = Scenes.FindAll<UI_InGame>().Exists(display => display.IsPaused);
        if (paused || package is not { IsGameplayLevel: true }) framesInMenus++;
        if (paused && !wasPaused) pauses++;
        wasPaused = paused;
        if (playing == CutsceneHandler.Current) return;
        if (playing is { Skipped: true }) skips++;
        playing = CutsceneHandler.Current;
    }

    public void Resized() => resizes++;

    public void LookedAway(bool minimised)
    {
        focusLosses++;
        if (minimised) minimisings++;
    }

    public override string ToString() =>
        $"{Minutes(frames)} minutes of game time at random, {Minutes(framesInMenus)} of them in menus: paused {pauses} times, skipped {skips} cutscenes, "
        + $"resized {resizes} times, lost focus {focusLosses} times ({minimisings} minimised)";

    static string Minutes(int frames) => $"{frames * Time.FixedStep / 60f:0.#}";
}
