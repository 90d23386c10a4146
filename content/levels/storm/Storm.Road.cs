using Quintar.Levels;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using Order = Quintar.MiniGames.BombingZone.BombingOder;

namespace Quintar.Content;

static partial class Storm
{
    const float FirstChase = 156f, SecondChase = 229f;

    static readonly Var<SceneObject> Shower = Given<SceneObject>("shower"), Dog = Given<SceneObject>("dog");

    static readonly Lesson Pace = new(
        "Pace", Lesson.Walk.Motion, new("Slower, faster", "Frena, acelera", "Freie, acelere", "أبطئ أو أسرع"), Gesture.Sideways, "←", "→");

    /// <summary>
    /// It is level throughout, so that every shadow lies where it is easy to judge. Gives the place where Korve comes down.
    /// </summary>
    static CheckPoint FarRoad(Level level)
    {
        // The field drawn on past its left end is only scenery: a jump that way must not go out of the world.
        var road = level.Road(default, (Touchdown - 7f, 0f), (Length / 2f, 0f), (Length + 4f, 0f)).WalledAt(End.Left);
        var way = Level.ProfileOf(road, View.HalfWidest, View.HalfWidest);
        Wreck(level, road, way);
        Shelling(level, road, way);
        Whirlwind(level, road, way);
        Downpour(level);
        Mishaps.Watch(level,
            (Touchdown, level.Slip("Shelled", new("A shell burst on you!", "¡Te ha caído un obús!", "Uma bomba explodiu em cima de você!",
                "انفجرت قذيفة فوقك!"), ShadowsOfShells)),
            (FirstChase - 5f, level.Slip("Struck by debris", new("Debris from the whirlwind fell in its shadow, on you!",
                "¡Los escombros del torbellino cayeron en su sombra, sobre ti!",
                "Os destroços do redemoinho caíram na sombra deles, em cima de você!", "سقط حطام الزوبعة في ظلّه، فوقك!"),
                OnlyInTheShadows)));

        level.Land.Put(way, Length - 9f, "signpost", (palette, _) => Wayside.Signpost(palette));
        foreach (var x in (float[])[Length - 5f, Length + 2f])
        {
            level.Land.Put(way, x, "lamp", (palette, _) => Wayside.LampPost(palette));
            level.Land.Glow(way.At(x + 0.45f, 0.3f) + Vector3.Up * 2.55f, 1.4f, 0.45f);
        }

        level.Land.Put(way, Length + 6f, "cottage", (palette, chance) => Buildings.Cottage(palette, chance), depth: 0.9f);
        level.Exit(road, Length);
        return level.Root.Child("Landing").On(road, Touchdown).AsCheckPoint().Places(FeatureTag.MAIN_CHARACTER);
    }

    /// <summary>The plane has its nose in a haystack, and Orvil stays with it. Fenk goes on with Korve.</summary>
    static void Wreck(Level level, SplineTerrain road, Profile way)
    {
        Parked(level, way.At(Touchdown - 3.4f, 0.9f) + Vector3.Up * 1.9f, degrees: -24f, tears: 2);
        level.Land.Put(way, Touchdown - 0.9f, "haystack", Wayside.Haystack, 1.15f, depth: 0.7f);
        level.Root.Child("Smoke", way.At(Touchdown - 1.6f, 0.8f) + Vector3.Up * 1.6f).Add(MailPlane.Smoke(level, (0.25f, 0.5f)));
        level.Land.Hedgerow(way, Touchdown - 18f, Touchdown - 7f).Oak(way, Touchdown - 9f);
        Orvil(level, road, Touchdown - 3.2f, facing: 1f, Balloons.Of(level, "Bells", () => new Cutout(0.015f).At(default, StoryArt.Peal)));
        // He comes to Korve's heel as soon as Korve is on the road: after the landing, and when the level is resumed there.
        level.Direct("Fenk on the road", WaitFor(Sees("hero"), Do(Activate(Dog))), Dog.Is(level.WithFenk().Inactive()))
            .At(((Touchdown + Length) / 2f - 12f, 0f)).WatchesHero((Length - Touchdown, 20f));
        level.Postbox(road, Touchdown + 5f);
    }

