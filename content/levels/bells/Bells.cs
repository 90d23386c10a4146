/*
 * Builds the last level in one pass, laid out along x from the river on the left to the bell
 * square on the right. Describe lays the street, takes the profile `way` from it, and hands both
 * on: doors, checkpoints and keepsakes stand on the street, while scenery is put along the
 * profile. So the street must come first and the profile second. Riverbank, Street and Square then
 * each dress their own stretch, and Square also makes the Chime and passes it on to Guide and
 * Conduct.
 */
using Quintar.Levels;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>The last level: the far bank's town is asleep behind its shutters, and Korve rings it awake.</summary>
static partial class Bells
{
    /// <summary>
    /// The street ends at Length - 3, which is 77. SquareAt is the middle of the chime, and poles,
    /// checkpoint and keepsake are measured from it. BackRow is the depth of the far houses; a
    /// greater depth is further from the camera.
    /// </summary>
    const float Length = 80f, SquareAt = 64f, BackRow = 6f;

    public static ScenePackage Describe(ContentLibrary library)
    {
        var level = new Level(library, "SP_Level04_Bells", chapter: 2, episode: 3, Palette.Lanterns, Length, seed: 4);
        level.Land.Stars().Sun(-5.2f, 5.7f, moon: true).Clouds(0.05f).Valley().Village(-4f, houses: 5, tower: false)
            .Village(SquareAt + 14f);
        level.Starring(Cast.Korve, Chime.Ringing);
        // The two ambiences overlap from 6 to 8, so neither bank of sound leaves a silent gap
        // between river and town.
        level.Plays(Music.Bells).Sounds(Ambience.River, to: 8f).Sounds(Ambience.Square, from: 6f);

        // Past its right end the town is only scenery: a jump that way must not go out of the world.
        var street = level.Road(End.Left, (-4f, -0.3f), (3f, -0.25f), (10f, 0f), (14f, 0f), (40f, 0f), (Length - 3f, 0f))
            .WalledAt(End.Right);
        // The profile runs on beyond the street by half the widest view, so scenery can still be
        // put at 80.6 or 85, though the street stops at 77.
        var way = Level.ProfileOf(street, after: View.HalfWidest);
        level.Start(street, x: 0f);
        level.WithFenk();
        // Stone steps begin at 10, where Pave starts its cobbles; move both together, or the sound
        // parts from the picture.
        level.Surface(Sfx.StepStone, street, 10f, Length - 3f);
        Pave(level.Land, from: 10f, to: way.Right);
        Riverbank(level, way);
        Street(level, street, way);
        Square(level, street, way);
        level.Land.Foreground(way);
        return level.Package;
    }

