namespace Quintar.Content;

/// <summary>The colours that are the same in every level.</summary>
static class Ink
{
    /// <summary>Kept for things that can be used.</summary>
    public static readonly Color Ochre = Color.Hex("#e0a33c");

    public static readonly Color Paper = Color.Hex("#f6ecd6"), Night = Color.Hex("#1b2530"), Iron = Color.Hex("#3d4450");
    public static readonly Color PostBlue = Color.Hex("#2a6285"), SealRed = Color.Hex("#cf4630"), Leather = Color.Hex("#a5652f");
    public static readonly Color Lamplight = Color.Hex("#ffd98a"), Rope = Color.Hex("#c9b48a");
}
