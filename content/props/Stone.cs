/*
 * Builds a stone to throw and the heap that hands it out. Stones registers pools for the stone and
 * for what its throw shows, draws the heap and makes it provide the template. The template's
 * script sleeps until a launch command arrives, runs Fly and goes back to waiting, so a pooled
 * stone can be thrown again. Launch, flight and landing pass their values on through the variables
 * declared at the top.
 */
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>Something to throw. It makes a noise where it lands, which guards go to see about.</summary>
static class Stone
{
    public const string Name = "Stone";

    /// <summary>
    /// NoiseTicks goes both to the ripple and to the emitted sound, so the two must keep sharing it
    /// to last equally long.
    /// </summary>
    const int NoiseTicks = 50, LongestFlight = 200;

    static readonly Var<Vector2> Gravity = new("gravity", (0f, -0.008f)), Velocity = new("velocity");
    static readonly Var<float> Spin = new("spin");
    static readonly Var<HittingCommand> Impact = new("impact");
    static readonly Var<SceneObject> Noise = Given<SceneObject>("noise"), Dust = Given<SceneObject>("dust");

    public static LayerMask Strikes => SceneBuilding.Mask(GroundLayer.Name, Guard.Layer);

    /// <summary>A heap that never runs out.</summary>
    public static PickableProvider Stones(this Level level, SplineTerrain on, float x)
    {
        var (library, heap) = (level.Library, on.Stand("Stones", x));
        foreach (var (template, count) in (ReadOnlySpan<(SceneObject, int)>)[(Template(library), 3), (Dot(library), 48),
            (Ripple(library), 2), (Landing(library), 1), (Hearing.Heard(library), 4)])
        {
            level.Builder.Pools(Effects.AddressOf(template), count);
        }
        // Top stone first, bottom row last. All are lowered by 0.12, and depth falls by 0.01 a
        // stone, from 0.2 to 0.15.
        Vector3[] places = [(0f, 0.32f), (-0.14f, 0.17f), (0.15f, 0.16f), (-0.28f, 0f), (0f, 0f), (0.29f, 0f)];
        return heap.Lights([.. places.Select((place, i) =>
            heap.Show(Picture(library), place + new Vector3(0f, -0.12f, 0.2f - 0.01f * i), i % 2 == 0 ? 1.25f : -1.2f))])
            .Provides(Template(library));
    }

    static SceneObject Template(ContentLibrary library) => Effects.Template(library, Name, stone =>
    {
        stone.Tagged(Name, ItemTag.ROCK, FeatureTag.THROWABLE, InventoryTag.BACKHAND).Lights(stone.Show(Picture(library)))
            .Lands().With(new Throwable
            {
                curveDisplayDotPrefab = Dot(library), noisePrefab = Ripple(library), landingPrefab = Landing(library),
                heardPrefab = Hearing.Heard(library),
            })
            .CanAttack(new() { radius = 0.03f, attackDuration = -1, layer = Strikes, hitType = HitType.LightHit })
            .Run(new Script(Name, Repeat(SleepUntil(IsLaunched(), Fly()))), Noise.Is(Ripple(library)), Dust.Is(Effects.Dust(library)));
        // Looks the blackboard up at once, so one must already be on the stone when this runs.
        stone.Add(new BlackboardGravityProvider { _blackboard = stone.Get<Blackboard>()!, _gravityParameterName = Gravity.Name });
    });

    /// <summary>
    /// More than a test: on a launch it also fills Velocity and Spin, and Fly moves the stone by
    /// that Velocity.
    /// </summary>
    static ConditionTask IsLaunched() =>
        new CheckAndExtractLaunchCommand { commandBuffer = OwnCommands, outLaunchForce = Velocity, outInitialRotationVelocity = Spin };

    /// <summary>
    /// The race ends with the first branch to finish. A hit fills Impact and leads on to noise,
    /// clatter and dust; a reset command or the end of LongestFlight fails instead, which skips
    /// them. Try keeps that failure from stopping the outer sequence, so the stone goes back to its
    /// pool either way.
    /// </summary>
    static Tree Fly() => Sequence(
        Try(Sequence(
            Race(
                new AirMovementAction { target = Self, gravity = Gravity, velocity = Velocity, shapeCollider2D = Own<ShapeCollider2D>()! },
                Blows.Deal(),
                WaitFor(Footwork.Got(Impact)),
                Sequence(WaitFor(Any(Footwork.Got<ResetCommand>(), After(LongestFlight))), Fail())),
            Do(new EmitSound { emittingPrefab = Noise, parentObject = Self, tickCount = NoiseTicks },
                new PlaySoundAtTargetPosition { target = Self, soundDefinition = Sfx.Clatter.Definition() },
                new SpawnParticleAtHittingCommand { hittingCommand = Impact, particlePrefab = Dust }))),
        new ReturnGameObjectToPool { _instance = Self });

    /// <summary>The noise, which the player sees spread as far as guards hear it.</summary>
    static SceneObject Ripple(ContentLibrary library) => Hearing.Noise(library, "P_Noise", Hearing.StoneCarries, NoiseTicks);

    static SceneObject Landing(ContentLibrary library) => Hearing.Landing(library, "P_Landing", Hearing.StoneCarries);

    static SceneObject Dot(ContentLibrary library) => Effects.Template(library, "P_ArcDot", dot => dot.Add(new SpriteRenderer
    {
        Sprite = Characters.Atlas(library).Sprite("dot", () => new Cutout(0.015f).Sheet(Oval(0f, 0f, 0.065f), Color.White)),
    }));

    static Sprite Picture(ContentLibrary library) => Characters.Atlas(library).Sprite(Name, () => new Cutout(0.015f)
        .Sheet(Blob((-0.17f, 0.1f), (0.15f, 0.07f), (0.17f, 0.26f), (0f, 0.35f), (-0.15f, 0.28f)), Ink.Ochre)
        .Fill(Oval(0.04f, 0.25f, 0.05f, 0.03f), Ink.Ochre.Lighter(0.35f)));
}
