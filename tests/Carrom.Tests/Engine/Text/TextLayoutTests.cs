/*
 * Tests shaping and layout of mixed scripts: glyph joining, line breaks, shrinking, line spacing,
 * and the way between text indices and points. Lay shapes a text with the game's fonts and fits it
 * into a frame. Expected widths are mostly measured with the same fonts rather than written down,
 * so the tests compare layouts with measurements.
 */
using Carrom.Engine.Text;

namespace Carrom.Tests.Engine.Text;

public class TextLayoutTests
{
    private const float Size = 40;

    [Theory]
    [InlineData("Level 12: ", "हिंदी स्ट्राइकर")]
    [InlineData("网络", "क्षत्रिय")]
    public void Hindi_is_shaped_alike_whatever_comes_before_it(string before, string hindi)
    {
        Assert.Equal(Width(before) + Width(hindi), Width(before + hindi), 0.01f);
        // The zero-width non-joiner keeps the two consonants apart, so the joined form must be
        // narrower by more than a quarter of the size.
        Assert.True(Width(before + "क्ष") < Width(before + "क्\u200Cष") - (Size / 4), "The conjunct was not formed.");
    }

    /// <summary>
    /// Line breaks, tabs and joiners have no picture of their own and must not count as missing.
    /// </summary>
    [Theory]
    [InlineData("Level 12: हिंदी\r\n\tक्\u200Dष", false)]
    [InlineData("网络连接失败，请重试！", false)]
    [InlineData("한", true)]
    [InlineData("مرحبا", true)]
    [InlineData("👨‍👩‍👧", true)]
    public void Only_characters_that_no_face_has_are_missing(string text, bool missing) =>
        Assert.Equal(missing, new ShapedText(text, TestFonts.Body).HasMissingGlyphs);

    /// <summary>
    /// Spaces at a break belong to neither line, and a final newline opens an empty one. A word too
    /// wide for the frame is split between letters, but a cluster of Hindi stays whole even in a
    /// frame 1 wide. In the Chinese case four characters fit, yet 接 moves down because the comma
    /// may not begin a line.
    /// </summary>
    [Theory]
    [InlineData("one two  three", "one two ", "one two|three")]
    [InlineData("one\r\n\ntwo\n", "one two", "one||two|")]
    [InlineData("a trick-shot", "a trick-s", "a trick-|shot")]
    [InlineData("/usr/share/Pages/policy-hi.html", "/usr/share/Pag", "/usr/share/|Pages/policy-|hi.html")]
    [InlineData("a nnnnnnn", "nnn", "a|nnn|nnn|n")]
    [InlineData("网络连接，失败", "网络连接", "网络连|接，失败")]
    [InlineData("आप जीते ।", "आप जीते ", "आप|जीते ।")]
    [InlineData("स्ट्राइकर", "", "स्ट्रा|इ|क|र")]
    public void Lines_break_where_a_reader_expects(string text, string widest, string expected)
    {
        // The extra 1 keeps rounding from pushing the widest text out of its line.
        var layout = Lay(text, new TextStyle(Size) { Wrap = true }, Width(widest) + 1, 1000);

        Assert.Equal(expected, string.Join('|', layout.Lines.Select(line => text[line.Start..line.End])));
    }

    [Fact]
    public void Text_shrinks_just_enough_and_overflows_only_below_its_smallest_size()
    {
        const string Word = "Congratulations";
        var style = new TextStyle(Size) { MinFontSize = 20, Wrap = true };

        Assert.Equal(Size, Lay(Word, style, Width(Word), 48).FontSize);

        // Three quarters of the width calls for a size of 40 * 0.75 = 30. The height has room for
        // several lines, but the word is shrunk, not split.
        var shrunk = Lay(Word, style, Width(Word) * 0.75f, 500);
        Assert.InRange(shrunk.FontSize, 29.5f, 30.01f);
        Assert.Single(shrunk.Lines);
        Assert.False(shrunk.Overflows);

        // One line would need a size of 16, below the smallest allowed. At 20 the word takes more
        // than one line, which a height of 30 cannot hold.
        var tooLong = Lay(Word, style, Width(Word) * 0.4f, 30);
        Assert.Equal((20, true), (tooLong.FontSize, tooLong.Overflows));
    }

    [Fact]
    public void Lines_part_further_only_for_marks_that_would_touch()
    {
        Assert.Equal(1.2f * Size, Pitch("Play\nagain"), 0.01f);
        Assert.InRange(Pitch("ट्रू\nमैं"), 1.3f * Size, 1.55f * Size);

        static float Pitch(string text)
        {
            var layout = Lay(text, new TextStyle(Size), 500, 500);
            // With one line break in the text, the first and the last caret are one line apart.
            return layout.CaretAt(text.Length).Top - layout.CaretAt(0).Top;
        }
    }

    [Fact]
    public void Carets_points_and_range_boxes_agree()
    {
        const string Text = "fine हिंदी words";
        var style = new TextStyle(Size) { Wrap = true, Alignment = new Vector2(0.5f, 1) };
        var layout = Lay(Text, style, Width("fine हिंदी") + 20, 300);

        // The indices include both sides of the wrap, 10 and 11, and leave out those inside a
        // Hindi cluster, such as 6 and 7.
        foreach (var index in (int[])[0, 1, 2, 5, 8, 10, 11, 16])
        {
            var caret = layout.CaretAt(index);
            Assert.Equal(index, layout.IndexAt(new Vector2(caret.Left + 2, caret.MidY)));
        }

        var boxes = layout.BoxesOf(5, 13).ToArray();
        Assert.Equal(2, boxes.Length);
        // The frame is 20 wider than the first line, and centring puts half of that on the left.
        Assert.Equal(10 + Width("fine "), boxes[0].Left, 0.5f);
        Assert.Equal(Width("हिंदी"), boxes[0].Width, 0.01f);
        Assert.Equal(300, boxes[1].Bottom, 0.01f);
    }

    [Fact]
    public void Any_jumble_is_laid_out_alike_on_every_thread()
    {
        // The last two characters are the halves of one emoji. They are drawn separately, so a
        // text can hold a half without its partner.
        const string Alphabet = "a -\r\n\t\0कष्िं।中，م\u200D\u0301\uD83D\uDE00";
        var random = new Random(1);
        // ToArray fixes the texts. Left lazy, the second pass would draw new ones from the
        // generator.
        var texts = Enumerable.Range(0, 500).Select(length => random.GetString(Alphabet, length % 30)).ToArray();

        Assert.Equal(texts.Select(Probe), texts.AsParallel().AsOrdered().Select(Probe));

        static int Probe(string text)
        {
            var layout = Lay(text, new TextStyle(Size) { Wrap = true, MinFontSize = 30 }, 70, 200);
            return layout.IndexAt(new Vector2(30, layout.CaretAt(text.Length / 2).MidY));
        }
    }

    [Fact]
    public void Bytes_that_are_no_font_are_refused() => Assert.Throws<InvalidDataException>(() => Font.Load("carrom"u8));

    private static float Width(string text) => TestFonts.Body.Measure(text, Size);

    private static TextLayout Lay(string text, TextStyle style, float width, float height) =>
        new(new ShapedText(text, TestFonts.Body), style, new Vector2(width, height));
}
