/*
 * Checks text layout through the glyphs it yields: line breaks, markup tags, the order of mixed
 * Arabic and Latin text, digits and joined letters. Glyphs are sorted by the x of their origin to
 * get what is seen from the left, then compared by cluster, which is a character's index in the
 * text without its tags, or by glyph id.
 */
using Quintar.Engine.Text;

namespace Quintar.Tests.Text;

public sealed class TextLayoutTests : EngineTest
{
    static readonly TextStyle Plain = new(20f);

    [Fact]
    public void Lines_break_between_words_within_the_width()
    {
        var line = new TextLayout("the ferry waits", Plain);
        // Five units less than the whole line needs forces one break. The expected widths are
        // those of the parts laid out alone, so the space at the break must not count.
        var wrapped = new TextLayout(line.Text, Plain, line.Size.x - 5f);
        Assert.Equal([new TextLayout("the ferry", Plain).Size.x, new TextLayout("waits", Plain).Size.x], wrapped.LineWidths, (a, b) =>
            MathF.Abs(a - b) < 0.1f);
        Assert.Equal(2f * line.Size.y, wrapped.Size.y);
    }

    [Fact]
    public void Tags_change_the_look_and_unknown_ones_are_text()
    {
        var glyphs = new TextLayout("a<b>a</b><color=#f00><size=150%>a</size></color><pos=90><i>a</i><x>", Plain).Glyphs;
        // Four letters and the three characters of "<x>", which is no known tag and stays as text.
        Assert.Equal(7, glyphs.Count);
        Assert.Equal((false, true, true), (glyphs[0].Face.IsBold, glyphs[1].Face.IsBold, glyphs[3].Face.IsItalic));
        Assert.Equal((Color.Red, 30f), (glyphs[2].Color, glyphs[2].Size));
        Assert.Equal((null, 20f), (glyphs[3].Color, glyphs[3].Size));
        Assert.Equal(90f, glyphs[3].Origin.x, 0.01f);
    }

    [Theory]
    [InlineData("باب 12", true, new[] { 4, 5, 3, 2, 1, 0 })]
    [InlineData("باب 1/20", false, new[] { 4, 5, 6, 7, 3, 2, 1, 0 })]
    [InlineData("Zela!", true, new[] { 0, 1, 2, 3, 4 })]
    public void Arabic_runs_from_the_right_while_numbers_and_latin_keep_their_order(string text, bool rightToLeft, int[] leftToRight) =>
        Assert.Equal(leftToRight, new TextLayout(text, Plain with { RightToLeft = rightToLeft }).Glyphs.OrderBy(g => g.Origin.x)
            .Select(g => g.Cluster));

    // Seen from the left, as a number is read: a writer's reversal is undone, and the digits are the language's own. So is the
    // question mark of a name not known yet.
    [Theory]
    [InlineData("4/21", '0', true, "4/12")]
    [InlineData("4/12", '\u0660', false, "\u0664/\u0661\u0662")]
    [InlineData("21/04", '\u0660', true, "\u0661\u0662/\u0664\u0660")]
    [InlineData("???", '\u0660', false, "\u061f\u061f\u061f")]
    [InlineData("???", '0', false, "???")]
    public void Numbers_read_in_their_own_order_and_in_the_digits_of_the_language(string text, char zero, bool reversed, string seen)
    {
        // Reversal is undone within each group of digits, not across the slash: "21/04" gives
        // 12/40, then each digit is moved to the language's zero. The question mark changes only
        // when that zero is not '0'.
        var shown = new TextLayout(text, Plain with { RightToLeft = true, Zero = zero, NumbersReversed = reversed });
        Assert.Equal(seen.Select(letter => new TextLayout($"{letter}", Plain).Glyphs.Single().Id),
            shown.Glyphs.OrderBy(g => g.Origin.x).Select(g => g.Id));
    }

    [Fact]
    public void Arabic_asked_for_in_italic_is_set_upright_and_latin_beside_it_is_not()
    {
        var glyphs = new TextLayout("<i>باب</i> <i>Zela</i>", Plain).Glyphs;
        Assert.All(glyphs.Where(glyph => glyph.Cluster < 3), glyph => Assert.False(glyph.Face.IsItalic));
        Assert.All(glyphs.Where(glyph => glyph.Cluster > 3), glyph => Assert.True(glyph.Face.IsItalic));
    }

    [Fact]
    public void Arabic_letters_join()
    {
        var forms = new TextLayout("ببب ب", Plain).Glyphs.Where(glyph => glyph.Cluster != 3).Select(glyph => glyph.Id);
        // One letter stands first, in the middle, last and alone, which needs four different
        // glyphs. Id 0 is the font's missing glyph and must not count as a form.
        Assert.Equal(4, forms.Distinct().Count(id => id != 0));
    }

    [Fact]
    public void Missing_glyph_is_reported_once()
    {
        // Each U+FFFF0 takes two chars in the string, so five chars give three glyphs.
        Assert.Equal(3, new TextLayout("a\U000FFFF0\U000FFFF0", Plain).Glyphs.Count);
        AssertLogged("U+FFFF0");
    }
}
