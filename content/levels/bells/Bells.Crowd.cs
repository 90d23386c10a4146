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

    static readonly Script Reveller = new("Reveller", Sequence(
        Wait(2, 30), Footwork.FindFooting(), Become(CharacterState.Running), Footwork.WalkTo(Place, Motions.Run),
        Repeat(Sequence(
            RunUntil(Told(Chime.Miss), Do(Become(Chime.Dancing), Idle())),
            RunUntil(Chime.Rung, Do(Become(CharacterState.Thinking), Idle())),
            Wait(1, 12)))));

    /// <summary>What each round brings out, inactive until then.</summary>
    static SceneObject[] Crowds(Level level, SplineTerrain street)
    {
        SceneObject[] crowds = [.. Enumerable.Range(1, Chime.Rounds).Select(round => level.Root.Child($"Woken by round {round}").Inactive())];
        Revel(crowds[0], (Cast.Weaver, -3.3f), (Cast.Baker, 2.7f), (Cast.Farmer, -6.3f));
        Revel(crowds[1], (Cast.Lacemaker, 4.1f), (Cast.Miller, 6.4f), (Cast.Cooper, -4.5f), (Cast.Weaver, 7.8f), (Cast.Baker, -7.7f));
        Windows(level.Land, crowds);
        SkyLanterns(level.Land, crowds[1]);
        Fireworks(level.Land, crowds[2]);
        return crowds;

        void Revel(SceneObject crowd, params (Outfit Who, float X)[] people)
        {
            foreach (var (who, x) in people)
            {
                var from = SquareAt + MathF.Sign(x) * (9.6f + 0.15f * MathF.Abs(x));
                Characters.Person(level.Library, crowd, who).On(street, from).Walks().Lands().InPlayOnly()
                    .Run(Reveller, Place.Is((SquareAt + x, 0f)));
            }
        }
    }

    /// <summary>The houses round the square. Their windows are shared out among the rounds.</summary>
    static void Windows(Landscape land, SceneObject[] crowds)
    {
        var (pane, chance) = (land.Art("lit window", (palette, _) => TownHouse.LitWindow(palette), sharpness: 0.75f), new Random(4));
        var lights = Array.ConvertAll(crowds, crowd => crowd.Child("Windows"));
        foreach (var (i, x) in ((float[])[-14.4f, -11.1f, -7.9f, -4.7f, 4.7f, 7.9f, 11.1f, 14.4f, 17.6f]).Index())
        {
            foreach (var window in FarHouse(land, SquareAt + x, 3 * i + 1, HouseScale).Windows)
            {
                var at = new Vector3(SquareAt + x + window.x * HouseScale, window.y * HouseScale, BackRow - 0.05f);
                lights[chance.Next(5) / 2].Show(pane, at, HouseScale);
            }
        }
        foreach (var group in lights)
        {
            var panes = group.GetAllInChildren<SpriteRenderer>(includeInactive: true);
            foreach (var (i, each) in panes.Index()) (each.Object.Name, each.Color) = ($"Window {i}", Color.White.WithAlpha(0f));
            var waking = Clips.Once("Wake", 2.4f, (pose, t) =>
            {
                foreach (var (i, each) in panes.Index()) pose.Alpha(each.Name, Maths.Clamp01(8f * t - i * 5 % 7));
            });
            group.Add(new Animator { Controller = new ControllerBuilder("Windows").States(waking).Build() });
        }
    }

    static void SkyLanterns(Landscape land, SceneObject crowd) => crowd.Child("Sky lanterns", (SquareAt, 0.5f, BackRow + 3f)).Add(new ParticleEmitter
    {
        Sprite = land.Art("sky lantern", (_, _) => TownArt.SkyLantern()), Loops = true, Rate = 3.2f, Shape = EmitterShape.Fan(84f, 8f, (30f, 2f)),
        Lifetime = (11f, 14f), Speed = (0.7f, 1.2f), Size = (0.55f, 1.15f), Rotation = (-8f, 8f),
        ColorOverLife = new(Color.White, Color.White, Color.White, Color.White.WithAlpha(0f)),
    });

    static void Fireworks(Landscape land, SceneObject crowd)
    {
        foreach (var (i, place) in ((Vector2[])[(-8f, 8.4f), (7.5f, 8.8f), (-2.5f, 9.6f), (11f, 7f), (3f, 9.8f)]).Index())
        {
            crowd.Child("Firework", (SquareAt + place.x, place.y, BackRow + 2f)).Add(new ParticleEmitter
            {
                Sprite = Chime.Spark(land), Loops = true, Duration = 2f, Bursts = [new(0.4f * i, 70)], Shape = EmitterShape.Fan(90f, 180f),
                Lifetime = (1.2f, 1.8f), Speed = (2.5f, 6.5f), Drag = 2f, Acceleration = (0f, -1.4f), Size = (0.25f, 0.5f), Spin = (-90f, 90f),
                StartColor = new(Chime.Ribbons[i * 3 % Chime.Ribbons.Length].Lighter(0.3f), Color.White),
                ColorOverLife = new(Color.White, Color.White, Color.White.WithAlpha(0f)),
            });
        }
        crowd.Child("Bangs", (SquareAt, 4f)).Run(new Script("Bangs", Repeat(8, Do(Sfx.Firework.Play(), Wait(20)))));
    }
}
