/*
 * Answers the platform calls of builds that have no native side. The advertising calls, plain or
 * in JSON, all end at one AdSimulation, and the JSON ones first read an AdParam for its kind and
 * placement. Login calls back into GameEntryBase.Platform itself, and the other methods return
 * fixed neutral values or do nothing. Methods are virtual, so a derived bridge can replace single
 * calls and inherit the rest.
 */
using System.Diagnostics;
using Carrom.Framework.Core;

namespace Carrom.Framework.Platform.Bridges;

/// <summary>The bridge to the native side. By itself it is the desktop's, which simulates advertising and login.</summary>
/// <remarks>Later answers come back through the native callbacks of <see cref="PlatformComponentBase"/>.</remarks>
public class PlatformInterface
{
    /// <summary>
    /// Shared by the plain and the JSON calls, so an advertisement shown through one can be closed
    /// through the other.
    /// </summary>
    private readonly AdSimulation _ads = new();

    public virtual void InitSdk(int type) => _ads.Start();

    /// <summary>
    /// Only the kind decides; the placement is ignored here.
    /// </summary>
    public virtual bool CheckAd(AdsType type, string placeId) => _ads.IsReady(type);

    public virtual void ShowAd(AdsType type, string placeId, int px, int py) => _ads.Show(type, placeId);

    public virtual void CloseAd(int type) => _ads.Close((AdsType)type);

    public virtual bool CheckConfigAd(string adParamJson) => _ads.IsReady(NativeRecord.Read<AdParam>(adParamJson).mType);

    public virtual void ShowConfigAd(string adParamJson)
    {
        // Text that holds JSON null throws a JsonException here, before anything is shown.
        var request = NativeRecord.Read<AdParam>(adParamJson);
        _ads.Show(request.mType, request.mCpPlaceId);
    }

    public virtual void CloseConfigAd(string adParamJson) => _ads.Close(NativeRecord.Read<AdParam>(adParamJson).mType);

    /// <summary>
    /// Reports the login before this method returns, with the device's identifier as the open id
    /// and an empty nickname, so a caller must be ready for the answer before calling.
    /// </summary>
    public virtual void Login(int type) =>
        GameEntryBase.Platform.LoginData(new NetLoginData(GameEntryBase.QJConfig.DeviceUniqueIdentifier, "").Serialization());

    public virtual string GetChannel() => GameEntryBase.QJConfig.ChannelName;

    public virtual bool IsIphoneX() => false;

    public virtual bool IsVisitor() => false;

    public virtual int GetVersionCode() => 0;

    public virtual string GetIDFVAndUA() => "";

    public virtual string GetAlbumPath() => "";

    public virtual string CustomMethodByString(string eventName, string param) => "";

    /// <summary>
    /// Goes through the overload that takes text, so a bridge that overrides only that one receives
    /// both forms.
    /// </summary>
    public virtual void RecordCustomException(string name, string reason, StackTrace stackTrace) =>
        RecordCustomException(name, reason, stackTrace.ToString());

    public virtual void HideLogo()
    {
    }

    public virtual void Vibrate(int time)
    {
    }

    public virtual void CheckVersion()
    {
    }

    public virtual void ToShare(string title, string content, string url)
    {
    }

    public virtual void OnEventCount(string eventName, string paramJson)
    {
    }

    public virtual void OnEventUserProperty(string eventName, string param)
    {
    }

    public virtual void Rate(int star)
    {
    }

    public virtual void CopyToClipboard(string input)
    {
    }

    public virtual void DownloadApp(string url)
    {
    }

    public virtual void OnCheckHotfix()
    {
    }

    public virtual void ExitGame()
    {
    }

    public virtual void OnLoginOut()
    {
    }

    public virtual void CustomMethod(string eventName, string? param)
    {
    }

    public virtual void CustomProjectMethod(string name, string param)
    {
    }

    public virtual void BuylyCatchException(string content)
    {
    }

    public virtual void RecordCustomException(string name, string reason, string stackTraceString)
    {
    }

    public virtual void ChangeOrientation(Orientation orientation)
    {
    }

    public virtual void StatOpenAppTime(string key, string netWork)
    {
    }
}
