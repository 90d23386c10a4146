using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Movement.DirectionData;

namespace Quintar.Content;

/// <summary>
/// A place on a guard's beat: where he stands, which way he looks, and for how many ticks; with <paramref name="Until"/>, for at least
/// that long and then until it holds.
/// </summary>
readonly record struct Halt(float X, Direction Facing, int Ticks = 120, CharacterState Pose = CharacterState.Idle,
    Interaction.Balloon? Thought = null, Graphs.ConditionTask? Until = null);

/// <summary>
/// A sentry with a lantern. He sees what its beam falls on, unless it is crouching in cover, and hears what
/// is thrown near him, or anyone who runs near him where the ground is hard (<see cref="Hearing"/>).
/// </summary>
static partial class Guard
{
    /// <summary>Guards are on the layer of things that can be hit.</summary>
    public const string Layer = "Hit";

    /// <summary>How far ahead of him the beam reaches.</summary>
    public const float Sight = 4f;

    /// <summary>Half his width, as he stands in the way: a little more than his body, so that nobody is drawn inside him.</summary>
    public const float HalfWidth = 0.35f;

    /// <summary>Half the width of his body, where a blow or an arm's length finds him.</summary>
    public const float BodyHalfWidth = Characters.PersonWidth / 2f;

    const string Eyes = "eyes";

    /// <summary>He starts at the first halt and goes round them; with only one he stands there.</summary>
    /// <param name="limits">The least and the greatest x to which a noise can draw him.</param>
    public static SceneObject Posts(this Level level, string name, SplineTerrain on, (float Left, float Right) limits, params Halt[] beat)
    {
        var guard = Characters.Person(level.Library, level.Root, Cast.Guard).On(on, beat[0].X).Scaled((int)beat[0].Facing).OnLayer(Layer)
            .Walks(halfWidth: HalfWidth).Lands().Speaks(height: 2.35f).InPlayOnly().CastsShadow(level.Library)
            .Tagged(name, NPCTag.GUARD).StartsIn(GuardState.PATROLLING)
            .Watches(Eyes, (Sight - 0.7f, 3f), (Sight / 2f + 0.1f, 1.5f), Characters.Layer, FeatureTag.MAIN_CHARACTER)
            .With(new PatrolProvider { patrol = Beat(level, name, on, limits, beat) }, Hearing.Ears());
        (guard.Name, guard.Get<BoxCollider>()!.IsTrigger) = (name, false);
        guard.Child("Presence").OnLayer(GameObjectTagDetector.TagLayer).Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        return guard.Run(Conduct(name, Lingering(on, beat)), Lantern.Is(Lit(level, guard)), Puzzlement.Is(Mark(level, "Puzzled", Question)),
            Alarm.Is(Mark(level, "Alarmed", Exclamation)), CatchSlip.Is(SentrySlip(level)),
            HeardSlip.Is(HeardBySentry(level)))
            .Run(ShownWhenComing());
    }

    /// <summary>Has a guard say other words when he catches Korve, and give other advice, than a sentry's.</summary>
    public static SceneObject Catches(this SceneObject guard, Level level, Phrase words, Phrase advice) =>
        guard.Give(CatchSlip.Is(level.Slip($"Caught by the {guard.Name.ToLowerInvariant()}", words, advice)));

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Level, SceneObject> sentrySlips = [];

    /// <summary>One for all the sentries of a level.</summary>
    static SceneObject SentrySlip(Level level) => sentrySlips.GetValue(level, _ => level.Slip("Caught by a sentry",
        new("A sentry saw you!", "¡Un centinela te ha visto!", "Uma sentinela viu você!", "رآك حارس!"),
        new("A sentry sees what his lantern lights. Wait in cover until he turns his back, and walk: running is heard.",
            "Un centinela ve lo que alumbra su farol. Espera a cubierto a que te dé la espalda, y camina: correr se oye.",
            "A sentinela vê o que a lanterna ilumina. Espere escondido até ela virar de costas, e ande: correr faz barulho.",
            "يرى الحارس ما يضيئه فانوسه. انتظر مختبئًا حتى يدير ظهره، وامشِ: فالركض يُسمَع.")));

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Level, SceneObject> heardSlips = [];

    /// <summary>For a catch that began with his hearing Korve run: one for all the sentries of a level.</summary>
    static SceneObject HeardBySentry(Level level) => heardSlips.GetValue(level, _ => level.Slip("Heard by a sentry",
        new("A sentry heard you run!", "¡Un centinela te ha oído correr!", "Uma sentinela ouviu você correr!", "سمعك حارس وأنت تركض!"),
        new("Rings spread from your steps as far as a sentry hears them. Near a sentry, walk: hold Shift, or drag only a little.",
            "Los anillos salen de tus pasos hasta donde un centinela los oye. Cerca de un centinela, camina: mantén Mayús o arrastra "
            + "solo un poco.",
            "Os anéis saem dos seus passos até onde uma sentinela os ouve. Perto de uma sentinela, ande: segure Shift ou arraste "
            + "só um pouco.",
            "تنتشر الحلقات من خطواتك إلى حيث يسمعها الحارس. قرب الحارس امشِ: اضغط Shift مطوّلًا أو اسحب قليلًا فقط.")));

