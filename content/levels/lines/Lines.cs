using Quintar.Levels;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Movement.DirectionData.Direction;

namespace Quintar.Content;

/// <summary>The third level: through the lines by night, among sentries who have not been told that the war is over.</summary>
static partial class Lines
{
    const float Length = 188f, FirstLantern = 14f, Hushed = 22.5f, LookoutsPost = 111f, SecondReturn = 44f;
    const float Rampart = 3.4f, Field = 1.6f, Battery = Field + Repertoire.MiddleLedge;

    static readonly Goods Shell = new("Shell", ItemTag.OBUS, WarArt.Shell);

    public static ScenePackage Describe(ContentLibrary library)
    {
        var level = new Level(library, "SP_Level01_BoardA", chapter: 1, episode: 3, Palette.Night, Length, seed: 23);
        level.Starring(Cast.Korve, Stealth.Abilities);
        level.Plays(Music.Lines).Sounds(Ambience.Night).PlaysFrom(4f, "sneak").PlaysFrom(122f, "danger").PlaysFrom(156f, "night");
        Sky(level);

        var heath = level.Road(End.Right, (-6f, 0.3f), (6f, 0.3f), (16f, 0f), (38f, 0f), (46f, 0.35f), (54f, 0.2f), (68f, 0.2f),
            (76f, 0f), (97f, 0f));
        level.Start(heath, x: 0f);
        var fenk = level.WithFenk();
        level.Opens(Nightfall.Describe(level, fenk, lantern: (FirstLantern, 0f)));

        // Past the first picket's beat the heath is hard underfoot, and from there on a sentry hears anyone who runs near him. It
        // begins far enough beyond the end of that beat that the first noise of running falls short of him by a good 2 units.
        level.RunningIsHeard(from: Hushed, to: Length + 6f);
        Pickets(level, heath);
        Trench(level, heath);
        Lookout(level, fenk);
        var field = OpenField(level);
        GunPit(level, field, fenk);
        level.Land.Foreground(
            new([(0f, 0f), (95f, 0f), (104f, Rampart), (115f, Rampart), (123f, Field), (162f, Field), (170f, Battery), (Length, 2.2f)]));
        return level.Package;
    }

    /// <summary>Two sentries walk the heath. Each walks past gorse to hide in, and turns his back on it for a while.</summary>
    static void Pickets(Level level, SplineTerrain heath)
    {
        // He teaches the rest, so all of his round is in view from where Korve comes out of the wood, and he waits for Korve to
        // do as he is told: one who sees what to do and takes a while to do it is not caught for being slow. He stands at the
        // warning sign until Korve is in the first gorse, walks past it towards the wood, and has his supper there, with his back
        // to it, until Korve is out of his lantern's reach beyond the sign. A catch sends Korve back only to the edge of the wood,
        // and him to the sign.
        level.Gorse(heath, x: 8.5f);
        level.Posts("First picket", heath, limits: (7f, 16f), new Halt(FirstLantern, LEFT, 250, Until: Guard.WhileKorveHides()),
            new(7.2f, LEFT, 300, CharacterState.Thinking, Balloons.Of(level, "Supper", Supper),
                Guard.OnceKorveIsPast(FirstLantern + Guard.Sight)));
        level.Frames(from: -6f, to: 26f, View.Following(pullBack: 1.45f, screenX: 0.22f));

        // The second walks a shorter beat, all of it in view from the brazier, and stops at each end for long enough to reach
        // the gorse, or to get out of his reach, once he has turned his back: seven seconds, so that one who takes a moment to
        // see that he has turned still has time. A catch sends Korve back to just short of the brazier, a short walk from the
        // gorse but out of the reach of his lantern wherever he stands, and him to the far end of his beat, with his back
        // turned; what he says then names the two places where he turns back: the wire and the crate by the tent.
        level.Checkpoint(heath, x: SecondReturn);
        level.Posts("Second picket", heath, limits: (50f, 65f), new Halt(60f, RIGHT, 350, CharacterState.Investigating),
            new(51f, LEFT, 350))
            .Catches(level, new("A sentry saw you!", "¡Un centinela te ha visto!", "Uma sentinela viu você!", "رآك حارس!"),
                new("He turns back at the wire and at the crate by the tent. Wait in the yellow bush while he passes, then walk on "
                    + "behind his back.",
                    "Da la vuelta en la alambrada y en la caja junto a la tienda. Espera en el arbusto amarillo mientras pasa y "
                    + "luego sigue caminando a sus espaldas.",
                    "Ela dá meia-volta no arame e no caixote junto à barraca. Espere no arbusto amarelo enquanto ela passa e "
                    + "depois siga andando pelas costas dela.",
                    "يستدير عند الأسلاك وعند الصندوق قرب الخيمة. انتظر في الشجيرة الصفراء حتى يمرّ، ثم امشِ خلفه."));
        // From well behind the return point, so that a step back from it does not change the view.
        level.Frames(from: 30f, to: 68f, View.Following(pullBack: 1.45f, screenX: 0.2f));
        level.Gorse(heath, x: 55f);
        level.Keepsake(heath, x: 61.5f, "Object_Whistle");
        TeachHiding(level);
        TeachQuiet(level);
        DressHeath(level, heath);
    }

