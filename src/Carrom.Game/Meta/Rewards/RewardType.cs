namespace Carrom.Game.Meta.Rewards;

/// <summary>What flies across the screen, which decides where it lands.</summary>
public enum RewardType
{
    None,
    Coin,
}
