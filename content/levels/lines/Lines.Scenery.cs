/*
 * Dresses the level with scenery, from the night sky down to fires and fireflies. A Dress method
 * takes terrain that already exists, turns it into a profile with Level.ProfileOf and puts art at
 * an x along it, so the profile settles the height, and a larger depth lies further from the
 * viewer. Sky works on a distant ridge instead, while Fire, Fireflies and Bags serve several
 * stretches. The scenery goes into level.Land; Supper and Watchfulness place nothing and hand back
 * a drawing.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Movement;

namespace Quintar.Content;

static partial class Lines
{
    static void Sky(Level level)
    {
        var land = level.Land.Stars().Sun(4.6f, 5.3f, moon: true).Clouds().Valley(Flora.Fir).Mist(30f, 1.25f, 0.35f)
            .Village(186f, houses: 6);
        foreach (var (i, x) in ((float[])[22f, 70f, 125f]).Index())
        {
            // The 2 here and the 2 given to FarArt mean the same ridge. Change them together, or a
            // tower is drawn for one distance and stands at another.
            var ridge = land.Ridges[2];
            var tower = ridge.Stand(land.FarArt(2, "watchtower", WarArt.Watchtower, sharpness: 0.5f), ridge.Behind(x) + 3f, 0.42f);
            var ray = tower.Show(land.Art("searchlight", (_, _) => WarArt.Searchlight(), sharpness: 0.3f), (0f, 3.6f, 0.1f), 2f,
                Dressing.Light);
            // One whole turn of the sine per loop brings the ray back to where it began, so the
            // loop has no jump. Periods of 11, 13 and 15 and a phase shifted by i keep the three
            // rays from swinging in step, each up to 42 degrees either way.
            var sweep = Clips.Loop("Sweep", 11f + 2f * i, (pose, t) => pose.Rotation("", 42f * MathF.Sin(t * MathF.Tau + i)));
            ray.Object.Add(new Animator { Controller = new ControllerBuilder("Searchlight").States(sweep).Build() });
        }
    }

    static void DressHeath(Level level, SplineTerrain heath)
    {
        // The profile is carried on before the heath by half the widest view, so that the edge of
        // the screen has ground to dress too.
        var (land, way) = (level.Land, Level.ProfileOf(heath, before: View.HalfWidest));
        foreach (var (x, scale) in (ReadOnlySpan<(float, float)>)[(-9f, 1.3f), (-6.8f, 1.6f), (-4.6f, 1.2f), (-2.8f, 0.9f), (42f, 1.2f),
            (47.5f, 1.4f)])
        {
            // Depth grows with scale: 1.6 gives 1.36 and 0.9 gives 1.29, so neighbours in the
            // clump do not share a plane.
            land.Put(way, x, "fir", Flora.Fir, scale, depth: 1.2f + 0.1f * scale).Material = Dressing.Rustle;
        }
        land.Put(way, -5.9f, "boulder", Wayside.Boulder, 1.5f);
        land.Put(way, 3.6f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Put(way, 13.6f, "warning", WarArt.Warning);
        // The variant comes from the whole part of x: 17 gives 1, 28 gives 0. Moving a prop by one
        // can therefore change its look.
        foreach (var x in (float[])[17f, 28f, 39f, 51f, 70.5f]) land.Put(way, x, "wire", WarArt.Wire, depth: 0.9f, variant: (int)x % 2);
        foreach (var x in (float[])[11.3f, 34.5f, 55f]) land.Put(way, x, "snag", Flora.Snag, depth: 1.1f, variant: (int)x % 2);
        land.Put(way, 63.5f, "tent", WarArt.Tent, 1.15f, depth: 1f);
        // Depth 0.9 puts the glow just in front of the tent at 1, so that it lies over the canvas.
        land.Glow(way.At(63.7f, 0.9f) + Vector3.Up * 0.6f, 1.8f, 0.25f);
        land.Put(way, 60.4f, "crate", (palette, _) => Wayside.Crate(palette.Timber.Lighter(0.25f)), 0.8f);
        Fire(level, way, 45.4f);
        Fireflies(level, way.At(1f), 16f);
    }

    static void DressTrench(Level level, SplineTerrain heath, SplineTerrain gallery)
    {
        var (land, way) = (level.Land, Level.ProfileOf(heath));
        // Four pieces, at 83.5, 87.5, 91.5 and 95.5. The variant divides by the step first, giving
        // 0, 1, 0, 1; the whole part of x alone is odd each time and would make them all alike.
        // The sliver of x in the depth sets each piece a little behind the last.
        for (var x = 83.5f; x < 98f; x += 4f)
            land.Put(way, x, "revetment", WarArt.Revetment, depth: 0.9f + 0.001f * x, variant: (int)(x / 4f) % 2);
        land.Put(way, 81.2f, "bags", Bags, depth: 0.8f);
        land.Put(Level.ProfileOf(gallery), 86.9f, "gallery", (palette, random) =>
            WarArt.Staging(palette, random, 10.2f, Rampart), depth: 0.3f);
        land.Put(way, 92f, "barrel", (palette, _) => Wayside.Barrel(palette), depth: 0.6f);
        land.Put(way, 93f, "crate", (palette, _) => Wayside.Crate(palette.Timber.Lighter(0.25f)), depth: 0.6f);
        Fire(level, way, 94.4f);
        Fire(level, way, 75.2f);
        land.Mow(81.5f, 97f);
    }

    static void DressRampart(Level level, SplineTerrain rampart)
    {
        var (land, way) = (level.Land, Level.ProfileOf(rampart));
        land.Put(way, 104.5f, "bags", Bags, depth: 0.7f);
        land.Put(way, 108f, "wire", WarArt.Wire, depth: 0.9f);
        land.Put(way, 112.3f, "watchtower", WarArt.Watchtower, 1.25f, depth: 1.2f);
        land.Glow(way.At(112.3f, 1.1f) + Vector3.Up * 4.5f, 1.8f, 0.3f);
        land.Put(way, 116.5f, "bags", Bags, depth: 0.7f);
        Fire(level, way, 99.2f);
    }

    /// <summary>The riflemen's bank, and what is left of an orchard.</summary>
    static void DressField(Level level, SplineTerrain field)
    {
        var (land, way) = (level.Land, Level.ProfileOf(field));
        land.Ground(Level.ProfileOf(field, after: 8.5f), floor: -6f);
        // Level at 1.15 above the field from 126 to 154, then falling away with the square of the
        // distance: 2.5 out, at 123.5, it is 0.375 lower, and 10 out, at either end, it is 6 lower
        // and well under the field.
        var bank = Profile.Of(116f, 164f, x => Field + 1.15f - 0.06f * MathF.Pow(x - Maths.Clamp(x, 126f, 154f), 2f));
        land.Root.Child("Bank", (0f, 0f, Props.ParapetDepth)).Add(new ShapeRenderer
        {
            Points = bank.Points, Smooth = false, Floor = -5f, FillColor = land.Palette.Ridges[3].Darker(0.25f), ShadowWidth = 0.16f,
            Bands = [new(-0.06f, 0f, land.Palette.Grass.Darker(0.3f))],
        });
        // Seven walls, from 127.5 to 152.7, all on the level crest; a wider range would tip some
        // onto the slopes.
        for (var x = 127.5f; x < 154f; x += 4.2f)
        {
            land.Put(bank, x, "parapet", (palette, random) =>
                WarArt.Sandbags(palette.Wall.Darker(0.35f), random, 8, 3, tapers: false), depth: Props.ParapetDepth - 0.1f);
        }
        foreach (var x in (float[])[129.8f, 136.8f, 143.3f, 150.3f])
            land.Put(way, x, "wire", WarArt.Wire, 0.9f, depth: 1.1f, variant: (int)x % 2);
        foreach (var x in (float[])[123.5f, 156f, 158.5f])
            land.Put(bank, x, "snag", Flora.Snag, 0.8f, Props.ParapetDepth + 0.1f, (int)x % 2);
        land.Put(way, 126.2f, "warning", WarArt.Warning);
        land.Put(way, 153.8f, "warning", WarArt.Warning, -1f);
        land.Put(way, 121.5f, "snag", Flora.Snag, depth: 1.1f);
        Fire(level, way, 157.6f);
    }

    static void DressGunPit(Level level, SplineTerrain crawlway, SplineTerrain platform, SplineTerrain road)
    {
        // The road is carried on past its end by half the widest view, as the heath is before its
        // start.
        var (land, under, way) = (level.Land, Level.ProfileOf(crawlway), Level.ProfileOf(road, after: View.HalfWidest));
        land.Mow(160f, 168.5f);
        // A dark backing for the crawlway, behind the staging at 0.3. It reaches 8.4 from 160.2,
        // to 168.6, where the platform's 8.6 from 160 ends as well.
        land.Put(under, 160.2f, "dugout", (palette, random) =>
            new Cutout(0.03f).Sheet(SnippedBox(random, 0f, -0.3f, 8.4f, 1.3f), palette.Soil.Darker(0.5f)), depth: 0.5f);
        land.Put(Level.ProfileOf(platform), 160f, "platform", (palette, random) =>
            WarArt.Staging(palette, random, 8.6f, Battery - Field), depth: 0.3f);
        land.Put(Level.ProfileOf(platform), 161.3f, "bags", Bags, depth: 0.7f);
        land.Put(way, 177f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Put(way, 181f, "lamp", (palette, _) => Wayside.LampPost(palette));
        land.Glow(way.At(181.45f, 0.3f) + Vector3.Up * 2.55f, 1.6f, 0.4f);
        land.Hedgerow(way, 178f, Length + 10f).Oak(way, 187f, 1.1f);
        Fireflies(level, way.At(184f), 16f);
    }

    /// <summary>
    /// Handed to Put by name, so its parameters must stay as they are. Trench, rampart and gun
    /// platform share it, and it is less darkened than the riflemen's parapet.
    /// </summary>
    static Cutout Bags(Palette palette, Random random) => WarArt.Sandbags(palette.Wall.Darker(0.1f), random, columns: 4, rows: 3);

    static void Fire(Level level, Profile way, float x)
    {
        var basket = level.Land.Put(way, x, "brazier", (_, _) => WarArt.Brazier(), depth: 0.5f);
        level.Land.Glow(way.At(x, 0.45f) + Vector3.Up * 0.9f, 2.2f, 0.3f);
        // The flames sit 0.02 behind the basket and so rise from within it, while the glow lies in
        // front of both. Prewarming has them burning already when they first come into view.
        basket.Child("Flames", (0f, 0.8f, 0.02f)).Hums(Sfx.Fire).Add(new ParticleEmitter
        {
            Sprite = Effects.Puff(level.Library), Loops = true, Prewarms = true, Rate = 24f,
            Shape = EmitterShape.Fan(90f, 8f, (0.36f, 0.05f)),
            Lifetime = (0.4f, 0.8f), Speed = (0.6f, 1.1f), Size = (0.16f, 0.3f), Turbulence = 0.3f, Rotation = (0f, 360f),
            SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.1f), ColorOverLife = new(Ink.Lamplight, Color.Hex("#f0793c"), Ink.SealRed),
        });
    }

    /// <summary>
    /// Four a second, each living 3 to 5 seconds, keep about 16 in the air. They fade in from clear
    /// and out again, so none pops into sight.
    /// </summary>
    static void Fireflies(Level level, Vector3 at, float width) => level.Land.Root.Child("Fireflies", at + new Vector3(0f, 1.3f, 0.3f))
        .Add(new ParticleEmitter
        {
            Sprite = Effects.Puff(level.Library), Loops = true, Prewarms = true, Rate = 4f, Shape = EmitterShape.Fan(90f, 180f, (width, 2f)),
            Lifetime = (3f, 5f), Speed = (0.05f, 0.2f), Size = (0.05f, 0.08f), Turbulence = 0.3f, StartColor = Color.Hex("#e4f5a0"),
            ColorOverLife = new(Color.White.WithAlpha(0f), Color.White, Color.White.WithAlpha(0f)),
        });

    /// <summary>
    /// Steam over a bowl. The rim is at height 0: the bowl hangs 0.3 below it and the three strands
    /// start 0.06 above.
    /// </summary>
    static Cutout Supper() => new Cutout(0.02f)
        .Line("M-0.14,0.06 q-0.07,0.08 0,0.14 t0,0.14 M0,0.06 q-0.07,0.08 0,0.14 t0,0.14 M0.14,0.06 q-0.07,0.08 0,0.14 t0,0.14",
            Ink.Iron.Lighter(0.4f), 0.03f)
        .Sheet("M-0.33,0 H0.33 Q0.3,-0.3 0,-0.3 Q-0.3,-0.3 -0.33,0Z", Ink.PostBlue);

    /// <summary>An open eye: the lookout is awake and keeps watch, which is why Fenk must draw his eyes away.</summary>
    static Cutout Watchfulness()
    {
        // The curves peak at half their control height, 0.15, so the iris of radius 0.13 just fits
        // between the lids. The same outline is drawn again last, to lie over the fills.
        const string eye = "M-0.34,0 Q0,0.3 0.34,0 Q0,-0.3 -0.34,0Z";
        return new Cutout(0.02f).Sheet(eye, Ink.Paper.Lighter(0.6f)).Fill(Oval(0f, 0f, 0.13f), Ink.PostBlue)
            .Fill(Oval(0.03f, 0.03f, 0.045f), Ink.Night).Line(eye, Ink.PostBlue.Darker(), 0.035f);
    }
}
