/*
 * Edits single channels of a colour and measures how far two colours lie apart. The methods return
 * a new value and leave their argument as it was, so the caller must keep the result.
 */
namespace Quintar.Kernel;

/// <summary>Channel edits and comparisons of colours.</summary>
public static class ColorExtensions
{
    public static Color Alpha(this Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>
    /// Multiplies instead of replacing: an alpha of 0.5 scaled by 0.5 becomes 0.25.
    /// </summary>
    public static Color AlphaRelative(this Color color, float alpha) => color.WithAlpha(color.a * alpha);

    /// <summary>Channels are named 'r', 'g', 'b' and 'a'; any other letter changes nothing.</summary>
    public static Color SetChan(this Color vColor, char cChan, float fVal) => cChan switch
    {
        'r' => vColor with { r = fVal },
        'g' => vColor with { g = fVal },
        'b' => vColor with { b = fVal },
        'a' => vColor with { a = fVal },
        _ => vColor,
    };

    /// <summary>
    /// The letter's place in "rgba" is the index into the vector, so 'b' reads element 2; an
    /// unknown letter gives 0.
    /// </summary>
    public static float GetChan(this Color vColor, char cChan) =>
        "rgba".IndexOf(cChan) is var index and >= 0 ? ((Vector4)vColor)[index] : 0f;

    /// <summary>"0xRRGGBB".</summary>
    public static string ToHex(Color color) => "0x" + color.ToHex();

    /// <summary>
    /// SqrtDistance returns the square, so the root is taken here. Black and white of equal alpha
    /// give 3 there and about 1.73 here.
    /// </summary>
    public static float Distance(this Color c1, Color c2) => MathF.Sqrt(c1.SqrtDistance(c2));

    /// <summary>The squared distance, alpha included.</summary>
    public static float SqrtDistance(this Color c1, Color c2) => ((Vector4)(c1 - c2)).LengthSquared;
}

public static class EnhancedColors
{
    public static readonly Color lightBlue = new(0f, 0.75f, 1f);
    public static readonly Color orange = new(1f, 0.6f, 0f);
    public static readonly Color softMagenta = new(1f, 0f, 0.5f);
}
