/*
 * Checks how commands are packed, sent, matched to replies and timed out. A test either exchanges
 * them with a loopback HTTP server or leaves them unsent and puts reply texts into the command
 * service itself. Both ways end in the same callback, which records the status and the result in
 * one list. Time is the bench's, so the 30-second limit passes without real waiting, and a frame
 * or wait is needed before queued replies and timeouts take effect.
 */
using System.Text.Json.Nodes;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Server;
using Carrom.Framework.Platform.Server.Records;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Harness.Servers;
using Carrom.Modules.Web;

namespace Carrom.Tests.Framework.Platform;

/// <summary>
/// The version, game id and channel return in the envelope that the wire test compares. The channel
/// is not ASCII, so it also checks the text encoding.
/// </summary>
public sealed class CommandTests() : PlatformFixture("""{ "VersionName": "2.3.4", "GameId": 9, "ChannelName": "店" }""")
{
    private const string Discarded = "A reply of the server is unreadable";

    /// <summary>
    /// On failure the result is the request itself. On success it is what the command handler made
    /// of the reply, or null without a handler.
    /// </summary>
    private readonly List<(CallBackStatus Status, object? Result)> _heard = [];

    private static CommandService Queue => CommandService.Instance;

    [Fact]
    public void A_request_goes_over_the_wire_byte_for_byte()
    {
        using var server = new LoopbackServer(request => Wire.Answer(request, "{}"));
        object? userData = null;
        GameEntryBase.Event.Subscribe<WebRequestSucceeded>(e => userData = e.UserData);

        Exchange(server, "hotter");

        var body = Wire.BodyOf(server.Request);
        Assert.Equal(
            $"POST /hotter.action HTTP/1.1\nHost: {new Uri(server.Address).Authority}\nlib-encoding: libDaxloZip\n"
            + $"Content-Type: application/x-www-form-urlencoded\nContent-Length: {body.Length}\n\n{body}",
            server.Request);
        // Even the equals sign after requestMsg is escaped. H4sI is how the opening bytes of a
        // gzip stream look in Base64, and the closing %3d are up to two escaped padding signs.
        Assert.Matches("^requestMsg%3dH4sI([A-Za-z0-9]|%2b|%2f)+(%3d){0,2}$", body);
        // The device identifier differs between machines, so it is replaced before the exact
        // comparison.
        Assert.Equal(
            """{"mCommand":"hotter","mTimestamp":"1","mChannelId":"店","mData":{},"mDeviceId":"ID","mPlayerId":"","""
            + "\"mAreaId\":\"0\",\"mVersion\":\"2.3.4\",\"mGameId\":9}",
            Wire.EnvelopeOf(server.Request).Replace(GameEntryBase.QJConfig.DeviceUniqueIdentifier, "ID"));
        Assert.Equal(
            """{"mCommand":"hotter","mTimestamp":"1","lib-encoding":"libDaxloZip", "ThirdPartyUrl":"False"}""", userData);
    }

    [Fact]
    public void A_text_request_is_escaped_in_lower_case_and_has_no_header()
    {
        using var server = new LoopbackServer(LoopbackServer.Reply("ignored"));
        NetService.Instance.SetServerUrl(server.Address);

        // The text before # names the action and the rest becomes the body. A space turns into
        // %20, not a plus sign, and é into its two UTF-8 bytes, %c3%a9.
        NetService.Instance.HttpUrl("note#aZ9-_.~*() \né@&;:<>=?\"'/\\!%+$,{}|^[]`");
        // This call takes no callback, so the test waits for the web requests to run out instead.
        Bench.WaitUntil(() => GameEntryBase.WebRequest.PendingCount == 0);

        // Content-Type must follow directly after Host, which proves that no lib-encoding header
        // was sent.
        Assert.Matches("^POST /note.action HTTP/1.1\nHost: .*\nContent-Type", server.Request);
        Assert.Equal(
            "aZ9-_.~*()%20%0a%c3%a9%40%26%3b%3a%3c%3e%3d%3f%22%27%2f%5c%21%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60",
            Wire.BodyOf(server.Request));
    }

