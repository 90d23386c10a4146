/*
 * Draws the sprites that PeopleRig hangs on the bones, one method per slot, coloured and shaped by
 * an Outfit. Shapes are laid down in order, later ones over earlier ones, so the sequence of calls
 * decides what covers what. Limb lengths come from Anatomy, as the bones' do, which keeps the
 * pieces meeting at the joints. Arms and legs are cut twice, the far ones darker.
 */
namespace Quintar.Content;

/// <summary>Cuts the pieces of a person. Each hangs, or for the body and head stands, on the joint at its origin, facing right.</summary>
static class Tailor
{
    const float Lift = 0.016f;

    /// <summary>The far arm and leg are in the body's shade.</summary>
    const float FarShade = 0.22f;

    public static Cutout Head(Outfit who)
    {
        var head = new Cutout(Lift)
            .Sheet("M-0.07,-0.04 H0.07 V0.1 H-0.07Z", who.Skin.Darker(0.12f))
            .Sheet(Oval(0.02f, 0.2f, 0.195f, 0.205f), who.Skin)
            .Fill("M0.19,0.235 Q0.24,0.18 0.275,0.155 Q0.25,0.125 0.19,0.13Z", who.Skin)
            .Fill("M-0.02,0.395 C-0.2,0.4 -0.25,0.18 -0.13,0.05 Q-0.06,0.1 -0.06,0.2 Q0,0.26 0.02,0.32Z", who.Hair)
            .Fill(Oval(-0.035f, 0.185f, 0.036f, 0.046f), who.Skin.Darker(0.08f))
            .Fill(Oval(0.085f, 0.145f, 0.042f, 0.034f), Ink.SealRed.WithAlpha(0.22f))
            .Fill(Oval(0.135f, 0.225f, 0.019f, 0.025f), Ink.Night)
            .Line("M0.105,0.272 q0.03,0.016 0.06,0.002", who.Hair, 0.014f)
            .Line("M0.125,0.078 q0.025,-0.014 0.05,-0.006", who.Skin.Darker(0.4f), 0.011f);
        // Comes last so that hats and whiskers lie over the face and hair; an outfit without a
        // Head keeps the plain one.
        who.Head?.Invoke(head, who);
        return head;
    }

    public static Cutout Body(Outfit who)
    {
        // The hem is negated because y points up from the hips. With the default girth of 0.2 and
        // hem of 0.17 the coat flares to 0.2 + 0.22 * 0.17 = 0.237 at the bottom.
        var (girth, hem, flare) = (who.Girth, -who.Hem, who.Girth + 0.22f * who.Hem);
        var coat = $"M{-flare},{hem} Q0,{hem - 0.05f} {flare},{hem} C{girth},0.1 {girth + 0.04f},0.42 0.11,0.66 Q0,0.72 -0.11,0.67 " +
            $"C{-girth * 0.6f - 0.1f},0.55 {-girth},0.15 {-flare},{hem}Z";
        var body = new Cutout(Lift).Sheet(coat, who.Coat).Inside(coat, cloth =>
        {
            who.Front?.Invoke(cloth, who);
            // Shades the back over whatever Front drew. The shape runs well past the coat and
            // relies on Inside to trim it to the outline.
            cloth.Fill($"M-0.5,-0.6 H{-girth * 0.5f} Q{-girth * 0.62f},0.3 -0.07,0.75 H-0.5Z", Ink.Night.WithAlpha(0.13f));
        });
        // The neck is closed by the scarf's wrap or, without one, by a collar; the scarf's loose
        // end is a piece of its own, so that it can swing.
        return who.Scarf is { } scarf
            ? body.Sheet("M-0.15,0.63 Q0,0.57 0.16,0.62 Q0.19,0.68 0.15,0.735 Q0,0.7 -0.13,0.75 Q-0.18,0.7 -0.15,0.63Z", scarf)
            : body.Sheet("M-0.12,0.64 L0.13,0.61 L0.1,0.71 L-0.11,0.73Z", who.Coat.Darker(0.2f));
    }

    /// <summary>The scarf's loose end, blown straight back.</summary>
    public static Cutout ScarfEnd(Color scarf) => new Cutout(Lift)
        .Sheet("M0.03,0.045 Q-0.14,0.02 -0.24,0.06 T-0.44,0.05 L-0.38,-0.005 L-0.43,-0.065 Q-0.33,-0.04 -0.22,-0.055 T0.03,-0.045Z",
            scarf.Darker(0.06f));

    public static Cutout Bag(Action<Cutout> draw) => new Cutout(Lift).At(default, draw);

    public static Cutout UpperArm(Outfit who, bool far) =>
        new Cutout(Lift).Sheet(Limb(default, (0, -Anatomy.UpperArm), 0.078f, 0.066f), Shaded(Sleeve(who), far));

    /// <summary>
    /// The hand goes first and the sleeve over it. The full round at the origin has the upper arm's
    /// end radius, 0.066, so the elbow stays filled when bent. The cuff, from -0.235 to -0.185,
    /// hides the sleeve's edge at -0.22.
    /// </summary>
    public static Cutout Forearm(Outfit who, bool far) => new Cutout(Lift * 0.6f)
        .Sheet(Oval(0.005f, -Anatomy.Forearm, 0.06f, 0.066f) + Oval(0.055f, 0.025f - Anatomy.Forearm, 0.024f), Shaded(who.Skin, far))
        .Fill("M-0.066,0 a0.066,0.066 0 0 0 0.132,0 L0.064,-0.22 H-0.064Z" + Oval(0, 0, 0.066f), Shaded(Sleeve(who), far))
        .Sheet(Box(-0.069f, -0.235f, 0.138f, 0.05f, 0.012f), Shaded(Sleeve(who).Darker(0.2f), far));

    public static Cutout Thigh(Outfit who, bool far) =>
        new Cutout(Lift).Sheet(Limb(default, (0, -Anatomy.Thigh), 0.1f, 0.078f), Shaded(who.Trousers, far));

    /// <summary>
    /// The trousers reach down to -0.26 and the boot starts at -0.19, so the overlap hides where
    /// they end.
    /// </summary>
    public static Cutout Shin(Outfit who, bool far) => new Cutout(Lift * 0.6f)
        .Fill(Limb(default, (0, -0.26f), 0.078f, 0.064f), Shaded(who.Trousers, far))
        .Sheet($"M-0.075,-0.19 H0.075 L0.062,{-Anatomy.Shin} a0.062,0.05 0 0 0 -0.124,0Z", Shaded(who.Boots, far));

    /// <summary>
    /// The sole lies Ankle below the joint, and Toe and Heel are also the points that
    /// PeopleRig.Take rolls the foot about; the drawing has to keep to them or the foot would seem
    /// to slide.
    /// </summary>
    public static Cutout Foot(Outfit who, bool far) => new Cutout(Lift * 0.6f)
        .Sheet($"M-0.065,0.03 H0.06 Q0.09,-0.01 0.16,-0.018 Q0.215,-0.03 {Anatomy.Toe + 0.03f},{-Anatomy.Ankle} H{-Anatomy.Heel}Z",
            Shaded(who.Boots, far));

    static Color Sleeve(Outfit who) => who.Sleeves ?? who.Coat.Lighter(0.09f);
    static Color Shaded(Color color, bool far) => far ? color.Darker(FarShade) : color;
}
