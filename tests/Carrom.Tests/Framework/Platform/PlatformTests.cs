/*
 * Checks the platform component in both directions: the native calls it leaves on the recording
 * bridge, and what it makes of answers the tests feed back through methods such as
 * PlatformCallBack, LoginData and FireBaseRemoteConfigData. The test framework builds a new
 * instance for each test, so the fixture's bench, component and bridge start with no calls from
 * another test. Callbacks collect their answers in local lists, which show both the order of the
 * answers and that none came twice.
 */
using System.Text.Json.Nodes;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Records;
using Carrom.Framework.Platform;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Framework.Platform;

public sealed class PlatformTests : PlatformFixture
{
    [Fact]
    public void Named_calls_reach_the_bridge_as_the_native_side_expects_them()
    {
        Platform.InitSdk(0);
        Platform.InitSdk(1);
        Platform.GotoReview(5);
        Platform.LocalNotification("गोटी", "a \"b\"", 1234567890123);
        Platform.SetAdBlockingStatus(true);
        Platform.ShowSplashStatus(true);
        Platform.SubmitScore(2, 70, "unsent");
        Platform.LoadSnapshotByPlayerId();

        // Eight calls leave seven records, because the second InitSdk sends nothing. The expected
        // texts are literal: one flag goes out as "true" and the other as "True", numbers travel
        // as quoted strings, and the third argument of SubmitScore is left out.
        Assert.Equal(
            [
                "InitSdk(0)",
                "CustomMethod(GotoReview, 5)",
                """CustomMethod(LocalNotification, {"title":"गोटी","content":"a \"b\"","time_long":"1234567890123"})""",
                "CustomMethod(AdBlocking, true)",
                "CustomMethod(ShowSplashStatus, True)",
                """CustomMethod(SubmitScore, {"type_int":"2","score_long":"70"})""",
                """CustomMethod(LoadSnapshot, {"saveName":""})""",
            ],
            TakeCalls());
    }

    [Fact]
    public void Calls_of_the_same_instant_each_get_their_own_answer_once()
    {
        List<string> answered = [];
        Platform.WriteSnapshot("a", _ => answered.Add("write"));
        Platform.ResolvedSnapshot(true, _ => answered.Add("resolve"));
        // The generated name sits inside the JSON of the second argument and has to be read back
        // from there, since an answer finds its callback by that name.
        var names = Bridge.Calls.ConvertAll(call => (string)JsonNode.Parse((string)call.Arguments[1]!)!["callBackName"]!);

        Platform.PlatformCallBack("""{"status":0}""");
        // The second request is answered first, then a name nobody asked under, then the first
        // request, then the second again. Only "resolve" and "write" may come of it, so an
        // answered callback must be forgotten and an unknown name ignored.
        foreach (var name in new[] { names[1], "WriteSnapshot_1", names[0], names[1] })
        {
            Platform.PlatformCallBack($$"""{"callBackName":"{{name}}"}""");
        }

        // The name ends in the ticks of the bench's clock, so this equality holds only while that
        // clock stands still between the request and the check.
        Assert.Equal($"WriteSnapshot_{Bench.Time.GetLocalNow().Ticks}", names[0]);
        Assert.Equal(["resolve", "write"], answered);
    }

    [Fact]
    public void The_desktop_logs_in_with_the_device_and_an_empty_answer_logs_out()
    {
        List<QJModelBase?> answers = [];
        Platform.Login(answers.Add, 1);

        var login = Assert.IsType<NetLoginData>(Assert.Single(answers));
        Assert.Equal((GameEntryBase.QJConfig.DeviceUniqueIdentifier, CallBackStatus.CALL_SUCCESS), (login.OpenId, login.State));
        Assert.True(Platform.IsGPLogin);

        // An empty answer clears the login flag, but the callback of the finished login is not
        // called again: the list still holds its one answer.
        Platform.LoginData("");
        Assert.False(Platform.IsGPLogin);
        Assert.Single(answers);
    }

