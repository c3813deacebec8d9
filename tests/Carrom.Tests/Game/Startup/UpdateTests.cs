/*
 * Plays whole launches of the game against a local site of updates, checking what is fetched, what
 * is asked of the player and which files the game then reads. A test fills the site with Put,
 * publishes it with Site.Publish or the real packer, then calls Launch and steers the run with
 * FinishLaunch, Restart or Relaunch. Files must be published before the launch that should find
 * them. Site.Asked holds the names of requested files in order, so the exact lists below also
 * prove what was not downloaded. The last tests check folder names and the packer's refusals
 * without starting the game.
 */
using System.CommandLine;
using System.Text;
using Carrom.Content.Packing;
using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Text;
using Carrom.Framework.Core;
using Carrom.Framework.Platform.Server;
using Carrom.Game.Data;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Harness.Servers;
using Carrom.Modules.Resources.Updates;
using Carrom.Modules.Web;

namespace Carrom.Tests.Game.Startup;

public sealed class UpdateTests : UpdateFixture
{
    private const string Dictionary = AssetUtility.ResourceRoot + "Localization/English/Dictionaries/Default.json";
    private const string LaunchTexts = AssetUtility.ConfigRoot + "DefaultDictionary.json";
    private const string Table = AssetUtility.ResourceRoot + "DataTables/Bytes/SoundInfo.bytes";
    /// <summary>
    /// Three mebibytes of noise plus a small dictionary come to 3.0 and a bit, packed or unpacked,
    /// so the last digit is left open. The bar parts message from button, as AwaitDialog joins
    /// them.
    /// </summary>
    private const string SizeDialog =
        @"^An update is ready: 3\.0\d MB to download, 3\.0\d MB on your device\. Update to play on\.\|Update$";

    private const string ForcedDialog = "A new version of Carrom is out. Download it to keep playing.|Download";

    private static readonly string LaunchAtlas = AssetUtility.GetAtlasAsset(QJAtlasNameList.Launch, "UI");
    private static readonly string IconAtlas = AssetUtility.GetAtlasAsset("Common_icon", "UI");

    [Fact]
    public void The_shipped_game_never_looks_at_the_network_and_has_no_command_pump()
    {
        // This setup takes the place of the site's own, and its network factory throws, so a
        // launch that touched the network would fail here.
        Launch(new Setup { Host = host => host with { Network = () => throw new InvalidOperationException("It looked.") } });
        Game.FinishLaunch();

        Assert.Null(Game.Run.Find<CommandService>());
        // Each call returns 1, the first number given out, which shows that the launch had sent no
        // request and queued no download before.
        Assert.Equal(1, GameEntry.WebRequest.Send(new WebCall("")));
        Assert.Equal(1, GameEntry.Download.AddDownload("", ""));
    }

