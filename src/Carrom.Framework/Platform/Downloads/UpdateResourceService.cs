/*
 * Feeds resource groups to GameEntryBase.Resource.Updater so that one group runs at a time.
 * UpdateResources starts a group at once if the queue is empty and otherwise appends it;
 * OnGroupComplete takes the finished group out, starts the next and then tells the callbacks. The
 * resource events are subscribed only while the queue has groups. Their handlers keep a record for
 * each resource and pass starts and changes on to the callbacks of its group.
 */
using Carrom.Framework.Core;
using Carrom.Modules.Resources.Updates;

namespace Carrom.Framework.Platform.Downloads;

/// <summary>Updates resource groups one at a time, in the order in which they were asked for.</summary>
public sealed class UpdateResourceService : QJInstance<UpdateResourceService>
{
    /// <summary>
    /// Counts the dot as well, as in ".dat".
    /// </summary>
    private const int ExtensionLength = 4;

    // The first is being updated.
    private readonly OrderedDictionary<string, GroupProgress?> _groups = [];
    /// <summary>
    /// Keyed by resource name. A failure removes its entry, while a success leaves it until the
    /// queue is empty.
    /// </summary>
    private readonly Dictionary<string, UpdateData> _resources = [];
    /// <summary>
    /// The lengths that the next callback gets. A resource's start sets both, a change sets only
    /// this one, and neither is ever summed over a group.
    /// </summary>
    private long _currentLength;
    private long _totalLength;

    /// <summary>A path's file name, less an extension such as ".dat".</summary>
    public static string GetGroupName(string name)
    {
        // Takes the part after the last slash and cuts four characters, whatever they are:
        // "a/b/maps.dat" gives "maps". A file name of fewer than four characters throws.
        var group = name.Split('/')[^1][..^ExtensionLength];
        QJDebug.Log($"groupName={group}");
        return group;
    }

    /// <summary>Asking for a group that is queued already only adds the callback.</summary>
    public void UpdateResources(string resourceGroupName, GroupProgress? callBack)
    {
        if (_groups.TryGetValue(resourceGroupName, out var others))
        {
            // Combining delegates accepts null on either side, and replacing the value keeps the
            // group's place in the queue.
            _groups[resourceGroupName] = others + callBack;
            QJDebug.LogD("{0} 在下载队列中", resourceGroupName);
            return;
        }

        if (_groups.Count == 0)
        {
            QJDebug.LogD("{0} 进入下载队列", resourceGroupName);
            // Asked for before anything is queued or subscribed, so if this throws, the queue is
            // still empty and the next request starts afresh.
            GameEntryBase.Resource.Updater.UpdateResources(resourceGroupName, OnGroupComplete);
            (_currentLength, _totalLength) = (0, 0);
            Listen(true);
        }

        _groups.Add(resourceGroupName, callBack);
    }

    private static void WarnOf(ResourceUpdate update) =>
        GameEntryBase.World.Log.Warning($"Update resource '{update.Name}' is invalid.");

    private void Listen(bool listens)
    {
        GameEntryBase.Event.SetSubscribed<ResourceUpdateStarted>(OnStart, listens);
        GameEntryBase.Event.SetSubscribed<ResourceUpdateChanged>(OnChange, listens);
        GameEntryBase.Event.SetSubscribed<ResourceUpdateSucceeded>(OnSuccess, listens);
        GameEntryBase.Event.SetSubscribed<ResourceUpdateFailed>(OnFailure, listens);
    }

    private void OnStart(ResourceUpdateStarted e)
    {
        var (name, group, _, zipLength, _) = e.Update;
        // A second start of a recorded resource only resets its record, and the callbacks hear no
        // new CALL_START. After a failure the entry is gone, so a retry counts as a new start.
        if (_resources.TryGetValue(name, out var started))
        {
            WarnOf(e.Update);
            started.Length = 0;
            return;
        }

        QJDebug.LogD("{0} Update resource start.", group);
        (_currentLength, _totalLength) = (0, zipLength);
        _resources.Add(name, UpdateData.Create(name, group, zipLength));
        Report(CallBackStatus.CALL_START, e.Update);
    }

    private void OnChange(ResourceUpdateChanged e)
    {
        if (RecordOf(e.Update) is { } record)
        {
            _currentLength = record.Length = e.CurrentLength;
            Report(CallBackStatus.CALL_UPDATE, e.Update);
        }
    }

    private void OnSuccess(ResourceUpdateSucceeded e)
    {
        GameEntryBase.World.Log.Info($"Update resource '{e.Update.Name}' success.");
        if (RecordOf(e.Update) is { } record)
        {
            /// <summary>
            /// Only the record is completed here. The callbacks hear of success once, for the whole
            /// group.
            /// </summary>
            record.Length = e.Update.ZipLength;
            QJDebug.LogD("Success={0}={1}", record.Name, record.Length);
        }
    }

    // After a final failure the group stays queued until its completion, which always follows and tells its callbacks.
    private void OnFailure(ResourceUpdateFailed e)
    {
        QJDebug.Log(e.Description);
        if (!_resources.Remove(e.Update.Name))
        {
            QJDebug.LogW("Update failure resource '{0}' is invalid.", e.Update.Name);
        }
    }

    private UpdateData? RecordOf(ResourceUpdate update)
    {
        if (!_resources.TryGetValue(update.Name, out var record))
        {
            WarnOf(update);
        }

        return record;
    }

    /// <summary>
    /// Calls nothing if the group is not queued or was asked for without a callback.
    /// </summary>
    private void Report(CallBackStatus status, ResourceUpdate update) =>
        _groups.GetValueOrDefault(update.Group)?.Invoke(status, _currentLength, _totalLength, update.Name);

    // The callbacks come last, so that one may ask for its group again.
    private void OnGroupComplete(string group, bool isWhole)
    {
        QJDebug.LogD("{0} Update resources complete.", group);
        QJDebug.Log($"Update other resources complete with {(isWhole ? "no errors" : "errors")}.");
        // Removing the finished group brings the one asked for next to the front.
        _groups.Remove(group, out var callBacks);
        if (_groups.Keys.FirstOrDefault() is { } next)
        {
            QJDebug.LogD("{0}下载成功,{1}进入下载队列", group, next);
            GameEntryBase.Resource.Updater.UpdateResources(next, OnGroupComplete);
        }
        else
        {
            // Done before the callbacks: one that asks for a group now finds the queue empty and
            // subscribes again, which a later unsubscribing would undo.
            Listen(false);
            _resources.Clear();
        }

        var outcome = isWhole ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED;
        callBacks?.Invoke(outcome, _currentLength, _totalLength, group);
    }
}
