using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>The second level: through Tamber's goods depot at noon, by cart, crane and steam.</summary>
static partial class Depot
{
    const float Length = 108f;

    /// <summary>The height of the quay above the yard, and where it begins, breaks for the canal, and goes on.</summary>
    const float QuayHeight = 4f, QuayStart = 30f, NearBank = 54f, FarBank = 60f;

    // The cart's rail ends short of the quay wall, where the cart is a step up to it.
    const float CartStop = QuayStart - 0.85f;

    public static ScenePackage Describe(ContentLibrary library)
    {
        var level = new Level(library, "SP_Level00_BoardA", chapter: 1, episode: 2, Palette.Noon, Length, seed: 23);
        level.Starring(Cast.Korve, Carting.Ability, Crane.Cranking, Crane.Driving, Pipework.Choking);
        var yard = level.Road(End.Right, (-5f, 0f), (QuayStart, 0f));
        var (quay, works) = (Quay(level, QuayStart, NearBank).LedgeAt(End.Both), Quay(level, FarBank, Length + 4f, View.HalfWidest)
            .LedgeAt(End.Left));
        works.WalledAt(End.Right);
        level.Start(yard, x: 0f);
        var fenk = level.WithFenk();
        // Once they have met, Korve goes on past him at the door, in front of him, and Fenk behind him.
        var tamber = Characters.Person(library, level.Root, Cast.Tamber).On(yard, 8f).FacingLeft().Tagged("Tamber")
            .StandsOnTheWay(yard, letsBy: Characters.HeroPasses);
        level.Opens(MeetingTamber.Describe(level, tamber, fenk, crane: (NearBank - 4f, QuayHeight + 3f)));

        var cart = Carting.Cart(level, yard, x: 17.5f, railFrom: 15f, railTo: CartStop);
        level.Keepsake(yard, x: 12.2f, "Object_OilCan");
        Lessons(level, cart, Weighhouse(level, yard, quay), Canal(level, quay), BoilerHouse(level, works));
        level.Plays(Music.Depot).PlaysFrom(43f, "work").PlaysFrom(68f, "puzzle").Sounds(Ambience.Depot)
            .Surface(Sfx.StepStone, quay, QuayStart, NearBank).Surface(Sfx.StepStone, works, FarBank, Length);

        Dress(level, Level.ProfileOf(yard, before: View.HalfWidest), Level.ProfileOf(quay), Level.ProfileOf(works, after: View.HalfWidest));
        return level.Package;
    }

    static readonly Var<SceneObject> Dropped = Given<SceneObject>("dropped");

    /// <summary>The quay's gate rises when a weight is put on the pan.</summary>
    static Interactable Weighhouse(Level level, SplineTerrain yard, SplineTerrain quay)
    {
        level.Checkpoint(quay, x: 31.5f);
        var weight = Burden.Weight(level, quay, x: 33f);
        var pan = Burden.Pan(level, quay, x: 39.6f);
        Portcullis.Add(level, quay, x: 41.5f, pan);
        level.SpentBefore(weight, x: 41.5f, holder: pan.Object);

        // He could not bring it up again.
        var dropped = level.Slip("Weight dropped",
            new("The weight fell off the quay!", "¡La pesa se ha caído del muelle!", "O peso caiu do cais!", "سقط الثقل عن الرصيف!"),
            new("Carrying the weight, keep to the quay: take it right, to the pan by the gate.",
                "Con la pesa, no salgas del muelle: llévala a la derecha, al platillo junto a la reja.",
                "Com o peso, fique no cais: leve-o para a direita, até o prato junto ao portão.",
                "وأنت تحمل الثقل ابقَ على الرصيف: خذه يمينًا إلى الكفّة عند البوابة."));
        level.Direct("Weight dropped", Repeat(WaitFor(Sees("weight"), Level.TryAgain(Dropped, ticks: 45))), Dropped.Is(dropped))
            .On(yard, QuayStart - 4f).Watches("weight", (7.6f, 3f), (0f, 1.5f), InteractableBuilding.UsableLayer, InventoryTag.HEAVY);
        return pan;
    }

    /// <summary>The crane lays the footbridge.</summary>
    static (CraneConsoleHook Console, CrankHandle Crank, SceneObject Hooked) Canal(Level level, SplineTerrain quay)
    {
        var bridge = level.Root.Terrain((NearBank, QuayHeight), (FarBank, QuayHeight));
        bridge.Object.Child("Planks", (NearBank / 2f + FarBank / 2f, QuayHeight)).Underfoot(Sfx.StepWood, (FarBank - NearBank, 1f));
        level.Checkpoint(quay, x: 43f);
        level.Checkpoint(quay, x: 51f, everyTime: true);
        level.Land.Root.Tile(level.Land.Art("quay", DepotArt.Quay), (NearBank - 1.5f, QuayHeight - 0.5f, 1.6f), FarBank - NearBank + 3f)
            .Color = Color.White.Darker(0.4f);
        Water.Open(level, NearBank - 0.5f, FarBank + 0.5f, surface: QuayHeight - 1.4f);
        // The water before the people has square ends, which have to stay behind the stones of the mouth as the view moves.
        var pier = level.Land.Art("pier", DepotArt.Pier);
        level.Land.Root.Show(pier, (NearBank, QuayHeight - 0.2f, -0.55f));
        level.Land.Root.Show(pier, (FarBank, QuayHeight - 0.2f, -0.55f), scale: -1f);
        level.Pitfall(NearBank / 2f + FarBank / 2f, y: QuayHeight - 2.2f, width: FarBank - NearBank);
        // The span is laid from the console, which works once the crank has wound the crane's weight up.
        var (console, crank, mark) = Crane.Add(level, quay, mast: 45f, console: 52.4f, bridge);
        return (level.ShutUntil(console, NearBank), level.ShutUntil(crank, NearBank), mark);
    }

