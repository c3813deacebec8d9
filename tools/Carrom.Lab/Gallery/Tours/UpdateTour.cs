/*
 * Runs the updater against a local server and makes one stage of it fail after another. Each
 * dialog is answered with its confirm button, and what the server does next is set just before
 * that click, so the retry meets the new failure. Dialog, Confirm and FailAt share the _game
 * field, which is replaced when the second launch shows a forced update.
 */
using Carrom.Engine.Loop;
using Carrom.Game.Forms;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Harness.Servers;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>An update from a server on this machine, which goes wrong at every step before it goes right.</summary>
internal sealed class UpdateTour : Tour
{
    private const string LargeFile = "Large.bytes";
    private const int Megabyte = 1024 * 1024;

    /// <summary>
    /// The game the helpers act on; Play must set it before calling them.
    /// </summary>
    private GameHarness _game = null!;

    protected override void Play()
    {
        using var site = new UpdateSite();
        site.Put($"Assets/{LargeFile}", UpdateSite.Noise(3 * Megabyte));
        site.Put("Assets/Small.bytes", UpdateSite.Noise(Megabyte / 2));
        site.Publish();

        _game = Launch(Profile.AfterTutorial, site.Setup);
        _game.ExpectedErrors.AddRange(["Parse VersionInfo failure", "Update resource"]);
        // Set before the first frames are run, so the updater meets a missing network first.
        _game.Network = NetworkKind.Offline;
        Dialog("no-network");
        _game.Network = NetworkKind.LocalArea;
        FailAt(site, "hotter.action", "build-info-failed");
        FailAt(site, "version.json", "version-file-failed");
        FailAt(site, "VersionList", "version-list-failed");
        // Repairs the server before the retry, so the version list arrives and the updater gets as
        // far as asking about the large download.
        Confirm(site.Mend);
        Dialog("large");
        FailAt(site, LargeFile, "poor-network");
        Progress(site);

        // The change reaches the server only through Publish, so that comes before the second
        // launch.
        site.Packer = site.Packer with { ForcesGameUpdate = true };
        site.Publish();
        _game = Launch(Profile.AfterTutorial, site.Setup);
        Dialog("forced");
    }

    private void Progress(UpdateSite site)
    {
        // Sends half of the large file and then nothing, which holds the download still for the
        // picture.
        Confirm(() => site.Spoil(LargeFile, reply => reply[..(reply.Length / 2)] + LoopbackServer.Silence));
        // Half of 3 MB plus the small file of 0.5 MB is 2 of 3.5 MB, about 0.571, so 0.57 is
        // passed only when both have arrived.
        _game.WaitUntil(() => _game.Canvas.Get<UpdateResourceForm>(nameof(UpdateResourceForm)).Progress > 0.57f);
        // The speed is measured over time and may still be zero, so frames run until there is a
        // figure to show.
        while (GameEntry.Download.CurrentSpeed == 0)
        {
            _game.Frame(Driver.FrameTime);
        }

        Take("progress");
    }

    /// <summary>
    /// Expects a dialog to be open already: confirming it triggers the request that is answered
    /// with status 500, and the dialog that follows is pictured.
    /// </summary>
    private void FailAt(UpdateSite site, string fileName, string picture)
    {
        Confirm(() => site.Spoil(fileName, _ => LoopbackServer.Reply("", status: 500)));
        Dialog(picture);
    }

    /// <summary>
    /// The action runs before the click, because the click sends the updater back to the server.
    /// </summary>
    private void Confirm(Action first)
    {
        first();
        _game.Click(MainUIManger.ConfirmForm!.Node["Main/ButtonArea/Confirm"]);
    }

    private void Dialog(string picture)
    {
        _game.WaitUntil(() => MainUIManger.ConfirmForm is not null);
        _game.Wait(0.5);
        Take(picture);
    }
}
