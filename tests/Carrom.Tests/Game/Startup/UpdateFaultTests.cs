/*
 * Runs the game's update against a local site that is made to fail, and checks the dialog, the
 * number of requests, the log and the files left behind. A test puts content on the Site,
 * publishes it, spoils something, launches and waits for the dialog. Break needs the list that
 * Publish returns, so publishing comes first. It chooses where a fault goes: into the build info,
 * into the published list, or into one reply, which Spoiled rewrites. Recovery is tested by
 * mending the site and trying again.
 */
using System.Text;
using Carrom.Engine.Loop;
using Carrom.Framework.Core.Records;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Harness.Servers;
using Carrom.Modules.Localization;
using Carrom.Modules.Resources.Updates;

namespace Carrom.Tests.Game.Startup;

public sealed class UpdateFaultTests : UpdateFixture
{
    /// <summary>
    /// The dialog constants hold the message and the labels of both buttons, joined by bars, in the
    /// form in which AwaitDialog returns them.
    /// </summary>
    private const string NoBuildInfo = "The game server could not be reached. Please try again.|Cancel|Try again";
    private const string UnreadableVersion =
        "The update server sent an answer that the game cannot read. Please try again.|Cancel|Try again";
    private const string NoVersion = "The game could not check for updates. Please try again.|Cancel|Try again";
    private const string NoList = "The list of new files could not be fetched. Please try again.|Cancel|Try again";
    private const string PoorNetwork = "The connection is too weak to download the update. Please try again.|Cancel|Try again";
    private const string Discarded = "A reply of the server is unreadable";
    /// <summary>
    /// 20 MiB, used for runs of blanks that pack down to very little, so that only the unpacked
    /// length is out of bounds.
    /// </summary>
    private const int BombLength = 20 * 1024 * 1024;

    /// <summary>The file that fails and how; the dialog, the requests for the file before it, and the error logged.</summary>
    public static TheoryData<string, string, string, int, string?> Faults => new()
    {
        { Hotter, "status 500", NoBuildInfo, 4, null },
        { Hotter, "no answer", NoBuildInfo, 4, null },
        { Hotter, "cut body", NoBuildInfo, 4, null },
        { Hotter, "bad Base64", NoBuildInfo, 4, Discarded },
        { Hotter, "bad GZip", NoBuildInfo, 4, Discarded },
        { Hotter, "packed bomb", NoBuildInfo, 4, "unpacks to more than" },
        { Hotter, "huge body", NoBuildInfo, 4, null },
        { Hotter, "empty record", NoBuildInfo, 4, null },
        { Hotter, "server error", NoBuildInfo, 4, null },
        { VersionFile, "refused", NoVersion, 0, null },
        { VersionFile, "file address", NoVersion, 0, null },
        { VersionFile, "status 500", NoVersion, 4, null },
        { VersionFile, "no answer", NoVersion, 4, null },
        { VersionFile, "not JSON", UnreadableVersion, 4, "Parse VersionInfo failure." },
        { List, "status 500", NoList, 4, null },
        { List, "cut body", NoList, 4, null },
        { List, "wrong checksum", NoList, 4, null },
        { List, "name with dots", NoList, 4, "cannot hold" },
        { List, "rooted name", NoList, 4, "cannot hold" },
        { List, "longer than an update", NoList, 0, "more than the" },
        { NewsFile, "status 500", PoorNetwork, 8, "500" },
        { NewsFile, "no answer", PoorNetwork, 8, "in time" },
        { NewsFile, "cut body", PoorNetwork, 8, "prematurely" },
        { NewsFile, "huge body", PoorNetwork, 8, "longer than" },
        { NewsFile, "wrong checksum", PoorNetwork, 8, "has the wrong length or checksum" },
        { NewsFile, "listed bomb", PoorNetwork, 8, "unpacks to the wrong length or checksum" },
        { NewsFile, "listed other content", PoorNetwork, 8, "unpacks to the wrong length or checksum" },
        { MusicFile, "status 500", PoorNetwork, 8, "500" },
    };

