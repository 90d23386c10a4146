/*
 * Builds the closing cutscene on one timeline of 37.2 seconds. Describe makes the scene, has
 * Square lay out the ground and the buildings, and passes that landscape to Bells and Lanterns,
 * which hang their sprites from its root; the other helpers work on the scene alone. They add
 * tracks, sounds and performers at absolute seconds and do not wait for one another. What must
 * coincide across them, such as the ringer, the bells, the shake and the turn of the music, is
 * tied by Peal or by matching numbers.
 */
using Quintar.Cinematics;
using Quintar.Engine.Particles;
using Quintar.World;

namespace Quintar.Content;

/// <summary>How the story ends: the letter is delivered, and the far bank rings its bells.</summary>
static class Finale
{
    /// <summary>
    /// Both are places along x. The two who meet stand Acting.Reach + 0.1 to either side of
    /// Meeting. The belfry, its bells, the lantern strings, two camera moves and the end of the
    /// guard's run are counted from Tower, so moving it also changes how long he has to run.
    /// </summary>
    const float Tower = 5f, Meeting = 0.6f;

    /// <summary>When the rope is first pulled.</summary>
    const double Peal = 15;

    /// <summary>
    /// The last rocket bursts at 35.2 and its sparks live at most 2 seconds, so they are gone just
    /// as the film ends. The bells' swing and Korve's next letter run up to this end too.
    /// </summary>
    const double Seconds = 37.2;

    public static Cutscene Describe(Level level)
    {
        var scene = Cutscene.Narrated(level, "Finale", Seconds);

        // The level's own sounds do not come back: the closing music is left alone, to ring on into the credits.
        scene.Handler._endSoundFade = Curve.Constant(0f);
        var land = Square(scene);
        Bells(scene, land);
        Lanterns(scene, land);
        Fireworks(scene);
        scene.Score(0, "Story arrival").ScoreTurnsTo(Peal + 0.7, "Story peace", speed: 3f);
        // The time of a move plus its length stays below the time of the next: 12.6 + 2 = 14.6,
        // just before the rope is pulled at 15. The last gives 31 + 6 = 37, inside the 37.2 of the
        // film.
        scene.Look(0, (-3f, 2.5f)).Look(1.5, (Meeting, 1.6f), 1.75f, taking: 4.5).Look(12.6, (Tower - 1.5f, 2.1f), 1.35f, taking: 2)
            .Look(Peal + 0.4, (Tower - 1f, 6f), 1.5f, taking: 1.8).Look(19, (1.5f, 4.1f), 0.7f, taking: 3.4)
            .Look(27, (0f, 1.9f), 1.45f, taking: 2.6).Look(31, (7f, 3.9f), 0.74f, taking: 6);
        Delivery(scene);
        Friends(scene);
        Narrate(scene, scene.Library);
        return scene;
    }

    static Landscape Square(Cutscene scene)
    {
        var land = scene.Landscape(Palette.Lanterns, -8f, 12f, seed: 61).Stars().Sun(-4.4f, 5f, moon: true).Valley().Village(-2f)
            .Village(36f, houses: 5);
        // Level at height 0, from x = -22 to 28. Performers are placed at y = 0, the outermost
        // friends at -19 and 22, so a slope or a shorter stretch would leave feet without ground.
        var way = Profile.Of(-22f, 28f, _ => 0f);
        land.Ground(way, floor: -5f);
        land.Put(way, Tower, "belfry", StoryArt.Belfry, depth: 0.7f);
        land.Put(way, -8.6f, "cottage", (palette, chance) => Buildings.Cottage(palette, chance), depth: 1.1f);
        land.Put(way, 12.4f, "cottage", (palette, chance) => Buildings.Cottage(palette, chance), depth: 1.1f, variant: 1);
        land.Put(way, -3.6f, "well", Wayside.Well);
        land.Put(way, 1.7f, "wall", (palette, chance) => Wayside.Wall(palette, chance), depth: 0.9f);
        land.Put(way, 7.6f, "barrel", (palette, _) => Wayside.Barrel(palette));
        land.Oak(way, -14f, 1.1f);
        land.Hedgerow(way, -20f, -12f).Hedgerow(way, 16f, 26f).Oak(way, 18.5f);
        return land.Foreground(way);
    }