    static void Riverbank(Level level, Profile way)
    {
        var land = level.Land;
        Water.Open(level, -18f, -3.9f, surface: -0.9f).Walled(rightCliff: -4f);
        foreach (var (i, x) in ((float[])[-3.7f, -3f, -1.9f]).Index())
        {
            // Odd and even reeds take turns: sizes 0.9, -1.1, 0.9 with variants 0, 1, 0.
            land.Put(way, x, "reeds", Flora.Reeds, i % 2 == 0 ? 0.9f : -1.1f, variant: i % 2).Material = Dressing.Breeze;
        }
        Lamp(land, way, 1.8f);
        land.Put(way, 4.6f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Hedgerow(way, 3f, 8f).Oak(way, 7.4f, 1.1f, depth: 1.6f);
        land.Put(way, 11.5f, "town gate", TownArt.Gate, depth: 0.7f);
        // Shares the gate's x; its depth of 0.6 puts it just before the gate at 0.7, and the glow
        // at 0.3 lies before both.
        land.Root.Show(land.Art("lantern", (_, _) => StoryArt.Lantern()), (11.5f, 3.75f, 0.6f), 1.3f).Color = Ink.Lamplight;
        land.Glow((11.5f, 3.3f, 0.3f), 2f, 0.45f);
    }

    /// <summary>Shut doors, and a gallery with something left on it.</summary>
    static void Street(Level level, SplineTerrain street, Profile way)
    {
        const float gallery = 33f;
        var land = level.Land;
        // Each pair is a place and an index into TownHouse.All. The doors below repeat 21.7 and
        // 44, so houses 1 and 4 must move with them.
        foreach (var (x, house) in (ReadOnlySpan<(float, int)>)[(17.6f, 0), (21.7f, 1), (28.6f, 2), (35.5f, 3), (44f, 4)])
        {
            land.Put(way, x, $"house {house}", TownHouse.All[house].Draw, depth: 1.1f);
        }
        // Eight far houses, from 15 to 45.8; the next, at 50.2, would pass the limit of 49.
        // Numbers go up by two, so neighbours differ in both kind and depth.
        for (var (x, i) = (15f, 0); x < SquareAt - 15f; x += 4.4f) FarHouse(land, x, 2 * i++);
        (float From, float To)[] strings = [(13.3f, 19.8f), (19.8f, 26.8f), (26.8f, 32.4f), (38.4f, 45.8f), (45.8f, 52.6f)];
        // The strings join end to end, but leave 32.4 to 38.4 free for the gallery. The last ends
        // at 52.6, on the pole that Square puts there.
        foreach (var (from, to) in strings) Festoons.Hang(land, (from, 4.3f), (to, 4.3f));
        land.Put(way, 25.2f, "barrel", (palette, _) => Wayside.Barrel(palette));
        land.Put(way, 40.2f, "stall", TownArt.Stall, depth: 0.7f);
        SleepersDoor(level, street, 21.7f);
        SleepersDoor(level, street, 44f);
        level.Checkpoint(street, x: 26f);

        // Deck, picture and step sound share the same start and TownArt's measures, so what is
        // walked on matches what is seen.
        var deck = level.Root.Terrain((gallery, TownArt.GalleryHeight), (gallery + TownArt.GalleryWidth, TownArt.GalleryHeight))
            .FallsAt(End.Both);
        land.Put(way, gallery, "gallery", TownArt.Gallery, depth: 0.5f);
        level.Ladder(street, deck);
        // At the far end of the gallery, where Fenk, who keeps at Korve's back, can never stand in front of it.
        level.Surface(Sfx.StepWood, deck, gallery, gallery + TownArt.GalleryWidth).Keepsake(deck, x: gallery + 4.4f, "Object_Lantern");
    }

    static void Square(Level level, SplineTerrain street, Profile way)
    {
        var land = level.Land;
        level.Postbox(street, x: 49.5f);
        level.Checkpoint(street, x: SquareAt - 2.4f);
        level.Keepsake(street, x: SquareAt + 9.4f, "Object_Handbell");
        land.Put(way, 52.6f, "pole", TownArt.Pole, depth: 0.55f);
        // Mirrors the first pole about the square: 128 - 52.6 = 75.4. The chime hangs its lowest
        // strings out to 11.4 on either side, which is these same two places.
        land.Put(way, 2f * SquareAt - 52.6f, "pole", TownArt.Pole, depth: 0.55f);
        land.Put(way, Length - 2.2f, "barrel", (palette, _) => Wayside.Barrel(palette), depth: 0.1f);
        // The houses go on past the street's end, but the street does not: a fence before him closes it where he stops.
        land.Put(way, Length - 2.6f, "fence", (palette, chance) => Wayside.Fence(palette, chance, posts: 4), depth: -0.35f);
        land.Put(way, Length + 0.6f, "house 1", TownHouse.All[1].Draw, depth: 1.1f);
        land.Oak(way, Length + 5f, 1.2f);

        var chime = new Chime(level, street, SquareAt);
        // Arguments are evaluated from left to right, so the crowds are made before the guide, and
        // both before Conduct runs.
        Conduct(level, chime, Crowds(level, street), Guide(level, chime, way));
    }

    /// <summary>Knocking only shows that it will take more to wake them.</summary>
    static void SleepersDoor(Level level, SplineTerrain street, float x)
    {
        var (door, snore) = (street.Stand("Door", x).Speaks(height: 2.9f), Given<Interaction.Balloon>("snore"));
        door.Lights(door.Show(level.Land.Art("knocker", (_, _) => TownArt.Knocker()), (0f, 1.45f, 1.05f)))
            .UsedBy(CharacterState.PickingHigh, standAt: -0.5f, oneTime: false);
        // The knock is answered after 40 ticks, then the balloon shows; Repeat then waits for the
        // next touch. `snore` is only a named slot until the Is at the end gives it its balloon.
        door.Run(new("Sleeper",
            Repeat(WaitFor(Props.Touched(), Sequence(Do(Sfx.Knock.Play(), Wait(40), Sfx.Mumble.Play()), Balloons.Say(snore, 110))))),
            snore.Is(Balloons.Of(level, "Snore", TownArt.Snore)));
    }

    static void Pave(Landscape land, float from, float to)
    {
        var far = land.Palette.Hazed(3, 0.62f).Stone;
        land.Mow(from, to);
        land.Root.Tile(land.Art("cobbles", TownArt.Cobbles), (from, 0f, Landscape.Earth - 0.03f), to - from);
        // Lies 0.1 before the far houses and so covers their feet. With `from` at 10 its edge
        // climbs from (8, -1.2) to (11.5, 0), then runs level to 6 past `to`.
        land.Root.Child("Pavement", (0f, 0f, BackRow - 0.1f)).Add(new ShapeRenderer
        {
            Points = [(from - 2f, -1.2f), (from + 1.5f, 0f), (to + 6f, 0f)], Smooth = false, Floor = -3f, FillColor = far,
            ShadowWidth = 0.12f,
            Bands = [new(-0.08f, 0f, far.Lighter(0.08f))],
        });
    }

    /// <summary>
    /// Any number from zero up is valid, as it wraps round the kinds. The remainder by 3 shifts the
    /// depth by up to 0.02, so that overlapping neighbours do not share a plane: 0, 2, 4 give 6,
    /// 6.02, 6.01.
    /// </summary>
    static TownHouse FarHouse(Landscape land, float x, int number, float scale = 0.92f)
    {
        var kind = number % TownHouse.All.Length;
        var sprite = land.Art($"far house {kind}", TownHouse.All[kind].DrawFar, sharpness: 0.75f);
        land.Root.Show(sprite, (x, 0f, BackRow + 0.01f * (number % 3)), scale);
        return TownHouse.All[kind];
    }

    static void Lamp(Landscape land, Profile way, float x)
    {
        land.Put(way, x, "lamp", (palette, _) => Wayside.LampPost(palette));
        // Measured from the ground under the lamp's head, 0.45 to the right of its foot, so the
        // light follows the slope.
        land.Glow(way.At(x + 0.45f, 0.3f) + Vector3.Up * 2.55f, 1.8f, 0.5f);
    }
}
