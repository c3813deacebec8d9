using Carrom.Engine.Loop;
using Carrom.Modules.Events;
using Carrom.Modules.Web;

namespace Carrom.Modules.Resources.Updates;

/// <summary>The updatable mode: fetches a version list, finds the resources that differ from it, and installs them.</summary>
/// <remarks>A group comes into use only when all of it is here. What has arrived is kept, even if the run is cut short.</remarks>
public sealed class ResourceUpdater
{
    /// <summary>
    /// The most bytes that the files of an update may unpack to, all together: five times all the game's assets. A larger
    /// update, or a version list that is longer on its own, is a broken or hostile site, and is not fetched.
    /// </summary>
    public const long LargestUpdate = 64L * 1024 * 1024;

    /// <summary>Few, since whoever asks for a group has retries of its own.</summary>
    private const int TotalRetryCount = 1;

    private readonly BackgroundWork _work;
    private readonly EventModule _events;
    private readonly ResourceModule _resources;
    private readonly UpdateStore _store;
    private readonly ParcelFetcher _fetcher;
    private readonly Dictionary<string, GroupUpdate> _updating = [];
    private VersionList? _latest;
    private VersionList? _installed;

    // Of the latest list: the resources that differ from the shipped ones, and those of them that are not here yet.
    private List<ListedResource> _changed = [];
    private HashSet<ListedResource>? _missing;

    internal ResourceUpdater(
        BackgroundWork work, EventModule events, DownloadModule downloads, ResourceModule resources, string gameVersion)
    {
        (_work, _events, _resources) = (work, events, resources);
        _store = new UpdateStore(Path.Combine(resources.ReadWritePath, "Updates"), gameVersion);
        _fetcher = new ParcelFetcher(work, events, downloads, _store);
        _store.ClearIncoming();
        _latest = _store.ReadList(UpdateStore.Latest);
        Use(_store.ReadList(UpdateStore.Installed));
    }

    /// <summary>The server's folder that holds the list and the resources.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    /// <returns>Whether the list that is here is of that version.</returns>
    public bool CheckVersionList(int resourceVersion) => _latest?.ResourceVersion == resourceVersion;

    /// <param name="succeeded">Gets the list's address.</param>
    /// <param name="failed">Hears why not; the list that was here stays.</param>
    public void UpdateVersionList(Parcel parcel, Action<string> succeeded, Action<VersionListFailure> failed)
    {
        var uri = UriOf(VersionList.Name, parcel);
        if (Math.Max(parcel.Plain.Length, parcel.Packed.Length) > LargestUpdate)
        {
            _work.Post(() => failed(new(uri, VersionList.TooLong(parcel.Plain.Length), IsRefused: true)));
            return;
        }

        // Written off the main thread before the failure is reported on it.
        var isRefused = false;
        _fetcher.Fetch(uri, parcel, Keep, Take, reason => failed(new(uri, reason, isRefused)), progressed: null);

        VersionList Keep(string json)
        {
            VersionList list;
            try
            {
                list = VersionList.Read(json);
            }
            catch (InvalidDataException)
            {
                isRefused = true;
                throw;
            }

            _store.WriteList(UpdateStore.Latest, list);
            return list;
        }

        void Take(VersionList list)
        {
            (_latest, _missing) = (list, null);
            succeeded(uri);
        }
    }

    /// <summary>Compares the files themselves with the list, so one that has been damaged is fetched again.</summary>
    public void CheckResources(Action<ResourcesChecked> completed)
    {
        var listed = _latest?.Resources ?? throw new InvalidOperationException("There is no version list yet.");
        _work.Run(Compare, Conclude, _ => Conclude(([.. listed], [.. listed])));

        (List<ListedResource>, HashSet<ListedResource>) Compare()
        {
            var changed = listed.Where(item => !item.Parcel.Plain.Matches(_resources.ShippedFile(item.Name))).ToList();
            return (changed, [.. changed.Where(resource => !resource.Parcel.Plain.Matches(_store.FileOf(resource)))]);
        }

        void Conclude((List<ListedResource> Changed, HashSet<ListedResource> Missing) found)
        {
            (_changed, _missing) = found;
            Install();
            var parcels = found.Missing.Select(resource => resource.Parcel).ToList();
            completed(new ResourcesChecked(
                parcels.Count,
                parcels.Sum(parcel => (long)parcel.Plain.Length),
                parcels.Sum(parcel => (long)parcel.Packed.Length)));
        }
    }

