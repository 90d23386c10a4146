/*
 * Builds a barricade across the path and the gun that can break it. Using the gun with its shot
 * runs Fire, which has EnvCannon launch the shell and deals an explosive blow at the mark when the
 * shell is due. When a barricade is destroyed, its events swap the whole picture for the wreckage
 * and its script takes the obstacle off the paths; a reset puts both back. Shell and Smoke make
 * the flying ball and the puffs at either end of its flight.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Props
{
    /// <summary>
    /// Sets both the shell's flight and the waits in Fire, so that the blow falls as the shell
    /// arrives.
    /// </summary>
    const int ShellTicks = 22;

    static readonly Var<SceneObject> Standing = Given<SceneObject>("standing");

    /// <summary>A barricade that stops walkers, jumpers and paths until a shell bursts on it.</summary>
    public static SceneObject Barricade(this Level level, SplineTerrain on, float x)
    {
        // Layer and shield have to suit the gun: its blow seeks the ground's layer and is an
        // Explosion, which is not among the types kept off here.
        var barricade = on.Stand("Barricade", x).OnLayer(GroundLayer.Name)
            .With(new HitShield { protectedTypes = HitType.Default | HitType.LightHit });
        barricade.Blocks(width: 2.2f, height: 6f);
        var whole = barricade.Part(level, "barricade", WarArt.Barricade).Object;
        var wreck = barricade.Part(level, "wreckage", WarArt.Wreckage).Inactive().Object;

        // The script below waits two ticks, which leaves time for these calls to swap the
        // pictures, and removes the obstacle. It adds it again if the whole picture is active, as
        // after a reset.
        var fate = barricade.Add<DestroyableEngineEvent>();
        fate.onDestroy.Calls(whole.SetActive, false);
        fate.onDestroy.Calls(wreck.SetActive, true);
        fate.onReset.Calls(whole.SetActive, true);
        fate.onReset.Calls(wreck.SetActive, false);

        // The hit frees the ground by itself; paths, and a return to a checkpoint, must be seen to.
        return barricade.Run(
            new Script("Barricade", Repeat(SleepUntil(Any(Footwork.Got<DestroyCommand>(), Footwork.Got<ResetCommand>()), Sequence(
            Do(Wait(2), new RemoveStaticSplineTerrainObstacleAction { staticSplineTerrainObstacle = Own<IStaticSplineTerrainObstacle>() },
                Wait(1)),
            If(new Trellwork.Tasks.Conditions.GameObjectIsActive { gameObject = Standing },
                new AddStaticSplineTerrainObstacleAction
                {
                    splineTerrain = Threshold, staticSplineTerrainObstacle = Own<IStaticSplineTerrainObstacle>(),
                }))))),
            Standing.Is(whole), Threshold.Is(on));
    }

    /// <summary>A field gun that is trained on something to its right, and has one shot: when the hero brings it.</summary>
    public static GenericInteractable Cannon(this Level level, SplineTerrain on, float x, SceneObject target, Goods shot)
    {
        var prop = on.Stand("Cannon", x);
        var barrel = prop.Part(level, "barrel of the gun", (_, _) => WarArt.GunBarrel(), (0f, 0.95f, 0.02f));
        prop.Part(level, "carriage", WarArt.GunCarriage);
        // Both are measured from the gun, at the time of building. For a target 12 to the right on
        // the same level the mark is (11.1, 1.6, -0.2), and the flight from the muzzle (9.35,
        // 0.45, 0).
        var (muzzle, mark) = (new Vector3(1.75f, 1.15f, -0.2f),
            target.Transform.Position + new Vector3(-0.9f, 1.6f, -0.2f) - prop.Transform.Position);
        // The barrel jumps back and eases home: 0 at the start, about -0.42 at a twelfth of the
        // clip, -0.125 halfway and 0 at the end. 0.95 repeats the height at which it was placed.
        var recoil = Clips.Once("Fire", 0.9f, (pose, t) =>
            pose.Position(barrel.Name, (-0.5f * MathF.Min(t * 12f, 1f) * (1f - t) * (1f - t), 0.95f)));
        var trigger = prop.Lights(barrel).UsedBy(CharacterState.Lever_Pull, standAt: -1.6f).Needs(shot.Name, Balloons.Of(level, shot));
        prop.With(new EnvCannon
        {
            _animator = prop.Add(new Animator { Controller = new ControllerBuilder("Cannon", 0f).States(recoil).Build() }),
            _smokeBurst = Smoke(level, prop.Child("Smoke", muzzle), 0f, 30f, size: 0.6f), _soundDefinition = Sfx.Cannon.Definition(),
            shellProjectile = Shell(level, prop.Child("Shell", muzzle), mark - muzzle), minMaxDelay = new(1f, 1f),
        })
            .CanAttack(new()
            {
                radius = 0.5f, offset = mark, attackDuration = 2, layer = SceneBuilding.Mask(GroundLayer.Name), hitType = HitType.Explosion,
            })
            .Run(WhenUsed("Cannon", before: Succeed(), change: Fire(), after: Succeed()), Cause.Is(trigger), KeyName.Is(shot.Name));
        return trigger;

        // The gun is switched on at tick 20 and off at 25. The sounds of the burst and the blow
        // come 17 ticks later, at 42, which is ShellTicks after it was switched on.
        static Tree Fire() => Sequence(
            KeepKey(),
            Do(Sfx.Clank.Play(), Wait(20), Automatic(true), Wait(5), Automatic(false), Wait(ShellTicks - 5),
                Sfx.Bomb.Play(), Sfx.Crumble.Play(), new CameraShake { shakeDuration = 0.35f }),
            Blows.Deal());

        static SetCanonAutomatic Automatic(bool on) => new() { envCannon = Own<EnvCannon>(), automatic = on };
    }

    static ShellProjectile Shell(Level level, SceneObject muzzle, Vector3 flight)
    {
        var ball = muzzle.Show(level.Land.Art("shell in flight", (_, _) =>
            new Cutout(0.01f).Sheet(Oval(0f, 0f, 0.12f, 0.2f), Ink.Lamplight)));
        // Stands where the flight ends, at the same point as endPoint, both measured from the
        // muzzle.
        var burst = Smoke(level, muzzle.Child("Burst", flight), 90f, 180f, size: 1.3f);
        burst.Child("Splinters").Add(new ParticleEmitter
        {
            Sprite = Effects.Puff(level.Library), PlaysOnActivation = false, Bursts = [new(0f, 36)],
            Shape = EmitterShape.Fan(60f, 70f, (1.5f, 2f)),
            Lifetime = (0.7f, 1.1f), Speed = (4f, 10f), Acceleration = (0f, -16f), Size = (0.1f, 0.2f), Streak = 0.04f,
            StartColor = new(level.Land.Palette.Timber.Lighter(0.3f), Ink.Lamplight),
        });
        return muzzle.Add(new ShellProjectile
        {
            anchor = ball.Transform, shellRenderer = ball, trail = ball.Object.Add(new TrailRenderer()), sortingLayerSteps = [],
            noSceneSwitch = true,
            endPoint = flight, endSize = 1f, duration = ShellTicks * Time.FixedStep,
            heightCurve = Curve.Through((0f, 0f), (0.5f, 0.3f), (1f, 0f)), explosionVFX = burst,
        });
    }

    /// <summary>
    /// The sprite is white so that ColorOverLife can give it its colour, down to clear at the end.
    /// A size of 0.6 makes puffs of 0.36 to 0.72, which SizeOverLife takes from 0.6 to 1.5 times
    /// that.
    /// </summary>
    static ParticleEmitter Smoke(Level level, SceneObject source, float heading, float spread, float size) => source.Add(new ParticleEmitter
    {
        Sprite = level.Land.Art("smoke", (_, random) => new Cutout(0.03f).Sheet(Lump(random, 0f, 0f, 0.5f, 0.5f, 9), Color.White)),
        PlaysOnActivation = false, Duration = 0.1f, Bursts = [new(0f, 22)], Shape = EmitterShape.Fan(heading, spread),
        Lifetime = (0.8f, 1.7f), Speed = (1f, 6.5f), Drag = 3f, Acceleration = (0f, 1.2f), Size = (size * 0.6f, size * 1.2f),
        Rotation = (0f, 360f),
        SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 1.5f),
        ColorOverLife = new(Color.Hex("#ffe9b0"), Color.Hex("#f0955a"), Color.Hex("#8f8ca6"), Color.Hex("#6a6f92").WithAlpha(0f)),
    });
}
