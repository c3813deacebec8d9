using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Forms;
using Carrom.Game.Startup;
using Carrom.Harness;
using Carrom.Harness.Servers;

namespace Carrom.Tests.Game.Startup;

/// <summary>The base of tests that start the real game against a site of updates.</summary>
public abstract class UpdateFixture : IDisposable
{
    protected const string Hotter = "hotter.action";
    protected const string VersionFile = "version.json";
    protected const string List = "VersionList";
    protected const string NewsFile = "News.txt";
    protected const string News = AssetUtility.ResourceRoot + NewsFile;
    protected const string MusicFile = "MoreMusic.ogg";
    protected const string Music = AssetUtility.ResourceRoot + MusicFile;
    protected const int Coins = 4321;

    private int _silencesSatOut;

    protected UpdateSite Site { get; } = new();

    protected GameHarness Game { get; private set; } = null!;

    public void Dispose()
    {
        using (Site)
        {
            Game?.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    protected static string TextOf(string assetName) => GameEntry.Resource.Read<string>(assetName);

    protected void Launch(Setup? setup = null) =>
        Game = GameHarness.Launch(Profile.AfterTutorial with { Coins = Coins }, setup ?? Site.Setup);

    /// <summary>Runs until a dialog shows, sitting out every silence of the server on the virtual clock.</summary>
    /// <returns>Its message and then its buttons, between bars.</returns>
    protected string AwaitDialog()
    {
        Game.WaitUntil(HasDialog, seconds: 200);
        Game.Wait(0.5);
        var labels = MainUIManger.ConfirmForm!.Node.FindAll<Label>().Where(label => label.IsRunning);
        return string.Join('|', labels.Select(label => label.Text));

        bool HasDialog()
        {
            if (Site.Server.Silences > _silencesSatOut)
            {
                _silencesSatOut++;
                Game.Time.Advance(GameEntry.WebRequest.Timeout);
            }

            return MainUIManger.ConfirmForm is not null;
        }
    }

    protected void Press(string button = "Confirm") => Game.Click(MainUIManger.ConfirmForm!.Node[$"Main/ButtonArea/{button}"]);

    /// <summary>The files that the site is asked for while something runs.</summary>
    protected string[] AskedDuring(Action action)
    {
        var before = Site.Asked.Count;
        action();
        return [.. Site.Asked.Skip(before)];
    }

    /// <summary>The fetched resources on disk, as texts.</summary>
    protected string[] Stored() =>
    [
        .. Directory.GetFiles(Path.Combine(Game.DataFolder, "Resources/Updates/files"), "*", SearchOption.AllDirectories)
            .Select(File.ReadAllText).Order(),
    ];
}
