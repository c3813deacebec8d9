namespace Carrom.Content.Sound;

/// <summary>The minute of evening music that loops behind the whole game.</summary>
internal static class Music
{
    private const int Lines = 12;
    private const double LineSeconds = 5;
    private const double Step = LineSeconds / 16;

    // The theme and its answer; a climb to the upper octave and back; a low, quiet passage; the way home.
    private const string Melody = """
        G   -  -  R  | S  -  D,  - | S   -  R  -  | ~G -  -  -
        G   -  P  -  | G  -  R   - | G   R  S  D, | R  -  -  -
        G   -  -  R  | S  -  D,  - | S   -  R  G  | ~P -  -  -
        D   -  P  -  | G  -  R   G | R   -  D, -  | S  -  -  -

        G   -  P  -  | D  -  P   D | ~S' -  -  -  | S' -  -  -
        D   -  S' -  | R' -  S'  - | D   S' D  P  | ~D -  -  -
        ~G' -  -  R' | S' -  D   - | P   D  S' D  | P  -  G  -
        G   P  D  P  | G  -  R   - | G+P G  R  S  | R  -  -  -

        S   -  -  -  | D, -  P,  - | ~D, -  -  -  | -  -  S  R
        ~G  -  -  -  | R  -  S   - | D,  -  R  -  | S  -  -  -

        -   -  S  R  | G  P  ~D  - | P   -  G  P  | G  -  R  -
        G   R  S  -  | R  S  D,  - | P,  D, S  -  | -  -  S  R
        """;

    // Two notes to a line.
    private const string BassLine = """
        S,  S,  | G,  P,, | S,  G,  | P,, S,
        S,  G,  | D,, R,  | S,  G,  | S,  P,,
        D,, -   | G,  S,
        S,  G,  | P,, S,
        """;

    // Bells answer the melody where it rests, one step to a beat.
    private const string Echoes = """
        - - - - - - - -     | - - - - - - - P'  | - - - - - - - -   | - - - - - - - S''
        - - - - - - - G''   | - - - - - - - D'  | - - - - - - - -   | - - - - - - - P'
        - - - - - D' S'' -  | - - - - - - - G'
        """;

    private const string Groove = "dha - na ti | na - ge na | dha - na ti | na - ti -  ";
    private const string Turn = "dha - na ti | na - ge na | dha - ti+ti na | ge na ti+ti na ";
    private const string Hush = "ge - - - | - - ti - | na - - - | - - ti - ";
    private const string Drums = Groove + Groove + Groove + Turn + Groove + Groove + Groove + Turn + Hush + Hush + Groove + Turn;

    public static Tape Loop() => Tanpura(new Tape(Lines * LineSeconds, Room.Courtyard, loops: true))
        .Play(0, Step, Melody)
        .Play(0, 8 * Step, BassLine, 0.3, Strings.Bass)
        .Play(0, 2 * Step, Echoes, 0.2, hertz => Percussion.Bell(hertz, decay: 0.5))
        .Drum(0, Step, Drums, 0.38);

    /// <summary>Its four strings are plucked in turn, once a line, and never damped.</summary>
    private static Tape Tanpura(Tape tape)
    {
        (string Note, int Step, double Pan)[] strings = [("P,,", 0, -0.6), ("S,", 4, 0.6), ("S,", 7, -0.3), ("S,,", 10, 0.3)];
        foreach (var (note, step, pan) in strings)
        {
            var sound = Strings.Drone(Scale.Hertz(note));
            for (var line = 0; line < Lines; line++)
            {
                tape.Add((line * LineSeconds) + (step * Step), sound, 0.2, pan);
            }
        }

        return tape;
    }
}