    [Fact]
    public void A_login_that_is_never_answered_fails_at_the_bound_and_its_late_answer_is_logged()
    {
        List<QJModelBase?> answers = [];
        Bridge.DropsLogins = true;
        Platform.Login(answers.Add, 1);
        // Stops one second short of the configured bound; the next wait of 1.5 seconds ends half a
        // second past it, so the failure is pinned to that interval.
        Bench.Wait(GameEntryBase.QJConfig.CustomFloat(QJConstant.Config.NativeAnswerSeconds) - 1);
        Assert.Empty(answers);

        Bench.Wait(1.5);
        Assert.Equal(CallBackStatus.CALL_FALIED, Assert.IsType<NetLoginData>(Assert.Single(answers)).State);
        Platform.LoginData(new NetLoginData("late", "").Serialization());
        Assert.Single(answers);
        Assert.Single(Bench.Log, entry => entry.Message.Contains("login answer came after", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1", "0")]
    [InlineData("1", "1", "")]
    [InlineData("1", "0", "0")]
    public void Coming_back_from_the_background_never_leaves_the_game_muted(params string[] reports)
    {
        // The two volumes differ, so restoring one group with the other's value would be noticed.
        var (music, sound) = (GameEntryBase.Sound.AddGroup("Music", 1), GameEntryBase.Sound.AddGroup("Sound", 1));
        (music.Volume, sound.Volume) = (0.4f, 0.7f);

        // "1" pauses and mutes, while "0" and the empty report both resume. After "1", "1" the
        // second report must not store the muted zeros as the volumes to restore, or the empty
        // report would bring back silence. A resume without a pause before it must change nothing.
        foreach (var report in reports)
        {
            Platform.SimulateBackgroundAction(report);
            Assert.Equal(
                report == "1" ? (true, 0f, 0f) : (false, 0.4f, 0.7f),
                (GameEntryBase.Base.IsGamePaused, music.Volume, sound.Volume));
        }
    }

    [Fact]
    public void An_error_makes_one_crash_report_even_with_the_whole_log_open()
    {
        Bench.ExpectedErrors.Add("boom");
        QJLogHelper.LogMessageReceived();
        Platform.IsOpenDebug("1");
        Assert.True(QJDebug.IsDeBug);

        Bench.World.Log.Error("Oops: boom");
        Platform.RecordCustomException("Direct", "boom", "stack");

        // Both problems leave one LogNormal call and one report under their own name, "Oops" being
        // the part of the logged message before the colon. A third report would mean that a logged
        // line was reported again.
        Assert.Equal(
            ["LogNormal", "Oops", "LogNormal", "Direct"], Bridge.Calls.Select(call => (string)call.Arguments[0]!));
    }

    [Fact]
    public void Remote_values_are_merged_and_each_getter_reads_for_itself()
    {
        // The null entry and the one without a key must be skipped without losing "b", which
        // stands behind them.
        Platform.FireBaseRemoteConfigData(
            """{"mValue":[{"mKey":"n","mValue":"1"},null,{"mValue":"x"},{"mKey":"b","mSource":2,"mValue":"TRUE"}]}""");
        Platform.FireBaseRemoteConfigData("");
        Platform.FireBaseRemoteConfigData("""{"mValue":[{"mKey":"n","mValue":"12"},{"mKey":"d","mValue":"2.5"},{"mKey":"e"}]}""");

        // The second batch replaces "n" while "b" survives from the first, and the empty batch
        // between them wipes nothing. A text that does not fit the getter gives its default:
        // "TRUE" is 0 as an int, "2.5" is false as a bool.
        Assert.Equal((12, 12L, 12d), (Platform.GetConfigInt("n"), Platform.GetConfigLong("n"), Platform.GetConfigDouble("n")));
        Assert.Equal((0, true), (Platform.GetConfigInt("b"), Platform.GetConfigBool("b")));
        Assert.Equal((false, 2.5), (Platform.GetConfigBool("d"), Platform.GetConfigDouble("d")));
        Assert.Equal(("", "", 0), (Platform.GetConfigStr("e"), Platform.GetConfigStr("none"), Platform.GetConfigInt("none")));
    }

    [Fact]
    public void Standard_events_carry_only_the_members_that_apply()
    {
        var analytics = AnalyticsBase.Create();
        analytics.NewPlayerStepMax = 2;

        analytics.LevelEnd("Win");
        analytics.LevelEnd("Lose", 90, success: false);
        analytics.SendEvent(7);
        analytics.OnPageStart("Home");
        Array.ForEach(["a", "b", "c"], analytics.NewPlayerStep);

        // A failed level has no success member at all, rather than a false one, and the time
        // appears just where it was given. Steps add up, "a" and then "a|b", and the third is not
        // sent because the maximum is 2.
        Assert.Equal<AnalyticsEvent>(
            [
                new("level_end", """{"level_name":"Win","success_bool":"True"}"""),
                new("level_end", """{"level_name":"Lose","qj_time_long":"90"}"""),
                new("Event7"),
                new("Home_Start", """{"game_event":"1"}"""),
                new("step", """{"step":"a"}"""),
                new("step", """{"step":"a|b"}"""),
            ],
            Bridge.Events);
    }
}
