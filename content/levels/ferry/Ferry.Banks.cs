/*
 * Lays out the scenery and the walkable ground of the ferry level, from the towpath on the left,
 * over the jetty and strand, to the bluff on the right. River paints the backdrop and opens the
 * water, and the other stretches each make a terrain to walk on and dress it along a matching
 * profile. They meet at shared edges such as QuayEdge and BluffEdge, so moving one shifts the
 * ground, the water and the props tied to it together. Shore and Bluff hand back their terrain so
 * that the caller can stand more on it.
 */
using Quintar.Movement;

namespace Quintar.Content;

static partial class Ferry
{
    /// <summary>
    /// The surface lies 1.1 below the jetty and the strand, which Shore lays at height 0.
    /// </summary>
    const float Waterline = -1.1f;

    /// <summary>The river runs beside the road all the way, in sheets that reach from the far bank to the piles of the jetty.</summary>
    static void River(Level level)
    {
        var land = level.Land.Sun(-2.6f, 5.5f).Clouds(0.05f).Birds(5.2f).Valley().Village(70f, houses: 5);

        // The river takes the place of the meadow, and the far bank is raised to leave it room.
        land.Ridges[3].Root.DestroyNow();
        // Only the three ridges before the destroyed one are raised.
        foreach (var ridge in land.Ridges.Take(3).Select(ridge => ridge.Root.Transform))
        {
            // The lift grows with the ridge's own scale: one at scale 2 rises by 1.7, one at scale
            // 1 by 0.85.
            ridge.Position += Vector3.Up * (0.85f * ridge.LocalScale.y);
        }
        land.Mist(120f, 3.2f, 0.55f).Mist(36f, 2.2f, 0.75f).Mist(9f, 1f, 0.4f);

        (float Depth, float Height)[] reaches = [(38f, 2.05f), (24f, 1.7f), (14f, 1.25f), (7f, 0.72f), (3f, 0.2f)];
        // The reaches are listed from far to near, so the index serves as nearness: 0 at depth 38,
        // 4 at depth 3.
        foreach (var (nearness, (depth, height)) in reaches.Index())
        {
            // The share of sky in the colour falls from 0.7 on the farthest sheet to 0.22 on the
            // nearest, which makes the distance look paler or hazier than the water close by.
            Reach(land, nearness, depth, height, land.Palette.Water.Towards(land.Palette.Sky[1], 0.7f - 0.12f * nearness));
        }
        // One more sheet carries the series on as nearness 5. Its negative depth puts it on the
        // near side of the road, and it is darkened instead of tinted with sky.
        Reach(land, reaches.Length, depth: -2.2f, height: -2.75f, land.Palette.Water.Darker(0.4f));
        // At depths 14.5 and 15 the wreck and the beacons stand just behind the sheet at 14 and
        // well in front of the one at 24.
        Adrift(land, "wreck", Riverside.Wreck, depth: 14.5f, x: 41f, y: 1.02f, haze: 0.4f);
        Adrift(land, "beacon", Riverside.Beacon, depth: 15f, x: 16f, y: 1.2f, haze: 0.55f);
        Adrift(land, "beacon", Riverside.Beacon, depth: 15f, x: 60f, y: 1.2f, haze: 0.55f);

        // The water runs on past the quay and the bluff at both ends, so that its own ends do not
        // show at either edge.
        Water.Open(level, QuayEdge - 15f, BluffEdge + 14f, Waterline, depth: 3.5f)
            .Floats(land.Art("barrel", (palette, _) => Wayside.Barrel(palette)), 39f, 0.5f)
            .Floats(land.Art("crate", (palette, _) => Wayside.Crate(palette.Timber.Lighter(0.3f))), 42.6f, 0.5f);
        // The near ground sinks to -1.7, below the waterline, from 23 to 53 to leave the water in
        // view. It stays just under the strand from 60 to 83 and returns to the height of the
        // banks at both ends.
        land.Foreground(new([(0f, BankHeight), (13f, BankHeight), (23f, -1.7f), (53f, -1.7f), (60f, -0.2f), (83f, -0.2f), (93f, BankHeight),
            (Length, BankHeight)]));
    }

