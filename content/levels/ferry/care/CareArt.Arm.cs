/*
 * Draws the miller's arm, its radiograph, the sleeve over it and what is used to treat it. Arm and
 * Radiograph share the Forearm path, the Fingers table and the wrist at (-2.8, 0), so one lies
 * exactly over the other while the hand doesn't droop. Sleeve and Shoulder are two crops of the
 * same Cloth, and Turn and Dressing both wind their bandage through Wind. Those shared pieces keep
 * the pictures in line with each other, so a change to one of them must suit all its users.
 */
namespace Quintar.Content;

// The miller's forearm lies across the card, hand to the left.
static partial class CareArt
{
    /// <summary>Where the cuff is before and after the sleeve is rolled up.</summary>
    public const float Wrist = -2.55f, Elbow = 4.3f;

    /// <summary>Where the turns of the bandage lie.</summary>
    public static readonly float[] Turns = [-0.9f, 0.45f, 1.8f];

    /// <summary>
    /// Arm paints this as skin and Radiograph as flesh. It runs on to x = 6, well past Elbow.
    /// </summary>
    const string Forearm = "M-3.1,-0.66 C-1.2,-0.72 0.8,-1.4 3,-1.36 L6,-1.3 V1.3 L3,1.3 C0.8,1.3 -1.2,0.7 -3.1,0.66Z";

    /// <summary>
    /// The miller must have Sleeves: .Value throws without them, and as this runs while the class
    /// is being set up, the whole of CareArt, the portrait included, would then be unusable.
    /// </summary>
    static readonly Color Skin = Cast.Miller.Skin, Shirt = Cast.Miller.Sleeves!.Value, Plate = Color.Hex("#16304a"),
        Bone = Color.Hex("#d5f0ee");

    /// <summary>
    /// Measured from the wrist, with the fingers pointing to negative x. Skin, nails, creases and
    /// bones are all worked out from these pairs. The thumb is not among them: its numbers are
    /// repeated in HandShape, OpenHand and Radiograph and must be changed in all three.
    /// </summary>
    static readonly (Vector2 Knuckle, Vector2 Tip)[] Fingers =
        [((-1.05f, 0.52f), (-2.05f, 0.72f)), ((-1.15f, 0.14f), (-2.27f, 0.18f)), ((-1.1f, -0.24f), (-2.14f, -0.36f)),
            ((-0.95f, -0.56f), (-1.74f, -0.86f))];

    /// <param name="droop">Degrees by which the hand hangs out of true.</param>
    public static Cutout Arm(float droop = 0f)
    {
        // The hand turns about the wrist and is drawn first, so that the forearm lies over its
        // root.
        var arm = Layer().At((-2.8f, 0f), OpenHand, degrees: droop).Sheet(Forearm, Skin).Inside(Forearm, skin => skin
            .Fill("M-3.2,-1 V-0.42 C-1.2,-0.42 0.8,-0.98 3,-0.92 L6,-0.85 V-2Z", Skin.Darker(0.1f))
            .Line("M-1.6,0.5 C0,0.74 1.2,1.04 3,1.04", Skin.Lighter(0.3f), 0.12f)
            .Fill(Oval(2.9f, 0.4f, 0.035f) + Oval(3.15f, 0.6f, 0.03f) + Oval(3.2f, 0.25f, 0.04f), Skin.Darker(0.25f)));
        // Paints over the forearm's straight end at x = -3.1, which would otherwise show as an
        // edge across the wrist. The oval covers -3.41 to -2.69.
        arm.Fill(Oval(-3.05f, 0.04f, 0.36f, 0.6f), Skin).Line("M-2.85,0.4 q-0.1,-0.3 0,-0.6", Skin.Darker(0.14f), 0.03f);
        // Only an exact 0 gives the sound arm. Any other angle, however small, also brings the red
        // glow and the marks by the wrist.
        return droop == 0f ? arm : arm.Glow(-2.8f, 0f, 1f, Rose.WithAlpha(0.6f))
            .Strip("M-3.1,1.15 l-0.12,0.36 M-2.65,1.15 l0.05,0.42 M-2.25,1.05 l0.22,0.32", Linen, 0.07f);
    }

