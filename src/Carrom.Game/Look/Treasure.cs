namespace Carrom.Game.Look;

/// <summary>Ever richer pictures of coins, for prizes that stand side by side.</summary>
public static class Treasure
{
    private static readonly string[] Rising =
        [Sprites.GoldCoin, Sprites.CoinsSmall, Sprites.CoinPile, Sprites.CoinsBag, Sprites.Chest3];

    /// <param name="rank">How many of the other prizes are smaller.</param>
    public static string SpriteOf(int rank) => Rising[Math.Min(rank, Rising.Length - 1)];
}
