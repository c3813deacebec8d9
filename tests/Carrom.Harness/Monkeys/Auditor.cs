using Carrom.Game.Meta.Shop;
using Carrom.Modules.Forms;

namespace Carrom.Harness.Monkeys;

/// <summary>Holds every change of coins and props against what was due, and all that was due against what was paid.</summary>
internal sealed class Auditor(GameHarness game, Profile profile, Action<string> mismatch)
{
    private const int MostAtOnce = 5;

    public static readonly TimeSpan ZoneOfTheDay = TimeSpan.FromHours(8);

    private readonly Tariff _tariff = new(profile);
    private readonly List<Due> _dues = [];
    private readonly Dictionary<(DateTime Day, string Reason), int> _timesDue = [];
    private Purse _books = new(profile.Coins, profile.GodHands, profile.OilPowders, profile.SubLines);

    /// <summary>A video may have succeeded just now.</summary>
    public bool AllowsVideos { get; set; }

    public int Settled { get; private set; }

    /// <summary>Begins to follow a run that has just launched. The run before must have paid and saved all that it owed.</summary>
    public void Follow()
    {
        Reconcile();
        _dues.RemoveAll(due => due.MayLapse);
        ExpectAllPaid();
        game.Run.Modules.Event.Subscribe<FormOpened>(opened => Note(_tariff.Of(opened)));
        game.World.FrameEnded += Reconcile;
    }

    public void BeforeClick()
    {
        if (game.IsOpen<PropShopForm>())
        {
            _dues.AddRange(Tariff.ShopOffers());
        }
    }

    public void ExpectAllPaid()
    {
        _dues.ForEach(due => mismatch($"Never paid: {due.Reason}."));
        _dues.Clear();
    }

    public void Reconcile()
    {
        NoteDeeds();
        Note(_tariff.NewLevels());
        var owned = Purse.Owned;
        if (owned != _books && !Settle(owned - _books))
        {
            mismatch($"A change by {owned - _books}, with this due: [{string.Join(", ", _dues.Select(due => due.Reason))}].");
        }

        _books = owned;
        _dues.RemoveAll(due => due.IsOffer);
    }

    private void Note(Due? due)
    {
        if (due is not null)
        {
            _dues.Add(due);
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

                _dues.Add(due);
            }
        }

        game.Bridge.Events.Clear();
    }

    /// <summary>Strikes off the fewest dues that add up to a change, and the least vague of those that would.</summary>
    private bool Settle(Purse change)
    {
        Due[] candidates = [.. _dues.OrderBy(due => due.Amounts.Count)];
        return Enumerable.Range(1, MostAtOnce).Any(count => Settle(change, candidates, count));
    }

    private bool Settle(Purse change, ReadOnlySpan<Due> candidates, int count)
    {
        if (count == 0)
        {
            return change == default;
        }

        for (var i = 0; i < candidates.Length; i++)
        {
            var due = candidates[i];
            foreach (var amount in AllowsVideos ? due.Amounts.Concat(due.ForVideo) : due.Amounts)
            {
                if (Settle(change - amount, candidates[(i + 1)..], count - 1))
                {
                    _dues.Remove(due);
                    Note(due.Then);
                    Settled++;
                    return true;
                }
            }
        }

        return false;
    }
}
