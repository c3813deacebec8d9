/*
 * Checks the text helpers against exact results: durations, delimited lists, sizes, versions,
 * ciphers, packing, colours, paths and asset names. Most tests call a static helper directly and
 * share only the constant key. Those that depend on a log, a configured AES vector or a culture
 * open a bench first, and its using declaration closes it when the test ends. Theories put the
 * edge cases in their rows, so a changed limit or rounding rule shows up as one failing row.
 */
using System.Security.Cryptography;
using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Core;

public sealed class TextTests
{
    /// <summary>
    /// These 32 ASCII characters give 32 key bytes. Slices of it make the 16-character vector and
    /// the 31-character key that is one too short.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// 360061 seconds are 100 hours, 1 minute and 1 second. The hour form lets the hours pass 24,
    /// the minute form drops them, and the day form takes off 4 × 24 hours and leaves 04. A
    /// negative duration counts as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "00:00", "0天 00:00:00")]
    [InlineData(3725, "01:02:05", "02:05", "0天 01:02:05")]
    [InlineData(360_061, "100:01:01", "01:01", "4天 04:01:01")]
    public void Durations(int seconds, string hours, string minutes, string days) => Assert.Equal(
        (hours, minutes, days),
        (QJString.GetHourAndMinAndSec(seconds), QJString.GetMinAndSec(seconds), QJString.GetDayAndHourAndMinAndSec(seconds)));

    [Fact]
    public void A_list_of_pairs_skips_and_logs_what_is_no_pair()
    {
        using var bench = new FrameworkBench();
        bench.ExpectedErrors.Add("count is error");

        // The groups are split at & and each pair at |. The middle group, 7, has no second half,
        // so it is left out and logged once while the pairs around it survive.
        Assert.Equal([new(1, 10), new(2, 20)], QJString.ToKeyValArray<int, int>("1|10&7&2|20"));
        Assert.Single(bench.Log);
        // The dictionary maps an item to its position counted from 1, so b gives 2. An empty text
        // gives a null array, not an empty one, and callers must allow for that.
        Assert.Equal(2, QJString.ToDictionary<string>("a|b")["b"]);
        Assert.Null(QJString.ToArray<int>(""));
    }

    /// <summary>
    /// The unit is chosen before rounding: 1,048,575 bytes are still below 1024 × 1024, so they
    /// stay in KB and 1023.999 is written as 1024.00. Plain bytes have no decimals.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1023, "1023 B")]
    [InlineData("de-DE", 1536, "1,50 KB")]
    [InlineData("hi-IN", 1_048_575, "1024.00 KB")]
    [InlineData("en-US", 1_048_576, "1.00 MB")]
    [InlineData("en-US", 1L << 30, "1.00 GB")]
    public void Sizes_are_written_in_the_players_culture(string culture, long bytes, string text)
    {
        using var bench = Runs.In(culture);
        Assert.Equal(text, StringUtils.GetLengthString(bytes));
    }

    /// <summary>
    /// Each row is compared in both directions, and equal versions are true in both. Parts count as
    /// numbers, so 10 beats 9 and 02 equals 2, and a missing part equals 0. The twenty nines are
    /// too large for a 64-bit integer and must not upset the comparison.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true, false)]
    [InlineData("1.0.2", "1.0.10", false, true)]
    [InlineData("1.2", "1.02.0", true, true)]
    [InlineData("2", "1.99999999999999999999", true, false)]
    [InlineData("1.2b", "1.2a", true, false)]
    public void Versions_compare_by_number(string first, string second, bool atLeast, bool atMost) =>
        Assert.Equal((atLeast, atMost), (StringUtils.CompareVersion(first, second), StringUtils.CompareVersion(second, first)));

