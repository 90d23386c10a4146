using Quintar.Levels;

namespace Quintar.Walkthrough;

sealed partial class Player
{
    readonly HashSet<string> resumedIn = [];

    /// <summary>
    /// Once in each level, as soon as its save point is written, quits and continues from the menu. The route then carries on,
    /// none the wiser, which it can only do if all that it needs was saved.
    /// </summary>
    void ResumeIfSaved()
    {
        if (game.Package is not { IsGameplayLevel: true, Name: var level } || !Saves.Progression.HasSavePoint()) return;
        if (Saves.Progression.lastPlayedLevel != level || !resumedIn.Add(level)) return;

        var (push, step) = (steering, CurrentStep);
        LetGo().Wait(0.5f);
        game.Launch(TitleScreen.Menu);
        TitleScreen.Open(this).Click("Continue").Arrive(level);
        Wait(1.5f).Step($"resumed after {step}").Steer(push);
    }
}
