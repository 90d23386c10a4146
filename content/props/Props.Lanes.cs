using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Props
{
    /// <summary>How far behind the road a lane runs.</summary>
    public const float LaneDepth = 4f;

    const float WaymarkOffset = 0.85f;

    /// <summary>Which way whoever takes a gate faces: 1 or -1.</summary>
    public static readonly Var<int> Heading = new("heading");

    static readonly Var<SceneObject> Traveller = new("traveller");

    /// <summary>A second layer of the world, on a bank behind the road. Lay further terrains under its terrain's parent.</summary>
    public static SplineTerrain Lane(this Level level, string name, params Vector2[] points)
    {
        const float shoulder = 8f;
        var root = level.Builder.Scene(name, ownPhysics: true).Place("P_Root").Tagged(FeatureTag.INVENTORY_PARENT_FALLBACK);
        var lane = root.Child(name, (0f, 0f, LaneDepth)).Terrain(points).WalledAt(End.Both);
        var (way, left, right) = (Level.ProfileOf(lane, shoulder, shoulder), points[0].x - 1.5f, points[^1].x + 1.5f);
        var bank = Profile.Of(way.Left, way.Right, x => way.HeightAt(x) - 0.11f * MathF.Pow(x - Maths.Clamp(x, left, right), 2f));
        level.Land.Bank(bank, LaneDepth);

        // A return to a checkpoint may bring the hero out of the lane without a gate.
        level.Direct("Layer after a return", Repeat(WaitFor(Footwork.Got<ResetCommand>(), Do(
            FindTagged(FeatureTag.MAIN_CHARACTER, Traveller),
            new ChangeWorldLayerWithGameObject { originObject = Traveller, destinationObject = Traveller }))));
        return lane;
    }

    /// <summary>Steps from the road up to a lane, with a gate at each end. Gives the one on the road.</summary>
    public static Gate Steps(this Level level, SplineTerrain road, float x, SplineTerrain lane, float laneX, int id = 1)
    {
        var (foot, head, way) = (road.PointAt(x), lane.PointAt(laneX), MathF.Sign(laneX - x));
        var count = Maths.CeilToInt((head.y - foot.y) / 0.2f);
        for (var i = 1; i <= count; i++)
        {
            var step = Vector3.Lerp(foot, head, (i - 0.2f) / count);
            level.Land.Root.Show(level.Land.Art("step", StoneStep, i % 3), step + Vector3.Forward * (i == count ? 0.1f : 0.3f));
        }
        GateAt(lane, laneX, "Steps down", Gate.GateType.BACKWARD, -way);
        return GateAt(road, x, "Steps up", Gate.GateType.FORWARD, way);

        Gate GateAt(SplineTerrain on, float at, string name, Gate.GateType type, int heading)
        {
            var prop = on.Stand(name, at).Remember(Heading.Is(heading));
            prop.Part(level, "waymark", Waymark, (-heading * WaymarkOffset, 0f));
            var arrow = prop.Part(level, "arrow", (_, _) => Arrow(), (-heading * WaymarkOffset, 1.45f, -0.01f));

            // Whoever stands by the waymark, on either side of it, is at the steps.
            return prop.Lights(arrow.Turned(type == Gate.GateType.FORWARD ? 0f : 180f)).AsGate(id, on, type, reach: WaymarkOffset + 1f);
        }
    }

    /// <summary>Its top is on the origin, and it is tall enough to hide the ground behind the step before it.</summary>
    static Cutout StoneStep(Palette palette, Random random) => Buildings
        .Masonry(new Cutout(0.03f), palette, random, new(-0.75f, -2.4f, 1.5f, 2.35f), 0.26f)
        .Sheet(SnippedBox(random, -0.82f, -0.1f, 1.64f, 0.12f), palette.Stone.Lighter(0.22f));

    static Cutout Waymark(Palette palette, Random random) => new Cutout(0.025f)
        .Sheet(SnippedBox(random, -0.05f, -0.3f, 0.1f, 1.7f), palette.Timber)
        .Sheet(Oval(0f, 1.45f, 0.27f), palette.Timber.Darker(0.15f));

    static Cutout Arrow() => new Cutout(0.012f)
        .Sheet(Polygon((0f, 0.2f), (-0.17f, 0f), (-0.06f, 0f), (-0.06f, -0.18f), (0.06f, -0.18f), (0.06f, 0f), (0.17f, 0f)), Ink.Ochre);
}
