using Carrom.Framework.Core;

namespace Carrom.Framework.Platform.Server;

/// <summary>Finds out whether the internet can be reached, by fetching the configured pages until one answers.</summary>
public sealed class CheckNetService : QJInstance<CheckNetService>
{
    private const string Command = "CheckConnectService";
    private const int TriesPerPage = 3;

    private Action<bool>? _callBack;
    private bool _isChecking;
    private int _failedTries;
    private int _page;

    private static string[] Pages => GameEntryBase.QJConfig.CheckNetUrls;

    /// <summary>While a check runs this is ignored, and its callback never called.</summary>
    public void StartDoCheckNet(Action<bool> callBack)
    {
        if (!_isChecking)
        {
            QJDebug.Log("开始检查网络状态");
            (_isChecking, _callBack, _failedTries) = (true, callBack, 0);
            DoAddCommand();
        }
    }

    /// <summary>Forgets who is waiting. A try that is on its way goes on, and reports to nobody.</summary>
    public void StopCheckNet() => (_isChecking, _callBack, _failedTries) = (false, null, 0);

    /// <summary>Tries the current page once; with no page left, the check has failed.</summary>
    public void DoAddCommand()
    {
        if (_page >= Pages.Length)
        {
            Report(false);
            return;
        }

        CommandService.Instance.AddExecuteCommand(
            new NetData(Command, callBackFc: OnAnswer) { UrlStr = Pages[_page], ThirdPartyUrl = true });
    }

    private void OnAnswer(CallBackStatus status, object? reply)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            QJDebug.Log("检查网络链接成功!");
            Report(true);
            return;
        }

        QJDebug.Log("检查网络链接失败!");
        if (++_failedTries >= TriesPerPage)
        {
            QJDebug.Log("连续3次失败，切换网址检查");
            (_page, _failedTries) = (_page + 1, 0);
        }

        DoAddCommand();
    }

    private void Report(bool isReachable)
    {
        var callBack = _callBack;
        StopCheckNet();
        _page = 0;
        callBack?.Invoke(isReachable);
    }
}
