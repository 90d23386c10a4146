namespace Quintar.Content;

/// <summary>The depot's machines. What the player's hands go on is ochre.</summary>
static class MachineArt
{
    /// <summary>From a pipe's middle to each of its openings.</summary>
    public const float PipeReach = 0.6f;

    static readonly Color Girder = Color.Hex("#b5483a"), Steel = Color.Hex("#5a6472");

    /// <summary>A tile of lattice, two units long, lying along x. Turned, it is a mast.</summary>
    public static Cutout Lattice() => new Cutout(0.025f) { Box = new(0f, -0.36f, 2f, 0.72f), Cropped = true }
        .Strip("M-1,-0.25 l0.5,0.5 l0.5,-0.5 l0.5,0.5 l0.5,-0.5 l0.5,0.5 l0.5,-0.5 l0.5,0.5 l0.5,-0.5", Girder.Darker(0.2f), 0.07f)
        .Strip("M-1,-0.25 H3 M-1,0.25 H3", Girder, 0.12f);

    public static Cutout Trolley() => new Cutout()
        .Sheet(Polygon((-0.62f, 0.5f), (0.62f, 0.5f), (0.4f, -0.45f), (-0.4f, -0.45f)), Steel)
        .Fill(Oval(0f, -0.1f, 0.2f), Ink.Iron).Fill(Oval(0f, -0.1f, 0.07f), Ink.Paper);

    public static Cutout Wheel(float radius, Color color) => new Cutout(0.02f).At(default, wheel => DepotArt.Wheel(wheel, radius, color));

    /// <summary>It hangs from the origin.</summary>
    public static Cutout ChainLink(float length) => new Cutout(0.012f)
        .Line($"M0,0 V{length}", Ink.Iron, 0.05f)
        .Strip(Box(-0.06f, 0.02f, 0.12f, length * 0.55f, 0.06f), Steel.Lighter(0.1f), 0.04f);

    public static Cutout Hook() => new Cutout(0.02f)
        .Strip("M0,-0.1 V-0.26 C0.3,-0.34 0.2,-0.66 -0.04,-0.62 Q-0.18,-0.58 -0.17,-0.46", Ink.Ochre, 0.085f)
        .Sheet(Box(-0.14f, -0.16f, 0.28f, 0.26f, 0.07f), Ink.Ochre.Darker(0.1f));

    /// <summary>A footbridge on a sling. Its deck is at the origin and its ring at <paramref name="ring"/> above.</summary>
    public static Cutout Span(Palette palette, float half, float ring)
    {
        var posts = Enumerable.Range(0, 7).Select(i => -half + 0.2f + i * (half - 0.2f) / 3f).ToList();
        return new Cutout()
            .Line($"M{-half / 2f},0 L0,{ring - 0.12f} L{half / 2f},0", Ink.Rope, 0.045f)
            .Strip(Oval(0f, ring, 0.15f), Ink.Ochre, 0.07f)
            .Strip(string.Concat(posts.Select(x => $"M{x},0 v0.7 ")) + $"M{posts[0]},0.7 H{posts[^1]}",
                palette.Timber.Lighter(0.2f), 0.075f)
            .Sheet(Box(-half, -0.26f, 2f * half, 0.28f, 0.03f), palette.Timber.Lighter(0.1f))
            .Fill(string.Concat(posts.Select(x => Oval(x, -0.12f, 0.04f))), Ink.Iron);
    }

    public static Cutout Console() => new Cutout()
        .Strip("M-0.12,0.9 L-0.26,1.16 M0.08,0.9 L0.04,1.2", Ink.Iron, 0.045f)
        .Sheet(Oval(-0.26f, 1.16f, 0.075f) + Oval(0.04f, 1.2f, 0.075f), Ink.Ochre)
        .Sheet("M-0.22,-0.1 H0.3 V1.04 L-0.34,0.86 V0.7 L-0.22,0.6Z", Ink.Ochre.Darker(0.12f))
        .Fill(Oval(0.04f, 0.56f, 0.15f), Ink.Paper).Line("M0.04,0.56 l0.07,0.08", Ink.SealRed, 0.025f);

    public static Cutout Winch() => new Cutout()
        .Sheet(Polygon((-0.4f, -0.1f), (0.4f, -0.1f), (0.14f, 1.05f), (-0.14f, 1.05f)), Steel)
        .Sheet(Oval(0f, 1.02f, 0.3f), Ink.Iron).Line(Oval(0f, 1.02f, 0.2f), Ink.Rope, 0.05f);

    /// <summary>It turns about the origin.</summary>
    public static Cutout CrankArm() => new Cutout(0.02f).Sheet(Limb(default, (0f, 0.2f), 0.075f, 0.055f), Ink.Ochre)
        .Sheet(Oval(0f, 0.2f, 0.075f), Ink.Ochre.Lighter());

