/*
 * Brings the local resources up to date before preloading. The check reports how much is due, and
 * that decides whether to skip the update, fetch at once or ask first; then the Base group is
 * fetched and, once it is whole, Music. Updater events keep _lengths, the bytes received for each
 * resource, from which the overlay's progress is drawn. The callbacks only raise _isComplete, and
 * the next OnUpdate makes the move to ProcedurePreload.
 */
using Carrom.Engine.Loop;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Modules.Resources.Updates;
using static Carrom.Framework.Core.Helpers.StringUtils;
using static Carrom.Game.Startup.Constant;

namespace Carrom.Game.Startup;

/// <summary>Fetches the resources that have changed, "Base" and then "Music", and shows how far it has come.</summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    /// <summary>The most bytes, packed or unpacked, that are fetched without asking.</summary>
    public const int LargestUnasked = 2 * 1024 * 1024;

    /// <summary>
    /// No success resets this counter, so Base and Music draw on the same three retries until a
    /// dialog renews them.
    /// </summary>
    private readonly Retries _retries = new();
    /// <summary>
    /// Packed bytes received so far, by resource name. An entry appears when a download starts,
    /// stays after success and goes when it fails.
    /// </summary>
    private readonly Dictionary<string, int> _lengths = [];
    private ResourcesChecked _due = new(0, 0, 0);
    private UpdateResourceForm? _overlay;
    private int _successCount;
    private bool _isComplete;

    public override bool UseNativeDialog => true;

    private static Log Log => GameEntry.World.Log;

    protected override void OnEnter()
    {
        Listen(true);
        Announce(UpdateResourceEventType.UpdateResource);
        GameEntry.Resource.Updater.CheckResources(OnResourcesChecked);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (_isComplete)
        {
            // The launch screen has used sprites and fonts that the update may have replaced.
            UIUtils.Init();
            Fonts.Forget();
            ChangeState<ProcedurePreload>();
        }
    }

    protected override void OnLeave(bool isShutdown)
    {
        // No overlay exists when nothing was fetched, hence the null check.
        _overlay?.Node.Destroy();
        _overlay = null;
        Listen(false);
    }

    private static void WarnOf(ResourceUpdate update) => Log.Warning($"Update resource '{update.Name}' is invalid.");

    private void Listen(bool listens)
    {
        GameEntry.Event.SetSubscribed<ResourceUpdateStarted>(OnUpdateStart, listens);
        GameEntry.Event.SetSubscribed<ResourceUpdateChanged>(OnUpdateChanged, listens);
        GameEntry.Event.SetSubscribed<ResourceUpdateSucceeded>(OnUpdateSuccess, listens);
        GameEntry.Event.SetSubscribed<ResourceUpdateFailed>(OnUpdateFailure, listens);
    }

    private void OnResourcesChecked(ResourcesChecked due)
    {
        Log.Info($"Check resources complete, '{due.UpdateCount}' resources need to update, "
            + $"zip length is '{due.TotalZipLength}', unzip length is '{due.TotalLength}'.");
        _due = due;
        // The cases run from nothing due, through too large to accept, to small enough to fetch
        // unasked; what remains needs the player's consent.
        if (due.UpdateCount == 0)
        {
            _isComplete = true;
        }
        else if (due.TotalLength > ResourceUpdater.LargestUpdate)
        {
            Log.Error($"The update unpacks to {due.TotalLength} bytes, more than the {ResourceUpdater.LargestUpdate} that an update may, "
                + "so it is not fetched and the game plays on with the files that it has.");
            _isComplete = true;
        }
        else if (Math.Max(due.TotalLength, due.TotalZipLength) <= LargestUnasked)
        {
            StartUpdateResources();
        }
        else
        {
            UpdateDialog.LargeUpdate(due.TotalZipLength, due.TotalLength).Show(StartUpdateResources);
        }
    }

    private void StartUpdateResources()
    {
        // A retry comes through here again and keeps the overlay that is already showing.
        _overlay ??= GameEntry.BuiltinDataGame.UpdateResourceFormTemplate();
        UpdateGroup(ResourceGroup.Base);
    }

    private void UpdateGroup(string group)
    {
        Log.Info($"Start update resource group '{group}' ...");
        GameEntry.Resource.Updater.UpdateResources(group, OnGroupComplete);
    }

    private void OnGroupComplete(string group, bool isWhole)
    {
        var subject = group == ResourceGroup.Base ? $"resource group '{group}'" : "other resources";
        if (!isWhole)
        {
            Log.Error($"Update {subject} complete with errors.");
            // The retry starts from Base even when Music was the group that failed.
            _retries.Repeat(StartUpdateResources, UpdateDialog.PoorNetwork);
            return;
        }

        Log.Info($"Update {subject} complete with no errors.");
        if (group == ResourceGroup.Base)
        {
            UpdateGroup(ResourceGroup.Music);
        }
        else
        {
            _isComplete = true;
        }
    }

    private void OnUpdateStart(ResourceUpdateStarted e)
    {
        // A name that is already present has been started before, so it is warned of and its count
        // goes back to zero.
        if (!_lengths.TryAdd(e.Update.Name, 0))
        {
            WarnOf(e.Update);
            Count(e.Update, 0);
        }
    }

    private void OnUpdateChanged(ResourceUpdateChanged e) => Count(e.Update, e.CurrentLength);

    private void OnUpdateSuccess(ResourceUpdateSucceeded e)
    {
        Log.Info($"Update resource '{e.Update.Name}' success.");
        // Counted before Count is called, because Count redraws the text that shows this number. A
        // resource that was never seen to start adds nothing.
        _successCount += _lengths.ContainsKey(e.Update.Name) ? 1 : 0;
        Count(e.Update, e.Update.ZipLength);
    }

    private void OnUpdateFailure(ResourceUpdateFailed e)
    {
        Action<string> write = e.IsFinal ? Log.Error : Log.Info;
        write(e.Description);
        // The entry is zeroed while it still exists, so that the progress is redrawn without its
        // bytes; removing it first would only bring a warning. Once it is gone, another attempt
        // can start as new.
        Count(e.Update, 0);
        _lengths.Remove(e.Update.Name);
    }

    private void Count(ResourceUpdate update, int length)
    {
        if (_lengths.ContainsKey(update.Name))
        {
            _lengths[update.Name] = length;
            RefreshProgress();
        }
        else
        {
            WarnOf(update);
        }
    }

    private void RefreshProgress()
    {
        // Summing as long matters, because a sum of int values throws once it passes
        // 2,147,483,647.
        var current = _lengths.Values.Sum(length => (long)length);
        // The floor of 1 avoids a division by zero when the total is 0. With 512 KiB received of 2
        // MiB the progress is 0.25.
        var progress = (float)current / Math.Max(_due.TotalZipLength, 1);
        _overlay?.SetProgress(progress, Texts.Get(
            "UpdateResource.Tips",
            _successCount,
            _due.UpdateCount,
            GetLengthString(current),
            GetLengthString(_due.TotalZipLength),
            progress,
            GetLengthString((long)GameEntry.Download.CurrentSpeed)));
    }
}
