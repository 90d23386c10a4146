/*
 * Builds places to hide and the firing zones that call for them. Gorse and Sandbags share Cover
 * and differ in their looks. FiringZone sets up the attack, lines up riflemen with their flashes
 * and tracers, and runs Volleys, which takes the zone from Reloading to Aiming to Firing and round
 * again. The riflemen have no part in dealing the blow: it is the zone's own, and the
 * FiringZoneAssetLink names the states they take meanwhile.
 */
using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Props
{
    /// <summary>The ticks of each part of a volley. The hero runs 8.4 units in a hundred.</summary>
    public const int AimingTicks = 55, FiringTicks = 70, ReloadingTicks = 105;

    /// <summary>How far behind a firing zone its riflemen stand.</summary>
    public const float ParapetDepth = 7f;

    const float CoverWidth = 1.9f;

    /// <summary>
    /// Volleys holds its fire until this is true, as it is at the start.
    /// </summary>
    static readonly Var<bool> CanShoot = new("CanShoot", true);
    static readonly Var<SceneObject> Glare = Given<SceneObject>("glare");
    /// <summary>
    /// Filled from the glare by GetFadeBuffer as the aiming begins; FadeGlare works on what it
    /// holds.
    /// </summary>
    static readonly Var<FadeBuffer> GlareParts = new("glareParts");

    /// <summary>A gorse bush in which the hero crouches out of sight, whenever he stops there.</summary>
    public static SceneObject Gorse(this Level level, SplineTerrain on, float x)
    {
        var bush = Cover(on, "Gorse", x);
        bush.Part(level, "gorse", WarArt.Gorse, (0f, 0f, -0.55f)).Material = Dressing.Rustle;
        return bush;
    }

    /// <summary>Sandbags that keep shots from behind off whoever is before them.</summary>
    public static SceneObject Sandbags(this Level level, SplineTerrain on, float x)
    {
        var bags = Cover(on, "Sandbags", x);
        bags.Part(level, "cover", (_, random) => WarArt.Sandbags(Ink.Ochre, random, columns: 4, rows: 6));
        return bags;
    }

    /// <summary>
    /// A stretch that riflemen behind it sweep with volleys, for as long as the hero is near. Give it some <see cref="Sandbags"/>.
    /// </summary>
    public static SceneObject FiringZone(this Level level, SplineTerrain on, float from, float to)
    {
        var width = to - from;
        // The zone stands at the middle of the stretch. It watches for the hero 7 units beyond
        // either end, but strikes 0.3 short of both.
        var zone = on.Stand("Firing zone", from + width / 2f).Tagged(FeatureTag.FIRING_ZONE).StartsIn(FiringState.Idle).InPlayOnly()
            .WatchesHero((width + 14f, 8f))
            .CanAttack(new()
            {
                isRectangleDetection = true, rectangleSize = (width - 0.6f, 6f), offset = (0f, 2f), attackDelay = 8,
                attackDuration = FiringTicks,
                layer = SceneBuilding.Mask(Characters.Layer), hitType = HitType.Shoot,
            });
        var (riflemen, flashes, shots) = (zone.Child("Riflemen"), zone.Child("Flashes"), zone.Child("Shots"));
        // x is measured from the middle of the zone. With a width of 20 it runs from -7.8 in steps
        // of 3.25 up to 8.45, which makes six men; a width of 3.2 or less gets none.
        for (var x = -width / 2f + 2.2f; x < width / 2f - 1f; x += 3.25f) Rifleman(level, riflemen, flashes, shots, x);

        var glare = zone.Show(level.Land.Art("glare", (_, _) => WarArt.Glare(), sharpness: 0.3f), (0f, 0f, 0.35f),
            material: Dressing.Light);
        (glare.Object.Name, glare.Color) = ("Glare", glare.Color.WithAlpha(0f));
        glare.Scaled(width / 4f, 1f).Inactive();
        return zone.With(new FiringZoneAssetLink
        {
            idleNPCsState = CharacterState.Frighting, aimingNPCsState = CharacterState.Detecting,
            firingNPCsState = CharacterState.Detecting,
            reloadingNPCsState = CharacterState.Frighting, lightFlickerDuration = 0.07f, lightFlickerInterval = 0.11f,
            charactersParent = riflemen.Transform, lightsParent = flashes.Transform, particlesParent = shots.Transform,
        }).Run(Volleys(), Glare.Is(glare.Object));
    }

    /// <summary>
    /// The collider is a trigger, so it marks the place without stopping the hero. It reaches from
    /// 0.1 below the ground to 1.5 above it.
    /// </summary>
    static SceneObject Cover(SplineTerrain on, string name, float x) => on.Stand(name, x).Tagged(FeatureTag.COVER)
        .With(new BoxCollider { Size = (CoverWidth, 1.6f), Offset = (0f, 0.7f), IsTrigger = true }, new FiringZoneCover());

    /// <summary>
    /// A reset ends the race at whatever step it is, and Repeat starts over with reloading; Wait(1)
    /// keeps the same reset from being caught twice. Half of 105 is 52 in whole numbers, so
    /// reloading takes 104 ticks, plus the time until the hero is seen between the halves. The
    /// glare is made active before its parts are gathered. Firing lasts as long as Blows.Deal,
    /// since the sound loops.
    /// </summary>
    static Script Volleys() => new("Firing zone", Repeat(Race(
        Sequence(Wait(1), WaitFor(Footwork.Got<ResetCommand>())),
        Sequence(
            Do(Become(FiringState.Reloading), FadeGlare(FadeData.AtOnce, 0f), Deactivate(Glare), Wait(ReloadingTicks / 2)),
            WaitFor(All(Sees("hero"), IsTrue(CanShoot))),
            Do(Wait(ReloadingTicks / 2), Become(FiringState.Aiming), Activate(Glare),
                new GetFadeBuffer { target = Glare, outFadeBuffer = GlareParts }, FadeGlare(6f, 1f), Sfx.Cock.Play(), Wait(AimingTicks),
                Become(FiringState.Firing)),
            Race(Blows.Deal(), Sfx.Volley.Loop())))));

    // The glare builds up while they aim, and goes out at once as they reload.
    static ActionTask FadeGlare(float velocity, float alpha) =>
        new FadeFadeBuffer { fadeBuffer = GlareParts, fadeVelocity = velocity, finalAlpha = alpha };

    /// <summary>
    /// Adds one child each to riflemen, flashes and shots, so that children of the same index
    /// belong to one man.
    /// </summary>
    static void Rifleman(Level level, SceneObject riflemen, SceneObject flashes, SceneObject shots, float x)
    {
        var post = new Vector3(x, 1.15f, ParapetDepth + 0.3f);
        var man = Characters.Person(level.Library, riflemen, Cast.Guard, CharacterState.Frighting).At(post).FacingLeft().OnLayer("Default");
        man.GetInChildren<Skeleton>()!.AnchorOn(PeopleRig.Hand, turns: false)
            .Show(Characters.Atlas(level.Library).Sprite("rifle", WarArt.Rifle), (0f, 0f, 0.01f));

        // The three parents lie on the zone's origin, so one position serves them all. For x = 0
        // the muzzle is at (-1.35, 2.6, 6.7).
        var muzzle = post + new Vector3(-1.35f, 1.45f, -0.6f);
        flashes.Show(level.Land.Art("flash", (_, _) => WarArt.Flash(), sharpness: 0.6f), muzzle, material: Dressing.Light);
        Tracers(level, shots.Child("Shots", (x - 0.6f, 0.25f, 0.28f)), muzzle);
    }

    static void Tracers(Level level, SceneObject target, Vector3 muzzle)
    {
        var puff = Effects.Puff(level.Library);
        var dirt = target.Child("Dirt").Add(new ParticleEmitter
        {
            Sprite = puff, PlaysOnActivation = false, InWorldSpace = true, Bursts = [new(0f, 5)], Shape = EmitterShape.Fan(90f, 40f),
            Lifetime = (0.25f, 0.45f), Speed = (1.2f, 3f), Acceleration = (0f, -9f), Size = (0.07f, 0.16f),
            StartColor = new(Ink.Lamplight, Ink.Rope),
        });
        var tracers = target.Add(new ParticleEmitter
        {
            Sprite = puff, PlaysOnActivation = false, Loops = true, Rate = 14f, Speed = 26f, Lifetime = 0.6f, Size = 0.06f, Streak = 0.06f,
            StartColor = Ink.Lamplight, SubEmitters = [dirt],
        });
        // The start is given from the target and not from the zone. x cancels out, which leaves
        // (-0.75, 2.35, 6.42) for each man.
        target.Add(new VFX_RifleShots { particleSystem = tracers, angle = 7f, startPoint = muzzle - target.Transform.LocalPosition })
            .RefreshPSSM();
    }
}
