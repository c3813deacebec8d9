/*
 * Runs downloads and group updates against a loopback server and compares the whole sequence of
 * callbacks with an expected list. The helpers Download and Update start the work and return at
 * once with a list that their callbacks go on filling while the bench runs frames, so a test has
 * to wait before it reads the list. Group updates also need Check first, which publishes a version
 * list on the site and has the updater compare its resources with it.
 */
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Downloads;
using Carrom.Harness;
using Carrom.Harness.Servers;
using Carrom.Modules.Resources.Updates;
using static Carrom.Framework.Platform.CallBackStatus;

namespace Carrom.Tests.Framework.Platform;

public sealed class DownloadTests() : PlatformFixture("""{ "ResourceMode": "Updatable" }""")
{
    [Fact]
    public void Downloads_go_to_the_shared_storage_and_each_reports_to_its_own_callback()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply("content"));

        // The folder starts with a slash and still ends up below storage/emulated/0 of the data
        // folder.
        var good = Download("/new/folder/", "a.txt", server.Address);
        var bad = Download("", "b.txt", LoopbackServer.RefusingAddress);
        Bench.WaitUntil(() => GameEntryBase.Download.PendingCount == 0);

        Assert.Equal([(CALL_START, 0, 0), (CALL_UPDATE, 7, 7), (CALL_SUCCESS, 7, 7)], good);
        // A refused connection is found out only after the start, so the failure follows
        // CALL_START, with no update between them.
        Assert.Equal([(CALL_START, 0, 0), (CALL_FALIED, 0, 0)], bad);
        var file = Path.Combine(Bench.World.Host.DataFolder, "storage/emulated/0/new/folder/a.txt");
        Assert.Equal("content", File.ReadAllText(file));
    }

    /// <summary>
    /// With "bytes 0-6/20" the total is 20 throughout, although only 7 bytes are sent. A chunked
    /// reply names no length, so the total stays 0 until the end and then becomes the 7 bytes
    /// received.
    /// </summary>
    [Theory]
    [InlineData("Content-Range: bytes 0-6/20\r\nContent-Length: 7", 20, 20)]
    [InlineData("Transfer-Encoding: chunked", 0, 7)]
    public void The_whole_length_comes_from_the_range_of_the_reply_or_else_at_its_end(
        string head, long whileComing, long atTheEnd)
    {
        // In the chunked form "7" is the size of the one chunk and "0" ends the body; the other
        // row sends the seven bytes bare.
        var body = head.Contains("chunked", StringComparison.Ordinal) ? "7\r\ncontent\r\n0\r\n\r\n" : "content";
        using var server = new LoopbackServer($"HTTP/1.1 200 X\r\n{head}\r\nConnection: close\r\n\r\n{body}");

        var steps = Download("", "a.txt", server.Address);
        Bench.WaitUntil(() => GameEntryBase.Download.PendingCount == 0);

        Assert.Equal([(CALL_START, 0, 0), (CALL_UPDATE, 7, whileComing), (CALL_SUCCESS, 7, atTheEnd)], steps);
    }

    [Theory]
    [InlineData("a", "../b")]
    [InlineData("a", "..\\b")]
    [InlineData("a", "/b")]
    [InlineData("a", ".. /b")]
    [InlineData("a", "")]
    [InlineData("", "C:b")]
    [InlineData("a/../..", "b")]
    public void A_name_that_leads_out_of_its_folder_fails_and_touches_nothing(string folder, string fileName)
    {
        var steps = Download(folder, fileName, LoopbackServer.RefusingAddress);
        Bench.Frame();

        // The missing CALL_START shows that the name is turned down before a download begins; the
        // refusing address alone would have given a start and then a failure.
        Assert.Equal([(CALL_FALIED, 0, 0)], steps);
        Assert.False(Directory.Exists(Path.Combine(Bench.World.Host.DataFolder, "storage")));
    }

    [Fact]
    public void Groups_are_updated_in_turn_each_once_and_a_failed_one_does_not_hold_up_the_next()
    {
        using var site = new UpdateSite();
        site.Put("Assets/a.txt", "a");
        site.Put("Assets/Music.ogg", "music");
        // Progress is counted in packed bytes, so the expected length comes from the published
        // list and not from the five characters of "music".
        var length = Check(site).Resources.Single(resource => resource.Group == "Music").Parcel.Packed.Length;
        site.Spoil("a.txt", _ => LoopbackServer.Reply("", status: 404));

        // All three are asked for before a frame runs, so the second "Base" arrives while the
        // first is still waiting.
        var (first, music, again) = (Update("Base"), Update("Music"), Update("Base"));
        // Music comes after Base, so its third step also means that Base is over.
        Bench.WaitUntil(() => music.Count == 3);

        // The two requests for a.txt are one try and one repeat after the 404. The second "Base"
        // adds none: its callback gets the same steps as the first.
        Assert.Equal(["VersionList", "a.txt", "a.txt", "Music.ogg"], site.Asked);
        Assert.Equal([(CALL_START, 0, "Assets/a.txt"), (CALL_START, 0, "Assets/a.txt"), (CALL_FALIED, 0, "Base")], first);
        Assert.Equal(first, again);
        Assert.Equal(
            [(CALL_START, 0, "Assets/Music.ogg"), (CALL_UPDATE, length, "Assets/Music.ogg"), (CALL_SUCCESS, length, "Music")],
            music);

        // A group that failed can be asked for again once the site answers properly.
        site.Mend();
        var retry = Update("Base");
        Bench.WaitUntil(() => retry is [.., (CALL_SUCCESS, _, _)]);
        Assert.Equal("a", GameEntryBase.Resource.Read<string>("Assets/a.txt"));
    }

    private static List<(CallBackStatus, long Current, long Total)> Download(string folder, string fileName, string address)
    {
        var steps = new List<(CallBackStatus, long, long)>();
        DownloadService.Instance.AddDownload(
            folder, fileName, address, null, (status, data) => steps.Add((status, data.CurrentLength, data.TotalLength)));
        return steps;
    }

    /// <summary>
    /// Drops the total, the third argument of the callback. The name is the path of a resource
    /// while it is coming, and the group at the end.
    /// </summary>
    private static List<(CallBackStatus, long, string)> Update(string group)
    {
        var steps = new List<(CallBackStatus, long, string)>();
        UpdateResourceService.Instance.UpdateResources(group, (status, current, _, name) => steps.Add((status, current, name)));
        return steps;
    }

    private VersionList Check(UpdateSite site)
    {
        var (list, updater, isChecked) = (site.Publish(), GameEntryBase.Resource.Updater, false);
        // The address holds the resource version just published, so it can be set only after
        // Publish.
        updater.UpdatePrefixUri = $"{site.Server.Address}1_0_0_{list.ResourceVersion}/Windows64";
        // The resources are checked only once the version list has been taken in; a failure there
        // ends the test with its reason instead of a timeout.
        updater.UpdateVersionList(
            Parcel.Pack(list.Write()).Parcel,
            _ => updater.CheckResources(_ => isChecked = true),
            failure => Assert.Fail(failure.Reason));
        Bench.WaitUntil(() => isChecked);
        return list;
    }
}
