using Carrom.Engine.Loop;
using Carrom.Modules.Events;
using Carrom.Modules.Web;

namespace Carrom.Modules.Resources.Updates;

/// <summary>Downloads parcels, and checks and unpacks them off the main thread.</summary>
internal sealed class ParcelFetcher
{
    private readonly BackgroundWork _work;
    private readonly DownloadModule _downloads;
    private readonly UpdateStore _store;

    public ParcelFetcher(BackgroundWork work, EventModule events, DownloadModule downloads, UpdateStore store)
    {
        (_work, _downloads, _store) = (work, downloads, store);
        events.Subscribe<DownloadProgressed>(e => (e.Download.UserData as Listener)?.Progressed?.Invoke((int)e.CurrentLength));
        events.Subscribe<DownloadSucceeded>(e => (e.Download.UserData as Listener)?.Arrived());
        events.Subscribe<DownloadFailed>(e => (e.Download.UserData as Listener)?.Failed(e.ErrorMessage));
    }

    /// <summary>Exactly one of <paramref name="succeeded"/> and <paramref name="failed"/> follows.</summary>
    /// <param name="keep">
    /// Gets the path of the checked and unpacked file, off the main thread, and may move it. If it throws, the fetch has failed.
    /// </param>
    public void Fetch<T>(
        string uri, Parcel parcel, Func<string, T> keep, Action<T> succeeded, Action<string> failed, Action<int>? progressed)
    {
        var path = _store.NewIncomingPath();
        var listener = new Listener(progressed, () => _work.Run(Open, succeeded, fault => failed(fault.Message)), failed);
        _downloads.AddDownload(path, uri, listener, Math.Min(parcel.Packed.Length, Parcel.MaxLength));

        // A file is unpacked from disk to disk, so however large it is, it never has to fit into memory.
        T Open()
        {
            var plain = _store.NewIncomingPath();
            try
            {
                parcel.Unpack(path, plain);
                return keep(plain);
            }
            finally
            {
                File.Delete(path);
                File.Delete(plain);
            }
        }
    }

    private sealed record Listener(Action<int>? Progressed, Action Arrived, Action<string> Failed);
}
