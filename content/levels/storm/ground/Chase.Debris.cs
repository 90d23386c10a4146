using Quintar.Engine.Particles;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

sealed partial class Chase
{
    const int Lanes = 6;
    const float FunnelX = -6f, FunnelEntrance = 10f, Gravity = -0.0032f;
    const string Throw = "throw";

    /// <summary>Half a lane and more, so that the dark hearts of neighbouring shadows overlap.</summary>
    const float ShadowRadius = 0.95f;

    /// <summary>
    /// Ticks that a volley's shadows are whole before it lands: two seconds, for one who sees the pattern a second late to go a lane
    /// over. They grow in the half second after the throw, in which the gaps between them cannot be trusted.
    /// </summary>
    const int WholeBeforeLanding = 100;

    static readonly Var<SceneObject>[] Pieces = [.. Enumerable.Range(0, Lanes).Select(lane => Given<SceneObject>($"piece{lane}"))];
    static readonly Var<SceneObject> Picture = Given<SceneObject>("picture"), Shadow = Given<SceneObject>("shadow"),
        Heart = Given<SceneObject>("heart");
    static readonly Var<SceneObject> Thrower = Given<SceneObject>("thrower"), Shatter = Given<SceneObject>("shatter");
    static readonly Var<Runner_DebrisDataProvider> Throws = Given<Runner_DebrisDataProvider>("throws");
    static readonly Var<Vector2> Launch = new("launch"), Mark = new("mark");
    static readonly Var<int> TimeInAir = new("timeInAir");
    static readonly Var<RunnerDebrisShadowCommand> Warning = new("warning");

    static float LaneX(int lane) => 1.6f * (lane - 2);

    /// <summary>A second to see the volley's whole shadows, before Korve is hurried or held back.</summary>
    const float Seeing = 1f;

    /// <summary>How far off a lane's middle Korve may stand and still be clear in its gap, in units.</summary>
    const float Slack = 0.3f;

    /// <summary>
    /// The places between the limits of Korve's freedom from which none of the volley's gaps can be reached in time, in units from
    /// the frame: hurried he gains on the frame only by the sprint's lead over the run, and held back he loses only by the jog's
    /// lag, in what is left of the warning after a second to see it. A volley that leaves him in such a place, as one that pinned
    /// him at the front lane under a shadow, while its gaps lay three lanes behind, cannot be learnt; nothing there can be done.
    /// </summary>
    static IEnumerable<float> Unreachable(string lanes)
    {
        var time = WholeBeforeLanding * Time.FixedStep - Seeing;
        var (ahead, back) = ((Motions.Sprint.Speed - Motions.Run.Speed) * time, (Motions.Run.Speed - Motions.Jog.Speed) * time);
        for (var step = 0; step <= 100; step++)
        {
            var x = Maths.Lerp(LaneX(0), LaneX(Lanes - 1), step / 100f);
            var reached = Enumerable.Range(0, Lanes).Any(lane => lanes[lane] != 'x' && (LaneX(lane) - x) switch
            {
                >= 0f and var way => way - Slack <= ahead,
                var way => -way - Slack <= back,
            });
            if (!reached) yield return x;
        }
    }

    static Tree Throwing((float At, string Lanes)[] volleys) => AllOf([.. volleys.Select(volley => Do(
    [
        Wait(Maths.RoundToInt(volley.At / Time.FixedStep)),
        .. Pieces.Where((_, lane) => volley.Lanes[lane] == 'x').SelectMany(piece => (ActionTask[])[Tell(piece, Throw), Wait(2)]),
    ]))]);

    /// <summary>It waits off the screen, and is slid in for each chase.</summary>
    OffsetTransitor Whirlwind()
    {
        var (funnel, land) = (frame.Child("Whirlwind", (FunnelX - FunnelEntrance, 0f, -0.3f)), level.Land);
        for (var i = 0; i < 17; i++)
        {
            var (height, lag) = (0.1f + 0.2f * i + 0.019f * i * i, 0.09f * i);
            funnel.Child("Coil", (0f, 0f, -0.005f * i)).Repeats(1.3f, (pose, t) => pose
                    .Position("", ((0.12f + 0.02f * height) * MathF.Sin((t - lag) * MathF.Tau), height))
                    .Rotation("", 7f * MathF.Sin((2f * t - lag) * MathF.Tau)))
                .Show(land.Art("coil", Weather.Coil, i % 3, 1.5f), scale: 0.42f + 0.03f * i + 0.0075f * i * i);
        }

        funnel.Child("Dust", (0f, 0.1f, -0.2f)).Add(new ParticleEmitter
        {
            Sprite = Effects.Puff(level.Library), Loops = true, Rate = 45f, Shape = EmitterShape.Fan(90f, 50f, (1f, 0.1f)),
            Lifetime = (0.5f, 1.1f),
            Speed = (2f, 6f), Turbulence = 4f, Size = (0.06f, 0.22f), StartColor = new(land.Palette.Wall, land.Palette.Grass),
            ColorOverLife = Weather.Vanishing,
        });
        return funnel.Add<OffsetTransitor>();
    }

