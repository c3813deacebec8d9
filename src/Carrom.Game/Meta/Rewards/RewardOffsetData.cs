namespace Carrom.Game.Meta.Rewards;

/// <summary>The coins that have just landed, which the top bar floats over its count.</summary>
public sealed record RewardOffsetData(int CoinOffect, int RequstId = 0);
