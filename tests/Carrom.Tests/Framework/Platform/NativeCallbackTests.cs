using System.Reflection;
using System.Text.Json.Nodes;
using Carrom.Engine.Loop;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.GameServices;
using Carrom.Game.Meta.Ads;
using Carrom.Harness.Platform;

namespace Carrom.Tests.Framework.Platform;

/// <summary>What the native side sends is not ours to trust: text that cannot be read is logged and ignored.</summary>
public sealed class NativeCallbackTests() : PlatformFixture("{}", bridge => new PlatformComponent(bridge))
{
    /// <summary>The operations of the game's platform component that take one text, and are sent JSON in it.</summary>
    public static readonly TheoryData<string> JsonCallbacks =
    [
        nameof(PlatformComponent.AdStatusListen),
        nameof(PlatformComponent.DoCustomCallBack),
        nameof(PlatformComponent.FireBaseRemoteConfigData),
        nameof(PlatformComponent.LoginData),
        nameof(PlatformComponent.OnGetMultipleSnapshots),
        nameof(PlatformComponent.OnGetSnapshot),
        nameof(PlatformComponent.OnVideoAdReward),
        nameof(PlatformComponent.PlatformCallBack),
    ];

    /// <summary>The other operations that take one text: flags from the native side, and calls and look-ups of our own.</summary>
    private static readonly string[] OtherTexts =
    [
        nameof(PlatformComponent.BuylyCatchException),
        nameof(PlatformComponent.CatchException),
        nameof(PlatformComponent.CMPPolicy),
        nameof(PlatformComponent.CopyToClipboard),
        nameof(PlatformComponent.DownloadApp),
        nameof(PlatformComponent.GetConfigBool),
        nameof(PlatformComponent.GetConfigDouble),
        nameof(PlatformComponent.GetConfigInt),
        nameof(PlatformComponent.GetConfigJson),
        nameof(PlatformComponent.GetConfigLong),
        nameof(PlatformComponent.GetConfigOldLong),
        nameof(PlatformComponent.GetConfigStr),
        nameof(PlatformComponent.GetFBCData),
        nameof(PlatformComponent.IsOpenDebug),
        nameof(PlatformComponent.JoinQQGroup),
        nameof(PlatformComponent.LoadSnapshot),
        nameof(PlatformComponent.LogNormal),
        nameof(PlatformComponent.LogPerfStart),
        nameof(PlatformComponent.LogPerfStop),
        nameof(PlatformComponent.NewCallBackName),
        nameof(PlatformComponent.SimulateBackgroundAction),
    ];

    /// <summary>Texts that are no JSON at all.</summary>
    private static readonly string[] Unreadable = ["{", "not json", """{"mType":1,}""", new string('[', 100)];

    /// <summary>No text at all, and texts that hold half of a surrogate pair.</summary>
    private static readonly string?[] Broken = [null, "\uD800", "{\"mPlaceId\":\"\uDC00x\"}", "[\"\uD83D\"]"];

    /// <summary>JSON, but not of the shape that any callback expects.</summary>
    private static readonly string[] Misshapen =
    [
        "[1]",
        "null",
        "\"text\"",
        """{"mType":"AT_Anything","mStatus":1e400,"status":"high","mValue":7,"snapshotDatas":{},"mState":[]}""",
        """{"callBackName":"a","callBackName":"b"}""",
        """{"callBackName":{"a":1}}""",
    ];

    private int Warnings => Bench.Log.Count(entry => entry.Level == LogLevel.Warning);

    [Theory]
    [MemberData(nameof(JsonCallbacks))]
    public void Text_that_is_no_JSON_or_none_at_all_is_logged_as_a_warning_and_ignored(string callback)
    {
        foreach (var text in Unreadable.Concat(Broken))
        {
            RecordingBridge.Send(callback, text);
        }

        // No login answer at all says that nobody is logged in.
        var ignored = Unreadable.Length + Broken.Length - (callback == nameof(PlatformComponent.LoginData) ? 1 : 0);
        Assert.Equal(ignored, Warnings);
        Assert.Empty(Bridge.Calls);
    }

    [Fact]
    public void Every_operation_that_takes_a_text_is_in_the_table_and_none_lets_odd_text_escape()
    {
        var operations = typeof(PlatformComponent)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => !method.IsSpecialName && method.DeclaringType!.IsAssignableTo(typeof(PlatformComponentBase)))
            .Where(method => method.GetParameters() is [{ ParameterType: var type }] && type == typeof(string))
            .OrderBy(method => method.Name, StringComparer.Ordinal)
            .ToArray();

        Assert.Equal(
            [.. JsonCallbacks.Select(row => row.Data).Concat(OtherTexts).Order(StringComparer.Ordinal)],
            operations.Select(method => method.Name));
        foreach (var operation in operations)
        {
            foreach (var text in Unreadable.Concat(Misshapen))
            {
                operation.Invoke(Platform, [text]);
            }
        }

        // The native side's two flags take no text at all as well.
        RecordingBridge.Send(nameof(PlatformComponent.IsOpenDebug), null);
        RecordingBridge.Send(nameof(PlatformComponent.SimulateBackgroundAction), null);
    }

    [Fact]
    public void An_answer_that_does_not_fit_its_call_is_logged_and_ignored()
    {
        List<SnapshotResult> results = [];
        GPSaveGameService.Instance.WriteSnapshot("data", results.Add);
        var name = (string)JsonNode.Parse((string)Bridge.Calls[^1].Arguments[1]!)!["callBackName"]!;

        Platform.PlatformCallBack($$"""{"callBackName":"{{name}}","status":"high"}""");

        Assert.Equal((0, 1), (results.Count, Warnings));
    }
}
