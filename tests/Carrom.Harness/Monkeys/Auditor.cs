using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Shop;
using Carrom.Modules.Forms;

namespace Carrom.Harness.Monkeys;

/// <summary>Holds every change of coins and props against what was due, and all that was due against what was paid.</summary>
internal sealed class Auditor(GameHarness game, Profile profile, Action<string> trace, Action<FindingKind, string> mismatch)
{
    public static readonly TimeSpan ZoneOfTheDay = TimeSpan.FromHours(8);

    private readonly Tariff _tariff = new(profile);
    private readonly Books _dues = new();
    private readonly Dictionary<(DateTime Day, string Reason), int> _timesDue = [];
    private Purse _owned = new(profile.Coins, profile.GodHands, profile.OilPowders, profile.SubLines);
    private bool _hasWaited;
    private bool _isPopUpHeard;

    /// <summary>A video may have succeeded just now.</summary>
    public bool AllowsVideos { get; set; }

    public int Changes { get; private set; }

    /// <summary>Follows a run that has just launched. The one before must have paid and saved all it owed.</summary>
    public void Follow()
    {
        Reconcile();
        _dues.Drop(due => due.MayLapse);
        ExpectAllPaid();
        _isPopUpHeard = false;
        game.Run.Modules.Event.Subscribe<FormOpened>(opened =>
        {
            Note(_tariff.Of(opened));
            _isPopUpHeard |= opened.Form is GetRewardForm;
        });
        game.World.FrameEnded += Reconcile;
    }

    /// <summary>What a kill now would leave unpaid for good.</summary>
    public IEnumerable<string> UnpaidForGood =>
        _dues.LeastUnpaid(due => !due.MayLapse && !due.IsOffer).Select(due => due.Reason);

    public void BeforeClick()
    {
        if (game.IsOpen<PropShopForm>())
        {
            _dues.Add(_tariff.Purchase);
        }
    }

    public void ExpectAllPaid()
    {
        foreach (var reason in _dues.Unpaid)
        {
            mismatch(FindingKind.Unpaid, $"Never paid: {reason}.");
        }

        _dues.Drop(_ => true);
    }

    public void Reconcile()
    {
        NoteDeeds();
        Note(_tariff.NewLevels());
        var change = Purse.Owned - _owned;
        if (change != default)
        {
            var isSettled = _dues.Settle(change, AllowsVideos);

            // A form is heard of a frame after it has opened, and the reward that makes it due may be paid as it opens.
            if (!isSettled && !_hasWaited)
            {
                _hasWaited = true;
                return;
            }

            trace($"(a change by {change})");
            (_owned, _hasWaited) = (_owned + change, false);
            Changes++;
            if (!isSettled)
            {
                mismatch(FindingKind.Undue, $"A change by {change}, with this due: [{string.Join(", ", _dues.Unpaid)}].");
            }
        }

        _dues.Drop(due => due.IsOffer);

        // A pop-up that has closed undoubled will never be doubled.
        if (_isPopUpHeard && !game.IsOpen<GetRewardForm>())
        {
            _isPopUpHeard = false;
            _dues.Drop(due => due.IsAsleep);
        }
    }

    private void Note(Due? due)
    {
        if (due is not null)
        {
            _dues.Add(due);
            trace($"(due: {due.Reason})");
        }
    }

    private void NoteDeeds()
    {
        foreach (var deed in game.Bridge.Events)
        {
            // The pop-up's video pays again what the pop-up paid as it opened.
            if (deed.Name == StatKey.Ads_Doubled_Click1)
            {
                _dues.Wake();
                trace("(due: a doubled reward)");
            }

            if (Tariff.Of(deed.Name) is ({ } due, var perDay))
            {
                var key = (game.Time.GetUtcNow().ToOffset(ZoneOfTheDay).Date, due.Reason);
                if ((_timesDue[key] = _timesDue.GetValueOrDefault(key) + 1) > perDay)
                {
                    mismatch(FindingKind.TooOften, $"More than {perDay} times in a day: {due.Reason}.");
                }

                Note(due);
            }
        }

        game.Bridge.Events.Clear();
    }
}
