/*
 * Builds the townspeople, lit windows, lanterns and confetti that answer the bells. Crowds makes
 * one inactive parent per round and hangs the rest beneath them, so activating a parent starts all
 * that it holds. The peal does that when a round is won, matching the count of rounds already rung
 * to the array's index. Only the houses themselves stand outside these parents and show from the
 * start.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

// Each round of the peal wakes more of the town.
static partial class Bells
{
    const float HouseScale = 0.8f;

    static readonly Var<Vector2> Place = Given<Vector2>("place");

    /// <summary>
    /// Once at his place, each reveller dances until a miss is told, then stands thinking until a
    /// note is rung. Idle holds each state until its event comes, and the varied waits keep the
    /// crowd from moving as one.
    /// </summary>
    static readonly Script Reveller = new("Reveller", Sequence(
        Wait(2, 30), Footwork.FindFooting(), Become(CharacterState.Running), Footwork.WalkTo(Place, Motions.Run),
        Repeat(Sequence(
            RunUntil(Told(Chime.Miss), Do(Become(Chime.Dancing), Idle())),
            RunUntil(Chime.Rung, Do(Become(CharacterState.Thinking), Idle())),
            Wait(1, 12)))));

    /// <summary>What each round brings out, inactive until then.</summary>
    static SceneObject[] Crowds(Level level, SplineTerrain street)
    {
        // Names count from 1 but the array from 0, and the code below needs at least three rounds.
        var crowds = Enumerable.Range(1, Chime.Rounds).Select(round => level.Root.Child($"Woken by round {round}").Inactive()).ToArray();
        Revel(crowds[0], (Cast.Weaver, -3.1f), (Cast.Baker, 2.7f), (Cast.Farmer, -6.6f));
        Revel(crowds[1], (Cast.Lacemaker, 4.1f), (Cast.Miller, 6.7f), (Cast.Cooper, -4.3f));
        Windows(level.Land, crowds);
        SkyLanterns(level.Land, crowds[1]);
        Confetti(level.Land, crowds[2]);
        return crowds;

        void Revel(SceneObject crowd, params (Outfit Who, float X)[] people)
        {
            foreach (var (who, x) in people)
            {
                // Everyone enters from the side he will stand on, so nobody crosses the square.
                // The small term keeps starts apart: -3.1 begins 12.248 to the left, -6.6 begins
                // 12.528.
                var from = SquareAt + MathF.Sign(x) * (12f + 0.08f * MathF.Abs(x));
                Characters.Person(level.Library, crowd, who).On(street, from).Walks().Lands().InPlayOnly()
                    .Run(Reveller, Place.Is((SquareAt + x, 0f)));
            }
        }
    }

    /// <summary>The houses round the square. Their windows are shared out among the rounds.</summary>
    static void Windows(Landscape land, SceneObject[] crowds)
    {
        // The fixed seed gives the same sharing on every build; adding or reordering houses
        // changes it.
        var (pane, chance) = (land.Art("lit window", (palette, _) => TownHouse.LitWindow(palette), sharpness: 0.75f), new Random(4));
        var lights = Array.ConvertAll(crowds, crowd => crowd.Child("Windows"));
        foreach (var (i, x) in ((float[])[-14.4f, -11.1f, -7.9f, -4.7f, 4.7f, 7.9f, 11.1f, 14.4f, 17.6f]).Index())
        {
            foreach (var window in FarHouse(land, SquareAt + x, 3 * i + 1, HouseScale).Windows)
            {
                var at = new Vector3(SquareAt + x + window.x * HouseScale, window.y * HouseScale, BackRow - 0.05f);
                // Next(5) gives 0 to 4, so halving yields 0, 0, 1, 1, 2: the last round gets about
                // a fifth of the windows.
                lights[chance.Next(5) / 2].Show(pane, at, HouseScale);
            }
        }
        foreach (var group in lights)
        {
            // The crowds are still inactive here, so a search without inactive children would miss
            // the panes.
            var panes = group.GetAllInChildren<SpriteRenderer>(includeInactive: true);
            // The clip finds panes by name, so the names must be unique and set before it is
            // built.
            foreach (var (i, each) in panes.Index()) (each.Object.Name, each.Color) = ($"Window {i}", Color.White.WithAlpha(0f));
            var waking = Clips.Once("Wake", 2.4f, (pose, t) =>
            {
                // The offsets run 0, 5, 3, 1, 6, 4, 2 and repeat, so neighbours light out of
                // order. Pane 1 starts at t = 0.625 and is full at 0.75; the latest are full at
                // 0.875.
                foreach (var (i, each) in panes.Index()) pose.Alpha(each.Name, Maths.Clamp01(8f * t - i * 5 % 7));
            });
            group.Add(new Animator { Controller = new ControllerBuilder("Windows").States(waking).Build() });
        }
    }

    static void SkyLanterns(Landscape land, SceneObject crowd)
    {
        var lantern = land.Art("sky lantern", (_, _) => TownArt.SkyLantern());
        crowd.Child("Sky lanterns", (SquareAt, 0.5f, BackRow + 3f)).Add(new ParticleEmitter
        {
            Sprite = lantern, Loops = true, Rate = 3.2f, Shape = EmitterShape.Fan(84f, 8f, (30f, 2f)),
            Lifetime = (11f, 14f), Speed = (0.7f, 1.2f), Size = (0.55f, 1.15f), Rotation = (-8f, 8f),
            ColorOverLife = new(Color.White, Color.White, Color.White, Color.White.WithAlpha(0f)),
        });
    }

    static void Confetti(Landscape land, SceneObject crowd)
    {
        var scrap = land.Art("confetti", (_, _) => new Cutout(0f).Fill(Box(-0.1f, -0.055f, 0.2f, 0.11f), Color.White));
        foreach (var (i, ribbon) in Chime.Ribbons.Index())
        {
            // The first burst runs along the ribbons and the second runs back: ribbon 0 fires at 0
            // and 1.5, ribbon 2 at 0.16 and 1.34.
            crowd.Child("Confetti", (SquareAt + ChimeArt.XOf(i), ChimeArt.Beam - 0.8f, -0.6f)).Add(new ParticleEmitter
            {
                Sprite = scrap, Duration = 2.5f, Bursts = [new(0.08f * i, 45), new(1.5f - 0.08f * i, 35)],
                Shape = EmitterShape.Fan(90f, 120f),
                Lifetime = (2.6f, 3.6f), Speed = (3f, 11f), Drag = 2.4f, Acceleration = (0f, -3.4f), Turbulence = 1.5f,
                Size = (0.13f, 0.22f),
                Rotation = (0f, 360f), Spin = (-320f, 320f), StartColor = new(ribbon, ribbon.Lighter(0.4f)),
                ColorOverLife = new(Color.White, Color.White, Color.White, Color.White.WithAlpha(0f)),
            });
        }
    }
}