    /// <summary>Gas, led along the right pipes, lifts the last gate.</summary>
    static Interactable BoilerHouse(Level level, SplineTerrain works)
    {
        level.Postbox(works, x: 63f);
        var cylinder = Pipework.Add(level, works, boiler: 70f);
        Portcullis.Add(level, works, cylinder.Transform.Position.x, cylinder);
        // Before the works rather than after them: past their gate he runs on to the end of the level in a few strides.
        level.Keepsake(works, x: 67.6f, "Object_Waybill");
        // Past the last gate nothing behind is left to do, so the pipes are not lost to a quit before the exit.
        level.Postbox(works, x: 98f, savePoint: 2);
        level.Exit(works, x: Length - 3f);
        return cylinder;
    }

    static SplineTerrain Quay(Level level, float from, float to, float drawnOn = 0f)
    {
        var face = level.Land.Art("quay", DepotArt.Quay);
        for (var row = 0; row < 2; row++)
        {
            level.Land.Root.Tile(face, (from, QuayHeight - row * 3.6f, Landscape.Earth - 0.05f), to - from + drawnOn).Color =
                Color.White.Darker(0.35f * row);
        }
        return level.Root.Terrain((from, QuayHeight), (to, QuayHeight)).Thick(7f);
    }

    static void Dress(Level level, Profile yard, Profile quay, Profile works)
    {
        var land = level.Land.Sun(-2.5f, 6f).Clouds(0.12f).Birds(5.4f).Valley(Flora.Oak, rise: 7f).Village(-14f, houses: 5);
        // The near bank stands for the ground under the camera, and rises as much again wherever the view looks up at higher ground:
        // from the yard a rise by the quay wall would be a hill over half the screen. It goes up where he is on the quay already, out of
        // sight beneath him, and beyond what the widest view from the yard takes in.
        land.Foreground(new([(0f, 0f), (QuayStart + 11f, 0f), (QuayStart + 16f, 3.6f), (Length, 3.6f)]));
        foreach (var (i, x) in ((float[])[22f, 52f, 61f, 100f]).Index())
            land.Ridges[2].Stand(land.FarArt(2, "works", DepotArt.FarWorks, i % 2), land.Ridges[2].Behind(x));

        land.Oak(yard, -9f, 1.1f);
        land.Hedgerow(yard, -14f, 0f).Put(yard, -4.5f, "fence", (palette, chance) => Wayside.Fence(palette, chance));
        land.Put(yard, 1.6f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Put(yard, 9.5f, "warehouse", DepotArt.Warehouse, depth: 1.2f);
        land.Put(yard, 4.7f, "sacks", DepotArt.Sacks);
        land.Put(yard, 13.4f, "barrel", (palette, _) => Wayside.Barrel(palette));
        land.Put(yard, 19f, "van", DepotArt.Van, depth: 2.2f);
        land.Put(yard, 23.7f, "van", DepotArt.Van, depth: 2.2f, variant: 1);
        land.Put(yard, 28f, "water tower", DepotArt.WaterTower, depth: 1.4f);

        land.Put(quay, 32f, "lamp", (palette, _) => Wayside.LampPost(palette));
        land.Put(quay, 37.2f, "sacks", DepotArt.Sacks);
        foreach (var at in (Vector3[])[(34.7f, 0f), (35.65f, 0f), (35.1f, 0.9f), (66f, 0f), (104f, 0f)])
        {
            land.Root.Show(land.Art("crate", (palette, _) => Wayside.Crate(palette.Timber.Lighter(0.35f))),
                at + new Vector3(0f, QuayHeight, 0.6f));
        }
        land.Put(quay, NearBank - 0.9f, "bollard", (_, _) => DepotArt.Bollard());
        land.Put(works, 100f, "lamp", (palette, _) => Wayside.LampPost(palette));
        land.Put(works, 106.5f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Hedgerow(works, 102f, Length + View.HalfWidest).Oak(works, 110f, 1.1f);
        for (var x = 76f; x < 95f; x += 4.8f) land.Put(works, x, "bay", DepotArt.Bay, depth: 0.9f);
    }
}
