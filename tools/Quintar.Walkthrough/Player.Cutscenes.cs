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
            FilmInSight(cutscene, nextStill);
            nextStill += SecondsBetweenStills;
        }).Until(() => Loop.GameLoopMode == GameLoopMode.GAMEPLAY, meanwhile: CardOverTheDark);
    }

    /// <summary>Seconds at either end of a film in which it may come up out of the dark or go down to it.</summary>
    const double FadingSeconds = 1.2;

    // Between its fades a film is seen: a curtain or a fade left closed over it shows a dark screen while every step goes on.
    void FilmInSight(CutsceneHandler cutscene, double still)
    {
        if (still < FadingSeconds || still > cutscene.Cutscene.Duration - FadingSeconds) return;
        var lit = LitShare();
        Expect(lit >= 0.1f, $"the film \"{cutscene.CutsceneName}\" in sight at {still} s, not dark ({lit:P0} of the screen stands out from the dark)");
    }

    /// <summary>How much of the last frame stands out from the curtain's dark, over a grid across the whole screen.</summary>
    float LitShare()
    {
        const int Across = 32, Down = 18;
        var dark = ServiceProvider.GetService<FadeToBlack>()?.image.Color ?? Color.Black;
        var (picture, lit) = (game.Picture(), 0);
        for (var column = 0; column < Across; column++)
        {
            for (var row = 0; row < Down; row++)
            {
                var color = picture[(int)((column + 0.5f) / Across * picture.Width), (int)((row + 0.5f) / Down * picture.Height)];
                if (MathF.Max(MathF.Abs(color.r - dark.r), MathF.Max(MathF.Abs(color.g - dark.g), MathF.Abs(color.b - dark.b))) > 0.1f) lit++;
            }
        }
        return lit / (float)(Across * Down);
    }

    // The card after a film fades in over the dark that the film ended in, never over play, which would show for a moment first.
    void CardOverTheDark()
    {
        if (ServiceProvider.GetService<ContextInsert_FullScreen>() is not { canvasGroup.Alpha: > 0f, text.Alpha: > 0f and < 1f }) return;
        var dark = ServiceProvider.GetService<FadeToBlack>()?.image.Color.a ?? 0f;
        Expect(dark >= 0.95f, $"the chapter card fading in over the dark, not over play (the curtain at {dark:0.00})");
    }
}
