/*
 * Treats coins and props as one value, so that the auditor can subtract two readings and the books
 * can take amounts off the difference. A loss is negative, and the default value means no change.
 */
using Carrom.Game.Data;

namespace Carrom.Harness.Monkeys;

/// <summary>So many coins and so many of each prop: what a player owns, gains or loses.</summary>
internal readonly record struct Purse(int Coins, int GodHands = 0, int OilPowders = 0, int SubLines = 0)
{
    /// <summary>
    /// Counted afresh at each call, so keep the value to compare against later.
    /// </summary>
    public static Purse Owned => Of(PlayerService.Instance.GetItemCount);

    /// <summary>
    /// An id that is none of the four counted below gives an empty purse.
    /// </summary>
    public static Purse Of(int itemId, int count) => Of(item => item == itemId ? count : 0);

    public static Purse operator +(Purse a, Purse b) =>
        new(a.Coins + b.Coins, a.GodHands + b.GodHands, a.OilPowders + b.OilPowders, a.SubLines + b.SubLines);

    public static Purse operator -(Purse a, Purse b) =>
        new(a.Coins - b.Coins, a.GodHands - b.GodHands, a.OilPowders - b.OilPowders, a.SubLines - b.SubLines);

    public override string ToString() => $"{Coins} coins and {GodHands}/{OilPowders}/{SubLines} props";

    private static Purse Of(Func<int, int> count) =>
        new(count(ItemId.CoinId), count(ItemId.PropByGodHand), count(ItemId.PropByOilPowdered), count(ItemId.PropBySubLine));
}
