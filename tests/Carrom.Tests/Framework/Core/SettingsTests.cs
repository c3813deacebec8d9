/*
 * Checks that stored settings survive quits, damage, strange files and a failing disk. All tests
 * share one pattern: Start opens a run on the temporary folder, the test changes settings through
 * GameEntryBase.Setting, and disposing the run or advancing a frame writes them. Between runs the
 * test damages the files by hand and then starts again to see what was recovered, logged or
 * reported lost. SettingsBytes supplies expected or damaged files built independently of the
 * game's writer.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Storage;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Core;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder _data = new();

    /// <summary>
    /// Its companions lie beside it: .bak is the spare copy, .new is what a save writes first, and
    /// .damaged- with a number is a copy set aside.
    /// </summary>
    private string MainFile => _data[DefaultSettingHelper.SettingFileName];

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Settings_survive_a_quit_in_the_same_frame_and_a_change_of_culture(bool isDeterministic)
    {
        using (Start(host => host with { IsDeterministic = isDeterministic, Culture = new CultureInfo("de-DE") }))
        {
            // No frame follows these changes, so ending the run has to write them. The German
            // culture would give 0,25 if it reached the stored form, and the two spellings of
            // volume must stay separate settings.
            GameEntryBase.Setting.SetFloat("volume", 0.25f);
            GameEntryBase.Setting.SetString("Volume", "रानी");
            GameEntryBase.Setting.SetObject("Purse", new Purse { Coins = 7 });
        }

        using var again = Start();
        Assert.Equal(0.25f, GameEntryBase.Setting.GetFloat("volume"));
        Assert.Equal("रानी", GameEntryBase.Setting.GetString("Volume"));
        // IsEmpty is computed and must not appear in the stored text.
        Assert.Equal("""{"mCoins":7}""", GameEntryBase.Setting.GetString("Purse"));
        Assert.Equal(7, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
    }

    [Fact]
    public void A_frame_of_changes_is_one_write_in_the_stored_layout()
    {
        using var bench = Start();
        List<long> writes = [];
        bench.Run.SettingsFile.Saved += writes.Add;
        GameEntryBase.Setting.SetBool("b", true);
        GameEntryBase.Setting.SetInt("Z", -5);
        // A change stays in memory until a frame runs.
        Assert.False(File.Exists(MainFile));

        bench.Frames(5);

        // Two changes and five frames give one save, and it carries the latest revision.
        Assert.Equal([bench.Run.SettingsFile.Revision], writes);
        // Names are sorted by their ordinal value, so Z comes before b, and true is stored as 1.
        Assert.Equal(new SettingsBytes(2, [new("b", "1"), new("Z", "-5")]).Bytes, File.ReadAllBytes(MainFile));
    }

    [Fact]
    public void A_file_in_the_layout_without_checksums_is_read_and_written_back_with_them()
    {
        // After the three letters come layout 0 and the count 2. Then each name and value follows
        // behind its length: 1 and Z, 2 and -5, 1 and b, 1 and 1. The escape takes exactly four
        // digits, so the final 1 is text.
        File.WriteAllBytes(MainFile, [.. "CRS\0\u0002\u0001Z\u0002-5\u0001b\u00011"u8]);
        using (var bench = Start())
        {
            Assert.Equal(-5, GameEntryBase.Setting.GetInt("Z"));
            Assert.True(GameEntryBase.Setting.GetBool("b"));
            Assert.Empty(bench.Log);
            // Byte 3 is the layout. It has changed before any setting did, so the start alone
            // rewrites an old file.
            Assert.NotEqual(0, File.ReadAllBytes(MainFile)[3]);
            GameEntryBase.Setting.SetInt("Z", -6);
        }

        using var again = Start();
        Assert.Equal(-6, GameEntryBase.Setting.GetInt("Z"));
    }

    [Fact]
    public void Any_change_of_a_byte_or_a_bit_or_a_run_of_zeros_gives_way_to_the_spare_and_is_kept_aside()
    {
        // The loop below damages the main file alone, so this one save must also leave a good
        // spare.
        SaveCoins(777);
        var good = File.ReadAllBytes(MainFile);
        // For each position there are three changes: one bit flipped, one added with 255 wrapping
        // to 0, and up to five bytes set to zero, clipped at the end of the file.
        var changes = Enumerable.Range(0, good.Length).SelectMany(index => new Func<byte[], byte[]>[]
        {
            bytes => With(bytes, index, (byte)(bytes[index] ^ 1 << (index % 8))),
            bytes => With(bytes, index, (byte)(bytes[index] + 1)),
            bytes => [.. bytes[..index], .. new byte[Math.Min(5, bytes.Length - index)], .. bytes[Math.Min(bytes.Length, index + 5)..]],
        });

        // Zeroing bytes that are zero already changes nothing, and such cases are dropped.
        // Numbering comes after that filter, so index + 1 is the number of the copy that this
        // start sets aside.
        foreach (var (index, damaged) in changes.Select(change => change(good)).Where(bytes => !bytes.SequenceEqual(good)).Index())
        {
            File.WriteAllBytes(MainFile, damaged);
            using (Start())
            {
                Assert.Equal(777, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
            }

            // The main file is restored to the very same bytes, so the next pass starts from the
            // same state.
            Assert.Equal(good, File.ReadAllBytes(MainFile));
            Assert.Equal(damaged, File.ReadAllBytes($"{MainFile}.damaged-{index + 1}"));
        }
    }

    [Fact]
    public void With_both_copies_damaged_apart_every_setting_is_recovered_and_neither_copy_is_overwritten()
    {
        using (var first = Start())
        {
            GameEntryBase.Setting.SetObject("Purse", new Purse { Coins = 777 });
            GameEntryBase.Setting.SetString("Stars", "3,3,2");
            GameEntryBase.Setting.SetInt("Level", 9);
        }

        var good = File.ReadAllBytes(MainFile);
        // The first offset is a digit in the value of Purse. The second falls among the checksums
        // that close the file, where the last four bytes cover the whole and the four before them
        // the last entry.
        var (purse, level) = (good.AsSpan().IndexOf("777"u8), good.Length - 6);
        byte[] main = With(good, purse, (byte)'1'), spare = With(good, level, 0);
        File.WriteAllBytes(MainFile, main);
        File.WriteAllBytes(MainFile + ".bak", spare);

        using (var bench = Start())
        {
            // What is damaged in one copy is whole in the other, so nothing counts as lost.
            Assert.False(bench.Run.SettingsFile.MayHaveLost);
            Assert.Equal(777, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
            Assert.Equal("3,3,2", GameEntryBase.Setting.GetString("Stars"));
            Assert.Equal(9, GameEntryBase.Setting.GetInt("Level"));
            // Both copies are evidence until something new has to be stored. Loading and idle
            // frames must leave them untouched.
            Assert.Equal(main, File.ReadAllBytes(MainFile));
            bench.Frames(3);
            Assert.Equal(main, File.ReadAllBytes(MainFile));
            Assert.Equal(spare, File.ReadAllBytes(MainFile + ".bak"));

            // The first change forces a save, and that save moves the main file to number 1 and
            // the spare to number 2 before writing.
            GameEntryBase.Setting.SetInt("Level", 10);
            bench.Frame();
        }

        Assert.Equal([main, spare], [File.ReadAllBytes(MainFile + ".damaged-1"), File.ReadAllBytes(MainFile + ".damaged-2")]);
        using var again = Start();
        Assert.False(again.Run.SettingsFile.MayHaveLost);
        Assert.Equal(777, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
    }

    [Fact]
    public void With_both_copies_damaged_in_one_setting_the_store_says_that_it_is_lost()
    {
        using (Start())
        {
            GameEntryBase.Setting.SetObject("Purse", new Purse { Coins = 777 });
            GameEntryBase.Setting.SetInt("Level", 9);
        }

        var good = File.ReadAllBytes(MainFile);
        var damaged = With(good, good.AsSpan().IndexOf("777"u8), (byte)'1');
        File.WriteAllBytes(MainFile, damaged);
        // Both copies carry the same damage, so neither can make up for the other.
        File.WriteAllBytes(MainFile + ".bak", damaged);

        using var bench = Start();
        // The loss is known by name right after the start, before anyone asks for the setting.
        Assert.Equal(["Purse"], bench.Run.SettingsFile.LostSettings);
        Assert.False(GameEntryBase.Setting.HasSetting("Purse"));
        Assert.Equal(9, GameEntryBase.Setting.GetInt("Level"));
    }

    [Fact]
    public void A_copy_cut_in_its_table_says_after_which_name_lie_the_settings_that_no_copy_names()
    {
        var file = new SettingsBytes(2, [new("Level", "9"), new("Purse", "{}"), new("Stars", "3")]);
        // Cut two bytes into the second item, so Level is the one name that can still be read from
        // the table.
        File.WriteAllBytes(MainFile, file.CutAfterItems(1));
        // Without its last byte the spare fails the checksum of the whole file, but its entry for
        // Level is intact.
        File.WriteAllBytes(MainFile + ".bak", new SettingsBytes(2, [new("Level", "9")]).Bytes[..^1]);

        using var bench = Start();
        Assert.Equal(9, GameEntryBase.Setting.GetInt("Level"));
        Assert.Empty(bench.Run.SettingsFile.LostSettings);
        // Names are stored in sorted order, so whatever is missing must come after Level. No name
        // is known to be lost, which is why LostSettings is empty.
        Assert.Equal("Level", bench.Run.SettingsFile.UnnamedAfter);
    }

    [Fact]
    public void A_setting_that_no_copy_holds_whole_is_reported_lost_and_the_rest_stays()
    {
        using (Start())
        {
            // The closing brace is missing, but the text is saved as an ordinary string with valid
            // checksums. The fault can therefore come to light only when the record is parsed.
            GameEntryBase.Setting.SetString("Purse", """{"mCoins":4""");
            GameEntryBase.Setting.SetObject("Other", new Purse { Coins = 9 });
        }

        using var bench = Start();
        List<string> lost = [];
        bench.Run.SettingsFile.Lost += lost.Add;
        // The failed read gives a new Purse with its default of 100 and raises Lost, which was
        // subscribed to after the start and still hears it.
        Assert.Equal(100, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
        Assert.Equal(9, GameEntryBase.Setting.GetObject<Purse>("Other").Coins);
        Assert.Equal(["Purse"], lost);
        Assert.Equal(["Purse"], bench.Run.SettingsFile.LostSettings);
    }

    [Fact]
    public void A_broken_record_in_a_file_without_checksums_is_read_from_the_spare()
    {
        // Builds a layout 0 file with one setting. The text around the number is 11 characters
        // long, so "70" gives a length byte of 13. Both calls below give files of equal size, and
        // just the record in the main file is broken JSON.
        byte[] Unchecked(string coins) => [.. "CRS\0\u0001\u0005Purse"u8, (byte)(11 + coins.Length), .. Encoding.UTF8.GetBytes($$"""{"mCoins":{{coins}}}""")];
        File.WriteAllBytes(MainFile, Unchecked("7]"));
        File.WriteAllBytes(MainFile + ".bak", Unchecked("70"));

        using var bench = Start();
        // The main file has no checksum to betray it, so the spare is consulted once the record
        // fails to parse.
        Assert.Equal(70, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
        Assert.Empty(bench.Run.SettingsFile.LostSettings);
    }

    [Fact]
    public void A_file_cut_at_any_length_or_filled_with_noise_starts_on_the_last_good_copy()
    {
        SaveCoins(42);
        var good = File.ReadAllBytes(MainFile);
        // The fixed seed makes a failing case come back in the next run.
        var random = new Random(3);
        // Cuts run from an empty file to one that lacks its last byte. The noise keeps the first 0
        // to 7 bytes, so some cases still have a valid start, and the last case has one byte too
        // many.
        var cuts = Enumerable.Range(0, good.Length).Select(length => good[..length]);
        var noises = Enumerable.Range(0, 8)
            .Select(kept => (byte[])[.. good[..kept], .. good[kept..].Select(_ => (byte)random.Next())]);

        foreach (var (index, damaged) in cuts.Concat(noises).Append([.. good, 0]).Index())
        {
            File.WriteAllBytes(MainFile, damaged);
            using (var bench = Start())
            {
                Assert.Equal(42, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
                // Each start on a damaged file logs one line and no more.
                Assert.StartsWith("Load settings failure with exception", Assert.Single(bench.Log).Message);
            }

            Assert.Equal(good, File.ReadAllBytes(MainFile));
            Assert.Equal(damaged, File.ReadAllBytes($"{MainFile}.damaged-{index + 1}"));
        }
    }

    [Fact]
    public void With_both_copies_damaged_a_load_changes_nothing_and_a_save_overwrites_neither()
    {
        SaveCoins(42);
        using var bench = Start();
        // Announces two settings but holds one, and the spare below names a layout that does not
        // exist, so neither can be loaded.
        File.WriteAllText(MainFile, "CRS\0\u0002\u0001a\u0001b");
        File.WriteAllText(MainFile + ".bak", "CRS\u0007");

        // A failed load leaves the settings in memory as they were, and Purse is still there.
        Assert.False(bench.Run.SettingsFile.Load());
        Assert.Equal(["Purse"], bench.Run.SettingsFile.Names);

        GameEntryBase.Setting.SetInt("Level", 2);
        bench.Frame();
        // The save has put both bad files aside and written a good one, so the next load succeeds.
        Assert.Equal(2, Directory.GetFiles(_data.Path, "*.damaged-*").Length);
        Assert.True(bench.Run.SettingsFile.Load());
    }

    /// <param name="place">Where the strange thing is: in the file's place, or in that of the file that a save first writes.</param>
    [Theory]
    [InlineData("directory", "")]
    [InlineData("pipe", "")]
    [InlineData("device", "")]
    [InlineData("noise", "")]
    [InlineData("link to a directory", "")]
    [InlineData("directory", ".new")]
    [InlineData("pipe", ".new")]
    [InlineData("device", ".new")]
    [InlineData("link to a directory", ".new")]
    public async Task What_is_not_a_plain_file_of_a_bounded_size_is_set_aside_unread_and_the_saves_go_on(string kind, string place)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && kind is "pipe" or "device", "Windows has neither in a folder.");
        // The spare is the one place that holds Level, and it is in layout 1, so the value has to
        // be read from there.
        File.WriteAllBytes(MainFile + ".bak", new SettingsBytes(1, [new("Level", "9")]).Bytes);
        var strange = MainFile + place;
        switch (kind)
        {
            case "directory":
                // The folder inside keeps the directory from being empty, so a plain delete would
                // not get rid of it.
                Directory.CreateDirectory(Path.Combine(strange, "inside"));
                break;
            case "pipe":
                // Opening a pipe for reading blocks until someone writes to it, and nobody does
                // here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", strange))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "device":
                // This device never ends, so reading up to its end would not finish.
                File.CreateSymbolicLink(strange, "/dev/zero");
                break;
            case "link to a directory":
                File.CreateSymbolicLink(strange, Directory.CreateDirectory(_data["elsewhere"]).FullName);
                break;
            default:
                // 12 << 20 bytes are 12 MiB of seeded noise: an ordinary file, but one that is too
                // large.
                File.WriteAllBytes(strange, new Random(5).GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 12 << 20));
                break;
        }

        // A hang is the fault here, so the game runs where it can be given up on.
        var token = TestContext.Current.CancellationToken;
        // After 30 seconds WaitAsync throws and the test fails, whereas a direct call would hang
        // the whole test run.
        await Task.Run(StartTwice, token).WaitAsync(TimeSpan.FromSeconds(30), token);

        void StartTwice()
        {
            using (var bench = Start())
            {
                Assert.Equal(9, GameEntryBase.Setting.GetInt("Level"));
                GameEntryBase.Setting.SetInt("Level", 10);
                bench.Frame();
                Assert.False(bench.Run.SettingsFile.IsFailing);
            }

            Assert.True(Path.Exists(MainFile + ".damaged-1"));
            // With the spare gone, the second start can find the 10 only in the main file, which
            // proves that the save went there.
            File.Delete(MainFile + ".bak");
            using var again = Start();
            Assert.Equal(10, GameEntryBase.Setting.GetInt("Level"));
            // A directory or a link would show its own flag here.
            Assert.Equal(FileAttributes.Normal, File.GetAttributes(MainFile) & ~FileAttributes.ReadOnly);
        }
    }

    /// <summary>Each repeats what the search can take for the start of a long entry or item at many a byte.</summary>
    [Theory]
    [InlineData(new byte[] { 0x01, 0x61, 0xFF, 0xFF, 0x03 })]
    [InlineData(new byte[] { 0x7F })]
    [InlineData(new byte[] { 0xFF, 0x01 })]
    [InlineData(new byte[] { 0x05, 0x61, 0x62, 0x63, 0x64, 0x65, 0xFF, 0xFF, 0x03 })]
    public void The_search_past_damage_goes_through_a_file_a_few_times_whatever_it_holds(byte[] repeated)
    {
        const int LargestCopy = 4 << 20;
        const int MostExaminedPerByte = 32;
        var spare = new SettingsBytes(2, [new("Level", "9")]).Bytes;
        // The header claims layout 2, and repeats of the pattern fill the rest up to 4 MiB, so the
        // search meets a false start again and again.
        byte[] damaged = [.. "CRS\u0002"u8, .. Enumerable.Repeat(repeated, (LargestCopy - 4) / repeated.Length).SelectMany(bytes => bytes)];
        File.WriteAllBytes(MainFile, damaged);
        File.WriteAllBytes(MainFile + ".bak", spare);

        using var bench = Start();
        Assert.Equal(9, GameEntryBase.Setting.GetInt("Level"));
        // The lower bound shows that the search covered the whole damaged file. The upper one
        // allows 32 looks per byte, about 134 million in all, where starting over at each byte
        // could need trillions.
        Assert.InRange(bench.Run.SettingsFile.ExaminedAtLoad, damaged.Length, MostExaminedPerByte * (damaged.Length + spare.Length));
    }

    [Fact]
    public void A_broken_record_in_the_only_copy_without_checksums_is_set_aside_and_the_rest_kept()
    {
        var older = new SettingsBytes(0, [new("Purse", """{"mCoins":70}"""), new("Level", "4")]);
        // Flips the lowest bit of the closing brace, which breaks the JSON. Layout 0 has no
        // checksum, so the damage shows when the record is read.
        var damaged = older.Damaged("Purse");
        File.WriteAllBytes(MainFile, damaged);

        using (var bench = Start())
        {
            Assert.Equal(4, GameEntryBase.Setting.GetInt("Level"));
            Assert.Equal(100, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
            Assert.Equal(["Purse"], bench.Run.SettingsFile.LostSettings);
        }

        // With no spare, the damaged file is the last trace of the purse and must be kept when the
        // run saves.
        Assert.Equal(damaged, File.ReadAllBytes(MainFile + ".damaged-1"));
    }

    [Theory]
    [InlineData("""{"mCoins":4""")]
    [InlineData("""{"mCoins":[]}""")]
    [InlineData("null")]
    [InlineData("")]
    public void A_damaged_record_costs_that_record_alone(string json)
    {
        using var bench = Start();
        // SetString stores the text unchecked, so the bad record gets in as it is and fails in
        // GetObject.
        GameEntryBase.Setting.SetString("Purse", json);
        GameEntryBase.Setting.SetObject("Other", new Purse { Coins = 9 });

        Assert.Equal(100, GameEntryBase.Setting.GetObject<Purse>("Purse").Coins);
        Assert.Equal(9, GameEntryBase.Setting.GetObject<Purse>("Other").Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_disk_is_reported_once_harms_nothing_and_gets_the_latest_state_when_it_recovers(bool isDeterministic)
    {
        // Leaves a good file from before the disk fails.
        SaveCoins(1);
        var before = File.ReadAllBytes(MainFile);
        using var bench = Start(host => host with { IsDeterministic = isDeterministic });
        using var sealedFolder = SealedFolder.TrySeal(_data.Path);
        // Sealing has no effect for root, and the test is skipped where it cannot be done.
        Assert.SkipWhen(sealedFolder is null, "This system cannot make a folder refuse writes to root.");
        var (failures, saved) = (0, 0L);
        bench.Run.SettingsFile.SaveFailed += _ => failures++;
        bench.Run.SettingsFile.Saved += revision => saved = revision;

        for (var coins = 2; coins <= 10; coins++)
        {
            GameEntryBase.Setting.SetObject("Purse", new Purse { Coins = coins });
            // The waits let saves be tried again while the folder refuses them. Nine changes still
            // give one failure event and one log line.
            bench.Wait(1);
        }

        // Flush says by its result that the state has not reached the disk.
        Assert.False(bench.Run.SettingsFile.Flush());
        Assert.Equal(1, failures);
        Assert.StartsWith("Save settings failure with exception", Assert.Single(bench.Log).Message);
        Assert.Equal(before, File.ReadAllBytes(MainFile));

        // Opens the folder early. The using calls Dispose once more at the end.
        sealedFolder.Dispose();
        // A retry may take some frames, so frames run on until the saved revision is the current
        // one, for a minute at most.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                bench.Frame();
                return saved == bench.Run.SettingsFile.Revision;
            },
            TimeSpan.FromMinutes(1)));
        // The file gets the last purse, not the older states that failed.
        Assert.Contains("""{"mCoins":10}""", File.ReadAllText(MainFile, Encoding.UTF8));
    }

    [Fact]
    public void A_second_copy_is_told_apart_from_a_folder_that_cannot_be_written()
    {
        using (var first = DataFolderLock.TryAcquire(_data.Path))
        {
            Assert.NotNull(first);
            // Null has one meaning here: another holder has the folder.
            Assert.Null(DataFolderLock.TryAcquire(_data.Path));
        }

        using var next = DataFolderLock.TryAcquire(_data.Path);
        Assert.NotNull(next);

        // A plain file stands where a folder is needed, and below a folder stands where the lock
        // file belongs. In both cases locking is impossible, but the result is not null, so the
        // game is not mistaken for a second copy.
        File.WriteAllText(_data["file"], "");
        Directory.CreateDirectory(_data["denied/Carrom.lock"]);
        Assert.NotNull(DataFolderLock.TryAcquire(_data["file/below"]));
        Assert.NotNull(DataFolderLock.TryAcquire(_data["denied"]));
    }

    [Fact]
    public void The_key_value_store_keeps_its_stored_form_and_the_defaults_that_were_read()
    {
        using (Start(host => host with { Culture = new CultureInfo("de-DE") }))
        {
            var store = QJDictionaryData.Instance;
            // Reading a missing key stores the default that was passed. It is written as 1.5
            // although the culture would use a comma.
            Assert.Equal(1.5f, store.GetFloat("f", 1.5f));
            // With isAdd the value is added to what is there, so two calls make 10.
            store.SetValue("n", 5, isAdd: true);
            store.SetValue("n", 5, isAdd: true);
        }

        using var again = Start();
        Assert.Equal(
            """{"mList":[{"mKey":"f","mValue":"1.5"},{"mKey":"n","mValue":"10"}]}""",
            GameEntryBase.Setting.GetString(QJDictionaryData.SaveDataKey));
        Assert.Equal(10, QJDictionaryData.Instance.GetLong("n"));
        // A number other than zero reads as true.
        Assert.True(QJDictionaryData.Instance.GetBool("n"));
    }

    /// <summary>
    /// The last number is larger than a long can hold, so overflow counts as a wrong form too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("1.5e99")]
    [InlineData("99999999999999999999")]
    public void The_key_value_store_reads_text_of_the_wrong_form_as_the_default(string stored)
    {
        using var bench = Start();
        var store = QJDictionaryData.Instance;
        store.SetValue("ShowInterstitial", stored);

        Assert.Equal(7, store.GetInt("ShowInterstitial", 7));
        Assert.Equal(8L, store.GetLong("ShowInterstitial", 8));
        Assert.True(store.GetBool("ShowInterstitial", true));
        // Whatever is logged about the unreadable text has to name its key.
        Assert.All(bench.Log, entry => Assert.Contains("ShowInterstitial", entry.Message));
        Assert.NotEmpty(bench.Log);
    }

    /// <summary>
    /// The first row mixes a null key, a missing value, a repeated key, a null entry and a number.
    /// The others have the wrong shape altogether. The next start must work with each of them.
    /// </summary>
    [Theory]
    [InlineData("""{"mList":[{"mKey":null,"mValue":"1"},{"mKey":"a"},{"mKey":"a","mValue":"2"},null,7]}""")]
    [InlineData("""{"mList":{"mKey":"a"}}""")]
    [InlineData("""[1,2]""")]
    public void A_hostile_key_value_record_starts_afresh_or_keeps_what_it_can(string json)
    {
        using (Start())
        {
            GameEntryBase.Setting.SetString(QJDictionaryData.SaveDataKey, json);
        }

        using var bench = Start();
        Assert.Equal(3, QJDictionaryData.Instance.GetInt("b", 3));
    }

    [Fact]
    public void A_repeated_id_is_refused_and_never_reaches_the_stored_list()
    {
        using var bench = Start();
        var items = new QJDataDictionary<int, Item>("Items");
        items.Add(new Item { Id = 3 });

        // The refusal must leave the list as it was, so that the save below writes one item.
        Assert.Throws<ArgumentException>(() => items.Add(new Item { Id = 3 }));
        items.SaveData();

        Assert.Equal("""[{"mId":3}]""", GameEntryBase.Setting.GetString("Items"));
        Assert.True(new QJDataDictionary<int, Item>("Items").ContainsKey(3));
    }

    [Fact]
    public void Preferences_hold_arrays_records_and_the_device_id_from_run_to_run()
    {
        string deviceId;
        using (var bench = Start())
        {
            deviceId = GameEntryBase.QJConfig.DeviceUniqueIdentifier;
            Assert.True(PreferencesExtension.SetIntArray("ints", 1, -2));
            // An empty array is refused, so the read in the second run falls back to its default,
            // "x" repeated twice.
            Assert.False(PreferencesExtension.SetStringArray("texts"));
            Tally.Instance.Count = 4;
            bench.Canvas.Add(new GamePlayerData());
            // Suspending must write at once, because a suspended game may never get to end its
            // run. The file is read while the run is still open.
            bench.World.SetSuspended(true);
            Assert.Contains("""{"Count":4}""", File.ReadAllText(Preferences.Store.Path));
        }

        // Another seed would produce another device id, so an equal id must have been stored.
        using var again = Start(host => host with { Random = new Random(2) });
        Assert.Equal(deviceId, GameEntryBase.QJConfig.DeviceUniqueIdentifier);
        // The stored array wins, and the default value 9 and length 3 go unused.
        Assert.Equal([1, -2], PreferencesExtension.GetIntArray("ints", 9, 3));
        Assert.Equal(["x", "x"], PreferencesExtension.GetStringArray("texts", "x", 2));
        Assert.Equal(4, Tally.Instance.Count);
    }

    /// <summary>
    /// Works on a copy, so the good bytes can serve several cases.
    /// </summary>
    private static byte[] With(byte[] bytes, int index, byte value)
    {
        var changed = bytes.ToArray();
        changed[index] = value;
        return changed;
    }

    /// <summary>
    /// Every run of a test uses the same folder, which is how one finds what the one before it
    /// left.
    /// </summary>
    private FrameworkBench Start(Func<Host, Host>? host = null) => new(dataFolder: _data.Path, host: host);

    private void SaveCoins(int coins)
    {
        // The end of the using disposes the run, and that writes the file.
        using var bench = Start();
        GameEntryBase.Setting.SetObject("Purse", new Purse { Coins = coins });
    }

    private sealed class Purse
    {
        /// <summary>
        /// The default of 100 shows in a test that a new purse was made, since none of the tests
        /// stores that amount.
        /// </summary>
        [JsonPropertyName("mCoins")]
        public int Coins { get; set; } = 100;

        public bool IsEmpty => Coins == 0;
    }

    private sealed class Item : QJDataBase<int>;

    private sealed class Tally : Data<Tally>
    {
        public int Count;

        public override string name => "Tally";
    }
}