    /// <summary>An iron weight that stands on the origin.</summary>
    public static Cutout Weight(Color color) => new Cutout(0.025f)
        .Strip(Oval(0f, 0.56f, 0.12f), color.Darker(0.15f), 0.06f)
        .Sheet("M-0.32,0 H0.32 L0.22,0.44 Q0,0.52 -0.22,0.44Z", color)
        .Line("M-0.08,0.14 v0.17 M0.08,0.14 v0.17", color.Darker(0.4f), 0.04f);

    /// <summary>A tub wagon whose lid is at that height.</summary>
    public static Cutout Cart(Palette palette, float half, float height) => new Cutout()
        .Strip($"M{-half - 0.14f},1.02 H{half + 0.14f}", Ink.Ochre, 0.09f)
        .Sheet(Polygon((-half + 0.1f, 0.3f), (half - 0.1f, 0.3f), (half, height), (-half, height)), palette.Timber.Lighter(0.28f))
        .Line($"M{-half + 0.1f},0.58 H{half - 0.1f} M{-half + 0.06f},0.84 H{half - 0.06f}", palette.Timber, 0.02f)
        .Fill(Box(-half * 0.6f - 0.04f, 0.3f, 0.08f, height - 0.3f) + Box(half * 0.6f - 0.04f, 0.3f, 0.08f, height - 0.3f), Ink.Iron)
        .Sheet(Box(-half - 0.03f, height - 0.1f, 2f * half + 0.06f, 0.12f, 0.03f), Ink.Ochre);

    /// <summary>A tile of track, lying on the origin.</summary>
    public static Cutout Track(Palette palette) => new Cutout(0.015f) { Box = new(0f, -0.2f, 1.2f, 0.3f), Cropped = true }
        .Fill(Box(0.1f, -0.14f, 0.3f, 0.12f, 0.02f) + Box(0.7f, -0.14f, 0.3f, 0.12f, 0.02f), palette.Timber)
        .Sheet(Box(-1f, -0.04f, 3f, 0.08f), Steel.Lighter(0.25f));

    /// <summary>A barred gate that stands on the origin.</summary>
    public static Cutout Portcullis(float height) => new Cutout(0.025f)
        .Strip(string.Concat(Enumerable.Range(-1, 3).Select(i => $"M{i * 0.24f},0.05 V{height} ")), Steel, 0.08f)
        .Strip($"M-0.3,0.4 H0.3 M-0.3,{height / 2f} H0.3 M-0.3,{height - 0.1f} H0.3", Girder, 0.13f);

    /// <summary>
    /// The posts and lintel that a portcullis slides in, and over the lintel a boarded housing, <paramref name="housing"/> tall,
    /// that takes the bars as they rise.
    /// </summary>
    public static Cutout GateFrame(Palette palette, float height, float housing)
    {
        var boards = palette.Timber.Darker(0.08f);
        var boarding = string.Concat(Enumerable.Range(1, 3).Select(i => $"M{-0.62f + i * 0.31f},{height} V{height + housing - 0.12f} "));
        return new Cutout(0.04f)
            .Sheet(Box(-0.56f, -0.15f, 0.2f, height) + Box(0.36f, -0.15f, 0.2f, height), palette.Timber.Lighter(0.1f))
            .Sheet(Box(-0.62f, height - 0.1f, 1.24f, housing, 0.03f), boards)
            .Line(boarding, boards.Darker(0.22f), 0.025f)
            .Sheet(Box(-0.72f, height + housing - 0.18f, 1.44f, 0.2f, 0.04f), palette.Timber.Lighter(0.22f))
            .Sheet(Box(-0.72f, height - 0.3f, 1.44f, 0.3f, 0.04f), palette.Timber.Lighter(0.22f));
    }

    /// <summary>An arm from a gate's lintel, <paramref name="reach"/> to the right, with a pulley over the origin.</summary>
    public static Cutout Gallows(Palette palette, float reach, float height) => new Cutout(0.04f)
        .Strip($"M{reach - 0.5f},{height - 1.3f} L0.5,{height}", palette.Timber, 0.12f)
        .Sheet(Box(-0.3f, height - 0.1f, reach + 0.6f, 0.5f, 0.05f), palette.Timber.Lighter(0.22f))
        .At((0.2f, height + 0.15f), pulley => DepotArt.Wheel(pulley, 0.22f, Ink.Iron));

    /// <summary>A post for a hand wheel, and rods that run at the height of <paramref name="lane"/> to the given points.</summary>
    public static Cutout WheelPost(IEnumerable<Vector2> joints, float lane) => new Cutout(0.02f)
        .Strip(string.Concat(joints.Select(joint => $"M0,1.1 V{lane} H{joint.x} V{joint.y} ")), Ink.Ochre.Darker(0.15f), 0.05f)
        .Sheet(Polygon((-0.2f, -0.1f), (0.2f, -0.1f), (0.07f, 1.15f), (-0.07f, 1.15f)), Steel);

