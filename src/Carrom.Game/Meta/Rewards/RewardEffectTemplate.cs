using Carrom.Engine.Scene;
using Carrom.Game.Look;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Meta.Rewards;

/// <summary>Nothing but the hidden coin that the flying ones are copied from.</summary>
public static class RewardEffectTemplate
{
    public static Node Build(RewardEffectForm form) =>
        Layer("RewardEffect",
            Group("TempIconNode", Picture("Icon", Sprites.GoldCoin, Metrics.CoinSize)).Hidden().Into(out form.TempIconNode));
}
