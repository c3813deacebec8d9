namespace Carrom.Game.Meta.Shop;

/// <summary>What the shop is opened with.</summary>
/// <param name="IsGame">It is opened from a match, and so reports what is pressed and scrolls to <paramref name="Pos"/>.</param>
/// <param name="Pos">From 0 at the bottom of the shelves to 1 at the top.</param>
public sealed record PropShopFormData(bool IsGame = false, float Pos = 0);