    public static Cutout CrankPicture() => new Cutout(0.02f)
        .Sheet(Oval(-0.08f, -0.08f, 0.22f), Ink.Iron).Line(Oval(-0.08f, -0.08f, 0.14f), Ink.Rope, 0.04f)
        .Strip("M-0.08,-0.08 L0.12,0.2 h0.2", Ink.Ochre, 0.08f)
        .Line("M-0.36,0.12 Q-0.26,0.3 -0.06,0.3 l-0.08,0.06 M-0.06,0.3 l-0.07,-0.07", Ink.SealRed, 0.03f);

    public static Cutout Pan() => new Cutout(0.025f)
        .Line("M-0.45,0.1 L0,1.3 L0.45,0.1", Ink.Iron, 0.03f)
        .Sheet("M-0.55,0.12 H0.55 Q0.4,-0.08 0,-0.08 Q-0.4,-0.08 -0.55,0.12Z", Ink.Ochre);

    /// <summary>Its outlet is at (1.2, 3).</summary>
    public static Cutout Boiler(Palette palette)
    {
        var (drum, copper) = (Arch(-1.2f, 0.5f, 2.4f, 3.7f), Color.Hex("#a8603c"));
        return new Cutout(0.05f)
            .Sheet(Box(-0.25f, 4f, 0.5f, 3.2f), Ink.Iron).Sheet(Box(-0.36f, 7f, 0.72f, 0.2f, 0.05f), Steel)
            .Sheet(drum, copper).Inside(drum, shell =>
            {
                shell.Fill(Box(-1.3f, 0f, 0.6f, 5f), copper.Darker(0.16f)).Fill(Box(0.5f, 0f, 0.2f, 5f), copper.Lighter(0.16f));
                foreach (var y in (float[])[1.7f, 3.35f])
                {
                    shell.Fill(Box(-1.3f, y, 2.6f, 0.16f), Ink.Iron)
                        .Fill(string.Concat(Enumerable.Range(-3, 7).Select(i => Oval(i * 0.33f, y + 0.08f, 0.035f))), Steel.Lighter(0.3f));
                }
            })
            .Sheet(Box(-1.35f, -0.2f, 2.7f, 1.3f, 0.06f), Ink.Iron)
            .Fill(Arch(-0.45f, 0.15f, 0.9f, 0.78f), Color.Hex("#f0803a"))
            .Line("M-0.22,0.15 v0.7 M0,0.15 v0.76 M0.22,0.15 v0.7", Ink.Iron, 0.07f)
            .Sheet(Oval(-0.1f, 2.6f, 0.36f), Steel).Fill(Oval(-0.1f, 2.6f, 0.29f), Ink.Paper)
            .Line("M-0.1,2.6 l0.17,0.15", Ink.SealRed, 0.035f);
    }

    /// <summary>Pale, since what it holds tints it. A straight piece opens left and right, an elbow left and down.</summary>
    public static Cutout Pipe(bool elbow, Color collars)
    {
        const float r = PipeReach;
        var (run, metal) = (elbow ? $"M{0.15f - r},0 H-0.25 Q0,0 0,-0.25 V{0.15f - r}" : $"M{0.15f - r},0 H{r - 0.15f}",
            Color.Hex("#dfe3e2"));
        return new Cutout(0.03f).Strip(run, metal, 0.3f).At((0.03f, 0.06f), shine => shine.Line(run, Color.White, 0.05f))
            .Sheet(Box(-r, -0.23f, 0.13f, 0.46f, 0.03f) + (elbow ? Box(-0.23f, -r, 0.46f, 0.13f, 0.03f)
                : Box(r - 0.13f, -0.23f, 0.13f, 0.46f, 0.03f)), collars);
    }

    /// <summary>The cylinder that lifts the last gate. Its inlet is at (-0.6, 0).</summary>
    public static Cutout Cylinder() => new Cutout(0.04f)
        .Sheet(Box(-0.6f, -0.45f, 1.2f, 2.9f, 0.12f), Steel).Fill(Box(0.2f, -0.4f, 0.14f, 2.8f), Steel.Lighter(0.2f))
        .Sheet(Box(-0.7f, -0.5f, 1.4f, 0.22f, 0.05f) + Box(-0.7f, 2.3f, 1.4f, 0.22f, 0.05f), Girder);

    public static Cutout Puff(Random random) => new Cutout(0f).Fill(Lump(random, 0f, 0f, 0.4f, 0.36f, 7, 0.2f), Color.White);
}