    [Fact]
    public void The_hex_cipher_is_plain_AES_under_the_configured_vector()
    {
        using var bench = new FrameworkBench("""{"AesIv":"sixteen letters!"}""");
        using var aes = Aes.Create();
        aes.Key = "0123456789abcdef0123456789abcdef"u8.ToArray();

        // The added letters lie beyond the 32nd character and must not change the cipher, since
        // the expected value is made from the first 32 alone. The result is in BitConverter's
        // form, hex pairs joined by dashes.
        var cipher = StringUtils.EncryptByAES("रानी", Key + "ignored");

        Assert.Equal(BitConverter.ToString(aes.EncryptCbc("रानी"u8, "sixteen letters!"u8)), cipher);
        Assert.Equal("रानी", StringUtils.DecryptByAES(cipher, Key));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.EncryptByAES("x", Key[1..]));
    }

    [Fact]
    public void The_Base64_cipher_gives_null_for_what_it_cannot_decrypt()
    {
        var iv = Key[..16];
        var cipher = StringUtils.AesEncrypt("queen", Key, iv);

        Assert.Equal("queen", StringUtils.AesDecrypt(cipher, Key, iv));
        // Unlike the hex cipher, which throws for a short key, this one answers a key of invalid
        // length or malformed Base64 with null.
        Assert.Null(StringUtils.AesDecrypt(cipher, "short", iv));
        Assert.Null(StringUtils.AesDecrypt("not Base64!", Key, iv));
    }

    [Theory]
    [InlineData("")]
    [InlineData("गोटी 🎯")]
    public void A_packed_text_unpacks_to_itself(string text) =>
        Assert.Equal(text, StringUtils.DecompressString(StringUtils.CompressString(text)));

    [Fact]
    public void A_cut_packet_or_a_bomb_is_refused()
    {
        var packed = Convert.FromBase64String(StringUtils.CompressString(new string('a', 5000)));
        // The body still holds 5000 characters, but the last four bytes now read 10 in
        // little-endian order.
        var lying = (byte[])[.. packed[..^4], 10, 0, 0, 0];

        // The limit is inclusive: 5000 characters pass at 5000 and throw at 4999.
        Assert.Equal(5000, StringUtils.DecompressString(Convert.ToBase64String(packed), maxLength: 5000).Length);
        Assert.Throws<InvalidDataException>(() => StringUtils.DecompressString(Convert.ToBase64String(packed), maxLength: 4999));
        // The range runs from no bytes to one byte short, so a cut at any point must throw
        // InvalidDataException and not return part of the text.
        Assert.All(
            Enumerable.Range(0, packed.Length).Select(length => packed[..length]).Append(lying),
            bytes => Assert.Throws<InvalidDataException>(() => StringUtils.DecompressString(Convert.ToBase64String(bytes))));
    }

    /// <summary>
    /// HTML order puts alpha last and the packed form puts it first, so #1234 doubles to 11223344
    /// and becomes 44112233. Without alpha the colour is opaque, and an unreadable text gives all
    /// zeros.
    /// </summary>
    [Theory]
    [InlineData("#F00", "FFFF0000")]
    [InlineData("#1234", "44112233")]
    [InlineData("#0F4C4A80", "800F4C4A")]
    [InlineData("red", "FFFF0000")]
    [InlineData("#12345", "00000000")]
    [InlineData("plaid", "00000000")]
    public void Html_colours(string html, string packed) =>
        Assert.Equal(ColorUtils.FromString(packed), ColorUtils.TryParseHtmlString(html));

    [Fact]
    public void Six_digits_leave_a_colour_clear_and_waits_of_one_kind_and_length_are_one()
    {
        // Alpha is read only when eight digits are given, so FF0000 has alpha 0. The 0x prefix is
        // skipped.
        Assert.Equal(
            (new Color(1, 0, 0, 0), new Color(1, 0, 0)), (ColorUtils.FromString("FF0000"), ColorUtils.FromString("0xFFFF0000")));
        Assert.Equal("<color=#FFCC00>Queen</color>", WrapColorUtility.WrapColor("Queen", "FFCC00"));
        Assert.Equal(ShareWait.ForSeconds(0.5f), ShareWait.ForSeconds(0.5f));
        Assert.NotEqual(ShareWait.ForSeconds(0.5f), ShareWait.ForRealtime(0.5f));
    }

    /// <summary>
    /// 1.2 × 255 is 306, or 0x132, of which only the low byte 32 remains. 0.5 × 255 is 127.5 and is
    /// cut to 127, or 7F.
    /// </summary>
    [Fact]
    public void Packing_a_colour_cuts_and_wraps_its_channels() =>
        Assert.Equal("FF327F00", ColorUtils.ToString(new Color(1.2f, 0.5f, 0)));

    /// <summary>
    /// Slashes where two parts meet are trimmed and replaced by one, but a leading slash on the
    /// first part stays. An empty part still brings its own separator, hence a//c.
    /// </summary>
    [Theory]
    [InlineData("/a/b/c", "/a", "b", "c")]
    [InlineData("a/b/c", "a\\", "/b/", "c")]
    [InlineData("a//c", "a", "", "c")]
    public void Paths_meet_with_one_slash(string path, params string[] parts) =>
        Assert.Equal(path, QJPathExtension.Combine(parts));

    [Fact]
    public void The_asset_rules_find_the_baked_files() => Assert.All(
        [AssetUtility.GetAtlasAsset("Common_Button", "UI"), AssetUtility.GetFontAsset("Baloo2-SemiBold")],
        asset => Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, asset))));
}
