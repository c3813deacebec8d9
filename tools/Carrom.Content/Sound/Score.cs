namespace Carrom.Content.Sound;

/// <summary>Plays written music onto a tape.</summary>
/// <remarks>
/// Each word of a score is one step: a note (see <see cref="Scale.Degree"/>), "-" to let the last note ring, or several
/// notes joined by "+" that share the step. A note that begins with "~" slides up from the one below. "|" is a bar line.
/// </remarks>
internal static class Score
{
    private const double SlideSeconds = 0.16;
    private const double DampingSeconds = 0.9;

    /// <summary>Plays a line on an instrument, the plucked voice unless another is given.</summary>
    public static Tape Play(
        this Tape tape, double at, double step, string score, double gain = 1, Func<double, float[]>? instrument = null)
    {
        var notes = Notes(score);
        var touch = new Random(notes.Count);
        var sounds = notes.Select(note => note.Name).Distinct().ToDictionary(name => name, name => Sound(name, instrument));
        for (var i = 0; i < notes.Count; i++)
        {
            var (start, name) = notes[i];
            var steps = i + 1 < notes.Count ? notes[i + 1].Start - start : double.PositiveInfinity;
            var sound = double.IsFinite(steps) ? sounds[name].Damp(steps * step, DampingSeconds) : sounds[name];

            // A player leans on the long notes and never plucks twice alike; high notes lie to the right.
            var weight = (steps > 1 ? 1 : 0.8) * (0.88 + (0.12 * touch.NextDouble()));
            var pan = Math.Clamp(Scale.Degree(name.TrimStart('~')) * 0.04, -0.15, 0.4);
            tape.Add(at + (start * step), sound, gain * weight, pan);
        }

        return tape;
    }

    /// <summary>Sweeps over every note from one to another, as across a harp.</summary>
    public static Tape Sweep(this Tape tape, double at, double step, string from, string to, double gain = 1)
    {
        var (first, last) = (Scale.Degree(from), Scale.Degree(to));
        var count = Math.Abs(last - first);
        for (var i = 0; i <= count; i++)
        {
            var sound = Strings.Pluck(Scale.Hertz(first + (i * Math.Sign(last - first)))).Damp(0.1, 0.7);
            var progress = (double)i / count;
            tape.Add(at + (i * step), sound, gain * double.Lerp(0.6, 1, progress), double.Lerp(-0.5, 0.5, progress));
        }

        return tape;
    }

    /// <summary>Scatters little high bells that thin out and fade.</summary>
    public static Tape Sparkle(this Tape tape, double at, double seconds, int count, double gain)
    {
        var random = new Random(count);
        var lowest = Scale.Degree("P''");
        for (var i = 0; i < count; i++)
        {
            var progress = (i + (0.6 * random.NextDouble())) / count;
            var bell = Percussion.Bell(Scale.Hertz(lowest + (i * 3 % 5) + random.Next(2)), decay: 0.11);
            tape.Add(at + (seconds * Math.Pow(progress, 1.4)), bell, gain * (1 - (0.75 * progress)), i % 2 == 0 ? -0.6 : 0.6);
        }

        return tape;
    }

    /// <summary>Plays the tabla from its spoken strokes.</summary>
    public static Tape Drum(this Tape tape, double at, double step, string strokes, double gain = 1)
    {
        var (bass, open) = (Percussion.BassDrum(), Percussion.TrebleDrum(decay: 0.11));
        var sounds = new Dictionary<string, float[]>
        {
            ["dha"] = Signal.Sum(bass, open.Gain(0.6)),
            ["ge"] = bass.Gain(0.7),
            ["na"] = open.Gain(0.55),
            ["ti"] = Percussion.TrebleDrum(decay: 0.018).Gain(0.45),
        };
        var touch = new Random(strokes.Length);
        foreach (var (start, stroke) in Notes(strokes))
        {
            tape.Add(at + (start * step), sounds[stroke], gain * (0.8 + (0.2 * touch.NextDouble())), pan: -0.15);
        }

        return tape;
    }

    private static List<(double Start, string Name)> Notes(string score) =>
    [
        .. from step in score.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Index()
           where step.Item != "-"
           let names = step.Item.Split('+')
           from name in names.Index()
           select (step.Index + ((double)name.Index / names.Length), name.Item),
    ];

    private static float[] Sound(string name, Func<double, float[]>? instrument)
    {
        var degree = Scale.Degree(name.TrimStart('~'));
        var sound = (instrument ?? Strings.Pluck)(Scale.Hertz(degree));
        return name[0] == '~' ? sound.Glide(Scale.Hertz(degree - 1) / Scale.Hertz(degree), SlideSeconds) : sound;
    }
}
