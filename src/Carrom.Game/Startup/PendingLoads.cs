using Carrom.Game.Data;
using Carrom.Game.Forms;

namespace Carrom.Game.Startup;

/// <summary>The loads that start-up is waiting for, and the dialog that offers to repeat those that have failed.</summary>
internal sealed class PendingLoads
{
    private readonly Dictionary<string, Action> _unfinished = [];
    private readonly List<string> _failed = [];
    private bool _isAsking;

    public bool AreFinished => _unfinished.Count == 0;

    public void Begin(string asset, Action load)
    {
        if (_unfinished.TryAdd(asset, load))
        {
            load();
        }
    }

    public void Finish(string asset) => _unfinished.Remove(asset);

    public void Fail(string asset) => _failed.Add(asset);

    /// <summary>Asks once the other loads have answered, so that one dialog covers all failures and has its pictures.</summary>
    public void OfferRetry()
    {
        if (_isAsking || _failed.Count < _unfinished.Count)
        {
            return;
        }

        _isAsking = true;
        var message = Texts.Get("Loading.LoadFailed", Path.GetFileName(_failed[0]));
        MainUIManger.ShowDoubleConfirmForm(message, OnAnswer, Texts.Get("Loading.Retry"), Texts.Get("Loading.Quit"));
    }

    private void OnAnswer(bool retries)
    {
        if (!retries)
        {
            GameEntry.World.Quit();
            return;
        }

        _isAsking = false;
        _failed.ForEach(asset => _unfinished[asset]());
        _failed.Clear();
    }
}
