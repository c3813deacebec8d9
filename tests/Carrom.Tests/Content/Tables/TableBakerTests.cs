/*
 * Pins down the binary form of table rows and the errors for faulty ones. Whole numbers take 7
 * bits a byte, so 300 becomes AC 02 and -1 takes five bytes; texts carry their UTF-8 length in
 * front, and floats are four little-endian bytes.
 */
using Carrom.Content.Baking;
using Carrom.Content.Tables;

namespace Carrom.Tests.Content.Tables;

public sealed class TableBakerTests
{
    [Theory]
    [InlineData("SignInfo", "\t300\t-1\t\"7\"\tignored", "08 AC02 FFFFFFFF0F 07")]
    [InlineData("SoundInfo", "#\n\t1\tA comment\tहि\t0.5\t2\t3\tTRUE\n", "0F 01 06E0A4B9E0A4BF 0000003F 02 03 01")]
    [InlineData("PropShopInfo", "\t1\t1|2\t3\t4\t5", "0B 01 03317C32 0133 0134 0135")]
    public void A_binary_row_is_its_length_and_its_fields_without_the_comment(string table, string text, string hex) =>
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(TableBaker.ToBinary(table, text)));

    [Theory]
    [InlineData("\t1\t1\t1\t1\t1")]
    [InlineData("\t2\t1,,3\t1\t1\t1")]
    [InlineData("\t2\t1.5\t1\t1\t1")]
    [InlineData("\t2\t1\t1\t1")]
    [InlineData("")]
    public void A_faulty_row_fails_the_bake_with_its_table_and_line(string row)
    {
        var fault = Assert.Throws<ContentException>(() => TableBaker.Bake("PropShopInfo", $"#\n\t1\t1\t1\t1\t1\n{row}\n#"));

        Assert.StartsWith("PropShopInfo, line 3: ", fault.Message);
    }
}