    /// <summary>
    /// Goes through three runs: one that installs "old", one that meets the fault while "new" is on
    /// offer, and one after the server is mended.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_ends_in_its_dialog_harms_nothing_and_is_got_over_once_the_server_is_mended(
        string file, string fault, string dialog, int requests, string? error)
    {
        Site.Put(News, "old");
        Site.Publish();
        Launch();
        Game.FinishLaunch();
        // For a fault in the music file only the music changes, so the news is "old" in either
        // case when the dialog appears.
        Site.Put(file == MusicFile ? Music : News, "new");
        // The build info is kept from before Break, which may overwrite it.
        var (list, buildInfo) = (Site.Publish(), Site.BuildInfo);
        Break(file, fault, list);
        Game.Relaunch();
        // A logged fault brings a second error line that closes the update, so both are announced.
        Game.ExpectedErrors.AddRange(error is null ? [] : [error, "complete with errors."]);

        // Counts only what is asked for from here to the dialog, which leaves out the first, sound
        // update.
        var asked = AskedDuring(() => Assert.Equal(dialog, AwaitDialog()));

        // Zero means that the request never reached this server: the build info pointed elsewhere,
        // or the list was turned down on the length that the version file gives.
        Assert.Equal(requests, asked.Count(name => name == file));
        // When no error is expected, an error line still fails the test, because Contains throws
        // on null.
        Assert.Equal(error is not null, Game.Log.Exists(line => line.Level == LogLevel.Error && line.Message.Contains(error!)));
        Assert.Equal("old", TextOf(News));
        // Neither the spoiled download nor a part of it may remain beside the old file.
        Assert.Equal(["old"], Stored());

        Site.Mend();
        // Put back by hand, since Break changes this property itself for some faults and not a
        // reply.
        Site.BuildInfo = buildInfo;
        Site.Publish();
        Game.Restart();
        Assert.Contains("new", Stored());
        Assert.Equal(Coins, PlayerService.Instance.GetItemCount(ItemId.CoinId));
    }

    /// <summary>A download that trickles is given up 30 s into its try, one that keeps coming is not; the rate shown is steady.</summary>
    [Theory]
    [InlineData(1, 10, true)]
    [InlineData(512, 1, false)]
    public void A_download_that_trickles_is_given_up_and_the_rate_shown_is_that_of_the_last_seconds(
        int bytes, int seconds, bool givesUp)
    {
        // At 512 bytes a second 60 s bring 30,720 of the 65,536 bytes, so the download cannot end
        // while it is being watched.
        const int LongestWatch = 60;
        Site.Put(News, UpdateSite.Noise(64 * 1024));
        Site.Publish();
        // The index plus 4 is just past the blank line that ends the headers, so the headers
        // arrive whole and the body comes in drips.
        Site.Spoil(NewsFile, reply => reply.Insert(reply.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4, LoopbackServer.Trickle));
        Launch();
        var (arrived, rates, failedAt) = (0, new List<string>(), (DateTimeOffset?)null);
        GameEntry.Event.Subscribe<ResourceUpdateChanged>(e => arrived = e.CurrentLength);
        // Keeps the time of the first failure; later ones do not move it.
        GameEntry.Event.Subscribe<ResourceUpdateFailed>(e => failedAt ??= Game.Time.GetUtcNow());
        Game.ExpectedErrors.Add("did not answer in time");
        Game.WaitUntil(() => Site.Asked.Contains(NewsFile));
        var startedAt = Game.Time.GetUtcNow();

        for (var second = 0; second < LongestWatch && failedAt is null; second += seconds)
        {
            Site.Server.Drip(bytes);
            // The clock is stepped on only after these bytes have been counted by the game, which
            // keeps real network delay out of the measured rate.
            var due = arrived + bytes;
            Game.WaitUntil(() => arrived == due || failedAt is not null);
            // A frame of no length lets the form show the new figure without time passing.
            Game.Frame(TimeSpan.Zero);
            rates.Add(Game.Canvas.Get<UpdateResourceForm>(nameof(UpdateResourceForm)).Description.Split('·')[^1].Trim());
            // Quarter-second frames make up the pause between drips: 4 for 1 s, 40 for 10 s. A
            // failure ends it early.
            for (var quarter = 0; quarter < 4 * seconds && failedAt is null; quarter++)
            {
                Game.Frame(TimeSpan.FromSeconds(0.25));
            }
        }

        if (givesUp)
        {
            // A download that never failed counts as infinitely late and falls outside the range.
            // The ten seconds of slack allow for the steps in which time moves.
            Assert.InRange((failedAt - startedAt)?.TotalSeconds ?? double.PositiveInfinity, 30, 40);
        }
        else
        {
            Assert.Null(failedAt);
            // The first three readings are skipped while the rate settles; after that it must stay
            // between 400 and 699 B/s, around the true 512.
            Assert.All(rates.Skip(3), rate => Assert.Matches(@"^(4\d\d|5\d\d|6\d\d) B/s$", rate));
        }
    }

    [Fact]
    public void A_game_server_that_refuses_the_connection_is_asked_four_times_before_the_dialog()
    {
        Launch(new Setup { Config = UpdateSite.ConfigFor(LoopbackServer.RefusingAddress) });
        var tries = 0;
        // A refused connection leaves no trace in the site's list of requests, so the tries are
        // counted by the event raised for them.
        GameEntry.Event.Subscribe<UpdateResourceEventArgs>(
            e => tries += e.EventType == UpdateResourceEventType.UpdateBuildInfo ? 1 : 0);

        // The tuple is evaluated from left to right, so the tries are read after the dialog has
        // come.
        Assert.Equal((NoBuildInfo, 4), (AwaitDialog(), tries));
    }

    /// <summary>
    /// The numbers are for the round between one dialog and the next. For the version file that is
    /// 1, whereas Faults expects 4 before the first dialog.
    /// </summary>
    [Theory]
    [InlineData(Hotter, 4)]
    [InlineData(VersionFile, 1)]
    [InlineData(List, 4)]
    [InlineData(NewsFile, 8)]
    public void Either_button_of_a_dialog_tries_again(string file, int requests)
    {
        Site.Put(News, "news");
        Break(file, "status 500", Site.Publish());
        Launch();
        Game.ExpectedErrors.Add("Update resource");
        var dialog = AwaitDialog();

        // Compares the whole sequence of names, so a retry must resume at the failed file: for the
        // list, four requests for it and none for the build info or the version file.
        Assert.Equal(Enumerable.Repeat(file, requests), AskedDuring(() =>
        {
            Press("Cancel");
            Assert.Equal(dialog, AwaitDialog());
        }));

        Site.Mend();
        // The first retry used Cancel, this one the default button; together they cover both.
        Press();
        Game.FinishLaunch();
        Assert.Equal("news", TextOf(News));
    }

    /// <summary>The dialogs come before the dictionaries, which may be what is being updated, and so carry words of their own.</summary>
    [Theory]
    [InlineData(null, "You are not connected to the internet. Check your connection and try again.|Cancel|Try again")]
    [InlineData(Language.English, "You are not connected to the internet. Check your connection and try again.|Cancel|Try again")]
    [InlineData(Setup.Hindi, "आप इंटरनेट से जुड़े नहीं हैं। अपना कनेक्शन जाँचें और फिर कोशिश करें।|रद्द करें|फिर कोशिश करें")]
    public void Without_a_network_nothing_is_sent_until_there_is_one_and_the_dialog_speaks_the_players_language(
        Language? language, string dialog)
    {
        Site.Put(News, "news");
        Site.Publish();
        // A null language stands for a player with none set, and such a player is shown the
        // English words.
        Launch(Site.Setup with { Language = language });
        // Set after the launch and before the first wait, so the update meets an offline device
        // from its first request on.
        Game.Network = NetworkKind.Offline;
        AwaitDialog();
        Press();
        Assert.Equal(dialog, AwaitDialog());
        // Checked after two dialogs and one retry, so neither the first attempt nor the second may
        // have sent anything.
        Assert.Empty(Site.Asked);

        Game.Network = NetworkKind.Carrier;
        Press("Cancel");
        Game.FinishLaunch();

        Assert.Equal("news", TextOf(News));
    }

    /// <summary>
    /// Rewrites a whole reply, headers included. "cut body" drops the last three characters, so
    /// less arrives than was announced. "wrong checksum" flips the lowest bit of the last
    /// character, so 'A' (65) becomes '@' (64) and the length stays right. The HTML page serves two
    /// faults, being neither Base64 nor JSON. "bad GZip" is valid Base64 around noise, so it fails
    /// one step later. An unknown name throws, so that a misspelt fault does not pass as a sound
    /// reply.
    /// </summary>
    private static string Spoiled(string fault, string reply) => fault switch
    {
        "status 500" => LoopbackServer.Reply("", status: 500),
        "no answer" => LoopbackServer.Silence,
        "cut body" => reply[..^3],
        "huge body" => LoopbackServer.Reply(new string('A', 9 * 1024 * 1024)),
        "bad Base64" or "not JSON" => LoopbackServer.Reply("<html>Please log in</html>"),
        "bad GZip" => LoopbackServer.Reply(Convert.ToBase64String(UpdateSite.Noise(100))),
        "packed bomb" => Wire.Reply(new string(' ', BombLength)),
        "wrong checksum" => reply[..^1] + (char)(reply[^1] ^ 1),
        _ => throw new ArgumentException(fault),
    };

    /// <summary>
    /// Must be called after News has been published, whichever file is to fail, because Single
    /// throws if the list does not hold it exactly once.
    /// </summary>
    private void Break(string file, string fault, VersionList list)
    {
        var news = list.Resources.Single(resource => resource.Name == News);
        switch (fault)
        {
            case "empty record" or "server error":
                Site.BuildInfo = fault == "empty record" ? "{}" : Site.BuildInfo.Replace("{", """{"mError":3,""");
                break;
            case "refused" or "file address":
                var address = fault == "refused" ? LoopbackServer.RefusingAddress : new Uri(Site.ServedFolder + "/").AbsoluteUri;
                // The build info itself is still served from here; only the address it gives for
                // what follows is changed, so the version file is the first to fail.
                Site.BuildInfo = Site.BuildInfo.Replace(Site.Server.Address, address);
                break;
            case "name with dots" or "rooted name":
                // The dotted name goes down one folder and up four, which ends three levels above
                // where it started; the rooted one ignores the folder altogether.
                Relist(news with { Name = fault == "rooted name" ? "/escaped.txt" : "Assets/../../../../escaped.txt" });
                break;
            case "longer than an update":
                // A sound list, padded past the cap with white space, and a version file that tells its lengths truly.
                var padding = Encoding.ASCII.GetBytes(new string(' ', (int)ResourceUpdater.LargestUpdate));
                // The padding alone is as long as the largest update, so with the list in front
                // the plain length exceeds it by the length of the list.
                var (parcel, packedList) = Parcel.Pack([.. list.Write(), .. padding]);
                var versionFile = Path.Combine(Site.ServedFolder, VersionFile);
                var version = JsonFormat.Mapper.Read<VersionInfo>(File.ReadAllText(versionFile))!;
                (version.VersionListLength, version.VersionListHashCode) = (parcel.Plain.Length, parcel.Plain.Hash);
                (version.VersionListZipLength, version.VersionListZipHashCode) = (parcel.Packed.Length, parcel.Packed.Hash);
                // Lengths and hashes, plain and packed, all match the padded list, which leaves
                // its size as the only ground for refusing it.
                File.WriteAllText(versionFile, JsonFormat.Mapper.Write(version));
                // Serves the padded list to a game that does ask for it; the expected number of
                // requests is 0.
                Site.Spoil(file, _ => LoopbackServer.Reply(packedList));
                break;
            case "listed bomb" or "listed other content":
                // The packed bytes are just what the list promises, and what is in them is not.
                var packed = Wire.GZip(Encoding.UTF8.GetBytes(fault == "listed bomb" ? "new".PadRight(BombLength) : "odd"));
                // Only the packed fingerprint is replaced. The plain one still describes "new", so
                // the download passes its check and the unpacked content fails. The bomb even
                // begins with "new" and then runs on in blanks to 20 MiB.
                Relist(news with { Parcel = news.Parcel with { Packed = Fingerprint.Of(packed) } });
                Site.Spoil(file, _ => LoopbackServer.Reply(packed));
                break;
            default:
                Site.Spoil(file, reply => Spoiled(fault, reply));
                break;
        }

        // Publishes a list that holds this one resource over the one already served, and leaves
        // the list that was passed in unchanged.
        void Relist(ListedResource resource) => Site.Packer.Publish(list with { Resources = [resource] }, Site.ServedFolder);
    }
}
