/*
 * Builds the dawn landscape behind the menu and returns the camera that looks at it. Add sets up
 * the land and enlarges it, then Windmill, River and Knoll put their parts on it, and Moves gives
 * the sails, glitter and boat their looping animations. Places inside the land are in its own
 * units, each of them five of the camera's. KorveAt and FenkAt serve both Knoll and PanOpposite,
 * so moving the figures through those constants keeps the menu's camera in step.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Audio;

namespace Quintar.Content;

/// <summary>What is behind the main menu: Korve and Fenk at dawn, looking over the river at the village that has not been told.</summary>
static class TitleValley
{
    // The menu's camera starts at the origin and travels 15 units in and 20 across. The valley is enlarged to suit those moves.
    const float Enlarged = 5f, Reach = 9f, KorveAt = 0.2f, FenkAt = -1.1f;

    /// <summary>Where the camera looks from when the choices stand at the other side: Korve and Fenk stand as far to the other side.</summary>
    public static float PanOpposite(float pan) => (KorveAt + FenkAt) * Enlarged - pan;

    public static Camera Add(ContentLibrary library, PackageBuilder package)
    {
        // The land runs from -18 to 9, twice as far to the left as to the right.
        var land = new Landscape(package.Scene("Valley"), library.Atlas("Title valley"), Palette.Dawn, -2f * Reach, Reach, seed: 5);
        // Position and scale grow by the same factor about the origin, where the camera starts, so
        // the opening view looks as it would at normal size. Only the camera's moves seem five
        // times smaller.
        land.Root.At(new Vector3(0f, -View.EyeHeight, View.Distance) * Enlarged).Transform.LocalScale = Vector3.One * Enlarged;
        land.Sun(3.4f, 3.55f).Clouds().Birds(3.9f).Valley().Village(3f).Mist(60f, 1.9f, 0.35f);
        // Takes away the ridge at index 3. The windmill stands on the one at index 2, which has to
        // stay.
        land.Ridges[3].Root.DestroyNow();
        Windmill(land, x: 5.6f);
        River(land);
        Knoll(library, land);
        land.Foreground(new([(-40f, -0.1f), (40f, -0.1f)]));

        package.Stage.Child("Air")
            .Add(new AudioSource { Clip = Ambience.Dawn.Clip, Group = Mix.Ambience, Loop = true, PlayOnEnable = true, Volume = 0.6f });

        var camera = package.Stage.Child("Camera");
        camera.Tag = Camera.MainTag;
        // The far plane grows with the land, or the enlarged distance could be cut off. The
        // background takes the first sky colour, so that a gap would show as sky.
        return camera.Add(new Camera { FieldOfView = View.FieldOfView, Far = 1000f * Enlarged, Background = land.Palette.Sky[0] });
    }

    static void Windmill(Landscape land, float x)
    {
        var mill = land.Ridges[2].Stand(land.FarArt(2, "mill", (palette, _) => Buildings.Windmill(palette)), x, 0.85f);
        // A loop is a quarter turn in 5 seconds, so a full turn takes 20. The loop joins without a
        // jump only while the sails look the same after 90 degrees.
        mill.Show(land.FarArt(2, "sails", (palette, _) => Buildings.Sails(palette)), (0f, 1.35f, -0.1f))
            .Moves("Sails", 5f, (pose, phase) => pose.Rotation("", -90f * phase));
    }

    static void River(Landscape land)
    {
        var (sheet, palette) = (land.Sheet("River", 30f), land.Palette);
        // Two points make a level shore at 1.05, and the floor takes the water down to -3.2. The
        // ripples and the boat are placed between those heights.
        sheet.Root.Child("Water").Add(new ShapeRenderer
        {
            // The far shore catches the light in a hairline: a broad bright band reads as a seam in the picture.
            Points = [(sheet.Left, 1.05f), (sheet.Right, 1.05f)], Smooth = false, Floor = -3.2f,
            FillColor = palette.Sky[1].Towards(palette.Water, 0.2f), DeepColor = palette.Water.Darker(0.35f),
            Bands = [new(-0.3f, 0f, palette.Ridges[2].Towards(palette.Sky[1], 0.5f)), new(-0.012f, 0.006f, palette.Sun.Towards(palette.Sky[1], 0.5f))],
        });
        var glitter = sheet.Root.Show(land.Atlas.Sprite("glitter", () =>
            new Cutout(0f).Glow(0, 0, 1.5f, palette.Sun.WithAlpha(0.75f), 1f), 0.3f), (3f, 0f, -0.05f));
        // The opacity swings between 0.7 and 1, so the glitter never goes out.
        glitter.Moves("Glitter", 4f, (pose, phase) => pose.Alpha("", 0.85f + 0.15f * MathF.Sin(MathF.Tau * phase)));
        // Four rows of ripples from the far water to the near. The index picks another drawing for
        // each row and raises the drift figure from 0.07 to 0.22, so that the near rows differ
        // most from the far ones.
        foreach (var (i, y) in ((float[])[0.45f, -0.15f, -0.8f, -1.5f]).Index())
        {
            sheet.Root.Drift(land.Art("ripples", Ripples, i, 0.75f), sheet.Left, sheet.Right, y, 0.07f + 0.05f * i, z: -0.1f);
        }
        // Sine for the tilt and cosine for the height put them a quarter loop apart: the boat is
        // upright at its highest and lowest, and tilts furthest, by 2.2 degrees, at middle height.
        sheet.Root.Child("Mooring", (-3.6f, 0.35f, -0.2f)).Show(land.Art("boat", (colors, _) => Boat(colors)))
            .Moves("Boat", 4.5f, (pose, phase) =>
                pose.Rotation("", 2.2f * MathF.Sin(MathF.Tau * phase)).Position("", (0f, 0.02f * MathF.Cos(MathF.Tau * phase))));
    }

    static void Knoll(ContentLibrary library, Landscape land)
    {
        // The ground is low, about -1.35, left of x = -6, climbs to about -0.15 by x = -0.5, and
        // has a slight wave throughout. Halfway up, at -3.25, it is near -0.75 before the wave.
        var way = Profile.Of(-3f * Reach, 3f * Reach, x =>
            -1.35f + 1.2f * Maths.SmoothStep(0f, 1f, Maths.InverseLerp(-6f, -0.5f, x)) + 0.06f * MathF.Sin(x * 0.7f));
        land.Ground(way);
        land.Oak(way, 8.9f, 1.15f);
        land.Put(way, 1.6f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Put(way, 3.2f, "fence", (palette, chance) => Wayside.Fence(palette, chance));
        land.Hedgerow(way, 8.5f, 14f);
        // The variant comes from the whole part of -x: -13.2 gives 13 % 3 = 1, and -15 gives 0.
        // This relies on x being negative, since a place such as 1 would give -1.
        foreach (var x in (float[])[-15f, -13.2f, -12.4f, -9.5f, -7.4f, -6.6f, -4.6f])
            land.Put(way, x, "reeds", Flora.Reeds, variant: (int)-x % 3).Material = Dressing.Breeze;
        // Both figures take their height from the same profile as the ground, so they stay
        // standing on it if its shape changes.
        Characters.Person(library, land.Root, Cast.Korve).At(way.At(KorveAt)).FacingLeft();
        Characters.Dog(library, land.Root).At(way.At(FenkAt)).FacingLeft();
    }

    /// <summary>
    /// Builds a controller with a single looping clip for the part. The callback gets the phase of
    /// the loop, so it should give the same picture at the end as at the start, or the movement
    /// jumps.
    /// </summary>
    static void Moves(this SpriteRenderer part, string name, float seconds, Action<Pose, float> at) =>
        part.Object.Add(new Animator { Controller = new ControllerBuilder(name).States(Clips.Loop(name, seconds, at)).Build() });

    static Cutout Ripples(Palette palette, Random random)
    {
        // The box leaves room for the longest ripple: one begun at 7.9 with length 1 ends at 8.9,
        // inside the width of 9.
        var water = new Cutout(0f) { Box = new(0, 0, 9, 0.55f), Cropped = true };
        foreach (var x in random.Scatter(0.1f, 7.9f, 0.35f, 1.1f))
        {
            var (y, length) = (random.Between(0.06f, 0.48f), random.Between(0.3f, 1f));
            // Two shallow curves, out and back, close into a thin lens that is thickest in the
            // middle.
            water.Fill($"M{x},{y} q{length / 2},0.05 {length},0 q{-length / 2},-0.025 {-length},0Z",
                palette.Sun.WithAlpha(random.Between(0.3f, 0.7f)));
        }
        return water;
    }

    /// <summary>
    /// Drawn from back to front: the patch on the water first, and the hull last, so that it covers
    /// the foot of the mast, which starts at 0.1.
    /// </summary>
    static Cutout Boat(Palette palette) => new Cutout(0.02f)
        .Fill(Oval(0, -0.03f, 0.62f, 0.06f), palette.Water.Darker(0.2f).WithAlpha(0.4f))
        .Line("M0,0.1 V1.35", palette.Timber, 0.025f)
        .Sheet("M0.04,0.28 H0.6 Q0.44,0.9 0.04,1.28Z", palette.Cloud)
        .Sheet("M-0.04,0.28 H-0.48 Q-0.3,0.7 -0.04,1.05Z", palette.Roof.Lighter(0.15f))
        .Sheet("M-0.68,0.24 Q0,0.12 0.62,0.2 Q0.56,0 0.42,-0.02 H-0.4 Q-0.58,0.04 -0.68,0.24Z", palette.Timber.Lighter(0.1f));
}
