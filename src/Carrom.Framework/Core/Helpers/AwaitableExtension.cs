/*
 * Turns callbacks and events of the modules into tasks, each backed by its own completion source.
 * Asset loads pass callbacks straight to the resource module. Scene loads, web requests, downloads
 * and entities share Outcome, which listens on the event module for a success or failure event and
 * picks out its own by a ticket or id. A failure reported by a module reaches the awaiting code as
 * a FrameworkException.
 */
using Carrom.Framework.Core.Entities;
using Carrom.Modules.Entities;
using Carrom.Modules.Resources;
using Carrom.Modules.Scenes;
using Carrom.Modules.Web;

namespace Carrom.Framework.Core.Helpers;

/// <summary>The modules' slow operations as tasks, any number at a time, which complete on the main thread.</summary>
public static class AwaitableExtension
{
    public static Task<T> AwaitLoadAsset<T>(this ResourceModule self, string assetName)
    {
        // The asset is requested as a plain object and its type tested on arrival, so an asset of
        // the wrong type fails the task with an InvalidCastException instead of leaving it
        // pending.
        var result = new TaskCompletionSource<T>();
        self.Load<object>(assetName, Complete, reason => result.SetException(new FrameworkException(reason)));
        return result.Task;

        void Complete(object asset)
        {
            if (asset is T wanted)
            {
                result.SetResult(wanted);
            }
            else
            {
                result.SetException(new InvalidCastException($"Asset '{assetName}' is no {typeof(T).Name}."));
            }
        }
    }

    /// <summary>Loads one after the other, and stops at the first that fails.</summary>
    public static Task<object[]> AwaitLoadAssets(this ResourceModule self, params string[] assetNames)
    {
        var result = new TaskCompletionSource<object[]>();
        LoadAfter([]);
        return result.Task;

        // Callbacks rather than awaits, which a synchronization context could move off the main thread.
        void LoadAfter(object[] loaded)
        {
            // The number loaded so far is also the index of the next name, so results keep the
            // order of the names; with no names the task completes at once with an empty array.
            if (loaded.Length == assetNames.Length)
            {
                result.SetResult(loaded);
                return;
            }

            self.Load<object>(
                assetNames[loaded.Length],
                asset => LoadAfter([.. loaded, asset]),
                reason => result.SetException(new FrameworkException(reason)));
        }
    }

    public static Task<bool> AwaitLoadScene(this SceneModule self, string sceneAssetName)
    {
        // A fresh object matches by reference only this call, so two loads of the same scene are
        // told apart.
        var ticket = new object();
        self.Load(sceneAssetName, ticket);
        return Outcome(
            (SceneLoaded done) => (done.UserData == ticket, true),
            (SceneLoadFailed failed) => (failed.UserData == ticket, failed.ErrorMessage));
    }

    public static Task<byte[]> AwaitAddWebRequest(this WebRequestModule self, string webRequestUri, byte[]? postData = null)
    {
        var id = self.Send(new WebCall(webRequestUri) { Body = postData });
        return Outcome(
            (WebRequestSucceeded done) => (done.SerialId == id, done.Response),
            (WebRequestFailed failed) => (failed.SerialId == id, failed.ErrorMessage));
    }

    public static Task<bool> AwaitAddDownload(this DownloadModule self, string downloadPath, string downloadUri)
    {
        var id = self.AddDownload(downloadPath, downloadUri);
        return Outcome(
            (DownloadSucceeded done) => (done.Download.SerialId == id, true),
            (DownloadFailed failed) => (failed.Download.SerialId == id, failed.ErrorMessage));
    }

    /// <summary>Waits for the entity with the data's id, which the caller asks the module to show.</summary>
    public static Task<EntityLogic> AwaitShowEntity(this EntityModule self, EntityData data)
    {
        var id = data.Id;
        // Nothing is requested here: an entity that the module already finds completes the task at
        // once, otherwise the task stays pending until an event carries this id.
        return self.Find(id) is { } shown
            ? Task.FromResult(shown)
            : Outcome(
                (EntityShown done) => (done.EntityId == id, done.Entity),
                (EntityShowFailed failed) => (failed.EntityId == id, failed.ErrorMessage));
    }

    /// <summary>Listens for the one event, of two kinds, that ends an operation.</summary>
    private static Task<T> Outcome<T, TSuccess, TFailure>(
        Func<TSuccess, (bool IsOurs, T Value)> succeeded, Func<TFailure, (bool IsOurs, string Reason)> failed)
    {
        var result = new TaskCompletionSource<T>();
        // Kept in a local so that the handlers are removed from the same module they were added
        // to.
        var events = GameEntryBase.Event;
        events.Subscribe<TSuccess>(OnSuccess);
        events.Subscribe<TFailure>(OnFailure);
        return result.Task;

        void OnSuccess(TSuccess success)
        {
            if (succeeded(success) is (true, var value))
            {
                // Both handlers go before the task completes, because completing it can run the
                // awaiting code right here, inside the event. Events of other operations fail the
                // match above and leave the listeners in place.
                StopListening();
                result.SetResult(value);
            }
        }

        void OnFailure(TFailure failure)
        {
            if (failed(failure) is (true, var reason))
            {
                StopListening();
                result.SetException(new FrameworkException(reason));
            }
        }

        void StopListening()
        {
            events.Unsubscribe<TSuccess>(OnSuccess);
            events.Unsubscribe<TFailure>(OnFailure);
        }
    }
}
