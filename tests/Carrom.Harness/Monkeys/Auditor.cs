using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.Shop;
using Carrom.Modules.Forms;

namespace Carrom.Harness.Monkeys;

/// <summary>Holds every change of coins and props against what was due, and all that was due against what was paid.</summary>
internal sealed class Auditor(GameHarness game, Profile profile, Action<string> trace, Action<string> mismatch)
{
    public static readonly TimeSpan ZoneOfTheDay = TimeSpan.FromHours(8);

    private readonly Tariff _tariff = new(profile);
    private readonly Books _dues = new();
    private readonly Dictionary<(DateTime Day, string Reason), int> _timesDue = [];
    private Purse _owned = new(profile.Coins, profile.GodHands, profile.OilPowders, profile.SubLines);
    private readonly List<GetRewardFormDatas> _rewards = [];
    private bool _hasWaited;

    /// <summary>A video may have succeeded just now.</summary>
    public bool AllowsVideos { get; set; }

    public int Changes { get; private set; }

    /// <summary>Follows a run that has just launched. The one before must have paid and saved all it owed.</summary>
    public void Follow()
    {
        Reconcile();
        _dues.Drop(due => due.MayLapse);
        ExpectAllPaid();
        _rewards.Clear();
        game.Run.Modules.Event.Subscribe<FormOpened>(opened =>
        {
            Note(_tariff.Of(opened));
            if (opened.Form is GetRewardForm reward)
            {
                _rewards.Add(reward.FormData);
            }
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
            _dues.Add(Tariff.Purchase());
        }
    }

    public void ExpectAllPaid()
    {
        foreach (var reason in _dues.Unpaid)
        {
            mismatch($"Never paid: {reason}.");
        }

        _dues.Drop(_ => true);
    }

    public void Reconcile()
    {
        NoteDeeds();
        NoteDoublings();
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
                mismatch($"A change by {change}, with this due: [{string.Join(", ", _dues.Unpaid)}].");
            }
        }

        _dues.Drop(due => due.IsOffer);
    }

    private void Note(Due? due)
    {
        if (due is not null)
        {
            _dues.Add(due);
            trace($"(due: {due.Reason})");
        }
    }

    /// <summary>What a video has added to a reward that its pop-up had granted already.</summary>
    private void NoteDoublings()
    {
        foreach (var reward in _rewards.Where(reward => reward.IsDoubled).ToList())
        {
            _rewards.Remove(reward);
            var more = reward.Datas.Aggregate(default(Purse), (sum, entry) => sum + Purse.Of(entry.ItemId, entry.Amount(isAd: true) - entry.Count));
            Note(new Due("a doubled reward", [more]));
        }
    }

    private void NoteDeeds()
    {
        foreach (var deed in game.Bridge.Events)
        {
            if (Tariff.Of(deed.Name) is ({ } due, var perDay))
            {
                var key = (game.Time.GetUtcNow().ToOffset(ZoneOfTheDay).Date, due.Reason);
                if ((_timesDue[key] = _timesDue.GetValueOrDefault(key) + 1) > perDay)
                {
                    mismatch($"More than {perDay} times in a day: {due.Reason}.");
                }

                Note(due);
            }
        }

        game.Bridge.Events.Clear();
    }
}