    [Fact]
    public void A_packed_update_is_offered_fetched_and_played_and_the_next_start_downloads_nothing()
    {
        // The shipped files go up unchanged under their asset names, so the packer sees a full
        // set. The later list of requests shows that just the two files changed below are
        // downloaded.
        foreach (var file in Directory.GetFiles(Shipped("Assets"), "*", SearchOption.AllDirectories))
        {
            Site.Put(Path.GetRelativePath(AppContext.BaseDirectory, file), File.ReadAllBytes(file));
        }

        Site.Put(Dictionary, File.ReadAllText(Shipped(Dictionary)).Replace("Well played!", "Shabash!"));
        // The noise takes the update past the two mebibytes above which the player is asked first.
        Site.Put(Music, UpdateSite.Noise(3 * 1024 * 1024));
        Assert.Equal(0, Pack("--url", Site.Server.Address, "--game-version", "1.0.0"));
        Launch();
        // Subscribing comes after Launch, which starts the game that owns the events, and before
        // AwaitDialog runs the frames in which the stages pass.
        var stages = new List<UpdateResourceEventType>();
        GameEntry.Event.Subscribe<UpdateResourceEventArgs>(e => stages.Add(e.EventType));

        Assert.Matches(SizeDialog, AwaitDialog());
        // Nothing but the three describing files has been requested while the dialog waits, so no
        // resource is downloaded before the player agrees.
        Assert.Equal([Hotter, VersionFile, List], Site.Asked);
        Assert.StartsWith("GET /1_0_0_12/Windows64/VersionList.", Site.Server.Request);
        var shown = new List<(float Progress, string Text)>();
        GameEntry.Event.Subscribe<ResourceUpdateSucceeded>(_ => shown.Add((Overlay().Progress, Overlay().Description)));
        Press();
        Game.FinishLaunch();

        Assert.Equal([Hotter, VersionFile, List, "Default.json", MusicFile], Site.Asked);
        Assert.Equal([0, 1, 2, 3, 4], stages.Take(5).Select(stage => (int)stage));
        // Progress goes by bytes and not by files: one file of two would give 0.5, but the small
        // dictionary is under a hundredth of some three megabytes.
        Assert.InRange(shown[0].Progress, 0.0001f, 0.01f);
        Assert.Equal(1, shown[1].Progress);
        Assert.Matches(@"^100%.* 2 of 2 files\n3\.0\d MB of 3\.0\d MB .*B/s$", shown[1].Text);
        Assert.Empty(Game.Canvas.FindAll<UpdateResourceForm>());
        Assert.Equal("Shabash!", Texts.Get("Guide.Congratulations"));
        Assert.Equal(7, GameEntry.Setting.GetInt("ResourceVersion"));

        // With the version unchanged, the second start does not even ask for the list, and the new
        // text comes from disk.
        Assert.Equal([Hotter, VersionFile], AskedDuring(() => Game.Restart()));
        Assert.Equal("Shabash!", Texts.Get("Guide.Congratulations"));
    }

    /// <summary>
    /// Exactly 2,097,152 bytes pass without a question. One byte more raises the dialog, whether it
    /// is in the packed or the unpacked length.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    public void Only_more_than_two_mebibytes_packed_or_unpacked_are_asked_about(int packedBeyond, int plainBeyond, bool asks)
    {
        const int TwoMebibytes = 2_097_152;
        Site.Put(News, "news");
        var list = Site.Publish();
        var news = list.Resources[0];
        // Just the lengths in the list are changed; the served file stays four bytes long, which
        // spares the test from making large ones.
        var claimed = news.Parcel with
        {
            Packed = news.Parcel.Packed with { Length = TwoMebibytes + packedBeyond },
            Plain = news.Parcel.Plain with { Length = TwoMebibytes + plainBeyond },
        };
        Site.Packer.Publish(list with { Resources = [news with { Parcel = claimed }] }, Site.ServedFolder);
        // An unanswered request keeps the download from ending. Its silence is the sign that
        // fetching began unasked, so the wait below ends on either outcome.
        Site.Spoil(NewsFile, _ => LoopbackServer.Silence);

        Launch();
        Game.WaitUntil(() => MainUIManger.ConfirmForm is not null || Site.Server.Silences > 0);

        Assert.Equal(asks, MainUIManger.ConfirmForm is not null);
    }

    [Fact]
    public void An_update_that_unpacks_too_large_is_not_fetched_and_the_game_plays_on_the_files_it_has()
    {
        // The checksums are right, and the file is the most that any one file may be.
        var dictionary = new byte[Parcel.MaxLength];
        // The shipped JSON is followed by spaces up to the limit, so it would still parse. The
        // four bytes of News take the whole update past Parcel.MaxLength.
        Array.Fill(dictionary, (byte)' ');
        File.ReadAllBytes(Shipped(Dictionary)).CopyTo(dictionary, 0);
        Site.Put(News, "news");
        Site.Put(Dictionary, dictionary);
        Site.Publish();
        dictionary = [];
        Launch();
        Game.ExpectedErrors.Add("unpacks to");

        Game.FinishLaunch();
        Game.Restart();

        // Neither resource is requested at either start. The second start judges the list kept on
        // disk, which is why the error is logged twice.
        Assert.Equal([Hotter, VersionFile, List, Hotter, VersionFile], Site.Asked);
        Assert.Equal(2, Game.Log.Count(line => line.Level == LogLevel.Error && line.Message.Contains("unpacks to")));
        Assert.Throws<FileNotFoundException>(() => TextOf(News));
        Assert.Equal("Well played!", Texts.Get("Guide.Congratulations"));
    }

