using System.CommandLine;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Harness;

namespace Carrom.Lab.Endurance;

/// <summary>The verb that damages a saved profile at random, starts the game on it, and holds what it kept against what was saved.</summary>
internal static class DamageVerb
{
    private const int Workers = 4;
    private const int LongestZeroRun = 64;

    private static readonly Profile Filled = Profile.AfterTutorial with
    {
        Name = "Meera",
        Coins = 777,
        GodHands = 2,
        OilPowders = 1,
        SubLines = 3,
        Level = 4,
        Exp = 12,
        StageStars = [3, 2, 1, 3],
        ChestStars = 3,
        HasSignedInToday = true,
    };

    private enum Damage
    {
        Byte,
        Bit,
        Zeros,
        Cut,
    }

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var count = VerbOptions.Count("damaged profiles", byDefault: 1000);
        var verb = new Command("damage", "Damages a saved profile at random and checks what the game makes of it.") { seed, count };
        verb.SetAction(line => Run(line.GetValue(seed), line.GetValue(count)));
        return verb;
    }

    private static void Run(int seed, int count)
    {
        var tallies = new Tally[Workers];
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, worker =>
        {
            var share = (count / Workers) + (worker < count % Workers ? 1 : 0);
            tallies[worker] = Trials(new Random(seed + worker), share);
        });

        Figures.Print("damages", tallies.Sum(tally => tally.Damages));
        Figures.Print("both_damaged", tallies.Sum(tally => tally.BothDamaged));
        Figures.Print("settings_lost_for_good", tallies.Sum(tally => tally.LostForGood));
        Figures.Print("lost", tallies.Sum(tally => tally.Lost));
        Figures.Print("untold", tallies.Sum(tally => tally.Untold));
        Figures.Print("overwritten", tallies.Sum(tally => tally.Overwritten));
    }

    private static Tally Trials(Random random, int count)
    {
        var tally = new Tally();
        using var game = GameHarness.Start(Filled);
        Fill();
        game.Frames(2);
        game.Restart();
        var main = Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);
        var spare = main + ".bak";
        var good = Array.Empty<byte>();
        game.Relaunch(() => good = File.ReadAllBytes(main));
        var entries = EntriesOf(good);
        var saved = Values(game);

        for (var trial = 0; trial < count; trial++)
        {
            var bothDamaged = random.Next(2) == 1;
            var (damagedMain, mainHit) = Damaged(good, random);
            var (damagedSpare, spareHit) = bothDamaged ? Damaged(good, random) : (good, (Start: 0, End: 0));
            game.Relaunch(() =>
            {
                foreach (var file in Directory.GetFiles(game.DataFolder).Where(file => Path.GetExtension(file) != ".lock"))
                {
                    File.Delete(file);
                }

                File.WriteAllBytes(main, damagedMain);
                File.WriteAllBytes(spare, damagedSpare);
            });

            var loaded = Values(game);
            var differing = saved.Keys.Where(name => loaded.GetValueOrDefault(name) != saved[name]).ToList();
            game.FinishLaunch();
            game.Frames(30);
            var told = string.Join('\n', game.Run.Modules.UI.Forms.OfType<QJConfirmForm>().Select(form => form.Node.Get<Label>("Main/Content/Text").Text));

            tally.Damages++;
            tally.BothDamaged += bothDamaged ? 1 : 0;
            tally.LostForGood += differing.Count;
            tally.Lost += differing.Count(name => !bothDamaged || IsSpared(entries[name], mainHit) || IsSpared(entries[name], spareHit));
            tally.Untold += differing.Count(name => SaveLoss.Records.Contains(name) && !told.Contains(SaveLoss.WordsFor(name), StringComparison.Ordinal));

            // Every damaged copy must still be somewhere, and an intact spare may only be replaced by what it held.
            var kept = Directory.GetFiles(game.DataFolder).Where(file => Path.GetExtension(file) != ".lock").Select(File.ReadAllBytes).ToList();
            tally.Overwritten += (kept.Exists(bytes => bytes.SequenceEqual(damagedMain)) ? 0 : 1)
                + (!bothDamaged || kept.Exists(bytes => bytes.SequenceEqual(damagedSpare)) ? 0 : 1)
                + (!bothDamaged && differing.Count > 0 ? 1 : 0);
        }

        return tally;
    }

    /// <summary>Gives every record of the player's progress something to hold.</summary>
    private static void Fill()
    {
        FreeCoinManager.Instance.CollectId(1);
        SpinManager.Instance.FreeSpin();
        TaskManager.Instance.AddTaskCount(TaskType.Computer);
        _ = TaskManager.Instance.AchieveData;
        _ = PlayerService.Instance.UserData;
    }

    private static Dictionary<string, string?> Values(GameHarness game)
    {
        var file = game.Run.SettingsFile;
        return file.Names.Where(name => name != SaveLoss.PendingKey).ToDictionary(name => name, file.Get);
    }

    private static (byte[] Bytes, (int Start, int End) Hit) Damaged(byte[] good, Random random)
    {
        var bytes = good.ToArray();
        var at = random.Next(good.Length);
        switch ((Damage)random.Next(4))
        {
            case Damage.Byte:
                bytes[at] = (byte)(bytes[at] + 1 + random.Next(255));
                return (bytes, (at, at + 1));
            case Damage.Bit:
                bytes[at] ^= (byte)(1 << random.Next(8));
                return (bytes, (at, at + 1));
            case Damage.Zeros:
                var end = Math.Min(good.Length, at + 1 + random.Next(LongestZeroRun));
                Array.Clear(bytes, at, end - at);
                return bytes.SequenceEqual(good) ? Damaged(good, random) : (bytes, (at, end));
            default:
                return (good[..at], (at, int.MaxValue));
        }
    }

    /// <summary>Whether damage to a copy left a setting's bytes as they were.</summary>
    private static bool IsSpared((int Start, int End) entry, (int Start, int End) hit) =>
        hit.End <= entry.Start || hit.Start >= entry.End;

    /// <summary>Where each setting lies in a whole settings file: its name, its value and its checksum.</summary>
    private static Dictionary<string, (int Start, int End)> EntriesOf(byte[] file)
    {
        Dictionary<string, (int, int)> entries = [];
        using var reader = new BinaryReader(new MemoryStream(file));
        reader.BaseStream.Position = 4;
        var count = reader.Read7BitEncodedInt();
        for (var entry = 0; entry < count; entry++)
        {
            var start = (int)reader.BaseStream.Position;
            var name = reader.ReadString();
            _ = reader.ReadString();
            _ = reader.ReadUInt32();
            entries[name] = (start, (int)reader.BaseStream.Position);
        }

        return entries;
    }

    private sealed class Tally
    {
        public int Damages { get; set; }

        public int BothDamaged { get; set; }

        public int LostForGood { get; set; }

        public int Lost { get; set; }

        public int Untold { get; set; }

        public int Overwritten { get; set; }
    }
}
