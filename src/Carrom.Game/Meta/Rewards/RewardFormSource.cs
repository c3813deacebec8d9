namespace Carrom.Game.Meta.Rewards;

/// <summary>The feature that a reward comes from.</summary>
public enum RewardFormSource
{
    None,
    GameResult,
    PropShop,
    Sign,
    Spin,
    FreeCoin,
    Task,
    OpenStarBox,
}