    /// <summary>One piece and one shadow for each lane.</summary>
    IEnumerable<VarValue> Debris(PointReference marks)
    {
        var thrower = frame.Child("Thrower", (FunnelX, 2f));
        var throws = thrower.Add(new Runner_DebrisDataProvider
        {
            gravity = (0f, Gravity), throwForce = [.. Enumerable.Range(0, Lanes).Select(lane => 0.222f + 0.0095f * lane)],
            pointReference = thrower.Add<PointReference>(),
        });

        for (var lane = 0; lane < Lanes; lane++)
        {
            marks.Add($"Lane{lane}", (LaneX(lane), -0.05f));
            Lead(throws, lane);
            // Wider than a lane, so that the shadows of neighbouring lanes run together: a gap seen between two shadows is one that
            // Korve can stand in.
            var shadow = frame.Show(level.Land.Art("debris shadow", (_, _) => FarBank.Rim(ShadowRadius, 0.17f))).Scaled(0f);
            shadow.Object.Name = "Debris shadow";
            var heart = shadow.Object.Show(level.Land.Art("debris shadow's heart", (_, _) => FarBank.Heart(ShadowRadius, 0.17f)),
                (0f, 0f, -0.01f));
            heart.Object.Name = "Heart";
            shadow.Object.InPlayOnly().Run(new("Debris shadow", Shading()), Heart.Is(heart.Object.Inactive()));

            var kind = lane % FarBank.Debris.Length;
            var piece = level.Root.Child("Debris", Parking).Flattens(1.15f, ahead: 0.2f).InPlayOnly();
            var picture = piece.Show(level.Land.Art("debris", FarBank.Debris[kind], kind), (0f, 0.4f, -0.2f)).Spins(-0.8f - 0.1f * lane)
                .Inactive();
            yield return Pieces[lane].Is(piece.Run(new($"Debris {lane}", Flying(lane)), Picture.Is(picture.Object),
                Shadow.Is(shadow.Object),
                Thrower.Is(thrower), Throws.Is(throws), Limits.Is(marks), Shatter.Is(Weather.Splinters(level))));
        }
    }

    /// <summary>Aims ahead of a lane by as much as the frame moves on while the piece is in the air.</summary>
    static void Lead(Runner_DebrisDataProvider throws, int lane)
    {
        var name = Runner_DebrisDataProvider.PointName(lane);
        var aim = throws.pointReference.Add(name, default).GetPoint(name);
        var mark = new Vector2(LaneX(lane), 0f) - (Vector2)throws.Transform.LocalPosition;
        for (var (round, ticks) = (0, 100f); round < 40; round++)
        {
            aim.position = mark + Vector2.Right * (Motions.Run.PerTick * ticks);
            ticks = Maths.Lerp(ticks, throws.GetTimeInAir(lane), 0.5f);
        }

        if (throws.GetTimeInAir(lane) == 0) throw new ContentException($"the whirlwind cannot throw as far as lane {lane}");
    }

    static Tree Flying(int lane) => Repeat(WaitFor(Told(Throw), Sequence(
        Do(new GetDebrisData { debrisProvider = Throws, debrisIndex = lane, outThrowForce = Launch, outTimeInAir = TimeInAir },
            new GetPointReferencePositionAction { pointReference = Limits, pointName = $"Lane{lane}", outPosition = Mark },
            new SendShadowData
            {
                timeInAir = TimeInAir, destination = Mark, completedTimeBeforeEnd = WholeBeforeLanding, objectToFollow = Self,
                shadowObject = Shadow
            },
            new TeleportGameObjectToOtherGameObject { target = Self, otherGameObject = Thrower },
            Activate(Picture)),
        RunUntil(Footwork.Got<ResetCommand>(), Sequence(
            Race(new AirMovementAction { target = Self, velocity = Launch, gravity = new Vector2(0f, Gravity) }, Wait(TimeInAir)),
            Deactivate(Picture),
            Mishaps.Land(Shatter, Sfx.Clatter))),
        Deactivate(Picture))));

    static Tree Shading() => Repeat(WaitFor(Footwork.Got(Warning), Sequence(
        Do(Activate(Heart)),
        RunUntil(Any(Footwork.Got<ResetCommand>(), Told(RunnerMessageCommand.EndFailure)),
            new ComputeDebrisShadow { target = Self, shadowData = Warning, spriteRenderer = Own<SpriteRenderer>(), maxAlpha = 1f }),
        Do(new FadeSprite { sprite = Own<SpriteRenderer>(), targetOpacity = 0f, fadeTime = 0 }, Deactivate(Heart)))));
}