    [Theory]
    [InlineData(Dictionary, "[{\"Language\": ")]
    [InlineData(Table, "not a table")]
    [InlineData("", "not an atlas")]
    public void An_updated_file_that_cannot_be_read_is_set_aside_for_the_shipped_one_at_every_start(string asset, string content)
    {
        // An attribute takes constants alone and IconAtlas is computed at run time, so the empty
        // string stands for it in the cases.
        asset = asset.Length > 0 ? asset : IconAtlas;
        Site.Put(asset, content);
        Site.Put(News, "news");
        Site.Publish();
        Launch();

        Game.FinishLaunch();
        Game.Restart();

        Assert.Equal(2, Game.Log.Count(line => line.Level == LogLevel.Warning && line.Message.Contains($"Cannot read the update of '{asset}'")));
        // News came in the same update and is still used, so one unreadable file does not cost the
        // others. The remaining checks run in every case and show that dictionary, table and atlas
        // can all be read.
        Assert.Equal(("news", "Well played!"), (TextOf(News), Texts.Get("Guide.Congratulations")));
        Assert.NotEmpty(Table<QJSoundInfo>.Rows);
        Assert.NotNull(GameEntry.Resource.Read<SpriteAtlas>(IconAtlas).Find("calendar"));
    }

    [Fact]
    public void An_update_that_is_cut_short_is_finished_at_the_next_start_without_what_had_arrived()
    {
        Site.Put(News, "news");
        Site.Put(News + ".txt", "a long story that is cut");
        Site.Publish();
        // The reply stops five bytes short and then nothing follows, so this download hangs while
        // News arrives whole.
        Site.Spoil(NewsFile + ".txt", reply => reply[..^5] + LoopbackServer.Silence);
        Launch();
        var arrived = 0;
        GameEntry.Event.Subscribe<ResourceUpdateSucceeded>(_ => arrived++);
        Game.WaitUntil(() => arrived == 1 && Site.Server.Silences == 1);
        // A file that has arrived is not readable until the whole update is in, so the game never
        // mixes old and new files.
        Assert.Throws<FileNotFoundException>(() => TextOf(News));

        // Mending the site lets the second start finish. It asks for the cut file alone: the list
        // and News are already on disk.
        Assert.Equal([Hotter, VersionFile, NewsFile + ".txt"], AskedDuring(() => Game.Restart(Site.Mend)));

        Assert.Equal(("news", "a long story that is cut"), (TextOf(News), TextOf(News + ".txt")));
    }

    [Fact]
    public void A_later_version_replaces_files_of_the_same_length_and_a_damaged_file_is_fetched_again()
    {
        Site.Put(News, "one");
        Site.Put(Dictionary, File.ReadAllText(Shipped(Dictionary)).Replace("Well played!", "Shabash!"));
        Site.Publish();
        Launch();
        Game.FinishLaunch();
        Assert.Equal("one", TextOf(News));

        // The texts "one" and "two" are equally long, so a comparison of lengths would miss the
        // change. The dictionary goes back to its shipped bytes, so it needs no download and its
        // stored copy is dropped, leaving "two" alone on disk.
        Site.Put(News, "two");
        Site.Put(Dictionary, File.ReadAllBytes(Shipped(Dictionary)));
        Site.Publish();
        Assert.Equal([Hotter, VersionFile, List, NewsFile], AskedDuring(() => Game.Restart()));
        Assert.Equal(("two", "Well played!"), (TextOf(News), Texts.Get("Guide.Congratulations")));
        Assert.Equal(["two"], Stored());

        // The damage keeps the length at three, so it must be found by content. Single also proves
        // that one copy of the file is stored.
        File.WriteAllText(Directory.GetFiles(Game.DataFolder, NewsFile, SearchOption.AllDirectories).Single(), "tw0");
        Assert.Equal([Hotter, VersionFile, NewsFile], AskedDuring(() => Game.Restart()));
        Assert.Equal("two", TextOf(News));
    }

