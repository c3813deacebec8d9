using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Texts of times, sizes and versions, and the encodings of texts that travel.</summary>
public static partial class StringUtils
{
    /// <summary>The most bytes that a packed text may hold, packed or unpacked.</summary>
    public const int MaxUnpackedLength = 16 * 1024 * 1024;

    private const int Kilo = 1024;
    private const int WeekPeriod = 2;
    private const int MonthPeriod = 3;

    private static ReadOnlySpan<byte> EmptyGZipMember => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static T[]? GetArray<T>(string? str, char separator = '|') => QJString.ToArray<T>(str, separator);

    public static Dictionary<T, int> GetDictionary<T>(string? str, char separator = '|')
        where T : notnull =>
        QJString.ToDictionary<T>(str, separator);

    public static KeyValuePair<T1, T2>[] GetKeyValArray<T1, T2>(string str) => QJString.ToKeyValArray<T1, T2>(str);

    public static bool TryGetKeyVal<T1, T2>(string str, out KeyValuePair<T1, T2> keyValue) =>
        QJString.TryGetKeyVal(str, "StringUtils.GetArray.keyValue.count is error", out keyValue);

    public static string GetHourAndMinAndSec(int second) => QJString.GetHourAndMinAndSec(second);

    public static string GetMinAndSec(int second) => QJString.GetMinAndSec(second);

    public static string GetDayAndHourAndMinAndSec(int second) => QJString.GetDayAndHourAndMinAndSec(second);

    public static string Wrap(string str) => str.ToWrap();

    public static string SpecialCharacters(string str) => str.ToWrap().ToBlank();

    /// <summary>The number that a name's digits and minus sign make: -12 for "Lv-12a".</summary>
    public static int GetNumbers(string eName) =>
        int.Parse(string.Concat(eName.Where(letter => char.IsNumber(letter) || letter == '-')), CultureInfo.InvariantCulture);

    /// <summary>The time left of the game's week (type 2), its month (3) or else its day.</summary>
    public static string GetSurplusTime(int type, bool showDay = true)
    {
        var now = QJTimeUtils.CurrentNetTime;
        var days = type switch
        {
            WeekPeriod => now.DayOfWeek == DayOfWeek.Sunday ? 0 : 7 - (int)now.DayOfWeek,
            MonthPeriod => DateTime.DaysInMonth(now.Year, now.Month) - now.Day,
            _ => 0,
        };

        // The last second of today counts as 0, so that a day never shows 24 hours.
        var seconds = (int)TimeSpan.FromDays(days + 1).TotalSeconds - (int)now.TimeOfDay.TotalSeconds - 1;
        return Countdown(seconds, showDay && days > 0);
    }

    /// <summary>The time left until a Unix-millisecond stamp; empty once there is none.</summary>
    public static string GetSurplusTime(long endMillis, bool showDay = true) =>
        int.CreateSaturating((endMillis - QJTimeUtils.CurrentTimeMillis()) / 1000) is > 0 and var seconds
            ? Countdown(seconds, showDay)
            : "";

    /// <summary>A count of bytes, such as "1.50 KB".</summary>
    public static string GetLengthString(long length) => length switch
    {
        < Kilo => QJString.Format("{0} B", length),
        < Kilo * Kilo => QJString.Format("{0:F2} KB", (float)length / Kilo),
        < Kilo * Kilo * Kilo => QJString.Format("{0:F2} MB", (float)length / Kilo / Kilo),
        _ => QJString.Format("{0:F2} GB", (float)length / Kilo / Kilo / Kilo),
    };

    /// <summary>Whether the first version is at least the second. Their parts compare as numbers; a missing one is 0.</summary>
    public static bool CompareVersion(string softVersion1, string softVersion2)
    {
        var (first, second) = (softVersion1.Split('.'), softVersion2.Split('.'));
        return Enumerable.Range(0, Math.Max(first.Length, second.Length))
            .Select(i => CompareVersionPart(first.ElementAtOrDefault(i) ?? "", second.ElementAtOrDefault(i) ?? ""))
            .FirstOrDefault(order => order != 0) >= 0;
    }

    /// <summary>Whether a name is made of nothing but Chinese characters and ASCII letters and digits.</summary>
    public static bool IsLegalName(string input) =>
        input.Length > 0 && input.All(letter => char.IsAsciiLetterOrDigit(letter) || char.IsBetween(letter, '\u4E00', '\u9FA5'));

    public static string Base64Encode(string input) => Base64Encode(Encoding.UTF8, input);

    public static string Base64Encode(Encoding encodeType, string input) => Convert.ToBase64String(encodeType.GetBytes(input));

    public static string Base64Decode(string input) => Base64Decode(Encoding.UTF8, input);

    /// <summary>Gives the input back if the encoding refuses the bytes.</summary>
    public static string Base64Decode(Encoding encodeType, string input)
    {
        try
        {
            return encodeType.GetString(Convert.FromBase64String(input));
        }
        catch (DecoderFallbackException)
        {
            return input;
        }
    }

    /// <summary>The Base64 of the GZip of the text's UTF-8.</summary>
    public static string CompressString(string str)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionMode.Compress))
        {
            zip.Write(Encoding.UTF8.GetBytes(str));
        }

        // For no bytes the stream writes nothing at all, which is not GZip.
        return Convert.ToBase64String(str.Length > 0 ? packed.ToArray() : EmptyGZipMember);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">It is not a whole GZip member, or is longer than allowed.</exception>
    public static string DecompressString(string str, int maxLength = MaxUnpackedLength)
    {
        var packed = Convert.FromBase64String(str);
        if (packed.Length < EmptyGZipMember.Length || packed.Length > maxLength)
        {
            throw new InvalidDataException($"{packed.Length} bytes are too few or too many for a packed text.");
        }

        // The stream takes a cut member for a short one, so the length in its trailer is both the bound and the proof.
        var length = BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(^sizeof(int)));
        if (length <= maxLength)
        {
            using var zip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            var text = new byte[length + 1];
            if (zip.ReadAtLeast(text, text.Length, throwOnEndOfStream: false) == length)
            {
                return Encoding.UTF8.GetString(text.AsSpan(..^1));
            }
        }

        throw new InvalidDataException($"The packed text is cut short, or unpacks to more than {maxLength} bytes.");
    }

    private static string Countdown(int seconds, bool showDay) =>
        showDay ? GetDayAndHourAndMinAndSec(seconds) : GetHourAndMinAndSec(seconds);

    /// <summary>By the leading digits as a number of any length, then by whatever follows them.</summary>
    private static int CompareVersionPart(string first, string second)
    {
        (first, second) = (first.Trim().TrimStart('0'), second.Trim().TrimStart('0'));
        var byLength = first.TakeWhile(char.IsAsciiDigit).Count() - second.TakeWhile(char.IsAsciiDigit).Count();
        return byLength != 0 ? byLength : string.CompareOrdinal(first, second);
    }
}
