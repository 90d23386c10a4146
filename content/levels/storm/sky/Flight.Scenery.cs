/*
 * Builds what streams past the plane, all of it hung on Sky, so that it is lifted and switched on
 * and off with the stage. The constructor calls Paint once, after Level and Sky are set; Paint
 * lays down the land, then bands of hills and cloud that drift faster the nearer they are, then
 * the wind, and last fills Tempest from Darken. Firs and Farm are handed to Weather.Hills to dress
 * the woods and the farms.
 */
using Quintar.Engine.Particles;

namespace Quintar.Content;

sealed partial class Flight
{
    /// <summary>The layer of the scenery. Clips send things to one just before it, to pass behind the plane.</summary>
    public const string SceneryLayer = "Background";

    /// <summary>Rain, a ceiling of cloud and far lightning. It starts switched off.</summary>
    public SceneObject Tempest { get; private set; } = null!;

    void Paint()
    {
        // The landscape is made in the scene and then moved under Sky without keeping its world
        // pose, so that its own measures count from the stage, 800 up. Its sorting group holds it
        // on the scenery layer as one.
        var (palette, art) = (Level.Land.Palette, Level.Land);
        var land = new Landscape(Level.Scene, art.Atlas, palette, -5f, 5f, seed: 31, groundHeight: -View.EyeHeight);
        land.Root.Transform.SetParent(Sky.Transform, keepWorldPose: false);
        land.Root.Add(new SortingGroup { SortingLayer = SceneryLayer });
        land.Sky.Root.Transform.LocalPosition += Vector3.Down * (2.1f * View.Shrink(600f));
        land.Sun(4.4f, 3.4f).Clouds(speed: -0.45f);

        // Heights on these sheets count from 2.5 below the middle of the screen.
        void Band(string name, float depth, float y, float speed, Color floor, Func<Palette, Random, Cutout> draw, float down = 1.3f)
        {
            // The drawing drifts left, but the plain floor below it stands still. The floor starts
            // 0.03 above the drawing's foot and a hair nearer the camera, which hides the seam as
            // long as both have the same colour.
            var sheet = land.Sheet(name, depth);
            sheet.Root.Drift(art.Art(name, draw, sharpness: 0.7f), sheet.Left, sheet.Right, y, -speed);
            sheet.Root.Child("Floor", (0f, 0f, -0.01f))
                .Add(new ShapeRenderer
                {
                    Points = [(sheet.Left, y + 0.03f), (sheet.Right, y + 0.03f)], Smooth = false, Floor = y - down, FillColor = floor,
                });
        }

        var (ridges, cloud) = (palette.Ridges, palette.Cloud);
        Band("peaks", 190f, -0.1f, 0.15f, ridges[0], (_, chance) => Weather.Hills(ridges[0], chance, 1.2f, 9f));
        Band("woods", 90f, -0.55f, 0.45f, ridges[1],
            (_, chance) => Weather.Hills(ridges[1], chance, 0.8f, 0.35f, (paper, luck) => Firs(paper, luck, ridges[1])));
        Band("farms", 42f, -1.2f, 1.1f, ridges[2],
            (_, chance) => Weather.Hills(ridges[2], chance, 0.8f, 0.7f, (paper, luck) => Farm(paper, luck, palette)), 3f);
        Band("low clouds", 14f, -2f, 3f, cloud, (_, chance) => Weather.CloudBank(cloud, palette.Sky[2], chance, 1.1f), 2.5f);
        Band("near clouds", 1f, -2.75f, 7f, ridges[3].Darker(0.6f),
            (_, chance) => Weather.CloudBank(ridges[3].Darker(0.6f), ridges[1], chance, 1.4f), 3f);

        // Streaks start at x = 15, out of sight, and fly left. The slowest goes 16 x 1.9 = 30.4
        // before it dies, to about -15, so none goes out in mid-screen.
        Sky.Child("Wind", (15f, 0f, 0.5f)).Add(new ParticleEmitter
        {
            Sprite = Effects.Puff(Level.Library), Loops = true, Prewarms = true, Rate = 7f,
            Shape = EmitterShape.Fan(180f, 0.5f, (0.1f, 12f)), Lifetime = 1.9f,
            Speed = (16f, 22f), Size = (0.02f, 0.035f), Streak = 0.07f, StartColor = palette.Sun.WithAlpha(0.35f),
        });
        Tempest = Darken(palette);
    }

    SceneObject Darken(Palette palette)
    {
        // One parent holds rain, lightning and ceiling, so a single switch brings them all. The
        // rain is not prewarmed, so it begins to fall instead of hanging there at once.
        var tempest = Sky.Child("Tempest").Inactive();
        var rain = tempest.Child("Rain", (10f, 9f, -0.5f)).Add(Weather.Rain(Level.Library, width: 50f, heading: -138f, rate: 170f));
        (rain.Prewarms, rain.Lifetime) = (false, 1.1f);

        // Order 1 puts this in front of the landscape, which sets none, yet on the same layer.
        var behind = tempest.Child("Behind").With(new SortingGroup { SortingLayer = SceneryLayer, SortingOrder = 1 });
        FarLightning.Add(Level, behind, depth: 60f, top: 5f);

        // It hangs just above the top of the screen until the camera draws back.
        var slate = palette.Sky[^1].Darker(0.3f);
        // Turned upside down, so that the cloud bank bulges downwards and the roof's floor of -3
        // reaches up, to 9.5 on the stage.
        var ceiling = behind.Child("Ceiling", (0f, 6.5f, 1f)).Scaled(1f, -1f);
        ceiling.Drift(Level.Land.Art("ceiling", (_, chance) => Weather.CloudBank(slate, palette.Cloud, chance, 1.8f), sharpness: 0.6f),
            -18f, 18f, 0f, -5f);
        ceiling.Child("Roof").Add(new ShapeRenderer
        {
            Points = [(-18f, 0.03f), (18f, 0.03f)], Smooth = false, Floor = -3f, FillColor = slate,
        });
        return tempest;
    }

    static void Firs(Cutout paper, Random chance, Color color) =>
        paper.Fill(Polygon((-0.06f, 0f), (0f, chance.Between(0.18f, 0.3f)), (0.06f, 0f)), color.Darker(0.1f));

    static void Farm(Cutout paper, Random chance, Palette palette)
    {
        var far = palette.Hazed(2, 0.6f);
        // One time in three a house, otherwise a tree. The walls go 0.1 below the ground line, and
        // the roof overlaps them by 0.01, so that no gap shows.
        if (!chance.OneIn(3)) paper.Sheet(Oval(0f, 0.2f, 0.075f, chance.Between(0.2f, 0.3f)), far.Leaves);
        else paper.Sheet(Box(-0.17f, -0.1f, 0.34f, 0.32f), far.Wall)
            .Sheet(Polygon((-0.22f, 0.21f), (-0.1f, 0.37f), (0.1f, 0.37f), (0.22f, 0.21f)), far.Roof)
            .Fill(Box(-0.1f, 0.08f, 0.06f, 0.08f) + Box(0.04f, 0.08f, 0.06f, 0.08f), far.Window);
    }
}
