using System.Globalization;
using Carrom.Harness;

namespace Carrom.Tests.Harness;

public sealed class ShownGapsTests
{
    /// <param name="frames">Each frame's milliseconds; a trailing "u" leaves it undrawn.</param>
    /// <param name="ticks">For each frame, the ticks that the picture before had been up when its own was shown; "-" for none.</param>
    [Theory]
    [InlineData("5 5 5", "1 1 1")]
    [InlineData("16.666666666666668 16.666666666666668 3", "1 1 1")]
    [InlineData("5 20 5 5", "1 - 2 1")]
    [InlineData("5u 5", "- 2")]
    [InlineData("5u 5u 20", "- - 4")]
    [InlineData("5u 14", "- 2")]
    [InlineData("5u 17", "- 3")]
    [InlineData("20 5 5", "- 2 1")]
    [InlineData("40 1 1 1", "- 3 1 1")]
    [InlineData("182 3 3 3 3", "11 - 1 1 1")]
    [InlineData("2u 40u 5 5", "- - 4 1")]
    public void A_picture_is_seen_at_the_first_tick_after_its_frame_and_frames_are_not_made_up_for(string frames, string ticks)
    {
        (double, bool)[] noted = [.. frames.Split(' ').Select(frame =>
            (double.Parse(frame.TrimEnd('u'), CultureInfo.InvariantCulture), !frame.EndsWith('u')))];
        double?[] expected = [.. ticks.Split(' ').Select(tick =>
            tick == "-" ? (double?)null : int.Parse(tick, CultureInfo.InvariantCulture) * ShownGaps.TickMilliseconds)];

        Assert.Equal(expected, ShownGaps.Of(noted));
    }
}
