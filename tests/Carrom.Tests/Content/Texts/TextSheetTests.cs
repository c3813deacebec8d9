/*
 * Checks that text sheets of key, English and Hindi are read into entries, and that a faulty line
 * is refused with its sheet and line number.
 */
using Carrom.Content.Baking;
using Carrom.Content.Texts;

namespace Carrom.Tests.Content.Texts;

public sealed class TextSheetTests
{
    [Fact]
    public void A_sheet_may_hold_comments_gaps_line_breaks_and_placeholders_in_any_order()
    {
        // The sheet holds a backslash and an n, which must come out as a real line break.
        var entry = Assert.Single(TextSheets.Read([("A.tsv", "# A note\r\n\r\nScore\t{0} of\\n{1}\t{1} में से {0}\r\n")]));

        Assert.Equal(("Score", "{0} of\n{1}", "{1} में से {0}"), (entry.Key, entry.English, entry.Hindi));
    }

    [Theory]
    [InlineData("Ok\tAgain\tफिर", "taken by A.tsv, line 1")]
    [InlineData("Play\tPlay\t ", "a Hindi text")]
    [InlineData("Play\tPlay", "a Hindi text")]
    [InlineData("Day\tDay {0}\tदिन {1}", "placeholders")]
    [InlineData("Day\tDay {0}\tदिन {0", "brace")]
    [InlineData("Language\tLanguage\tभाषा", "for itself")]
    public void A_faulty_line_fails_the_bake_with_its_place(string line, string reason)
    {
        // Two sheets are read together, because a key must be unique across them: "Ok" in B.tsv
        // clashes with A.tsv.
        var fault = Assert.Throws<ContentException>(() => TextSheets.Read([("A.tsv", "Ok\tOK\tठीक"), ("B.tsv", $"#\n{line}")]));

        Assert.StartsWith("B.tsv, line 2: ", fault.Message);
        Assert.Contains(reason, fault.Message);
    }
}
