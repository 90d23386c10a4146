namespace Quintar.Content;

/// <summary>The airfield, and the shelled road on the other side of the river.</summary>
static class FarBank
{
    /// <summary>What a whirlwind picks up. Each is about 1 across, round its origin.</summary>
    public static Func<Palette, Random, Cutout>[] Debris { get; } = [Wheel, Bale, Shutter, Churn];

    public static Cutout Hangar(Palette palette, Random random)
    {
        const string shed = "M-4.2,-0.2 V2.6 Q-3.6,5.2 0,5.3 Q3.6,5.2 4.2,2.6 V-0.2Z";
        return new Cutout().Sheet(shed, palette.Wall)
            .Inside(shed, wall => wall.Line(string.Concat(random.Scatter(-4.2f, 4.2f, 0.4f, 0.55f).Select(x => $"M{x},-1 V6 ")),
                palette.Wall.Darker(0.14f), 0.035f))
            .Wash(Box(-2.8f, -0.2f, 5.6f, 3.4f), palette.Window.Towards(palette.Timber, 0.45f), palette.Timber.Darker(0.4f))
            .Line("M0,3.2 V2.6", Ink.Night, 0.03f).Glow(0f, 2.4f, 1f, palette.Window.WithAlpha(0.6f))
            .Fill(Oval(0f, 2.48f, 0.13f), palette.Window)
            .Fill(Box(-2.3f, 0.85f, 2.2f, 0.12f) + Box(-2.2f, -0.2f, 0.12f, 1.1f) + Box(-0.35f, -0.2f, 0.12f, 1.1f) + Box(-1.7f, 0.95f,
                0.6f, 0.3f, 0.05f), palette.Timber)
            .At((1.6f, 1.7f), Aircraft.Propeller, 1.7f, 35f)
            .Sheet(Box(-3.9f, -0.2f, 1.3f, 3.4f) + Box(2.6f, -0.2f, 1.3f, 3.4f), Ink.PostBlue.Darker(0.2f))
            .Line("M-3.8,0 L-2.7,3.1 M-2.7,0 L-3.8,3.1 M3.8,0 L2.7,3.1 M2.7,0 L3.8,3.1", palette.Wall, 0.08f)
            .Strip("M-4,3.25 H4", palette.Timber, 0.16f)
            .Strip("M-4.4,2.3 Q-3.8,5.3 0,5.35 Q3.8,5.3 4.4,2.3", palette.Roof, 0.36f)
            .Sheet("M-0.4,4.3 q-0.5,0.3 -1.2,0.2 q0.3,-0.5 1.2,-0.5Z M0.4,4.3 q0.5,0.3 1.2,0.2 q-0.3,-0.5 -1.2,-0.5Z", Ink.PostBlue)
            .At((0f, 4.2f), StoryArt.Envelope, 1.3f);
    }

    public static Cutout Mast(Palette palette) =>
        new Cutout().Strip("M0,-0.2 V4.2", palette.Timber, 0.1f).Sheet(Oval(0f, 4.25f, 0.09f), Ink.Paper);

    /// <summary>It streams left from its origin.</summary>
    public static Cutout Windsock()
    {
        const string sock = "M-0.15,0.26 Q-0.9,0.22 -1.6,0 L-1.62,-0.16 Q-0.9,-0.14 -0.15,-0.26Z";
        return new Cutout(0.02f).Line("M-0.15,0.26 L0,0 L-0.15,-0.26", Ink.Rope, 0.02f).Sheet(sock, Ink.Paper)
            .Inside(sock, cloth => cloth.Fill(Box(-0.45f, -1f, 0.3f, 2f) + Box(-1.05f, -1f, 0.3f, 2f) + Box(-1.65f, -1f, 0.3f, 2f),
                Ink.SealRed));
    }

    public static Cutout StepLadder() => new Cutout(0.025f)
        .Strip("M0.75,0 L0.45,1.35", Ink.Ochre.Darker(0.3f), 0.08f)
        .Strip("M-0.32,0.3 H0.13 M-0.23,0.62 H0.22 M-0.14,0.94 H0.31", Ink.Ochre.Darker(0.1f), 0.07f)
        .Strip("M-0.4,0 L-0.03,1.35 H0.5 M0.05,0 L0.42,1.35", Ink.Ochre, 0.09f);

    /// <summary>Bare earth thrown up round a place where shells fall.</summary>
    public static Cutout Crater(Palette palette, Random random) => new Cutout(0.02f)
        .Sheet("M-1.25,0 L-0.95,0.24 L-0.8,0.12 L-0.6,0.16 Q0,0.02 0.6,0.16 L0.78,0.12 L0.95,0.27 L1.25,0Z", palette.Stone.Darker(0.25f))
        .Fill("M-1,0.04 Q0,-0.75 1,0.04Z", palette.Soil.Lighter(0.2f))
        .Sheet(Lump(random, -1.15f, 0.04f, 0.13f, 0.1f, 6) + Lump(random, 1.1f, 0.03f, 0.16f, 0.1f, 6), palette.Stone);

