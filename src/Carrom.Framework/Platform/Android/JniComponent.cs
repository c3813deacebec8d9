/*
 * Carries the framework's platform calls over to Java, nearly all as one static call found by
 * method name and argument types. Creating the component constructs both service objects, and a
 * failure there reaches whoever creates it; afterwards they serve to reach their classes.
 * Advertising, event and custom-method calls go to the SDK's service, while login, sharing,
 * vibration and the like go to the project's own. RecordCustomException differs: it finds classes
 * by path and spells out signatures, as it builds a Java exception and an array of frames.
 */
using System.Globalization;
using Carrom.Framework.Core;
using Carrom.Framework.Platform.Bridges;

namespace Carrom.Framework.Platform.Android;

/// <summary>The Android bridge, which maps every operation onto a static method of one of two Java services.</summary>
/// <param name="java">The host's way into Java.</param>
/// <param name="className">The class of the project's service.</param>
public sealed partial class JniComponent(IJavaRuntime java, string className) : PlatformInterface
{
    private const string SdkClassName = "com.qj.jni.JniService";
    /// <summary>
    /// Applied to the caller's time before it reaches Java, so Vibrate(20) passes 60.
    /// </summary>
    private const int VibrationFactor = 3;

    private readonly IJavaObject _project = java.Construct(className);
    private readonly IJavaObject _sdk = java.Construct(SdkClassName);
    /// <summary>
    /// 0 means not known yet. The first other answer is kept for the life of the component; after a
    /// 0 from Java, the next call asks again.
    /// </summary>
    private int _versionCode;

    public override void InitSdk(int type) => _project.InvokeOnClass("initSdk", type);

    public override void HideLogo() => _project.InvokeOnClass("hideLogo");

    public override void Vibrate(int time) => _project.InvokeOnClass("vibrate", time * VibrationFactor);

    public override void Login(int type) => _project.InvokeOnClass("onLogin", type);

    public override bool IsVisitor() => _project.InvokeOnClass<bool>("isVisitor");

    public override void OnLoginOut() => _project.InvokeOnClass("OnLoginOut");

    public override void ToShare(string title, string content, string url) =>
        _project.InvokeOnClass("toShare", title, content, url);

    public override void Rate(int star) => _project.InvokeOnClass("rate", star);

    public override void DownloadApp(string url) => _project.InvokeOnClass("downloadApp", url);

    public override void OnCheckHotfix() => _project.InvokeOnClass("OnCheckHotfix");

    public override int GetVersionCode() =>
        _versionCode != 0 ? _versionCode : _versionCode = _project.InvokeOnClass<int>("getVersionCode");

    /// <summary>
    /// The name is itself the Java method to call, so the project's class needs a static method of
    /// that name taking one string. CustomMethod instead passes its name as an argument to a fixed
    /// method.
    /// </summary>
    public override void CustomProjectMethod(string name, string param) => _project.InvokeOnClass(name, param);

    public override string GetAlbumPath() => _project.InvokeOnClass<string>("getAlbumPath");

    public override void BuylyCatchException(string content) => _project.InvokeOnClass("buylyCatchException", content);

    /// <summary>
    /// The enum crosses as an int, since argument types help to find Java's method; its numbers are
    /// thus part of the contract with the Java side.
    /// </summary>
    public override void ChangeOrientation(Orientation orientation) =>
        _project.InvokeOnClass("ChangeOrientation", (int)orientation);

    public override void StatOpenAppTime(string key, string netWork) => _project.InvokeOnClass("StatOpenAppTime", key, netWork);

    public override bool IsIphoneX() => _sdk.InvokeOnClass<bool>("isIphoneX");

    public override string GetChannel() => _sdk.InvokeOnClass<string>("getChannel");

    public override bool CheckAd(AdsType type, string placeId) => _sdk.InvokeOnClass<bool>("checkAd", (int)type, placeId);

    public override void ShowAd(AdsType type, string placeId, int px, int py) =>
        _sdk.InvokeOnClass("showAd", (int)type, placeId, px, py);

    public override void CloseAd(int type) => _sdk.InvokeOnClass("closeAd", type);

    public override bool CheckConfigAd(string adParamJson) => _sdk.InvokeOnClass<bool>("CheckConfigAd", adParamJson);

    public override void ShowConfigAd(string adParamJson) => _sdk.InvokeOnClass("ShowConfigAd", adParamJson);

    public override void CloseConfigAd(string adParamJson) => _sdk.InvokeOnClass("CloseConfigAd", adParamJson);

    public override void OnEventCount(string eventName, string paramJson) =>
        _sdk.InvokeOnClass("onEventCount", eventName, paramJson);

    public override void OnEventUserProperty(string eventName, string param) =>
        _sdk.InvokeOnClass("onEventUserProperty", eventName, param);

    // A null has no type by which Java's method could be found.
    public override void CustomMethod(string eventName, string? param) =>
        _sdk.InvokeOnClass("customMethod", eventName, param ?? "");

    public override string CustomMethodByString(string eventName, string param) =>
        _sdk.InvokeOnClass<string>("customMethodByString", eventName, param);

    // The Java side knows this action with a small first letter, unlike the shared action name.
    public override void CopyToClipboard(string input) => CustomMethod("copyTextToClipboard", input);

    public override void ExitGame() => CustomMethod(QJConstant.ActionName.ExitGame, "");

    /// <summary>Rebuilds the error as a Java exception, so that the crash report shows the game's own frames.</summary>
    public override void RecordCustomException(string name, string reason, string stackTraceString)
    {
        var exceptionClass = java.FindClass("java/lang/Exception");
        var exception = exceptionClass.Construct("(Ljava/lang/String;)V", $"{name}:{reason}");

        var frameClass = java.FindClass("java/lang/StackTraceElement");
        // The arguments follow the order of Java's StackTraceElement constructor: class, method,
        // file, line. A line that is not a number, or does not fit an int, becomes 0, and the
        // frame is still kept.
        var frames = Array.ConvertAll(QJString.ParseStackTraceString(stackTraceString), frame => frameClass.Construct(
            "(Ljava/lang/String;Ljava/lang/String;Ljava/lang/String;I)V",
            frame["class"],
            frame["method"],
            frame["file"],
            int.TryParse(frame["line"], CultureInfo.InvariantCulture, out var line) ? line : 0));

        // Java fills a new exception's trace with the place where it was constructed, so the trace
        // must be replaced before the exception is logged.
        exceptionClass.Invoke(exception, "setStackTrace", "([Ljava/lang/StackTraceElement;)V", frameClass.ArrayOf(frames));
        // FindClass takes slashes where Construct takes dots, so the name becomes
        // com/qj/jni/JniService. The signature names Throwable, the parameter's type, although an
        // Exception is passed.
        java.FindClass(SdkClassName.Replace('.', '/')).InvokeStatic("logException", "(Ljava/lang/Throwable;)V", exception);
    }
}
