using Quintar.Graphs;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Trellwork.Tasks.Actions;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// Shells that fall on a level road while the hero is near. Each gives warning by a shadow that grows where it will land.
/// </summary>
sealed class Bombardment(Level level, SplineTerrain road)
{
    const float Width = 1.6f, FallPerTick = 0.3f, Sight = 9f;

    /// <summary>
    /// Seconds that a crater stays clear of any shadow after its shell has burst: long enough for one who goes a second after the
    /// burst to be past it. A wave that came round again at once left no such moment, and was never got through.
    /// </summary>
    const float Clear = 1.6f;

    /// <summary>Either side of a crater, in units: the road mown round it.</summary>
    const float Crater = 1.2f;

    readonly List<float> craters = [];

    // The shadow grows over the whole of the warning and the fall, and is plain, a third grown, for 1.5 s of it: time for one who
    // takes a second to see it to stop short.
    static readonly BombingCommand Usual = new(fallTimeTicks: 32, signTimeTicks: 83, (0f, 32 * FallPerTick, -0.2f));
    static readonly BombingCommand Aimed = Usual with { signTimeTicks = 95 };

    static float Shadowed => (Usual.fallTimeTicks + Usual.signTimeTicks) * Time.FixedStep;

    static readonly Var<SceneObject> Shadow = Given<SceneObject>("shadow"), Body = Given<SceneObject>("body"),
        Blast = Given<SceneObject>("blast");
    static readonly Var<SpriteRenderer> ShadowSprite = Given<SpriteRenderer>("shadowSprite");
    static readonly Var<int> FallTicks = new("fallTicks"), SignTicks = new("signTicks"), ShadowTicks = new("shadowTicks");
    static readonly Var<Vector3> From = new("from"), Offset = new("offset"), Place = new("place");
    static readonly Var<GroundDetector2D.GroundProbeResult> Ground = new("ground");

    static readonly Var<SceneObject> Target = Given<SceneObject>("target"), Template = Given<SceneObject>("template"), Taken = new("taken");
    static readonly Var<float> Lead = new("lead"), Wanted = new("wanted"), Aim = new("aim");
    static readonly Var<bool> Scatters = new("scatters"), Leads = new("leads");
    static readonly Var<SceneObject> Gun = Given<SceneObject>("gun");

    SceneObject Bomb => field ??= level.Pooled("P_Bomb", 8, bomb =>
    {
        // The shadow ends up twice as deep as it is drawn.
        var shadow = bomb.Show(level.Land.Art("bomb shadow", (_, _) => FarBank.Shadow(1.15f, 0.12f)), (0f, -0.02f, 0.03f)).Scaled(0f);
        var shell = bomb.Show(level.Land.Art("shell", (_, _) => new Cutout(0.02f).At(default, Aircraft.Shell))).Inactive();
        bomb.Lands().Flattens(Width).InPlayOnly()
            .Run(new("Bomb", Falling()), Shadow.Is(shadow.Object), ShadowSprite.Is(shadow), Body.Is(shell.Object),
                Blast.Is(Weather.Burst(level)));
    });

    /// <summary>Drops on these places, pass after pass, and leaves a crater on each so that they can be told beforehand.</summary>
    public Bombardment Shell(BombingZone.BombingOder order, float pause, params float[] places)
    {
        var middle = (places[0] + places[^1]) / 2f;
        var zone = road.Stand("Shelling", middle).InPlayOnly()
            .WatchesHero((places[^1] - places[0] + 1.5f * Sight, 8f), (-0.3f * Sight, 0f));
        zone.Add(new BombingZone { bombPrefab = Bomb, points = [.. places.Select(x => new BombingZone.Point((x - middle, 0f)))] });
        // Passes follow each other after a lull, so that no crater is shelled again until it has been clear for a while: in
        // order, each is a whole pass apart; at random, the last of one pass may be the first of the next.
        var apart = order == BombingZone.BombingOder.Random ? 2f * pause : (places.Length + 1) * pause;
        var lull = Maths.RoundToInt(MathF.Max(0f, Shadowed + Clear - apart) / Time.FixedStep);
        zone.Run(new($"Shelling {order} every {pause}, {lull} apart", Repeat(WaitFor(Sees("hero"), Sequence(new TriggerBombing
        {
            bombingZone = Own<BombingZone>(), order = order, timeBetweenBombs = pause, delayBeforeBombing = 0f,
        }, Do(Wait(lull)))))));

        foreach (var x in places)
        {
            craters.Add(x);
            level.Land.Mow(x - Crater, x + Crater);
            level.Land.Root.Show(level.Land.Art("crater", FarBank.Crater), road.PointAt(x) + Vector3.Forward * 0.06f);
        }

        return this;
    }

