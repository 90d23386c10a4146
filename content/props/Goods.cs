/*
 * Describes a small item as data: a name, a tag and a drawing, from which come its tags, its
 * sprite and, in Balloons.Of, its balloon.
 */
using Quintar.World;

namespace Quintar.Content;

/// <summary>A kind of small item. Its drawing lies on its origin, is about 0.4 tall, and serves for balloons too.</summary>
sealed record Goods(string Name, ItemTag Kind, Func<Cutout> Draw)
{
    public static Goods Key { get; } = new("Key", ItemTag.KEY, () => new Cutout(0.015f).At((0f, 0.2f), key => key
        .Strip(Oval(-0.15f, 0f, 0.085f) + "M-0.06,0 H0.26 M0.23,0 v-0.1 M0.14,0 v-0.075", Ink.Ochre, 0.055f)
        .Line("M0,0.035 v-0.07", Ink.Ochre.Darker(0.25f), 0.03f), degrees: -20f));

    public static Goods Pipe { get; } = new("Pipe", ItemTag.SMOKING_PIPE, () => new Cutout(0.015f)
        .Strip("M-0.26,0.28 Q-0.12,0.3 -0.07,0.16 Q-0.03,0.05 0.1,0.06", Ink.Leather.Darker(0.45f), 0.05f)
        .Sheet("M0.04,0.28 H0.27 Q0.3,0 0.15,0 Q0.01,0 0.04,0.28Z", Ink.Ochre)
        .Fill(Box(0.025f, 0.24f, 0.26f, 0.055f, 0.02f), Ink.Leather));

    public Enum[] Tags => [Kind, InventoryTag.BACKHAND];

    /// <summary>
    /// The characters' atlas is shared and goes by name, so a name must differ from those of other
    /// drawings there, such as "rifle" or "balloon".
    /// </summary>
    public Sprite SpriteIn(ContentLibrary library) => Characters.Atlas(library).Sprite(Name, Draw);
}