    /// <summary>What is left of a farmhouse.</summary>
    public static Cutout Ruin(Palette palette, Random random)
    {
        var wall = Snipped(random, 0.06f, (-1.8f, -0.2f), (-1.8f, 2.7f), (-0.7f, 3.9f), (-0.2f, 3.3f), (-0.1f, 2.5f), (0.7f, 2.3f),
            (0.9f, 1.3f), (1.7f, 1f), (2f, -0.2f));
        return new Cutout().Strip("M-0.9,3.5 L1.2,3 M-0.2,2.6 L1.9,0.6", palette.Timber, 0.14f).Sheet(wall, palette.Wall.Darker(0.15f))
            .Inside(wall, face => Buildings.Masonry(face, palette, random, new(-1.9f, -0.2f, 4f, 1.1f)))
            .Fill(Arch(-1.25f, 1.4f, 0.7f, 1.1f), palette.Ridges[2]).Line("M-0.9,1.4 V2.5 M-1.3,1.38 H-0.5", palette.Timber, 0.06f)
            .Strip("M-2,2.5 L-0.7,4", palette.Roof, 0.22f);
    }

    /// <summary>
    /// A shadow on the ground with a bright rim, so that it shows at dusk. Its glow spreads wide but not deep: a shadow is a threat
    /// that the notes at the foot of the screen keep clear of, and one whose glow reached down to them would send them up into the
    /// path of the shells.
    /// </summary>
    public static Cutout Shadow(float radius, float depth) => Rim(radius, depth).Fill(HeartOf(radius, depth), Darkness);

    /// <summary>A <see cref="Shadow"/> without its dark heart, for shadows that run together: their hearts go over every rim.</summary>
    public static Cutout Rim(float radius, float depth) => new Cutout(0f)
        .Glow(0f, 0f, radius * 1.5f, Ink.SealRed.Lighter(0.2f), depth * 1.5f).Fill(Oval(0f, 0f, radius, depth), Color.Hex("#ff9a62"));

    public static Cutout Heart(float radius, float depth) => new Cutout(0f).Fill(HeartOf(radius, depth), Darkness);

    static string HeartOf(float radius, float depth) => Oval(0f, 0f, radius - 0.07f, depth * 0.8f);

    static readonly Color Darkness = Color.Hex("#120d18");

    static Cutout Wheel(Palette palette, Random random) => new Cutout(0.02f)
        .Strip("M-0.5,0 H0.5 M0,-0.5 V0.5 M-0.35,-0.35 L0.35,0.35 M-0.35,0.35 L0.35,-0.35", palette.Wall, 0.06f)
        .Strip(Oval(0f, 0f, 0.5f), Ink.Leather, 0.12f).Sheet(Oval(0f, 0f, 0.11f), Ink.Iron);

    static Cutout Bale(Palette palette, Random random) => new Cutout(0.02f)
        .Sheet(SnippedBox(random, -0.55f, -0.36f, 1.1f, 0.72f, 0.05f), Ink.Rope.Lighter(0.1f))
        .Line("M-0.6,0.2 h0.5 M0,0.05 h0.62 M-0.5,-0.15 h0.6", Ink.Rope.Darker(0.25f), 0.025f)
        .Line("M-0.25,-0.36 V0.36 M0.25,-0.36 V0.36", Ink.Leather, 0.05f);

    static Cutout Shutter(Palette palette, Random random) => new Cutout(0.02f)
        .Sheet(Box(-0.36f, -0.58f, 0.72f, 1.16f, 0.03f), Color.Hex("#6fae9a"))
        .Line("M-0.12,-0.56 V0.56 M0.12,-0.56 V0.56", Ink.Night.WithAlpha(0.3f), 0.02f)
        .Strip("M-0.32,0.36 H0.32 L-0.32,-0.36 H0.32", Ink.Paper, 0.07f);

    static Cutout Churn(Palette palette, Random random) => new Cutout(0.02f)
        .Sheet("M-0.34,-0.52 H0.34 V0.12 L0.17,0.36 L0.24,0.54 H-0.24 L-0.17,0.36 L-0.34,0.12Z", Color.Hex("#c5c8d2"))
        .Line("M-0.33,0.08 H0.33 M-0.33,-0.42 H0.33 M-0.17,0.36 H0.17", Ink.Iron, 0.045f);
}
