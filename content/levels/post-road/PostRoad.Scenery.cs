/*
 * Builds two sights along the road: the post office that it passes through, and the ford, from
 * which the far bank is glimpsed. PostOffice and Ford turn the drawings of PostOfficeArt into
 * objects through land.Art. Ford also calls FarBank, which builds a second, separate landscape far
 * to the left of the road and returns the sentry post in it for the Glimpse to show.
 */
using Quintar.Movement;

namespace Quintar.Content;

// What there is to see on the way out of the village.
static partial class PostRoad
{
    /// <summary>So far off that neither its sky nor the road's reaches the other.</summary>
    const float FarBankAt = -1500f;

    static readonly Color BeforeDawn = Color.Hex("#8fa2e6");

    /// <summary>The road runs through it, under its sorting shelves.</summary>
    static void PostOffice(Level level, Profile way, float x)
    {
        var (land, room) = (level.Land, level.Interior("Post office", way.At(x), (PostOfficeArt.Width, PostOfficeArt.Height)));
        // A smaller z is nearer the viewer: back wall, then floor, then frame. The front hangs
        // from a parent of its own, so it can go while these stay.
        room.Inside.Show(land.Art("post office inside", PostOfficeArt.Inside));
        room.Inside.Show(land.Art("post office floor", PostOfficeArt.Floor), (0f, 0f, -0.55f));
        room.Inside.Show(land.Art("post office frame", PostOfficeArt.Frame), (0f, 0f, -0.85f));
        room.Front.Show(land.Art("post office front", PostOfficeArt.Front));
        foreach (var lamp in PostOfficeArt.Lamps)
        {
            // Without keeping the world pose, the lamp's coordinates count from the room and not
            // from the world's origin.
            land.Glow((lamp.x, lamp.y, -0.05f), 1.9f, 0.28f).Transform.SetParent(room.Inside.Transform, keepWorldPose: false);
        }
        level.Library.Streams(room.Inside);
    }

    static void Ford(Level level, SplineTerrain pasture)
    {
        var (land, way) = (level.Land, Level.ProfileOf(pasture));
        Water.Ford(level, pasture, surface: -0.02f).Floats(land.Art("paper boat", PostOfficeArt.PaperBoat), 55.6f);
        // Three clumps on each side leave the water open from 51.2 to 57.6, where the boat floats.
        // Odd ones are flipped by the negative scale and take the other variant, so neighbours
        // differ.
        foreach (var (i, x) in ((float[])[49.7f, 50.4f, 51.2f, 57.6f, 58.3f, 59f]).Index())
        {
            land.Put(way, x, "reeds", Flora.Reeds, i % 2 == 0 ? 0.8f : -1f, depth: 0.2f, variant: i % 2).Material = Dressing.Breeze;
        }
        land.Put(way, 50f, "boulder", Wayside.Boulder, 0.8f, depth: 0.18f);
        land.Put(way, 58.9f, "boulder", Wayside.Boulder, -0.9f, depth: 0.18f, variant: 1);
        new Glimpse(level, "Far bank", FarBank(level), BeforeDawn, height: 5.5f).ShownWithin(way.At(54.5f), width: 10f);
    }

    /// <summary>Where the letter is going: the sun has not reached it, and a sentry still keeps watch.</summary>
    static SceneObject FarBank(Level level)
    {
        var land = new Landscape(level.Scene, level.Land.Atlas, level.Land.Palette, FarBankAt, FarBankAt, seed: 11).Stars().Valley()
            .Village(FarBankAt - 9f, houses: 5);
        // Taking the sine of the distance from FarBankAt puts the ground at exactly 0 under the
        // sentry post. It dips to -0.12 at the lowest, well above the water at -0.45.
        var bank = Profile.Of(FarBankAt - 8f, FarBankAt + 8f, x => 0.12f * MathF.Sin(x - FarBankAt));
        land.Ground(bank, floor: -3f);
        land.Put(bank, FarBankAt + 2.3f, "wall", (palette, chance) => Wayside.Wall(palette, chance));
        land.Oak(bank, FarBankAt + 5f);
        Water.Open(level, bank.Left, bank.Right, surface: -0.45f, depth: 3f, land);
        level.Library.Streams(land.Root);

        var post = land.Root.Child("Sentry post", bank.At(FarBankAt));
        // Flipped, so that its lantern hangs to the left of the post, towards the guard; the glow
        // at 0.65 goes with it.
        post.Show(land.Art("lamp", (palette, _) => Wayside.LampPost(palette)), (1.1f, 0f, Landscape.Behind), -1f);
        land.Glow((0.65f, 2.55f, 0.3f), 1.7f, 0.55f).Transform.SetParent(post.Transform, keepWorldPose: false);
        Characters.Person(level.Library, post, Cast.Guard).FacingLeft();
        return post;
    }
}
