/*
 * Builds the scene package of a level 150 units long. Describe sets up the sky, music and sounds,
 * then calls a method for each stretch, which lays its roads and dresses them through the level's
 * landscape. What a later stretch needs, such as the upland road or the lever, is returned and
 * passed on. Neighbouring roads meet by their coordinates alone, so moving one end means moving
 * the next road too.
 */
using Quintar.Levels;
using Quintar.Movement;

namespace Quintar.Content;

/// <summary>The first level: out of the village at dawn, learning to get about.</summary>
static partial class PostRoad
{
    const float Length = 150f;

    public static ScenePackage Describe(ContentLibrary library)
    {
        var level = new Level(library, "SP_Level11_Intro", chapter: 1, episode: 1, Palette.Dawn, Length, seed: 11);
        // Valley has to come before Village, which stands its houses on the third of the ridges
        // that Valley makes.
        level.Land.Sun(1.6f, 4.1f).Clouds().Birds().Valley(rise: 8f).Village(14f).Village(118f, houses: 4, tower: false);
        level.Starring(Cast.Korve);
        level.Plays(Music.PostRoad).PlaysFrom(34f, "road").PlaysFrom(103f, "upland");
        // Stretches may overlap: from 45 to 47 dawn, stream and meadow all apply. The indoor one
        // goes with the wooden floor in Village, from 21.3 to 31.
        level.Sounds(Ambience.Dawn, to: 21f).Sounds(Ambience.Indoors, 21f, 31f).Sounds(Ambience.Dawn, 31f, 47f)
            .Sounds(Ambience.Stream, 38f, 61f).Sounds(Ambience.Meadow, from: 45f).Sounds(Ambience.Stream, 120f, 131f);
        level.Opens(TheLetter.Describe(level));

        Village(level);
        level.WithFenk();
        Pasture(level);
        var upland = Terraces(level);

        // The yard first, so that the hill is drawn over the end of it.
        var lever = MillYard(level);
        Hilltop(level, upland);
        Lessons(level, lever, TollGate(level));
        // A coarse copy of the road heights, such as 3 from 75 to 88 for the upland. It is not
        // computed from the roads, so a change to them must be repeated here.
        level.Land.Foreground(new([(0f, 0f), (20f, 0f), (44f, 0.6f), (58f, 0f), (64f, 0.1f), (70f, 1.4f), (75f, 3f), (88f, 3f), (95f, 4.4f),
            (99f, 4f), (104f, 2f), (Length, 1.6f)]));
        return level.Package;
    }

    /// <summary>Level going, then a rise that ends at a washed-out bridge.</summary>
    static SplineTerrain Village(Level level)
    {
        var street = level.Road(End.Right, (-6f, 0f), (8f, 0f), (16f, 0.15f), (20f, 0.15f), (31f, 0.15f), (33f, 0.18f), (37f, 0.5f),
            (42f, 0.7f)).LedgeAt(End.Right);
        // The profile includes a stretch before the road, because the wall at -7.2 and the oak at
        // -10.5 stand left of its first point at -6.
        var (land, way) = (level.Land, Level.ProfileOf(street, before: View.HalfWidest));
        level.Start(street, x: 0f);
        level.Checkpoint(street, x: 36.5f);
        level.Surface(Sfx.StepStone, street, -6f, 21f).Surface(Sfx.StepWood, street, 21.3f, 31f).Echoes(way.At(26f), 4f);

        land.Put(way, -4.2f, "cottage", (palette, chance) => Buildings.Cottage(palette, chance), depth: 0.9f);
        land.Put(way, -7.2f, "wall", (palette, chance) => Wayside.Wall(palette, chance));
        land.Oak(way, -10.5f, 1.15f);
        land.Put(way, -1f, "barrel", (palette, _) => Wayside.Barrel(palette), 0.9f);
        land.Put(way, 4.4f, "lamp", (palette, _) => Wayside.LampPost(palette));
        land.Glow(way.At(4.85f, 0.3f) + Vector3.Up * 2.55f, 1.1f, 0.3f);
        land.Put(way, 6f, "fence", (palette, chance) => Wayside.Fence(palette, chance));
        land.Put(way, 11.5f, "well", Wayside.Well);
        land.Put(way, 15.4f, "washing", (palette, _) => Wayside.Washing(palette), depth: 0.7f).Material = Dressing.Rustle;
        land.Put(way, 39.5f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Hedgerow(way, 7f, 17f).Hedgerow(way, 35f, 40f);
        PostOffice(level, way, x: 26f);
        return street;
    }

    /// <summary>Beyond the gap: a checkpoint, and a ford at the foot of the terraces.</summary>
    static SplineTerrain Pasture(Level level)
    {
        var pasture = level.Road(End.Left, (44.8f, 0.6f), (47f, 0.5f), (52.5f, -0.3f), (55.5f, -0.34f), (59.3f, 0.14f), (62f, 0f))
            .LedgeAt(End.Left);
        var (land, way) = (level.Land, Level.ProfileOf(pasture));
        // The middle of the gap between the street's end at 42 and the pasture's start at 44.8;
        // the width of 4.2 overlaps both edges.
        level.Pitfall(43.4f, y: -2f, width: 4.2f);
        level.Checkpoint(pasture, x: 47f);
        level.Surface(Sfx.StepGrass, pasture, 44.8f, 50f);

        land.Put(way, 47.2f, "haystack", Wayside.Haystack, depth: 0.7f);
        land.Oak(way, 60f);
        Ford(level, pasture);
        return pasture;
    }

    /// <summary>A step that he takes in his stride, then a ledge that he must jump for.</summary>
    static SplineTerrain Terraces(Level level)
    {
        // The step begins at 62, where the pasture ends at height 0, and the upland takes over at
        // 68 with a jump to 3.1.
        var step = level.Road(End.Left, (62f, Repertoire.MiddleLedge), (68f, Repertoire.MiddleLedge)).LedgeAt(End.Left);
        var upland = level.Road(End.Left, (68f, 3.1f), (74f, 3.1f), (82f, 3f), (88f, 3f)).LedgeAt(End.Left);
        level.Land.Hedgerow(Level.ProfileOf(step), 63f, 67f).Hedgerow(Level.ProfileOf(upland), 69f, 82f)
            .Oak(Level.ProfileOf(upland), 76f, 1.1f);
        level.Checkpoint(upland, x: 71f);
        return upland;
    }
}
