/*
 * Draws the weaver in her bed and what is used to nurse her. Portrait holds what stays the same
 * and leaves out eyes, brows and mouth; Features draws those for one Mood on a layer of its own,
 * and Flush adds the heat in a third. The three use the same coordinates and must be laid on the
 * same origin to fit. Towel, Spoon and Mug are separate pieces, each drawn about its own origin.
 */
namespace Quintar.Content;

// The weaver, propped on a bolster with the blanket up to her chin.
static partial class CareArt
{
    public enum Mood { Feverish, Agape, Eased }

    /// <summary>
    /// Features hangs the mouth drawing on Mouth, so moving the point moves the lips as well.
    /// </summary>
    public static readonly Vector2 Mouth = (0f, -0.82f), Brow = (0f, 1.12f);

    public static Cutout Portrait()
    {
        const string bolster = "M-3.7,-1.7 Q-4.2,0.3 -3.6,2.25 Q0,2.75 3.6,2.25 Q4.2,0.3 3.7,-1.7Z",
            face = "M-1.55,0.5 C-1.6,2.5 1.6,2.5 1.55,0.5 C1.55,-0.9 0.7,-1.55 0,-1.55 C-0.7,-1.55 -1.55,-0.9 -1.55,0.5Z";
        var (skin, hair) = (Cast.Weaver.Skin, Cast.Weaver.Hair);
        // The order builds her up in depth: bolster, back hair, neck, ears, face, front hair, then
        // coat, collar and blanket. The back hair must come before the face and the front hair
        // after it, and the blanket comes last to cover the lower edge of the coat.
        return Layer().Sheet(bolster, Ink.Paper.Darker(0.04f)).Inside(bolster, ticking =>
            {
                // The control point is pushed out by a tenth, so the stripes bow more the further
                // they are from the middle, and the bolster looks round.
                for (var x = -3.9f; x < 4f; x += 0.6f) ticking.Line($"M{x},-2 Q{x * 1.1f},0.3 {x},3", Ink.PostBlue.WithAlpha(0.22f), 0.07f);
            })
            .Sheet("M0,2.45 C-2.2,2.5 -2.1,0.6 -2.4,-0.3 C-2.9,-1.2 -2.2,-2 -1.2,-2 H1.2 C2.2,-2 2.9,-1.2 2.4,-0.3 C2.1,0.6 2.2,2.5 0,2.45Z",
                hair.Darker(0.14f))
            .Line("M-1.9,0.6 Q-2,-0.4 -2.3,-1 M1.9,0.6 Q2,-0.4 2.3,-1 M-1.6,-0.4 Q-1.7,-1.1 -1.9,-1.5 M1.6,-0.4 Q1.7,-1.1 1.9,-1.5",
                hair.Lighter(0.08f), 0.05f)
            .Sheet(Box(-0.55f, -2.2f, 1.1f, 1.2f), skin.Darker(0.12f))
            .Sheet(Oval(-1.56f, 0.1f, 0.22f, 0.3f) + Oval(1.56f, 0.1f, 0.22f, 0.3f), skin.Darker(0.06f))
            .Sheet(face, skin).Inside(face, shade => shade.Fill("M-2,2 H-1.25 Q-1.4,-0.9 0,-1.6 H-2Z", skin.Darker(0.06f)))
            .Sheet("M0.2,2.3 C-1.2,2.5 -1.9,1.6 -1.62,0.35 Q-1.35,1.5 0.2,1.8 Q1.3,1.5 1.62,0.35 C1.9,1.6 1.3,2.4 0.2,2.3Z", hair)
            .Line("M0.04,0.2 Q0.24,-0.22 0.12,-0.3 Q0,-0.36 -0.12,-0.3", skin.Darker(0.25f), 0.05f)
            .Fill(Oval(-0.62f, -0.14f, 0.025f) + Oval(-0.8f, -0.22f, 0.025f) + Oval(0.62f, -0.14f, 0.025f) + Oval(0.8f, -0.22f, 0.025f),
                hair.WithAlpha(0.5f))
            .Sheet("M-3.4,-3 Q-3,-1.9 -0.6,-1.75 L0,-2.1 L0.6,-1.75 Q3,-1.9 3.4,-3Z", Cast.Weaver.Coat)
            .Sheet("M-0.62,-1.68 L0,-2.12 L-0.55,-2.42 L-1.1,-1.8Z M0.62,-1.68 L1.1,-1.8 L0.55,-2.42 L0,-2.12Z", Linen)
            .Sheet("M-6,-3 V-1.7 Q-3.5,-1.6 -2,-2.3 Q0,-2.7 2,-2.3 Q3.5,-1.7 6,-1.9 V-3Z", Rust)
            .Line("M-6,-1.95 Q-3.5,-1.85 -2,-2.53 M2,-2.53 Q3.5,-1.95 6,-2.15", Linen.WithAlpha(0.6f), 0.06f);
    }

