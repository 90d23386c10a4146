using SkiaSharp;
using Topten.RichTextKit;

namespace Quintar.Engine.Text;

/// <summary>
/// Picks typefaces among the system's fonts. Letters that a face lacks, Arabic among them, fall back to one that has them.
/// </summary>
sealed class Fonts : FontMapper
{
    // Book faces in order of preference; every desktop system has at least one of them.
    static readonly string[] Serifs = ["P052", "Palatino Linotype", "Palatino", "Georgia", "Noto Serif", "DejaVu Serif"];

    readonly Dictionary<(string Family, int Weight, bool Italic), SKTypeface> faces = [];

    public static Fonts Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
    {
        var key = (style.FontFamily, style.FontWeight, style.FontItalic);
        if (faces.TryGetValue(key, out var face)) return face;
        var slant = style.FontItalic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright;
        var look = new SKFontStyle(style.FontWeight, (int)SKFontStyleWidth.Normal, slant);
        face = Serifs.Prepend(style.FontFamily).Select(family => Find(family, look)).FirstOrDefault(found => found is not null);
        return faces[key] = face ?? SKTypeface.FromFamilyName("serif", look);
    }

    // The system offers a substitute for any name, and may offer a file in a format too old to be shaped.
    static SKTypeface? Find(string family, SKFontStyle look) =>
        family.Length > 0 && SKFontManager.Default.MatchFamily(family, look) is { TableCount: > 0 } face && face.FamilyName == family
            ? face
            : null;
}
