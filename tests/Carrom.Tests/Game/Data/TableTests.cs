/*
 * Checks that the baked tables read alike as text and as bytes, whatever the culture, and that bad
 * cells or short rows fail with an exception. Most tests parse directly through Shipped, TextCells
 * or DataTable; the last one loads by name through a FrameworkBench and reads the warnings from
 * its log. Several set the current culture first, because number parsing would otherwise follow
 * the machine.
 */
using System.Globalization;
using Carrom.Content.Tables;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using Carrom.Game.Data.Tables;
using Carrom.Harness;
using Carrom.Modules.Tables;

namespace Carrom.Tests.Game.Data;

public sealed class TableTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("hi-IN")]
    public void Every_table_gives_the_same_rows_as_text_and_as_bytes(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        foreach (var kind in TableKind.All)
        {
            // The dynamic argument lets the runtime choose T from the row's real type, as the
            // kinds are known only as a list.
            string[] rows = RowsOf((dynamic)kind.NewRow(), QJLoadType.Text);

            Assert.NotEmpty(rows);
            Assert.Equal(rows, (string[])RowsOf((dynamic)kind.NewRow(), QJLoadType.Bytes));
        }
    }

    [Fact]
    public void Cells_lose_their_outer_quotes_and_read_numbers_the_same_everywhere()
    {
        // German swaps the roles of comma and point, so a parser that followed the culture would
        // misread 1,000.5.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        // The leading tab makes an empty first column, which the reader passes over before it
        // gives 12.
        var cells = new TextCells("\t\" 12\"\t\" a\"b\"\t1,000.5\t1|2,4.0\t tRUE ");

        Assert.Equal((12, " a\"b", 1000.5f), (cells.Int(), cells.Text(), cells.Float()));
        // Both the bar and the comma separate numbers, and 4.0 counts as the whole number 4.
        Assert.Equal([1, 2, 4], cells.Ints());
        Assert.True(cells.Bool());
        // The cells are used up by now, and reading past the last one must fail.
        Assert.Throws<FormatException>(cells.Text);
    }

    [Fact]
    public void A_binary_row_never_reads_beyond_its_own_bytes()
    {
        var bytes = TableBaker.ToBinary("SignInfo", "\t300\t-1\t7\n\t2\t3\t4");
        var row = DataTable<QJSignInfo>.Parse(bytes).GetDataRow(300)!;

        Assert.Equal((-1, 7), (row.ItemId, row.Count));
        // The first byte holds the row's length, so the row starts at 1. One byte less than that
        // length must fail, although the second row's bytes follow and could have been read
        // instead.
        Assert.Throws<EndOfStreamException>(() => row.ParseDataRow(bytes, 1, bytes[0] - 1));
        // Five bytes in a row with the high bit set are too long for a 7-bit encoded integer.
        Assert.Throws<FormatException>(() => row.ParseDataRow([0x80, 0x80, 0x80, 0x80, 0x80, 1, 1, 1], 0, 8));
    }

    [Fact]
    public void Cells_of_several_numbers_agree_in_both_forms()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        using var reader = new BinaryReader(new MemoryStream(Convert.FromHexString("0000003F0000803F0000004000004040FF0000FF")));
        // The text 0.5,1,2,3 is a corner and a size, so the far corner is 0.5 + 2 = 2.5 and 1 + 3
        // = 4.
        var (rect, red) = (new Box(new(0.5f, 1), new(2.5f, 4)), new Color(1, 0, 0));

        Assert.Equal((rect, red), (reader.ReadRect(), reader.ReadColor32()));
        Assert.Equal((rect, red), (DataTableExtension.ParseRect("0.5,1,2,3"), DataTableExtension.ParseColor32("255,0,0,255")));
        Assert.Throws<FormatException>(() => DataTableExtension.ParseVector3("1,2"));
    }

    [Fact]
    public void A_table_s_name_leads_to_its_rows_or_to_a_warning()
    {
        using var bench = new FrameworkBench();
        var (tables, asset) = (GameEntryBase.DataTable, AssetUtility.GetDataTableAsset("SignInfo", QJLoadType.Text));
        // One underscore splits the row type from the table's own name. Two make the name invalid,
        // and Nothing has no row type, so these two give the warnings below, in this order.
        foreach (var name in (string[])["SignInfo_Extra", "A_B_C", "Nothing"])
        {
            tables.LoadDataTable(name, asset, null);
        }

        DataTableManager.Instance.InitDataTable("SignInfo|SpinInfo");
        bench.Frame();

        // The rows are found only under the name Extra; asking for the unnamed table gives null.
        Assert.Equal((7, null), (tables.GetDataTable<QJSignInfo>("Extra")?.Count, tables.GetDataTable<QJSignInfo>()));
        Assert.Equal(["SignInfo", "SpinInfo"], DataTableManager.Instance.DataTables.Keys);
        Assert.Equal(
            ["Data table name is invalid.", "Can not get data row type with class name 'QJ.Main.QJNothing'."],
            bench.Log.Select(entry => entry.Message));
    }

    /// <summary>
    /// The first argument is there only so that T can be inferred; its value is ignored.
    /// </summary>
    private static string[] RowsOf<T>(T _, QJLoadType form)
        where T : QJModelBase, new() => [.. Shipped.Rows<T>(form).Select(row => $"{row.Id} {row.Serialization2()}")];
}