    /// <summary>A sentry stands at the only ladder. A stone thrown past him draws him away from it.</summary>
    static void Trench(Level level, SplineTerrain heath)
    {
        var gallery = level.Root.Terrain((86.9f, Rampart), (97f, Rampart)).Thick(0.3f).FallsAt(End.Left);
        level.Checkpoint(heath, x: 74f);
        level.Stones(heath, x: 77f);
        level.Gorse(heath, x: 79.8f);
        level.Posts("Sentry", heath, limits: (76f, 93f), new Halt(85.4f, LEFT, 300));
        level.Ladder(heath, gallery);
        level.Keepsake(heath, x: 95.6f, "Object_Mug");
        level.Surface(Sfx.StepWood, gallery, 87f, 97f).Surface(Sfx.StepMud, heath, 82f, 97f);
        TeachThrowing(level);
        DressTrench(level, heath, gallery);
    }

    /// <summary>There is no way round this one. While he stares at Fenk, he can be stunned from behind.</summary>
    static void Lookout(Level level, SceneObject fenk)
    {
        var rampart = level.Road(End.Both, (97f, Rampart), (119f, Rampart)).LedgeAt(End.Right);
        level.Postbox(rampart, x: 101f);
        // From the postbox the view reaches past him to where Fenk would bark, at every shape of screen, so that calling Fenk
        // there finds it.
        level.Frames(from: 97f, to: 119f, View.Following(pullBack: 1.45f, screenX: 0.16f));
        level.Posts("Lookout", rampart, limits: (104f, 116f), new Halt(LookoutsPost, LEFT, 300, Thought: Balloons.Of(level, "Watch", Watchfulness)))
            .Catches(level, new("The lookout saw you!", "¡El vigía te ha visto!", "O vigia viu você!", "رآك المراقب!"),
                new("The lookout sees what his lantern lights. While he stares at Fenk barking, stun him from behind.",
                    "El vigía ve lo que alumbra su farol. Mientras mira a Fenk ladrar, atúrdelo por detrás.",
                    "O vigia vê o que a lanterna ilumina. Enquanto ele olha o Fenk latir, atordoe-o por trás.",
                    "يرى المراقب ما يضيئه فانوسه. وبينما يحدّق في فنك وهو ينبح، اصعقه من الخلف."));
        TeachStunning(level, fenk, level.BarkingSpot(fenk, rampart, x: 113.8f));
        DressRampart(level, rampart);
    }

    static SplineTerrain OpenField(Level level)
    {
        var field = level.Root.Terrain((119f, Field), (160f, Field)).Thick(6f);
        level.Checkpoint(field, x: 123f);
        level.FiringZone(field, from: 127f, to: 153f);
        foreach (var x in (float[])[133.5f, 140f, 146.5f]) level.Sandbags(field, x);
        level.Checkpoint(field, x: 156.5f, everyTime: true);
        TeachCover(level);
        DressField(level, field);
        return field;
    }

    /// <summary>The gun's last shell has rolled under its platform, where only a dog can go.</summary>
    static void GunPit(Level level, SplineTerrain field, SceneObject fenk)
    {
        var crawlway = field.Then((168.5f, Field)).OfType(SplineTerrainType.LOW_CLEARANCE);
        var platform = level.Root.Terrain((160f, Battery), (168.5f, Battery)).LedgeAt(End.Left);
        var road = level.Road(End.Left, (168.5f, Battery), (178f, Battery), (Length + 4f, 2.2f));
        var shell = level.Item(crawlway, x: 166.4f, Shell).FetchedBy(level, fenk);
        TeachFetching(level, fenk, shell, level.Cannon(platform, x: 164f, target: level.Barricade(road, x: 170.8f), Shell));
        level.Surface(Sfx.StepWood, platform, 160f, 168.5f);
        level.Exit(road, x: Length - 3f);
        DressGunPit(level, crawlway, platform, road);
    }
}
