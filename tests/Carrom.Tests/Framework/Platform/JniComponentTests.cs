/*
 * Checks what JniComponent sends to Java by comparing recorded calls as text. Each test gets a
 * bridge built over a fresh JavaRecorder, and Expect clears the record, runs one operation and
 * compares all that it wrote. Where the bridge reads a result, the test puts it in the recorder's
 * queue beforehand; otherwise the call gets the default of its type.
 */
using System.Text.Json.Nodes;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Android;
using Carrom.Framework.Platform.Bridges;

namespace Carrom.Tests.Framework.Platform;

public sealed class JniComponentTests
{
    private const string Project = "com.qj.service.JniService";
    private const string Sdk = "com.qj.jni.JniService";

    private readonly JavaRecorder _java = new();
    private readonly JniComponent _bridge;

    /// <summary>
    /// The platform component supplies the class name and calls the factory. The cast back to
    /// JniComponent gives access to the conversions that the tests call directly.
    /// </summary>
    public JniComponentTests() =>
        _bridge = (JniComponent)new PlatformComponentBase(className => new JniComponent(_java, className)).Platform;

    [Fact]
    public void Every_operation_is_one_static_call_of_its_service()
    {
        // Has to come before the first Expect, which clears the two constructions recorded while
        // the bridge was built.
        Assert.Equal([$"new {Project}()", $"new {Sdk}()"], _java.Calls);

        Expect(() => _bridge.InitSdk(0), $"{Project}.initSdk(0)");
        Expect(_bridge.HideLogo, $"{Project}.hideLogo()");
        // Java is sent 300 for the 100 passed in, so the number is not handed over as it stands.
        Expect(() => _bridge.Vibrate(100), $"{Project}.vibrate(300)");
        Expect(() => _bridge.Login(2), $"{Project}.onLogin(2)");
        Expect(() => _bridge.IsVisitor(), $"{Project}.isVisitor() Boolean");
        Expect(() => _bridge.ToShare("t", "c", "u"), $"{Project}.toShare('t', 'c', 'u')");
        Expect(() => _bridge.Rate(4), $"{Project}.rate(4)");
        Expect(() => _bridge.DownloadApp("u"), $"{Project}.downloadApp('u')");
        Expect(_bridge.OnCheckHotfix, $"{Project}.OnCheckHotfix()");
        Expect(_bridge.OnLoginOut, $"{Project}.OnLoginOut()");
        // The first argument becomes the name of the Java method, unlike CustomMethod, which sends
        // it as an argument.
        Expect(() => _bridge.CustomProjectMethod("own", "p"), $"{Project}.own('p')");
        Expect(() => _bridge.GetAlbumPath(), $"{Project}.getAlbumPath() String");
        Expect(() => _bridge.BuylyCatchException("c"), $"{Project}.buylyCatchException('c')");
        // Enum values cross over as their numbers: PORTRAIT as 2, and below AT_RewardVideo as 4
        // and Cross_Icon as 102.
        Expect(() => _bridge.ChangeOrientation(Orientation.PORTRAIT), $"{Project}.ChangeOrientation(2)");
        Expect(() => _bridge.StatOpenAppTime("k", "n"), $"{Project}.StatOpenAppTime('k', 'n')");

        Expect(() => _bridge.IsIphoneX(), $"{Sdk}.isIphoneX() Boolean");
        Expect(() => _bridge.GetChannel(), $"{Sdk}.getChannel() String");
        Expect(() => _bridge.CheckAd(AdsType.AT_RewardVideo, "p"), $"{Sdk}.checkAd(4, 'p') Boolean");
        Expect(() => _bridge.ShowAd(AdsType.Cross_Icon, "p", 5, 6), $"{Sdk}.showAd(102, 'p', 5, 6)");
        Expect(() => _bridge.CloseAd(2), $"{Sdk}.closeAd(2)");
        Expect(() => _bridge.CheckConfigAd("j"), $"{Sdk}.CheckConfigAd('j') Boolean");
        Expect(() => _bridge.ShowConfigAd("j"), $"{Sdk}.ShowConfigAd('j')");
        Expect(() => _bridge.CloseConfigAd("j"), $"{Sdk}.CloseConfigAd('j')");
        Expect(() => _bridge.OnEventCount("e", "j"), $"{Sdk}.onEventCount('e', 'j')");
        Expect(() => _bridge.OnEventUserProperty("e", "p"), $"{Sdk}.onEventUserProperty('e', 'p')");
        // Null is sent as an empty string; a null passed on would be recorded without the quotes.
        Expect(() => _bridge.CustomMethod("e", null), $"{Sdk}.customMethod('e', '')");
        Expect(() => _bridge.CustomMethodByString("e", "p"), $"{Sdk}.customMethodByString('e', 'p') String");
        // Copying and leaving the game have no Java method of their own here and go through
        // customMethod under a fixed name.
        Expect(() => _bridge.CopyToClipboard("x"), $"{Sdk}.customMethod('copyTextToClipboard', 'x')");
        Expect(_bridge.ExitGame, $"{Sdk}.customMethod('ExitGame', '')");
        // With no calls listed, Expect demands that nothing reaches Java.
        Expect(_bridge.CheckVersion);
    }