    /// <summary>Fetches what a group lacks. Asking for one that is under way only adds the callback.</summary>
    /// <param name="completed">Gets the group and whether it is whole, after all its events and never within this call.</param>
    public void UpdateResources(string group, Action<string, bool> completed)
    {
        var missing = _missing ?? throw new InvalidOperationException("The resources have not been checked.");
        if (!_updating.TryGetValue(group, out var update))
        {
            var due = _changed.Where(resource => resource.Group == group && missing.Contains(resource));
            _updating[group] = update = new GroupUpdate(group, due);
            _work.Post(() => Advance(update));
        }

        update.Callbacks.Add(completed);
    }

    private string UriOf(string name, Parcel parcel) =>
        $"{UpdatePrefixUri.TrimEnd('/')}/{string.Join('/', parcel.PathFor(name).Split('/').Select(Uri.EscapeDataString))}";

    private void Advance(GroupUpdate group)
    {
        // Once the group has failed, a dead server is not waited for again with each of the files that are left.
        while (!group.HasFailed && group.Running < DownloadModule.MostAtOnce && group.Waiting.TryDequeue(out var next))
        {
            group.Running++;
            Attempt(group, next, retryCount: 0);
        }

        if (group.Running == 0)
        {
            _updating.Remove(group.Name);
            Install();
            group.Callbacks.ForEach(completed => completed(group.Name, !group.HasFailed));
        }
    }

    private void Attempt(GroupUpdate group, ListedResource resource, int retryCount)
    {
        var (name, _, parcel) = resource;
        var update = new ResourceUpdate(name, group.Name, UriOf(name, parcel), parcel.Packed.Length, retryCount);
        _events.FireNow(new ResourceUpdateStarted(update));
        _fetcher.Fetch(update.DownloadUri, parcel, Keep, Succeed, Fail, Progress);

        void Progress(int length) => _events.FireNow(new ResourceUpdateChanged(update, length));

        ListedResource Keep(string plain)
        {
            UpdateStore.Place(plain, _store.FileOf(resource));
            return resource;
        }

        void Succeed(ListedResource stored)
        {
            _missing?.Remove(stored);
            _events.FireNow(new ResourceUpdateSucceeded(update));
            End();
        }

        void Fail(string reason)
        {
            var failure = new ResourceUpdateFailed(update, TotalRetryCount, reason);
            _events.FireNow(failure);
            if (failure.IsFinal)
            {
                group.HasFailed = true;
                End();
            }
            else
            {
                Attempt(group, resource, retryCount + 1);
            }
        }

        void End()
        {
            group.Running--;
            Advance(group);
        }
    }

    /// <summary>Puts the groups that are whole into use; the others keep what they had.</summary>
    private void Install()
    {
        if (_latest is null || _missing is null)
        {
            return;
        }

        var unfinished = _missing.Select(resource => resource.Group).ToHashSet();
        var before = _installed?.Resources ?? [];
        var whole = _changed.Where(resource => !unfinished.Contains(resource.Group));
        var kept = before.Where(resource => unfinished.Contains(resource.Group));
        var installed = _latest with { Resources = [.. whole.UnionBy(kept, resource => resource.Name)] };
        if (!installed.Resources.SequenceEqual(before))
        {
            Use(installed);
            Remember(installed);
        }
    }

    private void Use(VersionList? installed)
    {
        _installed = installed;
        _resources.UseUpdates(installed?.Resources.ToDictionary(item => item.Name, item => _store.FileOf(item).FullName) ?? []);
    }

    private void Remember(VersionList installed)
    {
        try
        {
            _store.WriteList(UpdateStore.Installed, installed);
            _store.RemoveAllBut([.. installed.Resources, .. _changed]);
        }
        catch (Exception fault) when (UpdateStore.IsAccessFailure(fault))
        {
            // This run has the update, and the next one's check finds the same files again.
        }
    }

    private sealed class GroupUpdate(string name, IEnumerable<ListedResource> missing)
    {
        public string Name { get; } = name;

        public Queue<ListedResource> Waiting { get; } = new(missing);

        public List<Action<string, bool>> Callbacks { get; } = [];

        public int Running { get; set; }

        public bool HasFailed { get; set; }
    }
}