    public static Cutout Features(Mood mood)
    {
        var (features, hair, lips) = (Layer(0f), Cast.Weaver.Hair, Rose.Darker(0.12f));
        // One eye is drawn, with +x pointing away from the nose, and a side of -1 as the scale
        // mirrors it for the other half of the face.
        foreach (var side in (float[])[-1f, 1f])
        {
            features.At((0.66f * side, 0.3f), eye =>
            {
                // The extra side undoes the mirroring: the glint ends up at 0.69 on one side and
                // -0.63 on the other, to the right of the pupil's centre in both eyes, as from a
                // single light.
                if (mood == Mood.Agape) eye.Fill(Oval(0f, 0f, 0.12f, 0.16f), Ink.Night).Fill(Oval(0.03f * side, 0.06f, 0.04f), Linen);
                else eye.Line(mood == Mood.Eased ? "M-0.26,-0.05 Q0,0.24 0.26,-0.05" : "M-0.26,0.04 Q0,-0.16 0.26,0.02 l0.08,-0.06",
                    Ink.Night, 0.06f);
                // Feverish and Agape share the worried brow; only Eased has its own. The cheek
                // lands at (0.96, -0.32), which is where Flush puts its glow, so the two should
                // move together.
                eye.Line(mood == Mood.Eased ? "M-0.24,0.45 Q0.05,0.58 0.32,0.42" : "M-0.3,0.52 Q-0.05,0.36 0.32,0.34", hair, 0.07f)
                    .Fill(Oval(0.3f, -0.62f, 0.3f, 0.22f), Rose.WithAlpha(0.25f));
            }, side);
        }
        // The discard is there because a switch expression can't stand as a statement by itself.
        // The last arm takes Feverish, and would take an unknown mood too.
        return features.At(Mouth, mouth => _ = mood switch
        {
            Mood.Agape => mouth.Fill(Oval(0f, -0.03f, 0.27f, 0.25f), lips).Fill(Oval(0f, -0.03f, 0.2f, 0.18f), lips.Darker(0.55f)),
            Mood.Eased => mouth.Line("M-0.42,0.1 Q0,-0.3 0.42,0.1", lips, 0.09f),
            _ => mouth.Line("M-0.28,-0.06 Q0,0.1 0.28,-0.06", lips, 0.09f),
        });
    }

    /// <summary>In white, to be tinted from hot to nothing.</summary>
    public static Cutout Flush() =>
        Layer(0f).Glow(0f, 1.1f, 1.35f, Color.White, 0.65f).Glow(-0.95f, -0.3f, 0.6f, Color.White).Glow(0.95f, -0.3f, 0.6f, Color.White)
        .Line("M2.7,1 q0.2,0.22 0,0.45 t0,0.45 M3.05,0.8 q0.2,0.22 0,0.45 t0,0.45", Color.White, 0.07f);

    public static Cutout Towel()
    {
        const string fold = "M-0.9,-0.42 Q0,-0.56 0.9,-0.4 Q1,0 0.88,0.44 Q0,0.56 -0.88,0.42 Q-1,0 -0.9,-0.42Z";
        var water = Color.Hex("#a9d2dc");
        // The darker back layer reaches down to -0.62 while the front fold ends near -0.49, so a
        // strip of it shows below. The stripes are taller than the fold and are trimmed by it.
        return new Cutout(0.05f).Sheet(Box(-0.8f, -0.62f, 1.66f, 0.6f, 0.16f), water.Darker(0.1f)).Sheet(fold, water.Lighter(0.35f))
            .Inside(fold, stripes => stripes.Fill(Box(-0.7f, -1f, 0.26f, 2f) + Box(0.44f, -1f, 0.26f, 2f), Ink.Ochre))
            .Sheet("M-0.4,-0.72 q-0.16,0.24 0,0 q-0.2,-0.32 0,-0.32 t0,0.32Z M0.3,-0.8 q-0.16,-0.26 0,-0.26 t0,0.26Z", water);
    }

    /// <summary>Its bowl is on the origin.</summary>
    /// <remarks>The pills lie in the bowl, over its rim, so that the card's words name what the player is seen to give.</remarks>
    public static Cutout Spoon() => new Cutout(0.045f) { Box = new(-1.6f, -0.6f, 3.2f, 1.2f) }
        .Sheet(Limb((0.3f, 0f), (1.45f, -0.2f), 0.06f, 0.15f), Ink.Ochre)
        .Sheet("M-0.5,0.08 H0.45 Q0.35,-0.24 -0.02,-0.24 Q-0.42,-0.24 -0.5,0.08Z", Ink.Ochre.Lighter(0.12f))
        .At((-0.08f, 0.12f), pill =>
            pill.Sheet(Box(-0.26f, -0.1f, 0.3f, 0.22f, 0.11f), Linen).Sheet(Oval(0.2f, 0.03f, 0.13f), Leaf.Lighter(0.25f)), degrees: 8f);

    public static Cutout Mug()
    {
        const string cup = "M-0.55,0.5 H0.55 L0.48,-0.4 Q0.45,-0.58 0.25,-0.58 H-0.25 Q-0.45,-0.58 -0.48,-0.4Z";
        // The box goes up to 1.3 to hold the steam, which rises from 0.68 to 1.28. The handle
        // comes before the cup, so that its ends are hidden, and the pale band under the rim is
        // trimmed to the cup's outline.
        return new Cutout(0.05f) { Box = new(-1f, -1.3f, 2f, 2.6f) }
            .Line("M-0.2,0.68 q-0.16,0.16 0,0.3 t0,0.3 M0.16,0.68 q-0.16,0.14 0,0.26 t0,0.24", Linen.WithAlpha(0.85f), 0.06f)
            .Strip("M-0.5,0.28 C-1.05,0.34 -1,-0.36 -0.46,-0.28", Ink.Ochre.Darker(0.1f), 0.13f)
            .Sheet(cup, Ink.Ochre).Inside(cup, glaze =>
                glaze.Fill(Box(-1f, 0.34f, 2f, 0.2f), Linen).Fill(Box(-0.6f, -1f, 0.28f, 2f), Ink.Night.WithAlpha(0.1f)))
            .Fill("M-0.14,-0.3 q0,0.42 0.42,0.42 q0,-0.42 -0.42,-0.42Z", Leaf);
    }
}
