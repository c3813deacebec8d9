/*
 * Checks how a stage's JSON layout and the shared terms become a row of the stage table, and how
 * faulty layouts are refused. The good path runs from StageBaker.Load through TableOf and back
 * through the game's own DataTable parser, so writer and reader must agree.
 */
using Carrom.Content.Baking;
using Carrom.Content.Stages;
using Carrom.Game.Data.Tables;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using Carrom.Modules.Tables;

namespace Carrom.Tests.Content.Stages;

public sealed class StageBakerTests
{
    /// <summary>
    /// The least that passes: a striker (0), a puck (4) and a target (5).
    /// </summary>
    private const string Playable = """{"t":0,"y":-2},{"t":4},{"t":5,"y":2,"s3":1.5}""";

    /// <summary>
    /// A row serves stages up to its first number: 4 and 5 take the first row, 6 the second. The
    /// line endings are mixed on purpose of the test.
    /// </summary>
    private static readonly StageTerms Terms = new("# A comment\n5\t4\t20\t30\t50\t200\r\n7\t3\t30\t40\t60\t250\n");

    [Theory]
    [InlineData(4, "", new[] { 4, 20, 30, 50, 0 })]
    [InlineData(5, "", new[] { 4, 20, 30, 50, 200 })]
    [InlineData(6, """ "lc":9,"r2":1,"ib":true, """, new[] { 9, 30, 1, 60, 250 })]
    public void A_record_becomes_a_row_with_its_own_terms_or_else_the_common_ones(int number, string keys, int[] terms)
    {
        var stage = StageBaker.Load(number, $$"""{"n":{{number}},{{keys}}"ns":[{{Playable}}]}""", Terms);

        var row = Assert.Single(DataTable<QJStageInfo>.Parse(StageBaker.TableOf([stage])).GetAllDataRows());
        Assert.Equal((number, terms[^1] > 0), (row.Id, row.IsBoxStage));
        Assert.Equal(terms, (int[])[row.LifeCount, row.OneStarReward, row.TwoStarReward, row.ThreeStarReward, row.BoxReward]);
        // The target gives no s1, so the 1 is a default; 2 and 1.5 are its own.
        var target = StageBalls.Parse(row.Nodes).Find(BallType.None)!;
        Assert.Equal((2, 1, 1.5f), (target.y, target.s1, target.s3));
    }

    [Theory]
    [InlineData("""{"t":4},{"t":5}""", "one striker")]
    [InlineData(Playable + """,{"t":6}""", "one target")]
    [InlineData("""{"t":0},{"t":5}""", "a puck")]
    [InlineData("""{"t":0},{"t":4,"x":1},{"t":7}""", "no known kind")]
    [InlineData(Playable + """,{"t":1,"x":0.4}""", "overlap")]
    [InlineData(Playable + """,{"t":2,"x":3.2}""", "off the board")]
    [InlineData(Playable + ",null", "empty")]
    [InlineData("{", "LineNumber")]
    public void A_faulty_layout_is_named_by_its_number_and_the_reason(string nodes, string reason)
    {
        var fault = Assert.Throws<ContentException>(() => StageBaker.Load(7, $$"""{"n":7,"ns":[{{nodes}}]}""", Terms));

        Assert.StartsWith("Stage 7: ", fault.Message, StringComparison.Ordinal);
        Assert.Contains(reason, fault.Message, StringComparison.Ordinal);
    }
}
