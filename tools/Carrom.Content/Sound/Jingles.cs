using static Carrom.Content.Sound.Percussion;

namespace Carrom.Content.Sound;

/// <summary>The short tunes that answer what the player has done: rising for good news, falling for bad.</summary>
internal static class Jingles
{
    // A won match starts up to four jingles at once, so they keep one pulse.
    private const double Step = 0.125;

    /// <summary>Ends on the fifth, like a question: she has still to be covered.</summary>
    public static Tape QueenPocketed() => Take(1.5).Play(0, 0.07, "G' P' D' - ~P'").Play(0.28, Step, "P''", 0.4, Chime);

    public static Tape QueenCovered() => Take(1.8)
        .Play(0, 0.09, "P D S' G' - S''")
        .Play(0.45, 0.015, "S P S'", 0.5)
        .Drum(0, 0.09, "na - - - - dha", 0.45);

    public static Tape QueenCoverFailed() => Take(1.1)
        .Play(0, 0.19, "R D,", 1, hertz => Sagging(hertz).Damp(0.12, 0.45))
        .Add(0.19, Hollow(130, 0.07), 0.45);

    public static Tape WheelStop() => Take(1.3).Add(0, Board(280, 0.02), 0.4).Play(0, 0.11, "P' S''", 1, Chime);

    public static Tape Reward() => Take(1.6).Sweep(0, Step / 4, "S'", "G''").Sparkle(2 * Step, 0.6, 7, 0.5);

    public static Tape Win() => Take(3)
        .Play(0, Step, "S G P S' - D S' R' G' - R' - ~S'")
        .Play(0, 4 * Step, "S, D,, P,, S,", 0.5, Strings.Bass)
        .Play(12 * Step, 0.02, "S G P G' S''", 0.45)
        .Drum(0, Step, "dha - ti na dha - ti na dha - na ti+ti dha", 0.45);

    public static Tape Lose() => Take(2.6)
        .Play(0, 0.26, "G R S")
        .Add(0.86, Sagging(Scale.Hertz("D,")))
        .Play(0.86, Step, "D,,", 0.5, Strings.Bass);

    public static Tape Draw() => Take(2.2)
        .Play(0, 0.17, "P G P G - R")
        .Play(0.85, Step, "P,,", 0.5, Strings.Bass)
        .Drum(0, 0.17, "na - na - - ge", 0.35);

    /// <summary>Waves of harp and bells with no beat of their own, as they sound over the music and the fanfare.</summary>
    public static Tape WinMusic() => Take(6)
        .Sparkle(0, 1.6, 9, 0.3)
        .Sweep(1.75, 0.06, "S", "S''", 0.6)
        .Sweep(2.6, 0.07, "G''", "P", 0.45)
        .Sweep(3.45, 0.055, "P", "P''", 0.55)
        .Play(4.1, 0.03, "S P S' G' S''", 0.55)
        .Sparkle(2.3, 2.9, 22, 0.35);

    public static Tape OneStarShot() => Take(1.2).Play(0, 0.1, "S G");

    public static Tape TwoStarShot() => Take(1.4).Play(0, 0.09, "G P D - R'").Sparkle(0.36, 0.25, 3, 0.25);

    public static Tape ThreeStarShot() => Take(1.9)
        .Play(0, 0.075, "P S' G' P' G' P' S''")
        .Drum(0, 0.075, "ge - - - - - dha", 0.45)
        .Sparkle(0.45, 0.7, 10, 0.35);

    /// <summary>The chest shakes, its lid flies up, and the coins inside settle.</summary>
    public static Tape ChestOpen()
    {
        const double lid = 0.55;
        var tape = Take(2.3);
        for (var shake = 0; shake < 5; shake++)
        {
            var knock = Signal.Sum(Board(shake % 2 == 0 ? 170 : 205, 0.02), Disc(1900, 0.003).Gain(0.3));
            tape.Add(shake * 0.09, knock, 0.22 + (0.05 * shake), shake % 2 == 0 ? -0.3 : 0.3);
        }

        return tape
            .Add(lid - 0.12, Swish(0.35, 600, 3200), 0.6)
            .Add(lid, Hollow(125, 0.08), 0.9)
            .Add(lid, Disc(1100, 0.008), 0.4)
            .Sweep(lid, 0.03, "P", "S''", 0.55)
            .Play(lid + 0.3, 0.065, "S''' P'' R''' D'' - S''' - P''", 0.35, Clink);
    }

    public static Tape LevelUp() => Take(2.5)
        .Play(0, Step, "S+R G R+G P G+P D P+D S' ~G'")
        .Play(8 * Step, 0.02, "S' P' S''", 0.5, Chime)
        .Drum(0, Step, "na - na - na - ti+ti ti+ti dha", 0.45)
        .Sparkle(9 * Step, 0.6, 6, 0.3);

    public static Tape FirstStar() => Star(1.1, "S'");

    public static Tape SecondStar() => Star(1.1, "G'");

    public static Tape ThirdStar() => Star(1.5, "P'").Play(0.07, Step, "S''", 0.5, Chime).Sparkle(0.12, 0.5, 5, 0.3);

    /// <summary>Brief and low, to leave room for the stars that land right after it.</summary>
    public static Tape StageCleared() => Take(1.6)
        .Play(0, 0.085, "P, S G P")
        .Play(0.255, Step, "S,", 0.5, Strings.Bass)
        .Drum(0, 0.085, "ti ti na dha", 0.5);

    private static Tape Star(double seconds, string note) => Take(seconds)
        .Add(0, Hollow(110, 0.055), 0.9)
        .Add(0, Board(240, 0.015), 0.2)
        .Play(0, Step, note, 0.8)
        .Play(0, Step, note + "'", 0.4, Chime);

    private static float[] Chime(double hertz) => Bell(hertz);

    /// <summary>A string let go slack, sinking onto its note.</summary>
    private static float[] Sagging(double hertz) => Strings.Pluck(hertz).Glide(fromRatio: 1.12, seconds: 0.24);

    private static Tape Take(double seconds) => new(seconds, Room.Courtyard);
}
