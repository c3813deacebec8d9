using System.Text.Json;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;
using Carrom.Framework.Core.Collections;
using Carrom.Framework.Core.Configuration;
using Carrom.Framework.Core.Storage;
using Carrom.Modules.Localization;
using Carrom.Modules.Resources;

namespace Carrom.Framework.Core;

/// <summary>The configuration of a build, as content/config/game.json and the host's file set it.</summary>
/// <remarks>A missing switch, text or object reads as false, empty or null; any other missing key throws.</remarks>
public sealed class QJConfigComponent
{
    private const string DeviceIdKey = "DeviceId";
    private const int DeviceIdLength = 32;
    private const int AesIvLength = 16;

    public string VersionName { get; set; } = "1.0.0";

    public int CodeVersion { get; set; } = 1;

    public int DataVersion { get; set; } = 1;

    public int GameId { get; set; } = 1;

    public string ChannelName { get; set; } = "default";

    public ResourceMode ResourceMode { get; set; } = ResourceMode.Package;

    public QJLoadType LoadType { get; set; } = QJLoadType.OnlyTextInEditor;

    /// <summary>The initialisation vector of the text cipher.</summary>
    public string AesIv
    {
        get;
        set => field = value.Length == AesIvLength && value.All(char.IsAscii) ? value : throw new JsonException();
    } = "";

    /// <summary>Chooses the test servers of <see cref="NetConfigs"/>.</summary>
    public bool IsDebugTestUrl { get; set; }

    public bool IsDebugDeviceID { get; set; }

    public string DebugDeviceUniqueID { get; set; } = nameof(DebugDeviceUniqueID);

    public bool IsDebugOpenId { get; set; }

    public string DebugOpenId { get; set; } = "123456";

    /// <summary>The servers' base addresses: "OnlineUrl", "TestUrl", "CommonUrl" and "CommoTestUrl".</summary>
    public QJStringDictionary NetConfigs { get; set; } = [];

    /// <summary>The pages that show whether the internet can be reached, in the order in which they are tried.</summary>
    public string[] CheckNetUrls { get; set; } = [];

    public QJStringDictionary AbTestDic { get; set; } = [];

    public QJStringDictionary QrConfigs { get; set; } = [];

    public QJStringDictionary TestDeviceIds { get; set; } = [];

    public QJGroupDictionary CustomDic { get; set; } = [];

    public QJGroupDictionary AdConfigDic { get; set; } = [];

    public bool IsGM => CustomBool(QJConstant.Config.IsGM);

    public bool IsDebug => CustomBool(QJConstant.Config.IsDebug);

    public bool IsLogLocalWriter => CustomBool(QJConstant.Config.LogLocalWriter);

    public bool IsShowNetLog => IsLogOn(QJConstant.Config.ShowNetLog);

    /// <summary>Drawn on first use and kept in the data folder, so it says nothing about the machine.</summary>
    /// <remarks>Setting it changes only <see cref="DebugDeviceUniqueID"/>.</remarks>
    public string DeviceUniqueIdentifier
    {
        get
        {
            var id = Preferences.Store.Get(DeviceIdKey)
                ?? GameEntryBase.World.Host.Random.GetHexString(DeviceIdLength, lowercase: true);
            Preferences.Store.Set(DeviceIdKey, id);
            return id;
        }

        set => DebugDeviceUniqueID = DebugDeviceUniqueID.IsNullOrEmpty() ? nameof(DebugDeviceUniqueID) : value;
    }

    public string OpenIdUniqueIdentifier
    {
        get => DebugOpenId;
        set => DebugOpenId = value;
    }

    public bool CustomBool(string key) => CustomDic.GetValueOrDefault(key)?.Bool ?? false;

    public string CustomStr(string key) => CustomDic.GetValueOrDefault(key)?.StrValue ?? "";

    public Node? CustomObject(string key) => CustomDic.GetValueOrDefault(key)?.GamObject;

    public Vector3 CustomVec3(string key) => CustomDic[key].Vector3;

    public Sprite? CustomSprite(string key) => CustomDic[key].Sprite;

    public Font? CustomFont(string key) => CustomDic[key].Font;

    public int CustomInt(string key) => CustomDic[key].Int;

    public float CustomFloat(string key) => CustomDic[key].Float;

    public bool AdConfigBool(string key) => AdConfigDic.GetValueOrDefault(key)?.Bool ?? false;

    public string AdConfigStr(string key) => AdConfigDic.GetValueOrDefault(key)?.StrValue ?? "";

    public Node? AdConfigObject(string key) => AdConfigDic.GetValueOrDefault(key)?.GamObject;

    public Vector3 AdConfigVec3(string key) => AdConfigDic[key].Vector3;

    public Sprite? AdConfigSprite(string key) => AdConfigDic[key].Sprite;

    public Font? AdConfigFont(string key) => AdConfigDic[key].Font;

    public int AdConfigInt(string key) => AdConfigDic[key].Int;

    public float AdConfigFloat(string key) => AdConfigDic[key].Float;

    public QJLoadType GetLoadType() => LoadType == QJLoadType.OnlyTextInEditor ? QJLoadType.Bytes : LoadType;

    /// <summary>Replaces the texts by a dictionary of the current language, then announces the change.</summary>
    public void LoadDictionary(string dictionaryName)
    {
        GameEntryBase.Localization.RemoveAllRawStrings();
        GameEntryBase.Event.Subscribe<DictionaryLoaded>(OnDictionaryLoaded);
        GameEntryBase.Event.Subscribe<DictionaryLoadFailed>(OnDictionaryLoadFailed);
        var assetName = AssetUtility.GetDictionaryAsset(dictionaryName, QJLoadType.Json);
        QJDebug.Log(assetName);
        GameEntryBase.Localization.Load(assetName, this);
    }

    /// <summary>Whether there is a platform, and either it wants the whole log or this switch is on.</summary>
    internal bool IsLogOn(string key) => QJDebug.Platform is { } platform && (platform.IsDebug || CustomBool(key));

    private void OnDictionaryLoaded(DictionaryLoaded loaded)
    {
        if (loaded.UserData == this)
        {
            QJNotification.Push(this, QJConstant.Notification.EID_UI_BASE, QJConstant.Notification.LANGUAGE);
            QJDebug.Info($"Load dictionary '{loaded.AssetName}' OK.");
        }
    }

    private void OnDictionaryLoadFailed(DictionaryLoadFailed failed)
    {
        if (failed.UserData == this)
        {
            var (name, reason, _) = failed;
            QJDebug.Error($"Can not load dictionary '{name}' from '{name}' with error message '{reason}'.");
        }
    }
}
