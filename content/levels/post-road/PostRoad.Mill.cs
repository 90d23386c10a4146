using Quintar.Interaction;
using Quintar.Movement;

namespace Quintar.Content;

// The toll gate is locked, the miller has the key, and his pipe is up in the hayloft behind the yard.
static partial class PostRoad
{
    const float Yard = 2f, Orchard = Yard + 1.2f, LoftHeight = 3.9f, TollGateAt = 138f;

    /// <summary>The foot of the barn steps, where the level is resumed once he has the key.</summary>
    const float StepsFoot = 114f;
    const int KeyInHand = 3;

    /// <summary>
    /// A rock face with a ladder, and a place to rest at the top before the drop to the mill. The parcel lies well short of the
    /// drop, where a runner who has read its card can still stop for it: there is no way back up from the yard.
    /// </summary>
    static void Hilltop(Level level, SplineTerrain upland)
    {
        var top = level.Road(End.Both, (88f, 6.8f), (92f, 6.7f), (100f, 5.5f), (102f, 5.3f)).FallsAt(End.Both).ClimbsAt(End.Right);
        var (land, way) = (level.Land, Level.ProfileOf(top));
        level.Ladder(upland, top);
        level.Postbox(top, x: 91.5f);
        TeachPickingUp(level, level.Keepsake(top, x: 96.6f, "Object_PostHorn").Object);

        land.Put(way, 94.5f, "wall", (palette, chance) => Wayside.Wall(palette, chance));
        level.Doves(top, startledAt: 92.8f,
            [.. ((float[])[93.7f, 94.5f, 95.6f]).Select(x => new Vector3(x, way.HeightAt(94.5f) + 0.86f, 0.15f))]);
        land.Hedgerow(way, 96.5f, 99.5f).Oak(way, 98f, 0.9f);
    }

    /// <summary>Gives the lever in the lane behind it.</summary>
    static Lever MillYard(Level level)
    {
        var yard = level.Road(End.Right, (102f, Yard), (116f, Yard), (124f, Yard + 0.2f)).LedgeAt(End.Right);
        var (land, way) = (level.Land, Level.ProfileOf(yard));
        // The key that opens the toll gate is the miller's, for the pipe that the lever lets the hero fetch. With it in hand the
        // puzzle is done, and a quit then must not undo it: the trade is saved by the steps, nearer the gate than the miller.
        // He looks up the yard to the steps, down which Korve brings the pipe from the loft.
        level.ShutUntil(level.Trader(yard, x: 110f, Cast.Miller, wants: Goods.Pipe, gives: Goods.Key, facesRight: true), StepsFoot - 1f);
        var (lane, lever) = Hayloft(level);
        level.Steps(yard, x: StepsFoot, lane, laneX: 116.4f);
        var keyInHand = level.Checkpoint(yard, x: StepsFoot, savePoint: KeyInHand, everyTime: true);
        level.SavesOnceHeld(level.Item(yard, x: 110f, Goods.Key), keyInHand);

        land.Put(way, 107f, "mill", Mill, depth: 1.1f);
        var sails = land.Root.Show(land.Art("mill sails", MillSails), way.At(107f, 1f) + Vector3.Up * 4.5f);
        sails.Object.Add(new Engine.Animation.Animator
        {
            Controller = new ControllerBuilder("Sails").States(Clips.Loop("Turn", 6f, (pose, t) => pose.Rotation("", -90f * t))).Build(),
        });
        level.Root.Child("Millstones", way.At(107f) + Vector3.Up * 2f).Hums(Sfx.Mill);
        land.Put(way, 111.3f, "sacks", Sacks);
        land.Put(way, 119.5f, "barrel", (palette, _) => Wayside.Barrel(palette), 0.9f);
        return lever;
    }

