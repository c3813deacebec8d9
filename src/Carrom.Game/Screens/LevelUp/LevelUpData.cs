using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Rewards;

namespace Carrom.Game.Screens.LevelUp;

/// <summary>What the level-up pop-up is opened with.</summary>
/// <param name="UIFormId">The result screen that opens it.</param>
/// <param name="CloseAciton">Runs when the player dismisses the pop-up, just before it closes.</param>
/// <param name="Coins">What the levels gained have paid.</param>
public sealed record LevelUpData(UIFormId UIFormId, Action? CloseAciton = null, int Coins = 0)
{
    private static int PaidForLevels => PlayerService.Instance.LevelUpInfos.Sum(level => level.Reward);

    /// <summary>Grants experience and pays for every level that it passes, in one step.</summary>
    /// <returns>Whether a level was gained, and the pop-up is to be opened.</returns>
    public static bool GrantExp(int exp)
    {
        var hasLevelledUp = false;
        Payout.Grant(() =>
        {
            hasLevelledUp = PlayerService.Instance.AddExp(exp);
            return [(ItemId.CoinId, PaidForLevels)];
        });
        return hasLevelledUp;
    }

    /// <summary>Opens the pop-up that shows the levels that the last <see cref="GrantExp"/> has passed and paid for.</summary>
    public static void Open(UIFormId opener, Action? closeAction = null) =>
        UiManager.Instance.OpenUIForm(UIFormId.LevelUpForm, new LevelUpData(opener, closeAction, PaidForLevels));
}
