/*
 * Each method starts a Tape of a given length and adds percussion signals to it at given seconds,
 * some with a gain. Most are a single chain, while Pocket and WheelSpin work out a series of hits
 * in a loop. Take puts them all in the same room.
 */
using static Carrom.Content.Sound.Percussion;

namespace Carrom.Content.Sound;

/// <summary>The sounds of things: the pieces on the board, buttons, coins and the wheel.</summary>
internal static class Foley
{
    public static Tape Click() => Take(0.12).Add(0, Disc(1175, 0.006)).Add(0, Hollow(587, 0.013), 1.3);

    public static Tape StrikerPlaced() => Take(0.5)
        .Add(0, Disc(1250, 0.004), 0.35)
        .Add(0, Board(270, 0.014), 0.3)
        .Add(0.02, Swish(0.42, 2000, 1000), 0.25);

    public static Tape CoinLanded() =>
        Take(0.32).Add(0, Clink(Scale.Hertz("P''")), 0.7).Add(0.038, Clink(Scale.Hertz("S'''")));

    public static Tape StrikerHit() => Take(0.2).Add(0, Disc(1480, 0.0085)).Add(0.0006, Board(235, 0.022), 0.42);

    public static Tape CoinHit() => Take(0.15).Add(0, Disc(2350, 0.0065)).Add(0.0006, Board(390, 0.013), 0.24);

    public static Tape StrikerCushion() => Take(0.26).Add(0, Board(158, 0.03)).Add(0, Disc(880, 0.005), 0.5);

    public static Tape CoinCushion() => Take(0.2).Add(0, Board(255, 0.018)).Add(0, Disc(1320, 0.0035), 0.42);

    /// <summary>The piece clips the rim, drops into the net and settles on the others.</summary>
    public static Tape Pocket()
    {
        var tape = Take(0.6).Add(0, Disc(1650, 0.004), 0.3).Add(0.055, Hollow(185, 0.05)).Add(0.055, Board(300, 0.014), 0.3);
        // Each bounce follows sooner and softer than the last: they start at 0.15, 0.232 and about
        // 0.294 seconds, with gains 0.3, 0.216 and 0.156. The seventh falls near 0.43, inside the
        // 0.6 second tape.
        var (time, gap, gain) = (0.15, 0.082, 0.3);
        for (var bounce = 0; bounce < 7; bounce++)
        {
            tape.Add(time, Disc(bounce % 2 == 0 ? 1380 : 1720, 0.005), gain).Add(time, Hollow(330, 0.016), gain);
            (time, gap, gain) = (time + gap, gap * 0.76, gain * 0.72);
        }

        return tape;
    }

    /// <summary>The pointer ticks over the pegs, slowing as the wheel's quadratic ease does.</summary>
    public static Tape WheelSpin()
    {
        const double turningSeconds = 5.29;
        const double pegsPassed = 68.5;
        var tape = Take(turningSeconds + 0.2).Add(0, Swish(2.2, 900, 350), 0.3);
        for (var peg = 0; peg < pegsPassed; peg++)
        {
            // The share of the starting speed that is left. Under a quadratic ease it falls evenly
            // with time, so the peg's moment is turningSeconds * (1 - speed): peg 0 ticks at 0,
            // peg 34 at about 1.54 and peg 68 at about 4.84 seconds. The root stays real because
            // the last peg, 68, is below 68.5.
            var speed = Math.Sqrt(1 - (peg / pegsPassed));
            // The pitch sinks from 1700 towards 1250 hertz as the wheel slows, with odd pegs 7
            // percent lower.
            var hertz = (1250 + (450 * speed)) * (peg % 2 == 0 ? 1 : 0.93);
            var tick = Signal.Sum(Disc(hertz, 0.005), Hollow(hertz * 0.36, 0.012).Gain(0.8));
            tape.Add(turningSeconds * (1 - speed), tick, 0.5 - (0.12 * speed));
        }

        return tape;
    }

    private static Tape Take(double seconds) => new(seconds, Room.Parlour);
}
