/*
 * Maps an item to the four analytics keys of its pop-up, which each arm lists in the order of the
 * record's parameters: shown, confirmed, video asked for, video watched.
 */
using Carrom.Game.Data;
using static Carrom.Game.Meta.Analytics.StatKey;

namespace Carrom.Game.Meta.Rewards;

/// <summary>The analytics events that the reward pop-up sends for an item.</summary>
internal sealed record RewardEvents(string Shown, string Confirmed, string VideoAsked, string VideoWatched)
{
    /// <summary>
    /// Null for an item without events, so a caller has to check before it sends one.
    /// </summary>
    public static RewardEvents? Of(int itemId) => itemId switch
    {
        ItemId.CoinId => new(GetCoins_Show, OK_Click1, Ads_Double_Click1, Ads_Doubled_Click1),
        ItemId.PropByGodHand => new(Get_FingerOfGod_Show, OK_Click2, Ads_Double_Click2, Ads_Doubled_Click2),
        ItemId.PropByOilPowdered => new(Get_LubricatingPowdeShow, OK_Click3, Ads_Double_Click3, Ads_Doubled_Click3),
        ItemId.PropBySubLine => new(Get_AuxiliaryLine_Show, OK_Click4, Ads_Double_Click4, Ads_Doubled_Click4),
        _ => null,
    };
}
