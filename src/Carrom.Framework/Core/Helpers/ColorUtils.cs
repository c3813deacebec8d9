using System.Globalization;
using Carrom.Engine.Drawing;

namespace Carrom.Framework.Core.Helpers;

/// <summary>Converts colours to and from numbers and texts.</summary>
public static class ColorUtils
{
    private const float Full = byte.MaxValue;

    public static Color defaultColor => Color.White;

    /// <summary>From hexadecimal AARRGGBB; six digits therefore give a clear colour.</summary>
    public static Color FromString(string color) => FromInt(Convert.ToUInt32(color, 16));

    /// <summary>From 0xAARRGGBB.</summary>
    public static Color FromInt(uint color) => Color.FromHex((int)color, (color >> 24) / Full);

    /// <summary>As 0xAARRGGBB; a channel above 1 wraps round.</summary>
    public static uint ToInt(Color color) =>
        (ToByte(color.A) << 24) | (ToByte(color.R) << 16) | (ToByte(color.G) << 8) | ToByte(color.B);

    public static string ToString(Color color) => ToInt(color).ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>Reads #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a colour's name; anything else gives all zeros.</summary>
    public static Color TryParseHtmlString(string colorStr)
    {
        if (colorStr is not ['#', .. var digits])
        {
            return FromInt((uint)System.Drawing.Color.FromName(colorStr).ToArgb());
        }

        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        return digits.Length is 6 or 8 && digits.All(char.IsAsciiHexDigit)
            ? FromInt(uint.RotateRight(Convert.ToUInt32(digits.PadRight(8, 'F'), 16), 8))
            : Color.Clear;
    }

    public static Color RGBA(int r, int g, int b, int a = byte.MaxValue) => new(r / Full, g / Full, b / Full, a / Full);

    private static uint ToByte(float channel) => (byte)(int)(channel * Full);
}
