using System.CommandLine;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Storage;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;
using Carrom.Game.Meta.FreeCoins;
using Carrom.Game.Meta.SignIn;
using Carrom.Game.Meta.Spin;
using Carrom.Game.Meta.Tasks;
using Carrom.Harness;

namespace Carrom.Lab.Endurance;

/// <summary>
/// The verb that damages a saved profile at random, at times after a kill between the writes of its two copies, starts the
/// game on it, and holds what it kept and what it told against what was saved.
/// </summary>
internal static class DamageVerb
{
    private const int Workers = 4;
    private const int LongestZeroRun = 64;

    /// <summary>Noise of up to this many bytes, some of it more than a copy can hold and some of it less.</summary>
    private const int MostNoiseBytes = 6 << 20;

    private const int FewestNoiseBytes = 1 << 20;

    /// <summary>One trial in this many starts from a kill between the two writes of a save.</summary>
    private const int KillShare = 3;

    /// <summary>What the kill's save pays, with the free-coin step that it pays for.</summary>
    private const int StepCoins = 200;

    /// <summary>A volume that the settings screen can set.</summary>
    private const float SoundVolume = 0.5f;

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

    /// <summary>A player with every record that play saves, and two whose files lack some, as a file from an earlier build
    /// does: a loss told of a record that the player never had can show.</summary>
    private static readonly Player[] Players =
    [
        new("filled", Filled, EarnFreeCoins, []),
        new("partial", Filled, EarnCoins, [SpinManager.Key, TaskManager.TaskKey, FreeCoinManager.Key]),
        new("bare", Profile.AfterTutorial with { Coins = 300 }, EarnCoins,
            [SpinManager.Key, TaskManager.TaskKey, FreeCoinManager.Key, SignManager.Key]),
    ];

    private enum Damage
    {
        Byte,
        Bit,
        Zeros,
        Cut,

        /// <summary>From the header into the table, and inside an entry too: the generation and what the table proves are
        /// lost together with a record.</summary>
        HeaderAndEntry,
        Folder,
        Pipe,
        DeviceLink,
        Noise,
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
            var (share, random, tally) = ((count / Workers) + (worker < count % Workers ? 1 : 0), new Random(seed + worker), new Tally());
            foreach (var (index, player) in Players.Index())
            {
                Trials(player, random, (share / Players.Length) + (index < share % Players.Length ? 1 : 0), tally);
            }