    static void Bells(Cutscene scene, Landscape land)
    {
        var sprite = scene.Atlas.Sprite("bell", () => new Cutout(0.02f).At((0f, -0.5f), StoryArt.Bell, 1.45f));
        foreach (var (i, pivot) in StoryArt.BellPivots.Index())
        {
            // A whole sine wave begins and ends at 0, so the loop does not jump, and it is as long
            // as the ringer's own motion. The swing shrinks by 4 degrees from bell to bell: 20,
            // 16, 12.
            var swing =
                Clips.Loop("Swing", Acting.Ringing.Length, (pose, t) => pose.Rotation("", (20f - 4f * i) * MathF.Sin(t * MathF.Tau)));
            scene.Timeline.Animate(land.Root.Show(sprite, (Tower + pivot.x, pivot.y, 0.6f)).Object, Peal + 0.35, swing, to: Seconds);
        }
        scene.Sound(Sfx.GreatBell, Peal + 0.7, Peal + 2.2, Peal + 3.7).Shake(Peal + 0.7, 1.2, strength: 0.05f)
            .Sound(Sfx.FarBell, 21, 22.5, 24).Sound(Sfx.Cheer, 20.2);
    }

    /// <summary>Two strings from the tower, dark for three winters. They are lit from the tower outwards.</summary>
    static void Lanterns(Cutscene scene, Landscape land)
    {
        Color[] colors = [Ink.Lamplight, Color.Hex("#ff9d7a"), Color.Hex("#fff0c8")];
        var (lantern, halo) =
            (scene.Atlas.Sprite("lantern", StoryArt.Lantern), scene.Atlas.Sprite("glow", () => Heavens.Halo(Ink.Lamplight, 1f), 0.6f));
        // The sign of the span is the direction: one string runs left from 3.4 to -6.2, the other
        // right from 6.6 to 10. Both begin at the tower, so index 0 is the lantern nearest to it
        // and is lit first.
        foreach (var (from, span) in (ReadOnlySpan<(float, float)>)[(Tower - 1.6f, -9.6f), (Tower + 1.6f, 3.4f)])
        {
            // From t = 0 at the tower to t = 1 the cord drops from 4.7 to 3.9, with a sag on top
            // that is deepest at t = 0.5. There the long string hangs at 4.7 - 0.4 - 0.72 = 3.58.
            Vector2 Along(float t) => new(from + span * t, 4.7f - 0.8f * t - 0.3f * MathF.Abs(span) * t * (1f - t));
            var cord = Polyline([.. Enumerable.Range(0, 25).Select(i => Along(i / 24f))]);
            land.Root.Show(scene.Atlas.Sprite($"string {span}", () => new Cutout(0f).Line(cord, Ink.Night, 0.03f)), (0f, 0f, 0.5f));
            // The count is rounded down: 9.6 / 1.05 gives 9 lanterns, 3.4 / 1.05 gives 3. Adding a
            // half to i centres each in its share of the cord, for three at t = 1/6, 1/2 and 5/6,
            // so none hangs at an end.
            for (var (i, count) = (0, (int)(MathF.Abs(span) / 1.05f)); i < count; i++)
            {
                var (at, lit) = ((Vector3)Along((i + 0.5f) / count) + Vector3.Forward * 0.45f, 19.6 + 0.3 * i);
                Kindle(land.Root.Show(lantern, at), Palette.Lanterns.Ridges[1], colors[i % colors.Length], lit);
                Kindle(land.Root.Show(halo, at + new Vector3(0f, -0.36f, -0.1f), 0.95f, Dressing.Light), Color.White.WithAlpha(0f),
                    Color.White.WithAlpha(0.45f), lit);
            }
        }

        void Kindle(SpriteRenderer sprite, Color dark, Color bright, double at)
        {
            // Set while the scene is built, so that the sprite is dark before its clip begins.
            sprite.Color = dark;
            scene.Timeline.Track<SpriteColorTrack>(sprite.Object).Add(at, at + 1, new SpriteColorAsset { color = bright }, easeIn: 0.8);
        }
    }

