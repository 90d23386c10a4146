using Quintar.Cinematics;
using Quintar.Engine.UI;
using Quintar.Loop;

namespace Quintar.Walkthrough;

sealed partial class Player
{
    const float SecondsBetweenStills = 2f;

    /// <summary>Waits for a cutscene to begin.</summary>
    public CutsceneHandler Cutscene()
    {
        LetGo().Until(() => CutsceneHandler.Current is not null);
        return CutsceneHandler.Current!;
    }

    /// <summary>Sits through the next cutscene, reading along, until play is given back.</summary>
    public Player Watch()
    {
        var cutscene = Cutscene();
        var (name, nextStill) = (cutscene.CutsceneName, 1.0);
        return Until(() => cutscene.IsDestroyed, seconds: (float)cutscene.Cutscene.Duration + 2f, meanwhile: () =>
        {
            if (cutscene.Cutscene.Time < nextStill) return;
            Step($"{name} at {nextStill}").Expect(!cutscene.GetAllInChildren<Label>().Exists(label => label.Overflows));
            nextStill += SecondsBetweenStills;
        }).Until(() => Loop.GameLoopMode == GameLoopMode.GAMEPLAY);
    }
}
