using Carrom.Harness;
using Carrom.Modules.Web;

namespace Carrom.Tests.Modules.Web;

public sealed class WebTests : ModuleTest
{
    public static TheoryData<string?, string?, string> Faults => new()
    {
        { LoopbackServer.Reply("oops", status: 500), null, "500" },
        { LoopbackServer.Reply("cut", claimedLength: 9), null, "" },
        { LoopbackServer.Reply("more than ten bytes"), null, "longer than 10" },
        { null, null, "in time" },
        { null, "http://127.0.0.1:1/", "" },
        { null, "file:///secret.txt", "not an http" },
    };

    [Fact]
    public void A_post_goes_out_as_it_was_given_and_its_reply_comes_back_as_an_event()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply("pong"));
        var replies = Bench.Collect<WebRequestSucceeded>();

        var serialId = Modules.WebRequest.Send(new WebCall(server.Address + "ping")
        {
            Body = [.. "a%3db"u8],
            ContentType = "text/plain",
            Headers = [("x-mark", "1")],
            UserData = this,
        });
        Bench.Await(() => Modules.WebRequest.PendingCount == 0);

        var reply = Assert.Single(replies);
        Assert.Equal((serialId, this), (reply.SerialId, reply.UserData));
        Assert.Equal("pong"u8, reply.Response);
        Assert.Matches("^POST /ping HTTP/1.1\nHost: .*\nx-mark: 1\nContent-Type: text/plain\n.*\n\na%3db$", server.Request);
    }

    [Fact]
    public void Downloads_make_their_folder_and_each_reports_start_progress_and_end()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply("content"));
        var steps = new List<(int SerialId, string Step)>();
        Modules.Event.Subscribe<DownloadStarted>(args => steps.Add((args.Download.SerialId, "start")));
        Modules.Event.Subscribe<DownloadProgressed>(args => steps.Add((args.Download.SerialId, $"at {args.CurrentLength}")));
        Modules.Event.Subscribe<DownloadSucceeded>(args => steps.Add((args.Download.SerialId, $"end {args.CurrentLength}")));

        int[] ids = [.. "abcde".Select(name => Modules.Download.AddDownload(Bench.Folder[$"new/{name}"], server.Address))];
        Bench.Await(() => Modules.Download.PendingCount == 0);

        Assert.All(ids, id =>
            Assert.Equal([(id, "start"), (id, "at 7"), (id, "end 7")], steps.Where(step => step.SerialId == id)));
        Assert.Equal(Enumerable.Repeat("content", 5), Directory.GetFiles(Bench.Folder["new"]).Select(File.ReadAllText));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_ends_in_one_failure_and_leaves_the_old_file(string? reply, string? address, string reason)
    {
        using var server = new LoopbackServer(reply);
        using var bench = new ModuleBench();
        var (requests, downloads) = (bench.Collect<WebRequestFailed>(), bench.Collect<DownloadFailed>());
        bench.WriteAsset("file", "old");

        bench.Modules.WebRequest.Send(new WebCall(address ?? server.Address) { MaxReplyLength = 10 });
        bench.Modules.Download.AddDownload(bench.Folder["game/file"], address ?? server.Address, maxLength: 10);
        bench.Frame();
        bench.Time.Advance(reason == "in time" ? bench.Modules.WebRequest.Timeout : TimeSpan.Zero);
        bench.Await(() => bench.Modules.WebRequest.PendingCount + bench.Modules.Download.PendingCount == 0);

        Assert.Contains(reason, Assert.Single(requests).ErrorMessage);
        Assert.Contains(reason, Assert.Single(downloads).ErrorMessage);
        Assert.Equal(["old"], Directory.GetFiles(bench.Folder["game"]).Select(File.ReadAllText));
    }
}
