/*
 * Runs the internet check, and the watch that uses it, against a loopback server that fails a set
 * number of requests and then answers all others. Serve sets that number and points the
 * configuration at pages a and b, so it must come before a check starts. A check that fails
 * altogether costs six requests, three for each page, and the tests count in these to tell how
 * many checks have run.
 */
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Server;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Platform;

public sealed class NetworkWatchTests() : PlatformFixture("""{ "CustomDic": { "OpenCheckNet": true }, "CheckNetUrls": [] }""")
{
    private int _failuresLeft;

    /// <summary>
    /// With 3 failures page a is used up and b answers at once, giving "aaab"; with 6 both pages
    /// are used up and the result is false.
    /// </summary>
    [Theory]
    [InlineData(0, "a", true)]
    [InlineData(1, "aa", true)]
    [InlineData(3, "aaab", true)]
    [InlineData(6, "aaabbb", false)]
    public void A_check_tries_each_page_three_times_and_the_next_one_starts_over(int failures, string pages, bool result)
    {
        using var server = Serve(failures);
        var results = new List<bool>();

        CheckNetService.Instance.StartDoCheckNet(results.Add);
        // Started while the first check is still running, so its callback must not be called.
        CheckNetService.Instance.StartDoCheckNet(_ => Assert.Fail("A second start was not ignored."));
        Bench.WaitUntil(() => results.Count == 1);
        CheckNetService.Instance.StartDoCheckNet(results.Add);
        Bench.WaitUntil(() => results.Count == 2);

        Assert.Equal([result, true], results);
        var host = new Uri(server.Address).Authority;
        // The extra "a" is the second check, which begins at the first page again, even after one
        // that ended on b.
        Assert.Equal($"{pages}a".Select(page => $"GET /{page} HTTP/1.1\nHost: {host}\n\n"), server.Requests);
    }

    [Theory]
    [InlineData(NetworkKind.Offline, EnumNetWorkState.No, false)]
    [InlineData(NetworkKind.LocalArea, EnumNetWorkState.Wifi, true)]
    [InlineData(NetworkKind.Carrier, EnumNetWorkState.Mobile, true)]
    public void With_the_check_off_the_watch_takes_the_word_of_the_device(NetworkKind kind, EnumNetWorkState state, bool isOpen)
    {
        GameEntryBase.QJConfig.CustomDic.Remove("OpenCheckNet");
        Bench.Network = kind;

        Platform.EnterForeground();

        Assert.Equal((state, isOpen), (Platform.EnumNetWorkState, Platform.GetNetWorkIsOpen()));
        // Shows that taking the device's word leaves no CommandService in the run.
        Assert.Null(Bench.Run.Find<CommandService>());
    }

    [Fact]
    public void Cut_off_from_the_internet_the_watch_looks_again_every_minute_ten_times_and_then_on_coming_back()
    {
        // Enough failures for the first check and ten repeats, 66 requests in all.
        using var server = Serve(failures: 11 * 6);

        // A frame that waits on a socket takes no game time, so the check is waited for within the minute, not counted in frames.
        Platform.EnterForeground();
        Bench.WaitUntil(
            () => (Platform.EnumNetWorkState, server.Requests.Count) == (EnumNetWorkState.AloneAPPNotNet, 6), seconds: 59);
        // Changed without a call to EnterForeground, so the watch does not take it up: the repeats
        // go on and the state stays as it was.
        Bench.Network = NetworkKind.Offline;
        Bench.WaitUntil(() => server.Requests.Count == 11 * 6, seconds: 11 * 60);
        // Three more minutes would leave room for a twelfth check, which must not come.
        Bench.Wait(180);
        Assert.Equal((EnumNetWorkState.AloneAPPNotNet, 11 * 6), (Platform.EnumNetWorkState, server.Requests.Count));

        Bench.Network = NetworkKind.Carrier;
        Platform.EnterForeground();
        // One second is too short for a repeat by the minute, so the change must come from the
        // return to the foreground. The failures are used up, so page a now answers.
        Bench.WaitUntil(() => Platform.EnumNetWorkState == EnumNetWorkState.Mobile, seconds: 1);
    }

    [Fact]
    public void Losing_the_network_drops_the_check_that_is_running()
    {
        // Six failures would end the check in AloneAPPNotNet if its result still counted.
        using var server = Serve(failures: 6);
        Platform.EnterForeground();

        Bench.Network = NetworkKind.Offline;
        Platform.EnterForeground();
        // The requests of the dropped check still run to their end, so all six are waited for, and
        // a second more, to let a late result do its harm before the state is read.
        Bench.WaitUntil(() => server.Requests.Count == 6 && GameEntryBase.WebRequest.PendingCount == 0);
        Bench.Wait(1);

        Assert.Equal(EnumNetWorkState.No, Platform.EnumNetWorkState);
    }

    private LoopbackServer Serve(int failures)
    {
        _failuresLeft = failures;
        // Fails while the count after the decrement is zero or more: with 1 failure the first
        // request gives 0 and a 503, the second -1 and a 200.
        var server = new LoopbackServer(
            _ => LoopbackServer.Reply("page", Interlocked.Decrement(ref _failuresLeft) < 0 ? 200 : 503));
        GameEntryBase.QJConfig.CheckNetUrls = [server.Address + "a", server.Address + "b"];
        return server;
    }
}
