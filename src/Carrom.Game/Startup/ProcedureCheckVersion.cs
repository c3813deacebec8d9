/*
 * Decides which resources the game starts with. In package mode the shipped ones are made ready
 * and preloading follows; otherwise three answers are needed in turn: the build record, the
 * version file that it points to, and the version list that the file describes. Each answer's
 * handler starts the next step, and a current or freshly fetched list leads to
 * ProcedureUpdateResource. A version file or build record that forces an update ends the chain at
 * a dialog instead. All the steps share one retry counter, which is reset as a step succeeds.
 */
using System.Text;
using Carrom.Engine.Loop;
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Framework.Platform;
using Carrom.Framework.Platform.Server;
using Carrom.Game.Data;
using Carrom.Modules.Resources;
using Carrom.Modules.Resources.Updates;
using Carrom.Modules.Web;

namespace Carrom.Game.Startup;

/// <summary>Makes the shipped resources ready or, in the updatable mode, asks the servers for the latest version list.</summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    public const string ResourceVersionSetting = "ResourceVersion";

    /// <summary>The user data of a web request whose answer is a <see cref="BuildInfo"/> to follow.</summary>
    public const string BuildInfoRequest = "CheckVersionUrl";

    private readonly Retries _retries = new();
    /// <summary>
    /// Null until a record arrives. The code that reads it copes with null, and GotoUpdateApp then
    /// falls back on the record built into the game.
    /// </summary>
    private BuildInfo? _buildInfo;

    public override bool UseNativeDialog => true;

    private static Log Log => GameEntry.World.Log;

    private static ResourceUpdater Updater => GameEntry.Resource.Updater;

    protected override void OnEnter()
    {
        Listen(true);
        CheckNetwork();
    }

    protected override void OnLeave(bool isShutdown) => Listen(false);

    /// <summary>
    /// UTF-8 decoding keeps a leading byte order mark as a character, which is not valid JSON, so
    /// it is trimmed before parsing. Text that yields no object comes back as null, which
    /// OnVersionInfo treats as a failure to retry.
    /// </summary>
    private static T? Read<T>(byte[] response)
        where T : class => JsonMapperHelper.ToObjectOrNull<T>(Encoding.UTF8.GetString(response).TrimStart('\uFEFF'));

    private void Listen(bool listens)
    {
        GameEntry.Event.SetSubscribed<WebRequestSucceeded>(OnWebRequestSuccess, listens);
        GameEntry.Event.SetSubscribed<WebRequestFailed>(OnWebRequestFailure, listens);
    }

    private void UseShippedResources() => GameEntry.Resource.InitResources(ChangeState<ProcedurePreload>);

    private void CheckNetwork()
    {
        if (GameEntry.Resource.Mode == ResourceMode.Package)
        {
            UseShippedResources();
        }
        else if (GameEntry.Network.IsReachable)
        {
            RequestVersionUrl();
        }
        else
        {
            // The dialog gets this same method, so a press tests the connection afresh; the retry
            // counter plays no part here.
            UpdateDialog.NoNetwork.Show(CheckNetwork);
        }
    }

    private void RequestVersionUrl()
    {
        Announce(UpdateResourceEventType.UpdateBuildInfo);
        var request = new NetData(Constant.NetKey.Hotfix, callBackFc: OnBuildInfo) { UrlStr = CommandHandler.CommonUrl };
        CommandHandler.Instance.AddCommand(request);
    }

    private void OnBuildInfo(CallBackStatus status, object? reply)
    {
        // A record that names no version file leads nowhere, and so is as good as none.
        if (status != CallBackStatus.CALL_SUCCESS
            || reply is not BuildInfo build
            || UpdateAddresses.VersionFile(build).IsNullOrEmpty())
        {
            QJDebug.LogWarning("获取配置失败");
            // The first three failures ask again at once. The fourth shows the dialog, and a press
            // there asks again with three new retries in hand.
            _retries.Repeat(RequestVersionUrl, UpdateDialog.BuildInfoFailed);
            return;
        }

        // The version file request that follows must begin with its own three retries, not with
        // what this step left over.
        _retries.Reset();
        _buildInfo = build;
        GameEntry.Setting.SetInt(ResourceVersionSetting, build.InternalGameVersion);
        RequestVersion();
    }

    private void RequestVersion()
    {
        Announce(UpdateResourceEventType.UpdateResourceFile);
        GameEntry.WebRequest.Send(new WebCall(UpdateAddresses.VersionFile(_buildInfo) ?? "") { UserData = this });
    }

    /// <summary>
    /// The user data tells the answers apart: this procedure marks the version file, and the text
    /// of BuildInfoRequest, compared by value, marks a build record. Answers to other requests pass
    /// by.
    /// </summary>
    private void OnWebRequestSuccess(WebRequestSucceeded e)
    {
        if (e.UserData == this)
        {
            OnVersionInfo(Read<VersionInfo>(e.Response));
        }
        else if (e.UserData is BuildInfoRequest)
        {
            _buildInfo = Read<BuildInfo>(e.Response);
            CheckVersionUrl();
        }
    }

    private void OnWebRequestFailure(WebRequestFailed e)
    {
        if (e.UserData == this || e.UserData is BuildInfoRequest)
        {
            Log.Warning($"Check version failure, error message '{e.ErrorMessage}'.");
            // With startsOver false the counter stays at three after the dialog. Failures one to
            // three retry at once, the fourth shows the dialog, and a fifth shows it again without
            // silent retries, until a readable version file resets the counter.
            _retries.Repeat(RequestVersion, UpdateDialog.VersionFileFailed, startsOver: false);
        }
    }

    private void OnVersionInfo(VersionInfo? version)
    {
        if (version is null)
        {
            Log.Error("Parse VersionInfo failure.");
            _retries.Repeat(RequestVersion, UpdateDialog.VersionFileUnreadable);
            return;
        }

        _retries.Reset();
        var versionName = GameEntry.QJConfig.VersionName;
        Log.Info($"Latest game version is '{version.LatestGameVersion}', local game version is '{versionName}', "
            + $"local qj version is '{GameEntry.Base.GameVersion}'.");
        if (version.ForceGameUpdate)
        {
            GotoUpdateApp();
            return;
        }

        // The folder joins the local game version to the server's resource version, and the prefix
        // is set before UpdateVersion puts the updater to work.
        var folder = UpdateAddresses.ResourceFolder(versionName, version.InternalResourceVersion);
        Updater.UpdatePrefixUri = QJPathExtension.Combine(version.GameUpdateUrl ?? "", folder);
        UpdateVersion(version);
    }

    private void UpdateVersion(VersionInfo version)
    {
        Announce(UpdateResourceEventType.CheckResourceFile);
        // True means that the list at hand already serves for this resource version, so there is
        // nothing to fetch before moving on.
        if (Updater.CheckVersionList(version.InternalResourceVersion))
        {
            ChangeState<ProcedureUpdateResource>();
            return;
        }

        // Length and hash come in pairs, first for the plain list and then for its zipped form;
        // swapping them would describe the wrong bytes.
        var list = new Parcel(
            new Fingerprint(version.VersionListLength, version.VersionListHashCode),
            new Fingerprint(version.VersionListZipLength, version.VersionListZipHashCode));
        Updater.UpdateVersionList(list, OnUpdateVersionListSuccess, failure =>
        {
            // A list that has come whole and still cannot be followed is no fault of the network.
            Action<string> write = failure.IsRefused ? Log.Error : Log.Warning;
            write($"Update latest version list from '{failure.Uri}' failure, error message '{failure.Reason}'.");
            // The whole method is the step to repeat, so each retry announces the stage and checks
            // the list again before fetching.
            _retries.Repeat(() => UpdateVersion(version), UpdateDialog.VersionListFailed);
        });
    }

    private void OnUpdateVersionListSuccess(string uri)
    {
        Log.Info($"Update latest version list from '{uri}' success.");
        ChangeState<ProcedureUpdateResource>();
    }

    private void CheckVersionUrl()
    {
        QJDebug.LogWarning($"获取配置成功:{_buildInfo?.CheckVersionUrl}");
        // Order matters: a record with both marks set gets the forced update, because Stronger is
        // tested first. A record with neither, or no record, goes on to the version file.
        switch (_buildInfo)
        {
            case { Stronger: 1 }:
                UpdateDialog.ForcedUpdate.Show(GotoUpdateApp);
                break;
            case { Shenhe: 1 }:
                UseShippedResources();
                break;
            default:
                RequestVersion();
                break;
        }
    }

    /// <summary>The game goes no further, so the dialog stays to say why.</summary>
    private void GotoUpdateApp()
    {
        // WebPage gives null for a missing or non-web address, so the fetched record is tried
        // first and the built-in one only when that yields no page.
        var page = UpdateAddresses.WebPage(UpdateAddresses.App(_buildInfo))
            ?? UpdateAddresses.WebPage(UpdateAddresses.App(GameEntry.BuiltinData.BuildInfo));
        if (page is not null)
        {
            Browser.TryOpen(page);
            QJDebug.Log($"DownloadApp:{page.OriginalString}");
            GameEntry.Platform.DownloadApp(page.OriginalString);
        }

        UpdateDialog.ForcedUpdate.Show(GotoUpdateApp);
    }
}
