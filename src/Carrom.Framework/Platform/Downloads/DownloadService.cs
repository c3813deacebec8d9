/*
 * Starts downloads through GameEntryBase.Download and turns the shared download events into calls
 * of each download's own callback. AddDownload files a DownloadData under the serial id it is
 * given, and the event handlers find it by that id, ignoring downloads that were started
 * elsewhere. InitData has to run first, or no event reaches the callbacks. An entry lives until
 * its success or failure.
 */
using Carrom.Framework.Core;
using Carrom.Framework.Core.Helpers;
using Carrom.Modules.Resources;
using Carrom.Modules.Web;

namespace Carrom.Framework.Platform.Downloads;

/// <summary>Downloads files to the shared storage, and tells each one's callback how it goes.</summary>
public sealed class DownloadService : QJInstance<DownloadService>
{
    /// <summary>
    /// Holds the running downloads by serial id; a refused path never gets an entry.
    /// </summary>
    private readonly Dictionary<int, DownloadData> _downloads = [];

    public override void InitData()
    {
        GameEntryBase.Event.Subscribe<DownloadStarted>(e => Report(e.Download, CallBackStatus.CALL_START, 0));
        GameEntryBase.Event.Subscribe<DownloadProgressed>(OnProgress);
        GameEntryBase.Event.Subscribe<DownloadSucceeded>(OnSuccess);
        GameEntryBase.Event.Subscribe<DownloadFailed>(OnFailure);
    }

    /// <summary>A folder or a file name that would lead out of its place makes the download fail unsent.</summary>
    /// <param name="downloadPath">A folder of the shared storage, which is created if need be.</param>
    public void AddDownload(
        string downloadPath, string fileName, string downloadUri, object? userData, Action<CallBackStatus, DownloadData>? action)
    {
        var data = new DownloadData { DownloadUri = downloadUri, Action = action };
        var folder = downloadPath.Trim('/');
        // The path is checked without outer slashes: "/a/b/" and "x.zip" are tested as
        // "a/b/x.zip". For "/" the folder becomes empty and the name is tested alone, since
        // "/x.zip" would begin with an empty part.
        if (!PlainPath.IsValid(folder is "" ? fileName : $"{folder}/{fileName}"))
        {
            // The failure is posted, not called from here. Its data has no download path, and its
            // serial id is still 0.
            GameEntryBase.World.Work.Post(() => Fail(data, $"'{downloadPath}/{fileName}' is not a plain path."));
            return;
        }

        data.DownloadPath = FileUtils.GetCustomPath(folder) + fileName;
        QJDebug.Log($"path={data.DownloadPath}");
        data.SerialId = GameEntryBase.Download.AddDownload(data.DownloadPath, downloadUri, userData);
        _downloads.Add(data.SerialId, data);
    }

    private static void Fail(DownloadData data, string reason)
    {
        QJDebug.Log($"Download failure, download serial id '{data.SerialId}', download path '{data.DownloadPath}', "
            + $"download uri '{data.DownloadUri}', error message '{reason}'.");
        data.Action?.Invoke(CallBackStatus.CALL_FALIED, data);
    }

    private void Report(Download download, CallBackStatus status, long currentLength)
    {
        if (_downloads.TryGetValue(download.SerialId, out var data))
        {
            data.CurrentLength = currentLength;
            data.Action?.Invoke(status, data);
        }
    }

    private void OnProgress(DownloadProgressed e)
    {
        if (_downloads.TryGetValue(e.Download.SerialId, out var data))
        {
            // Set before the report, so that the callback sees the total and the current length of
            // the same event.
            data.TotalLength = e.TotalLength;
        }

        Report(e.Download, CallBackStatus.CALL_UPDATE, e.CurrentLength);
    }

    private void OnSuccess(DownloadSucceeded e)
    {
        // A reply that did not give the whole length has given it now.
        if (_downloads.TryGetValue(e.Download.SerialId, out var data) && data.TotalLength == 0)
        {
            data.TotalLength = e.CurrentLength;
        }

        // Reported before the removal, because Report looks the entry up and would otherwise find
        // nothing to call.
        Report(e.Download, CallBackStatus.CALL_SUCCESS, e.CurrentLength);
        if (_downloads.Remove(e.Download.SerialId))
        {
            QJDebug.Log($"DownloadSuccess={e.Download.Uri}");
        }
    }

    private void OnFailure(DownloadFailed e)
    {
        // The entry is gone before the callback runs, and CurrentLength keeps the value of the
        // last report.
        if (_downloads.Remove(e.Download.SerialId, out var data))
        {
            Fail(data, e.ErrorMessage);
        }
    }
}