    /// <summary>The lane behind the yard: a lever lets down the ladder to the loft.</summary>
    static (SplineTerrain Lane, Lever Lever) Hayloft(Level level)
    {
        const float left = 123f, width = 5f, behind = Props.LaneDepth + Landscape.Behind;
        var lane = level.Lane("Orchard", (114.5f, Orchard), (131f, Orchard));
        var loft = lane.Transform.Parent!.Object.Terrain((left, Orchard + LoftHeight), (left + width, Orchard + LoftHeight))
            .FallsAt(End.Left).WalledAt(End.Right);
        var (land, way) = (level.Land, Level.ProfileOf(lane));
        var lever = level.ShutUntil(level.Lever(lane, x: 126.4f), StepsFoot - 1f);
        level.FoldingLadder(lane, loft, releasedBy: lever);
        // Traded for the key, and so in the miller's hand, once he has it.
        level.SpentBefore(level.Item(loft, x: 126.2f, Goods.Pipe, above: 0.75f), StepsFoot - 1f, holderTag: Cast.Miller.Name);
        loft.Stand("Boards", left + width / 2f).Underfoot(Sfx.StepWood, (width + 1f, 1f));
        level.Keepsake(lane, x: 130f, "Object_SeedTin");

        land.Put(way, left, "hayloft", (palette, chance) => Barn(palette, chance, width), depth: behind);
        land.Root.Show(land.Art("bale", Bale), loft.PointAt(126.2f) + Vector3.Forward * 0.3f);
        land.Put(way, 113.6f, "boulder", Wayside.Boulder, 1.3f, behind);
        land.Put(way, 131.7f, "haystack", Wayside.Haystack, depth: Props.LaneDepth + 0.2f);
        // The hill goes on down beyond the lane, but the lane does not: a fence before him closes it where he stops, as high as his
        // shoulders, so that it is not taken for one that he could step or jump over.
        land.Put(way, 130.9f, "paddock fence", (palette, chance) => Wayside.Fence(palette, chance, posts: 4, height: 1.6f),
            depth: Props.LaneDepth - 0.35f);
        land.Put(way, 118f, "fence", (palette, chance) => Wayside.Fence(palette, chance), depth: behind);
        land.Oak(way, 120f, 0.95f, behind + 0.4f);
        return (lane, lever);
    }

