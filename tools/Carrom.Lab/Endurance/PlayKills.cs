using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Storage;
using Carrom.Harness;
using Carrom.Harness.Monkeys;

namespace Carrom.Lab.Endurance;

/// <summary>
/// Plays the real game at random in a child process, kills it at a random moment and starts another on the same data
/// folder. The child tells what it hands to the disk, and what its books hold unpaid at each frame's end; the files left
/// behind are then held against that.
/// </summary>
internal static class PlayKills
{
    public const string PlayInto = "--play-into";

    private const string Ready = "ready";
    private const string Writing = "writing";
    private const string Frame = "frame";
    private const string Finding = "finding";
    private const int ShortestLifeMs = 300;
    private const int LongestLifeMs = 6000;
    private static readonly TimeSpan PlayStep = TimeSpan.FromSeconds(2);

    /// <param name="lanes">How many children play at once, each on a data folder of its own.</param>
    public static void Run(int firstSeed, int count, int lanes)
    {
        var tallies = new ConcurrentBag<Tally>();
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            var kills = (count / lanes) + (lane < count % lanes ? 1 : 0);
            tallies.Add(Lane(firstSeed + (lane * 1000), kills));
        });

        Figures.Print("kills", tallies.Sum(tally => tally.Kills));
        Figures.Print("kills_mid_save", tallies.Sum(tally => tally.MidSave));
        Figures.Print("unreadable", tallies.Sum(tally => tally.Unreadable));
        Figures.Print("lost", tallies.Sum(tally => tally.Lost));
        Figures.Print("unpaid", tallies.Sum(tally => tally.Unpaid));
        Figures.Print("paid_twice", tallies.Sum(tally => tally.PaidTwice));
        Figures.Print("saved_states_unpaid", tallies.Sum(tally => tally.UnpaidStates));
        Figures.Print("errors", tallies.Sum(tally => tally.Errors));
    }

    /// <summary>The child: plays until it is killed, and says what it does.</summary>
    public static void PlayUntilKilled(string folder, int seed)
    {
        using var monkey = new Monkey(seed, folder) { Restarts = false };
        var run = monkey.Game.Run;
        run.Modules.Setting.Saving += () => Say($"{Writing} {Digest(run.SettingsFile)}");
        var last = "";
        run.World.FrameEnded += () =>
        {
            var state = $"{Frame} {Digest(run.SettingsFile)} {string.Join('|', monkey.Unpaid)}";
            if (state != last)
            {
                Say(last = state);
            }
        };
        Say(Ready);
        for (var said = 0; ; said = monkey.Findings.Count)
        {
            monkey.Play(PlayStep);
            foreach (var finding in monkey.Findings.Skip(said))
            {
                Say($"{Finding} {finding.Kind} {finding.Message.ReplaceLineEndings(" ")}");
            }

            if (monkey.Findings is not [])
            {
                // The books stop at the first finding, so the rest of this run proves nothing.
                Thread.Sleep(Timeout.Infinite);
            }
        }
    }

    private static Tally Lane(int seed, int kills)
    {
        var tally = new Tally();
        using var folder = new TempFolder();
        var random = new Random(seed);
        var onDisk = (string?)null;
        for (var kill = 0; kill < kills; kill++)
        {
            var said = Live(folder.Path, seed + kill, TimeSpan.FromMilliseconds(random.Next(ShortestLifeMs, LongestLifeMs)));
            tally.Kills++;
            var (digest, isDamaged) = Read(folder.Path);
            tally.Unreadable += isDamaged ? 1 : 0;

            // The disk holds the last frame's state, or the one that was being written when the kill came.
            var frame = said.LastOrDefault(line => line.StartsWith(Frame, StringComparison.Ordinal))?.Split(' ', 3);
            var lastFrameAt = said.FindLastIndex(line => line.StartsWith(Frame, StringComparison.Ordinal));
            var lastWritingAt = said.FindLastIndex(line => line.StartsWith(Writing, StringComparison.Ordinal));
            var isMidSave = lastWritingAt > lastFrameAt && digest == said[lastWritingAt].Split(' ')[1];
            tally.MidSave += isMidSave ? 1 : 0;
            var expected = frame?[1] ?? onDisk;
            if (!isMidSave && expected is not null && digest != expected)
            {
                tally.Lost++;
                Console.Error.WriteLine($"Seed {seed + kill}: the disk does not hold what the game last saved.");
            }

            if (frame is [_, _, var unpaid] && unpaid.Length > 0)
            {
                tally.Unpaid++;
                Console.Error.WriteLine($"Seed {seed + kill}: killed with this recorded and unpaid: {unpaid}.");
            }

            // Every saved state that the child passed through is one that a kill could have left.
            var unpaidStates = said.Where(line => line.StartsWith(Frame, StringComparison.Ordinal) && line.Split(' ', 3)[2].Length > 0);
            foreach (var state in unpaidStates)
            {
                tally.UnpaidStates++;
                Console.Error.WriteLine($"Seed {seed + kill}: saved with this recorded and unpaid: {state.Split(' ', 3)[2]}.");
            }

            foreach (var finding in said.Where(line => line.StartsWith(Finding, StringComparison.Ordinal)))
            {
                // A change that nothing due explains is a payment made again; anything else is an error of its own.
                var kind = Enum.Parse<FindingKind>(finding.Split(' ', 3)[1]);
                tally.Unpaid += kind == FindingKind.Unpaid ? 1 : 0;
                tally.PaidTwice += kind == FindingKind.Undue ? 1 : 0;
                tally.Errors += kind is FindingKind.Unpaid or FindingKind.Undue ? 0 : 1;
                Console.Error.WriteLine($"Seed {seed + kill}: {finding}");
            }

            onDisk = digest;
        }

        return tally;
    }

    /// <summary>Starts a child on the folder, kills it once it has played so long, and gives back all it said.</summary>
    private static List<string> Live(string folder, int seed, TimeSpan life)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(PlayKills).Assembly.GetName().Name!);
        var seedText = seed.ToString(CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo(program, ["kill", PlayInto, folder, "--seed", seedText]) { RedirectStandardOutput = true };
        using var child = Process.Start(start)!;
        List<string> said = [];
        var isReady = new ManualResetEventSlim();
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (said)
                {
                    said.Add(text);
                }

                if (text == Ready)
                {
                    isReady.Set();
                }
            }
        };
        child.BeginOutputReadLine();
        if (!isReady.Wait(TimeSpan.FromMinutes(1)))
        {
            throw new InvalidOperationException("The game did not start.");
        }

        Thread.Sleep(life);
        child.Kill();
        child.WaitForExit();
        lock (said)
        {
            // What follows the last line break was cut short by the kill, and is not a line.
            return [.. said];
        }
    }

    private static (string Digest, bool IsDamaged) Read(string folder)
    {
        var isDamaged = false;
        using var run = KillVerb.Open(folder, entry => isDamaged |= entry.Level >= LogLevel.Warning);
        return (Digest(run.SettingsFile), isDamaged);
    }

    private static string Digest(SettingsFile file)
    {
        var text = new StringBuilder();
        foreach (var name in file.Names)
        {
            text.Append(name).Append('\0').Append(file.Get(name)).Append('\0');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private sealed class Tally
    {
        public int Kills { get; set; }

        public int MidSave { get; set; }

        public int Unreadable { get; set; }

        public int Lost { get; set; }

        public int Unpaid { get; set; }

        public int PaidTwice { get; set; }

        public int UnpaidStates { get; set; }

        public int Errors { get; set; }
    }
}