    /// <summary>Adds a gun that drops shells ahead of the hero within a stretch, about where walking on would take him.</summary>
    public void Aims(float from, float to)
    {
        var gun = road.Stand("Gun", (from + to) / 2f).InPlayOnly().Run(new("Gun", RepeatEach(
            new CheckAndComputeBombingZoneCommand { commandBuffer = OwnCommands, randomEnabled = Scatters, anticipatedEnabled = Leads },
            If(IsTrue(Leads), Sequence(Aiming(radius: (to - from) / 2f, OffTheCraters(from, to)), Wait(130))))), Target.Is(level.Hero),
            Template.Is(Bomb));

        static ActionTask Order(bool fire) =>
            new AddCommandData<BombingZoneCommand> { commandDataReceiver = Gun, data = new BombingZoneCommand(fire, fire) };
        level.Direct("Spotter", Repeat(Sequence(WaitFor(Sees("hero"), Order(true)), WaitFor(Not(Sees("hero")), Order(false)))), Gun.Is(gun))
            .At(road.PointAt((from + to) / 2f - 3f)).WatchesHero((to - from + 4f, 8f));
    }

    /// <summary>
    /// Whether the aim falls clear of every crater of the stretch. A crater's own shells keep it clear for a while after each burst,
    /// and one who runs on past it once it has burst, as the hint says, must not meet a shadow of the gun's growing there.
    /// </summary>
    ConditionTask OffTheCraters(float from, float to) => All([.. craters.Where(x => x > from - 2f * Crater && x < to + 2f * Crater)
        .Select(x => Any(new CheckFloat { valueA = Aim, checkType = CompareMethod.LessOrEqualTo, valueB = x - Crater, differenceThreshold = 0f },
            new CheckFloat { valueA = Aim, checkType = CompareMethod.GreaterOrEqualTo, valueB = x + Crater, differenceThreshold = 0f }))]);

    static Tree Aiming(float radius, ConditionTask clear) => Sequence(
        new SetBombDistances { bombingCommand = Aimed, outWalkDistance = Lead },
        Try(If(IsTrue(Scatters), new SetFloatRandomRange { baseValue = Lead, range = 1f, outValue = Lead })),
        Do(Set(Wanted, Lead), new ComposeVector { x = Lead, saveAs = Offset },
            new SetNewBombPositionIfNecessary { target = Self, player = Target, positionOffset = Offset, radius = radius },
            new DecomposeVector { targetVector = Offset, x = Lead },
            new GetGameObjectPosition { target = Target, outPosition = Place },
            new DecomposeVector { targetVector = Place, x = Aim },
            new SetFloat { valueA = Aim, Operation = OperationMethod.Add, valueB = Lead, outValue = Aim },
            new ComposeVector { x = Aim, saveAs = Place },
            new SetFloat { valueA = Wanted, Operation = OperationMethod.Subtract, valueB = 0.01f, outValue = Wanted }),
        // Held back to the stretch, every shell aimed beyond it came down on its last place, where one who waits beside the craters
        // as the hint says stands: a shell is fired only where the lead itself takes it, so that a shadow never grows under one who
        // stands still.
        Try(If(All(clear, new CheckFloat { valueA = Lead, checkType = CompareMethod.GreaterOrEqualTo, valueB = Wanted }),
            Do(new GetGameObjectFromPool { _originalPrefab = Template, _outInstance = Taken },
                new TeleportToPosition { target = Taken, position = Place },
                new AddCommandData<BombingCommand> { commandDataReceiver = Taken, data = Aimed }))));

    // A pooled graph goes on from where it stopped, so each life ends by giving the bomb back and the next begins at the top.
    static Tree Falling() => Repeat(Sequence(
        Select(
            new CheckAndExtractBombingCommand
            {
                commandBuffer = OwnCommands, outFallTimeTicks = FallTicks, outSignTimeTicks = SignTicks,
                outStartPosition = From
            },
            Do(Set(FallTicks, Usual.fallTimeTicks), Set(SignTicks, Usual.signTimeTicks), Set(From, Usual.bombInitialPosition))),
        Do(Set(ShadowTicks, SignTicks), Add(ShadowTicks, FallTicks),
            new ProbeGround { groundDetector2D = Own<GroundDetector2D>(), outGroundProbeResult = Ground }),
        RunUntil(Footwork.Got<ResetCommand>(), Sequence(
            Race(
                new ComputeTimedShadow { shadowObject = Shadow, shadowSprite = ShadowSprite, fadeTime = ShadowTicks, probeResult = Ground },
                Do(Sfx.BombFall.Play(), Wait(SignTicks), new TeleportToLocalPosition { target = Body, offset = From }, Activate(Body),
                    new AirMovementAction { target = Body, velocity = new Vector2(0f, -FallPerTick), gravity = Vector2.Zero })),
            Do(Deactivate(Body), StormWords.Shake(0.1f, 0.08f)),
            Mishaps.Land(Blast, Sfx.Bomb))),
        Do(Deactivate(Body), Hide(), new ReturnGameObjectToPool { _instance = Self })));

    static ActionTask Hide() => new FadeSprite { sprite = ShadowSprite, targetOpacity = 0f, fadeTime = 0 };
}
