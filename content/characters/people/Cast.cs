/*
 * Describes each person as an Outfit: colours, a few measures such as Girth and Hem, and functions
 * that add shapes to a cut-out of the head, the coat and, for Korve and Zela, a bag. Many of these
 * functions take colours from the outfit handed to them as who, so a recoloured copy can share
 * them, while a colour written out inside a function stays the same in the copies. Baker, Cooper
 * and Lacemaker are such copies, made using a with expression. Static initialisers run from top to
 * bottom, so a copy must stand below its model, and All below everyone it lists.
 */
using static Quintar.Engine.Color;

namespace Quintar.Content;

/// <summary>The people of the valley.</summary>
static class Cast
{
    /// <summary>
    /// Read only inside the drawing functions and Buttons, thus when they run and not while the
    /// outfits are being set up. An outfit that used it directly in its initialiser would need it
    /// to stay above, as it does here.
    /// </summary>
    static readonly Color Brass = Hex("#e8d9a8");

    /// <summary>The postman.</summary>
    public static Outfit Korve { get; } = new("Korve")
    {
        Coat = Ink.PostBlue, Scarf = Ink.SealRed,
        Head = (head, who) => head
            .Fill("M0.13,0.135 q0.06,0.02 0.105,-0.012 q-0.01,-0.045 -0.06,-0.04 q-0.05,0 -0.075,0.03Z", who.Hair)
            .Sheet("M-0.2,0.3 C-0.24,0.46 -0.1,0.52 0.05,0.51 C0.2,0.51 0.25,0.43 0.22,0.32Z", who.Coat.Darker(0.25f))
            .Fill("M-0.2,0.29 L0.22,0.31 L0.225,0.365 L-0.207,0.345Z", Ink.SealRed)
            .Sheet("M0.1,0.33 Q0.3,0.34 0.38,0.275 Q0.25,0.265 0.1,0.295Z", Ink.Night)
            .Fill(Oval(0.16f, 0.42f, 0.03f), Brass),
        Front = (coat, _) => Buttons(coat).Line("M0.14,0.66 L-0.2,0.06", Ink.Leather.Darker(0.15f), 0.05f),
        Bag = bag => bag
            .At((-0.05f, 0.02f), letter => letter.Sheet(Box(-0.09f, -0.05f, 0.2f, 0.13f), Ink.Paper)
                .Fill(Oval(0.01f, 0.035f, 0.02f), Ink.SealRed), degrees: 12)
            .Sheet("M-0.19,0 H0.17 V-0.24 Q0,-0.31 -0.19,-0.24Z", Ink.Leather.Lighter(0.08f))
            .Sheet("M-0.2,0.005 H0.18 V-0.08 Q0,-0.19 -0.2,-0.08Z", Ink.Leather.Darker(0.12f))
            .Fill(Box(-0.035f, -0.16f, 0.05f, 0.06f, 0.01f), Brass),
    };

    /// <summary>The crane driver.</summary>
    public static Outfit Tamber { get; } = new("Tamber")
    {
        Coat = Hex("#c9d0c0"), Trousers = Hex("#3f6a5c"), Skin = Hex("#c98d62"), Hair = Hex("#a34a26"), Girth = 0.28f, Hem = 0.08f,
        Head = (head, who) => Beard(head, who)
            .Sheet("M-0.21,0.29 C-0.25,0.44 -0.02,0.48 0.14,0.42 L0.34,0.33 Q0.1,0.29 -0.21,0.29Z", Hex("#5b5148")),
        Front = (coat, who) => coat.Fill(Box(-0.4f, -0.2f, 0.8f, 0.42f) + Box(0.06f, 0.2f, 0.3f, 0.28f), who.Trousers)
            .Line("M0.1,0.46 L0.02,0.7 M-0.2,0.2 L-0.08,0.7", who.Trousers, 0.05f).Fill(Oval(0.11f, 0.44f, 0.022f), Brass),
    };

    /// <summary>The medic. Her badge is the valley's sign for healing, a green leaf.</summary>
    public static Outfit Zela { get; } = new("Zela")
    {
        Coat = Hex("#4f8573"), Skin = Hex("#9a6444"), Hair = Hex("#241c1e"), Girth = 0.17f, Hem = 0.36f,
        Head = (head, who) => head
            .Sheet(Oval(-0.2f, 0.12f, 0.1f), who.Hair)
            .Sheet("M0.2,0.31 C0.14,0.47 -0.14,0.48 -0.21,0.28 L-0.33,0.14 L-0.17,0.19 Q0,0.33 0.2,0.31Z", Ink.Paper)
            .Fill("M0.02,0.36 q0.02,0.07 0.1,0.05 q-0.02,-0.07 -0.1,-0.05Z", who.Coat),
        Front = (coat, _) => coat.Fill("M0.05,0.54 H0.4 V-0.3 H0 Q0,0 0.04,0.2Z", Ink.Paper)
            .Fill(Box(-0.4f, 0.16f, 0.8f, 0.05f), Ink.Paper.Darker(0.1f)),
        Bag = bag => bag.Sheet(Box(-0.15f, -0.22f, 0.28f, 0.22f, 0.04f), Hex("#ddd2b4"))
            .Fill("M-0.08,-0.16 q0.01,0.12 0.14,0.11 q-0.01,-0.12 -0.14,-0.11Z", Hex("#4f8573")),
    };

