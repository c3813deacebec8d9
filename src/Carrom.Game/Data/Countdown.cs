using System.Globalization;
using Carrom.Framework.Core;

namespace Carrom.Game.Data;

/// <summary>The time that is left until a moment, as the screens write it.</summary>
public static class Countdown
{
    /// <summary>Hours, minutes and seconds, without whole days; all zeros once the moment has come.</summary>
    public static string Until(DateTime moment)
    {
        var left = moment - QJTimeUtils.CurrentNetTime;
        return (left > TimeSpan.Zero ? left : TimeSpan.Zero).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