            tallies[worker] = tally;
        });

        Figures.Print("players", string.Join(',', Players.Select(player => player.Name)));
        Figures.Print("damages", tallies.Sum(tally => tally.Damages));
        Figures.Print("two_places", tallies.Sum(tally => tally.TwoPlaces));
        Figures.Print("records_never_had", tallies.Sum(tally => tally.NeverHad));
        Figures.Print("kills_between_writes", tallies.Sum(tally => tally.Kills));
        Figures.Print("both_damaged", tallies.Sum(tally => tally.BothDamaged));
        Figures.Print("not_files", tallies.Sum(tally => tally.NotFiles));
        Figures.Print("settings_lost_for_good", tallies.Sum(tally => tally.LostForGood));
        Figures.Print("lost", tallies.Sum(tally => tally.Lost));
        Figures.Print("untold", tallies.Sum(tally => tally.Untold));
        Figures.Print("false_alarms", tallies.Sum(tally => tally.FalseAlarms));
        Figures.Print("mixed", tallies.Sum(tally => tally.Mixed));
        Figures.Print("overwritten", tallies.Sum(tally => tally.Overwritten));
        Figures.Print("saves_failing", tallies.Sum(tally => tally.SavesFailing));
    }

    private static void Trials(Player player, Random random, int count, Tally tally)
    {
        using var game = GameHarness.Start(player.Profile);

        // Where no copy gives anything back the game says so in its log, and starts afresh.
        game.ExpectedErrors.Add("Load settings failure.");
        Fill();
        game.Frame();
        player.Forget(game);
        game.Frames(2);
        var main = Path.Combine(game.DataFolder, DefaultSettingHelper.SettingFileName);
        var spare = main + ".bak";
        var (good, next) = (Array.Empty<byte>(), Array.Empty<byte>());
        game.Relaunch(() => good = File.ReadAllBytes(main));
        var saved = Saved(good, game);
        game.FinishLaunch();

        // A save that pays for what it records, as play does: the kill comes after its first write.
        player.Earn();
        game.Frame();
        player.Forget(game);
        game.Frames(2);
        game.Relaunch(() => next = File.ReadAllBytes(main));
        var newer = Saved(next, game);
        var (goodLayout, nextLayout) = (LayoutOf(good), LayoutOf(next));
        var (goodEntries, nextEntries) = (goodLayout.Entries, nextLayout.Entries);

        for (var trial = 0; trial < count; trial++)
        {
            var isKill = random.Next(KillShare) == 0;
            var (mainSource, mainLayout, latest) = isKill ? (next, nextLayout, newer) : (good, goodLayout, saved);
            var mainEntries = mainLayout.Entries;
            var mainHit = !isKill || random.Next(2) == 0 ? Damaged(mainSource, mainLayout, random) : null;
            var spareHit = random.Next(2) == 0 ? Damaged(good, goodLayout, random) : null;
            if (mainHit is null && spareHit is null)
            {
                spareHit = Damaged(good, goodLayout, random);
            }

            game.Relaunch(() =>
            {
                StrangeCopy.Empty(game.DataFolder);
                Place(main, mainHit, mainSource);
                Place(spare, spareHit, good);
            });

            var loaded = Values(game);
            game.FinishLaunch();
            game.Frames(30);
            var told = string.Join('\n', game.Run.Modules.UI.Forms.OfType<QJConfirmForm>().Select(form => form.Node.Get<Label>("Main/Content/Text").Text));
            bool IsTold(string name) => told.Contains(SaveLoss.WordsFor(name), StringComparison.Ordinal);

            var differing = latest.Keys.Where(name => loaded.GetValueOrDefault(name) != latest[name]).ToList();
            bool IsSparedInMain(string name) => mainHit is null || IsSpared(mainEntries[name], mainHit.Value.Hit);
            bool IsSparedInSpare(string name) => spareHit is null || IsSpared(goodEntries[name], spareHit.Value.Hit);

            // After a kill a record may come back as the save before it had it, but only whole, or told.
            var older = differing.Where(name => isKill && saved.TryGetValue(name, out var before) && loaded.GetValueOrDefault(name) == before).ToList();
            var isBuiltOfBoth = latest.Keys.Any(name => saved.GetValueOrDefault(name) != latest[name] && loaded.GetValueOrDefault(name) == latest[name]);
            var mixed = isBuiltOfBoth ? older.Where(name => SaveLoss.Records.Contains(name) && !IsTold(name)).ToList() : [];

            tally.Damages++;
            tally.Kills += isKill ? 1 : 0;
            tally.BothDamaged += mainHit is not null && spareHit is not null ? 1 : 0;
            tally.NotFiles += new[] { mainHit, spareHit }.Count(hit => hit is { Kind: Damage.Folder or Damage.Pipe or Damage.DeviceLink });
            tally.LostForGood += differing.Count;
            tally.Lost += differing.Count(name => IsSparedInMain(name)
                || (IsSparedInSpare(name) && saved.GetValueOrDefault(name) == latest[name]));
            tally.Untold += differing.Except(older).Count(name => SaveLoss.Records.Contains(name) && !IsTold(name));
            tally.Mixed += mixed.Count;
            tally.NeverHad += SaveLoss.Records.Count(name => !latest.ContainsKey(name));
            tally.TwoPlaces += new[] { mainHit, spareHit }.Count(hit => hit is { Kind: Damage.HeaderAndEntry });

            // A record taken whole from the spare is told of only where the file no longer proves it the same: by its
            // table's item, or by both headers' generation when no kill came between the writes.
            bool IsProvedSame(string name) => IsSparedInMain(name) || IsSpared(mainLayout.Items[name], mainHit!.Value.Hit)
                || (!isKill && IsSpared(mainLayout.Header, mainHit!.Value.Hit) && (spareHit is null || IsSpared(goodLayout.Header, spareHit.Value.Hit)));
            // A record that the player never had may be told of only where no copy names every setting, and then only among
            // those that the game says no copy named.
            var isEveryNameKnown = IsNamedWhole(mainHit, mainLayout) || IsNamedWhole(spareHit, goodLayout);
            var unnamedAfter = game.Run.SettingsFile.UnnamedAfter;
            bool IsNeverHad(string name) => !latest.ContainsKey(name) && !saved.ContainsKey(name);
            bool MayBeUnnamed(string name) => !isEveryNameKnown && unnamedAfter is not null && string.CompareOrdinal(name, unnamedAfter) > 0;
            tally.FalseAlarms += SaveLoss.Records.Count(name => IsTold(name)
                && (latest.TryGetValue(name, out var value)
                    ? loaded.GetValueOrDefault(name) == value && IsProvedSame(name)
                    : IsNeverHad(name) && !MayBeUnnamed(name)));
            tally.SavesFailing += game.Run.SettingsFile.IsFailing ? 1 : 0;

            // Every damaged copy must still be somewhere, and an intact spare may only be replaced by what it held.
            var kept = Directory.GetFiles(game.DataFolder).Where(file => Path.GetExtension(file) != ".lock")
                .Select(file => new FileInfo(file) is { LinkTarget: null, Length: > 0 } ? File.ReadAllBytes(file) : []).ToList();
            tally.Overwritten += (IsKept(game.DataFolder, mainHit, kept) ? 0 : 1) + (IsKept(game.DataFolder, spareHit, kept) ? 0 : 1)
                + (!isKill && spareHit is null && differing.Count > 0 ? 1 : 0);
        }
    }

    /// <summary>Gives every record of the player's progress that play saves something to hold.</summary>
    private static void Fill()
    {
        FreeCoinManager.Instance.CollectId(1);
        SpinManager.Instance.FreeSpin();
        TaskManager.Instance.AddTaskCount(TaskType.Computer);
        _ = PlayerService.Instance.UserData;
        GameEntryBase.Sound.Mute(SoundExtension.MusicGroup, true);
        GameEntryBase.Sound.SetVolume(SoundExtension.EffectGroup, SoundVolume);
    }

    private static void EarnFreeCoins()
    {
        FreeCoinManager.Instance.CollectId(2);
        EarnCoins();
    }

    private static void EarnCoins() => PlayerService.Instance.AddCoin(StepCoins);

    /// <summary>What a whole file holds by this verb's own reading, which the game must read alike.</summary>
    private static Dictionary<string, string?> Saved(byte[] file, GameHarness game)
    {
        var saved = LayoutOf(file).Entries.Where(entry => entry.Key != SaveLoss.PendingKey)
            .ToDictionary(entry => entry.Key, entry => (string?)entry.Value.Value);
        return saved.Count == Values(game).Count && saved.All(entry => Values(game).GetValueOrDefault(entry.Key) == entry.Value)
            ? saved
            : throw new HarnessException("The game read a whole settings file otherwise than it was written.");
    }

    private static Dictionary<string, string?> Values(GameHarness game)
    {
        var file = game.Run.SettingsFile;
        return file.Names.Where(name => name != SaveLoss.PendingKey).ToDictionary(name => name, file.Get);
    }

    private static (Damage Kind, byte[] Bytes, (int Start, int End)[] Hit)? Damaged(byte[] good, Layout layout, Random random)
    {
        var bytes = good.ToArray();
        var at = random.Next(good.Length);
        var kind = (Damage)random.Next(Enum.GetValues<Damage>().Length);
        switch (kind)
        {
            case Damage.Byte:
                bytes[at] = (byte)(bytes[at] + 1 + random.Next(255));
                return (kind, bytes, [(at, at + 1)]);
            case Damage.Bit:
                bytes[at] ^= (byte)(1 << random.Next(8));
                return (kind, bytes, [(at, at + 1)]);
            case Damage.Zeros:
                var end = Math.Min(good.Length, at + 1 + random.Next(LongestZeroRun));
                Array.Clear(bytes, at, end - at);
                return bytes.SequenceEqual(good) ? Damaged(good, layout, random) : (kind, bytes, [(at, end)]);
            case Damage.Cut:
                return (kind, good[..at], [(at, int.MaxValue)]);
            case Damage.HeaderAndEntry:
                // Every byte from one in the header to the end of some record's item, then a byte of some entry, most often
                // that record's own.
                var records = layout.Items.Keys.ToList();
                var listed = records[random.Next(records.Count)];
                var entry = layout.Entries[random.Next(2) == 0 ? listed : records[random.Next(records.Count)]];
                var (from, to, inEntry) = (random.Next(layout.Header.End), layout.Items[listed].End, random.Next(entry.Start, entry.End));
                for (var index = from; index < to; index++)
                {
                    bytes[index] ^= (byte)(1 + random.Next(255));
                }

                bytes[inEntry] ^= (byte)(1 + random.Next(255));
                return (kind, bytes, [(from, to), (inEntry, inEntry + 1)]);
            case Damage.Noise:
                var noise = new byte[random.Next(FewestNoiseBytes, MostNoiseBytes)];
                random.NextBytes(noise);
                return (kind, noise, [(0, int.MaxValue)]);
            default:
                return (kind, [], [(0, int.MaxValue)]);
        }
    }

    private static void Place(string path, (Damage Kind, byte[] Bytes, (int, int)[] Hit)? damage, byte[] whole)
    {
        var strange = damage?.Kind switch
        {
            Damage.Folder => "folder",
            Damage.Pipe => "pipe",
            Damage.DeviceLink => "device",
            _ => null,
        };
        if (strange is not null)
        {
            StrangeCopy.Put(path, strange, 0, Random.Shared);
        }
        else
        {
            File.WriteAllBytes(path, damage?.Bytes ?? whole);
        }
    }

    /// <summary>Whether a damaged copy is still in the folder, a file by its bytes and anything else by its kind. A pipe is
    /// known by its size alone, since reading it would wait for a writer.</summary>
    private static bool IsKept(string folder, (Damage Kind, byte[] Bytes, (int, int)[] Hit)? damage, List<byte[]> kept) => damage?.Kind switch
    {
        null => true,
        Damage.Folder => Directory.GetDirectories(folder).Length > 0,
        Damage.Pipe => Directory.GetFiles(folder, "*.damaged-*").Any(file => new FileInfo(file) is { LinkTarget: null, Length: 0 }),
        Damage.DeviceLink => Directory.GetFiles(folder).Any(file => new FileInfo(file).LinkTarget == "/dev/zero"),
        _ => kept.Exists(bytes => bytes.SequenceEqual(damage.Value.Bytes)),
    };

    /// <summary>Whether damage to a copy left its header and its table as they were, so that the copy names every setting.</summary>
    private static bool IsNamedWhole((Damage Kind, byte[] Bytes, (int, int)[] Hit)? damage, Layout layout) =>
        damage is null || IsSpared((0, layout.Items.Values.Select(item => item.End).DefaultIfEmpty(layout.Header.End).Max()), damage.Value.Hit);

    /// <summary>Whether damage to a copy left a span of its bytes as they were.</summary>
    private static bool IsSpared((int Start, int End) span, (int Start, int End)[] hits) =>
        hits.All(hit => hit.End <= span.Start || hit.Start >= span.End);

    private static bool IsSpared((int Start, int End, string) entry, (int Start, int End)[] hits) => IsSpared((entry.Start, entry.End), hits);

    /// <summary>Where the header, each item of the table and each setting lie in a whole settings file, and each value.</summary>
    private static Layout LayoutOf(byte[] file)
    {
        // The header, with its generation and its checksum, then the table of names and each entry's checksum.
        var layout = new Layout();
        using var reader = new BinaryReader(new MemoryStream(file));
        reader.BaseStream.Position = 4 + sizeof(ulong);
        var count = reader.Read7BitEncodedInt();
        _ = reader.ReadUInt32();
        layout.Header = (0, (int)reader.BaseStream.Position);
        for (var item = 0; item < count; item++)
        {
            var start = (int)reader.BaseStream.Position;
            var name = reader.ReadString();
            _ = reader.ReadUInt64();
            layout.Items[name] = (start, (int)reader.BaseStream.Position);
        }

        for (var entry = 0; entry < count; entry++)
        {
            var start = (int)reader.BaseStream.Position;
            var (name, value) = (reader.ReadString(), reader.ReadString());
            _ = reader.ReadUInt32();
            layout.Entries[name] = (start, (int)reader.BaseStream.Position, value);
        }

        return layout;
    }

    /// <summary>A player's profile, what the save that a kill cuts pays, and the records that their file lacks.</summary>
    private sealed record Player(string Name, Profile Profile, Action Earn, string[] Lacks)
    {
        /// <summary>Takes the records out of the settings before a save, so that the file lacks them.</summary>
        public void Forget(GameHarness game)
        {
            foreach (var record in Lacks)
            {
                game.Run.SettingsFile.Remove(record);
            }
        }
    }

    private sealed class Layout
    {
        public (int Start, int End) Header { get; set; }

        public Dictionary<string, (int Start, int End)> Items { get; } = [];

        public Dictionary<string, (int Start, int End, string Value)> Entries { get; } = [];
    }

    private sealed class Tally
    {
        public int Damages { get; set; }

        public int TwoPlaces { get; set; }

        public int NeverHad { get; set; }

        public int Kills { get; set; }

        public int BothDamaged { get; set; }

        public int NotFiles { get; set; }

        public int LostForGood { get; set; }

        public int Lost { get; set; }

        public int Untold { get; set; }

        public int FalseAlarms { get; set; }

        public int Mixed { get; set; }

        public int Overwritten { get; set; }

        public int SavesFailing { get; set; }
    }
}