    public static Cutout Radiograph()
    {
        var flesh = Plate.Towards(Bone, 0.2f);
        var plate = Layer(0f).Fill(Box(-6, -3, 12, 6), Plate).Glow(0f, 0f, 6.5f, Color.Hex("#2f7590").WithAlpha(0.7f), 3.2f);
        // One counter serves as x for the upright lines and as y for the level ones, which gives
        // squares of 1.
        for (var x = -5f; x < 5.5f; x += 1f) plate.Line($"M{x},-3 V3 M-6,{x} H6", Bone.WithAlpha(0.07f), 0.02f);
        return plate.Fill(Forearm, flesh).At((-2.8f, 0f), hand =>
            {
                hand.Fill(HandShape(), flesh);
                foreach (var (knuckle, tip) in Fingers)
                {
                    // Three bones to a finger, with gaps left for the joints. For the first
                    // finger, whose x runs from -1.05 to -2.05, the outer two cover -1.25 to -1.57
                    // and -1.77 to -2.05. The 0.52 is also where OpenHand puts the crease, so the
                    // joint agrees in both pictures.
                    hand.Fill(Shaft((-0.42f, knuckle.y * 0.5f), knuckle * 0.97f, 0.07f), Bone)
                        .Fill(Shaft(Vector2.Lerp(knuckle, tip, 0.2f), Vector2.Lerp(knuckle, tip, 0.52f), 0.06f), Bone)
                        .Fill(Shaft(Vector2.Lerp(knuckle, tip, 0.72f), tip, 0.05f), Bone);
                }
                hand.Fill(Shaft((-0.35f, 0.52f), (-0.66f, 0.92f), 0.075f) + Shaft((-0.82f, 1.1f), (-1.15f, 1.36f), 0.06f), Bone)
                    .Fill(Oval(-0.12f, 0.26f, 0.14f) + Oval(-0.16f, -0.03f, 0.12f) + Oval(-0.1f, -0.3f, 0.13f), Bone);
            })
            .Fill(Shaft((-2.4f, 0.24f), (4f, 0.55f), 0.15f) + Shaft((-2.42f, -0.28f), (4f, -0.2f), 0.13f), Bone.Towards(Plate, 0.12f));

        // A bone is an even shaft with a thicker knob at each end. With a girth of 0.15 the knobs
        // narrow from 0.225 to 0.195 over a length of 0.15. MoveTowards stops at its target, so a
        // knob can't run past the other end of a very short bone.
        static string Shaft(Vector2 from, Vector2 to, float girth) =>
            Limb(from, to, girth, girth) + Limb(from, Vector2.MoveTowards(from, to, girth), girth * 1.5f, girth * 1.3f)
            + Limb(to, Vector2.MoveTowards(to, from, girth), girth * 1.5f, girth * 1.3f);
    }

    /// <summary>From the wrist to the elbow. What lies beyond is <see cref="Shoulder"/>.</summary>
    public static Cutout Sleeve() => Cloth(new(0.06f) { Box = new(Wrist, -2f, Elbow - Wrist, 4f), Cropped = true }, Shirt);

    /// <summary>
    /// The crop begins at Elbow, exactly where Sleeve's ends, and the cloth is the same, so the
    /// stripes run on across the join. Window.XMax must lie beyond Elbow for the box to have any
    /// width.
    /// </summary>
    public static Cutout Shoulder(bool radio) =>
        Cloth(new(0.06f) { Box = new(Elbow, -2f, Window.XMax - Elbow, 4f), Cropped = true }, radio ? Plate.Towards(Bone, 0.3f) : Shirt);

    /// <summary>How far the cuff reaches ahead of its middle, towards the shoulder.</summary>
    public const float CuffReach = 0.5f;

