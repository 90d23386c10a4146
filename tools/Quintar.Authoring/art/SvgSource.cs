/*
 * Checks SVG text and rewrites it in one regular form. Parse reads the XML, works out the view
 * box, then puts that size and the SVG namespace into the tree before writing it back as text.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Quintar.Authoring;

/// <summary>SVG text that is known to be well formed, with its view box.</summary>
internal sealed record SvgSource(string Text, Rect ViewBox)
{
    static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    /// <summary>The namespace may be left out, and either the view box or the size.</summary>
    public static SvgSource Parse(string text)
    {
        var root = Read(text);
        var box = ViewBoxOf(root);
        // Written as a negation so that NaN, which fails both comparisons, is refused as well.
        if (!(box.width > 0f && box.height > 0f)) throw new ContentException("its <svg> needs a viewBox, or a width and a height, above zero");

        foreach (var element in root.DescendantsAndSelf()) element.Name = Namespace + element.Name.LocalName;
        root.SetAttributeValue("width", box.width);
        root.SetAttributeValue("height", box.height);
        return new(root.ToString(SaveOptions.DisableFormatting), box);
    }

    static XElement Read(string text)
    {
        try
        {
            return XElement.Parse(text);
        }
        catch (XmlException exception)
        {
            throw new ContentException($"its SVG is malformed: {exception.Message}", exception);
        }
    }

    /// <summary>
    /// A viewBox without exactly four parts is passed over for the width and height, with the
    /// corner at 0, 0.
    /// </summary>
    static Rect ViewBoxOf(XElement root) =>
        root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [var x, var y, var width, var height]
            ? new(Number(x), Number(y), Number(width), Number(height))
            : new(0f, 0f, Number(root.Attribute("width")?.Value), Number(root.Attribute("height")?.Value));

    /// <summary>
    /// Missing or unreadable text counts as 0: "12px" gives 12 but "50%" gives 0, which Parse
    /// refuses as a width or height.
    /// </summary>
    static float Number(string? text) => float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var number) ? number : 0f;
}
