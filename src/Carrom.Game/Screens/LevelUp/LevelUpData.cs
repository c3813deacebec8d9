using Carrom.Game.Data;
using Carrom.Game.Forms;

namespace Carrom.Game.Screens.LevelUp;

/// <summary>What the level-up pop-up is opened with.</summary>
/// <param name="UIFormId">The result screen that opens it.</param>
/// <param name="CloseAciton">Runs when the player dismisses the pop-up, just before it closes.</param>
/// <param name="Coins">What the levels gained have paid.</param>
public sealed record LevelUpData(UIFormId UIFormId, Action? CloseAciton = null, int Coins = 0)
{
    /// <summary>
    /// Pays for every level that the last grant of experience has passed, in the frame that stored the new level, and
    /// opens the pop-up that shows them.
    /// </summary>
    public static void Open(UIFormId opener, Action? closeAction = null)
    {
        var coins = PlayerService.Instance.LevelUpInfos.Sum(level => level.Reward);
        PlayerService.Instance.AddCoin(coins);
        UiManager.Instance.OpenUIForm(UIFormId.LevelUpForm, new LevelUpData(opener, closeAction, coins));
    }
}
