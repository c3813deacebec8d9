using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Forms;

namespace Carrom.Game.Screens.Stages;

/// <summary>What another attempt at a stage costs today, and paying for it.</summary>
internal readonly record struct RetryPrice(int StageId)
{
    public static bool IsFree => Stages.UserData.FirstFreeTry;

    /// <summary>Only one of the two variants sells retries for coins.</summary>
    public static bool IsForSale => StageService.ABTestIndex == StageABTest.A;

    public int Cost => IsFree ? 0 : ListPrice;

    public string Tag => QJString.Format("-{0}", ListPrice);

    private static StageService Stages => StageService.Instance;

    private int ListPrice => Stages.CostRetrys[Stages.GetStageTryData(StageId).Count];

    /// <returns>False, with nothing changed, when the coins fall short.</returns>
    public bool TryPay()
    {
        var cost = Cost;
        if (!PlayerService.Instance.CheckCoinEnough(cost))
        {
            return false;
        }

        PlayerService.Instance.AddCoin(-cost);
        Stages.AddStageTryData(StageId);
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshItem);
        return true;
    }
}