    [Fact]
    public void The_version_code_is_asked_for_until_there_is_one()
    {
        // The answer 0 is not kept, so the second call asks again and gets 7. The third call
        // returns the kept 7; had it asked, it would have got the 9.
        Array.ForEach<object>([0, 7, 9], _java.Results.Enqueue);

        Assert.Equal([0, 7, 7], [_bridge.GetVersionCode(), _bridge.GetVersionCode(), _bridge.GetVersionCode()]);
    }

    /// <summary>
    /// A frame gives class, method, file name without its folder, and line. Without file
    /// information the class name takes the place of the file and the line is 0; text without
    /// frames gives no element.
    /// </summary>
    [Theory]
    [InlineData("   at Game.Board.Shoot(Int32 power) in /src/Board.cs:line 12", "'Game.Board', 'Shoot', 'Board.cs', 12")]
    [InlineData("   at Game.Board.Shoot()", "'Game.Board', 'Shoot', 'Game.Board', 0")]
    [InlineData("no frames", null)]
    public void A_crash_report_is_a_Java_exception_with_the_games_frames(string stack, string? frame)
    {
        const string element = "java/lang/StackTraceElement";
        const string signature = "(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V";
        string[] frames = frame is null ? [] : [$"new {element} {signature} ({frame})"];

        // The order matters: the exception is made first, then its frames, and the trace is set
        // before the exception is logged. With no frames an array of length 0 is still set, and
        // the name and message are joined as "Oops:boom".
        Expect(
            () => _bridge.RecordCustomException("Oops", "boom", stack),
            [
                "new java/lang/Exception (Ljava/lang/String;)V ('Oops:boom')",
                .. frames,
                $"<java/lang/Exception>.setStackTrace ([L{element};)V (<{element}[{frames.Length}]>)",
                "com/qj/jni/JniService.logException (Ljava/lang/Throwable;)V (<java/lang/Exception>)",
            ]);
    }

    [Fact]
    public void Collections_cross_over_without_the_values_that_Java_has_no_box_for()
    {
        // True is boxed as the Integer 1 and the long as a Long. The char is left out along with
        // its key, so no put is recorded for "odd".
        Expect(
            () => _bridge.ToJavaHashMap(new Dictionary<string, object?> { ["on"] = true, ["odd"] = 'c', ["big"] = 5L }),
            "new java.util.HashMap()",
            "new java.lang.Integer(1)",
            "<java.util.HashMap>.put('on', <java.lang.Integer>) IJavaObject",
            "new java.lang.Long(5)",
            "<java.util.HashMap>.put('big', <java.lang.Long>) IJavaObject");
        Expect(() => _bridge.ToJavaList(["a"]), "new java.util.ArrayList()", "<java.util.ArrayList>.add('a') Boolean");
        Expect(() => _bridge.AndroidJavaJsonObject(new JsonObject { ["a"] = 1 }), """new org.json.JSONObject('{"a":1}')""");

        // Constructing the object takes nothing from the queue, so this text goes to the call that
        // jsonObjectFromJava makes to read it.
        _java.Results.Enqueue("""{"b":2}""");
        Assert.Equal(2, (int)JniComponent.jsonObjectFromJava(_java.Construct("org.json.JSONObject"))["b"]!);
    }

    private void Expect(Action operation, params string[] calls)
    {
        // Without this, calls from the constructor or an earlier step would count as part of this
        // operation.
        _java.Calls.Clear();
        operation();
        Assert.Equal(calls, _java.Calls);
    }
}
