/*
 * Draws trees, bushes, flowers and grasses from path strings whose measures come partly from the
 * caller's Random. Dark or distant parts are laid down first and lighter ones over them, and stems
 * or trunks start near or below the origin, where ground can cover them. The grassy plants share
 * Blades, which returns one path for a whole fan of leaves. The number and order of random draws
 * shape the result, so a new draw alters what follows it in the same sequence.
 */
namespace Quintar.Content;

/// <summary>Things that grow, each standing on its origin.</summary>
static class Flora
{
    /// <summary>
    /// The trunk reaches up to 0.6 while the crown begins at 0.35, so the crown hides the joint.
    /// </summary>
    public static Cutout Poplar(Palette palette, Random random)
    {
        var (height, girth) = (random.Between(2.9f, 3.5f), random.Between(0.5f, 0.62f));
        var crown = $"M0,0.35 C{girth},0.4 {girth},{height * 0.6f} 0,{height} C{-girth},{height * 0.6f} {-girth},0.4 0,0.35Z";
        return new Cutout(0.045f)
            .Sheet(Limb((0, -0.3f), (0, 0.6f), 0.045f, 0.03f), palette.Leaves.Darker(0.3f))
            .Sheet(crown, palette.Leaves)
            .Inside(crown, tree =>
            {
                // The box covers x from -1 to 0, and the clip to the crown turns it into a shaded
                // left half. The curve bulges to three quarters of the girth, at most about 0.47,
                // so a width of 1 is ample.
                tree.Fill(Box(-1, 0, 1, height), palette.Leaves.Darker(0.2f));
                // The strokes stop 0.8 short of the tip, where the crown grows narrow. A height of
                // 2.9 gets four of them, at 0.7, 1.12, 1.54 and 1.96.
                for (var y = 0.7f; y < height - 0.8f; y += 0.42f)
                    tree.Line($"M0,{y} q0.14,0.08 0.22,0.34", palette.Leaves.Lighter(0.12f), 0.02f);
            });
    }

    public static Cutout Oak(Palette palette, Random random)
    {
        // A large dark lump lies behind the trunk and four smaller ones in front of it, so that
        // the boughs seem to run into the crown.
        var tree = new Cutout(0.06f)
            .Sheet(Lump(random, 0, 3.2f, 1.85f, 1.35f, 11, 0.1f), palette.Leaves.Darker(0.24f))
            .Sheet("M-0.36,-0.3 Q-0.12,0.5 -0.17,1.6 Q-0.4,2.1 -1,2.6 L-0.9,2.7 Q-0.3,2.35 -0.05,2 L0,3.1 L0.13,3.1 L0.14,2.1 " +
                "Q0.5,2.3 0.9,2.8 L1,2.7 Q0.6,2.05 0.19,1.7 Q0.14,0.5 0.4,-0.3Z", palette.Timber);
        foreach (var (x, y, size, light) in (ReadOnlySpan<(float, float, float, float)>)
            [(-1.15f, 2.95f, 0.85f, -0.1f), (1.15f, 3.05f, 0.9f, 0f), (-0.45f, 3.8f, 0.95f, 0f), (0.55f, 3.95f, 0.85f, 0.1f)])
        {
            // The sign of light picks the direction: -0.1 darkens by 0.1, while 0 and above
            // lighten.
            var color = light < 0f ? palette.Leaves.Darker(-light) : palette.Leaves.Lighter(light);
            tree.Sheet(Lump(random, x, y, size, size * 0.72f, 9, 0.13f), color);
            for (var i = 0; i < 5; i++)
            {
                // The leaf is drawn about its own origin and then placed, so the angle tilts it
                // where it is and does not swing it round the tree.
                tree.At((x + random.Within(size * 0.55f), y + random.Within(size * 0.35f)),
                    leaf => leaf.Fill(Oval(0, 0, 0.1f, 0.045f), color.Lighter(0.13f)), degrees: random.Between(10, 70));
            }
        }
        return tree;
    }

    public static Cutout Fir(Palette palette, Random random)
    {
        var tree = new Cutout(0.045f).Sheet(Box(-0.07f, -0.3f, 0.14f, 1f), palette.Timber);
        for (var tier = 0; tier < 4; tier++)
        {
            // Tiers start 0.62 apart but are 1.15 high, so each new bough covers the tip of the
            // one below. The reach shrinks from 0.95 to 0.38, give or take the jitter.
            var (y, reach) = (0.45f + tier * 0.62f, 0.95f - tier * 0.19f + random.Within(0.05f));
            var bough = $"M{-reach},{y} Q0,{y - 0.16f} {reach},{y} Q{reach * 0.3f},{y + 0.5f} 0,{y + 1.15f} Q{-reach * 0.3f},{y + 0.5f} {-reach},{y}Z";
            // The shaded half is one unit wide, just enough for the lowest bough with its 0.95 and
            // a jitter of 0.05. A longer reach needs a wider box.
            tree.Sheet(bough, palette.Leaves).Inside(bough, half => half.Fill(Box(-1, y - 1, 1, 3), palette.Leaves.Darker(0.2f)));
        }
        return tree;
    }

    /// <summary>A tree without leaves.</summary>
    public static Cutout Snag(Palette palette, Random random)
    {
        // Returns the limb and everything that grows from its end as one path, so that the tree is
        // cut as a single shape. Both children are thinner than their parent, which ends the
        // recursion: from 0.14 the thicker line goes 0.087, 0.054, 0.033, 0.021, and a limb under
        // 0.03 is still drawn but bears no more.
        string Branch(Vector2 from, float degrees, float length, float girth)
        {
            var to = from + (Vector2)(Quaternion.AboutZ(degrees) * Vector3.Up) * length;
            return Limb(from, to, girth, girth * 0.66f) + (girth < 0.03f ? "" :
                Branch(to, degrees + random.Between(14, 42), length * 0.7f, girth * 0.62f) +
                Branch(to, degrees - random.Between(14, 42), length * random.Between(0.45f, 0.8f), girth * 0.55f));
        }
        return new Cutout().Sheet(Branch((0, -0.2f), random.Within(6), 1.5f, 0.14f), palette.Timber);
    }