    [Fact]
    public void What_the_launch_screen_reads_is_replaced_at_once_and_is_new_from_the_first_frame_of_the_next_start()
    {
        var font = AssetUtility.GetFontAsset("Baloo2-SemiBold");
        // The bytes of another shipped weight under this name make a valid font that differs from
        // the one the launch screen starts with.
        Site.Put(font, File.ReadAllBytes(Shipped(AssetUtility.GetFontAsset("Baloo2-ExtraBold"))));
        Site.Put(LaunchTexts, File.ReadAllText(Shipped(LaunchTexts)).Replace("Powdering", "Dusting"));
        Site.Publish();
        Launch();
        // Both are taken before the launch runs on, while the shipped files are still in use, so
        // that the NotSame checks can tell a replacement within the same run.
        var (oldFile, oldFont) = (GameEntry.Resource.Read<Font>(font), Fonts.Body);

        Game.FinishLaunch();
        Assert.NotSame(oldFile, GameEntry.Resource.Read<Font>(font));
        Assert.NotSame(oldFont, Fonts.Body);

        Game.Relaunch();
        // Two frames are run instead of the whole launch, so the new text must come from the files
        // on disk.
        Game.Frames(2);
        Assert.StartsWith("Dusting", Texts.Get("Loading.LoadResourceTip"));
    }

    [Fact]
    public void An_unreadable_update_of_the_launch_screen_does_not_keep_the_game_from_starting()
    {
        Site.Put(LaunchAtlas, "not an atlas");
        Site.Publish();
        Launch();
        Game.ExpectedErrors.Add("Can not load");
        // The first run goes as far as preloading and is then restarted, so the second start has
        // to cope with the bad atlas. Finding an icon at the end shows that the shipped atlas was
        // read.
        Game.WaitUntil(() => GameEntry.Procedure.Current is ProcedurePreload);

        Game.Restart();

        Assert.NotNull(GameEntry.Resource.Read<SpriteAtlas>(LaunchAtlas).Find("app_icon"));
    }

    [Fact]
    public void A_list_on_disk_that_is_longer_than_an_update_is_not_read_and_is_fetched_again()
    {
        Site.Put(News, "news");
        Site.Publish();
        Launch();
        Game.FinishLaunch();

        // Both lists stay sound JSON, padded past the cap with white space.
        var padding = Encoding.ASCII.GetBytes(new string(' ', (int)ResourceUpdater.LargestUpdate));
        // Appending keeps the JSON valid, so length is the one reason to refuse these lists. The
        // list is then requested again but News is not, as its stored file still matches.
        foreach (var list in new[] { "latest.json", "installed.json" })
        {
            using var file = File.Open(Path.Combine(Game.DataFolder, "Resources/Updates", list), FileMode.Append);
            file.Write(padding);
        }

        Assert.Equal([Hotter, VersionFile, List], AskedDuring(() => Game.Restart()));
        Assert.Equal("news", TextOf(News));
    }

    [Fact]
    public void An_update_for_another_version_of_the_game_is_not_used_at_the_next_start()
    {
        Site.Put(News, "news");
        var list = Site.Publish();
        // This publishes the same resources again under game version 0.9.0, in place of the list
        // that Publish has just made.
        Site.Packer.Publish(list with { GameVersion = "0.9.0" }, Site.ServedFolder);
        Launch();
        Game.FinishLaunch();

        Game.Relaunch();

        // The check comes straight after the relaunch, before any FinishLaunch, so it tests what a
        // start takes from disk.
        Assert.Throws<FileNotFoundException>(() => TextOf(News));
    }

