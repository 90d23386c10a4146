using Quintar.Cinematics;
using Quintar.Levels;
using Quintar.UI;

namespace Quintar.Walkthrough;

/// <summary>What random play came to, so that a run shows that it paused, skipped and looked away, and for how long.</summary>
sealed class VandalTally
{
    CutsceneHandler? playing;
    int framesInLevels, framesInMenus, framesPaused, pauses, skips, resizes, focusLosses, minimisings, roundsCutShort;

    /// <summary>How long the pause menu has been open, in game time.</summary>
    public float SecondsPaused => framesPaused * Time.FixedStep;

    /// <summary>Whether a menu is open, the pause menu included, rather than a level playing.</summary>
    public static bool InMenus(ScenePackage? package) => package is not { IsGameplayLevel: true } || IsPaused;

    static bool IsPaused => Scenes.FindAll<UI_InGame>().Exists(display => display.IsPaused);

    /// <summary>Takes stock after a frame of random play, and gives whether it was spent in a menu.</summary>
    public bool Frame(ScenePackage? package)
    {
        var paused = IsPaused;
        if (paused && framesPaused == 0) pauses++;
        framesPaused = paused ? framesPaused + 1 : 0;
        var inMenus = InMenus(package);
        if (inMenus) framesInMenus++;
        else framesInLevels++;

        if (playing != CutsceneHandler.Current)
        {
            if (playing is { Skipped: true }) skips++;
            playing = CutsceneHandler.Current;
        }
        return inMenus;
    }

    public void Resized() => resizes++;

    public void LookedAway(bool minimised)
    {
        focusLosses++;
        if (minimised) minimisings++;
    }

    public void CutShort() => roundsCutShort++;

    public override string ToString() =>
        $"{Minutes(framesInLevels + framesInMenus)} minutes of game time at random, {Minutes(framesInLevels)} playing a level and "
        + $"{Minutes(framesInMenus)} in menus{(roundsCutShort > 0 ? $" ({roundsCutShort} rounds cut short)" : "")}: paused {pauses} "
        + $"times, skipped {skips} cutscenes, resized {resizes} times, lost focus {focusLosses} times ({minimisings} minimised)";

    static string Minutes(int frames) => $"{frames * Time.FixedStep / 60f:0.#}";
}