    public static Cutout Bush(Palette palette, Random random)
    {
        var green = palette.Leaves.Towards(palette.Grass, 0.35f);
        var bush = new Cutout()
            .Sheet(Lump(random, -0.35f, 0.25f, 0.55f, 0.48f), green.Darker(0.2f))
            .Sheet(Lump(random, 0.15f, 0.35f, 0.55f, 0.55f), green.Darker(0.08f))
            .Sheet(Lump(random, 0.55f, 0.12f, 0.45f, 0.36f), green.Lighter(0.06f));
        // Next(2) gives 0 or 1, so a bush has either seven berries or none.
        for (var berries = random.Next(2) * 7; berries > 0; berries--)
        {
            bush.Fill(Oval(random.Between(-0.6f, 0.6f), random.Between(0.2f, 0.6f), 0.035f), palette.Roof.Lighter(0.15f));
        }
        return bush;
    }

    /// <summary>
    /// The darker blades behind are taller, 0.38 against 0.28, and so show above the front row.
    /// </summary>
    public static Cutout Tuft(Palette palette, Random random) => new Cutout(0.015f)
        .Fill(Blades(random, 5, 0.16f, 0.38f, 0.06f), palette.Grass.Darker(0.16f))
        .Sheet(Blades(random, 6, 0.2f, 0.28f, 0.065f), palette.Grass);

    public static Cutout Flowers(Palette palette, Random random)
    {
        // The petal colour is picked once, before the loop, and is shared by the three flowers of
        // a bunch.
        var (bunch, petals) = (new Cutout(0.015f), random.Pick([Ink.Paper, palette.Roof.Lighter(0.2f), palette.Sky[^1].Lighter(0.3f)]));
        for (var i = -1; i <= 1; i++)
        {
            var (x, y) = (i * 0.14f + random.Within(0.04f), random.Between(0.24f, 0.46f));
            // An angle of 1.257 is a fifth of a full turn in radians, which spaces the five petals
            // evenly. The stems start close together, and the blades added last cover their feet.
            bunch.Line($"M{i * 0.04f},-0.08 Q{i * 0.05f},{y * 0.6f} {x},{y}", palette.Grass.Darker(0.15f), 0.022f)
                .Sheet(string.Concat(Enumerable.Range(0, 5)
                    .Select(k => Oval(x + 0.04f * MathF.Cos(k * 1.257f), y + 0.04f * MathF.Sin(k * 1.257f), 0.03f))), petals)
                .Fill(Oval(x, y, 0.02f), palette.Timber);
        }
        return bunch.Fill(Blades(random, 4, 0.1f, 0.2f, 0.05f), palette.Grass);
    }

    /// <summary>Rank grass, close to the eye.</summary>
    public static Cutout Weeds(Color color, Random random)
    {
        var weeds = new Cutout(0f).Fill(Blades(random, 11, 0.42f, random.Between(0.9f, 1.5f), 0.15f), color);
        for (var stalks = random.Next(3); stalks > 0; stalks--)
        {
            var (x, y) = (random.Within(0.55f), random.Between(1.15f, 1.55f));
            weeds.Line($"M{x * 0.3f},0 Q{x * 0.4f},{y * 0.6f} {x},{y}", color, 0.03f);
            for (var ray = -2; ray <= 2; ray++)
            {
                // The square makes the head of the stalk a shallow dome: the middle ray rises 0.2
                // and the outer ones 0.12.
                var tip = new Vector2(x + ray * 0.085f, y + 0.2f - ray * ray * 0.02f);
                weeds.Line(Polyline((x, y), tip), color, 0.014f).Fill(Oval(tip.x, tip.y, 0.035f), color);
            }
        }
        return weeds;
    }

    public static Cutout Reeds(Palette palette, Random random)
    {
        var reeds = new Cutout(0.02f).Sheet(Blades(random, 7, 0.3f, 1.3f, 0.07f), palette.Grass.Darker(0.15f));
        for (var i = -1; i <= 1; i++)
        {
            var top = new Vector2(i * 0.26f + random.Within(0.08f), random.Between(1.2f, 1.6f));
            // The head is measured along the line from the origin to the top, not along the stalk,
            // which starts slightly aside. Near the top the two lie closer together than the head
            // is thick.
            reeds.Line(Polyline((i * 0.1f, -0.1f), top), palette.Grass, 0.025f)
                .Sheet(Limb(top * 0.8f, top * 0.94f, 0.04f, 0.04f), palette.Timber);
        }
        return reeds;
    }

    /// <summary>
    /// Spreads the blades as a fan. Count must be at least 2, since a single blade would divide
    /// zero by zero.
    /// </summary>
    static string Blades(Random random, int count, float spread, float height, float width) =>
        string.Concat(Enumerable.Range(0, count).Select(i =>
        {
            // Across runs from -1 to 1 before the jitter: five blades get -1, -0.5, 0, 0.5 and 1.
            var across = i * 2f / (count - 1) - 1f + random.Within(0.15f);
            // Outer blades are shorter, by 35 percent at an across of 1. They also lean outwards,
            // because the tip moves by across times the height.
            var tall = height * (1f - 0.35f * MathF.Abs(across)) * random.Between(0.7f, 1.1f);
            return Blade((across * spread * 0.6f, -0.1f), (across * spread + (across + random.Within(0.5f)) * tall * 0.4f, tall), width);
        }));
}