    /// <summary>The ferrywoman.</summary>
    public static Outfit Pelline { get; } = new("Pelline")
    {
        Coat = Hex("#8c3f3a"), Hair = Hex("#d8d4cc"), Skin = Hex("#e0b094"), Boots = Hex("#2e4440"), Scarf = Hex("#e9e0c8"), Girth = 0.24f,
        Hem = 0.32f,
        Head = (head, who) => head
            .Sheet(Limb((-0.16f, 0.14f), (-0.24f, -0.14f), 0.055f, 0.03f), who.Hair)
            .Sheet("M-0.36,0.2 Q-0.24,0.33 -0.17,0.36 C-0.14,0.54 0.16,0.54 0.19,0.37 Q0.3,0.35 0.36,0.3 Q0,0.33 -0.36,0.2Z",
                Hex("#2e4440")),
        Front = (coat, _) => Buttons(coat).Line("M-0.3,0.14 H0.3 M0.16,0.14 l-0.03,-0.2", Ink.Rope, 0.03f),
    };

    /// <summary>The pilot.</summary>
    public static Outfit Orvil { get; } = new("Orvil")
    {
        Coat = Hex("#7a4a30"), Trousers = Hex("#b3a383"), Boots = Hex("#4a2f24"), Scarf = Ink.Paper, Skin = Hex("#ecc09a"), Girth = 0.17f,
        Hem = 0.06f,
        Head = (head, who) => head
            .Sheet("M0.2,0.32 C0.14,0.47 -0.2,0.5 -0.21,0.2 Q-0.2,0.02 -0.06,-0.02 L-0.01,0.24 Q0.08,0.33 0.2,0.32Z", who.Boots)
            .Line("M-0.19,0.31 L0.1,0.37", Ink.Leather, 0.04f)
            .Sheet(Oval(0.15f, 0.38f, 0.062f, 0.07f), Brass).Fill(Oval(0.158f, 0.38f, 0.04f, 0.048f), Hex("#a9d2dc")),
        Front = (coat, who) => coat.Fill(Box(-0.4f, -0.1f, 0.8f, 0.12f), who.Boots).Line("M0.12,0.6 V0.02", Brass, 0.014f),
    };

    /// <summary>A sentry of the far bank, who has not been told.</summary>
    public static Outfit Guard { get; } = new("Guard")
    {
        Coat = Hex("#77708f"), Trousers = Hex("#4a4560"), Skin = Hex("#d9a883"), Girth = 0.23f, Hem = 0.18f,
        Head = (head, who) => head
            .Fill("M0.11,0.14 q0.08,0.03 0.14,-0.01 q0,-0.1 -0.05,-0.13 q0,0.08 -0.1,0.1Z", who.Hair)
            .Sheet("M-0.22,0.28 L-0.12,0.6 Q0,0.68 0.1,0.6 L0.23,0.3Z", who.Coat.Darker(0.25f))
            .Sheet("M-0.25,0.24 L0.26,0.28 L0.24,0.36 L-0.23,0.33Z", Hex("#b9b2c4"))
            .Sheet(Oval(-0.01f, 0.68f, 0.05f), Hex("#6fae9a")),
        Front = (coat, _) => Buttons(coat).Fill(Box(-0.4f, 0.1f, 0.8f, 0.07f), Ink.Night),
    };

    /// <summary>The mayor of Korve's village, who hands him the letter.</summary>
    public static Outfit Mayor { get; } = new("Mayor")
    {
        Coat = Hex("#5b3f5e"), Hair = Hex("#e4dfd6"), Skin = Hex("#e6b594"), Girth = 0.25f, Hem = 0.46f,
        Head = (head, who) => head
            .Sheet(Oval(-0.1f, 0.44f, 0.1f), who.Hair)
            .Sheet("M0.19,0.31 C0.12,0.46 -0.16,0.46 -0.2,0.24 Q0,0.27 0.19,0.31Z", who.Hair)
            .Line($"{Oval(0.135f, 0.225f, 0.052f)} M0.085,0.23 L-0.04,0.24", Brass.Darker(0.2f), 0.012f),
        Front = (coat, _) => coat.Line("M-0.06,0.66 L0.26,0.1", Hex("#6fae9a"), 0.07f).Fill(Oval(0.19f, 0.22f, 0.05f), Brass),
    };

