/*
 * Builds the pooled geese, balloons, airships, squalls, shells and patrol planes that cross the
 * sky, and the sign that warns of them. A flier gets its pictures and then goes to Obeys, which
 * runs two loops side by side: one waits for a flight order and flies its course, the other waits
 * for attack data and strikes with it. OnEach drops the work in hand when a new order or a reset
 * comes. The sign takes no such orders and leaves its images to Flight_WarningSign.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Tasks;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// The pooled things that flight patterns carry, and the sign that announces them. Each does as the timeline's clips tell it.
/// </summary>
static class Hazards
{
    /// <summary>How long a gunner takes aim.</summary>
    public const int AimTicks = 45;

    /// <summary>
    /// Filled by the condition that finds a flight order, then read by the flying task in the same
    /// branch of Obeys.
    /// </summary>
    static readonly Var<FlyToPointCommand> Course = new("course");
    /// <summary>
    /// The check in Obeys writes the attack here before AttackAction reads it, so the two must stay
    /// in that order.
    /// </summary>
    static readonly Var<Attack.AttackData> Strike = new("strike");
    /// <summary>
    /// Bound through Give when Flak builds a shell, and read by the task that spawns the burst.
    /// </summary>
    static readonly Var<SceneObject> Burst = Given<SceneObject>("burst");

    public static SceneObject Geese(Level level) => level.Pooled("P_Geese", 4, skein =>
    {
        foreach (var (i, at) in ((Vector2[])[(-0.6f, -0.1f), (0.3f, 0.32f), (0.55f, -0.5f)]).Index())
        {
            // The index sets the birds apart in depth, at 0, -0.05 and -0.1.
            var goose = skein.Show(Art(level, "goose", Aircraft.Goose), (at.x, at.y, -0.05f * i));
            // A sine scales the wing's height, so it passes through flat and turns over within
            // each half second. The shift of 0.3 of a beat per bird keeps the three out of step.
            goose.Show(Art(level, "goose wing", Aircraft.GooseWing), (0f, 0.02f, -0.01f))
                .Repeats(0.5f, (pose, t) => pose.Scale("", 1f, MathF.Sin((t + 0.3f * i) * MathF.Tau)));
        }

        skein.Obeys("Geese", Sfx.Wings.Every(0.3f));
    });

    public static SceneObject Balloon(Level level) => level.Pooled("P_Balloon", 3, balloon =>
    {
        // Sways between 1 and 9 degrees, once in three seconds.
        balloon.Show(level.Land.Art("balloon", (_, _) => Aircraft.Balloon()))
            .Repeats(3f, (pose, t) => pose.Rotation("", 5f + 4f * MathF.Sin(t * MathF.Tau)));
        // Idle does nothing but also does not end, which matters because anything that ended here
        // would win the race in Obeys and cut the attack short.
        balloon.Obeys("Balloon", Idle());
    });

    public static SceneObject Airship(Level level) => level.Pooled("P_Airship", 1, airship =>
    {
        airship.Show(level.Land.Art("airship", (palette, _) => Aircraft.Airship(palette), sharpness: 0.7f), scale: 1.7f);
        airship.Obeys("Airship", Idle());
    });

    public static SceneObject Squall(Level level) => level.Pooled("P_Squall", 2, squall =>
    {
        squall.Show(Art(level, "squall", Weather.Squall)).Spins(0.7f);
        squall.Obeys("Squall", Sfx.Crackle.Every(0.3f));
    });

    public static SceneObject Flak(Level level) => level.Pooled("P_Flak", 3, shell =>
    {
        shell.Show(Art(level, "flak", paper => paper.At((0f, 0.4f), Aircraft.Shell, 0.8f, 180f)));
        // The shot and the burst are over at once, so Idle follows them to hold the race open
        // until the attack itself ends.
        shell.Obeys("Flak", Do(Sfx.Cannon.Play(), new SpawnParticleAtTransform { transform = Own<Transform>(), particlePrefab = Burst },
            Idle()))
            .Give(Burst.Is(Weather.Burst(level)));
    });

    public static SceneObject Patrol(Level level) => level.Pooled("P_Patrol", 3, plane =>
    {
        plane.Show(level.Land.Art("patrol", (_, _) => Aircraft.Whole(Aircraft.Patrol, crewed: true)), scale: -1f)
            .Repeats(1.4f, (pose, t) => pose.Rotation("", 4f + 3f * MathF.Sin(t * MathF.Tau)));
        var gun = plane.Child("Gun", (-0.3f, 0.2f));
        // A streak lives 0.24 seconds at speed 36, so the stream reaches about 8.6 units. It stays
        // off on activation because the attack branch below starts it after the aim.
        gun.Add(new ParticleEmitter
        {
            Sprite = Effects.Puff(level.Library), Loops = true, PlaysOnActivation = false, Rate = 30f,
            Shape = new() { IsCone = true, Angle = 3f },
            Lifetime = 0.24f, Speed = 36f, Size = 0.07f, Streak = 0.03f, StartColor = Ink.Lamplight,
        });
        // The gunner aims for 45 ticks, then sound and bullets run together until the attack ends.
        // An attack shorter than AimTicks would end before a shot is fired.
        plane.With(new Flight_ShootLookAt { vfxTransform = gun.Transform }).Obeys("Patrol", Sequence(
            Do(Sfx.Cock.Play(), Wait(AimTicks)), AllOf(Sfx.Volley.Loop(), new PlayParticles { particles = Own<ParticleEmitter>() })));
    });

    public static SceneObject Sign(Level level) => level.Pooled("P_WarningSign", 4, sign =>
    {
        Image Disc(string name, float size, Sprite? sprite) => UIRect.Of(sign.Child(name)).Pin((0.5f, 0.5f), (0f, 92f), (size, size)).Object
            .Add(new Image { Sprite = sprite, CatchesPointer = false });

        UIRect.Of(sign).Pin((0.5f, 0f), default, default);
        // The red point reaches 0.48 of 170, about 82, below a centre that is 92 up, so its tip
        // ends about 10 above the sign's origin.
        Disc("Paper", 170f, Icon(level, "sign", paper => paper
            .Sheet(Polygon((0f, -0.48f), (0.17f, -0.26f), (-0.17f, -0.26f)), Ink.SealRed).Sheet(Oval(0f, 0f, 0.35f), Ink.Paper)));
        var fill = Disc("Fill", 170f, Icon(level, "sign ring", paper => paper.Line(Oval(0f, 0f, 0.315f), Ink.SealRed, 0.075f)));
        (fill.Mode, fill.FillDirection) = (ImageMode.Filled, FillDirection.Clockwise);
        Disc("Sky", 170f, Icon(level, "sign face", paper => paper.Fill(Oval(0f, 0f, 0.265f), level.Land.Palette.Sky[2])));
        // The icon disc has no sprite of its own yet; it is passed on as the one entry in icons.
        sign.Add(new Flight_WarningSign { signFill = fill, icons = [Disc("Icon", 84f, null)] });
    });

    /// <summary>A picture for a sign, in a box of 1 round its origin.</summary>
    public static Sprite Icon(Level level, string name, Action<Cutout> draw) =>
        level.Land.Art($"{name} icon", (_, _) => new Cutout(0.012f) { Box = new(-0.5f, -0.5f, 1f, 1f) }.At(default, draw), sharpness: 1.6f);

    static Sprite Art(Level level, string name, Action<Cutout> draw) => level.Land.Art(name, (_, _) => new Cutout(0.02f).At(default, draw));

    /// <param name="meanwhile">What it does for as long as it attacks. It must not end by itself.</param>
    static SceneObject Obeys(this SceneObject flier, string name, Tree meanwhile) => flier.InPlayOnly().Run(new(name, RepeatEach(
        OnEach(() => Footwork.Got(Course), new FlyFromOriginToDestinationAction { target = Self, flyCommand = Course }),
        OnEach(() => new CheckAndExtractAttackDataCommand { commandBuffer = OwnCommands, outAttackData = Strike },
            Race(new AttackAction { attackData = Strike }, meanwhile)))));

    // A new order replaces the last, even one left over from the object's previous life, and a reset drops it.
    static Tree OnEach(Func<ConditionTask> order, Tree work) =>
        RestartWhen(Any(order(), Footwork.Got<ResetCommand>()), Sequence(Try(If(order(), work)), Idle()));
}
