using System.Globalization;
using Carrom.Modules.Tables;

namespace Carrom.Tests.Modules.Tables;

public sealed class DataTableTests : ModuleTest
{
    [Fact]
    public void Text_and_binary_tables_keep_the_order_of_their_files()
    {
        Bench.WriteAsset("t.txt", "#comment\r\n9\r3\n5\r\n");
        File.WriteAllBytes(Bench.Folder["game/t.bytes"], [1, 9, 2, 3, 0, 1, 5]);
        Modules.DataTable.Load<Row>("t.txt");
        Modules.DataTable.Load<Row>("t.bytes", "Extra");
        Bench.Frame();

        Assert.All([null, "Extra"], name =>
            Assert.Equal([9, 3, 5], Modules.DataTable.GetDataTable<Row>(name)!.GetAllDataRows().Select(row => row.Id)));
    }

    [Theory]
    [InlineData("t.txt", "1\n\n2", "Row 2 is malformed")]
    [InlineData("t.txt", "1\n2\nx", "Row 3 is malformed")]
    [InlineData("t.txt", "7\n7", "Row 2 repeats the id 7")]
    [InlineData("t.bytes", "\u0001a\u0005b", "Row 2 is malformed")]
    public void A_bad_table_fails_as_a_whole_and_can_be_loaded_again_once_mended(string asset, string content, string reason)
    {
        var (loaded, failed) = (Bench.Collect<DataTableLoaded>(), Bench.Collect<DataTableLoadFailed>());
        Load(content);
        Assert.StartsWith(reason, Assert.Single(failed).ErrorMessage);
        Assert.Null(Modules.DataTable.GetDataTable<Row>());

        Load("");
        Assert.Equal(new DataTableLoaded(asset, this), Assert.Single(loaded));

        void Load(string text)
        {
            Bench.WriteAsset(asset, text);
            Modules.DataTable.Load<Row>(asset, userData: this);
            Bench.Frame();
        }
    }

    private sealed class Row : IDataRow
    {
        public int Id { get; private set; }

        public bool ParseDataRow(string dataRowString) => (Id = int.Parse(dataRowString, CultureInfo.InvariantCulture)) > 0;

        public bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length) => (Id = dataRowBytes[startIndex]) > 0;
    }
}