    [Theory]
    [InlineData(UpdateSite.AppUrl, 1)]
    [InlineData("file:///usr/bin/xterm", 0)]
    public void A_forced_update_opens_only_a_web_page_and_the_game_goes_no_further(string appUrl, int opened)
    {
        Site.BuildInfo = Site.BuildInfo.Replace(UpdateSite.AppUrl, appUrl);
        Site.Packer = Site.Packer with { ForcesGameUpdate = true };
        Site.Put(News, "news");
        Site.Publish();
        Launch();

        // The page opens as the dialog shows, before any button is pressed. Pressing brings the
        // dialog back with a second opening, hence 2 * opened below: two for the web address and
        // none for the file address.
        Assert.Equal(ForcedDialog, AwaitDialog());
        Assert.Equal(opened, Game.OpenedUrls.Count);
        Press();

        Assert.Equal(ForcedDialog, AwaitDialog());
        Assert.Equal(Enumerable.Repeat(appUrl, 2 * opened), Game.OpenedUrls.Select(page => page.AbsoluteUri));
        Assert.Equal(2 * opened, Game.NativeCalls.Count(call => call.ToString().Contains(appUrl)));
        Assert.Equal([Hotter, VersionFile], Site.Asked);
    }

    [Theory]
    [InlineData("mStronger", typeof(ProcedureCheckVersion))]
    [InlineData("mShenhe", typeof(ProcedureMain))]
    public void A_fetched_build_record_can_force_an_update_or_skip_the_version_list(string flag, Type procedure)
    {
        using var server = new LoopbackServer(LoopbackServer.Reply($$"""{"{{flag}}":1}"""));
        Launch();
        // Being offline holds the launch at a dialog, so the request sent by hand below is what
        // moves it on. Its user data marks the reply as the build record.
        Game.Network = NetworkKind.Offline;
        AwaitDialog();

        GameEntry.WebRequest.Send(new WebCall(server.Address) { UserData = "CheckVersionUrl" });
        Game.WaitUntil(() => GameEntry.WebRequest.PendingCount == 0);
        Game.Wait(1);

        Assert.IsType(procedure, GameEntry.Procedure.Current);
        // AwaitDialog needs a dialog in both cases, so one must be up even in ProcedureMain; the
        // wording tells the two apart.
        Assert.Equal(flag == "mStronger", AwaitDialog() == ForcedDialog);
    }

    /// <summary>
    /// Three parts between dots make a folder, joined by underscores and followed by the resource
    /// version. "1.0" has two parts and "../../x" has five, so both leave the platform folder
    /// alone. In the last case the slash, backslash and question mark are escaped, so they cannot
    /// add a level.
    /// </summary>
    [Theory]
    [InlineData("1.0.5", "1_0_5_12/Windows64")]
    [InlineData("1.0", "Windows64")]
    [InlineData("../../x", "Windows64")]
    [InlineData("/a.\\b.c?", "%2Fa_%5Cb_c%3F_12/Windows64")]
    public void A_version_name_makes_one_folder_or_none(string versionName, string folder) =>
        Assert.Equal(folder, UpdateAddresses.ResourceFolder(versionName, 12));

    /// <summary>
    /// Each case spoils one input and keeps the other two good, so the exit code of 1 has a single
    /// cause. No output folder may be left behind.
    /// </summary>
    [Theory]
    [InlineData("ftp://localhost/", "1.0.0", News)]
    [InlineData("http://localhost/", "../1.0", News)]
    [InlineData("http://localhost/", "1.0.0", "Elsewhere/News.txt")]
    public void Packing_refuses_a_bad_address_a_bad_version_and_a_folder_without_assets(string url, string version, string file)
    {
        Site.Put(file, "news");

        Assert.Equal(1, Pack("--url", url, "--game-version", version));
        Assert.False(Directory.Exists(Site.ServedFolder));
    }

    private static string Shipped(string assetName) => Path.Combine(AppContext.BaseDirectory, assetName);

    private UpdateResourceForm Overlay() => Game.Canvas.Get<UpdateResourceForm>(nameof(UpdateResourceForm));

    /// <summary>
    /// Runs the packer's command in this process, with its output discarded, and returns the exit
    /// code. The fixed resource version 12 is the end of the folder 1_0_0_12 that the game asks
    /// for.
    /// </summary>
    private int Pack(params string[] options) => PackVerb.Create()
        .Parse(["--assets", Site.AssetFolder, "--out", Site.ServedFolder, "--resource-version", "12", .. options])
        .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
}