    /// <summary>A few slow shells, then two waves to follow, then shells in any order with some that are aimed.</summary>
    static void Shelling(Level level, SplineTerrain road, Profile way)
    {
        var guns = new Bombardment(level, road);
        // The first stretch teaches the hint. Its shells are far enough apart in time that the nearest does not begin to fall just
        // ahead of one who runs in, and that a run begun a moment after a burst is past the next place before it is hit again.
        guns.Shell(Order.RightToLeft, pause: 1.3f, 77f, 82f, 87f);
        level.Checkpoint(road, x: 93f);
        // The wave is cut in two, with a checkpoint on the safe ground between, so that one caught near its end does not run its
        // first craters again.
        guns.Shell(Order.LeftToRight, pause: 0.45f, 99f, 102.4f, 105.8f);
        level.Checkpoint(road, x: MidWave);
        guns.Shell(Order.LeftToRight, pause: 0.45f, 112.2f, 115.6f);
        level.Checkpoint(road, x: 118f);
        guns.Shell(Order.Random, pause: 0.6f, 124f, 129f, 134f, 139f).Aims(from: 126.5f, to: 136.5f);

        foreach (var (i, x) in ((float[])[72f, 84.5f, 104f, 121f, 131.5f, 142f]).Index())
        {
            level.Land.Put(way, x, "snag", Flora.Snag, depth: 0.9f, variant: i % 2);
        }

        foreach (var x in (float[])[93.5f, 117f, 146f]) level.Land.Put(way, x, "ruin", FarBank.Ruin, x == 117f ? -1f : 1f, depth: 0.8f);
        level.Keepsake(road, x: 146.6f, "Object_Compass");
        level.Hints("Shelling", road.PointAt(108f), width: 76f, [ShadowsOfShells]);

        // The dark rings could be taken for the puddles of the road, so the first is explained before the first shell can land: from
        // the postbox, as the guns begin, whether or not hints are on.
        level.Direct("Shelling explained", Repeat(Sequence(
                WaitFor(Sees("hero"), Do(Activate(Explanation), Sfx.Hint.Play())),
                RunUntil(Not(Sees("hero")), Do(Wait(Level.TicksOfHint))),
                Do(Deactivate(Explanation)),
                WaitFor(Not(Sees("hero"))))),
            Explanation.Is(level.Note("Shelling", ShadowsOfShells)))
            .At(road.PointAt(FirstShells.From + FirstShells.Width / 2f)).WatchesHero((FirstShells.Width, 8f));
    }

    /// <summary>From just past the landing to the first checkpoint after the first shells.</summary>
    static readonly (float From, float Width) FirstShells = (Touchdown + 1.5f, 93f - Touchdown - 1.5f);

    const float MidWave = 109f;

    static readonly Var<SceneObject> Explanation = Given<SceneObject>("explanation");

    static readonly Phrase ShadowsOfShells = new("A shadow grows where a shell will land. Wait beside it, and run once it has burst.",
        "Donde va a caer un obús crece una sombra. Espera al lado y corre cuando estalle.",
        "Uma sombra cresce onde a bomba vai cair. Espere ao lado e corra depois que ela explodir.",
        "يكبر ظلّ حيث ستسقط القذيفة. انتظر بجانبه، ثم اركض بعد أن تنفجر.");

    // He stands at the postbox until he is walked on; the whirlwind sets him running.
    static readonly Phrase GapsInTheDebris = new(
        "Go on: once the whirlwind is behind him, Korve runs by himself. Hurry him or hold him back, into a gap in the shadows.",
        "Sigue: cuando el torbellino lo alcance, Korve correrá solo. Hazlo acelerar o frenar hasta un hueco entre las sombras.",
        "Siga: quando o redemoinho o alcançar, Korve correrá sozinho. Faça-o acelerar ou frear até um vão entre as sombras.",
        "تابع السير: حين تلحق به الزوبعة يركض كورفي وحده. عجّله أو أبطئه ليصل إلى فجوة بين الظلال.");