    [Fact]
    public void Quotes_in_texts_cannot_break_the_envelope_or_lose_a_failure()
    {
        // Pasted unescaped into the envelope, this would close its string and add a second mData.
        // The backslash added for the player id would swallow the closing quote.
        const string Odd = "a\",\"mData\":\"b";
        using var server = new LoopbackServer(LoopbackServer.Reply("", status: 500));
        NetData.PlayerId = Odd + "\\";

        var request = Exchange(server, Odd, new UploadScoreData(120, 3, 1));

        var envelope = JsonNode.Parse(Wire.EnvelopeOf(server.Request))!;
        Assert.Equal((Odd, Odd + "\\"), ($"{envelope["mCommand"]}", $"{envelope["mPlayerId"]}"));
        Assert.Equal("""{"mScore":120,"mCrossId":3,"mType":1}""", envelope["mData"]!.ToJsonString());
        Assert.Equal([(CallBackStatus.CALL_FALIED, request)], _heard);
        // A 500 reply has to fail the request at once. A time near 30 would mean that the failure
        // was lost and only the timeout reported it.
        Assert.InRange(Bench.World.Clock.Time, 0, 1);
    }

    /// <summary>
    /// A reply may be bare or wrapped in responseMsg, and its timestamp and error may be numbers or
    /// texts. A readable reply whose timestamp is wrong or absent matches no request and is dropped
    /// without a log entry. An unreadable one is logged, and in both cases the request ends with
    /// -404.
    /// </summary>
    [Theory]
    [InlineData("""{"responseMsg":{"mCommand":"a","mTimestamp":"1","mData":{"mError":0, "x":1}}}""", 0)]
    [InlineData("""{"mCommand":"a","mTimestamp":1,"mData":{"mError":0, "x":1}}""", 0)]
    [InlineData("""{"mCommand":"a","mTimestamp":"1","mData":{"mError":1}}""", 1)]
    [InlineData("""{"mCommand":"a","mTimestamp":"1","mData":{"mError":"17"}}""", 17)]
    [InlineData("""{"mCommand":"a","mTimestamp":"2","mData":{}}""", -404)]
    [InlineData("""{"mCommand":"a","mData":{}}""", -404)]
    [InlineData("""{"mCommand":"a","mTimestamp":"1"}""", -404, Discarded)]
    [InlineData("""{"mCommand":"a","mTimestamp":"1","mData":{"mError":"x"}}""", -404, Discarded)]
    [InlineData("""{"responseMsg":[{"mCommand":"a","mTimestamp":"1","mData":{}}]}""", -404, Discarded)]
    [InlineData("""{"mCommand":"\ud800"}""", -404, Discarded)]
    [InlineData("not JSON", -404, Discarded)]
    public void A_reply_completes_its_own_request_or_leaves_it_to_time_out(string reply, int errorCode, string? error = null)
    {
        using var server = new LoopbackServer(Wire.Reply(reply));
        Bench.ExpectedErrors.AddRange(error is null ? [] : [error]);
        // Reading the instance is enough to have the handler in place. Without one a success would
        // carry null instead of the reply's data.
        _ = CommandHandler.Instance;

        var request = Exchange(server, "a");

        object result = errorCode == 0 ? """{"mError":0,"x":1}""" : request;
        Assert.Equal([(errorCode == 0 ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED, result)], _heard);
        Assert.Equal(errorCode, request.ErrorCode);
        // Only -404 comes from the timeout, so only those rows use up the 30 seconds. Errors named
        // by the server arrive at once.
        Assert.Equal(errorCode == -404 ? 30 : 0, Bench.World.Clock.Time, tolerance: 0.5);
        Assert.Equal(error is not null, Bench.Log.Exists(line => line.Message.Contains(Discarded)));
    }

    [Fact]
    public void The_default_handler_reads_records_by_command_and_without_a_handler_there_is_no_response()
    {
        using var server = new LoopbackServer(
            request => Wire.Answer(request, """{"mValue":[{"mDate":5000000000},{"mId":"b"}]}"""));
        // No handler is in place for this first exchange, so it succeeds with null. The second
        // one, after the delegate is set, gets typed records.
        Exchange(server, "findNotice");
        CommandDelegate.Delegate = new CommandDelegate();

        Exchange(server, "findNotice");

        Assert.Equal((CallBackStatus.CALL_SUCCESS, null), _heard[0]);
        var notices = Assert.IsType<QJArray<NoticeData>>(_heard[1].Result).Value;
        // The date exceeds 32 bits and must arrive whole. Members missing from the reply keep null
        // or 0.
        Assert.Equal([(null, 5_000_000_000), ("b", 0)], notices.Select(notice => (notice.Id, notice.Date)));
    }

