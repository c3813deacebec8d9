namespace Carrom.Game.Meta.Rewards;

/// <summary>One item of a reward.</summary>
/// <param name="ItemId">Coins or a prop.</param>
/// <param name="Count">What the player gets without a video.</param>
/// <param name="AdCount">What a video gets them instead; 0 offers none.</param>
/// <param name="FormSource">The feature that hands it out.</param>
/// <param name="StartPoint">Where its coins fly from; by default the middle of the screen.</param>
/// <param name="EndPoint">Where its coins fly to; by default the top bar's counter.</param>
public sealed record GetRewardFormData(
    int ItemId, int Count, int AdCount, RewardFormSource FormSource, Vector2 StartPoint = default, Vector2 EndPoint = default)
{
    public bool HadAd => AdCount > 0;

    public bool IsCoin => ItemId == Data.ItemId.CoinId;

    public int Amount(bool isAd) => isAd && HadAd ? AdCount : Count;
}
