namespace Quintar.Authoring;

/// <summary>Neighbours of a colour. Shade leans to blue and light to cream, as they do outdoors.</summary>
public static class Tints
{
    static readonly Color Dusk = Color.Hex("#1b2530"), Cream = Color.Hex("#fff6e0");

    public static Color Darker(this Color color, float amount = 0.18f) => color.Towards(Dusk, amount);
    public static Color Lighter(this Color color, float amount = 0.18f) => color.Towards(Cream, amount);
    public static Color Towards(this Color color, Color other, float amount) => Color.Lerp(color, other, amount).WithAlpha(color.a);
}
