using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Movement;

namespace Quintar.Walkthrough;

/// <summary>
/// Plays at random, and fails on any logged error or anyone who leaves the world. Chance alone would never get past the first
/// puzzle, so each round lets the route play up to another of its steps first.
/// </summary>
sealed class Vandal(Player player, int seed)
{
    const int Rounds = 10;
    const float SecondsPerRound = 60f, Abyss = -60f;

    static readonly Key[] Keys = [Key.Left, Key.Right, Key.Right, Key.Up, Key.Down, Key.Space, Key.E, Key.F, Key.Q, Key.LeftShift];
    static readonly Vector2Int[] Sizes = [new(1280, 720), new(1024, 768), new(1680, 720), new(300, 900), new(200, 200)];

    readonly Random dice = new(seed);

    public void Attack(Action playRoute)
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
            }
        }
    }

    void Rampage()
    {
        for (var end = Time.FrameCount + SecondsPerRound / Time.FixedStep; Time.FrameCount < end && !App.QuitRequested;)
        {
            Act();
            player.Wait(dice.NextSingle() * dice.NextSingle() * 1.2f);
            if (Scenes.FindAll<MovementSpecifier>().Find(IsLost) is { } lost)
                throw new StuckException($"{lost.Name} has left the world, and is at {lost.Transform.Position}");
        }
    }

    void Act()
    {
        switch (dice.Next(100))
        {
            case < 30: player.Hold(Keys[dice.Next(Keys.Length)], down: dice.Next(3) > 0); break;
            case < 45: player.LetGo(); break;
            case < 62: Drag(); break;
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

    void ClickAControl()
    {
        if (Scenes.FindAll<Widget>() is not [_, ..] controls) return;
        player.Click(UIRect.Of(controls[dice.Next(controls.Count)].Object).ScreenRect.Center);
    }

    void LookAway(bool minimised)
    {
        var host = player.Game.Host;
        host.SetFocus(false);
        host.SetPaused(minimised);
        player.Wait(dice.NextSingle());
        host.SetPaused(false);
        host.SetFocus(true);
    }

    Vector2 Anywhere() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    static void Resize(Vector2Int size) => Screen.Resize(size.x, size.y);

    static bool IsLost(MovementSpecifier mover) => mover.Transform.Position is var at && (!float.IsFinite(at.Length) || at.y < Abyss);

    sealed class HandOver : Exception;
}
