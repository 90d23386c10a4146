using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Walkthrough;

/// <summary>
/// Plays at random, and fails on any logged error or anyone who leaves the world. Chance alone would never get past the first
/// puzzle, so each round lets the route play up to another of its steps first.
/// </summary>
sealed class Vandal(Player player, int seed)
{
    const int Rounds = 10, FramesBetweenLooks = 5, MostFramesPerCounted = 6;
    const float SecondsPerRound = 60f, PatienceWhenPaused = 4f;

    static readonly Key[] Keys = [Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.Space, Key.E, Key.F, Key.Q, Key.LeftShift];
    static readonly Vector2Int[] Sizes = [new(1280, 720), new(1024, 768), new(1680, 720), new(300, 900), new(200, 200)];

    readonly Random dice = new(seed);
    readonly VandalTally tally = new();

    /// <summary>Plays the rounds, and says what was done in them.</summary>
    public string Attack(Action playRoute)
    {
        var (steps, handOverAt) = (0, -1);
        player.Stepped += () =>
        {
            if (steps++ == handOverAt) throw new HandOver();
        };
        playRoute();

        var (total, offset) = (steps, dice.NextSingle());
        for (var round = 0; round < Rounds; round++)
        {
            (steps, handOverAt) = (0, (int)((round + offset) * total / Rounds));
            player.LetGo().Game.Forget();
            try
            {
                playRoute();
            }
            catch (HandOver)
            {
                Rampage();
                continue;
            }
            throw new StuckException($"round {round + 1} was to begin at step {handOverAt + 1}, and the route ended after {steps}");
        }
        return tally.ToString();
    }

    /// <summary>
    /// A minute of game time at random, wherever it leads, counted where it began: in a level only while the level plays, and in
    /// the menus only while one is open. Someone whom the pause menu keeps long goes back to the game.
    /// </summary>
    void Rampage()
    {
        var (budget, counted, spent, lookout) = (Maths.RoundToInt(SecondsPerRound / Time.FixedStep), 0, 0, new Lookout());
        var inMenus = VandalTally.InMenus(player.Game.Package);
        void Look()
        {
            if (tally.Frame(player.Game.Package) == inMenus) counted++;
            if (++spent % FramesBetweenLooks == 0 && lookout.FindLost() is { } lost) throw new StuckException(lost);
        }

        player.Game.Framed += Look;
        try
        {
            for (; counted < budget; player.Wait(dice.NextSingle() * dice.NextSingle() * 1.2f))
            {
                if (spent > budget * MostFramesPerCounted)
                {
                    tally.CutShort();
                    return;
                }
                if (!inMenus && tally.SecondsPaused > PatienceWhenPaused) player.Type(Key.Escape);
                else Act();
            }
        }
        finally
        {
            player.Game.Framed -= Look;
        }
    }

    void Act()
    {
        switch (dice.Next(100))
        {
            case < 30: player.Hold(Keys[dice.Next(Keys.Length)], down: dice.Next(3) > 0); break;
            case < 45: player.LetGo(); break;
            case < 57: Drag(); break;
            case < 60: Touch(); break;
            case < 62: player.Scroll(dice.Next(-3, 4)); break;
            case < 74: player.Click(Anywhere()); break;
            case < 80: player.Type(Key.E); break;
            case < 91: ClickAControl(); break;
            case < 95: player.Type(Key.Escape); break;
            case < 97: Resize(Sizes[dice.Next(Sizes.Length)]); break;
            default: LookAway(minimised: dice.Next(2) == 0); break;
        }
    }

    void Drag()
    {
        var from = Anywhere();
        player.Press(from).Sweep(from, Anywhere(), 0.05f + dice.NextSingle() * 0.4f);
    }

    /// <summary>One finger or two, tapping or swiping.</summary>
    void Touch()
    {
        var fingers = dice.Next(1, 3);
        Vector2[] Places() => [.. Enumerable.Range(0, fingers).Select(_ => Anywhere())];
        var from = Places();
        player.LetGo().Touch(from, dice.Next(2) == 0 ? from : Places(), dice.NextSingle() * 0.5f);
    }

    void ClickAControl()
    {
        if (Scenes.FindAll<Widget>() is not [_, ..] controls) return;
        player.Click(UIRect.Of(controls[dice.Next(controls.Count)].Object).ScreenRect.Center);
    }

    /// <summary>Goes to another window, or hides this one, as the window reports it: every key and button is let go.</summary>
    void LookAway(bool minimised)
    {
        var host = player.Game.Host;
        player.Numb();
        host.SetFocus(false);
        host.SetPaused(minimised);
        tally.LookedAway(minimised);
        player.Wait(dice.NextSingle());
        host.SetPaused(false);
        host.SetFocus(true);
    }

    Vector2 Anywhere() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    void Resize(Vector2Int size)
    {
        Screen.Resize(size.x, size.y);
        tally.Resized();
    }

    sealed class HandOver : Exception;
}