    // Newcomers took a bale in the air for a haystack on the road, and jumped.
    static readonly Phrase OnlyInTheShadows = new(
        "Nothing here is jumped: debris lands only where a dark shadow lies. Hurry Korve or hold him back, into a gap between them.",
        "Aquí no se salta nada: los escombros caen solo donde hay una sombra oscura. Haz que Korve acelere o frene hasta un hueco entre ellas.",
        "Aqui não se pula nada: os destroços caem só onde há uma sombra escura. Faça Korve acelerar ou frear até um vão entre elas.",
        "لا قفز هنا: لا يسقط الحطام إلا حيث يقع ظلّ داكن. عجّل كورفي أو أبطئه ليصل إلى فجوة بينها.");

    /// <summary>
    /// Two chases. In each line of a chase, a cross is a lane that debris is thrown at; a lane is busy for 3 s. Every place between
    /// the front and the back lane has a gap within a lane and a half, so that one who sees the shadows a second late still reaches
    /// it, hurried or held back.
    /// </summary>
    static void Whirlwind(Level level, SplineTerrain road, Profile way)
    {
        var chase = new Chase(level, road, level.Teaches(Pace));
        level.Postbox(road, FirstChase - 5f, savePoint: 2);
        chase.Leg(FirstChase, seconds: 15f, teaches: true,
            (1.6f, "..x..."),
            (4.6f, "x.x.x."),
            (7.6f, ".x.x.x"),
            (10.6f, "x.x..x"));
        level.Checkpoint(road, SecondChase - 6f);
        chase.Leg(SecondChase, seconds: 20f, teaches: false,
            (1f, "x.x.x."),
            (4f, ".x.x.x"),
            (7f, "x..x.x"),
            (10f, ".x..x."),
            (13f, "x.x..x"),
            (16f, ".x.x.x"));

        level.Hints("Whirlwind", road.PointAt(FirstChase + 20f), width: 56f, [GapsInTheDebris]);

        level.Land.Hedgerow(way, FirstChase - 4f, Length - 12f);
        for (var x = FirstChase + 3f; x < Length - 16f; x += 19f)
        {
            level.Land.Put(way, x, "fence", (palette, chance) => Wayside.Fence(palette, chance), depth: 0.5f);
            level.Land.Put(way, x + 8f, "poplar", Flora.Poplar, 1.3f, depth: 1.2f).Material = Dressing.Breeze;
            level.Land.Put(way, x + 13f, "haystack", Wayside.Haystack, 0.8f, depth: 0.9f);
        }
    }

    /// <summary>Rain and far lightning go along with the hero, from the landing until the town is in sight.</summary>
    static void Downpour(Level level)
    {
        var weather = level.Root.Child("Downpour");
        weather.Child("Rain", (0f, 9.5f, -1f)).Add(Weather.Rain(level.Library, width: 46f, heading: -70f, rate: 130f)).InWorldSpace = true;
        FarLightning.Add(level, weather.Child("Horizon", (0f, View.EyeHeight)), depth: 250f, top: 5f);

        var follow = Repeat(new TeleportGameObjectToOtherGameObject { target = Shower, otherGameObject = Korve, keepMomentum = true });
        level.Direct("Weather",
            Repeat(Sequence(Deactivate(Shower), WaitFor(Sees("hero"), Activate(Shower)), RunUntil(Not(Sees("hero")), follow))),
                Shower.Is(weather), Korve.Is(level.Hero))
            .At(((Touchdown + Length) / 2f - 12f, 0f)).WatchesHero((Length - Touchdown, 20f));
    }
}