    public static Cutout Cuff(bool radio)
    {
        var (cloth, button) = radio ? (Plate.Towards(Bone, 0.4f), Bone) : (Shirt.Lighter(0.4f), Ink.Ochre);
        // The right edge, -0.1 + 0.6 = 0.5, is what CuffReach states. Change the two together.
        return new Cutout(0.06f).Sheet(Box(-0.1f, -1.62f, 0.6f, 3.24f, 0.3f), cloth.Darker(0.1f))
            .Sheet(Box(-0.48f, -1.55f, 0.76f, 3.1f, 0.34f), cloth)
            .Line("M-0.33,-1.2 V1.2 M0.13,-1.2 V1.2", cloth.Darker(0.16f), 0.025f)
            .Sheet(Oval(-0.1f, 0f, 0.31f), button).Line(Oval(-0.1f, 0f, 0.21f), button.Darker(0.2f), 0.025f)
            .Fill(Oval(-0.17f, 0f, 0.035f) + Oval(-0.03f, 0f, 0.035f), button.Darker(0.5f));
    }

    /// <summary>River mud, and a little red.</summary>
    public static Cutout Stain(Random random)
    {
        var mud = Color.Hex("#8f7a55");
        var stain = new Cutout(0.015f) { Box = new(-0.9f, -0.9f, 1.8f, 1.8f) }
            .Fill(Lump(random, 0f, 0f, 0.68f, 0.48f, 15, 0.3f), mud.WithAlpha(0.7f))
            .Fill(Lump(random, -0.16f, -0.08f, 0.4f, 0.27f, 11, 0.3f), mud)
            .Line("M-0.05,0.16 l0.5,0.12 M0,0 l0.55,0.13 M0.1,-0.15 l0.36,0.09", Rose, 0.075f);
        // Six drops on an oval, 1.1 radians apart: the last is at 5.5, short of a full turn of
        // 6.28, so none falls on the first. Drops 0 and 3 are red. The farthest reaches 0.8 + 0.08
        // = 0.88 and so stays within the box at 0.9.
        for (var i = 0; i < 6; i++)
        {
            stain.Fill(Oval(0.8f * MathF.Cos(i * 1.1f), 0.56f * MathF.Sin(i * 1.1f), random.Between(0.035f, 0.08f)), i % 3 == 0
                ? Rose : mud);
        }
        return stain;
    }

    /// <summary>
    /// The three groups of scratches lie where the three Turns will cover them, so they must move
    /// if Turns does.
    /// </summary>
    public static Cutout Grazes() => Layer(0f).Glow(0.6f, 0f, 2.4f, Rose.WithAlpha(0.3f), 0.8f)
        .Line("M-0.9,0.1 l0.5,0.14 M-0.8,-0.1 l0.36,0.1 M0.5,-0.4 l0.6,0.1 M0.6,-0.58 l0.4,0.07 M1.9,0.4 l0.5,-0.14 M1.95,0.2 l0.34,-0.1",
            Rose.WithAlpha(0.7f), 0.04f);

    /// <summary>
    /// The fixed seeds give the same tuft at every call.
    /// </summary>
    public static Cutout Cotton() => new Cutout(0.05f)
        .Sheet(Lump(new(2), 0f, 0f, 0.56f, 0.52f, 13, 0.14f), Linen).Sheet(Lump(new(5), 0.04f, 0.05f, 0.34f, 0.32f, 9, 0.16f), Color.White);

    /// <summary>The hand that shows the rubbing.</summary>
    public static Cutout Rubbing() =>
        new Cutout(0.04f).Sheet(Oval(0f, 0.36f, 0.42f), Ink.Ochre).Sheet(Lump(new(2), 0f, 0.36f, 0.33f, 0.31f, 13, 0.14f), Linen)
        .At((0f, 0.36f), Hand, 0.95f, 35f);