    /// <summary>Over the mill race, through the gate, and on towards the depot. Gives the gate.</summary>
    static Interactable TollGate(Level level)
    {
        var road = level.Road(End.Left, (126.4f, Yard + 0.2f), (134f, Yard), (140f, Yard), (Length + 4f, 1.5f)).LedgeAt(End.Left);
        var (land, way) = (level.Land, Level.ProfileOf(road, after: View.HalfWidest));
        Water.Open(level, 123.9f, 126.5f, surface: Yard - 1.1f).Walled(leftCliff: 124f, rightCliff: 126.4f);
        level.Sounds(Ambience.Stream, 120f, 131f).Pitfall(125.2f, y: Yard - 2.4f, width: 4f);
        var gate = level.LockedDoor(road, x: TollGateAt, Goods.Key);
        // Past the gate nothing behind is left to do, so the trade is not lost to a quit between here and the exit.
        level.Postbox(road, x: 141.5f, savePoint: 2);
        level.Exit(road, x: Length - 3f);

        land.Put(way, 135.2f, "lamp", (palette, _) => Wayside.LampPost(palette));
        land.Put(way, 145f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Hedgerow(way, 142f, Length + 10f).Oak(way, 149f, 1.1f);
        return gate;
    }

    static Cutout Mill(Palette palette, Random random)
    {
        var tower = Snipped(random, 0.02f, (-1.9f, -0.4f), (1.9f, -0.4f), (1.15f, 4.2f), (-1.15f, 4.2f));
        var mill = new Cutout(0.05f).Sheet(tower, palette.Wall).Inside(tower, wall => Buildings
            .Masonry(wall.Fill(Polygon((-2f, -0.5f), (-1.1f, -0.5f), (-0.65f, 4.3f), (-2f, 4.3f)), palette.Wall.Darker(0.1f)), palette,
                random, new(-2f, -0.4f, 4f, 1.1f)));
        mill.At((0.2f, 0f), wall => Buildings.Door(wall, palette.Leaves.Darker(0.25f), palette))
            .At((0.1f, 2.75f), wall => Buildings.Window(wall, palette, lit: true), 0.8f);
        return mill.Sheet("M-1.4,4.1 Q-1.15,5.5 0,5.75 Q1.15,5.5 1.4,4.1Z", palette.Roof)
            .Sheet(Box(-1.48f, 4f, 2.96f, 0.18f, 0.06f), palette.Timber);
    }

    static Cutout MillSails(Palette palette, Random random)
    {
        var sails = new Cutout(0.04f);
        for (var i = 0; i < 4; i++)
        {
            sails.At(default, sail => sail.Sheet(Box(0.04f, 0.55f, 0.5f, 1.7f), Ink.Paper)
                .Line(string.Concat(Enumerable.Range(0, 6).Select(bar => $"M0,{0.55f + bar * 0.34f} h0.56 ")) + "M0.55,0.55 V2.25",
                    palette.Timber.Lighter(0.15f), 0.03f)
                .Line("M0,0 V2.35", palette.Timber, 0.1f), degrees: i * 90);
        }
        return sails.Sheet(Oval(0f, 0f, 0.17f), palette.Timber.Darker());
    }

    static Cutout Sacks(Palette palette, Random random)
    {
        var sacks = new Cutout(0.025f);
        foreach (var (x, lean) in (ReadOnlySpan<(float, float)>)[(0.42f, 9f), (0f, -3f)])
        {
            sacks.At((x, 0f), sack => sack
                .Sheet("M-0.27,-0.08 Q-0.38,0.5 -0.07,0.7 L-0.14,0.85 H0.14 L0.07,0.7 Q0.38,0.5 0.27,-0.08Z", Ink.Paper.Darker(x * 0.3f))
                .Line("M-0.08,0.7 h0.16", Ink.Leather, 0.04f).Line("M-0.25,0.28 H0.25 M-0.25,0.36 H0.25", Ink.PostBlue, 0.025f),
                    degrees: lean);
        }
        return sacks;
    }

    static Cutout Bale(Palette palette, Random random)
    {
        var straw = palette.Grass.Towards(palette.Wall, 0.6f);
        return new Cutout(0.025f).Sheet(Box(-0.6f, 0f, 1.2f, 0.76f, 0.12f), straw)
            .Line("M-0.5,0.2 h0.5 M-0.1,0.4 h0.6 M-0.45,0.58 h0.4 M0.15,0.15 h0.3", straw.Darker(0.18f), 0.02f)
            .Line("M-0.28,0.02 V0.74 M0.28,0.02 V0.74", palette.Timber, 0.03f);
    }

    /// <summary>An open barn from its left post, with the rope that runs from the lever to the ladder.</summary>
    static Cutout Barn(Palette palette, Random random, float width)
    {
        const float eaves = LoftHeight + 2.5f;
        var boards = palette.Timber.Darker(0.3f);
        var barn = new Cutout(0.045f).Sheet(Box(0.1f, -0.4f, width, eaves + 0.4f), boards)
            .Line(string.Concat(Enumerable.Range(1, 11).Select(i => $"M{0.1f + i * width / 12f},0 V{eaves} ")), boards.Darker(0.25f),
                0.025f)
            .Fill(Arch(1.1f, LoftHeight + 0.9f, 0.9f, 1.2f), palette.Sky[1])
            .Sheet(Lump(random, 1.4f, 0.1f, 1.1f, 1.1f), palette.Grass.Towards(palette.Wall, 0.45f).Darker(0.15f))
            .Line($"M3.4,0.35 L4.3,{LoftHeight - 0.5f} Q2,{LoftHeight - 0.85f} 0,{LoftHeight - 0.4f}", Ink.Rope, 0.035f)
            .Sheet(Oval(4.3f, LoftHeight - 0.5f, 0.12f), Ink.Iron.Lighter(0.2f))
            .Line($"M0.15,{LoftHeight - 1f} l0.85,0.85 M{width},{LoftHeight - 1f} l-0.85,0.85 " +
                $"M0.15,{eaves - 0.8f} l0.7,0.8 M{width},{eaves - 0.8f} l-0.7,0.8",
                palette.Timber.Lighter(0.1f), 0.12f)
            .Sheet(SnippedBox(random, 0.04f, -0.4f, 0.22f, eaves + 0.4f) + SnippedBox(random, width - 0.1f, -0.4f, 0.22f, eaves + 0.4f),
                palette.Timber.Lighter(0.14f))
            .Sheet(SnippedBox(random, -0.08f, LoftHeight - 0.24f, width + 0.36f, 0.26f), palette.Timber.Lighter(0.26f));
        return Buildings.Roof(barn, palette, -0.5f, eaves - 0.05f, width + 1.2f, 1.3f);
    }
}
