namespace Quintar.Content;

/// <summary>The drawings of the care screen. A unit is a hundred of the screen's, and the origin is the middle of a card.</summary>
static partial class CareArt
{
    /// <summary>The picture on a card. Layers that have this box lie in register.</summary>
    public static readonly Rect Window = new(-5.5f, -2.75f, 11f, 5.5f);

    static readonly Color Wool = Color.Hex("#5f8784"), Rust = Color.Hex("#b5624a"), Linen = Color.Hex("#fbf5e6"),
        Leaf = Color.Hex("#4f8573");
    static readonly Color Rose = Color.Hex("#c9605a"), Tin = Color.Hex("#b9c4c6");

    /// <summary>A mount of deckled paper with a window in it, and a sprig of the medics' leaf in two corners.</summary>
    public static Cutout Mount()
    {
        var random = new Random(3);
        var edge = Snipped(random, 0.03f, (-5.8f, -3.05f), (5.8f, -3.05f), (5.8f, 3.05f), (-5.8f, 3.05f));
        const string opening = "M-5,-2.7 Q-5.45,-2.7 -5.45,-2.25 V2.25 Q-5.45,2.7 -5,2.7 H5 Q5.45,2.7 5.45,2.25 V-2.25 Q5.45,-2.7 5,-2.7Z";
        return new Cutout(0.08f).Sheet(edge + opening, Ink.Paper)
            .At((-5.55f, -2.85f), Sprig, degrees: 8f).At((5.55f, 2.85f), Sprig, degrees: 188f);
    }

    public static Cutout Blanket()
    {
        var blanket = Layer(0.07f).Fill(Box(-6, -3, 12, 6), Wool);
        for (var x = -6.4f; x < 6f; x += 2.3f)
        {
            blanket.Line($"M{x},-3 q0.5,3 0.3,6", Wool.Darker(0.3f).WithAlpha(0.45f), 0.8f)
                .Line($"M{x + 1.15f},-3 q0.5,3 0.3,6", Linen.WithAlpha(0.3f), 0.06f);
        }
        for (var y = -2.2f; y < 3f; y += 2.2f)
        {
            blanket.Line($"M-6,{y} q6,0.45 12,-0.2", Wool.Darker(0.3f).WithAlpha(0.4f), 0.8f)
                .Line($"M-6,{y + 1.1f} q6,0.45 12,-0.2", Rust.WithAlpha(0.75f), 0.09f);
        }
        return blanket.Sheet("M-6,-3 V-1.9 Q-3,-2.5 -0.5,-2.3 T6,-2.5 V-3Z", Wool.Darker(0.16f))
            .Sheet("M-6,3 V2.1 Q-3.5,2.05 -1.5,2.5 T3,3Z", Wool.Lighter(0.1f))
            .Glow(-0.5f, 0.6f, 6f, Ink.Lamplight.WithAlpha(0.3f), 3.4f);
    }

    /// <summary>How far short of the end of its picture an arrow's tip is.</summary>
    public const float ArrowTipInset = 0.08f;

    /// <summary>A dotted way from the origin to the right, with a head.</summary>
    public static Cutout Arrow(float length)
    {
        var arrow = new Cutout(0.03f) { Box = new(0f, -0.4f, length, 0.8f) };
        for (var x = length - 0.72f; x > 0.1f; x -= 0.36f) arrow.Sheet(Oval(x, 0f, 0.11f), Linen).Fill(Oval(x, 0f, 0.075f), Ink.Ochre);
        var head = Polygon((length - 0.48f, -0.27f), (length - ArrowTipInset, 0f), (length - 0.48f, 0.27f));
        return arrow.Strip(head, Linen, 0.14f).Fill(head, Ink.Ochre).Line(head, Ink.Ochre, 0.05f);
    }

    /// <summary>The hand that shows a gesture. The tip of its finger is on the origin.</summary>
    public static Cutout Pointer() =>
        new Cutout(0.04f).Line(Oval(0f, 0f, 0.22f), Linen.WithAlpha(0.8f), 0.04f).At(default, Hand, degrees: 28f);

    public static Cutout Tick() => new Cutout(0.05f)
        .Sheet(Lump(new(4), 0f, 0f, 0.6f, 0.6f, corners: 14, roughness: 0.06f), Leaf)
        .Line(Oval(0f, 0f, 0.47f), Linen.WithAlpha(0.45f), 0.025f)
        .Line("M-0.25,0 L-0.07,-0.19 L0.26,0.2", Linen, 0.12f);

    /// <summary>A rubber stamp's frame, inked in seal red, for words that say why a treatment stopped.</summary>
    public static Cutout Stamp() => new Cutout(0.05f)
        .Sheet(Box(-2.9f, -0.78f, 5.8f, 1.56f, 0.22f), Linen.WithAlpha(0.9f))
        .Line(Box(-2.8f, -0.68f, 5.6f, 1.36f, 0.16f), Ink.SealRed, 0.07f)
        .Line(Box(-2.66f, -0.54f, 5.32f, 1.08f, 0.1f), Ink.SealRed.WithAlpha(0.6f), 0.025f);

    /// <summary>For a gesture that has no thing of its own to hold.</summary>
    public static Cutout Knob() => new Cutout(0.05f).Sheet(Oval(0f, 0f, 0.52f), Linen).Fill(Oval(0f, 0f, 0.44f), Ink.Ochre)
        .Line(Oval(0f, 0f, 0.3f), Ink.Ochre.Darker(0.18f), 0.04f);

    public static Cutout Label() =>
        new Cutout(0.04f).Sheet("M-3.9,-0.38 H3.9 L3.65,0 L3.9,0.38 H-3.9 L-3.65,0Z", Stationery.Manila.Lighter(0.35f));