    /// <summary>
    /// The model for Baker, so a change to the shapes, Sleeves, Trousers, Girth or Hem here changes
    /// him as well. Beard is called first and the cap is added after it. The cap and apron are
    /// Ink.Paper whoever wears them; only the beard follows who.Hair.
    /// </summary>
    public static Outfit Miller { get; } = new("Miller")
    {
        Coat = Hex("#b9714e"), Sleeves = Hex("#e9dfc8"), Trousers = Hex("#6b5a48"), Hair = Hex("#cfc6b8"), Girth = 0.29f, Hem = 0.14f,
        Head = (head, who) => Beard(head, who).Sheet("M0.2,0.31 C0.16,0.54 -0.16,0.6 -0.34,0.36 Q-0.3,0.3 -0.2,0.27Z", Ink.Paper),
        Front = (coat, _) => coat.Fill("M0.02,0.24 H0.4 V-0.2 H-0.02Z", Ink.Paper).Line("M-0.4,0.23 H0.1", Ink.Paper, 0.025f),
    };

    /// <summary>
    /// The model for Cooper. Hair and Girth are not set here and so keep whatever Outfit gives
    /// them. The head function ignores its second argument, which means the hat has this one colour
    /// on both men.
    /// </summary>
    public static Outfit Farmer { get; } = new("Farmer")
    {
        Coat = Hex("#7d8f58"), Trousers = Hex("#5a4a40"), Skin = Hex("#b57a52"), Hem = 0.1f,
        Head = (head, _) =>
            head.Sheet("M-0.34,0.29 L-0.16,0.35 C-0.14,0.52 0.16,0.52 0.18,0.36 L0.38,0.31 Q0,0.27 -0.34,0.29Z", Hex("#d8c490")),
        Front = (coat, _) => Buttons(coat),
    };

    /// <summary>
    /// The model for Lacemaker. The hair is a single sheet that falls behind the head and takes
    /// who.Hair, so a copy needs only another Hair to change it. The two bands on the coat are
    /// joined with + and painted by one Fill.
    /// </summary>
    public static Outfit Weaver { get; } = new("Weaver")
    {
        Coat = Hex("#b5607a"), Sleeves = Hex("#ead9c4"), Hair = Hex("#7a3b22"), Skin = Hex("#efc3a2"), Girth = 0.17f, Hem = 0.44f,
        Head = (head, who) => head
            .Sheet("M0.2,0.3 C0.14,0.47 -0.2,0.5 -0.22,0.2 Q-0.3,0 -0.2,-0.1 Q-0.06,0.02 -0.08,0.24 Q0.06,0.27 0.2,0.3Z", who.Hair),
        Front = (coat, _) => coat.Fill(Box(-0.4f, 0.17f, 0.8f, 0.07f) + Box(-0.4f, -0.36f, 0.8f, 0.035f), Ink.Paper),
    };

    // The rest of the far bank's town.
    public static Outfit Baker { get; } =
        Miller with { Name = "Baker", Coat = Hex("#5f8f9c"), Skin = Hex("#a9714a"), Hair = Hex("#2c2220") };
    /// <summary>
    /// Takes Trousers, Hem, hat and buttons from Farmer. Name has to be given anew in each copy, or
    /// it would still carry the name of its model.
    /// </summary>
    public static Outfit Cooper { get; } = Farmer with { Name = "Cooper", Coat = Hex("#b5553f"), Skin = Hex("#ecc09a"), Girth = 0.26f };
    /// <summary>
    /// Keeps the Weaver's Sleeves, Girth of 0.17, Hem of 0.44 and both drawing functions. Her hair
    /// turns dark without a new shape, because the shared function asks the outfit it is given for
    /// the colour.
    /// </summary>
    public static Outfit Lacemaker { get; } =
        Weaver with { Name = "Lacemaker", Coat = Hex("#6fae9a"), Skin = Hex("#9a6444"), Hair = Hex("#241c1e") };

    /// <summary>
    /// Filled by hand: a new outfit is missing from it until its name is added. The list is built
    /// once, from the values the properties hold at that moment, so an outfit declared further down
    /// would go in as null.
    /// </summary>
    public static IReadOnlyList<Outfit> All { get; } =
        [Korve, Tamber, Zela, Pelline, Orvil, Guard, Mayor, Miller, Farmer, Weaver, Baker, Cooper, Lacemaker];

    /// <summary>
    /// Three brass dots down the front of the coat, joined into one path for a single Fill. Their x
    /// grows from 0.13 to 0.16 as they go down from 0.48 to 0.2, so the row slants forward with the
    /// belly. It returns the cut-out, so callers can go on adding shapes, as Korve's strap and
    /// Pelline's rope do.
    /// </summary>
    static Cutout Buttons(Cutout coat) =>
        coat.Fill(Oval(0.13f, 0.48f, 0.018f) + Oval(0.15f, 0.34f, 0.018f) + Oval(0.16f, 0.2f, 0.018f), Brass);

    /// <summary>
    /// Shared by Tamber and Miller, and through Miller by Baker. It colours the beard from who, so
    /// pass on the outfit the head function received; naming a fixed outfit here would give the
    /// copies the wrong hair. Both callers add the hat to what it returns.
    /// </summary>
    static Cutout Beard(Cutout head, Outfit who) =>
        head.Sheet("M-0.05,0.17 Q0.06,0.1 0.14,0.14 Q0.2,0.15 0.235,0.11 Q0.25,-0.1 0.1,-0.09 Q-0.06,-0.04 -0.05,0.17Z", who.Hair);
}
