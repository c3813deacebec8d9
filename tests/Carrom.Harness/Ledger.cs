using System.Globalization;
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Meta.TopBar;

namespace Carrom.Harness;

/// <summary>A scenario's own account of coins and props, held against the inventory, the top bar and the saves.</summary>
/// <example><code>ledger.Spend(400).Earn(1, ItemId.PropByGodHand).CheckAndRestart();</code></example>
public sealed class Ledger
{
    private readonly GameHarness _game;
    private readonly Dictionary<int, int> _counts;

    /// <summary>Opens with what the player owns now.</summary>
    public Ledger(GameHarness game)
    {
        _game = game;
        int[] items = [ItemId.CoinId, ItemId.PropByGodHand, ItemId.PropByOilPowdered, ItemId.PropBySubLine];
        _counts = items.ToDictionary(item => item, Owned);
    }

    public Ledger Earn(int count, int itemId = ItemId.CoinId)
    {
        _counts[itemId] += count;
        return this;
    }

    public Ledger Spend(int count, int itemId = ItemId.CoinId) => Earn(-count, itemId);

    /// <summary>Lets flying coins land, and then fails unless the inventory and the top bar agree with the account.</summary>
    public void Check()
    {
        _game.Frames(2);
        _game.WaitForClose<RewardEffectForm>();
        _game.Frames(2);
        CheckInventory();
        var shown = _game.Form<PlayerInfoForm>().Node.Get<Label>("Content/Node1/CoinNode/CountText").Text;
        if (shown != _counts[ItemId.CoinId].ToString(CultureInfo.InvariantCulture))
        {
            throw new HarnessException($"The top bar shows {shown} coins; the player has {_counts[ItemId.CoinId]}.");
        }
    }

    /// <summary>Checks now, and again after quitting and starting anew.</summary>
    public void CheckAndRestart()
    {
        Check();
        _game.Restart();
        Check();
    }

    /// <summary>The inventory alone, as while a pop-up still holds back the top bar's count.</summary>
    public void CheckInventory()
    {
        foreach (var (item, count) in _counts)
        {
            if (Owned(item) != count)
            {
                throw new HarnessException($"The player should have {count} of item {item}, but has {Owned(item)}.");
            }
        }
    }

    private int Owned(int itemId)
    {
        _game.Run.Enter();
        return PlayerService.Instance.GetItemCount(itemId);
    }
}