    public static Cutout Trough() => new Cutout(0.04f).Sheet(Box(-3.75f, -0.24f, 7.5f, 0.48f, 0.24f), Ink.Iron);

    /// <summary>One half of the measuring tape that shows the time left.</summary>
    public static Cutout Tape() => new Cutout(0f) { Box = new(0f, -0.14f, 3.2f, 0.28f), Cropped = true }
        .Fill(Box(0f, -0.14f, 3.2f, 0.28f), Linen)
        .Line(string.Concat(Enumerable.Range(1, 15).Select(i => $"M{i * 0.2f},0.14 v{(i % 4 == 0 ? -0.17f : -0.09f)} ")), Ink.Iron, 0.02f);

    public static Cutout Clip() => new Cutout(0.02f).Sheet(Box(-0.07f, -0.22f, 0.14f, 0.44f, 0.07f), Ink.SealRed);

    public static Cutout Watch() => new Cutout(0.04f)
        .Sheet(Box(-0.09f, 0.4f, 0.18f, 0.15f, 0.04f), Tin).Sheet(Oval(0f, 0f, 0.47f), Tin).Fill(Oval(0f, 0f, 0.38f), Linen)
        .Line("M0,0.33 v-0.05 M0,-0.33 v0.05 M0.33,0 h-0.05 M-0.33,0 h0.05", Ink.Iron, 0.03f)
        .Line("M0.15,0.19 L0,0 L-0.13,0.05", Ink.Night, 0.045f).Fill(Oval(0f, 0f, 0.04f), Ink.SealRed);

    /// <summary>The small card of the massage.</summary>
    public static Cutout Locket() => new Cutout(0.07f)
        .Sheet(Box(-1.55f, -2.3f, 3.1f, 4.6f, 1.3f), Ink.Paper).Fill(Box(-1.37f, -2.12f, 2.74f, 4.24f, 1.15f), Wool.Darker(0.12f))
        .Glow(0f, -1.1f, 1.3f, Ink.Lamplight.WithAlpha(0.35f), 1f);

    public static Cutout Heart(bool beating)
    {
        const string heart = "M0,-0.72 C-1.3,0.12 -0.72,1.1 0,0.42 C0.72,1.1 1.3,0.12 0,-0.72Z";
        var color = beating ? Ink.SealRed : Rose.Towards(Tin, 0.4f);
        return new Cutout(0.05f) { Box = new(-1f, -1f, 2f, 2f) }.Sheet(heart, color)
            .Inside(heart, half => half.Fill(Box(-1f, -1f, 1f, 2f), color.Darker(0.14f)))
            .Line(beating ? "M-0.62,0.1 h0.3 l0.12,0.26 l0.2,-0.6 l0.16,0.34 h0.44" : "M-0.62,0.1 H0.6", Linen, 0.06f);
    }

    /// <summary>Zela's hands, one on the other, on an ochre pad.</summary>
    public static Cutout Palms() => new Cutout(0.035f).Sheet(Oval(0f, 0f, 0.86f), Linen).Fill(Oval(0f, 0f, 0.78f), Ink.Ochre)
        .At((0.04f, 0.02f), hand => Palm(hand, Cast.Zela.Skin.Darker(0.15f)), degrees: -32f)
        .At((-0.04f, 0.02f), hand => Palm(hand, Cast.Zela.Skin), -1f, 32f);

    static Cutout Layer(float lift = 0.06f) => new(lift) { Box = Window, Cropped = true };

    static void Hand(Cutout glove) => glove
        .Sheet(Limb((0f, -0.06f), (0f, -0.6f), 0.085f, 0.1f) + Box(-0.1f, -0.92f, 0.58f, 0.54f, 0.2f)
            + Limb((-0.27f, -0.52f), (-0.02f, -0.78f), 0.075f, 0.11f), Linen)
        .Line("M0.1,-0.42 v-0.12 M0.23,-0.41 v-0.13 M0.35,-0.44 v-0.11", Tin.Darker(0.1f), 0.022f)
        .Sheet(Box(-0.08f, -1.06f, 0.54f, 0.18f, 0.04f), Ink.PostBlue);

    static void Palm(Cutout hand, Color skin) => hand
        .Sheet(Oval(0f, 0.08f, 0.26f, 0.3f) + Limb((0.18f, 0.14f), (0.42f, -0.06f), 0.08f, 0.06f) + Box(-0.16f, 0.2f, 0.32f, 0.35f)
            + string.Concat(Enumerable.Range(0, 4)
                .Select(i => Limb((-0.18f + i * 0.12f, 0f), (-0.22f + i * 0.145f, i is 1 or 2 ? -0.56f : -0.47f), 0.07f, 0.055f))), skin)
        .Sheet(Box(-0.22f, 0.46f, 0.44f, 0.2f, 0.04f), Leaf);

    static void Sprig(Cutout corner)
    {
        corner.Line("M0,0 Q0.5,0.25 1.2,0.15 M0,0 Q0.25,0.4 0.2,1", Leaf.Darker(), 0.035f);
        foreach (var (x, y, degrees) in (ReadOnlySpan<(float, float, float)>)
            [(1.1f, 0.16f, -5f), (0.7f, 0.18f, 40f), (0.5f, 0.16f, -35f), (0.2f, 0.9f, 90f), (0.19f, 0.5f, 45f), (0.15f, 0.35f, 130f)])
        {
            corner.At((x, y), leaf =>
                leaf.Sheet("M0,0 Q0.22,0.22 0.55,0 Q0.22,-0.22 0,0Z", Leaf.Lighter(degrees > 0f ? 0.2f : 0.05f)), degrees: degrees);
        }
        corner.Sheet(Oval(0.08f, 0.06f, 0.1f) + Oval(0.28f, 0.2f, 0.075f), Ink.SealRed);
    }
}
