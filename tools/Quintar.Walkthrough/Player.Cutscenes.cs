using Quintar.Cinematics;
using Quintar.Engine.UI;
using Quintar.Kernel;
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
            CardOverTheDark();
            if (cutscene.Cutscene.Time < nextStill) return;
            Step($"{name} at {nextStill}").Expect(!cutscene.GetAllInChildren<Label>().Exists(label => label.Overflows));
            nextStill += SecondsBetweenStills;
        }).Until(() => Loop.GameLoopMode == GameLoopMode.GAMEPLAY, meanwhile: CardOverTheDark);
    }

    // The card after a film fades in over the dark that the film ended in, never over play, which would show for a moment first.
    void CardOverTheDark()
    {
        if (ServiceProvider.GetService<ContextInsert_FullScreen>() is not { canvasGroup.Alpha: > 0f, text.Alpha: > 0f and < 1f }) return;
        var dark = ServiceProvider.GetService<FadeToBlack>()?.image.Color.a ?? 0f;
        Expect(dark >= 0.95f, $"the chapter card fading in over the dark, not over play (the curtain at {dark:0.00})");
    }
}