    static Patrol Beat(Level level, string name, SplineTerrain on, (float Left, float Right) limits, Halt[] beat)
    {
        var (left, right) = (on.PointAt(limits.Left), on.PointAt(limits.Right));
        return level.Root.Child($"{name}'s beat").Add(new Patrol
        {
            path = new() { waitPoints = [.. beat.Select(WaitPoint)] },
            leftLimit = left, rightLimit = right,
            patrolZoneOffset = (left + right) / 2f + Vector3.Left * 2f, patrolZoneScale = (right.x - left.x + 8f, 5f),
            layerMask = SceneBuilding.Mask(Characters.Layer),
            leftThumbnailPrefab = Glimpse.StampFor(level, onLeft: true), rightThumbnailPrefab = Glimpse.StampFor(level, onLeft: false),
            cameraPrefab = Lens(level),
        });

        Patrol.WaitPoint WaitPoint(Halt halt) => new()
        {
            localPosition = on.PointAt(halt.X), finalDirection = halt.Facing, waitTime = halt.Ticks, waitState = halt.Pose,
            balloonPrefab = halt.Thought?.Object,
        };
    }

    static Camera Lens(Level level)
    {
        var lens = Effects.Template(level.Library, "P_PatrolCamera", template =>
        {
            // It stands close to him, just behind the weeds of the foreground.
            var camera = Glimpse.CameraOn(template, level);
            (camera.FieldOfView, camera.Near) = (42f, 3f);
        });
        level.Builder.Pools(Effects.AddressOf(lens), 1);
        return lens.Get<Camera>()!;
    }

    /// <summary>The lantern and its beam, whose colour tells his mood.</summary>
    static SceneObject Lit(Level level, SceneObject guard)
    {
        var atlas = Characters.Atlas(level.Library);
        guard.GetInChildren<Skeleton>()!.AnchorOn("far hand", turns: false).Show(atlas.Sprite("lantern", LanternArt), (0f, 0f, 0.02f));

        var light = guard.Child("Lantern");
        light.Show(atlas.Sprite("beam", Beam, 0.35f), (0f, 0f, -0.4f), material: Dressing.Light).Name = "Beam";
        light.Show(atlas.Sprite("stars", Stars), (-0.25f, 1.55f, -0.2f)).Inactive().Name = "Stars";
        return light.Enacts<GuardState>(
            Shining(GuardState.PATROLLING, Ink.Lamplight, 0.5f), Shining(GuardState.SOUND_DETECTING, Color.Hex("#ffb060"), 0.6f),
            Shining(GuardState.DISTRACTED, Color.Hex("#ffb060"), 0.5f), Shining(GuardState.LIGHT_HIT, Color.Hex("#ffb060"), 0.6f),
            Shining(GuardState.DETECTING, Color.Hex("#ff5a40"), 0.85f), Shining(GuardState.STUNNED, Ink.Lamplight, 0f));

        static AnimationClip Shining(GuardState mood, Color color, float strength) => Clips.Loop($"{mood}", 1.3f, (pose, t) => pose
            .On<SpriteRenderer>("Beam").Set(beam => beam.Color, color.WithAlpha(strength * (1f + 0.07f * MathF.Sin(3f * t * MathF.Tau))))
            .Active("Stars", mood == GuardState.STUNNED).Scale("Stars", MathF.Cos(t * MathF.Tau), 1f));
    }

    static Interaction.Balloon Mark(Level level, string name, Action<Cutout> draw) =>
        Balloons.Of(level, name, () => new Cutout(0.02f).At(default, draw));

    internal static void Question(Cutout mark) => mark
        .Strip("M-0.15,0.17 C-0.14,0.38 0.2,0.36 0.17,0.15 Q0.15,0.05 0,0 V-0.09", Ink.Night, 0.09f)
        .Sheet(Oval(0f, -0.27f, 0.06f), Ink.Night);

    static void Exclamation(Cutout mark) =>
        mark.Sheet(Limb((0f, 0.27f), (0f, -0.06f), 0.085f, 0.045f) + Oval(0f, -0.27f, 0.07f), Ink.SealRed);

    static Cutout LanternArt() => new Cutout(0.012f)
        .Glow(0f, -0.22f, 0.42f, Ink.Lamplight.WithAlpha(0.55f))
        .Line("M-0.07,-0.1 Q0,0.08 0.07,-0.1", Ink.Night, 0.02f)
        .Sheet(Polygon((-0.07f, -0.33f), (0.07f, -0.33f), (0.095f, -0.12f), (-0.095f, -0.12f)), Ink.Lamplight.Lighter(0.4f))
        .Fill(Polygon((-0.12f, -0.13f), (0.12f, -0.13f), (0f, -0.05f)) + Box(-0.09f, -0.36f, 0.18f, 0.04f), Ink.Night);

    /// <summary>Three sheets of light, one within another, that end where his sight does.</summary>
    static Cutout Beam()
    {
        var beam = new Cutout(0f);
        foreach (var (reach, top, opacity) in (ReadOnlySpan<(float, float, float)>)[(Sight, 2.25f, 0.42f), (Sight * 0.72f, 1.75f, 0.22f),
            (Sight * 0.45f, 1.3f, 0.22f)])
        {
            beam.Fill($"M0.25,0.62 L{reach - 0.25f},{top} Q{reach + 0.2f},{top / 2f} {reach - 0.1f},0 H1.1Z",
                Color.White.WithAlpha(opacity));
        }
        return beam;
    }

    static Cutout Stars()
    {
        var stars = new Cutout(0.01f);
        foreach (var at in (Vector2[])[(-0.34f, 0f), (0.02f, 0.14f), (0.34f, 0.02f)])
        {
            stars.At(at, star =>
                star.Sheet("M0,0.13 L0.035,0.035 L0.13,0 L0.035,-0.035 L0,-0.13 L-0.035,-0.035 L-0.13,0 L-0.035,0.035Z", Ink.Lamplight));
        }
        return stars;
    }
}
