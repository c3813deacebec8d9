using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Framework.Platform.Bridges;

namespace Carrom.Framework.Platform;

/// <summary>The one way to the native platform, and the receiver of its callbacks.</summary>
/// <param name="createBridge">
/// Makes the bridge, given the Java class of the project's service. Without it the bridge is the desktop's simulation.
/// </param>
public partial class PlatformComponentBase(Func<string, PlatformInterface>? createBridge = null) : Component, IPlatformDiagnostics
{
    private const string MusicGroup = "Music";
    private const string SoundGroup = "Sound";

    private PlatformInterface? _platform;
    private bool _isSdkStarted;
    private bool _isReportingCrash;
    private (float Music, float Sound)? _volumesBeforeBackground;

    /// <summary>The bridge, which is made when it is first needed.</summary>
    public PlatformInterface Platform => _platform ??= InitPlatform();

    /// <inheritdoc/>
    public bool IsDebug { get; set; }

    public string DeviceModel { get; init; } = RuntimeInformation.OSDescription;

    protected string ClassName { get; set; } = "com.qj.service.JniService";

    /// <summary>Starts the native SDK; only the first call of a run counts.</summary>
    public virtual void InitSdk(int type)
    {
        if (!_isSdkStarted)
        {
            _isSdkStarted = true;
            Platform.InitSdk(type);
        }
    }

    public void HideLogo() => Platform.HideLogo();

    public virtual void Vibrate(int time) => Platform.Vibrate(time);

    public bool IsIphoneX() => Platform.IsIphoneX();

    public bool IsIpad() => DeviceModel.Trim().StartsWith("ipa", StringComparison.OrdinalIgnoreCase);

    public void CheckVersion() => Platform.CheckVersion();

    public string GetChannel() => Platform.GetChannel();

    public void ToShare(string title, string content, string url) => Platform.ToShare(title, content, url);

    public void Rate(int star) => Platform.Rate(star);

    public void CopyToClipboard(string input) => Platform.CopyToClipboard(input);

    public void DownloadApp(string url) => Platform.DownloadApp(url);

    public int GetVersionCode() => Platform.GetVersionCode();

    public void ExitGame() => Platform.ExitGame();

    public string GetIDFVAndUA() => Platform.GetIDFVAndUA();

    /// <summary>Has no effect: errors reach the native side through <see cref="RecordCustomException"/>.</summary>
    public virtual void CatchException(string content)
    {
    }

    /// <inheritdoc cref="CatchException"/>
    public virtual void BuylyCatchException(string content)
    {
    }

    /// <inheritdoc/>
    public void RecordCustomException(string name, string reason, string stackTraceString)
    {
        // The error that is logged here comes straight back through the log's hook.
        if (_isReportingCrash)
        {
            return;
        }

        _isReportingCrash = true;
        try
        {
            QJDebug.LogEST(stackTraceString, "{0}-{1}", name, reason);
            LogNormal(stackTraceString);
            Platform.RecordCustomException(name, reason, stackTraceString);
        }
        finally
        {
            _isReportingCrash = false;
        }
    }

    /// <summary>Native callback: "1" opens the whole log, anything else shuts it.</summary>
    public void IsOpenDebug(string? text) => IsDebug = text == "1";

    /// <summary>Native callback: "1" pauses and silences the game, anything else brings it back.</summary>
    public virtual void SimulateBackgroundAction(string? dataStr)
    {
        QJDebug.LogD("SimulateBackgroundAction{0}", dataStr);
        if (dataStr == "1")
        {
            GameEntryBase.Base.PauseGame();
            _volumesBeforeBackground ??= SwapVolumes(0, 0);
            return;
        }

        GameEntryBase.Base.ResumeGame();
        if (_volumesBeforeBackground is var (music, sound))
        {
            SwapVolumes(music, sound);
            _volumesBeforeBackground = null;
        }
    }

    /// <summary>
    /// Handles the text of a native callback. None at all, text with half of a surrogate pair and text that is not the JSON
    /// it should be are logged and ignored.
    /// </summary>
    /// <remarks>The native side is not ours, and an exception would end the callback halfway and go on into the frame.</remarks>
    protected void Receive(string callback, string? text, Action<string> handle)
    {
        if (text is null || !IsWellFormed(text))
        {
            var what = text is null ? "a missing text" : "text with a broken character";
            World.Log.Warning($"The native callback {callback} ignores {what}.");
            return;
        }

        try
        {
            handle(text);
        }
        catch (JsonException fault)
        {
            World.Log.Warning($"The native callback {callback} ignores text that cannot be read: {fault.Message}");
        }
    }

    /// <summary>Rings once the native side has taken too long to answer a login or a video.</summary>
    private Alarm AfterAnswerBound(Action ring)
    {
        var bound = Node.After(GameEntryBase.QJConfig.CustomFloat(QJConstant.Config.NativeAnswerSeconds), ring);

        // A video goes on while the game is paused.
        bound.UsesRealTime = true;
        return bound;
    }

    /// <summary>A subclass's chance to set <see cref="ClassName"/> before the bridge is made.</summary>
    protected virtual void ChangingClassName()
    {
    }

    protected virtual PlatformInterface InitPlatform()
    {
        ChangingClassName();
        return createBridge?.Invoke(ClassName) ?? new PlatformInterface();
    }

    private static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out _, out var used) != OperationStatus.Done)
            {
                return false;
            }

            text = text[used..];
        }

        return true;
    }

    private static (float Music, float Sound) SwapVolumes(float music, float sound) =>
        (GameEntryBase.Sound.SetGroupVolume(MusicGroup, music), GameEntryBase.Sound.SetGroupVolume(SoundGroup, sound));
}