    /// <summary>The near bank's answer, over the hills.</summary>
    static void Fireworks(Cutscene scene)
    {
        var spark = scene.Atlas.Sprite("spark",
            () => new Cutout(0f).Fill("M0,0.2 Q0.03,0.03 0.2,0 Q0.03,-0.03 0,-0.2 Q-0.03,-0.03 -0.2,0 Q-0.03,0.03 0,0.2Z", Color.White));
        (Vector2 Place, string Color, double[] Moments)[] rockets =
            [((-5f, 9f), "#ffd98a", [22, 25.4]), ((1f, 10f), "#ff9d8a", [23, 26, 34.4]), ((13f, 9.5f), "#a8e6d0", [24.2, 33.4]),
                ((16f, 10f), "#ffd98a", [35.2])];
        foreach (var (place, color, moments) in rockets)
        {
            // One emitter serves all the moments of a place and waits for the track to play it.
            // Those moments are at least 3 seconds apart, longer than the 2 seconds that a spark
            // can live, so one burst is gone before the next.
            var burst = scene.Set.Child("Firework", (place.x, place.y, 14f)).Add(new ParticleEmitter
            {
                Sprite = spark, PlaysOnActivation = false, Duration = 0.1f, Bursts = [new(0f, 70)], Shape = EmitterShape.Fan(90f, 180f),
                Lifetime = (1.3f, 2f), Speed = (3f, 7.5f), Drag = 2f, Acceleration = (0f, -1.4f), Size = (0.3f, 0.55f), Spin = (-90f, 90f),
                StartColor = new(Color.Hex(color), Color.White), ColorOverLife = new(Color.White, Color.White, Color.White.WithAlpha(0f)),
            });
            foreach (var at in moments)
            {
                scene.Sound(Sfx.Firework, at).Timeline.Track<PlayVFX_RTCTrack>(burst).Add(at, at + 0.3, new PlayVFX_RTCAsset());
            }
        }
    }

    /// <summary>
    /// The letter changes hands by matching times: Korve holds it until 7.7, the guard from 7.7,
    /// and at 8.3 the open page replaces it, with the sound of a page turning. The barks at 13.2
    /// and 30.4 likewise repeat the times of the dog's motions. Move such pairs together.
    /// </summary>
    static void Delivery(Cutscene scene)
    {
        var (sealedLetter, page) = (StoryArt.Letter(scene.Atlas), StoryArt.OpenLetter(scene.Atlas));
        scene.Sound(Sfx.Paper, 6.4, 29.2).Sound(Sfx.PageTurn, 8.3).Sound(Sfx.Bark, 13.2, 30.4);
        // Ringing at Peal leaves the guard 1.8 seconds, from 13.2, to reach the tower. Were the
        // run longer, Does would cut off his stride at 15 while his body still slid along.
        Performer.Person(scene, Cast.Guard, (Meeting + Acting.Reach + 0.1f, 0f), facing: -1)
            .Does(3.6, CharacterState.Detecting).Says(3.7, 5.8, "halt", StoryArt.Halt, Sfx.Shout).Rests(6)
            .Does(7.2, Acting.Offering).Holds(7.7, 8.3, sealedLetter).Does(8.1, Acting.Reading).Holds(8.3, 13.2, page)
            .Says(9.6, 11, "question", StoryArt.Question).Does(12, CharacterState.Surprised)
            .Says(12.1, 13.3, "peal", StoryArt.Peal, Sfx.Call)
            .Runs(13.2, Tower - 0.5f).Does(Peal, Acting.Ringing);
        Performer.Person(scene, Cast.Korve, (-8.4f, 0f))
            .Walks(0, Meeting - Acting.Reach - 0.1f).Does(6, Acting.Rummaging).Holds(6.6, 7.7, sealedLetter).Does(6.7, Acting.Offering)
            .Rests(8)
            .Does(20, CharacterState.Salute).Rests(26).Does(28.4, Acting.Rummaging).Holds(29.2, Seconds, sealedLetter)
            .Does(29.3, Acting.Reading).Walks(31, 14f);
        Performer.Dog(scene, (-10.4f, 0f))
            .Trots(0, -1.2f).Does(5.4, DogState.SIT_DOWN).Does(13.2, DogState.BARK).Rests(14.1).Does(30.4, DogState.BARK).Trots(31.3, 14f);
    }

