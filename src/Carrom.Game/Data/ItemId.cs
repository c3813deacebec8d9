using Carrom.Game.Look;

namespace Carrom.Game.Data;

/// <summary>The things that a player can own, as tables and saved records number them.</summary>
public static class ItemId
{
    public const int CoinId = 1;
    public const int PropByGodHand = 1000;
    public const int PropByOilPowdered = 1001;
    public const int PropBySubLine = 1002;

    /// <summary>The name of an item's sprite; empty for an unknown item.</summary>
    /// <param name="isMore">A heap of coins rather than one.</param>
    public static string GetIconURL(int itemId, bool isMore = false) => itemId switch
    {
        CoinId => isMore ? Sprites.CoinPile : Sprites.GoldCoin,
        PropByGodHand => Sprites.GodHand,
        PropByOilPowdered => Sprites.OilPowder,
        PropBySubLine => Sprites.SubLine,
        _ => "",
    };
}