    /// <summary>One sheet of the river. The nearer it is, the larger and faster its ripples.</summary>
    static void Reach(Landscape land, int nearness, float depth, float height, Color color)
    {
        var sheet = land.Sheet("Reach", depth);
        // Nearness is also the variant, which gives each sheet its own drawing. The size runs from
        // 0.4 at nearness 0 to 1.4 at 5.
        var ripples = land.Art("ripples", (_, random) => Riverside.Ripples(color, random, 0.4f + 0.2f * nearness), nearness, 0.7f);
        // The negative speed grows from -0.04 to -0.24, so all sheets drift the same way.
        sheet.Root.Drift(ripples, sheet.Left, sheet.Right, height, -0.04f - 0.04f * nearness);
        // The fill starts 0.2 below the line of the ripples and a little behind them, so they
        // cover its straight upper edge.
        sheet.Root.Child("Water", (0f, height, 0.01f)).Add(new ShapeRenderer
        {
            Points = [(sheet.Left, -0.2f), (sheet.Right, -0.2f)], Smooth = false, Floor = -2.4f, FillColor = color,
        });
    }

    static void Adrift(Landscape land, string name, Func<Palette, Random, Cutout> draw, float depth, float x, float y, float haze)
    {
        var sheet = land.Sheet(name, depth);
        sheet.Root.Show(land.Art(name, (palette, random) => draw(palette.Hazed(1, haze), random)), (sheet.Behind(x), y));
    }