    /// <summary>They come running while the camera is up with the bells.</summary>
    static void Friends(Cutscene scene)
    {
        (Outfit Who, float From, float To)[] crowd =
        [
            (Cast.Tamber, -16f, -2.4f), (Cast.Zela, -17f, -3.6f), (Cast.Pelline, -18f, -4.9f), (Cast.Orvil, -19f, -6.1f),
            (Cast.Weaver, 20f, 7.3f), (Cast.Farmer, 21f, 8.7f), (Cast.Miller, 22f, 10f),
        ];
        foreach (var (i, (who, from, to)) in crowd.Index())
        {
            // The same sum as in Performer.Goes, so that the cheering begins on arrival and
            // replaces the rest that Runs puts there. Starts 0.23 seconds apart and cheering
            // speeds from 0.9 to 1.14 keep the crowd from moving as one.
            var (start, seconds) = (Peal + 1.4 + 0.23 * i, MathF.Abs(to - from) / Motions.Run.Speed);
            var friend = Performer.Person(scene, who, (from, 0f, 0.02f + 0.005f * i), MathF.Sign(to - from));
            friend.Runs(start, to, heard: false).Does(start + seconds, Acting.Cheering, speed: 0.9f + 0.04f * i);
            if (from < 0f) friend.Does(29 + 0.4 * i, CharacterState.Yelling);
        }
    }

    /// <summary>
    /// Every narrated text here has two pages, parted by the st mark, and so two spans of time. The
    /// spans follow the action: the sentry leaves his post on the page from 12 to 16.2, around his
    /// run at 13.2.
    /// </summary>
    static void Narrate(Cutscene scene, ContentLibrary library) => scene
        .Narrate(library.Text("Story/Arrival",
            "Wide awake, the town pointed him to its last sentry.<st>And so, creased and rather damp, the letter arrived.",
            "Ya despierto, el pueblo le señaló a su último centinela.<st>Y así, arrugada y algo húmeda, llegó la carta.",
            AsEs,
            "Bem acordada, a cidade lhe indicou sua última sentinela.<st>E assim, amassada e meio úmida, a carta chegou.",
            "استيقظت البلدة ودلّته على آخر حرّاسها.<st>وهكذا وصلت الرسالة، مجعّدة ومبلّلة."), (0.8, 4.4), (4.7, 8.3))
        .Narrate(library.Text("Story/Sentry",
            "The sentry read it twice.<st>Then, for the first time in three winters, he left his post.",
            "El centinela la leyó dos veces.<st>Luego, por primera vez en tres inviernos, dejó su puesto.",
            AsEs,
            "A sentinela leu duas vezes.<st>Então, pela primeira vez em três invernos, deixou o posto.",
            "قرأها الحارس مرتين.<st>ثم ترك موقعه لأول مرة منذ ثلاثة شتاءات."), (8.6, 11.6), (12, 16.2))
        .Narrate(library.Text("Story/Bells",
            "The bells rang, and across the river other bells answered.<st>Quintar was one valley again.",
            "Sonaron las campanas, y al otro lado del río respondieron otras.<st>Quintar volvía a ser un solo valle.",
            AsEs,
            "Os sinos tocaram, e do outro lado do rio outros responderam.<st>Quintar voltava a ser um só vale.",
            "دقّت الأجراس، فردّت عليها أجراس من وراء النهر.<st>وعاد كينتار واديًا واحدًا."), (18, 23), (23.4, 26.8))
        .Narrate(library.Text("Story/Round",
            "Korve did not stay for the dancing.<st>There was still the rest of the post.",
            "Korve no se quedó al baile.<st>Aún quedaba el resto del correo.",
            "Korve no se quedó al baile.<st>Todavía faltaba el resto del correo.",
            "Korve não ficou para o baile.<st>Ainda havia o resto da correspondência.",
            "لم يبقَ كورفي للرقص.<st>فما زالت في حقيبته بقية البريد."), (28.2, 31.4), (31.8, 35.6))
        .Card(library.Text("Story/Delivered", "Delivered by hand", "Entregada en mano", AsEs, "Entregue em mãos", "سُلّمت باليد"),
            library.Text("Story/End", "The End", "Fin", AsEs, "Fim", "النهاية"));
}