    [Fact]
    public void A_bad_reply_or_a_callback_that_throws_does_not_hold_up_the_rest_of_a_tick()
    {
        Bench.ExpectedErrors.AddRange([Discarded, "Oops"]);
        Unsent("time").CallBackFc = (_, _) => throw new InvalidOperationException("Oops");
        Unsent("checkMail");
        CommandDelegate.Delegate = new CommandDelegate();

        // The order matters: the unreadable reply and the one whose callback throws come before
        // the good one, which must still be delivered.
        Queue.AddExecuteCommand("{");
        Queue.AddExecuteCommand("""{"responseMsg":{"mCommand":"time","mData":{"mValue":"1"}}}""");
        Queue.AddExecuteCommand("""{"responseMsg":{"mCommand":"checkMail","mTimestamp":"2","mData":{"mValue":3}}}""");
        // Waiting beyond the 30-second limit shows that the callback that threw is not called
        // again, since Oops is logged just once.
        Bench.Wait(31);

        Assert.Equal(3, Assert.IsType<QJIntValue>(Assert.Single(_heard).Result).Value);
        Assert.Single(Bench.Log, line => line.Message.Contains("Oops"));
    }

    [Fact]
    public void One_request_times_out_in_a_tick_and_a_late_reply_changes_nothing()
    {
        var (first, second) = (Unsent("a"), Unsent("b"));
        // A request with this status is not timed out, so c never appears among the results.
        Unsent("c").RequestStatus = ERequestStatus.RS_NONE;

        Bench.Time.Advance(TimeSpan.FromSeconds(30));
        // Both a and b are due by now, but one frame fails only one of them. The reply for a then
        // comes too late, and b fails in a later frame.
        Bench.Frame();
        Assert.Single(_heard);
        Queue.AddExecuteCommand("""{"responseMsg":{"mCommand":"a","mTimestamp":"1","mData":{}}}""");
        Bench.Frames(5);

        Assert.Equal([(CallBackStatus.CALL_FALIED, first), (CallBackStatus.CALL_FALIED, second)], _heard);
    }

    [Theory]
    [InlineData(5000, false)]
    [InlineData(5001, true)]
    public void A_second_request_with_a_pending_key_replaces_the_first_only_if_it_is_old_itself(int age, bool replaces)
    {
        var first = Unsent("time");
        // The false flag serves as a marker. If the first request is kept it takes over this flag,
        // and if it is replaced its own stays true.
        var second = new NetData("time", callBackFc: Hear, asyn: false) { RequestConnectType = ERequestConnectType.RCT_NONE };
        // The age must exceed 5000 for a replacement, so exactly 5000 keeps the first request.
        // Whichever is dropped is never called back, hence the single result.
        second.Time -= age;

        Queue.AddCommand(second);
        Bench.Wait(31);

        Assert.Same(replaces ? second : first, Assert.Single(_heard).Result);
        Assert.Equal(replaces, first.Asyn);
    }

    [Fact]
    public void Queued_and_socket_requests_are_never_called_back()
    {
        Queue.AddCommand(new NetData("a", callBackFc: Hear, queue: true));
        Queue.AddCommand(new NetData("b", callBackFc: Hear) { RequestConnectType = ERequestConnectType.RCT_WSocket });
        // The wait outlasts the 30-second limit, so a timeout would have shown up as a failure.
        Bench.Wait(31);

        Assert.Empty(_heard);
    }

    private void Hear(CallBackStatus status, object? result) => _heard.Add((status, result));

    /// <summary>A request that is pending, and that only the test can answer.</summary>
    private NetData Unsent(string command)
    {
        // Requests are numbered from 1 in the order a test creates them, and a reply with
        // mTimestamp 2 therefore answers the second.
        var request = new NetData(command, callBackFc: Hear) { RequestConnectType = ERequestConnectType.RCT_NONE };
        Queue.AddCommand(request);
        return request;
    }

    private NetData Exchange(LoopbackServer server, string command, object? data = null)
    {
        // The count is taken before sending because a test may make several exchanges, and only a
        // new result ends the wait. Forty seconds leave room for the 30-second timeout, so an
        // unanswered request also returns here with its error code set.
        var (request, before) = (new NetData(command, data, Hear) { UrlStr = server.Address }, _heard.Count);
        Queue.AddCommand(request);
        Bench.WaitUntil(() => _heard.Count > before, seconds: 40);
        return request;
    }
}