    /// <summary>The high path by which Korve comes, with a gully to jump and the quay wall at its end.</summary>
    static void Towpath(Level level)
    {
        var path = level.Road(End.Right, (-6f, BankHeight + 0.2f), (4f, BankHeight + 0.2f), (11f, BankHeight)).LedgeAt(End.Right);
        var quay = level.Road(End.Left | End.Right, (13.3f, BankHeight), (QuayEdge, BankHeight)).LedgeAt(End.Left).LedgeAt(End.Right);
        // The profile goes on beyond the path's left end by View.HalfWidest, so that the hedgerow
        // from -14 has ground to stand on although the path starts at -6.
        var (land, way, top) = (level.Land, Level.ProfileOf(path, before: View.HalfWidest), Level.ProfileOf(quay));
        level.Start(path, x: 0f);
        // This checkpoint and the one on the quay stand on either side of the gully, so a fall
        // costs little more than the jump.
        level.Checkpoint(path, x: 7f);
        // The gully is open from 11 to 13.3. A width of 3 about 12.2 covers it with some to spare
        // at both lips.
        level.Pitfall(12.2f, y: BankHeight - 2.5f, width: 3f);
        level.Checkpoint(quay, x: 15f);
        level.Keepsake(quay, x: 17.6f, "Object_FerryToken");
        level.OnReaching("Horn", quay.PointAt(16f), Sfx.Foghorn.Play());

        land.Put(way, -3.4f, "willow", Riverside.Willow, 1.15f, depth: 0.9f).Material = Dressing.Rustle;
        land.Put(way, 2.6f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Put(way, 4.4f, "fence", (palette, random) => Wayside.Fence(palette, random));
        land.Hedgerow(way, -14f, -1f).Put(top, 19.6f, "willow", Riverside.Willow, -1f, depth: 0.9f).Material = Dressing.Rustle;
        Reeds(land, way, 8.4f, 9.3f, 10.2f);
        Reeds(land, top, 14f, 14.7f);
        Lamp(land, top, QuayEdge - 1f);
        land.Root.Show(land.Art("quay wall", Riverside.QuayWall), (QuayEdge, BankHeight, 0.05f));
    }

    /// <summary>The jetty and the strand beyond it: one level stretch, along which the rescued go to the fire.</summary>
    static SplineTerrain Shore(Level level)
    {
        var shore = level.Root.Terrain((QuayEdge, 0f), (BluffEdge, 0f)).Thick(6f);
        // The single terrain is dressed as two stretches. The strand's profile runs 0.5 past
        // BluffEdge to leave no gap at the foot of the bluff.
        var (land, deck, strand) =
            (level.Land, new Profile([(QuayEdge, 0f), (ShoreEdge, 0f)]), Profile.Of(ShoreEdge, BluffEdge + 0.5f, _ => 0f));
        level.Surface(Sfx.StepWood, shore, QuayEdge, ShoreEdge).Postbox(shore, QuayEdge + 1.6f);
        level.Root.Child("Ashore").On(shore, ShoreEdge - 1.5f).AsCheckPoint(AllAshore).Places(World.FeatureTag.MAIN_CHARACTER);

        for (var x = QuayEdge; x < ShoreEdge; x += Riverside.Bay)
        {
            // The cast comes first, then whole division: x = 24 gives variant 0, 28 gives 1 and 32
            // gives 0 again.
            land.Put(deck, x, "jetty", Riverside.Jetty, depth: Landscape.Earth, variant: (int)x / 4 % 2);
        }
        foreach (var x in (float[])[28.5f, 52f]) Lamp(land, deck, x);
        land.Put(deck, 33f, "gull", (palette, _) => Riverside.GullOnAPile(palette), depth: 0.3f);
        land.Put(deck, 49.4f, "gull", (palette, _) => Riverside.GullOnAPile(palette), -0.9f, depth: 0.3f);

        // Only the left end gets a cliff, where the strand meets the water; the right end runs
        // into the bluff. The floor at -3 is below the waterline.
        land.Ground(strand, cliffs: (true, false), floor: -3f);
        Reeds(land, strand, ShoreEdge + 0.3f, 58.6f, 68.4f, 80.8f, 81.4f);
        land.Put(strand, 74.9f, "nets", Riverside.Nets, 0.85f, depth: 0.9f).Material = Dressing.Rustle;
        land.Hedgerow(strand, 63f, 69f, depth: 0.8f);
        land.Put(strand, 71.9f, "willow", Riverside.Willow, 1.1f, depth: 1.1f).Material = Dressing.Rustle;
        Campfire(land, strand, 61.2f);
        return shore;
    }

    /// <summary>Where Zela keeps her post.</summary>
    static SplineTerrain Bluff(Level level)
    {
        var bluff = level.Road(End.Left, (BluffEdge, BankHeight), (Length + 1f, BankHeight)).LedgeAt(End.Left);
        var (land, way) = (level.Land, Level.ProfileOf(bluff, after: View.HalfWidest));
        level.Keepsake(bluff, x: 98.6f, "Object_TeaCaddy");
        land.Put(way, 94f, "cottage", (palette, random) => Buildings.Cottage(palette, random, 4.6f, 3.9f), depth: 0.9f);
        land.Put(way, 90.6f, "sign", (palette, _) => Riverside.MedicsSign(palette));
        land.Put(way, 87.4f, "washing", (palette, _) => Wayside.Washing(palette), depth: 0.7f).Material = Dressing.Rustle;
        land.Put(way, 102.4f, "wall", (palette, random) => Wayside.Wall(palette, random));
        land.Hedgerow(way, 83f, 85.5f).Hedgerow(way, 97f, 112f).Oak(way, 101f);
        return bluff;
    }

    static void Reeds(Landscape land, Profile way, params float[] places)
    {
        foreach (var (i, x) in places.Index())
        {
            // Size and drawing go by place in the list, not by chance: 0.8, 0.92, 1.04, then 0.8
            // again for the fourth clump.
            land.Put(way, x, "reeds", Flora.Reeds, 0.8f + 0.12f * (i % 3), variant: i % 3).Material = Dressing.Breeze;
        }
    }

    static void Lamp(Landscape land, Profile way, float x)
    {
        land.Put(way, x, "lamp", (palette, _) => Wayside.LampPost(palette), depth: 0.2f);
        // The glow is set 0.45 to the side and 2.55 up, and a little nearer than the post, so that
        // it falls over the lamp.
        land.Glow(way.At(x + 0.45f, 0.15f) + Vector3.Up * 2.55f, 1.3f, 0.25f);
    }

    static void Campfire(Landscape land, Profile way, float x)
    {
        land.Put(way, x, "hearth", Riverside.Hearth, depth: 0.3f);
        // The flames stand just behind the hearth, and have a material of their own so that their
        // sway and speed touch nothing else.
        land.Put(way, x, "flames", (_, _) => Riverside.Flames(), depth: 0.32f).Material = new Material { Name = "Flicker" }
            .With("_Color", Color.White).With("_Sway", 0.12f).With("_Speed", 5f);
        land.Glow(way.At(x, 0.25f) + Vector3.Up * 0.4f, 1.7f, 0.3f).Object.Hums(Sfx.Fire);
    }
}