    /// <summary>A piece of the ferry. What lies below its origin is in the arm.</summary>
    public static Cutout Splinter(int kind, bool radio)
    {
        // Kind 0 is the first shape and any other number the second. Both have their point at y =
        // -0.55, so either goes equally deep into the arm.
        var shape = kind == 0
            ? Polygon((-0.04f, -0.55f), (0.1f, 0.1f), (0.3f, 0.86f), (0.19f, 0.78f), (0.16f, 1.14f), (0f, 0.8f), (-0.08f, 0.88f),
                (-0.1f, 0.1f))
            : Polygon((-0.12f, -0.55f), (0.1f, 0f), (0.34f, 0.6f), (0.24f, 0.58f), (0.4f, 1.1f), (0.02f, 0.7f), (-0.1f, 0.05f));
        var splinter = new Cutout(0.03f) { Box = new(-0.6f, -1f, 1.2f, 2f) };
        return radio
            ? splinter.Glow(0.03f, 0.25f, 0.6f, Ink.Lamplight.WithAlpha(0.6f), 0.95f).Fill(shape, Ink.Ochre)
                .Line("M0,-0.2 L0.08,0.55", Ink.Lamplight, 0.05f)
            : splinter.Sheet(shape, Ink.Leather.Darker(0.4f)).Inside(shape, wood => wood
                .Fill(Polygon((-0.04f, -0.6f), (0.2f, 1.2f), (0.6f, 1.2f), (0.6f, -0.6f)), Ink.Ochre.Darker(0.08f)));
    }

    public static Cutout Prick() => new Cutout(0f).Glow(0f, 0f, 0.5f, Rose.WithAlpha(0.6f), 0.3f).Fill(Oval(0f, 0f, 0.2f, 0.06f), Rose);

    /// <summary>One turn of the bandage, as tall as the arm is at its place.</summary>
    public static Cutout Turn(int index) =>
        new Cutout(0.04f) { Box = new(-0.9f, -1.6f, 1.8f, 3.2f) }.At(default, cloth => Wind(cloth, index));

    public static Cutout Roll() => new Cutout(0.05f).Sheet(Box(-0.86f, -0.16f, 1.72f, 0.32f, 0.12f), Ink.Ochre.Darker(0.12f))
        .Sheet(Box(-0.72f, -0.36f, 1.44f, 0.72f, 0.14f), Linen).Fill(Box(-0.72f, -0.36f, 1.44f, 0.2f, 0.1f), Linen.Darker(0.08f))
        .Fill(Box(-0.24f, -0.36f, 0.48f, 0.72f), Ink.Ochre);

    public static Cutout Dressing(bool tied)
    {
        var dressing = Layer(0.04f);
        // Laid from left to right, each turn covers the edge of the one before. The centres are
        // 1.35 apart and a turn is about 1.6 wide, so they overlap by nearly 0.3.
        foreach (var (index, x) in Turns.Index()) dressing.At((x, 0f), cloth => Wind(cloth, index));
        // Sits on the middle turn, whose x is repeated here. The small square comes last in both
        // cases, to hide where the bow or the loose ends meet.
        return dressing.At((0.45f, 0.1f), knot => (tied
                ? knot.Sheet("M0,0 L-0.9,-0.95 L-0.45,-0.9 L-0.35,-1.2Z M0,0 L0.35,-1.2 L0.45,-0.9 L0.9,-0.95Z", Leaf)
                    .Sheet("M0,0 C-1.5,1.3 -1.6,-0.7 0,0 C1.6,-0.7 1.5,1.3 0,0Z", Leaf.Lighter(0.15f))
                : knot.Strip("M-0.9,-0.7 Q-0.4,-0.5 0,0 C0.4,0.8 -0.8,0.9 -0.3,0.15", Leaf.Lighter(0.15f), 0.2f))
            .Sheet(Box(-0.18f, -0.18f, 0.36f, 0.38f, 0.12f), Leaf));
    }

    static void Wind(Cutout cloth, int index)
    {
        // Half heights at the two sides of a turn, growing towards the elbow as the arm does: 0.86
        // and 1.08 for index 0, 1.06 and 1.27 for 1, 1.26 and 1.42 for 2, where 1.46 is capped.
        // Only the right side has a cap, so at index 3 the left, at 1.46, would be the taller.
        var (left, right) = (0.86f + 0.2f * index, MathF.Min(1.08f + 0.19f * index, 1.42f));
        var band = $"M-0.8,{-left} Q0,{-right} 0.7,{-right} Q0.92,0 0.78,{right - 0.04f} "
            + $"Q0,{right} -0.72,{left - 0.04f} Q-0.6,0 -0.8,{-left}Z";
        cloth.Sheet(band, Linen).Inside(band, weave =>
        {
            // Shades the lowest 0.4 of the band: the box ends at 0.4 - right, which is -0.68 for
            // index 0, where the band's lower edge is at -1.08.
            weave.Fill(Box(-1f, -2f, 2f, 2.4f - right), Linen.Darker(0.07f));
            for (var x = -0.55f; x < 0.7f; x += 0.2f)
            {
                weave.Line($"M{x - 0.05f},-1.6 Q{x + 0.17f},0 {x + 0.03f},1.6", Tin.WithAlpha(0.4f), 0.018f);
            }
        });
    }

    /// <summary>
    /// Draws on the cutout it is given, whose crop decides which part is seen. The folds and the
    /// patch all lie left of Elbow, so Shoulder shows only stripes and shade.
    /// </summary>
    static Cutout Cloth(Cutout sleeve, Color cloth)
    {
        const string outline = "M-2.7,-1.35 Q-1,-1.62 1,-1.55 T6,-1.72 V1.72 Q3,1.58 1,1.6 T-2.7,1.35Z";
        return sleeve.Sheet(outline, cloth).Inside(outline, weave =>
        {
            for (var y = -1.5f; y < 1.7f; y += 0.42f)
            {
                // The stripes spread with the sleeve: the one at y = -1.5 starts at about -1.28 by
                // the cuff and ends at -1.62 by the shoulder.
                weave.Line($"M-3,{y * 0.85f} Q1,{y + 0.12f} 6,{y * 1.08f}", Ink.PostBlue.WithAlpha(0.28f), 0.06f);
            }
            weave.Fill("M-3,-2 V-0.95 Q1,-1.25 6,-1.15 V-2Z", Ink.Night.WithAlpha(0.1f))
                .Sheet("M0.2,1.7 Q0.9,0.6 0.5,-0.5 Q1.3,0.6 0.9,1.7Z M3,-1.8 Q3.5,-0.8 3.2,0.3 Q3.9,-0.8 3.6,-1.8Z", cloth.Darker(0.05f))
                .At((1.9f, -0.5f), patch => patch.Sheet(Box(-0.45f, -0.38f, 0.9f, 0.76f, 0.06f), cloth.Towards(Rust, 0.6f))
                    .Line("M-0.3,0.3 v0.16 M0,0.3 v0.16 M0.3,0.3 v0.16 M-0.3,-0.3 v-0.16 M0,-0.3 v-0.16 M0.3,-0.3 v-0.16", Ink.Iron,
                        0.025f), degrees: 8f);
        });
    }

    /// <summary>
    /// Palm, thumb and fingers are joined into one path, so the hand is cut as a single piece.
    /// </summary>
    static string HandShape() => Limb((0f, 0f), (-0.75f, 0f), 0.66f, 0.8f) + Limb((-0.3f, 0.4f), (-1.15f, 1.36f), 0.34f, 0.21f)
        + string.Concat(Fingers.Select(finger => Limb(finger.Knuckle, finger.Tip, 0.23f, 0.19f)));

    static void OpenHand(Cutout hand)
    {
        hand.Sheet(HandShape(), Skin);
        foreach (var (knuckle, tip) in Fingers)
        {
            var joint = Vector2.Lerp(knuckle, tip, 0.52f);
            hand.Fill(Oval(tip.x, tip.y, 0.13f, 0.11f), Skin.Lighter(0.45f))
                .Line($"M{joint.x},{joint.y + 0.1f} q-0.05,-0.1 0,-0.2", Skin.Darker(0.16f), 0.025f);
        }
        hand.Fill(Oval(-1.14f, 1.35f, 0.125f), Skin.Lighter(0.45f));
    }
}
